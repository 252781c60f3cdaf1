namespace GameBowling;

/// <summary>The lane's sounds, made in code: the ball's roll, the gutter, the pins going down and a strike.</summary>
public static class BowlingSounds
{
    public const string RollName = "BowlingRoll", GutterName = "BowlingGutter", StrikeName = "BowlingStrike", PinName = "PinDown";

    /// <summary>Every sound of the lane, one part each, for the build to hand to workers (the synthesis is pure).</summary>
    public static Action[] Parts() => new Action[] { () => Roll(), () => Gutter(), () => Strike(), () => PinDown() };

    // the rumble and the strike take a few milliseconds each to make: their samples are kept for the run
    /// <summary>A heavy ball on wood: a low, even rumble.</summary>
    public static AudioClip Roll() => Synth.Kept(RollName, MakeRoll);

    /// <summary>Makes the kept sounds' samples ahead of the first visit (any thread).</summary>
    public static void KeepAhead() => Parallel.Invoke(() => Synth.KeepAhead(RollName, MakeRoll), () => Synth.KeepAhead(StrikeName, MakeStrike));

    static AudioClip MakeRoll() =>
        Synth.Noise(1.6f, Wave.PinkNoise, Envelope.ADSR(0.08f, 0.2f, 0.7f, 0.5f), 41).LowPass(420f)
            .Mix(Synth.Sine(58f, 1.6f, Envelope.ADSR(0.1f, 0.2f, 0.6f, 0.5f)), 0f, 0.5f)
            .Normalize(-8f).ToClip(RollName);

    /// <summary>The ball dropping into the gutter: a hollow clunk and a short rattle.</summary>
    public static AudioClip Gutter() => Synth.Cached(GutterName, () =>
        Synth.Chirp(Wave.Sine, 160f, 70f, 0.25f, Envelope.Exp(0.002f, 0.14f))
            .Mix(Synth.Struck(240f, 0.2f, (1f, 1f, 0.08f), (2.3f, 0.3f, 0.04f)), 0.01f, 0.6f)
            .Mix(Synth.Noise(0.25f, Wave.PinkNoise, Envelope.Exp(0.01f, 0.12f), 43).BandPass(500f, 1f), 0.03f, 0.4f)
            .LowPass(3000f).Normalize(-5f).ToClip(GutterName));

    /// <summary>A pin going down: a bright wooden tock and a little clatter, in three pitches.</summary>
    public static AudioClip[] PinDown() => new[] { 0.9f, 1f, 1.12f }.Select(p => Synth.Cached($"{PinName}/{p:0.00}", () =>
    {
        var buf = Synth.Struck(820f * p, 0.18f, (1f, 1f, 0.05f), (2.6f, 0.4f, 0.03f), (4.1f, 0.2f, 0.02f))
            .Mix(Synth.Noise(0.05f, Wave.WhiteNoise, Envelope.Exp(0.0005f, 0.02f), 47).BandPass(2600f * p, 1.5f), 0f, 0.5f);
        buf = buf.Mix(Synth.Struck(610f * p, 0.12f, (1f, 1f, 0.04f)), 0.07f, 0.5f);
        return buf.LowPass(9000f).Normalize(-5f).ToClip(PinName);
    })).ToArray();

    /// <summary>Every pin down in one roll: a crash of pins and a bright rising chime.</summary>
    public static AudioClip Strike() => Synth.Kept(StrikeName, MakeStrike);

    static AudioClip MakeStrike()
    {
        var buf = Synth.Noise(0.5f, Wave.PinkNoise, Envelope.Exp(0.003f, 0.2f), 53).BandPass(1800f, 0.8f).Gain(0.5f);
        float[] at = { 0f, 0.03f, 0.07f, 0.1f, 0.16f, 0.22f };
        for (int i = 0; i < at.Length; i++)
            buf = buf.Mix(Synth.Struck(700f + 90f * (i % 3), 0.12f, (1f, 1f, 0.04f), (2.6f, 0.3f, 0.02f)), at[i], 0.6f - i * 0.06f);
        float[] notes = { 784f, 988f, 1175f, 1568f };
        for (int i = 0; i < notes.Length; i++)
            buf = buf.Mix(Synth.Struck(notes[i], 0.5f, (1f, 1f, 0.3f), (2f, 0.25f, 0.2f)), 0.3f + i * 0.09f, 0.5f);
        return buf.Normalize(-4f).ToClip(StrikeName);
    }
}
