using Engine.Art;

namespace Game21;

/// <summary>
/// The distance to a closed outline (a toy part's hull, or its hole): the very value <see cref="Sdf.Polygon"/> gives,
/// for a picture painted on one thread. Such a picture asks the pixels of a tile one after another, so the edges that
/// can be nearest to some point of the tile, and those that can cross a row of it, are found once a tile; each point
/// then asks those few instead of every edge (nearly all of a toy's painting was its outlines' distances).
/// </summary>
public sealed class ToyOutline
{
    // the canvas' tile: every point the painter asks while it works a tile lies in it
    const int Tile = 8;
    // from a tile's centre to its corners
    static readonly float HalfDiagonal = Tile * 0.5f * MathF.Sqrt(2f);

    // an edge from one corner towards the one before it, with the sums every distance to it starts from
    readonly record struct Edge(Vector2 from, Vector2 along, float lengthSquared);

    readonly Vector2[] _v;
    readonly Edge[] _near;
    readonly (Vector2 at, Vector2 before)[] _crossing;
    int _nearCount, _crossingCount;
    int _tileX = int.MinValue, _tileY = int.MinValue;
    bool _sorted;
    readonly int _thread = Environment.CurrentManagedThreadId;

    public ToyOutline(Vector2[] points)
    {
        _v = points;
        _near = new Edge[points.Length];
        _crossing = new (Vector2, Vector2)[points.Length];
    }

    // precompiled like the rest of the game (no attribute asking for the full compiler): a first visit would otherwise
    // stop every worker painting a toy while it is compiled, and the precompiled code is about as fast here
    public float Distance(Vector2 p)
    {
        var v = _v;
        // asked from another thread, the tile's lists are not this caller's to use
        if (Environment.CurrentManagedThreadId != _thread || v.Length < 3) return Sdf.Polygon(p, v);
        int tx = (int)MathF.Floor(p.X / Tile), ty = (int)MathF.Floor(p.Y / Tile);
        // the first point of a tile is most often its centre, asked only to learn that the tile is far from the
        // outline or deep inside: the lists are worth finding from a second point of the tile on
        if (tx != _tileX || ty != _tileY)
        {
            _tileX = tx; _tileY = ty; _sorted = false;
            return Sdf.Polygon(p, v);
        }
        if (!_sorted) Sort(tx, ty);
        // the least of the same sums over the edges that can hold it (and the first corner, where the full count starts)
        float d = Vector2.DistanceSquared(p, v[0]);
        var near = _near;
        for (int k = 0; k < _nearCount; k++)
        {
            ref readonly var n = ref near[k];
            var w = p - n.from;
            var b = w - n.along * Math.Clamp(Vector2.Dot(w, n.along) / n.lengthSquared, 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
        }
        // the side: a crossing of the row to the right of p, counted over the edges spanning the tile's rows (no other
        // edge spans p's height)
        bool inside = false;
        var crossing = _crossing;
        for (int k = 0; k < _crossingCount; k++)
        {
            var (a, z) = crossing[k];
            if ((a.Y > p.Y) != (z.Y > p.Y) && p.X < (z.X - a.X) * (p.Y - a.Y) / (z.Y - a.Y) + a.X) inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    }

    // the tile's lists: an edge farther from the centre than the nearest one and the tile's diagonal (a pixel more for
    // rounding) is farther from every point of the tile than that point's nearest; an edge wholly above or wholly at
    // or below the tile's rows is crossed by no row of it
    void Sort(int tx, int ty)
    {
        _sorted = true;
        var v = _v;
        float yLo = ty * Tile, yHi = yLo + Tile;
        var c = new Vector2(tx * Tile + Tile * 0.5f, yLo + Tile * 0.5f);
        Span<float> dist = v.Length <= 256 ? stackalloc float[v.Length] : new float[v.Length];
        float nearest = Vector2.Distance(c, v[0]);
        _crossingCount = 0;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i]; var w = c - v[i];
            dist[i] = (w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(1e-9f, e.LengthSquared()), 0f, 1f)).Length();
            nearest = MathF.Min(nearest, dist[i]);
            if (!(MathF.Min(v[i].Y, v[j].Y) >= yHi || MathF.Max(v[i].Y, v[j].Y) <= yLo)) _crossing[_crossingCount++] = (v[i], v[j]);
        }
        float reach = nearest + 2f * HalfDiagonal + 1f;
        _nearCount = 0;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            if (dist[i] > reach) continue;
            var e = v[j] - v[i];
            _near[_nearCount++] = new Edge(v[i], e, MathF.Max(1e-9f, e.LengthSquared()));
        }
    }
}
