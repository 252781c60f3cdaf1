
namespace Vantor;

/// <summary>The pump's stroke: a soft creak as the handle rises, then the hiss of air pushed in and the balloon's squeak.</summary>
public static class PumpSounds
{
    public const string StrokeName = "PumpHiss";

    // a long stroke of many layers: kept for the run, so a later visit copies it rather than synthesising it again
    public static AudioClip Stroke() => Synth.Kept(StrokeName, Make);

    /// <summary>Makes the stroke's samples ahead of the first visit (any thread).</summary>
    public static void KeepAhead() => Synth.KeepAhead(StrokeName, Make);

    static AudioClip Make()
    {
        var creak = new Tone(Wave.Triangle, 180f).Sweep(240f, true, 0.25f).Env(Envelope.ADSR(0.05f, 0.1f, 0.3f, 0.1f)).Render(0.3f)
            .BandPass(700f, 2f).Gain(0.25f);
        var hiss = Synth.Noise(0.5f, Wave.WhiteNoise, Envelope.ADSR(0.06f, 0.2f, 0.55f, 0.18f), 61).BandPass(3000f, 0.9f).LowPass(7000f);
        var breath = Synth.Noise(0.45f, Wave.PinkNoise, Envelope.ADSR(0.05f, 0.15f, 0.5f, 0.15f), 62).LowPass(1200f).Gain(0.5f);
        return new SoundBuffer(0).Mix(creak, 0f, 1f).Mix(hiss, 0.48f, 0.8f).Mix(breath, 0.5f, 0.6f)
            .Mix(BalloonSounds.SqueakBuffer(0.9f), 0.62f, 0.35f).FadeOut(0.05f).Normalize(-5f).ToClip(StrokeName);
    }
}
