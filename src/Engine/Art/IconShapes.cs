/*
 * Maps a UIIcon to a function that takes a point of the unit square and gives its signed distance
 * to the icon's edge, negative inside. Shapes are built from Sdf primitives: Math.Min joins parts,
 * Sdf.Subtract cuts one out, and taking a constant off a distance pushes the edge out and rounds
 * corners. Points and distances are in fractions of the square, so a painter working in pixels has
 * to scale both. The only shared state is two outlines made once and then just read, so several
 * threads may ask at the same time.
 */
namespace Engine.Art;

/// <summary>Each icon as a distance function over the unit square (y up): chunky strokes and rounded ends.</summary>
internal static class IconShapes
{
    const float T = 0.12f; // stroke thickness

    static Vector2 V(float x, float y) => new(x, y);
    static float Seg(Vector2 p, float ax, float ay, float bx, float by, float t = T) => Sdf.Segment(p, V(ax, ay), V(bx, by), t);

    /// <summary>
    /// Picks the function once, so the switch is not repeated at each pixel. An icon with no arm
    /// here gets a plain disc of radius 0.3 instead of an exception.
    /// </summary>
    public static Func<Vector2, float> For(UIIcon icon) => icon switch
    {
        UIIcon.Back => p => Math.Min(Seg(p, 0.78f, 0.5f, 0.26f, 0.5f), Math.Min(Seg(p, 0.26f, 0.5f, 0.5f, 0.74f), Seg(p, 0.26f, 0.5f, 0.5f, 0.26f))),
        UIIcon.Close => p => Math.Min(Seg(p, 0.26f, 0.26f, 0.74f, 0.74f, 0.14f), Seg(p, 0.26f, 0.74f, 0.74f, 0.26f, 0.14f)),
        UIIcon.Plus => p => Math.Min(Seg(p, 0.22f, 0.5f, 0.78f, 0.5f, 0.14f), Seg(p, 0.5f, 0.22f, 0.5f, 0.78f, 0.14f)),
        UIIcon.Minus => p => Seg(p, 0.22f, 0.5f, 0.78f, 0.5f, 0.14f),
        UIIcon.Check => p => Math.Min(Seg(p, 0.22f, 0.52f, 0.42f, 0.31f, 0.14f), Seg(p, 0.42f, 0.31f, 0.79f, 0.71f, 0.14f)),
        UIIcon.Play => Play,
        UIIcon.Pause => p => Math.Min(Sdf.RoundBox(p, V(0.36f, 0.5f), V(0.08f, 0.26f), 0.04f), Sdf.RoundBox(p, V(0.64f, 0.5f), V(0.08f, 0.26f), 0.04f)),
        UIIcon.Star => Star,
        UIIcon.Heart => Heart,
        UIIcon.Lock => Lock,
        UIIcon.Home => Home,
        UIIcon.Settings => Gear,
        UIIcon.SoundOn => p => Math.Min(Speaker(p), Math.Min(Sdf.Arc(p, V(0.42f, 0.5f), 0.17f, -45f, 45f, 0.08f), Sdf.Arc(p, V(0.42f, 0.5f), 0.31f, -48f, 48f, 0.08f))),
        UIIcon.SoundOff => p => Math.Min(Speaker(p), Math.Min(Seg(p, 0.6f, 0.38f, 0.84f, 0.62f, 0.09f), Seg(p, 0.6f, 0.62f, 0.84f, 0.38f, 0.09f))),
        UIIcon.MusicOn => Note,
        UIIcon.MusicOff => p => Slashed(Note(p), p),
        UIIcon.VibrationOn => p => Math.Min(Phone(p), Waves(p)),
        UIIcon.VibrationOff => p => Slashed(Phone(p), p),
        UIIcon.Refresh => Refresh,
        UIIcon.HandPointer => Hand,
        UIIcon.Ad => Ad,
        _ => p => Sdf.Circle(p, V(0.5f, 0.5f), 0.3f),
    };

