namespace Vantor.Games.ColorPages;

/// <summary>
/// The areas of a page rasterised once, at the paint layer's texels: each texel holds the number of the area that
/// covers it (1-based, 0 for none). Where areas overlap the later one wins, so an eye drawn over a face is its own
/// area and the face around it keeps the rest.
/// </summary>
public sealed class AreaMask
{
    public readonly int width, height;
    readonly byte[] _ids;

    readonly float _scale;

    public AreaMask(int width, int height, IReadOnlyList<AreaDef> areas, float texelsPerUnit = PageSpace.TexelsPerUnit)
    {
        this.width = width; this.height = height;
        _scale = texelsPerUnit;
        _ids = new byte[width * height];
        var xs = new List<float>();
        for (int a = 0; a < areas.Count && a < 255; a++)
            Rasterise(areas[a].polygon, (byte)(a + 1), xs);
    }

    /// <summary>The area at a texel (−1 for none or off the layer).</summary>
    public int AreaAt(int col, int row) => col < 0 || row < 0 || col >= width || row >= height ? -1 : _ids[row * width + col] - 1;

    /// <summary>The texels that belong to any of the given areas: where a step's paint may go.</summary>
    public bool[] Allowed(IEnumerable<int> areas)
    {
        var want = new bool[256];
        foreach (var a in areas) if (a >= 0 && a < 255) want[a + 1] = true;
        var allowed = new bool[_ids.Length];
        for (int i = 0; i < _ids.Length; i++) allowed[i] = want[_ids[i]];
        return allowed;
    }

    // even-odd scanline fill at texel centres
    void Rasterise(Vector2[] poly, byte id, List<float> xs)
    {
        var t = Array.ConvertAll(poly, p => new Vector2((p.X - PageSpace.Left) * _scale, (p.Y - PageSpace.Bottom) * _scale));
        float yMin = t.Min(p => p.Y), yMax = t.Max(p => p.Y);
        int r0 = Math.Max(0, (int)MathF.Floor(yMin)), r1 = Math.Min(height - 1, (int)MathF.Ceiling(yMax));
        for (int row = r0; row <= r1; row++)
        {
            float y = row + 0.5f;
            xs.Clear();
            for (int i = 0, j = t.Length - 1; i < t.Length; j = i++)
            {
                var a = t[i]; var b = t[j];
                if ((a.Y > y) == (b.Y > y)) continue;
                xs.Add(a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X));
            }
            xs.Sort();
            for (int k = 0; k + 1 < xs.Count; k += 2)
            {
                int c0 = Math.Max(0, (int)MathF.Ceiling(xs[k] - 0.5f));
                int c1 = Math.Min(width - 1, (int)MathF.Floor(xs[k + 1] - 0.5f));
                if (c0 <= c1) Array.Fill(_ids, id, row * width + c0, c1 - c0 + 1);
            }
        }
    }
}
