using System.Runtime.CompilerServices;
using Engine.Art;

namespace Vantor.Kit;

/// <summary>
/// A polygon's signed distance, bit for bit what <see cref="Sdf.Polygon"/> gives, for a picture that asks it at every
/// pixel near the shape: each square of the picture is told once which edges can be nearest anywhere in it, and each
/// row of pixel centres where the edges cross it, so a pixel asks a few edges instead of every one (a heart has
/// seventy-two). The nearest edge is always among those asked and the crossings are the same sums, so the distance and
/// its sign come out the same; a point off the squares, or between rows, asks every edge as before. A square's edges
/// are found the first time a point in it is asked (only the squares near the shape ever are). Any number of threads
/// may ask it at once.
/// </summary>
public sealed class PolygonField
{
    const int Cell = 8;
    // beyond what rounding can move the distances by
    const float Slack = 0.5f;

    readonly Vector2[] _v;
    // per edge i (from point i to the point before it): its direction and the squared length the distance divides by
    readonly Vector2[] _e;
    readonly float[] _len2;
    readonly float _minY, _maxY;

    readonly Vector2 _gridFrom;
    readonly int _cols, _rows;
    readonly int[]?[] _cells;

    readonly int _rowFrom;
    readonly int[] _rowStart;
    readonly float[] _crossings;

    /// <param name="points">The polygon, as <see cref="Sdf.Polygon"/> takes it.</param>
    /// <param name="from">The lower left corner of the region asked most (pixels).</param>
    /// <param name="to">Its upper right corner.</param>
    public PolygonField(Vector2[] points, Vector2 from, Vector2 to)
    {
        if (points.Length < 3) throw new ArgumentException("a polygon needs three points", nameof(points));
        _v = points;
        int n = points.Length;
        _e = new Vector2[n];
        _len2 = new float[n];
        _minY = float.MaxValue; _maxY = float.MinValue;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            _e[i] = points[j] - points[i];
            _len2[i] = MathF.Max(1e-9f, _e[i].LengthSquared());
            _minY = MathF.Min(_minY, points[i].Y);
            _maxY = MathF.Max(_maxY, points[i].Y);
        }

        _gridFrom = new Vector2(MathF.Floor(from.X), MathF.Floor(from.Y));
        _cols = Math.Max(1, (int)MathF.Ceiling((to.X - _gridFrom.X) / Cell));
        _rows = Math.Max(1, (int)MathF.Ceiling((to.Y - _gridFrom.Y) / Cell));
        _cells = new int[]?[_cols * _rows];

        _rowFrom = (int)MathF.Floor(_minY) - 1;
        int rowTo = (int)MathF.Ceiling(_maxY) + 1;
        (_rowStart, _crossings) = Crossings(rowTo - _rowFrom);
    }

    // half a square's diagonal: no point of it lies farther from its centre
    static readonly float HalfDiagonal = Cell * MathF.Sqrt(2f) * 0.5f;

    // the edges that can be nearest to some point of square c: a distance moves no faster than the point, so every
    // point of the square lies within the half diagonal of the distances at its centre; an edge farther from the centre
    // than the nearest edge is, by the whole diagonal, is nearer no point of it (nor one whose bounding box lies that
    // far off the square)
    int[] NearEdges(int c)
    {
        int n = _v.Length;
        var lo = _gridFrom + new Vector2(c % _cols * Cell, c / _cols * Cell);
        var hi = lo + new Vector2(Cell, Cell);
        var mid = (lo + hi) * 0.5f;
        Span<float> atMid = stackalloc float[n];
        float nearest = float.MaxValue;
        for (int i = 0; i < n; i++) nearest = MathF.Min(nearest, atMid[i] = MathF.Sqrt(EdgeDistanceSquared(mid, i)));
        float most = nearest + HalfDiagonal + Slack;
        int count = 0;
        Span<int> picked = stackalloc int[n];
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            if (atMid[i] - HalfDiagonal > most) continue;
            var a = _v[i]; var b = _v[j];
            float dx = MathF.Max(0f, MathF.Max(MathF.Min(a.X, b.X) - hi.X, lo.X - MathF.Max(a.X, b.X)));
            float dy = MathF.Max(0f, MathF.Max(MathF.Min(a.Y, b.Y) - hi.Y, lo.Y - MathF.Max(a.Y, b.Y)));
            if (MathF.Sqrt(dx * dx + dy * dy) > most) continue;
            picked[count++] = i;
        }
        var edges = picked[..count].ToArray();
        // another thread may have found them meanwhile: the same edges either way
        return Interlocked.CompareExchange(ref _cells[c], edges, null) ?? edges;
    }

    // where each edge crosses each row of pixel centres the field spans, with the very sums the crossing test makes
    (int[] start, float[] xs) Crossings(int rows)
    {
        var start = new int[rows + 1];
        var xs = new List<float>();
        for (int r = 0; r < rows; r++)
        {
            float y = _rowFrom + r + 0.5f;
            for (int i = 0, j = _v.Length - 1; i < _v.Length; j = i, i++)
                if ((_v[i].Y > y) != (_v[j].Y > y)) xs.Add((_v[j].X - _v[i].X) * (y - _v[i].Y) / (_v[j].Y - _v[i].Y) + _v[i].X);
            start[r + 1] = xs.Count;
        }
        return (start, xs.ToArray());
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float EdgeDistanceSquared(Vector2 p, int i)
    {
        var e = _e[i]; var w = p - _v[i];
        var b = w - e * Math.Clamp(Vector2.Dot(w, e) / _len2[i], 0f, 1f);
        return b.LengthSquared();
    }

    /// <summary>Signed distance to the polygon (negative inside), as <see cref="Sdf.Polygon"/> gives it.</summary>
    // compiled whole at first use: it is asked at every pixel near the shape
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        float d = Vector2.DistanceSquared(p, _v[0]);
        int cx = (int)MathF.Floor((p.X - _gridFrom.X) / Cell), cy = (int)MathF.Floor((p.Y - _gridFrom.Y) / Cell);
        if (cx >= 0 && cx < _cols && cy >= 0 && cy < _rows)
        {
            int c = cy * _cols + cx;
            var near = _cells[c] ?? NearEdges(c);
            for (int k = 0; k < near.Length; k++) d = MathF.Min(d, EdgeDistanceSquared(p, near[k]));
        }
        else
            for (int i = 0; i < _v.Length; i++) d = MathF.Min(d, EdgeDistanceSquared(p, i));
        return (Inside(p) ? -1f : 1f) * MathF.Sqrt(d);
    }

    bool Inside(Vector2 p)
    {
        // no edge straddles a row outside the polygon's height
        if (!(p.Y >= _minY && p.Y < _maxY)) return false;
        bool inside = false;
        int r = (int)MathF.Floor(p.Y) - _rowFrom;
        if (r >= 0 && r + 1 < _rowStart.Length && _rowFrom + r + 0.5f == p.Y)
        {
            for (int k = _rowStart[r], end = _rowStart[r + 1]; k < end; k++) if (p.X < _crossings[k]) inside = !inside;
            return inside;
        }
        for (int i = 0, j = _v.Length - 1; i < _v.Length; j = i, i++)
            if ((_v[i].Y > p.Y) != (_v[j].Y > p.Y) && p.X < (_v[j].X - _v[i].X) * (p.Y - _v[i].Y) / (_v[j].Y - _v[i].Y) + _v[i].X) inside = !inside;
        return inside;
    }
}
