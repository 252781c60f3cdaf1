namespace Vantor;

/// <summary>The table's sounds, made in code: the cue's tip, ball on ball, ball on cushion and the pocket.</summary>
public static class BilliardsSounds
{
    public const string HitName = "CueHit";
    public const string ClackName = "BallClack";
    public const string BankName = "CushionThud";
    public const string HoleName = "PocketDrop";

    /// <summary>Makes the four sounds (their samples kept for the run), for the hub's warm-up or beside a first build.</summary>
    public static void MakeAll() { Hit(); Clack(); Bank(); Hole(); }

    /// <summary>The hub's warm-up: the samples made and kept, so the first visit's clips are copies.</summary>
    public static void KeepAhead() => Synth.KeepAhead(MakeAll);

    /// <summary>The leather tip on the cue ball: a short woody tock.</summary>
    public static AudioClip Hit() => Synth.Kept(HitName, () =>
        Synth.Struck(720f, 0.12f, (1f, 1f, 0.05f), (2.3f, 0.35f, 0.02f))
            .Mix(Synth.Noise(0.03f, Wave.PinkNoise, Envelope.Exp(0.0005f, 0.012f), 5).BandPass(1800f, 1.4f), 0f, 0.6f)
            .Mix(Synth.Chirp(Wave.Sine, 260f, 140f, 0.08f, Envelope.Exp(0.001f, 0.05f)), 0f, 0.4f)
            .LowPass(8000f).Normalize(-4f).ToClip(HitName));

    /// <summary>Two resin balls meeting: a bright, very short click with a glassy ring.</summary>
    public static AudioClip Clack() => Synth.Kept(ClackName, () =>
        Synth.Struck(2350f, 0.09f, (1f, 1f, 0.025f), (2.9f, 0.4f, 0.012f), (5.1f, 0.15f, 0.008f))
            .Mix(Synth.Noise(0.015f, Wave.WhiteNoise, Envelope.Exp(0.0003f, 0.006f), 11).BandPass(5200f, 1.6f), 0f, 0.5f)
            .LowPass(11000f).Normalize(-4f).ToClip(ClackName));

    /// <summary>A ball against the rubber cushion: a soft, low bump.</summary>
    public static AudioClip Bank() => Synth.Kept(BankName, () =>
        Synth.Chirp(Wave.Sine, 210f, 120f, 0.12f, Envelope.Exp(0.002f, 0.06f))
            .Mix(Synth.Noise(0.04f, Wave.PinkNoise, Envelope.Exp(0.001f, 0.02f), 17).BandPass(700f, 1.2f), 0f, 0.45f)
            .LowPass(3000f).Normalize(-6f).ToClip(BankName));

    /// <summary>A ball dropping into a pocket: a hollow knock, then a small roll and a rattle in the net.</summary>
    public static AudioClip Hole() => Synth.Kept(HoleName, () =>
    {
        var buf = Synth.Struck(330f, 0.25f, (1f, 1f, 0.09f), (1.6f, 0.4f, 0.06f))
            .Mix(Synth.Chirp(Wave.Sine, 180f, 90f, 0.2f, Envelope.Exp(0.002f, 0.12f)), 0f, 0.6f);
        float[] at = { 0.09f, 0.15f, 0.2f, 0.24f };
        for (int i = 0; i < at.Length; i++)
            buf = buf.Mix(Synth.Struck(520f + i * 90f, 0.06f, (1f, 1f, 0.02f)), at[i], 0.35f - i * 0.06f);
        buf = buf.Mix(Synth.Noise(0.3f, Wave.PinkNoise, Envelope.ADSR(0.02f, 0.08f, 0.3f, 0.15f), 23).BandPass(900f, 1.1f), 0.03f, 0.25f);
        return buf.LowPass(6000f).Normalize(-4f).ToClip(HoleName);
    });
}
