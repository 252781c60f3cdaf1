/*
 * Checks the ready-made sounds by name, then the cache behind them. Presets gives each name its
 * allowed length, Make turns the name into a Synth call, and Samples reads the result back for
 * measuring. A new preset needs both a row in Presets and a case in Make, since a row without a
 * case throws. The last two tests use Synth.Cached directly to show when a key is built again.
 */
namespace Engine.Tests.Audio;

public class SynthPresetTests
{
    public static TheoryData<string, float, float> Presets => new()
    {
        // name, shortest and longest length in seconds
        { "Click", 0.02f, 0.1f }, { "SoftPop", 0.06f, 0.25f }, { "BubblePop", 0.06f, 0.25f }, { "Clack", 0.04f, 0.2f },
        { "Thud", 0.1f, 0.4f }, { "Whoosh", 0.25f, 0.8f }, { "Swoosh", 0.15f, 0.5f }, { "Ding", 0.4f, 1.5f },
        { "Chime", 0.6f, 2.5f }, { "Coin", 0.2f, 0.8f }, { "Success", 0.6f, 2.5f }, { "Fail", 0.3f, 1.2f },
        { "Glug", 0.15f, 0.5f }, { "Sparkle", 0.3f, 1.5f },
    };

    /// <summary>
    /// The name is also the clip name the tests expect, at any pitch.
    /// </summary>
    static AudioClip Make(string name, float pitch = 1f) => name switch
    {
        "Click" => Synth.Click(pitch), "SoftPop" => Synth.SoftPop(pitch), "BubblePop" => Synth.BubblePop(pitch),
        "Clack" => Synth.Clack(pitch), "Thud" => Synth.Thud(pitch), "Whoosh" => Synth.Whoosh(pitch),
        "Swoosh" => Synth.Swoosh(pitch), "Ding" => Synth.Ding(pitch), "Chime" => Synth.Chime(pitch),
        "Coin" => Synth.Coin(pitch), "Success" => Synth.Success(pitch), "Fail" => Synth.Fail(pitch),
        "Glug" => Synth.Glug(pitch), "Sparkle" => Synth.Sparkle(pitch),
        _ => throw new ArgumentException(name),
    };

    static float[] Samples(AudioClip c)
    {
        // The samples property counts frames per channel, so the interleaved array needs that
        // times channels.
        var d = new float[c.samples * c.channels];
        Assert.True(c.GetData(d, 0));
        return d;
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Preset_is_short_soft_and_clean(string name, float minSeconds, float maxSeconds)
    {
        var clip = Make(name);
        Assert.Equal(name, clip.name);
        Assert.Equal(44100, clip.frequency);
        Assert.InRange(clip.length, minSeconds, maxSeconds);

        var s = Samples(clip);
        Assert.All(s, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
        float peakDb = Synth.GainToDb(s.Max(MathF.Abs));
        // In linear terms the peak must lie between about 0.25 (-12 dB) and 0.72 (-2.9 dB).
        Assert.InRange(peakDb, -12f, -2.9f);

        // no click at either end: it starts from silence, rises over at least a fraction of a millisecond, ends at zero
        Assert.True(MathF.Abs(s[0]) < 0.01f, $"first sample {s[0]}");
        // At 44100 Hz, 11 samples of one channel last 0.25 ms; by then the sound may have reached
        // less than half its peak.
        Assert.True(s.Take(11).Max(MathF.Abs) < 0.5f * s.Max(MathF.Abs), "the attack jumps straight to full level");
        Assert.True(MathF.Abs(s[^1]) < 1e-3f, $"last sample {s[^1]}");
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Preset_is_built_once_per_pitch(string name, float _, float __)
    {
        var a = Make(name);
        Assert.Same(a, Make(name));
        Assert.Same(a, Make(name, 1.001f)); // finer than the 1% steps: the same sound
        // A pitch of 1.2 is twenty 1% steps from 1, so it gets a clip of its own, yet the clip
        // name carries no pitch.
        var higher = Make(name, 1.2f);
        Assert.NotSame(a, higher);
        Assert.Equal(name, higher.name);
    }

    [Fact]
    public void Higher_pitch_moves_energy_up()
    {
        // zero crossings per second rise with pitch
        static int Crossings(AudioClip c) { var s = Samples(c); int n = 0; for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0) != (s[i] < 0)) n++; return n; }
        // Raising the pitch by half should bring nearly half as many crossings again; 1.3 leaves
        // room for overtones and the fading tail.
        Assert.True(Crossings(Synth.Ding(1.5f)) > Crossings(Synth.Ding(1f)) * 1.3f);
    }

    [Fact]
    public void Destroyed_cached_clip_is_rebuilt()
    {
        var a = Synth.Cached("test-destroy", () => AudioClip.Create("x", 10, 1, 44100));
        EngineObject.DestroyImmediate(a);
        // The key still stands for the destroyed clip, so Cached has to notice that it is dead and
        // run the maker again.
        var b = Synth.Cached("test-destroy", () => AudioClip.Create("x", 10, 1, 44100));
        Assert.NotSame(a, b);
        Assert.True(b.IsAlive());
    }

    [Fact]
    public void Failing_build_gives_a_silent_clip_and_is_retried()
    {
        var silent = Synth.Cached("test-throws", () => throw new InvalidOperationException("boom"));
        Assert.Equal(0, silent.samples);
        // The same key is used on purpose: had the silent clip been cached, this would return 0
        // samples instead of 5.
        var ok = Synth.Cached("test-throws", () => AudioClip.Create("ok", 5, 1, 44100));
        Assert.Equal(5, ok.samples);
    }
}
