namespace Engine;

/// <summary>
/// Keeps the final mix inside [-1, 1] without hard clipping: the gain drops at once when a peak would pass the
/// ceiling and recovers over about a tenth of a second, and a soft knee rounds off whatever still gets through.
/// </summary>
internal sealed class AudioLimiter
{
    const float Ceiling = 0.9f;
    readonly float _release;
    float _gain = 1f;

    public AudioLimiter(int sampleRate) => _release = 1f - MathF.Exp(-1f / (0.1f * sampleRate));

    public void Reset() => _gain = 1f;

    public void Process(float[] stereo, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            float l = stereo[2 * i], r = stereo[2 * i + 1];
            if (float.IsNaN(l) || float.IsNaN(r)) { l = r = 0f; }
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            float want = peak > Ceiling ? Ceiling / peak : 1f;
            _gain = want < _gain ? want : _gain + (want - _gain) * _release;
            stereo[2 * i] = Knee(l * _gain);
            stereo[2 * i + 1] = Knee(r * _gain);
        }
    }

    static float Knee(float x)
    {
        float a = MathF.Abs(x);
        if (a <= 0.8f) return x;
        float over = a - 0.8f;
        return MathF.CopySign(0.8f + 0.2f * MathF.Tanh(over / 0.2f), x);
    }
}
