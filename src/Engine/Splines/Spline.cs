namespace Engine.Splines;

/// <summary>
/// A Catmull-Rom curve through control points given in the object's local space. Distances along it are in
/// world units: an arc-length table, rebuilt when the points or the object's transform change, turns a
/// distance into a point. <see cref="Changed"/> tells listeners (meshes built along the curve) to rebuild.
/// </summary>
public sealed class Spline : Component
{
    const int StepsPerSegment = 24;

    readonly List<Vector3> _points = new();
    Vector3? _before, _after;
    bool _closed;
    float[] _table = Array.Empty<float>();   // distance from the start at each sample
    Vector3[] _samples = Array.Empty<Vector3>();
    bool _dirty = true;
    int _builtVersion = -1;

    /// <summary>Raised after the curve's shape changed.</summary>
    public event Action<Spline>? Changed;

    /// <summary>Whether the curve runs on from the last point back to the first.</summary>
    public bool closed { get => _closed; set { if (_closed == value) return; _closed = value; MarkChanged(); } }

    public int pointCount => _points.Count;
    public Vector3 GetLocalPoint(int i) => _points[i];

    /// <summary>
    /// Sets the control points. <paramref name="before"/> and <paramref name="after"/> are the neighbours beyond the
    /// ends when this curve continues another: they steer the end directions so joined curves meet without a kink.
    /// </summary>
    public void SetPoints(IEnumerable<Vector3> localPoints, Vector3? before = null, Vector3? after = null)
    {
        _points.Clear();
        _points.AddRange(localPoints);
        _before = before;
        _after = after;
        MarkChanged();
    }

    /// <summary>The curve's length in world units.</summary>
    public float length { get { Ensure(); return _table.Length == 0 ? 0f : _table[^1]; } }

    /// <summary>Points of the curve in world space, evenly spaced in its parameter (dense enough to draw it).</summary>
    public IReadOnlyList<Vector3> sampledPositions { get { Ensure(); return _samples; } }

    /// <summary>The world point at a distance from the start, clamped to the curve (wrapping when closed).</summary>
    public Vector3 GetPointAtDistance(float distance)
    {
        Ensure();
        if (_samples.Length == 0) return transform.position;
        if (_samples.Length == 1) return _samples[0];
        int i = Locate(ref distance, out float f);
        return Vector3.Lerp(_samples[i], _samples[i + 1], f);
    }

    /// <summary>The unit direction of travel at a distance from the start.</summary>
    public Vector3 GetTangentAtDistance(float distance)
    {
        Ensure();
        if (_samples.Length < 2) return Vector3.UnitZ;
        int i = Locate(ref distance, out _);
        var d = _samples[i + 1] - _samples[i];
        return d.LengthSquared() < 1e-12f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    int Locate(ref float distance, out float fraction)
    {
        float total = _table[^1];
        if (_closed && total > 0f) { distance %= total; if (distance < 0f) distance += total; }
        distance = Math.Clamp(distance, 0f, total);
        int lo = 0, hi = _table.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_table[mid] <= distance) lo = mid; else hi = mid;
        }
        float span = _table[hi] - _table[lo];
        fraction = span <= 1e-9f ? 0f : (distance - _table[lo]) / span;
        return lo;
    }

    /// <summary>Forgets the table so it is rebuilt on the next read, and tells listeners.</summary>
    public void MarkChanged()
    {
        _dirty = true;
        Changed?.Invoke(this);
    }

    void Ensure()
    {
        int version = gameObject is null ? 0 : transform.version;
        if (!_dirty && version == _builtVersion) return;
        _dirty = false;
        _builtVersion = version;
        Build();
    }

    void Build()
    {
        int n = _points.Count;
        if (n == 0) { _samples = Array.Empty<Vector3>(); _table = Array.Empty<float>(); return; }
        var world = new Vector3[n];
        for (int i = 0; i < n; i++) world[i] = transform.TransformPoint(_points[i]);
        _beforeWorld = _before is { } b ? transform.TransformPoint(b) : null;
        _afterWorld = _after is { } a ? transform.TransformPoint(a) : null;
        if (n == 1) { _samples = world; _table = new[] { 0f }; return; }
        int segments = _closed ? n : n - 1;
        _samples = new Vector3[segments * StepsPerSegment + 1];
        _table = new float[_samples.Length];
        int k = 0;
        for (int s = 0; s < segments; s++)
        {
            var p0 = Control(world, s - 1); var p1 = Control(world, s);
            var p2 = Control(world, s + 1); var p3 = Control(world, s + 2);
            for (int j = 0; j < StepsPerSegment; j++)
                _samples[k++] = CatmullRom.Point(p0, p1, p2, p3, j / (float)StepsPerSegment);
        }
        _samples[k] = _closed ? world[0] : world[n - 1];
        for (int i = 1; i < _samples.Length; i++) _table[i] = _table[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    Vector3? _beforeWorld, _afterWorld;

    // an open curve repeats its end points so it starts and ends on them, unless it was given its neighbours
    Vector3 Control(Vector3[] w, int i)
    {
        int n = w.Length;
        if (_closed) return w[((i % n) + n) % n];
        if (i < 0 && _beforeWorld is { } b) return b;
        if (i >= n && _afterWorld is { } a) return a;
        return w[Math.Clamp(i, 0, n - 1)];
    }
}
