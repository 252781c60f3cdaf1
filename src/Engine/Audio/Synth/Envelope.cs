namespace Engine;

/// <summary>
/// Loudness over a note's life. Attacks rise along a half cosine, so even a 2 ms attack starts without a click;
/// every shape ends at exactly zero.
/// </summary>
public readonly struct Envelope
{
    enum Kind { Flat, Adsr, Exponential }

    readonly Kind _kind;
    public float attack { get; }
    public float decay { get; }
    public float sustain { get; }
    public float release { get; }

    Envelope(Kind kind, float attack, float decay, float sustain, float release)
    {
        _kind = kind;
        this.attack = MathF.Max(0f, attack);
        this.decay = MathF.Max(0f, decay);
        this.sustain = Math.Clamp(sustain, 0f, 1f);
        this.release = MathF.Max(0f, release);
    }

    /// <summary>Full level throughout, with a 2 ms ramp in and out against clicks.</summary>
    public static Envelope Flat => new(Kind.Flat, 0.002f, 0f, 1f, 0.002f);

    /// <summary>Attack, decay to the sustain level, hold, and release over the last <paramref name="release"/> seconds.</summary>
    public static Envelope ADSR(float attack, float decay, float sustain, float release) => new(Kind.Adsr, attack, decay, sustain, release);

    /// <summary>
    /// A struck sound: a quick rise, then an exponential fall that reaches -60 dB after <paramref name="decay"/> seconds.
    /// The last 5 ms fade to zero so a cut-off tail never clicks.
    /// </summary>
    public static Envelope Exp(float attack, float decay) => new(Kind.Exponential, attack, decay, 0f, 0.005f);

    /// <summary>The gain at <paramref name="t"/> seconds into a sound lasting <paramref name="duration"/> seconds.</summary>
    public float At(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        float g;
        switch (_kind)
        {
            case Kind.Adsr:
                if (t < attack) g = Rise(t / attack);
                else if (t < attack + decay) g = 1f + (sustain - 1f) * Rise((t - attack) / decay);
                else g = sustain;
                break;
            case Kind.Exponential:
                g = t < attack ? Rise(t / attack) : MathF.Exp(-6.9078f * (t - attack) / MathF.Max(1e-4f, decay));
                break;
            default:
                g = t < attack ? Rise(t / attack) : 1f;
                break;
        }
        float left = duration - t;
        if (release > 0f && left < release) g *= Rise(left / release);
        return g;
    }

    static float Rise(float x) => x >= 1f ? 1f : 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
