using System.Runtime.CompilerServices;

namespace Engine.Art;

/// <summary>
/// Signed distances to shapes (negative inside), in whatever units the caller works in. Shapes drawn from
/// distances get exact anti-aliased edges: coverage is how far the pixel centre is inside the edge.
/// </summary>
public static class Sdf
{
    // The distances below are asked once a pixel, and a game's first visit of a run paints with the precompiled
    // code, which keeps the vector helpers as calls: about twice as slow. Marked to be compiled fully at first use.

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    /// <summary>A box of half-size <paramref name="half"/> with corners rounded by <paramref name="r"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float RoundBox(Vector2 p, Vector2 c, Vector2 half, float r)
    {
        r = MathF.Min(r, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - c) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    /// <summary>A stroke from a to b with round caps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var pa = p - a; var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-9f, ba.LengthSquared()), 0f, 1f);
        return (pa - ba * h).Length() - thickness * 0.5f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Ring(Vector2 p, Vector2 c, float r, float thickness) => MathF.Abs(Vector2.Distance(p, c) - r) - thickness * 0.5f;

    /// <summary>A stroked arc from angle a0 to a1 (degrees, counter-clockwise) with round ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Arc(Vector2 p, Vector2 c, float r, float a0, float a1, float thickness)
    {
        var d = p - c;
        float a = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
        float span = Mathf.Repeat(a1 - a0, 360f);
        if (span == 0f) span = 360f;
        if (Mathf.Repeat(a - a0, 360f) <= span) return MathF.Abs(d.Length() - r) - thickness * 0.5f;
        var e0 = c + r * new Vector2(MathF.Cos(a0 * Mathf.Deg2Rad), MathF.Sin(a0 * Mathf.Deg2Rad));
        var e1 = c + r * new Vector2(MathF.Cos(a1 * Mathf.Deg2Rad), MathF.Sin(a1 * Mathf.Deg2Rad));
        return MathF.Min(Vector2.Distance(p, e0), Vector2.Distance(p, e1)) - thickness * 0.5f;
    }

    /// <summary>A closed polygon (any winding).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i]; var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(1e-9f, e.LengthSquared()), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    }

    /// <summary>The points of an n-pointed star around c.</summary>
    public static Vector2[] StarPoints(Vector2 c, float outer, float inner, int points = 5, float rotationDeg = 90f)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (rotationDeg + i * 180f / points) * Mathf.Deg2Rad;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = c + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>The classic heart curve around c, fitting a box about 2 × size wide.</summary>
    public static Vector2[] HeartPoints(Vector2 c, float size, int samples = 72)
    {
        var pts = new Vector2[samples];
        for (int i = 0; i < samples; i++)
        {
            float t = i / (float)samples * MathF.Tau;
            float s = MathF.Sin(t);
            float x = 16f * s * s * s;
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            pts[i] = c + new Vector2(x, y + 2.5f) * (size / 16f);
        }
        return pts;
    }

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Subtract(float a, float cut) => MathF.Max(a, -cut);
    public static float Intersect(float a, float b) => MathF.Max(a, b);

    /// <summary>Rotates p about c by the angle (degrees).</summary>
    public static Vector2 Rotate(Vector2 p, Vector2 c, float deg)
    {
        float a = deg * Mathf.Deg2Rad, cs = MathF.Cos(a), sn = MathF.Sin(a);
        var d = p - c;
        return c + new Vector2(d.X * cs - d.Y * sn, d.X * sn + d.Y * cs);
    }
}
