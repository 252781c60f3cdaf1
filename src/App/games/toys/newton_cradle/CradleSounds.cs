namespace Vantor.Games.Cradle;

/// <summary>The clack of steel ball on steel ball: a bright, very short knock with a thin ring after it.</summary>
public static class CradleSounds
{
    public const string ClackName = "CradleClack";

    public static AudioClip Clack() => Synth.Cached(ClackName, () =>
    {
        var knock = Synth.Noise(0.02f, Wave.WhiteNoise, Envelope.Exp(0.0003f, 0.006f), 5).BandPass(3800f, 1.4f);
        var ring = Synth.Struck(2900f, 0.22f, (1f, 1f, 0.05f), (2.4f, 0.4f, 0.03f), (4.1f, 0.2f, 0.02f));
        var body = Synth.Sine(1250f, 0.05f, Envelope.Exp(0.0005f, 0.015f));
        return knock.Mix(ring, 0.001f, 0.45f).Mix(body, 0f, 0.5f).LowPass(11000f).Normalize(-4f).ToClip(ClackName);
    });
}
