/*
 * Synthesises the hammer's blow from three layers and caches it under BlowName.
 */
namespace Vantor.Games.HammerNails;

/// <summary>The blow: a wooden thud under the ring of steel on steel.</summary>
public static class NailSounds
{
    public const string BlowName = "HammerBlow";

    public static AudioClip Blow() => Synth.Cached(BlowName, () =>
    {
        // The pitch falls from 210 to 70 Hz to give the thud its weight.
        var thud = Synth.Chirp(Wave.Sine, 210f, 70f, 0.18f, Envelope.Exp(0.001f, 0.07f));
        var knock = Synth.Noise(0.06f, Wave.PinkNoise, Envelope.Exp(0.0005f, 0.02f), 17).BandPass(900f, 1.2f);
        var ring = Synth.Struck(2350f, 0.35f, (1f, 1f, 0.12f), (2.7f, 0.35f, 0.07f), (5.1f, 0.15f, 0.04f));
        // Normalizing comes after mixing and filtering, so the level applies to the finished blow.
        return thud.Mix(knock, 0f, 0.8f).Mix(ring, 0.002f, 0.32f).LowPass(10000f).Normalize(-3f).ToClip(BlowName);
    });
}
