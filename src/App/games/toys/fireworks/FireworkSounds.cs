namespace Vantor.Games.Fireworks;

/// <summary>The fizz of a burning trail (a seamless loop) and the bang of a burst with its crackling tail.</summary>
public static class FireworkSounds
{
    /// <summary>Makes both sounds' samples before the toy opens (the hub's warm-up; any thread).</summary>
    public static void KeepAhead() => Parallel.Invoke(() => Synth.KeepAhead("FireworkFizz", MakeFizz), () => Synth.KeepAhead("FireworkBang", MakeBang));

    /// <summary>The trail's fizz: made on a worker once the opening's frame is over, taken when first played.</summary>
    public static AudioClip Fizz() => Synth.KeptLater("FireworkFizz", MakeFizz);

    static AudioClip MakeFizz()
    {
        const float len = 1.6f;
        var hiss = Synth.Noise(len, Wave.WhiteNoise, Envelope.Flat, 41).BandPass(5200f, 0.9f).Gain(0.32f);
        // sparks spitting at random moments over the hiss
        var rng = new System.Random(7);
        for (int i = 0; i < 38; i++)
        {
            float at = (float)rng.NextDouble() * (len - 0.03f);
            var spit = Synth.Noise(0.02f, Wave.WhiteNoise, Envelope.Exp(0.0005f, 0.006f), 100 + i).HighPass(3000f);
            hiss = hiss.Mix(spit, at, 0.35f + (float)rng.NextDouble() * 0.4f);
        }
        // short fades at both ends keep the loop from clicking where it wraps
        return hiss.FadeIn(0.01f).FadeOut(0.01f).Normalize(-12f).ToClip("FireworkFizz");
    }

    /// <summary>The burst's bang, made as <see cref="Fizz"/> is.</summary>
    public static AudioClip Bang() => Synth.KeptLater("FireworkBang", MakeBang);

    static AudioClip MakeBang()
    {
        var thump = Synth.Chirp(Wave.Sine, 140f, 38f, 0.5f, Envelope.Exp(0.002f, 0.22f));
        var blast = Synth.Noise(0.9f, Wave.PinkNoise, Envelope.Exp(0.001f, 0.3f), 11).LowPassSweep(4200f, 300f);
        var buf = thump.Mix(blast, 0f, 0.9f);
        var rng = new System.Random(3);
        for (int i = 0; i < 26; i++)
        {
            float at = 0.28f + (float)rng.NextDouble() * 0.9f;
            var crack = Synth.Noise(0.025f, Wave.WhiteNoise, Envelope.Exp(0.0005f, 0.008f), 200 + i).BandPass(2500f + (float)rng.NextDouble() * 3500f, 1.4f);
            buf = buf.Mix(crack, at, 0.25f + 0.5f * (1f - (at - 0.28f) / 0.9f));
        }
        return buf.Echo(0.14f, 0.3f, 0.25f).LowPass(9000f).Normalize(-3f).ToClip("FireworkBang");
    }
}
