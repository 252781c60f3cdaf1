using System.Runtime.CompilerServices;
using Engine.Art;
using Engine.Threading;

namespace Vantor.FindTheDifferences;

/// <summary>
/// Paints a list of shapes into a pixel buffer with soft one-pixel edges. Each shape only visits the pixels of
/// its own bounds, so a picture of a few dozen shapes paints in a few milliseconds.
/// </summary>
public static class ScenePainter
{
    public static Color[] Paint(IReadOnlyList<SceneShape> shapes, int width, int height) => Paint(shapes, width, height, 1f);

    /// <summary>Paints at <paramref name="scale"/> output pixels per picture pixel (thumbnails).</summary>
    public static Color[] Paint(IReadOnlyList<SceneShape> shapes, int width, int height, float scale)
    {
        var px = new Color[width * height];
        Array.Fill(px, Color.white);
        // every pixel blends the shapes in the same order whoever paints it, so bands of rows may go side by side
        int bands = Math.Clamp(height / BandRows, 1, Environment.ProcessorCount);
        if (bands == 1) PaintRows(shapes, px, 0, width, height, scale, 0, height - 1);
        else SideBySide.For(bands, k => PaintRows(shapes, px, 0, width, height, scale, k * height / bands, (k + 1) * height / bands - 1));
        return px;
    }

    /// <summary>
    /// The same picture as 8-bit pixels, painted a few rows at a time side by side: each worker blends in a strip of
    /// its own small enough never to be a large object, so painting many pictures leaves little behind.
    /// <paramref name="workers"/> bounds how many paint at once (painting ahead leaves the others to the game; one
    /// paints on the calling thread alone); <paramref name="scale"/> as for <see cref="Paint(IReadOnlyList{SceneShape}, int, int, float)"/>.
    /// </summary>
    public static Color32[] Paint32(IReadOnlyList<SceneShape> shapes, int width, int height, int workers = -1, float scale = 1f)
    {
        var px = new Color32[width * height];
        Paint32(shapes, px, width, height, workers, scale);
        return px;
    }

    /// <summary>The same into <paramref name="px"/> (at least width × height; every one of those pixels is written).</summary>
    public static void Paint32(IReadOnlyList<SceneShape> shapes, Color32[] px, int width, int height, int workers = -1, float scale = 1f)
    {
        int rowsAtOnce = Math.Max(1, StripBytes / (width * 16));
        int strips = (height + rowsAtOnce - 1) / rowsAtOnce;
        SideBySide.For(strips, k =>
        {
            int from = k * rowsAtOnce, to = Math.Min(height, from + rowsAtOnce) - 1, n = (to - from + 1) * width;
            var strip = t_strip is { } kept && kept.Length >= n ? kept : t_strip = new Color[width * rowsAtOnce];
            Array.Fill(strip, Color.white, 0, n);
            PaintRows(shapes, strip, from * width, width, height, scale, from, to);
            for (int i = 0; i < n; i++) px[from * width + i] = strip[i];
        }, workers);
    }

    // under the runtime's large-object size, so the strips are ordinary short-lived memory
    const int StripBytes = 64 * 1024;
    [ThreadStatic] static Color[]? t_strip;

    const int BandRows = 48;

