namespace Engine;

/// <summary>
/// One oscillator voice, described step by step and rendered once:
/// <c>new Tone(Wave.Sine, 900).Sweep(300).Env(Envelope.Exp(0.002f, 0.1f)).Render(0.12f)</c>.
/// Pitch can glide, wobble (vibrato), be frequency-modulated (bells) or carry extra partials (organ-like tones).
/// </summary>
public sealed class Tone
{
    readonly Wave _wave;
    readonly float _freq;
    float _to = float.NaN, _sweepSeconds = -1f;
    bool _expSweep = true;
    float _duty = 0.5f;
    float _fmRatio, _fmIndex, _fmIndexEnd = float.NaN;
    (float ratio, float amp)[]? _partials;
    float _vibRate, _vibDepth;
    Envelope _env = Envelope.Flat;
    float _gain = 1f;
    int _seed = 1;

    public Tone(Wave wave, float frequency)
    {
        _wave = wave;
        _freq = MathF.Max(0f, frequency);
    }

    /// <summary>Glides the pitch to <paramref name="toHz"/> over <paramref name="seconds"/> (the whole sound when negative).</summary>
    public Tone Sweep(float toHz, bool exponential = true, float seconds = -1f)
    {
        _to = MathF.Max(0f, toHz); _expSweep = exponential; _sweepSeconds = seconds;
        return this;
    }

    /// <summary>Pulse width of a square wave, 0.05..0.95 (0.5 is square; thinner is nasal).</summary>
    public Tone Duty(float duty) { _duty = Math.Clamp(duty, 0.05f, 0.95f); return this; }

    /// <summary>Frequency modulation by a sine at <paramref name="ratio"/> × the pitch; the index glides to <paramref name="indexEnd"/>.</summary>
    public Tone FM(float ratio, float index, float indexEnd = float.NaN)
    {
        _fmRatio = MathF.Max(0f, ratio); _fmIndex = MathF.Max(0f, index); _fmIndexEnd = indexEnd;
        return this;
    }

    /// <summary>Adds harmonics: amplitude of harmonic 1, 2, 3 ... (the sum is normalised).</summary>
    public Tone Harmonics(params float[] amplitudes)
    {
        _partials = amplitudes.Select((a, i) => ((float)(i + 1), a)).ToArray();
        return this;
    }

    /// <summary>Adds partials at any ratio of the pitch, for inharmonic (bell-like) colour.</summary>
    public Tone Partials(params (float ratio, float amp)[] partials) { _partials = partials.ToArray(); return this; }

    public Tone Vibrato(float rateHz, float semitones) { _vibRate = rateHz; _vibDepth = semitones; return this; }
    public Tone Env(Envelope envelope) { _env = envelope; return this; }
    public Tone Gain(float gain) { _gain = gain; return this; }
    /// <summary>Seed of the noise waves (the same seed gives the same noise).</summary>
    public Tone Seed(int seed) { _seed = seed; return this; }

    public SoundBuffer Render(float seconds)
    {
        int n = Synth.Frames(seconds);
        var buf = new SoundBuffer(n);
        var s = buf.samples;
        float sr = Synth.SampleRate, dt = 1f / sr;
        float sweep = _sweepSeconds > 0f ? _sweepSeconds : seconds;
        var parts = _partials ?? new[] { (1f, 1f) };
        float ampSum = parts.Sum(p => MathF.Abs(p.amp));
        if (ampSum <= 0f) ampSum = 1f;
        var phases = new double[parts.Length];
        double modPhase = 0;
        var noise = new NoiseSource(_seed);
        bool isNoise = _wave is Wave.WhiteNoise or Wave.PinkNoise;

        for (int i = 0; i < n; i++)
        {
            float t = i * dt;
            float f = float.IsNaN(_to) ? _freq : Synth.Glide(_freq, _to, MathF.Min(1f, t / MathF.Max(dt, sweep)), _expSweep);
            if (_vibDepth != 0f) f *= MathF.Pow(2f, _vibDepth * MathF.Sin(2f * MathF.PI * _vibRate * t) / 12f);
            float v;
            if (isNoise) v = noise.Next(_wave);
            else
            {
                double pm = 0;
                if (_fmIndex > 0f)
                {
                    float idx = float.IsNaN(_fmIndexEnd) ? _fmIndex : _fmIndex + (_fmIndexEnd - _fmIndex) * (i / (float)Math.Max(1, n - 1));
                    pm = idx * Math.Sin(2 * Math.PI * modPhase) / (2 * Math.PI);
                    modPhase += f * _fmRatio * dt;
                    if (modPhase >= 1) modPhase -= Math.Floor(modPhase);
                }
                if (parts.Length == 1)
                {
                    float fk = f * parts[0].ratio;
                    v = fk < sr * 0.48f ? parts[0].amp * Synth.Osc(_wave, phases[0] + pm, fk * dt, _duty) : 0f;
                    phases[0] += fk * dt;
                    if (phases[0] >= 1) phases[0] -= 1;
                }
                else
                {
                    v = 0f;
                    for (int k = 0; k < parts.Length; k++)
                    {
                        float fk = f * parts[k].ratio;
                        if (fk < sr * 0.48f) v += parts[k].amp * Synth.Osc(_wave, phases[k] + pm, fk * dt, _duty);
                        phases[k] += fk * dt;
                        if (phases[k] >= 1) phases[k] -= Math.Floor(phases[k]);
                    }
                }
                v /= ampSum;
            }
            s[i] = v * _gain * _env.At(t, seconds);
        }
        return buf;
    }
}
