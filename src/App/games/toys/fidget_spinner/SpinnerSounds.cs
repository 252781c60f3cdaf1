namespace Vantor.Games.Spinner;

/// <summary>The spinner's whirr, made in code: an airy hum over the fine rattle of its bearings, built to loop.</summary>
public static class SpinnerSounds
{
    public const string Whirr = "FidgetSpinnerWhirr";

    const float Seconds = 1.2f;

    // a long loop of many layers: kept for the run, so a later visit copies it rather than synthesising it again. It
    // plays from the opening at no loudness until the spinner turns, so a first visit's is made on a worker and its
    // samples are waited for only once it is heard
    public static AudioClip Spin() => Synth.KeptLater(Whirr, Make, Whirr, Synth.Frames(Seconds), 1, loopable: true);

    /// <summary>Makes the whirr's samples ahead of the first visit (any thread).</summary>
    public static void KeepAhead() => Synth.KeepAhead(Whirr, Make);

    internal static AudioClip Make()
    {
        const float seconds = Seconds;
        var air = Synth.Noise(seconds, Wave.PinkNoise, Envelope.Flat, 41).BandPass(620f, 0.9f).Gain(0.55f);
        var hum = Synth.Sine(150f, seconds, Envelope.Flat).Mix(Synth.Sine(300f, seconds, Envelope.Flat), 0f, 0.35f).Gain(0.25f);
        var buf = air.Mix(hum);
        for (int i = 0; i < 48; i++)
        {
            var tick = Synth.Noise(0.008f, Wave.WhiteNoise, Envelope.Exp(0.0003f, 0.002f), 43 + i).BandPass(4200f, 2.4f);
            buf = buf.Mix(tick, i * seconds / 48f, 0.22f);
        }
        var clip = buf.FadeIn(0.01f).FadeOut(0.01f).LowPass(8000f).Normalize(-8f).ToClip(Whirr);
        clip.isLoopable = true;
        return clip;
    }
}
