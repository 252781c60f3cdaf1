using System.Runtime.CompilerServices;
using Engine.Threading;

namespace Engine;

/// <summary>
/// A sound held in memory: float PCM in [-1, 1], one or two channels interleaved, at its own sample rate.
/// Clips are shared assets; a playing source reads the samples directly, so <see cref="SetData"/> is heard at once.
/// A clip may be handed out before its samples are made (<see cref="Synth.KeptLater(string, Func{AudioClip})"/>): the
/// first look at what they hold (its length, name, samples, or playing it) waits for them.
/// </summary>
public sealed class AudioClip : EngineAsset
{
    public const int DefaultFrequency = 44100;

    /// <summary>Fills a freshly created clip's samples (interleaved when stereo).</summary>
    public delegate void PCMReaderCallback(float[] data);

    /// <summary>Told where playback jumped to, in sample frames (kept for callers that pass one).</summary>
    public delegate void PCMSetPositionCallback(int position);

    float[] _data;
    int _samples, _channels, _frequency;
    bool _loopable;

    // samples still being made elsewhere, taken at the first look at them; with the shape known ahead (length,
    // channels, rate, name, looping) only the samples themselves wait
    SideJob<AudioClip?>? _coming;
    bool _shapeKnown;
    static readonly object s_arriving = new();

