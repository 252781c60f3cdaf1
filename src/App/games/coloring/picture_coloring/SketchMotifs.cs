/*
 * Composes larger motifs from the sketch's own drawing calls, as extension methods on the sketch.
 * Clouds and bands pass a per-point test that decides which points belong, while leaves and
 * ribbons compute an outline and hand it over as a polygon. Flowers and dots repeat simple
 * ellipses and circles. Sizes are mostly fractions of one given measure, so a motif scales as a
 * whole.
 */
namespace GamePictureColoring;

/// <summary>Motifs several pictures share: clouds, stars, flowers, bands across a shape and scattered dots.</summary>
public static class SketchMotifs
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A cloud of overlapping puffs drawn as one area.</summary>
    public static int Cloud(this PictureSketch s, int color, Vector2 c, float size)
    {
        // Offsets and radii are in units of size. The puffs reach at most 0.97 sideways and 0.65
        // up or down, so the box given to Fill encloses them all.
        var puffs = new (Vector2 o, float r)[] { (V(-0.55f, -0.1f), 0.38f), (V(0f, 0.12f), 0.52f), (V(0.55f, -0.05f), 0.42f), (V(0f, -0.25f), 0.4f) };
        return s.Fill(color, c.X - size, c.Y - size * 0.7f, c.X + size, c.Y + size * 0.7f, (x, y) =>
        {
            foreach (var (o, r) in puffs)
            {
                float dx = x - (c.X + o.X * size), dy = y - (c.Y + o.Y * size);
                // Being inside any one puff is enough, which merges the overlapping circles into a
                // single shape.
                if (dx * dx + dy * dy <= r * r * size * size) return true;
            }
            return false;
        });
    }

    public static int Star(this PictureSketch s, int color, Vector2 c, float outer, float rotation = 90f) =>
        s.Polygon(color, Engine.Art.Sdf.StarPoints(c, outer, outer * 0.45f, 5, rotation));

    /// <summary>A flower: petals around a centre, an inner ring and a middle.</summary>
    public static void Flower(this PictureSketch s, Vector2 c, float r, int petals, int petalColor, int ringColor, int middleColor, float turn = 0f)
    {
        for (int i = 0; i < petals; i++)
        {
            // Petals are spread evenly in degrees: six with no turn stand at 0, 60, 120 and so on,
            // each tilted along its own direction.
            float a = turn + i * 360f / petals;
            s.Ellipse(petalColor, SketchShapes.Polar(c, r * 0.58f, a), r * 0.44f, r * 0.25f, a);
        }
        s.Circle(ringColor, c, r * 0.36f);
        s.Circle(middleColor, c, r * 0.2f);
    }

    /// <summary>Horizontal bands of alternating colours across a polygon, each band its own area.</summary>
    public static void Bands(this PictureSketch s, Vector2[] outline, float y0, float step, int count, int colorA, int colorB, float wave = 0f, float waveLength = 80f)
    {
        for (int i = 0; i < count; i++)
        {
            float lo = y0 + i * step, hi = lo + step;
            int color = i % 2 == 0 ? colorA : colorB;
            s.Clip(color, outline, (x, y) =>
            {
                float off = wave * MathF.Sin(x / waveLength * MathF.Tau);
                // The lower edge is included and the upper one is not, so neighbouring bands share
                // no point: with y0 100 and step 20 they cover 100 to 120, then 120 to 140. Both
                // edges shift by the same offset, so a wavy band keeps its height.
                return y >= lo + off && y < hi + off;
            });
        }
    }

    /// <summary>Round dots scattered on a grid with a little jitter, inside a test.</summary>
    public static void Dots(this PictureSketch s, int color, float x0, float y0, float x1, float y1, float spacing, float radius, int seed, Func<float, float, bool>? where = null)
    {
        var rng = new System.Random(seed);
        int row = 0;
        // Odd rows start half a spacing further right, which staggers the grid.
        for (float y = y0; y <= y1; y += spacing, row++)
            for (float x = x0 + (row % 2) * spacing / 2f; x <= x1; x += spacing)
            {
                // Jitter is at most 0.15 of the spacing each way, so 3 for a spacing of 20. Both
                // numbers are drawn before the test, so a rejected dot does not change the
                // positions of later ones.
                float jx = x + (float)(rng.NextDouble() - 0.5) * spacing * 0.3f, jy = y + (float)(rng.NextDouble() - 0.5) * spacing * 0.3f;
                if (where is null || where(jx, jy)) s.Circle(color, V(jx, jy), radius);
            }
    }

    /// <summary>A leaf: a pointed ellipse along a direction, with a midrib ink line.</summary>
    public static void Leaf(this PictureSketch s, int color, Vector2 from, float length, float width, float degrees)
    {
        var dir = SketchShapes.Polar(Vector2.Zero, 1f, degrees);
        var side = new Vector2(-dir.Y, dir.X);
        var pts = new List<Vector2>();
        // Walks one side from base to tip; the sine makes the width nearly zero at the ends and
        // full halfway.
        for (int i = 0; i <= 16; i++)
        {
            float t = i / 16f;
            pts.Add(from + dir * (t * length) + side * (MathF.Sin(t * MathF.PI) * width * 0.5f));
        }
        // Returns along the other side from 15 to 1, leaving out the tips already added, for 32
        // points in all.
        for (int i = 15; i >= 1; i--)
        {
            float t = i / 16f;
            pts.Add(from + dir * (t * length) - side * (MathF.Sin(t * MathF.PI) * width * 0.5f));
        }
        s.Polygon(color, pts.ToArray());
        s.Stroke(new[] { from + dir * (length * 0.12f), from + dir * (length * 0.85f) }, 2f);
    }

    /// <summary>A thick bent stem or branch as a filled ribbon along a curve.</summary>
    public static int Ribbon(this PictureSketch s, int color, float width0, float width1, params Vector2[] points)
    {
        var line = SketchShapes.OpenSmooth(points, 8);
        var left = new List<Vector2>(); var right = new List<Vector2>();
        for (int i = 0; i < line.Length; i++)
        {
            // The direction at a point comes from its two neighbours, or from the point and its
            // single neighbour at an end.
            var d = line[Math.Min(i + 1, line.Length - 1)] - line[Math.Max(i - 1, 0)];
            // Coinciding neighbours give no direction, and normalizing a zero vector would yield
            // NaN, so a fixed one is used.
            if (d.LengthSquared() < 1e-6f) d = Vector2.UnitY;
            d = Vector2.Normalize(d);
            // Half the local width, at right angles to the curve. Widths 10 and 4 give 7 halfway,
            // 3.5 on each side. The smoothed line needs at least two points for this division.
            var n = new Vector2(-d.Y, d.X) * (width0 + (width1 - width0) * i / (line.Length - 1f)) * 0.5f;
            left.Add(line[i] + n); right.Add(line[i] - n);
        }
        // The right side is reversed so the outline runs up one side and back down the other
        // instead of crossing itself.
        right.Reverse();
        left.AddRange(right);
        return s.Polygon(color, left.ToArray());
    }
}
