namespace Vantor.Games.Breakable;

/// <summary>
/// Breaking sounds made in code: a burst of noise for the crack, ringing partials for the body of the piece
/// and a short clatter of shards landing. Glass rings high and long, porcelain rings brighter and shorter,
/// terracotta thuds and barely rings.
/// </summary>
public static class BreakSounds
{
    public const string Prefix = "Break";

    public static string NameOf(BreakMaterial m) => Prefix + m;

    /// <summary>A few variants of one material's break.</summary>
    public static AudioClip[] Set(BreakMaterial m, int variants = 3)
    {
        var clips = new AudioClip[variants];
        for (int i = 0; i < variants; i++) clips[i] = Clip(m, i);
        return clips;
    }

    /// <summary>
    /// Every variant of every material at once, each on a worker (the synthesis is pure): a scene asks for this as it
    /// starts building, so its first break never waits for a sound to be put together.
    /// </summary>
    public static Task MakeAll(int variants = 3) => Task.Run(() =>
    {
        var all = Enum.GetValues<BreakMaterial>();
        Parallel.For(0, all.Length * variants, i => Clip(all[i / variants], i % variants));
    });

    /// <summary>
    /// Makes every variant's samples before the first visit (the hub's warm-up; any thread): the breaks are kept for the
    /// run, being what the opening waits for.
    /// </summary>
    public static void KeepAhead(int variants = 3)
    {
        var all = Enum.GetValues<BreakMaterial>();
        Parallel.For(0, all.Length * variants, i =>
        {
            var (m, variant) = (all[i / variants], i % variants);
            Synth.KeepAhead(Key(m, variant), () => Make(m, variant));
        });
    }

    /// <summary>
    /// Asks for every variant of every material as clips whose samples are made on a worker just after the frame that
    /// asked (<see cref="Synth.KeptLater(string, Func{AudioClip})"/>): a toy whose first break comes seconds after it
    /// opens gets them without its opening waiting for them; a break heard sooner makes its sound at once. Later asks
    /// (<see cref="Set"/>) give these very clips.
    /// </summary>
    public static void AskLater(int variants = 3)
    {
        foreach (var m in Enum.GetValues<BreakMaterial>())
            for (int i = 0; i < variants; i++)
            {
                var (material, variant) = (m, i);
                Synth.KeptLater(Key(material, variant), () => Make(material, variant));
            }
    }

    public static AudioClip Clip(BreakMaterial m, int variant) => Synth.Kept(Key(m, variant), () => Make(m, variant));

    static string Key(BreakMaterial m, int variant) => $"{NameOf(m)}/{variant}";

    static AudioClip Make(BreakMaterial m, int variant)
    {
        float pitch = 1f + (variant - 1) * 0.08f;
        int seed = 40 + variant * 7 + (int)m * 101;
        var (ringHz, ringDecay, noiseHz, noiseDecay, ringGain, thud) = m switch
        {
            BreakMaterial.Glass => (3150f, 0.32f, 6200f, 0.05f, 0.55f, 0f),
            BreakMaterial.Porcelain => (2250f, 0.16f, 3800f, 0.07f, 0.45f, 0.25f),
            _ => (980f, 0.06f, 1500f, 0.09f, 0.2f, 0.8f),
        };
        var crack = Synth.Noise(0.3f, Wave.WhiteNoise, Envelope.Exp(0.0006f, noiseDecay), seed).BandPass(noiseHz * pitch, 0.9f);
        var body = Synth.Struck(ringHz * pitch, ringDecay * 3.5f, (1f, 1f, ringDecay), (1.47f, 0.6f, ringDecay * 0.8f), (2.09f, 0.45f, ringDecay * 0.6f), (2.91f, 0.3f, ringDecay * 0.45f));
        var buf = crack.Mix(body, 0.003f, ringGain);
        if (thud > 0f) buf = buf.Mix(Synth.Chirp(Wave.Sine, 200f * pitch, 70f, 0.16f, Envelope.Exp(0.001f, 0.05f)), 0f, thud);
        // the shards coming down: small high ticks, thinning out
        var rng = new System.Random(seed);
        float at = 0.06f;
        for (int i = 0; i < 7; i++)
        {
            at += 0.025f + (float)rng.NextDouble() * 0.06f;
            float hz = ringHz * pitch * (1.1f + (float)rng.NextDouble() * 0.9f);
            var tick = Synth.Struck(hz, 0.12f, (1f, 1f, ringDecay * 0.25f), (2.4f, 0.4f, ringDecay * 0.15f))
                .Mix(Synth.Noise(0.02f, Wave.WhiteNoise, Envelope.Exp(0.0004f, 0.006f), seed + i).BandPass(noiseHz, 1.5f), 0f, 0.6f);
            buf = buf.Mix(tick, at, 0.5f * (1f - i * 0.11f));
        }
        return buf.LowPass(m == BreakMaterial.Terracotta ? 6000f : 12000f).FadeOut(0.05f).Normalize(-4f).ToClip(NameOf(m));
    }
}
