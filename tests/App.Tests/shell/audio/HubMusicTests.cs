using App.Tests.shell.hub;
using Vantor;

namespace App.Tests.shell.audio;

/// <summary>The hub tune is made while the hub is already up, and plays once it is ready.</summary>
public sealed class HubMusicTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    public void Dispose() => _hub.Dispose();

    [Fact]
    public void The_hub_tune_plays_once_it_has_been_made()
    {
        var music = BackgroundMusicManager.Instance!;
        Assert.True(_hub.app.StepUntil(() => music.audioSource!.isPlaying, 900));
        Assert.Equal("HubTune", music.audioSource!.clip!.name);
        Assert.True(music.audioSource.loop);
    }

    [Fact]
    public void A_tune_ready_only_once_a_game_is_open_waits_silent_for_the_hub()
    {
        var music = BackgroundMusicManager.Instance!;
        Assert.True(_hub.app.StepUntil(() => music.audioSource!.isPlaying, 900));
        music.audioSource!.Stop();
        music.audioSource.clip = null;
        var coming = new TaskCompletionSource<AudioClip>();
        music.PlayWhenReady(coming.Task);
        GameFlow.isCounterPlayingTime = true;
        coming.SetResult(Synth.Chime());
        _hub.app.Step(3);
        Assert.True(music.audioSource.isPlaying);
        Assert.Equal(0f, music.audioSource.volume);

        GameFlow.isCounterPlayingTime = false;
        music.FadeInMusic();
        _hub.app.Step(90);
        Assert.True(music.audioSource.volume > 0.5f);
    }

    [Fact]
    public void A_track_made_once_shown_is_made_after_the_next_frame_has_been_drawn_and_then_plays()
    {
        var music = BackgroundMusicManager.Instance!;
        Assert.True(_hub.app.StepUntil(() => music.audioSource!.isPlaying, 900));
        music.audioSource!.Stop();
        music.audioSource.clip = null;
        int made = 0;
        music.MakeOnceShown(() => { made++; return Task.FromResult(Synth.Chime()); });
        _hub.app.Step();
        Assert.Equal(0, made);   // the frame being built is shown first
        _hub.app.Step(3);
        Assert.Equal(1, made);
        Assert.True(music.audioSource.isPlaying);
        Assert.Equal(Synth.Chime().name, music.audioSource.clip!.name);
    }
}
