using Engine.Art;

namespace Match2;

/// <summary>
/// The outlines of the shapes, each as a radius for every one of <see cref="Samples"/> directions around its
/// centre (x to the right, y up the board), so that any slice of directions is one solid piece.
/// </summary>
public static class Match2Outlines
{
    /// <summary>Directions around a shape; a multiple of four, so the vertical cut falls on two samples.</summary>
    public const int Samples = 96;

    public static readonly string[] Names =
    {
        "Circle", "Heart", "Star", "Flower", "Square", "Triangle", "Hexagon", "Drop", "Clover", "Diamond",
    };

    static readonly Dictionary<string, float[]> s_cache = new();

    public static bool Exists(string name) => Array.IndexOf(Names, name) >= 0;

    /// <summary>The radii of the named outline (cached; the caller must not change them).</summary>
    public static float[] Radii(string name)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue(name, out var r)) return r;
            r = Build(Inside(name), Smoothing(name));
            s_cache[name] = r;
            return r;
        }
    }

    /// <summary>The outline's radius in any direction (radians), between the two nearest samples.</summary>
    public static float RadiusAt(string name, float angle)
    {
        var r = Radii(name);
        float f = Mathf.Repeat(angle, MathF.Tau) / MathF.Tau * Samples;
        int k = (int)f % Samples;
        return Mathf.Lerp(r[k], r[(k + 1) % Samples], f - MathF.Floor(f));
    }

    public static Vector2 Direction(int k)
    {
        float a = k * MathF.Tau / Samples;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>Signed x of the middle of one half's area, from the shape's centre (negative for the left half).</summary>
    public static float HalfCentreX(string name, bool left)
    {
        var r = Radii(name);
        double sum = 0, area = 0;
        for (int k = 0; k < Samples; k++)
        {
            var d = Direction(k);
            if (left ? d.X > 0.0001f : d.X < -0.0001f) continue;
            double w = r[k] * r[k];
            sum += w * (2.0 / 3.0) * r[k] * d.X;
            area += w;
        }
        return area > 0 ? (float)(sum / area) : 0f;
    }

    static int Smoothing(string name) => name switch { "Star" => 2, "Triangle" => 3, "Diamond" => 2, "Square" => 1, "Hexagon" => 2, "Drop" => 1, _ => 0 };

    static Func<Vector2, bool> Inside(string name)
    {
        switch (name)
        {
            case "Heart":
            {
                var pts = Sdf.HeartPoints(new Vector2(0f, -0.04f), 1.02f, 120);
                return p => Sdf.Polygon(p, pts) < 0f;
            }
            case "Star":
            {
                var pts = Sdf.StarPoints(Vector2.Zero, 1.18f, 0.56f, 5, 90f);
                return p => Sdf.Polygon(p, pts) < 0f;
            }
            case "Flower": return p => p.Length() < 0.7f + 0.32f * MathF.Abs(MathF.Cos(2.5f * (Angle(p) - MathF.PI / 2f)));
            case "Square": return p => MathF.Pow(MathF.Abs(p.X), 6f) + MathF.Pow(MathF.Abs(p.Y), 6f) < MathF.Pow(0.86f, 6f);
            case "Triangle":
            {
                var pts = new[] { new Vector2(0f, 1.12f), new Vector2(-1.08f, -0.68f), new Vector2(1.08f, -0.68f) };
                return p => Sdf.Polygon(p, pts) < 0f;
            }
            case "Hexagon":
            {
                var pts = Enumerable.Range(0, 6).Select(i => 1f * new Vector2(MathF.Cos(MathF.PI / 2f + i * MathF.PI / 3f), MathF.Sin(MathF.PI / 2f + i * MathF.PI / 3f))).ToArray();
                return p => Sdf.Polygon(p, pts) < 0f;
            }
            case "Drop":
            {
                // a round belly with a tip on top: the circle and the triangle up to the tip from its tangents
                var c = new Vector2(0f, -0.22f);
                const float R = 0.8f;
                var tip = new Vector2(0f, 1.15f);
                float phi = MathF.Acos(R / (tip.Y - c.Y));
                var pts = new[] { tip, c + R * new Vector2(-MathF.Sin(phi), MathF.Cos(phi)), c + R * new Vector2(MathF.Sin(phi), MathF.Cos(phi)) };
                return p => Vector2.Distance(p, c) < R || Sdf.Polygon(p, pts) < 0f;
            }
            case "Clover": return p => p.Length() < 0.64f + 0.36f * MathF.Pow(MathF.Abs(MathF.Cos(2f * (Angle(p) - MathF.PI / 4f))), 0.7f);
            case "Diamond":
            {
                var pts = new[] { new Vector2(0f, 1.2f), new Vector2(-0.82f, 0f), new Vector2(0f, -1.2f), new Vector2(0.82f, 0f) };
                return p => Sdf.Polygon(p, pts) < 0f;
            }
            default: return p => p.Length() < 0.98f;
        }
    }

    static float Angle(Vector2 p) => MathF.Atan2(p.Y, p.X);

    /// <summary>Finds the edge along every direction by halving, then rounds sharp corners a little.</summary>
    static float[] Build(Func<Vector2, bool> inside, int smoothing)
    {
        var r = new float[Samples];
        for (int k = 0; k < Samples; k++)
        {
            var d = Direction(k);
            float lo = 0f, hi = 1.6f;
            for (int i = 0; i < 22; i++)
            {
                float mid = (lo + hi) * 0.5f;
                if (inside(d * mid)) lo = mid; else hi = mid;
            }
            r[k] = lo;
        }
        for (int pass = 0; pass < smoothing; pass++)
        {
            var s = new float[Samples];
            for (int k = 0; k < Samples; k++)
                s[k] = (r[(k + Samples - 1) % Samples] + 2f * r[k] + r[(k + 1) % Samples]) * 0.25f;
            r = s;
        }
        return r;
    }
}
