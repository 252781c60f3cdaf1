/*
 * Checks when the background music starts, against a running hub whose frames the tests step by
 * hand. Music arrives either as a task handed to PlayWhenReady or as a maker handed to
 * MakeWhenHubIdle. GameFlow.isCounterPlayingTime stands for a game being open, and it decides
 * whether a finished track is heard or a new one is made.
 */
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
        // The hub's own tune is stopped and cleared first, so that whatever plays later can only
        // come from the task below.
        music.audioSource!.Stop();
        music.audioSource.clip = null;
        // Completing the task by hand lets the clip arrive after the game has opened.
        var coming = new TaskCompletionSource<AudioClip>();
        music.PlayWhenReady(coming.Task);
        GameFlow.isCounterPlayingTime = true;
        coming.SetResult(Synth.Chime());
        _hub.app.Step(3);
        Assert.True(music.audioSource.isPlaying);
        // The source is already playing but at zero volume, so returning to the hub needs only the
        // fade-in.
        Assert.Equal(0f, music.audioSource.volume);

        GameFlow.isCounterPlayingTime = false;
        music.FadeInMusic();
        _hub.app.Step(90);
        Assert.True(music.audioSource.volume > 0.5f);
    }

    [Fact]
    public void A_track_made_when_the_hub_is_idle_waits_while_a_game_opens_then_plays()
    {
        var music = BackgroundMusicManager.Instance!;
        Assert.True(_hub.app.StepUntil(() => music.audioSource!.isPlaying, 900));
        music.audioSource!.Stop();
        music.audioSource.clip = null;
        // Counts calls to the maker, which shows that the making itself is put off, not just the
        // playing.
        int made = 0;
        music.MakeWhenHubIdle(() => { made++; return Task.FromResult(Synth.Chime()); });
        GameFlow.isCounterPlayingTime = true;   // a game is opening: the hub is not idle
        _hub.app.Step(10);
        Assert.Equal(0, made);

        GameFlow.isCounterPlayingTime = false;
        Assert.True(_hub.app.StepUntil(() => made == 1, 60));
        _hub.app.Step(2);
        Assert.True(music.audioSource.isPlaying);
        Assert.Equal(Synth.Chime().name, music.audioSource.clip!.name);
    }
}
