namespace Vantor.Games.Pottery;

/// <summary>The wheel's sounds, made in code: its motor hum, the wet squish of clay under the finger, a glaze pick.</summary>
public static class PotterySounds
{
    public const string Hum = "PotteryWheelHum";
    public const string Squish = "PotteryClaySquish";
    public const string Glaze = "PotteryGlaze";

    const float HumSeconds = 1f, SquishSeconds = 1.6f;

    /// <summary>A soft low motor drone with a gentle rumble, built to loop seamlessly (whole cycles in one second).</summary>
    // both loops are kept for the run: a later visit (or one the hub prepared) copies them instead of synthesising;
    // on a first visit they are made on a worker behind the opening: both start silent (the hum fades in with the
    // wheel, the squish with a finger), so the clip is given at once in the shape its samples will have
    public static AudioClip WheelHum() => Synth.KeptLater(Hum, MakeHum, Hum, Synth.Frames(HumSeconds), 1, loopable: true);

    /// <summary>Makes the loops' samples ahead of the first visit (any thread).</summary>
    public static void KeepAhead() => Parallel.Invoke(() => Synth.KeepAhead(Hum, MakeHum), () => Synth.KeepAhead(Squish, MakeSquish));

    internal static AudioClip MakeHum()
    {
        const float seconds = HumSeconds;
        var drone = Synth.Sine(80f, seconds, Envelope.Flat).Mix(Synth.Sine(160f, seconds, Envelope.Flat), 0f, 0.4f)
            .Mix(Synth.Sine(240f, seconds, Envelope.Flat), 0f, 0.12f);
        var rumble = Synth.Noise(seconds, Wave.PinkNoise, Envelope.Flat, 7).LowPass(300f).Gain(0.5f);
        var buf = drone.Mix(rumble).Normalize(-10f);
        var clip = buf.ToClip(Hum);
        clip.isLoopable = true;
        return clip;
    }

    /// <summary>Wet, slippery clay: filtered noise in soft irregular blobs.</summary>
    public static AudioClip ClaySquish() => Synth.KeptLater(Squish, MakeSquish, Squish, Synth.Frames(SquishSeconds), 1, loopable: true);

    internal static AudioClip MakeSquish()
    {
        const float seconds = SquishSeconds;
        var wet = Synth.Noise(seconds, Wave.PinkNoise, Envelope.Flat, 23).BandPass(520f, 1.3f);
        var slick = Synth.Noise(seconds, Wave.PinkNoise, Envelope.Flat, 29).LowPass(900f).Gain(0.6f);
        var buf = wet.Mix(slick);
        float[] s = buf.samples;
        int n = buf.length;
        // slow random swells, so it sounds like clay slipping under the hand rather than a hiss
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float phaseA = MathF.Sin(t * MathF.Tau * 5f) * 0.5f + 0.5f;
            float phaseB = MathF.Sin(t * MathF.Tau * 9f + 1.3f) * 0.5f + 0.5f;
            s[i] *= 0.35f + 0.65f * phaseA * (0.6f + 0.4f * phaseB);
        }
        var clip = buf.LowPass(2600f).FadeIn(0.02f).FadeOut(0.02f).Normalize(-9f).ToClip(Squish);
        clip.isLoopable = true;
        return clip;
    }

    /// <summary>A short glassy chime for a new glaze.</summary>
    public static AudioClip GlazePick() => Synth.Cached(Glaze, () =>
        Synth.Struck(880f, 0.5f, (1f, 1f, 6f), (2.01f, 0.4f, 9f), (3.02f, 0.18f, 12f)).Normalize(-8f).ToClip(Glaze));
}
