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
}
