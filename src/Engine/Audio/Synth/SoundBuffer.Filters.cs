namespace Engine;

public sealed partial class SoundBuffer
{
    /// <summary>One-pole low pass: a gentle 6 dB per octave roll-off above <paramref name="cutoffHz"/>.</summary>
    public SoundBuffer LowPass(float cutoffHz) => LowPassSweep(cutoffHz, cutoffHz);

    /// <summary>One-pole high pass: removes rumble and thump below <paramref name="cutoffHz"/>.</summary>
    public SoundBuffer HighPass(float cutoffHz)
    {
        // bilinear one-pole: exact unity gain at Nyquist, so highs pass untouched
        float k = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);
        float b0 = 1f / (1f + k), a1 = (k - 1f) / (k + 1f), prevIn = 0f, prevOut = 0f;
        for (int i = 0; i < _length; i++)
        {
            float x = _samples[i];
            prevOut = b0 * (x - prevIn) - a1 * prevOut;
            prevIn = x;
            _samples[i] = prevOut;
        }
        return this;
    }

    /// <summary>One-pole low pass whose cutoff glides (exponentially) from one frequency to another over the buffer.</summary>
    public SoundBuffer LowPassSweep(float fromHz, float toHz)
    {
        float lp = 0f, a = OnePole(fromHz);
        bool sweeping = fromHz != toHz;
        for (int i = 0; i < _length; i++)
        {
            // the cutoff moves slowly enough that a new coefficient every 16 samples is inaudible
            if (sweeping && (i & 15) == 0) a = OnePole(Synth.Glide(fromHz, toHz, _length > 1 ? i / (float)(_length - 1) : 0f, true));
            lp += a * (_samples[i] - lp);
            _samples[i] = lp;
        }
        return this;
    }

    /// <summary>Resonant band pass around <paramref name="centerHz"/>; higher <paramref name="q"/> is narrower and more ringing.</summary>
    public SoundBuffer BandPass(float centerHz, float q = 2f) => BandPassSweep(centerHz, centerHz, q);

    /// <summary>Band pass whose centre glides from one frequency to another: the shape of a whoosh.</summary>
    public SoundBuffer BandPassSweep(float fromHz, float toHz, float q = 2f) => BandPassPath(t => Synth.Glide(fromHz, toHz, t, true), q);

    /// <summary>Band pass whose centre follows <paramref name="centerAt"/> (given 0..1 through the buffer, returns Hz).</summary>
    public SoundBuffer BandPassPath(Func<float, float> centerAt, float q = 2f)
    {
        var f = new StateVariableFilter();
        for (int i = 0; i < _length; i++)
        {
            if ((i & 15) == 0) f.Set(centerAt(_length > 1 ? i / (float)(_length - 1) : 0f), q, sampleRate);
            _samples[i] = f.Process(_samples[i]).band;
        }
        return this;
    }

    float OnePole(float hz) => 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(hz, 1f, sampleRate * 0.49f) / sampleRate);
}
