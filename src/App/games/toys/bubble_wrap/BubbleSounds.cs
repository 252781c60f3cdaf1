namespace Vantor;

/// <summary>The wrap's sounds: crisp little pops (a noise snap over a quickly falling tone) and a round of claps.</summary>
public static class BubbleSounds
{
    public const string PopName = "WrapPop";
    public const string ClapName = "Clap";

    internal static readonly float[] PopPitches = { 0.84f, 0.93f, 1f, 1.09f, 1.2f, 1.32f };

    /// <summary>One pop per pitch, so a run of pops never sounds like a machine gun.</summary>
    public static AudioClip[] Pops()
    {
        var pops = new AudioClip[PopPitches.Length];
        for (int i = 0; i < pops.Length; i++) pops[i] = Pop(PopPitches[i]);
        return pops;
    }

    // kept for the run (they are small): a later visit, or one the hub prepared, copies them instead of synthesising;
    // none is heard before a touch, so one not made yet is made on a worker just after the opening (at once if asked for)
    public static AudioClip Pop(float pitch) => Synth.KeptLater(PopKey(pitch), () => MakePop(pitch));

    internal static string PopKey(float pitch) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{PopName} {pitch:0.00}");

    static AudioClip MakePop(float pitch)
    {
        var snap = Synth.Noise(0.035f, Wave.WhiteNoise, Envelope.Exp(0.0008f, 0.018f), 31 + (int)(pitch * 100))
            .BandPass(2400f * pitch, 1.1f);
        var tone = new Tone(Wave.Sine, 1500f * pitch).Sweep(360f * pitch, true, 0.05f).Env(Envelope.Exp(0.001f, 0.05f)).Render(0.07f);
        var body = Synth.Chirp(Wave.Sine, 240f * pitch, 110f * pitch, 0.06f, Envelope.Exp(0.002f, 0.04f));
        return snap.Mix(tone, 0.002f, 0.55f).Mix(body, 0f, 0.35f).LowPass(7500f).FadeOut(0.01f).Normalize(-3f).ToClip(PopName);
    }

    /// <summary>Three claps close together with a little room around them.</summary>
    public static AudioClip Clap() => Synth.KeptLater(ClapName, MakeClap);

    /// <summary>Makes the pops' and the claps' samples before the first visit (any thread).</summary>
    public static void KeepAhead()
    {
        foreach (float pitch in PopPitches) Synth.KeepAhead(PopKey(pitch), () => MakePop(pitch));
        Synth.KeepAhead(ClapName, MakeClap);
    }

    static AudioClip MakeClap()
    {
        var b = new SoundBuffer(0);
        float[] at = { 0f, 0.17f, 0.33f };
        for (int i = 0; i < at.Length; i++) b.Mix(OneClap(1f + 0.06f * i, 41 + i), at[i], 1f - 0.12f * i);
        return b.Echo(0.07f, 0.22f, 0.22f).FadeOut(0.05f).Normalize(-4f).ToClip(ClapName);
    }

    // a hand clap is a few very close snaps followed by a short hollow tail
    static SoundBuffer OneClap(float pitch, int seed)
    {
        var c = new SoundBuffer(0);
        for (int k = 0; k < 3; k++)
            c.Mix(Synth.Noise(0.012f, Wave.WhiteNoise, Envelope.Exp(0.0005f, 0.006f), seed * 7 + k).BandPass(1300f * pitch, 1.4f), k * 0.009f, 1f - 0.2f * k);
        c.Mix(Synth.Noise(0.12f, Wave.WhiteNoise, Envelope.Exp(0.001f, 0.07f), seed * 13).BandPass(1100f * pitch, 2f), 0.024f, 0.7f);
        return c;
    }
}