    // compiled whole at first use: the ready-made code cannot take the engine's colour and distance helpers in
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void PaintRows(IReadOnlyList<SceneShape> shapes, Color[] px, int first, int width, int height, float scale, int rowFrom, int rowTo)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        Vector2[]? star = null, heart = null;
        foreach (var s in shapes)
        {
            var sb = s.Bounds();
            var b = Rect.MinMaxRect(sb.xMin * scale, sb.yMin * scale, sb.xMax * scale, sb.yMax * scale);
            int x0 = Math.Max(0, (int)MathF.Floor(b.xMin)), x1 = Math.Min(width - 1, (int)MathF.Ceiling(b.xMax));
            int y0 = Math.Max(rowFrom, (int)MathF.Floor(b.yMin)), y1 = Math.Min(rowTo, (int)MathF.Ceiling(b.yMax));
            if (y0 > y1 || x0 > x1) continue;
            if (s.kind == ShapeKind.Star) star = Sdf.StarPoints(s.center, s.size.X, s.size.X * 0.48f, 5, 90f + s.rotation);
            if (s.kind == ShapeKind.Heart) heart = Sdf.HeartPoints(s.center, s.size.X, 48);
            if (s.kind == ShapeKind.Triangle)
            {
                tri[0] = s.center + new Vector2(0, s.size.Y);
                tri[1] = s.center + new Vector2(-s.size.X, -s.size.Y);
                tri[2] = s.center + new Vector2(s.size.X, -s.size.Y);
            }
            // tile by tile: the distance at a tile's centre says when every pixel in it lies outside the shape (no
            // pixel of it would be painted) or deep inside (every pixel fully covered), since no distance here grows
            // faster than the pixels part; the pixels painted come out as they do one by one
            for (int ty = y0; ty <= y1; ty += Tile)
            {
                int tyEnd = Math.Min(y1, ty + Tile - 1);
                for (int tx = x0; tx <= x1; tx += Tile)
                {
                    int txEnd = Math.Min(x1, tx + Tile - 1);
                    float hx = (txEnd - tx) * 0.5f, hy = (tyEnd - ty) * 0.5f, reach = MathF.Sqrt(hx * hx + hy * hy) + TileMargin;
                    var mid = new Vector2(tx + hx + 0.5f, ty + hy + 0.5f) / scale;
                    float dc = Distance(s, mid, tri, star, heart) * scale;
                    if (dc - reach > 0.5f) continue;
                    bool covered = dc + reach < -0.5f;
                    for (int y = ty; y <= tyEnd; y++)
                    {
                        // a gradient's colour changes with the row only
                        var c = s.kind == ShapeKind.Gradient
                            ? Color.Lerp(s.color2, s.color, Mathf.InverseLerp(s.center.Y - s.size.Y, s.center.Y + s.size.Y, (new Vector2(0.5f, y + 0.5f) / scale).Y))
                            : s.color;
                        for (int x = tx; x <= txEnd; x++)
                        {
                            float cov = 1f;
                            if (!covered)
                            {
                                float d = Distance(s, new Vector2(x + 0.5f, y + 0.5f) / scale, tri, star, heart) * scale;
                                if (d > 0.5f) continue;
                                cov = Math.Clamp(0.5f - d, 0f, 1f);
                            }
                            ref var dst = ref px[y * width + x - first];
                            float a = c.a * cov;
                            dst = new Color(dst.r + (c.r - dst.r) * a, dst.g + (c.g - dst.g) * a, dst.b + (c.b - dst.b) * a, 1f);
                        }
                    }
                }
            }
        }
    }

    const int Tile = 8;
    // past the half diagonal, for the rounding of the distances
    const float TileMargin = 0.1f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float Distance(SceneShape s, Vector2 p, ReadOnlySpan<Vector2> tri, Vector2[]? star, Vector2[]? heart)
    {
        if (s.rotation != 0f && s.kind is ShapeKind.Box or ShapeKind.Ellipse) p = Sdf.Rotate(p, s.center, -s.rotation);
        switch (s.kind)
        {
            case ShapeKind.Circle: return Sdf.Circle(p, s.center, s.size.X);
            case ShapeKind.Ellipse:
            {
                var q = (p - s.center) / s.size;
                float k = q.Length();
                return k <= 0.0001f ? -MathF.Min(s.size.X, s.size.Y) : (k - 1f) * MathF.Min(s.size.X, s.size.Y);
            }
            case ShapeKind.Segment: return Sdf.Segment(p, s.center, s.size, s.corner * 2f);
            case ShapeKind.Triangle: return Sdf.Polygon(p, tri);
            case ShapeKind.Star: return Sdf.Polygon(p, star);
            case ShapeKind.Heart: return Sdf.Polygon(p, heart);
            default: return Sdf.RoundBox(p, s.center, s.size, MathF.Min(s.corner, MathF.Min(s.size.X, s.size.Y)));
        }
    }
}