    static float Play(Vector2 p)
    {
        // The corners live on the stack because this runs per pixel. Taking off 0.05 moves the
        // left side from 0.36 to 0.31 and the tip from 0.78 to 0.83.
        Span<Vector2> tri = stackalloc Vector2[] { V(0.36f, 0.24f), V(0.36f, 0.76f), V(0.78f, 0.5f) };
        return Sdf.Polygon(p, tri) - 0.05f;
    }

    /// <summary>
    /// Made once, since the outline does not depend on the point asked.
    /// </summary>
    static readonly Vector2[] s_star = Sdf.StarPoints(V(0.5f, 0.48f), 0.44f, 0.21f);
    static float Star(Vector2 p) => Sdf.Polygon(p, s_star) - 0.03f;

    static readonly Vector2[] s_heart = Sdf.HeartPoints(V(0.5f, 0.5f), 0.4f);
    static float Heart(Vector2 p) => Sdf.Polygon(p, s_heart);

    static float Lock(Vector2 p)
    {
        float body = Sdf.RoundBox(p, V(0.5f, 0.36f), V(0.26f, 0.2f), 0.07f);
        // The arc of radius 0.15 ends at x 0.35 and 0.65, where the two legs start; they run down
        // to 0.5, below the body's top at 0.56, so no gap shows.
        float shackle = Math.Min(Sdf.Arc(p, V(0.5f, 0.6f), 0.15f, 0f, 180f, 0.09f),
            Math.Min(Seg(p, 0.35f, 0.6f, 0.35f, 0.5f, 0.09f), Seg(p, 0.65f, 0.6f, 0.65f, 0.5f, 0.09f)));
        float hole = Math.Min(Sdf.Circle(p, V(0.5f, 0.39f), 0.055f), Seg(p, 0.5f, 0.39f, 0.5f, 0.27f, 0.05f));
        return Sdf.Subtract(Math.Min(body, shackle), hole);
    }

    static float Home(Vector2 p)
    {
        Span<Vector2> roof = stackalloc Vector2[] { V(0.14f, 0.5f), V(0.5f, 0.84f), V(0.86f, 0.5f) };
        float r = Sdf.Polygon(p, roof) - 0.035f;
        float body = Sdf.RoundBox(p, V(0.5f, 0.34f), V(0.25f, 0.2f), 0.04f);
        // Reaches down to 0.11, past the body's bottom at 0.14, so the doorway is open below.
        float door = Sdf.RoundBox(p, V(0.5f, 0.22f), V(0.07f, 0.11f), 0.03f);
        return Sdf.Subtract(Math.Min(r, body), door);
    }

    static float Gear(Vector2 p)
    {
        var c = V(0.5f, 0.5f);
        float d = Sdf.Circle(p, c, 0.28f);
        for (int i = 0; i < 8; i++)
        {
            // Turns the point instead of the tooth, so one box at the top serves all eight. It
            // starts at 0.70, inside the disc's edge at 0.78, which keeps the teeth attached.
            var q = Sdf.Rotate(p, c, -i * 45f);
            d = Math.Min(d, Sdf.RoundBox(q, V(0.5f, 0.79f), V(0.075f, 0.09f), 0.03f));
        }
        return Sdf.Subtract(d, Sdf.Circle(p, c, 0.12f));
    }

    static float Speaker(Vector2 p)
    {
        Span<Vector2> cone = stackalloc Vector2[] { V(0.16f, 0.4f), V(0.16f, 0.6f), V(0.3f, 0.6f), V(0.48f, 0.76f), V(0.48f, 0.24f), V(0.3f, 0.4f) };
        return Sdf.Polygon(p, cone) - 0.035f;
    }

    static float Note(Vector2 p)
    {
        float heads = Math.Min(Sdf.Circle(p, V(0.3f, 0.28f), 0.11f), Sdf.Circle(p, V(0.68f, 0.36f), 0.11f));
        float stems = Math.Min(Seg(p, 0.39f, 0.3f, 0.39f, 0.78f, 0.07f), Seg(p, 0.77f, 0.38f, 0.77f, 0.86f, 0.07f));
        // Slopes up by 0.08, as the stem tops do (0.78 to 0.86).
        float beam = Seg(p, 0.39f, 0.76f, 0.77f, 0.84f, 0.12f);
        return Math.Min(heads, Math.Min(stems, beam));
    }

