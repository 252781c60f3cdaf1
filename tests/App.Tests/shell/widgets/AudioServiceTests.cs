/*
 * Checks the audio services inside a running hub: which instance stays when a second is made, when
 * a delayed sound plays, and how the music and collision sounds behave when asked repeatedly.
 * Sounds from SoundManager are confirmed by looking up their names in AudioLog.
 */
using App.Tests.shell.hub;
using Vantor;

namespace App.Tests.shell.widgets;

public class AudioServiceTests : IDisposable
{
    readonly HubFixture _hub = new("{\"behaviour\": {\"delay_ms\": 0}}");
    public void Dispose() => _hub.Dispose();

    [Fact]
    public void A_second_sound_manager_removes_itself_and_sounds_go_to_the_first()
    {
        var first = SoundManager.Instance!;
        var second = Prefab.Instantiate(ServiceTemplates.SoundManager)!;
        _hub.app.Step(2);
        // A destroyed engine object counts as false, so this shows that the newcomer is gone.
        Assert.False(second);
        Assert.Same(first, SoundManager.Instance);
        first.PlayerSound(Synth.Click());
        Assert.True(AudioLog.Played("Click"));
    }

    [Fact]
    public void The_newest_simple_audio_manager_takes_over()
    {
        var appWide = SimpleAudioManager.Instance!;
        var inGame = Prefab.Instantiate(ServiceTemplates.SimpleAudioManager)!;
        _hub.app.Step(2);
        Assert.Same(inGame.GetComponent<SimpleAudioManager>(), SimpleAudioManager.Instance);
        // Here the older one gives way, the reverse of SoundManager, and only its component is
        // destroyed; the object that carried it lives on.
        Assert.False(appWide);
        Assert.True(appWide.gameObject);
    }

    [Fact]
    public void A_sub_millisecond_delay_plays_at_once()
    {
        SoundManager.Instance!.PlayerSoundDelay(Synth.Ding(), 0.0005f);
        // No frame is stepped in between, so the sound must have started within the call itself.
        Assert.True(AudioLog.Played("Ding"));
    }

    [Fact]
    public void The_playlist_never_repeats_a_track_and_a_collision_sound_restarts()
    {
        AudioManager am;
        MusicManager mm;
        // The groups and tracks are filled in before the batch ends, so both managers have their
        // data from the start.
        using (WakeBatch.Begin())
        {
            var go = new GameObject("Audio", typeof(SoundLibrary));
            go.GetComponent<SoundLibrary>()!.soundGroups = new[] { new SoundLibrary.SoundGroup { groupID = "Hit", group = new[] { Synth.Clack(), Synth.Thud() } } };
            am = go.AddComponent<AudioManager>();
            mm = go.AddComponent<MusicManager>();
            mm.bgTracks = new[] { Synth.Coin(), Synth.Chime(), Synth.Ding() };
        }
        var picks = new List<int>();
        for (int i = 0; i < 30; i++) { mm.PlayMusic(); picks.Add(mm.lastTrackIndex); }
        // Pairs each of the 30 picks with the next one: a track may return later, but not twice in
        // a row.
        Assert.All(picks.Zip(picks.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        am.PlayCollisionSFX("Hit", 1f);
        _hub.app.Step(1);
        am.PlayCollisionSFX("Hit", 1f);
        Assert.True(am.IsPlayingCollisionSFX());
        // An unknown group must simply pass without an exception.
        am.PlaySFX("NoSuchGroup", 1f);
    }
}
