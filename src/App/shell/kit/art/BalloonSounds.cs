namespace Vantor.Kit;

/// <summary>Balloon sounds: a rubbery bang with a soft low thump, and the squeak of rubber stretching.</summary>
public static class BalloonSounds
{
    public const string PopName = "BalloonPop";
    public const string SqueakName = "BalloonSqueak";

    /// <summary>The pop at a given pitch; every pitch shares one clip name, so a pop is a pop whatever its size.</summary>
    public static AudioClip Pop(float pitch = 1f) => Synth.Cached(PopKey(pitch), () => MakePop(pitch));

    /// <summary>
    /// The same pop for a balloon going up, heard at a touch only: made on a worker just after the opening (a
    /// balloon popped before that makes it at once) and kept for the run, so a later visit copies it.
    /// </summary>
    public static AudioClip PopLater(float pitch = 1f) => Synth.KeptLater(PopKey(pitch), () => MakePop(pitch));

    internal static string PopKey(float pitch) => $"{PopName} {pitch:0.00}";

    static AudioClip MakePop(float pitch)
    {
        var crack = Synth.Noise(0.09f, Wave.WhiteNoise, Envelope.Exp(0.0006f, 0.03f), 17 + (int)(pitch * 100))
            .BandPass(1700f * pitch, 0.8f);
        var air = Synth.Noise(0.22f, Wave.PinkNoise, Envelope.Exp(0.002f, 0.09f), 5).LowPass(2600f);
        var thump = Synth.Chirp(Wave.Sine, 190f * pitch, 55f, 0.16f, Envelope.Exp(0.001f, 0.07f));
        return crack.Mix(air, 0.004f, 0.45f).Mix(thump, 0f, 0.8f).LowPass(8000f).FadeOut(0.03f).Normalize(-2f).ToClip(PopName);
    }

    /// <summary>A short rubber squeak that bends up as the skin stretches.</summary>
    public static AudioClip Squeak(float pitch = 1f) => Synth.Cached($"{SqueakName} {pitch:0.00}", () => SqueakBuffer(pitch).Normalize(-6f).ToClip(SqueakName));

    public static SoundBuffer SqueakBuffer(float pitch)
    {
        var tone = new Tone(Wave.Saw, 520f * pitch).Sweep(820f * pitch, true, 0.22f).Vibrato(28f, 0.6f)
            .Env(Envelope.ADSR(0.03f, 0.08f, 0.5f, 0.08f)).Render(0.26f);
        return tone.BandPass(1100f * pitch, 1.6f).LowPass(3200f).FadeOut(0.04f);
    }
}
