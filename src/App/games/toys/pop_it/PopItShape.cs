using Engine.Art;

namespace Vantor.Games.PopIt;

/// <summary>
/// The outline of a board in its own plane: an inside test (negative inside, its zero set the edge) that is
/// star-shaped about the origin, so the edge can be found along rays from the middle.
/// </summary>
public sealed class PopItShape
{
    public readonly string name;
    readonly Func<Vector2, float> _inside;
    readonly float _reach;

    PopItShape(string name, float reach, Func<Vector2, float> inside)
    {
        this.name = name;
        _reach = reach;
        _inside = inside;
    }

    public float Inside(Vector2 p) => _inside(p);

    /// <summary>The edge at <paramref name="n"/> even angles, counter-clockwise from +x.</summary>
    public Vector2[] Outline(int n)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = i / (float)n * MathF.PI * 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float lo = 0f, hi = _reach;
            for (int k = 0; k < 30; k++)
            {
                float mid = (lo + hi) * 0.5f;
                if (_inside(dir * mid) < 0f) lo = mid; else hi = mid;
            }
            pts[i] = dir * lo;
        }
        return pts;
    }

    public static PopItShape Square(float half, float corner) =>
        new("Square", half * 1.6f, p => Sdf.RoundBox(p, Vector2.Zero, new Vector2(half, half), corner));

    public static PopItShape Rect(float halfX, float halfY, float corner) =>
        new("Rect", MathF.Max(halfX, halfY) * 1.6f, p => Sdf.RoundBox(p, Vector2.Zero, new Vector2(halfX, halfY), corner));

    public static PopItShape Circle(float r) => new("Circle", r * 1.2f, p => p.Length() - r);

    /// <summary>Two lobes over a rounded point, with a smooth dip between the lobes.</summary>
    public static PopItShape Heart(float size)
    {
        float r = size * 0.5f;
        var l = new Vector2(-size * 0.5f, size * 0.42f);
        var rr = new Vector2(size * 0.5f, size * 0.42f);
        return new("Heart", size * 2.4f, p =>
        {
            float a = Sdf.Circle(p, l, r), b = Sdf.Circle(p, rr, r);
            // the point: a rounded square turned 45 degrees under the lobes
            var q = Sdf.Rotate(p, new Vector2(0, -size * 0.08f), 45f);
            float c = Sdf.RoundBox(q, new Vector2(0, -size * 0.08f), new Vector2(size * 0.72f, size * 0.72f), size * 0.22f);
            return SmoothMin(SmoothMin(a, b, size * 0.3f), c, size * 0.25f);
        });
    }

    /// <summary>A five-pointed star with round tips and round valleys.</summary>
    public static PopItShape Star(float outer, float inner) =>
        new("Star", outer * 1.3f, p =>
        {
            float a = MathF.Atan2(p.Y, p.X) - MathF.PI / 2f;
            float g = MathF.Pow(0.5f + 0.5f * MathF.Cos(5f * a), 1.6f);
            return p.Length() - (inner + (outer - inner) * g);
        });

    /// <summary>A round flower of soft petals.</summary>
    public static PopItShape Flower(float r, int petals = 6, float depth = 0.12f) =>
        new("Flower", r * 1.5f, p =>
        {
            float a = MathF.Atan2(p.Y, p.X) + MathF.PI / 2f;
            return p.Length() - r * (1f - depth + depth * MathF.Cos(petals * a));
        });

    static float SmoothMin(float a, float b, float k)
    {
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }
}
