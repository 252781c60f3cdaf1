namespace Engine;

/// <summary>
/// A mono sound being built: a growable run of float samples at <see cref="Synth.SampleRate"/>. Every operation works
/// in place and returns the buffer, so a sound reads as one chain:
/// <c>Synth.Sine(660, 0.2f, Envelope.Exp(0.002f, 0.2f)).LowPass(3000).Normalize(-3).ToClip("Ding")</c>.
/// </summary>
public sealed partial class SoundBuffer
{
    float[] _samples;
    int _length;
    // made while a sound is being made (SoundScratch): its big memory is borrowed and goes back when the making ends;
    // a buffer made outside one never borrows, whatever making it is used in later
    bool _inMaking, _borrowed;
    static readonly float[] s_givenBack = new float[1];

    public int sampleRate { get; }
    public int length => _length;
    public float duration => _length / (float)sampleRate;

    /// <summary>
    /// The samples; only the first <see cref="length"/> are meaningful. A buffer made while a sound is being made
    /// (inside the build of <see cref="Synth.Cached(string, Func{AudioClip})"/> and its kin, or a sequencer's note)
    /// lends its memory back once that making is over: keep the clip it gave, not the buffer.
    /// </summary>
    public float[] samples => _samples;

    public float this[int i] { get => _samples[i]; set => _samples[i] = value; }

    public SoundBuffer(int length, int sampleRate = Synth.SampleRate)
    {
        this.sampleRate = sampleRate;
        _length = Math.Max(0, length);
        int capacity = Math.Max(1, _length);
        _inMaking = SoundScratch.Enlist(this);
        if (_inMaking && capacity >= SoundScratch.LentFrom)
        {
            _samples = SoundScratch.Borrow(capacity);
            _borrowed = true;
            Array.Clear(_samples, 0, _length);
        }
        else _samples = new float[capacity];
    }

    /// <summary>Hands lent memory back (the making it was lent for is over): the buffer is empty from now on.</summary>
    internal void GiveBack()
    {
        if (!_inMaking) return;
        _inMaking = false;
        if (_borrowed) SoundScratch.Return(_samples);
        _borrowed = false;
        _samples = s_givenBack;
        _length = 0;
    }

    public static SoundBuffer Silence(float seconds) => new(Synth.Frames(seconds));

    public SoundBuffer Copy()
    {
        var b = new SoundBuffer(_length, sampleRate);
        Array.Copy(_samples, b._samples, _length);
        return b;
    }

    /// <summary>Grows (with silence) to at least <paramref name="frames"/> samples.</summary>
    public SoundBuffer EnsureLength(int frames)
    {
        if (frames <= _length) return this;
        if (frames > _samples.Length) Grow(Math.Max(frames, _samples.Length * 3 / 2));
        Array.Clear(_samples, _length, frames - _length);
        _length = frames;
        return this;
    }

    void Grow(int capacity)
    {
        if (!_inMaking || capacity < SoundScratch.LentFrom) { Array.Resize(ref _samples, capacity); return; }
        var more = SoundScratch.Borrow(capacity);
        Array.Copy(_samples, more, _length);
        if (_borrowed) SoundScratch.Return(_samples);
        _samples = more;
        _borrowed = true;
    }

    /// <summary>Cuts to <paramref name="seconds"/> (or pads with silence), with a short fade so the cut is silent.</summary>
    public SoundBuffer Trim(float seconds)
    {
        int n = Synth.Frames(seconds);
        if (n > _length) return EnsureLength(n);
        _length = n;
        return FadeOut(MathF.Min(0.004f, seconds));
    }

    public SoundBuffer Gain(float gain)
    {
        for (int i = 0; i < _length; i++) _samples[i] *= gain;
        return this;
    }

    public SoundBuffer GainDb(float db) => Gain(Synth.DbToGain(db));

    public SoundBuffer FadeIn(float seconds)
    {
        int n = Math.Min(_length, Synth.Frames(seconds));
        for (int i = 0; i < n; i++) _samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / n);
        return this;
    }

    public SoundBuffer FadeOut(float seconds)
    {
        int n = Math.Min(_length, Synth.Frames(seconds));
        for (int i = 0; i < n; i++) _samples[_length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / n);
        if (n > 0) _samples[_length - 1] = 0f;
        return this;
    }

    /// <summary>Shapes the whole buffer with an envelope spanning its length.</summary>
    public SoundBuffer Shape(Envelope env)
    {
        float dur = duration, dt = 1f / sampleRate;
        for (int i = 0; i < _length; i++) _samples[i] *= env.At(i * dt, dur);
        return this;
    }

    /// <summary>Adds <paramref name="other"/> starting <paramref name="offsetSeconds"/> in, growing this buffer to fit.</summary>
    public SoundBuffer Mix(SoundBuffer other, float offsetSeconds = 0f, float gain = 1f)
    {
        int off = Math.Max(0, Synth.Frames(offsetSeconds));
        EnsureLength(off + other._length);
        for (int i = 0; i < other._length; i++) _samples[off + i] += other._samples[i] * gain;
        return this;
    }

    /// <summary>Gentle saturation (tanh): near-linear for quiet samples, rounding peaks off below ±1 instead of clipping them.</summary>
    public SoundBuffer SoftClip(float drive = 1f)
    {
        float d = MathF.Max(0.01f, drive);
        for (int i = 0; i < _length; i++) _samples[i] = MathF.Tanh(_samples[i] * d);
        return this;
    }

    /// <summary>
    /// A short feedback echo, the cheap cousin of a room: each repeat <paramref name="delaySeconds"/> later and
    /// <paramref name="feedback"/> quieter, slightly darkened; the buffer grows to hold the tail.
    /// </summary>
    public SoundBuffer Echo(float delaySeconds = 0.09f, float feedback = 0.35f, float mix = 0.3f, float damping = 0.3f)
    {
        int d = Math.Max(1, Synth.Frames(delaySeconds));
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        int tail = feedback <= 0f ? d : (int)MathF.Min(d * MathF.Ceiling(MathF.Log(0.001f) / MathF.Log(feedback)), sampleRate * 4f);
        int dryLen = _length;
        EnsureLength(dryLen + tail);
        // each wet sample reads only the one made d samples before it: a ring of d holds all the echo needs
        var ring = new float[d];
        float lp = 0f, a = 1f - Math.Clamp(damping, 0f, 0.95f);
        for (int i = 0, r = 0; i < _length; i++)
        {
            float back = ring[r];
            lp += a * (back - lp);
            float input = i < dryLen ? _samples[i] : 0f;
            float wet = input + feedback * lp;
            ring[r] = wet;
            if (++r == d) r = 0;
            _samples[i] = input + mix * (wet - input);
        }
        return FadeOut(0.01f);
    }

    public float Peak()
    {
        float p = 0f;
        for (int i = 0; i < _length; i++) p = MathF.Max(p, MathF.Abs(_samples[i]));
        return p;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDb"/> dBFS (silence stays silent).</summary>
    public SoundBuffer Normalize(float peakDb = -3f)
    {
        float p = Peak();
        return p < 1e-6f ? this : Gain(Synth.DbToGain(peakDb) / p);
    }

    public SoundBuffer Reverse()
    {
        Array.Reverse(_samples, 0, _length);
        return this;
    }

    /// <summary>Makes a mono clip of these samples.</summary>
    public AudioClip ToClip(string name) => AudioClip.Mono(name, _samples.AsSpan(0, _length), sampleRate);
}
