namespace Vantor;

/// <summary>A petal plucked (a soft, airy tick with a rising tone) and the flower growing back (a gentle sparkle).</summary>
public static class PetalSounds
{
    public const string PluckName = "PetalPluck";

    public static AudioClip Pluck() => Synth.Cached(PluckName, () =>
    {
        var air = Synth.Noise(0.07f, Wave.PinkNoise, Envelope.Exp(0.002f, 0.025f), 31).BandPass(2600f, 0.9f);
        var tone = Synth.Chirp(Wave.Sine, 700f, 1150f, 0.09f, Envelope.Exp(0.002f, 0.035f));
        return tone.Mix(air, 0f, 0.55f).LowPass(8000f).Normalize(-6f).ToClip(PluckName);
    });

    public static AudioClip Regrow() => Synth.Sparkle(1.1f);
}
