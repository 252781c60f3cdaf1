namespace Engine;

/// <summary>
/// A value over time through keyframes, joined by cubic segments shaped by the keys' tangents
/// (an infinite tangent holds the value until the next key). Outside the keys it clamps, loops or ping-pongs.
/// </summary>
public sealed class AnimationCurve : ICloneOnInstantiate
{
    Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = (Keyframe[])(keys ?? Array.Empty<Keyframe>()).Clone();
        Array.Sort(_keys, (a, b) => a.time.CompareTo(b.time));
    }

    public WrapMode preWrapMode { get; set; } = WrapMode.ClampForever;
    public WrapMode postWrapMode { get; set; } = WrapMode.ClampForever;

    public Keyframe[] keys
    {
        get => (Keyframe[])_keys.Clone();
        set { _keys = (Keyframe[])(value ?? Array.Empty<Keyframe>()).Clone(); Array.Sort(_keys, (a, b) => a.time.CompareTo(b.time)); }
    }

    public int length => _keys.Length;
    public Keyframe this[int i] => _keys[i];

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0, slope), new Keyframe(timeEnd, valueEnd, slope, 0));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart, 0, 0), new Keyframe(timeEnd, valueEnd, 0, 0));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value, 0, 0), new Keyframe(timeEnd, value, 0, 0));

    /// <summary>A curve through the points joined by straight lines.</summary>
    public static AnimationCurve LinearKeys(params (float time, float value)[] points)
    {
        var c = new AnimationCurve(points.Select(p => new Keyframe(p.time, p.value)).ToArray());
        c.SetLinearTangents();
        return c;
    }

    /// <summary>A curve through the points with smooth (auto) tangents.</summary>
    public static AnimationCurve SmoothKeys(params (float time, float value)[] points)
    {
        var c = new AnimationCurve(points.Select(p => new Keyframe(p.time, p.value)).ToArray());
        c.SetSmoothTangents();
        return c;
    }

    /// <summary>Adds a key with smooth tangents; returns its index, or −1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value)
    {
        int i = AddKey(new Keyframe(time, value));
        if (i >= 0) { SmoothTangents(i, 0f); if (i > 0) SmoothTangents(i - 1, 0f); if (i < _keys.Length - 1) SmoothTangents(i + 1, 0f); }
        return i;
    }

    public int AddKey(Keyframe key)
    {
        foreach (var k in _keys) if (k.time == key.time) return -1;
        var list = _keys.ToList();
        list.Add(key);
        list.Sort((a, b) => a.time.CompareTo(b.time));
        _keys = list.ToArray();
        return Array.FindIndex(_keys, k => k.time == key.time);
    }

    public int MoveKey(int index, Keyframe key)
    {
        RemoveKey(index);
        return AddKey(key);
    }

    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)_keys.Length) return;
        var list = _keys.ToList();
        list.RemoveAt(index);
        _keys = list.ToArray();
    }

    public void ClearKeys() => _keys = Array.Empty<Keyframe>();

    /// <summary>Tangents that run straight to the neighbouring keys.</summary>
    public void SetLinearTangents()
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            if (i > 0) _keys[i].inTangent = Slope(_keys[i - 1], _keys[i]);
            if (i < _keys.Length - 1) _keys[i].outTangent = Slope(_keys[i], _keys[i + 1]);
        }
    }

    /// <summary>Smooth tangents on every key (flat at the ends).</summary>
    public void SetSmoothTangents()
    {
        for (int i = 0; i < _keys.Length; i++) SmoothTangents(i, 0f);
    }

    /// <summary>Makes a key's tangents equal, along the line between its neighbours (flat at the ends).</summary>
    public void SmoothTangents(int index, float weight)
    {
        if ((uint)index >= (uint)_keys.Length) return;
        float t = 0f;
        if (index > 0 && index < _keys.Length - 1)
        {
            var a = _keys[index - 1]; var b = _keys[index + 1];
            t = b.time == a.time ? 0f : (b.value - a.value) / (b.time - a.time);
        }
        _keys[index].inTangent = _keys[index].outTangent = t;
    }

    static float Slope(Keyframe a, Keyframe b) => b.time == a.time ? 0f : (b.value - a.value) / (b.time - a.time);

    public float Evaluate(float time)
    {
        var k = _keys;
        if (k.Length == 0) return 0f;
        if (k.Length == 1) return k[0].value;
        float start = k[0].time, end = k[^1].time, len = end - start;
        if (time < start) time = Wrap(time, start, len, preWrapMode);
        else if (time > end) time = Wrap(time, start, len, postWrapMode);
        if (time <= start) return k[0].value;
        if (time >= end) return k[^1].value;

        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].time <= time) lo = mid; else hi = mid;
        }
        return Segment(k[lo], k[hi], time);
    }

    static float Wrap(float time, float start, float len, WrapMode mode)
    {
        if (len <= 0f) return start;
        return mode switch
        {
            WrapMode.Loop => start + Mathf.Repeat(time - start, len),
            WrapMode.PingPong => start + Mathf.PingPong(time - start, len),
            _ => time,
        };
    }

    internal static float Segment(in Keyframe a, in Keyframe b, float time)
    {
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float s = (time - a.time) / dt, s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.value + (s3 - 2 * s2 + s) * dt * a.outTangent
             + (-2 * s3 + 3 * s2) * b.value + (s3 - s2) * dt * b.inTangent;
    }

    public AnimationCurve Clone() => new(_keys) { preWrapMode = preWrapMode, postWrapMode = postWrapMode };
    object ICloneOnInstantiate.CloneForInstance() => Clone();
}
