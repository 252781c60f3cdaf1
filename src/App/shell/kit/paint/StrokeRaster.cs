namespace Vantor.Kit;

/// <summary>
/// Paints round-capped, soft-edged segments into a pixel buffer. Only the segment's bounding box is touched,
/// so a finger stroke costs what it covers, not what the page holds.
/// </summary>
public static class StrokeRaster
{
    public enum Mode { Ink, Erase }

    /// <summary>Paints a segment of the given radius (texels), only on the <paramref name="allowed"/> texels when given; returns the touched box (x0, y0, x1, y1) inclusive, or none.</summary>
    public static (int x0, int y0, int x1, int y1)? Segment(Color32[] px, int w, int h, Vector2 a, Vector2 b, float radius, Color32 colour, Mode mode = Mode.Ink, bool[]? allowed = null)
    {
        if (!float.IsFinite(a.X) || !float.IsFinite(a.Y) || !float.IsFinite(b.X) || !float.IsFinite(b.Y)) return null;
        radius = Math.Clamp(float.IsFinite(radius) ? radius : 1f, 0.5f, 200f);
        float reach = radius + 1f;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - reach));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - reach));
        int x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + reach));
        int y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + reach));
        if (x0 > x1 || y0 > y1) return null;
        var ab = b - a;
        float len2 = ab.LengthSquared();
        byte cr = colour.r, cg = colour.g, cb = colour.b, ca = colour.a;
        float outer2 = (radius + 0.5f) * (radius + 0.5f);
        float inner2 = radius > 0.5f ? (radius - 0.5f) * (radius - 0.5f) : 0f;
        for (int y = y0; y <= y1; y++)
        {
            int row = y * w;
            for (int x = x0; x <= x1; x++)
            {
                if (allowed is not null && !allowed[row + x]) continue;
                var p = new Vector2(x + 0.5f, y + 0.5f) - a;
                float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p, ab) / len2, 0f, 1f) : 0f;
                float d2 = (p - ab * t).LengthSquared();
                if (d2 >= outer2) continue;
                // only the thin rim needs the true distance; inside it the cover is whole
                float cover = d2 <= inner2 ? 1f : Math.Clamp(radius + 0.5f - MathF.Sqrt(d2), 0f, 1f);
                if (cover <= 0f) continue;
                ref var dst = ref px[row + x];
                if (mode == Mode.Erase)
                {
                    byte keep = (byte)(dst.a * (1f - cover));
                    if (keep < dst.a) dst.a = keep;
                    continue;
                }
                byte alpha = (byte)(ca * cover);
                if (dst.r == cr && dst.g == cg && dst.b == cb)
                {
                    // the same ink laid twice at a joint must not darken the edge
                    if (alpha > dst.a) dst.a = alpha;
                    continue;
                }
                float fa = alpha / 255f, da = dst.a / 255f;
                float outA = fa + da * (1f - fa);
                if (outA <= 0f) continue;
                dst.r = (byte)((cr * fa + dst.r * da * (1f - fa)) / outA);
                dst.g = (byte)((cg * fa + dst.g * da * (1f - fa)) / outA);
                dst.b = (byte)((cb * fa + dst.b * da * (1f - fa)) / outA);
                dst.a = (byte)(outA * 255f);
            }
        }
        return (x0, y0, x1, y1);
    }

    /// <summary>A closed or open polyline, in order.</summary>
    public static void Polyline(Color32[] px, int w, int h, IReadOnlyList<Vector2> pts, float radius, Color32 colour, bool closed = false)
    {
        for (int i = 1; i < pts.Count; i++) Segment(px, w, h, pts[i - 1], pts[i], radius, colour);
        if (closed && pts.Count > 2) Segment(px, w, h, pts[^1], pts[0], radius, colour);
    }

    /// <summary>Points on an ellipse arc (degrees, counter-clockwise from +x).</summary>
    public static List<Vector2> Arc(Vector2 centre, float rx, float ry, float fromDeg, float toDeg, int steps = 48)
    {
        var list = new List<Vector2>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            list.Add(centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }
        return list;
    }
}
