using Engine.Art;

namespace PopIt4;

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

    /// <summary>
    /// The classic heart: a square standing on a corner with a round lobe on each upper edge, the dip between
    /// the lobes softened and the point rounded. <paramref name="width"/> is its full width.
    /// </summary>
    public static PopItShape Heart(float width)
    {
        float a = width / (1f + 1f / MathF.Sqrt(2f));
        float h = a / (2f * MathF.Sqrt(2f));
        // centred on its height: the lobes reach 0.854 a above the square's middle, the point 0.707 a below
        var mid = new Vector2(0f, -(0.854f - 0.707f) * a / 2f);
        var l = mid + new Vector2(-h, h);
        var r = mid + new Vector2(h, h);
        return new("Heart", width * 1.2f, p =>
        {
            float lobes = SmoothMin(Sdf.Circle(p, l, a / 2f), Sdf.Circle(p, r, a / 2f), a * 0.12f);
            var q = Sdf.Rotate(p, mid, 45f);
            float body = Sdf.RoundBox(q, mid, new Vector2(a / 2f, a / 2f), a * 0.14f);
            return SmoothMin(lobes, body, a * 0.06f);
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
