namespace Engine;

/// <summary>
/// A sound held in memory: float PCM in [-1, 1], one or two channels interleaved, at its own sample rate.
/// Clips are shared assets; a playing source reads the samples directly, so <see cref="SetData"/> is heard at once.
/// </summary>
public sealed class AudioClip : EngineAsset
{
    public const int DefaultFrequency = 44100;

    /// <summary>Fills a freshly created clip's samples (interleaved when stereo).</summary>
    public delegate void PCMReaderCallback(float[] data);

    /// <summary>Told where playback jumped to, in sample frames (kept for callers that pass one).</summary>
    public delegate void PCMSetPositionCallback(int position);

    float[] _data;

    /// <summary>Sample frames per channel.</summary>
    public int samples { get; }
    public int channels { get; }
    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }
    /// <summary>Duration in seconds.</summary>
    public float length => frequency > 0 ? samples / (float)frequency : 0f;

    /// <summary>Always true: clips are generated or loaded whole, never streamed.</summary>
    public bool preloadAudioData => true;

    /// <summary>True when the clip was made as a seamless loop (its end runs straight into its start).</summary>
    public bool isLoopable { get; set; }

    /// <summary>The interleaved samples the mixer reads.</summary>
    internal float[] data => _data;

    AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        this.name = name ?? "";
        samples = Math.Max(0, lengthSamples);
        this.channels = channels;
        this.frequency = frequency;
        _data = new float[samples * channels];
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
