namespace Engine;

/// <summary>
/// Ready-made sounds for casual games: short, soft and rounded, every one peaking at or below -3 dBFS (sustained ones lower, so all sound about as loud) with an attack
/// of a millisecond or more, so none of them clicks. Each clip is named after its preset (a <see cref="SoftPop"/> at any
/// pitch is called "SoftPop"). The <c>pitch</c> arguments scale the sound's pitch (1 is as designed); they are rounded
/// to 1% steps, which is finer than the ear hears and keeps the cache small:
/// <c>source.PlayOneShot(Synth.SoftPop(1f + Random.Range(-0.08f, 0.08f)))</c>.
/// </summary>
public static partial class Synth
{
    public static AudioClip Click(float pitch = 1f) => Preset("Click", pitch, -6f, p =>
        Sine(1900f * p, 0.045f, Envelope.Exp(0.0015f, 0.03f))
            .Mix(Noise(0.02f, Wave.WhiteNoise, Envelope.Exp(0.001f, 0.012f), 3).BandPass(3500f * p, 1.5f), 0f, 0.35f));

    /// <summary>A soft pop: a breathy noise burst over a quickly falling tone.</summary>
    public static AudioClip SoftPop(float pitch = 1f) => Preset("SoftPop", pitch, -3f, p =>
        new Tone(Wave.Sine, 720f * p).Sweep(260f * p, true, 0.09f).Env(Envelope.Exp(0.002f, 0.09f)).Render(0.12f)
            .Mix(Noise(0.04f, Wave.WhiteNoise, Envelope.Exp(0.001f, 0.025f), 5).BandPass(1800f * p, 1.2f), 0f, 0.5f)
            .LowPass(6000f));

    /// <summary>A round "bloop": a rising sine, like a bubble breaking the surface.</summary>
    public static AudioClip BubblePop(float pitch = 1f) => Preset("BubblePop", pitch, -3f, p =>
        new Tone(Wave.Sine, 380f * p).Sweep(1250f * p, true, 0.07f).Harmonics(1f, 0.12f).Env(Envelope.Exp(0.002f, 0.1f)).Render(0.13f));

    /// <summary>Two light wooden pieces knocking together.</summary>
    public static AudioClip Clack(float pitch = 1f) => Preset("Clack", pitch, -3f, p =>
        Struck(950f * p, 0.11f, (1f, 1f, 0.07f), (2.6f, 0.5f, 0.035f), (4.3f, 0.2f, 0.02f))
            .Mix(Noise(0.03f, Wave.WhiteNoise, Envelope.Exp(0.0008f, 0.02f), 11).BandPass(2500f * p, 2f), 0f, 0.5f));

    /// <summary>Something soft landing: a low falling sine with a little dull noise.</summary>
    public static AudioClip Thud(float pitch = 1f) => Preset("Thud", pitch, -3f, p =>
        Chirp(Wave.Sine, 150f * p, 55f * p, 0.24f, Envelope.Exp(0.003f, 0.22f))
            .Mix(Noise(0.1f, Wave.PinkNoise, Envelope.Exp(0.002f, 0.08f), 13).LowPass(400f * p), 0f, 0.5f));

    /// <summary>Air rushing past: filtered noise swelling up and away.</summary>
    public static AudioClip Whoosh(float pitch = 1f) => Preset("Whoosh", pitch, -6f, p =>
        Noise(0.45f, Wave.PinkNoise, null, 17)
            .BandPassPath(t => p * (t < 0.4f ? Glide(300f, 1800f, t / 0.4f) : Glide(1800f, 700f, (t - 0.4f) / 0.6f)), 1.5f)
            .Shape(Envelope.ADSR(0.16f, 0.1f, 0.55f, 0.2f)));

    /// <summary>A quicker, brighter swipe than <see cref="Whoosh"/>, for slides and cards.</summary>
    public static AudioClip Swoosh(float pitch = 1f) => Preset("Swoosh", pitch, -6f, p =>
        Noise(0.28f, Wave.PinkNoise, null, 19).Mix(Noise(0.28f, Wave.WhiteNoise, null, 23), 0f, 0.3f)
            .BandPassSweep(700f * p, 4200f * p, 2.5f)
            .Shape(Envelope.ADSR(0.06f, 0.06f, 0.6f, 0.15f)));

    /// <summary>A single clear bell note (C6 at pitch 1).</summary>
    public static AudioClip Ding(float pitch = 1f) => Preset("Ding", pitch, -3f, p =>
        Struck(1046.5f * p, 0.9f, (1f, 1f, 0.8f), (2f, 0.2f, 0.4f), (3f, 0.08f, 0.2f), (5.1f, 0.03f, 0.1f)));

