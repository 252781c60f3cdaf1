namespace Vantor.Games.SqueezeToy;

/// <summary>The squish: a soft wet rustle that sinks in pitch, over a low rubbery wobble.</summary>
public static class SqueezeSounds
{
    public const string SquishName = "Squish";

    // heard at the first touch, not at the opening: a first visit's is made on a worker just after it opens
    public static AudioClip Squish() => Synth.KeptLater(SquishName, () =>
    {
        var rustle = Synth.Noise(0.34f, Wave.PinkNoise, null, 83).BandPassSweep(1500f, 420f, 1.8f).Shape(Envelope.ADSR(0.02f, 0.12f, 0.45f, 0.16f));
        var wobble = new Tone(Wave.Sine, 190f).Sweep(120f, true, 0.3f).Vibrato(14f, 1.2f).Env(Envelope.ADSR(0.015f, 0.1f, 0.4f, 0.15f)).Render(0.32f);
        return rustle.Mix(wobble, 0.01f, 0.45f).LowPass(3200f).FadeOut(0.04f).Normalize(-6f).ToClip(SquishName);
    });
}
