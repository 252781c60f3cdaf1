namespace Vantor.Games.Breakable;

/// <summary>
/// The points of an object's hull without repeats: a point closer than a thousandth to one already kept is left out.
/// Kept points are filed by the small cube of space they lie in, so a new point is compared only with those in the
/// cubes round it (a piggy bank's thousand hull points, each compared with all before it, took most of its cut).
/// </summary>
sealed class HullPoints
{
    // twice the nearness asked for: a point within it lies in the same or a neighbouring cube, rounding and all
    const float Cube = 2e-3f;
    readonly List<Vector3> _points = new();
    readonly List<int> _nextInCube = new();
    readonly Dictionary<long, int> _firstInCube = new();

    public List<Vector3> Points => _points;

    public void Add(Vector3 v)
    {
        int cx = CubeOf(v.X), cy = CubeOf(v.Y), cz = CubeOf(v.Z);
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                for (int dz = -1; dz <= 1; dz++)
                {
                    if (!_firstInCube.TryGetValue(Key(cx + dx, cy + dy, cz + dz), out int i)) continue;
                    for (; i >= 0; i = _nextInCube[i])
                        if (Vector3.DistanceSquared(_points[i], v) < 1e-6f) return;
                }
        long key = Key(cx, cy, cz);
        _nextInCube.Add(_firstInCube.TryGetValue(key, out int first) ? first : -1);
        _firstInCube[key] = _points.Count;
        _points.Add(v);
    }

    static int CubeOf(float c) => (int)MathF.Floor(c / Cube);

    static long Key(int x, int y, int z) => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
