namespace PopIt4;

/// <summary>
/// The pop of a silicone dome, made in code: a dry little burst of air over a tone that drops fast, with a
/// soft thump of the sheet under it. A few pitches, so a run of pops never sounds like one sample.
/// </summary>
public static class PopItSounds
{
    public const string ClipName = "PopItPop";

    internal const string FlipKey = ClipName + "/flip", RefillKey = ClipName + "/refill";

    internal static readonly float[] Pitches = { 0.86f, 0.93f, 1f, 1.07f, 1.15f };

    // none of a board's sounds is heard before a touch: those the run has not made yet are made on a worker just
    // after the opening (one asked for earlier is made at once), kept for the run like the hub's warm-up keeps them

    /// <summary>The board turning over: a quick swish of air.</summary>
    public static AudioClip Flip() => Synth.KeptLater(FlipKey, static () => Synth.Swoosh(1.15f));

    /// <summary>The domes springing back up: a light sparkle.</summary>
    public static AudioClip Refill() => Synth.KeptLater(RefillKey, static () => Synth.Sparkle(1.1f));

    public static AudioClip[] Pops(float pitch = 1f)
    {
        var pops = new AudioClip[Pitches.Length];
        for (int i = 0; i < pops.Length; i++) pops[i] = Pop(Pitches[i] * pitch);
        return pops;
    }

    /// <summary>
    /// Makes the pops at <paramref name="pitch"/> and the refill sparkle ahead of a board's first visit (from the
    /// hub's warm-up), kept for the run.
    /// </summary>
    public static void KeepAhead(float pitch) => Synth.KeepAhead(() => { Pops(pitch); Refill(); });

    // a pop is made for every board of every visit: kept for the run, a visit copies it
    public static AudioClip Pop(float pitch) =>
        Synth.KeptLater(PopKey(pitch), () =>
        {
            float p = pitch;
            var tone = new Tone(Wave.Sine, 610f * p).Sweep(190f * p, true, 0.055f).Harmonics(1f, 0.18f)
                .Env(Envelope.Exp(0.0012f, 0.06f)).Render(0.1f);
            var burst = Synth.Noise(0.035f, Wave.WhiteNoise, Envelope.Exp(0.0008f, 0.014f), 41).BandPass(2300f * p, 1.3f);
            var thump = Synth.Noise(0.07f, Wave.PinkNoise, Envelope.Exp(0.001f, 0.035f), 43).LowPass(700f * p);
            return tone.Mix(burst, 0f, 0.65f).Mix(thump, 0.004f, 0.45f).LowPass(7500f).Normalize(-4f).ToClip(ClipName);
        });

    // to a thousandth: the boards' pitches times their own (0.86 × 1 and 1.07 × 0.8) differ in the third place, and
    // two pitches under one key would give one board the other's pop
    internal static string PopKey(float pitch) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{ClipName}/{pitch:0.000}");
}
