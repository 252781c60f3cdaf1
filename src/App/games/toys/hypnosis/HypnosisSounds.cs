namespace Vantor.Games.HypnosisToy;

/// <summary>The pendant's hum: a soft low drone with a breath of air at each pass through the bottom, looping once per swing.</summary>
public static class HypnosisSounds
{
    public const string SwingName = "HypnosisSwing";
    /// <summary>One full swing (there and back) at rest speed, in seconds; the loop lasts exactly this long.</summary>
    public const float Period = 2.4f;

    public static AudioClip Swing() => Synth.Kept(SwingName, () =>
    {
        int n = Synth.Frames(Period);
        var b = new SoundBuffer(n);
        // whole numbers of cycles in the loop, so it joins without a click
        var drone = new (float hz, float amp)[] { (110f, 0.5f), (165f, 0.28f), (220f, 0.12f), (330f, 0.05f) };
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float s = 0f;
            foreach (var (hz, amp) in drone) s += amp * MathF.Sin(2f * MathF.PI * hz * t);
            // a slow swell, twice per loop, in step with the pendant passing the middle
            float swell = 0.75f + 0.25f * MathF.Cos(4f * MathF.PI * t / Period);
            b[i] = s * swell * 0.35f;
        }
        var air = Synth.Noise(0.7f, Wave.PinkNoise, null, 71).BandPassSweep(380f, 1100f, 1.4f).Shape(Envelope.ADSR(0.3f, 0.1f, 0.6f, 0.3f));
        // the pendant passes the middle at the start and half way; each breath is centred on a pass
        MixWrapped(b, air, Period - 0.35f, 0.5f);
        MixWrapped(b, air, Period / 2f - 0.35f, 0.5f);
        return b.LowPass(2400f).Normalize(-9f).ToClip(SwingName);
    });

    static void MixWrapped(SoundBuffer into, SoundBuffer sound, float at, float gain)
    {
        int start = Synth.Frames(at), n = into.length;
        for (int i = 0; i < sound.length; i++) into[(start + i) % n] += sound[i] * gain;
    }
}
