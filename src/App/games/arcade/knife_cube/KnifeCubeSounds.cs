namespace Game12;

/// <summary>The knife's bright slice and the soft knocks of cubes landing on the slab, made once and cached.</summary>
public static class KnifeCubeSounds
{
    public static AudioClip Slice() => Synth.Cached("KnifeSlice", () =>
        Synth.Noise(0.16f, Wave.WhiteNoise, Envelope.Exp(0.002f, 0.09f), 29).BandPassSweep(2400f, 7600f, 2.2f)
            .Mix(Synth.Struck(2350f, 0.22f, (1f, 0.5f, 0.12f), (2.76f, 0.25f, 0.06f), (5.4f, 0.12f, 0.03f)), 0.01f, 0.35f)
            .Mix(Synth.Chirp(Wave.Sine, 900f, 320f, 0.08f, Envelope.Exp(0.002f, 0.06f)), 0f, 0.4f)
            .Normalize(-5f).ToClip("KnifeSlice"));

    public static AudioClip[] Falls() => new[] { Synth.Thud(1.3f), Synth.Clack(0.75f), Synth.Thud(1.6f) };
}
