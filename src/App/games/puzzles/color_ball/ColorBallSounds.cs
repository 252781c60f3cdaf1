namespace Vantor.Games.PaintBall;

/// <summary>The paint puzzle's sounds: a soft rolling rumble per ball, the bumps, the paint pop and the skin swish.</summary>
public static class ColorBallSounds
{
    /// <summary>
    /// A ball rolling over tiles: filtered noise with a gentle flutter, long enough for the longest slide and
    /// fading at its end so a stop mid-way never clicks. <paramref name="brightness"/> moves the filter.
    /// Kept for the run: made once (by the hub's warm-up, or on a worker just after a first opening, as none is heard
    /// before the first swipe).
    /// </summary>
    public static AudioClip Rolling(string name, float brightness, float flutterHz) =>
        Synth.KeptLater("PaintRoll/" + name, () => MakeRolling(brightness, flutterHz));

    /// <summary>Makes a ball's rolling loop ahead of the first visit (any thread).</summary>
    public static void KeepRollingAhead(string name, float brightness, float flutterHz) =>
        Synth.KeepAhead("PaintRoll/" + name, () => MakeRolling(brightness, flutterHz));

    static AudioClip MakeRolling(float brightness, float flutterHz)
    {
        var b = Synth.Noise(1.2f, Wave.PinkNoise, Envelope.ADSR(0.04f, 0.1f, 0.85f, 0.4f), 41)
            .BandPass(320f * brightness, 0.9f)
            .Mix(Synth.Sine(70f * brightness, 1.2f, Envelope.ADSR(0.05f, 0.1f, 0.7f, 0.4f)), 0f, 0.35f);
        var s = b.samples;
        for (int i = 0; i < b.length; i++)
            s[i] *= 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * flutterHz * i / b.sampleRate);
        return b.LowPass(2200f * brightness).Normalize(-12f).FadeOut(0.05f).ToClip("PaintRoll");
    }

    public static AudioClip Pop => Synth.BubblePop(1.05f);
    public static AudioClip Win => Synth.Success();
    public static AudioClip Transition => Synth.Sparkle();
}
