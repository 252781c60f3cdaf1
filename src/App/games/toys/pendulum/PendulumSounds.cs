namespace Vantor.Games.PendulumToy;

/// <summary>The knock of two steel balls: a bright ping with a short metallic ring and a tick of contact noise.</summary>
public static class PendulumSounds
{
    public const string KnockName = "BallKnock";

    public static AudioClip Knock(float pitch) => Synth.Cached($"{KnockName} {pitch:0.00}", () =>
    {
        var ring = Synth.Struck(2350f * pitch, 0.22f, (1f, 1f, 0.09f), (2.76f, 0.45f, 0.05f), (5.4f, 0.2f, 0.025f), (8.9f, 0.08f, 0.012f));
        var tick = Synth.Noise(0.012f, Wave.WhiteNoise, Envelope.Exp(0.0004f, 0.004f), 47).BandPass(5200f * pitch, 1.6f);
        return ring.Mix(tick, 0f, 0.6f).LowPass(9000f).FadeOut(0.03f).Normalize(-5f).ToClip(KnockName);
    });
}
