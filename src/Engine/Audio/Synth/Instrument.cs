namespace Engine;

/// <summary>
/// How a note sounds in a <see cref="Sequencer"/>: renders a pitch held for some seconds at a velocity (0..1),
/// plus <see cref="tail"/> seconds of ring-out. The built-in ones are soft and round, made for background music.
/// </summary>
public sealed class Instrument
{
    public delegate SoundBuffer NoteRenderer(float hz, float seconds, float velocity);

    readonly NoteRenderer _render;

    public string name { get; }
    /// <summary>Seconds the sound goes on after the note is released.</summary>
    public float tail { get; }
    public float gain { get; init; } = 1f;
    /// <summary>Stereo position, -1 (left) .. 1 (right).</summary>
    public float pan { get; init; }

    public Instrument(string name, float tail, NoteRenderer render)
    {
        this.name = name;
        this.tail = MathF.Max(0f, tail);
        _render = render;
    }

    public SoundBuffer Play(float hz, float seconds, float velocity) => _render(hz, MathF.Max(0.01f, seconds) + tail, Math.Clamp(velocity, 0f, 1f));

    /// <summary>A copy placed elsewhere in the stereo field and/or at another level.</summary>
    public Instrument With(float gain, float pan) => new(name, tail, _render) { gain = gain, pan = Math.Clamp(pan, -1f, 1f) };

    static float Darken(float hz) => MathF.Sqrt(Math.Clamp(262f / MathF.Max(hz, 20f), 0.35f, 2.5f));

    /// <summary>Wooden bars: a warm fundamental, a quick fourth-harmonic knock, longer in the low notes.</summary>
    public static Instrument Marimba { get; } = new("Marimba", 0.6f, (hz, s, v) =>
    {
        float d = 0.55f * Darken(hz);
        return Synth.Struck(hz, s, (1f, 1f, d), (3.93f, 0.28f * v, d * 0.22f), (9.8f, 0.05f * v, 0.05f)).Gain(0.4f + 0.6f * v);
    });

    /// <summary>A music-box bell: nearly harmonic partials, the upper ones fading first.</summary>
    public static Instrument Bell { get; } = new("Bell", 1.2f, (hz, s, v) =>
        Synth.Struck(hz, s, (1f, 1f, 1.3f), (2f, 0.28f * v, 0.6f), (3f, 0.1f * v, 0.3f), (4.07f, 0.05f, 0.18f)).Gain(0.4f + 0.6f * v));

    /// <summary>A soft plucked string: a triangle whose brightness falls quickly.</summary>
    public static Instrument Pluck { get; } = new("Pluck", 0.4f, (hz, s, v) =>
        new Tone(Wave.Triangle, hz).Env(Envelope.Exp(0.002f, 0.6f)).Render(s).LowPassSweep(hz * 6f, hz * 1.5f).Gain(0.4f + 0.6f * v));

    /// <summary>A round, sine-based bass that holds for the note's length.</summary>
    public static Instrument SoftBass { get; } = new("SoftBass", 0.08f, (hz, s, v) =>
        new Tone(Wave.Sine, hz).Harmonics(1f, 0.22f, 0.06f).Env(Envelope.ADSR(0.012f, 0.25f, 0.65f, 0.08f)).Render(s).Gain(0.5f + 0.5f * v));

    /// <summary>A slow, airy chord bed: two slightly detuned triangles, low-passed.</summary>
    public static Instrument Pad { get; } = new("Pad", 0.5f, (hz, s, v) =>
    {
        float up = MathF.Pow(2f, 0.07f / 12f);
        var a = new Tone(Wave.Triangle, hz).Partials((up, 1f), (1f / up, 1f)).Env(Envelope.ADSR(0.35f, 0.4f, 0.8f, 0.5f)).Render(s);
        return a.LowPass(hz * 3f).Gain(0.4f + 0.6f * v);
    });

    /// <summary>A light shaker tick (pitch is ignored).</summary>
    public static Instrument Shaker { get; } = new("Shaker", 0.05f, (hz, s, v) =>
        Synth.Noise(MathF.Min(s, 0.09f), Wave.WhiteNoise, Envelope.Exp(0.003f, 0.06f), seed: 7).HighPass(6000f).LowPass(11000f).Gain(v));

    /// <summary>A soft, low thump for downbeats.</summary>
    public static Instrument SoftKick { get; } = new("SoftKick", 0.2f, (hz, s, v) =>
        Synth.Chirp(Wave.Sine, 130f, 48f, MathF.Min(s, 0.35f), Envelope.Exp(0.003f, 0.3f)).Gain(v));
}
