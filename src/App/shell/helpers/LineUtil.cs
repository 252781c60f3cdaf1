namespace Vantor.Helpers;

/// <summary>Small 2D geometry helpers for line work.</summary>
public static class LineUtil
{
    public static bool Approximately(float a, float b, float tolerance) => MathF.Abs(a - b) <= tolerance;

    public static float CrossProduct2D(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>
    /// Where two segments meet; for overlapping collinear segments, the middle of the overlap.
    /// False (and the origin) when they do not meet.
    /// </summary>
    public static bool IntersectLineSegments2D(Vector2 p1start, Vector2 p1end, Vector2 p2start, Vector2 p2end, out Vector2 intersection)
    {
        var r = p1end - p1start;
        var s = p2end - p2start;
        var d = p2start - p1start;
        float den = CrossProduct2D(r, s);
        float num = CrossProduct2D(d, r);
        intersection = Vector2.Zero;
        if (Approximately(den, 0f, 1e-5f))
        {
            if (!Approximately(num, 0f, 1e-5f)) return false;
            float rr = Vector2.Dot(r, r);
            if (rr <= 0f) return false;
            float t0 = Vector2.Dot(d, r) / rr;
            float t1 = t0 + Vector2.Dot(s, r) / rr;
            if (Vector2.Dot(s, r) < 0f) Swap(ref t0, ref t1);
            if (t0 <= 1f && t1 >= 0f)
            {
                float a = MathF.Max(t0, 0f), b = MathF.Min(t1, 1f);
                intersection = p1start + r * (a + (b - a) * 0.5f);
                return true;
            }
            return false;
        }
        float u = num / den;
        float t = CrossProduct2D(d, s) / den;
        if (u >= 0f && u <= 1f && t >= 0f && t <= 1f)
        {
            intersection = p1start + r * t;
            return true;
        }
        return false;
    }
}
