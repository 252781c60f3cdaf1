/*
 * Checks the log of started sounds: what an entry records, how lookups by clip name work, how old
 * entries drop out, and that an engine reset empties it. Sounds are started through real sources,
 * and the static log is then read back.
 */
namespace Engine.Tests.Audio;

public class AudioLogTests : AudioTestHost
{
    [Fact]
    public void Every_start_is_recorded_with_clip_volume_pitch_and_time()
    {
        var src = NewSource(Synth.SoftPop(), "Bubble");
        src.volume = 0.5f;
        src.pitch = 1.2f;
        Frames(3);
        src.Play();
        src.PlayOneShot(Synth.Click(), 0.5f);
        src.PlayDelayed(1f);

        var e = AudioLog.entries;
        Assert.Equal(3, e.Count);
        Assert.Equal(("SoftPop", 0.5f, 1.2f, AudioPlayKind.Play, "Bubble"), (e[0].clip, e[0].volume, e[0].pitch, e[0].kind, e[0].source));
        // A one-shot's logged volume is the source's times its own scale: 0.5 * 0.5 = 0.25.
        Assert.Equal(("Click", 0.25f, AudioPlayKind.OneShot), (e[1].clip, e[1].volume, e[1].kind));
        Assert.Equal(AudioPlayKind.PlayDelayed, e[2].kind);
        Assert.Equal(3, e[0].frame);
        Assert.True(AudioLog.Played("SoftPop"));
        // A time one second ahead excludes entries already logged.
        Assert.False(AudioLog.Played("SoftPop", since: Time.time + 1f));
        // Play and PlayDelayed both start the source's own clip; the one-shot was a Click.
        Assert.Equal(2, AudioLog.CountOf("SoftPop"));
    }

    [Fact]
    public void The_log_keeps_only_the_latest_sounds()
    {
        var src = NewSource();
        for (int i = 0; i < AudioLog.Capacity + 10; i++) src.PlayOneShot(AudioClip.Create("c" + i, 1, 1, 44100));
        Assert.Equal(AudioLog.Capacity, AudioLog.count);
        // Ten sounds too many push out c0 to c9, leaving c10 as the oldest.
        Assert.Equal("c10", AudioLog.entries[0].clip);
        Assert.Equal("c" + (AudioLog.Capacity + 9), AudioLog.last!.Value.clip);
    }

    [Fact]
    public void Engine_reset_forgets_the_log_and_every_voice()
    {
        var src = NewSource(Level("Beep", 2f));
        src.Play();
        AudioListener.volume = 0.3f;
        EngineHost.ResetEngineState();
        Assert.Equal(0, AudioLog.count);
        Assert.Equal(0, AudioSettings.activeVoiceCount);
        Assert.Equal(1f, AudioListener.volume);
    }
}
