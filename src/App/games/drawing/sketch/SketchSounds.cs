namespace Vantor;

/// <summary>The sketch toy's sounds, made once: a papery pencil scratch and a duller eraser rub (both looped
/// while the finger moves), and the soft whoosh of a cleared page.</summary>
public static class SketchSounds
{
    public const string PencilName = "SketchPencil", EraserName = "SketchEraser", ClearName = "SketchClear";

    public static AudioClip Pencil() => Synth.Cached(PencilName, () =>
        Scratch(Synth.Noise(1.2f, Wave.WhiteNoise, Envelope.Flat, 7).BandPass(3600f, 1.4f), 23f).Normalize(-10f).ToClip(PencilName));

    public static AudioClip Eraser() => Synth.Cached(EraserName, () =>
        Scratch(Synth.Noise(1.2f, Wave.PinkNoise, Envelope.Flat, 11).BandPass(900f, 1.1f), 9f).Normalize(-9f).ToClip(EraserName));

    public static AudioClip Clear() => Synth.Cached(ClearName, () =>
        Synth.Noise(0.5f, Wave.PinkNoise, Envelope.ADSR(0.12f, 0.3f, 0f, 0.05f), 3).BandPassSweep(500f, 2600f, 1.2f)
            .Mix(Synth.Chirp(Wave.Sine, 420f, 880f, 0.3f, Envelope.Exp(0.01f, 0.2f)), 0.08f, 0.15f).Normalize(-6f).ToClip(ClearName));

    /// <summary>A noise bed with a gentle grain, so the loop sounds like a point dragged over paper.</summary>
    static SoundBuffer Scratch(SoundBuffer noise, float grainHz)
    {
        var s = noise.samples;
        int n = noise.length;
        for (int i = 0; i < n; i++)
        {
            // whole cycles over the loop, so the seam does not pulse
            float t = i / (float)n;
            float cycles = MathF.Round(grainHz * noise.duration);
            s[i] *= 0.65f + 0.35f * MathF.Sin(2f * MathF.PI * cycles * t) * MathF.Sin(2f * MathF.PI * 3f * t);
        }
        return noise;
    }
}
