/*
 * Turns geometric shapes into fills and strokes on a PictureSketch. The simple shapes hand Fill a
 * bounding box and a test for a point, while polygons, blobs and clipped bands go through
 * FillPolygon. Curved outlines are first sampled into dense point lists by Smooth or OpenSmooth,
 * which share CatmullRom. The methods that fill pass back the int the sketch gives them; Around,
 * Polar and Inside only compute and need no sketch.
 */
namespace GamePictureColoring;

/// <summary>The shapes pictures are drawn with: circles, ellipses, polygons, smooth closed curves and bands.</summary>
public static class SketchShapes
{
    public static int Circle(this PictureSketch s, int color, Vector2 c, float r) =>
        s.Fill(color, c.X - r, c.Y - r, c.X + r, c.Y + r, (x, y) => (x - c.X) * (x - c.X) + (y - c.Y) * (y - c.Y) <= r * r);

    public static int Ring(this PictureSketch s, int color, Vector2 c, float r0, float r1) =>
        s.Fill(color, c.X - r1, c.Y - r1, c.X + r1, c.Y + r1, (x, y) =>
        {
            // Squared distances are compared, so no root is needed, and both edges count as
            // inside. With r0 = 3 and r1 = 5, a point 4 away gives d = 16, which lies between 9
            // and 25.
            float d = (x - c.X) * (x - c.X) + (y - c.Y) * (y - c.Y);
            return d <= r1 * r1 && d >= r0 * r0;
        });

    public static int Ellipse(this PictureSketch s, int color, Vector2 c, float rx, float ry, float degrees = 0f)
    {
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        // The larger radius bounds the ellipse at any angle, so the box needs no rotated extents.
        float r = MathF.Max(rx, ry);
        return s.Fill(color, c.X - r, c.Y - r, c.X + r, c.Y + r, (x, y) =>
        {
            float dx = x - c.X, dy = y - c.Y;
            // Turns the offset back by the angle into the ellipse's own axes. At 90 degrees the
            // offset (0, 1) becomes u = 1, v = 0, so rx then runs along y.
            float u = dx * cos + dy * sin, v = -dx * sin + dy * cos;
            return u * u / (rx * rx) + v * v / (ry * ry) <= 1f;
        });
    }

    public static int Rect(this PictureSketch s, int color, float x0, float y0, float x1, float y1) =>
        s.Fill(color, x0, y0, x1, y1, (x, y) => x >= x0 && x <= x1 && y >= y0 && y <= y1);

    public static int RoundRect(this PictureSketch s, int color, float x0, float y0, float x1, float y1, float radius)
    {
        // RoundBox takes a centre and half extents, so the corners are converted once, outside the
        // test.
        var c = new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f);
        var half = new Vector2((x1 - x0) / 2f, (y1 - y0) / 2f);
        return s.Fill(color, x0, y0, x1, y1, (x, y) => Engine.Art.Sdf.RoundBox(new Vector2(x, y), c, half, radius) <= 0f);
    }

    public static int Polygon(this PictureSketch s, int color, params Vector2[] points) => s.FillPolygon(color, points);

    /// <summary>A closed smooth curve through the given points (Catmull-Rom, sampled finely).</summary>
    public static int Blob(this PictureSketch s, int color, params Vector2[] points) => s.Polygon(color, Smooth(points, 12));

    /// <summary>A part of a shape: the pixels of the test that also fall inside a polygon (for bands across a body).</summary>
    public static int Clip(this PictureSketch s, int color, Vector2[] outline, Func<float, float, bool> band) => s.FillPolygon(color, outline, band);

    public static void Curve(this PictureSketch s, float lineWidth, params Vector2[] points) => s.Stroke(OpenSmooth(points, 10), lineWidth);

    public static Vector2[] Smooth(Vector2[] p, int steps)
    {
        var result = new List<Vector2>(p.Length * steps);
        int n = p.Length;
        for (int i = 0; i < n; i++)
        {
            // The indices wrap, which closes the loop: with n = 4 and i = 0 the points are 3, 0, 1
            // and 2.
            var p0 = p[(i - 1 + n) % n]; var p1 = p[i]; var p2 = p[(i + 1) % n]; var p3 = p[(i + 2) % n];
            // t stops short of 1 because the next segment starts at p2; going on to 1 would double
            // that point.
            for (int k = 0; k < steps; k++) result.Add(CatmullRom(p0, p1, p2, p3, k / (float)steps));
        }
        return result.ToArray();
    }

    public static Vector2[] OpenSmooth(Vector2[] p, int steps)
    {
        var result = new List<Vector2>(p.Length * steps);
        for (int i = 0; i + 1 < p.Length; i++)
        {
            // An open line has no neighbour beyond its ends, so the end point itself is repeated
            // there.
            var p0 = p[Math.Max(0, i - 1)]; var p1 = p[i]; var p2 = p[i + 1]; var p3 = p[Math.Min(p.Length - 1, i + 2)];
            for (int k = 0; k < steps; k++) result.Add(CatmullRom(p0, p1, p2, p3, k / (float)steps));
        }
        // The loop leaves out t = 1, so the last point is added by hand: 3 points at 10 steps give
        // 21. The input must hold at least one point, or p[^1] throws.
        result.Add(p[^1]);
        return result.ToArray();
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1, so the curve passes through its points; p0 and p3 only
    /// shape the bend.
    /// </summary>
    static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>Points around a centre, for petals, flowers and stars: radius r at angle start + i·360/n.</summary>
    public static Vector2[] Around(Vector2 c, float r, int n, float startDegrees = 90f)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = (startDegrees + i * 360f / n) * MathF.PI / 180f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    public static Vector2 Polar(Vector2 c, float r, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }

    static (Vector2 min, Vector2 max) Bounds(Vector2[] p)
    {
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var v in p) { min = Vector2.Min(min, v); max = Vector2.Max(max, v); }
        return (min, max);
    }

    public static bool Inside(Vector2[] poly, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i]; var b = poly[j];
            // Flips for each edge crossed on the way towards larger x, so an odd count means
            // inside. The same strict test on both ends counts a shared corner once and skips
            // level edges, which keeps the division from meeting zero.
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
