namespace Engine;

/// <summary>
/// A resonant two-pole filter in the trapezoidal (zero-delay) form: stable at any cutoff below Nyquist, so its
/// cutoff can sweep per sample. The band output is scaled to unity gain at the centre.
/// </summary>
internal struct StateVariableFilter
{
    float _ic1, _ic2;
    float _a1, _a2, _a3, _k;

    public void Set(float cutoffHz, float q, int sampleRate)
    {
        float fc = Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / sampleRate);
        _k = 1f / MathF.Max(0.1f, q);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Runs one sample; returns (low, band, high).</summary>
    public (float low, float band, float high) Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        float band = v1 * _k;
        return (v2, band, x - _k * v1 - v2);
    }
}