    /// <summary>Three bells rising (G5, C6, E6) with a short echo.</summary>
    public static AudioClip Chime(float pitch = 1f) => Preset("Chime", pitch, -3f, p =>
    {
        var b = new SoundBuffer(0);
        float[] notes = { 783.99f, 1046.5f, 1318.5f };
        for (int i = 0; i < notes.Length; i++)
            b.Mix(Struck(notes[i] * p, 0.9f, (1f, 1f, 0.9f), (2f, 0.18f, 0.4f), (3f, 0.06f, 0.2f)), i * 0.09f, 1f - 0.15f * i);
        return b.Echo(0.11f, 0.25f, 0.25f);
    });

    /// <summary>The classic two-note pickup (B5 then E6), rounded off so it chimes rather than buzzes.</summary>
    public static AudioClip Coin(float pitch = 1f) => Preset("Coin", pitch, -6f, p =>
    {
        SoundBuffer Note(float hz, float seconds, Envelope env) =>
            new Tone(Wave.Triangle, hz).Env(env).Render(seconds).LowPass(hz * 4f).Mix(Sine(hz * 2f, seconds, env), 0f, 0.15f);
        return Note(987.77f * p, 0.075f, Envelope.ADSR(0.002f, 0.02f, 0.8f, 0.006f))
            .Mix(Note(1318.5f * p, 0.38f, Envelope.Exp(0.002f, 0.36f)), 0.07f);
    });

    /// <summary>A bright little arpeggio up to the octave (C5 E5 G5 C6), marimba under bell, for a win.</summary>
    public static AudioClip Success(float pitch = 1f) => Preset("Success", pitch, -3f, p =>
    {
        var b = new SoundBuffer(0);
        float[] notes = { 523.25f, 659.26f, 783.99f, 1046.5f };
        for (int i = 0; i < notes.Length; i++)
        {
            float hold = i == notes.Length - 1 ? 0.5f : 0.12f;
            b.Mix(Instrument.Marimba.Play(notes[i] * p, hold, 0.9f), i * 0.1f, 0.8f);
            b.Mix(Instrument.Bell.Play(notes[i] * p * 2f, hold, 0.6f).Trim(hold + 0.5f), i * 0.1f + 0.005f, 0.35f);
        }
        return b.Trim(1.3f).Echo(0.13f, 0.25f, 0.22f);
    });

    /// <summary>A gentle "oh no": two soft notes falling a major third, the last one sagging. Sad, never harsh.</summary>
    public static AudioClip Fail(float pitch = 1f) => Preset("Fail", pitch, -10f, p =>
        new Tone(Wave.Triangle, 329.63f * p).Env(Envelope.ADSR(0.01f, 0.05f, 0.8f, 0.04f)).Render(0.17f)
            .Mix(new Tone(Wave.Triangle, 261.63f * p).Sweep(233.08f * p, true).Vibrato(5.5f, 0.15f)
                .Env(Envelope.ADSR(0.01f, 0.1f, 0.75f, 0.2f)).Render(0.42f), 0.2f)
            .LowPass(1400f * p));

    /// <summary>Liquid going down: three low bubbles in a row.</summary>
    public static AudioClip Glug(float pitch = 1f) => Preset("Glug", pitch, -3f, p =>
    {
        var b = new SoundBuffer(0);
        (float from, float to, float at)[] bubbles = { (180f, 420f, 0f), (150f, 380f, 0.09f), (200f, 470f, 0.19f) };
        foreach (var (from, to, at) in bubbles)
            b.Mix(new Tone(Wave.Sine, from * p).Sweep(to * p).Harmonics(1f, 0.2f).Env(Envelope.Exp(0.003f, 0.08f)).Render(0.09f), at);
        return b.LowPass(1500f * p);
    });

    /// <summary>Twinkling: a scatter of tiny high bell pings over half a second, with a shimmer of echo.</summary>
    public static AudioClip Sparkle(float pitch = 1f) => Preset("Sparkle", pitch, -6f, p =>
    {
        var rng = new System.Random(42);
        float[] scale = { 1567.98f, 1760f, 2093f, 2349.3f, 2637f, 3136f };
        var b = new SoundBuffer(0);
        for (int i = 0; i < 8; i++)
        {
            float hz = scale[rng.Next(scale.Length)] * p;
            b.Mix(Struck(hz, 0.2f, (1f, 1f, 0.16f), (2.76f, 0.15f, 0.06f)), i * 0.055f + (float)rng.NextDouble() * 0.02f, 1f - i * 0.08f);
        }
        return b.Echo(0.07f, 0.3f, 0.3f);
    });

    static AudioClip Preset(string name, float pitch, float peakDb, Func<float, SoundBuffer> build)
    {
        float p = float.IsFinite(pitch) ? MathF.Round(Math.Clamp(pitch, 0.25f, 4f) * 100f) / 100f : 1f;
        string key = FormattableString.Invariant($"{name}@{p:0.00}");
        AudioClip Make() => build(p).Normalize(peakDb).FadeOut(0.003f).ToClip(name);
        // made again for each visit, unless a game's warm-up made it ahead (then kept, and a visit copies it)
        return t_ahead || SynthSamples.TryGet(key, out _) ? Kept(key, Make) : Cached(key, Make);
    }
}
