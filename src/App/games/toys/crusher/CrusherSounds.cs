namespace Vantor;

/// <summary>The crusher's running hum (a loop) and the crunch of pieces ground between its rollers.</summary>
public static class CrusherSounds
{
    public const string MotorName = "CrusherMotor";
    public const string CrunchName = "CrusherCrunch";

    public static AudioClip Motor() => Synth.Cached(MotorName, () =>
    {
        // whole cycles of every part in 2 s, so the loop has no seam
        var hum = new Tone(Wave.Saw, 55f).Render(2f).LowPass(320f).Gain(0.6f);
        var whirr = new Tone(Wave.Triangle, 110f).Vibrato(4f, 0.15f).Render(2f).Gain(0.3f);
        var grit = Synth.Noise(2f, Wave.PinkNoise, Envelope.Flat, 91).BandPass(900f, 1.2f).Gain(0.12f);
        return hum.Mix(whirr).Mix(grit).Normalize(-12f).ToClip(MotorName);
    });

    public static AudioClip Crunch() => Synth.Cached(CrunchName, () =>
    {
        var b = new SoundBuffer(0);
        float[] at = { 0f, 0.018f, 0.041f, 0.07f, 0.1f };
        for (int i = 0; i < at.Length; i++)
            b.Mix(Synth.Noise(0.05f, Wave.WhiteNoise, Envelope.Exp(0.0005f, 0.014f), 101 + i).BandPass(1400f + 500f * (i % 3), 1f), at[i], 1f - 0.13f * i);
        b.Mix(Synth.Chirp(Wave.Sine, 160f, 60f, 0.12f, Envelope.Exp(0.001f, 0.05f)), 0f, 0.6f);
        return b.LowPass(7000f).FadeOut(0.03f).Normalize(-4f).ToClip(CrunchName);
    });
}