    /// <summary>Sample frames per channel.</summary>
    public int samples { get { Shape(); return _samples; } }
    public int channels { get { Shape(); return _channels; } }
    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get { Shape(); return _frequency; } }
    /// <summary>Duration in seconds.</summary>
    public float length => frequency > 0 ? samples / (float)frequency : 0f;

    /// <summary>Always true: clips are generated or loaded whole, never streamed.</summary>
    public bool preloadAudioData => true;

    /// <summary>True when the clip was made as a seamless loop (its end runs straight into its start).</summary>
    public bool isLoopable
    {
        get { Shape(); return _loopable; }
        set { Samples(); _loopable = value; }
    }

    public override string name
    {
        get { Shape(); return base.name; }
        set => base.name = value;
    }

    /// <summary>The interleaved samples the mixer reads.</summary>
    internal float[] data { get { Samples(); return _data; } }

    /// <summary>Whether the samples are still being made while the clip's shape is known (a source may play it silent).</summary>
    internal bool samplesComing => _shapeKnown && Volatile.Read(ref _coming) is not null;

    AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        this.name = name ?? "";
        _samples = Math.Max(0, lengthSamples);
        _channels = channels;
        _frequency = frequency;
        _data = new float[_samples * channels];
    }

    AudioClip(string name, SideJob<AudioClip?> coming, int lengthSamples, int channels, int frequency, bool loopable, bool shapeKnown)
    {
        base.name = name ?? "";
        _samples = lengthSamples;
        _channels = channels;
        _frequency = frequency;
        _loopable = loopable;
        _data = Array.Empty<float>();
        _shapeKnown = shapeKnown;
        _coming = coming;
    }

    /// <summary>A clip whose samples <paramref name="coming"/> makes; with no shape given, its shape waits for them too.</summary>
    internal static AudioClip Coming(string name, SideJob<AudioClip?> coming) => new(name, coming, 0, 1, DefaultFrequency, false, false);

    /// <summary>A clip of a known shape whose samples <paramref name="coming"/> makes (a differing made clip is logged and taken as made).</summary>
    internal static AudioClip Coming(string name, SideJob<AudioClip?> coming, int lengthSamples, int channels, int frequency, bool loopable)
        => new(name, coming, Math.Max(0, lengthSamples), channels, frequency, loopable, true);

    void Shape()
    {
        if (!_shapeKnown && Volatile.Read(ref _coming) is not null) Arrive();
    }

    void Samples()
    {
        if (Volatile.Read(ref _coming) is not null) Arrive();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    void Arrive()
    {
        lock (s_arriving)
        {
            var job = _coming;
            if (job is null) return;
            AudioClip? made = null;
            try { made = job.Join(); }
            catch (Exception e) { Debug.LogException(e); }
            if (made is null)
            {
                // a sound that could not be made stays silent, as one made here would
                _samples = 0;
                _data = Array.Empty<float>();
            }
            else
            {
                if (_shapeKnown && (made._samples != _samples || made._channels != _channels || made._frequency != _frequency
                    || made._loopable != _loopable || made.name != base.name))
                    Debug.LogError($"The sound '{base.name}' was made as '{made.name}' ({made._samples} frames, {made._channels} channels, {made._frequency} Hz, looping {made._loopable}), not as announced; it plays as made.");
                _data = made._data;
                _samples = made._samples;
                _channels = made._channels;
                _frequency = made._frequency;
                _loopable = made._loopable;
                base.name = made.name;
            }
            Volatile.Write(ref _coming, null);
        }
    }

    /// <summary>
    /// Makes an empty (silent) clip. Channels must be 1 or 2 and the frequency 1000..192000 Hz; anything else is
    /// logged and corrected so that a bad argument costs a warning, not a crash.
    /// </summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream = false,
        PCMReaderCallback? pcmreadercallback = null, PCMSetPositionCallback? pcmsetpositioncallback = null)
    {
        if (channels is < 1 or > 2)
        {
            Debug.LogWarning($"AudioClip '{name}': {channels} channels is not supported; using {(channels < 1 ? 1 : 2)}.");
            channels = channels < 1 ? 1 : 2;
        }
        if (frequency is < 1000 or > 192000)
        {
            Debug.LogWarning($"AudioClip '{name}': a sample rate of {frequency} Hz is out of range; using {DefaultFrequency}.");
            frequency = DefaultFrequency;
        }
        if (lengthSamples < 0)
        {
            Debug.LogWarning($"AudioClip '{name}': negative length; the clip is empty.");
            lengthSamples = 0;
        }
        var clip = new AudioClip(name ?? "", lengthSamples, channels, frequency);
        if (pcmreadercallback is not null)
        {
            try
            {
                pcmreadercallback(clip._data);
                clip.Sanitize(0, clip._data.Length);
            }
            catch (Exception e) { Debug.LogException(e, clip); }
        }
        return clip;
    }

    /// <summary>A mono clip made from the given samples (copied).</summary>
    public static AudioClip FromSamples(string name, float[] mono, int frequency = DefaultFrequency)
    {
        var clip = Create(name, mono.Length, 1, frequency);
        clip.SetData(mono, 0);
        return clip;
    }

    /// <summary>A mono clip of a copy of <paramref name="mono"/>, cleaned as <see cref="SetData"/> cleans it (one copy, straight into the clip).</summary>
    internal static AudioClip Mono(string name, ReadOnlySpan<float> mono, int frequency)
    {
        var clip = Create(name, mono.Length, 1, frequency);
        var d = clip._data;
        for (int i = 0; i < d.Length; i++) d[i] = Clean(mono[i]);
        return clip;
    }

    /// <summary>Cleans samples written straight into <see cref="data"/> as <see cref="SetData"/> would have.</summary>
    internal void CleanSamples() => Sanitize(0, data.Length);

    /// <summary>A stereo clip from two channels of equal length (copied).</summary>
    public static AudioClip FromStereo(string name, float[] left, float[] right, int frequency = DefaultFrequency)
    {
        int n = Math.Min(left.Length, right.Length);
        var clip = Create(name, n, 2, frequency);
        var d = clip._data;
        for (int i = 0; i < n; i++) { d[2 * i] = left[i]; d[2 * i + 1] = right[i]; }
        clip.Sanitize(0, d.Length);
        return clip;
    }

    /// <summary>Copies samples, starting at sample frame <paramref name="offsetSamples"/>, into <paramref name="data"/> (interleaved).</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        Samples();
        if (data is null || offsetSamples < 0 || offsetSamples > samples) return false;
        int start = offsetSamples * channels;
        int n = Math.Min(data.Length, _data.Length - start);
        Array.Copy(_data, start, data, 0, n);
        return true;
    }

    /// <summary>
    /// Writes interleaved samples from sample frame <paramref name="offsetSamples"/> on; what does not fit wraps to the start,
    /// as a ring. NaN becomes silence and values are kept inside [-1, 1].
    /// </summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        Samples();
        if (data is null || offsetSamples < 0 || _data.Length == 0) return false;
        int total = _data.Length;
        int pos = (offsetSamples % Math.Max(1, samples)) * channels;
        int n = Math.Min(data.Length, total);
        for (int i = 0; i < n; i++)
        {
            _data[pos] = Clean(data[i]);
            if (++pos == total) pos = 0;
        }
        return true;
    }

    void Sanitize(int from, int count)
    {
        for (int i = from; i < from + count; i++) _data[i] = Clean(_data[i]);
    }

    static float Clean(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
}
