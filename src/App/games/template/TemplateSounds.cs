namespace Vantor.Games.Template;

/// <summary>The ball's sound, made once and cached: a rubbery boing that bends up as the ball leaves the mat.</summary>
public static class TemplateSounds
{
    public const string BoingName = "TemplateBoing";

    public static AudioClip Boing() => Synth.Cached(BoingName, () =>
    {
        int n = Synth.Frames(0.28f);
        var b = new SoundBuffer(n);
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float hz = 180f + 260f * (1f - MathF.Exp(-t * 18f));
            phase += 2f * MathF.PI * hz / Synth.SampleRate;
            float env = MathF.Min(1f, t * 400f) * MathF.Exp(-t * 11f);
            b[i] = (MathF.Sin(phase) + 0.3f * MathF.Sin(2f * phase)) * env;
        }
        return b.LowPass(3000f).Normalize(-6f).ToClip(BoingName);
    });
}
