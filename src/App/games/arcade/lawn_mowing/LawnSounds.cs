namespace Vantor.CutGrass2;

/// <summary>The garden's sounds, made in code: the mower's putter, the swish of a cut, the engine dying and the jingle.</summary>
public static class LawnSounds
{
    public const string EngineLoop = "LawnMower";
    public const string Cut = "CutGrass";
    public const string EngineStop = "EndLawnMower";
    public const string Jingle = "Complete";

    const int Rate = Synth.SampleRate;
    const string HumName = "LawnMowerHum";

    // only the hum is heard as the garden opens: the swish waits for the first cut, the engine stopping and the
    // jingle for the end of a round, so on a first visit their samples are made on a worker behind the opening

    /// <summary>
    /// A small petrol engine idling: a 50 Hz growl pulsed by its 25 firings a second, with a little valve rattle.
    /// Every part repeats a whole number of times in the clip, so it loops without a seam.
    /// </summary>
    public static AudioClip Engine() => Synth.Kept(HumName, MakeEngine);

    internal static AudioClip MakeEngine()
    {
        const float seconds = 1f;
        var b = new SoundBuffer(Synth.Frames(seconds));
        var rattle = Synth.Noise(seconds, Wave.PinkNoise, null, 41).BandPass(1800f, 1.4f);
        for (int i = 0; i < b.length; i++)
        {
            float t = i / (float)Rate;
            // a firing every 40 ms: a sharp rise and a quick decay in each cycle
            float cycle = t * 25f % 1f;
            float pulse = MathF.Exp(-cycle * 6f);
            float growl = 0.55f * MathF.Sin(2f * MathF.PI * 50f * t) + 0.3f * MathF.Sin(2f * MathF.PI * 100f * t + 0.6f)
                + 0.18f * MathF.Sin(2f * MathF.PI * 150f * t + 1.1f) + 0.1f * MathF.Sin(2f * MathF.PI * 225f * t);
            b[i] = growl * (0.45f + 0.55f * pulse) + rattle[i] * 0.25f * pulse;
        }
        return b.LowPass(1400f).SoftClip(1.3f).Normalize(-9f).ToClip(HumName);
    }

    /// <summary>A soft leafy swish: filtered noise sweeping down, with a tiny snip at its start.</summary>
    public static AudioClip Swish() => Synth.KeptLater("LawnCutSwish", MakeSwish);

    internal static AudioClip MakeSwish() =>
        Synth.Noise(0.22f, Wave.WhiteNoise, Envelope.Exp(0.01f, 0.12f), 57).BandPassSweep(5200f, 1600f, 1.1f)
            .Mix(Synth.Noise(0.03f, Wave.WhiteNoise, Envelope.Exp(0.0005f, 0.01f), 58).HighPass(4000f), 0f, 0.4f)
            .Normalize(-10f).ToClip("LawnCutSwish");

    /// <summary>The engine running down: the putter slows and sinks, then a last cough.</summary>
    public static AudioClip Stop() => Synth.KeptLater("LawnMowerStop", MakeStop);

    internal static AudioClip MakeStop()
    {
        const float seconds = 0.9f;
        var b = new SoundBuffer(Synth.Frames(seconds));
        double phase = 0, firing = 0;
        for (int i = 0; i < b.length; i++)
        {
            float t = i / (float)Rate;
            float k = t / seconds;
            float hz = Synth.Glide(50f, 22f, k, true);
            phase += hz / Rate;
            firing += hz * 0.5f / Rate;
            float pulse = MathF.Exp(-(float)(firing % 1.0) * 5f);
            float growl = 0.6f * MathF.Sin((float)(2 * Math.PI * phase)) + 0.25f * MathF.Sin((float)(4 * Math.PI * phase));
            b[i] = growl * pulse * (1f - k) * (1f - k);
        }
        return b.Mix(Synth.Noise(0.08f, Wave.PinkNoise, Envelope.Exp(0.002f, 0.05f), 77).LowPass(600f), 0.7f, 0.5f)
            .LowPass(1200f).Normalize(-6f).ToClip("LawnMowerStop");
    }

    /// <summary>A bright garden jingle: a rising marimba run with a bell on top.</summary>
    public static AudioClip Complete() => Synth.KeptLater("LawnComplete", MakeComplete);

    internal static AudioClip MakeComplete() => Synth.Success(1.12f);

    /// <summary>
    /// Synthesises the engine's hum, heard from the opening frame, on the thread that runs it (a worker beside the
    /// build), outside every scene: its samples are kept for the run, so a second visit need not make them again.
    /// </summary>
    public static void PrepareHum()
    {
        using (EngineAsset.BeginShared()) Engine();
    }

    static void MakeAll() { Engine(); Swish(); Stop(); Complete(); }

    /// <summary>Synthesises the sounds' samples before the game opens (any thread) and keeps them; no clip is made.</summary>
    public static void KeepAhead() => Synth.KeepAhead(MakeAll);

    /// <summary>The named effects the game asks for.</summary>
    public static SoundLibrary.SoundGroup[] Groups()
    {
        using (EngineAsset.BeginShared())
            return new[]
            {
                new SoundLibrary.SoundGroup { groupID = EngineLoop, group = new[] { Engine() } },
                new SoundLibrary.SoundGroup { groupID = Cut, group = new[] { Swish() } },
                new SoundLibrary.SoundGroup { groupID = EngineStop, group = new[] { Stop() } },
                new SoundLibrary.SoundGroup { groupID = Jingle, group = new[] { Complete() } },
            };
    }
}
