namespace Vantor;

/// <summary>A heavy steel ball knocking a wooden box: a low thud with a short metal ring over it.</summary>
public static class IronBallSounds
{
    public const string ClankName = "IronBallClank";

    public static AudioClip Clank() => Synth.Cached(ClankName, () =>
    {
        var thud = Synth.Chirp(Wave.Sine, 180f, 70f, 0.16f, Envelope.Exp(0.001f, 0.06f));
        var knock = Synth.Noise(0.04f, Wave.PinkNoise, Envelope.Exp(0.0005f, 0.012f), 41).BandPass(1100f, 1.2f);
        var ring = Synth.Struck(1650f, 0.3f, (1f, 1f, 0.09f), (2.76f, 0.4f, 0.05f), (5.4f, 0.15f, 0.03f));
        return thud.Mix(knock, 0f, 0.8f).Mix(ring, 0.002f, 0.3f).LowPass(9000f).Normalize(-3f).ToClip(ClankName);
    });
}
