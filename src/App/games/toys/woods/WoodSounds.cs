namespace Vantor;

/// <summary>Wooden knocks: a short hollow resonance over a dry click, a few pitches and one sharper crack.</summary>
public static class WoodSounds
{
    public const string KnockName = "WoodKnock";

    public static AudioClip[] Knocks() => new[] { Knock(0.85f), Knock(1f), Knock(1.18f), Knock(1.37f), Crack() };

    // first heard when a block knocks into another or a wall: made on a worker once the opening frame is over (a knock
    // asked for sooner is made at once)
    public static AudioClip Knock(float pitch) => Synth.KeptLater($"{KnockName} {pitch:0.00}", () =>
    {
        float hz = 420f * pitch;
        var body = Synth.Struck(hz, 0.22f, (1f, 1f, 0.05f), (2.7f, 0.45f, 0.025f), (5.1f, 0.2f, 0.012f));
        var click = Synth.Noise(0.02f, Wave.WhiteNoise, Envelope.Exp(0.0004f, 0.005f), 71 + (int)(pitch * 10)).BandPass(hz * 4f, 1.2f);
        return body.Mix(click, 0f, 0.5f).LowPass(6000f).FadeOut(0.03f).Normalize(-4f).ToClip(KnockName);
    });

    public static AudioClip Crack() => Synth.KeptLater(KnockName + " crack", () =>
    {
        var snap = Synth.Noise(0.06f, Wave.WhiteNoise, Envelope.Exp(0.0003f, 0.012f), 83).BandPass(2600f, 0.9f);
        var body = Synth.Struck(360f, 0.18f, (1f, 0.8f, 0.04f), (3.1f, 0.4f, 0.02f));
        return snap.Mix(body, 0.002f, 0.7f).Mix(Synth.Noise(0.03f, Wave.WhiteNoise, Envelope.Exp(0.0003f, 0.008f), 84).BandPass(1800f, 1f), 0.018f, 0.5f)
            .FadeOut(0.02f).Normalize(-4f).ToClip(KnockName);
    });
}