    static float Phone(Vector2 p) => MathF.Abs(Sdf.RoundBox(p, V(0.5f, 0.5f), V(0.15f, 0.26f), 0.06f)) - 0.04f;

    static float Waves(Vector2 p)
    {
        float d = 1f;
        foreach (float s in new[] { -1f, 1f })
        {
            // Mirrors the zigzag: x runs between 0.25 and 0.17 on the left, 0.75 and 0.83 on the
            // right.
            float x0 = 0.5f + s * 0.25f, x1 = 0.5f + s * 0.33f;
            d = Math.Min(d, Math.Min(Seg(p, x0, 0.36f, x1, 0.44f, 0.06f), Math.Min(Seg(p, x1, 0.44f, x0, 0.52f, 0.06f), Seg(p, x0, 0.52f, x1, 0.6f, 0.06f))));
        }
        return d;
    }

    /// <summary>The shape with a diagonal bar across it, parted from the shape by a thin gap.</summary>
    static float Slashed(float shape, Vector2 p)
    {
        float bar = Seg(p, 0.18f, 0.82f, 0.82f, 0.18f, 0.09f);
        float gap = Seg(p, 0.18f, 0.82f, 0.82f, 0.18f, 0.2f);
        // The gap is cut before the bar is joined; the other way round it would cut the bar away
        // too.
        return Math.Min(Sdf.Subtract(shape, gap), bar);
    }

    static float Refresh(Vector2 p)
    {
        var c = V(0.5f, 0.5f);
        float arc = Sdf.Arc(p, c, 0.26f, 60f, 340f, 0.1f);
        // The arc's starting point, about (0.63, 0.73). The radius and angle must match the arc's,
        // or the arrowhead comes loose from it.
        var tip = c + 0.26f * new Vector2(MathF.Cos(60f * Mathf.Deg2Rad), MathF.Sin(60f * Mathf.Deg2Rad));
        Span<Vector2> head = stackalloc Vector2[] { tip + V(-0.14f, 0.1f), tip + V(0.13f, 0.12f), tip + V(0.02f, -0.14f) };
        return Math.Min(arc, Sdf.Polygon(p, head) - 0.02f);
    }

    static float Hand(Vector2 p)
    {
        float index = Seg(p, 0.42f, 0.48f, 0.42f, 0.84f, 0.13f);
        float palm = Sdf.RoundBox(p, V(0.54f, 0.34f), V(0.2f, 0.18f), 0.09f);
        float f2 = Seg(p, 0.55f, 0.44f, 0.55f, 0.56f, 0.12f);
        float f3 = Seg(p, 0.66f, 0.42f, 0.66f, 0.52f, 0.12f);
        float thumb = Seg(p, 0.32f, 0.36f, 0.22f, 0.48f, 0.12f);
        return Math.Min(Math.Min(index, palm), Math.Min(Math.Min(f2, f3), thumb));
    }

    static float Ad(Vector2 p)
    {
        float badge = Sdf.RoundBox(p, V(0.5f, 0.5f), V(0.42f, 0.28f), 0.1f);
        // "A"
        float a = Math.Min(Math.Min(Seg(p, 0.2f, 0.34f, 0.31f, 0.66f, 0.08f), Seg(p, 0.31f, 0.66f, 0.42f, 0.34f, 0.08f)), Seg(p, 0.25f, 0.45f, 0.37f, 0.45f, 0.07f));
        // "D"
        float dStem = Seg(p, 0.56f, 0.34f, 0.56f, 0.66f, 0.08f);
        float dBowl = Math.Min(Sdf.Arc(p, V(0.64f, 0.5f), 0.16f, -90f, 90f, 0.08f),
            Math.Min(Seg(p, 0.56f, 0.66f, 0.64f, 0.66f, 0.08f), Seg(p, 0.56f, 0.34f, 0.64f, 0.34f, 0.08f)));
        // The letters are holes in the badge, so whatever lies behind shows through them.
        return Sdf.Subtract(badge, Math.Min(a, Math.Min(dStem, dBowl)));
    }
}
