namespace GamePictureColoring;

/// <summary>
/// The drawing board pictures are authored on: filled shapes painted one over another into a grid of shape
/// labels (later shapes cover earlier ones), plus ink strokes that become outline. Each shape carries the
/// palette index its areas are to be coloured with (negative: left white). Picture y grows upward.
/// </summary>
public sealed class PictureSketch
{
    public const int Ink = -1;
    public readonly int width, height;
    /// <summary>Shape label per pixel (row-major from the bottom row); <see cref="Ink"/> for outline.</summary>
    public readonly int[] labels;
    readonly List<int> _shapeColors = new();
    public readonly List<Color> palette = new();

    public PictureSketch(int width, int height, int backgroundColor)
    {
        this.width = width; this.height = height;
        // drawn for the book's files, the grid is lent by the drawing run
        labels = RegionScratch.Lent?.Labels(width * height) ?? new int[width * height];
        _shapeColors.Add(backgroundColor);
    }

    public int ShapeCount => _shapeColors.Count;
    public int ColorOfShape(int shape) => _shapeColors[shape];

    /// <summary>Adds a palette colour from a hex text and answers its index.</summary>
    public int Color(string hex) { palette.Add(Engine.Color.Hex(hex)); return palette.Count - 1; }

    /// <summary>Paints a new shape over every pixel whose centre the test accepts, within the box.</summary>
    public int Fill(int color, float minX, float minY, float maxX, float maxY, Func<float, float, bool> inside)
    {
        int id = _shapeColors.Count;
        _shapeColors.Add(color);
        Each(minX, minY, maxX, maxY, (x, y, i) => { if (inside(x + 0.5f, y + 0.5f)) labels[i] = id; });
        return id;
    }

    /// <summary>Paints a new shape over a polygon's inside (even-odd), row by row; <paramref name="also"/> narrows it further.</summary>
    public int FillPolygon(int color, Vector2[] poly, Func<float, float, bool>? also = null)
    {
        int id = _shapeColors.Count;
        _shapeColors.Add(color);
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var v in poly) { minY = MathF.Min(minY, v.Y); maxY = MathF.Max(maxY, v.Y); }
        var xs = new List<float>();
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(height - 1, (int)MathF.Ceiling(maxY));
        for (int y = y0; y <= y1; y++)
        {
            float yc = y + 0.5f;
            xs.Clear();
            for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            {
                var a = poly[i]; var b = poly[j];
                if ((a.Y > yc) != (b.Y > yc)) xs.Add((b.X - a.X) * (yc - a.Y) / (b.Y - a.Y) + a.X);
            }
            xs.Sort();
            for (int k = 0; k + 1 < xs.Count; k += 2)
            {
                int xa = Math.Max(0, (int)MathF.Ceiling(xs[k] - 0.5f)), xb = Math.Min(width - 1, (int)MathF.Floor(xs[k + 1] - 0.5f));
                for (int x = xa; x <= xb; x++)
                    if (also is null || also(x + 0.5f, yc)) labels[y * width + x] = id;
            }
        }
        return id;
    }

    /// <summary>Draws an ink stroke of the given width along a polyline.</summary>
    public void Stroke(IReadOnlyList<Vector2> points, float lineWidth)
    {
        float r = lineWidth * 0.5f;
        for (int s = 0; s + 1 < points.Count; s++)
        {
            var a = points[s]; var b = points[s + 1];
            Each(MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r, (x, y, i) =>
            {
                if (SegmentDistance(new Vector2(x + 0.5f, y + 0.5f), a, b) <= r) labels[i] = Ink;
            });
        }
    }

    void Each(float minX, float minY, float maxX, float maxY, Action<int, int, int> act)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), y0 = Math.Max(0, (int)MathF.Floor(minY));
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling(maxX)), y1 = Math.Min(height - 1, (int)MathF.Ceiling(maxY));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) act(x, y, y * width + x);
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len <= 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
