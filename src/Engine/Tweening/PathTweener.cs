/*
 * Turns the waypoints into a polyline with running lengths in Startup, then has Apply convert
 * progress to a distance and interpolate inside the segment that holds it. The points and lengths
 * arrays share indexes and must be rebuilt together. The last segment used is remembered as a
 * starting place for the next search.
 */
namespace Engine.Tweening;

/// <summary>
/// Moves through waypoints, starting from where the target is when the tween starts, at constant speed along
/// the path. A Catmull-Rom path is sampled into short straight segments once, at the start.
/// </summary>
internal sealed class PathTweener : Tweener
{
    const int SamplesPerSegment = 16;
    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    readonly Vector3[] _waypoints;
    readonly PathType _type;
    Vector3[] _points = Array.Empty<Vector3>();
    float[] _lengths = Array.Empty<float>();
    int _lastSegment;

    public PathTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration, PathType type)
    {
        _getter = getter;
        _setter = setter;
        // The copy keeps later edits to the caller's array from changing the path.
        _waypoints = (Vector3[])waypoints.Clone();
        _type = type;
        this.duration = duration > 0f ? duration : 0f;
    }

    internal override bool Startup()
    {
        Vector3 start;
        try { start = _getter(); }
        catch (Exception e) { return Guard(e); }
        var control = new List<Vector3>(_waypoints.Length + 1) { start };
        foreach (var w in _waypoints) control.Add(isRelative ? start + w : w);
        // With one waypoint there are only two control points, so the curve is skipped and a
        // straight line is used.
        _points = _type == PathType.CatmullRom && control.Count > 2 ? Sample(control) : control.ToArray();
        _lengths = new float[_points.Length];
        // Each entry is the distance from the start: points at 0, 3 and 7 on one axis give 0, 3,
        // 7.
        for (int i = 1; i < _points.Length; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        return true;
    }

    static Vector3[] Sample(List<Vector3> c)
    {
        var list = new List<Vector3>((c.Count - 1) * SamplesPerSegment + 1);
        for (int i = 0; i < c.Count - 1; i++)
        {
            // Clamped indexes repeat the first and last points where the curve has no neighbour
            // beyond its ends.
            Vector3 p0 = c[Math.Max(i - 1, 0)], p1 = c[i], p2 = c[i + 1], p3 = c[Math.Min(i + 2, c.Count - 1)];
            // Stops short of t = 1 because that point is the next segment's first sample; the
            // final point is added after the loops.
            for (int s = 0; s < SamplesPerSegment; s++)
            {
                float t = s / (float)SamplesPerSegment, t2 = t * t, t3 = t2 * t;
                list.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }
        list.Add(c[^1]);
        return list.ToArray();
    }

    internal override void Apply(float k, int increments)
    {
        int n = _points.Length;
        if (n == 0) return;
        float total = _lengths[n - 1];
        if (k >= 1f || total <= 0f || n == 1) { _setter(_points[n - 1]); return; }
        float d = MathF.Max(0f, k) * total;
        int i = _lastSegment;
        // Moving backward, as in a yoyo, puts the distance before the remembered segment, so the
        // search restarts from the first.
        if (i >= n - 1 || _lengths[i] > d) i = 0;
        while (i < n - 2 && _lengths[i + 1] < d) i++;
        _lastSegment = i;
        float seg = _lengths[i + 1] - _lengths[i];
        // Coinciding points give a segment of zero length, which must not be divided by.
        float f = seg > 0f ? (d - _lengths[i]) / seg : 0f;
        _setter(Vector3.Lerp(_points[i], _points[i + 1], f));
    }

    internal override void SetFrom(bool relative) { }
}
