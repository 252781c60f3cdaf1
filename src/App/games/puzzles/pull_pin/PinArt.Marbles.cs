using Engine.Art;

namespace Vantor.PullThePin;

public static partial class PinArt
{
    const int M = 96;
    static readonly Vector2 Mid = new(M / 2f, M / 2f);
    const float R = 45f;

    static Sprite Make(string name, Action<ArtCanvas> paint) => Cached(name, () => Canvas(paint), t => Sprite.Create(t, MarblePpu));

    static ArtCanvas Canvas(Action<ArtCanvas> paint)
    {
        var cv = new ArtCanvas(M, M);
        paint(cv);
        return cv;
    }

    /// <summary>
    /// Like <see cref="Make"/>, for a marble look not on show as the game opens (every visit starts on the plain one):
    /// when the run does not keep it yet, its texture is clear at first and filled a few frames later from a worker's
    /// painting, kept as the others are.
    /// </summary>
    static Sprite Behind(string name, Action<ArtCanvas> paint)
    {
        if (s_cache.TryGetValue(name, out var shown) && shown && shown.texture) return shown;
        if (PaintOnly.Active || PaintedPictures.Contains(KeyPrefix + name)) return Make(name, paint);
        // apart from the sprites shown at once: a thumbnail asking for the same picture later in the build paints it
        // then, rather than show this one's clear texture until the worker is done
        if (s_later.TryGetValue(name, out var s) && s && s.texture) return s;
        s = Sprite.Create(PaintLater.Kept(KeyPrefix + name, "pin " + name, M, M, () => Canvas(paint).ToPixels32()), MarblePpu);
        s_later[name] = s;
        return s;
    }

    static readonly Dictionary<string, Sprite> s_later = new();

    // the looks not on show wait behind the opening, but the picker's thumbnails show a few of their pictures from the start
    static Sprite Look(bool behind, string name, Action<ArtCanvas> paint) => behind ? Behind(name, paint) : Make(name, paint);

    /// <summary>Shading of a lit ball: light at the upper left, darker towards the lower right rim.</summary>
    static Color Lit(Vector2 p, Color c)
    {
        var d = (p - Mid) / R;
        float light = Mathf.Clamp01(1f - Vector2.Distance(d, new Vector2(-0.35f, 0.4f)) * 0.55f);
        return Color.Lerp(c * new Color(0.72f, 0.72f, 0.78f, 1f), Color.Lerp(c, Color.white, 0.25f), light);
    }

    static void Ball(ArtCanvas cv, Color c) => cv.Fill(p => Sdf.Circle(p, Mid, R), p => Lit(p, c));

    /// <summary>A white ball shaded grey: the plain look, tinted by its renderer's colour.</summary>
    public static Sprite MarbleBase => Make("marble base", cv => Ball(cv, Color.white));

    /// <summary>The gloss over a round marble (untinted, drawn on top).</summary>
    public static Sprite MarbleShine => Make("marble shine", cv =>
    {
        cv.Fill(p => Sdf.Circle(new Vector2((p.X - 32) * 0.8f + 32, p.Y), new Vector2(32, 66), 11), new Color(1, 1, 1, 0.75f));
        cv.Fill(p => Sdf.Circle(p, new Vector2(24, 54), 4), new Color(1, 1, 1, 0.85f));
    });

    /// <summary>An uncoloured marble in the looks other than the plain one.</summary>
    public static Sprite GrayMarble => Behind("marble grey", cv => Ball(cv, new Color(0.62f, 0.62f, 0.66f, 1f)));

    /// <summary>A white rounded die body, tinted by its renderer.</summary>
    public static Sprite DiceBase => Behind("dice base", cv =>
        cv.Fill(p => Sdf.RoundBox(p, Mid, new Vector2(40, 40), 16), p => Color.Lerp(new Color(0.8f, 0.8f, 0.85f), Color.white, p.Y / M)));

    static readonly Vector2[][] Pips =
    {
        new[] { Vector2.Zero },
        new[] { new Vector2(-1, 1), new Vector2(1, -1) },
        new[] { new Vector2(-1, 1), Vector2.Zero, new Vector2(1, -1) },
        new[] { new Vector2(-1, 1), new Vector2(1, 1), new Vector2(-1, -1), new Vector2(1, -1) },
        new[] { new Vector2(-1, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(-1, -1), new Vector2(1, -1) },
    };

    /// <summary>The pips of one die face (1 to 5).</summary>
    public static Sprite DiceFace(int face) => Behind("dice face " + face, cv =>
    {
        foreach (var o in Pips[Math.Clamp(face, 1, 5) - 1])
            cv.Fill(p => Sdf.Circle(p, Mid + o * 20f, 7.5f), new Color(0.29f, 0.23f, 0.36f, 0.9f));
    });

    /// <summary>The pips of the dice look's five faces, one to five.</summary>
    public static Sprite[] DiceFaces => Series(5, i => DiceFace(i + 1));

    // plain loops: queries over ranges of ints had no ahead-of-time code and were compiled on the game's first opening
    static Sprite[] Series(int count, Func<int, Sprite> one)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++) sprites[i] = one(i);
        return sprites;
    }

    static readonly Color[] PoolColors =
    {
        Color.Hex("#FFC83D"), Color.Hex("#3D7BFF"), Color.Hex("#FF4D4D"), Color.Hex("#8A4DFF"),
        Color.Hex("#FF8A2B"), Color.Hex("#2BBF6A"), Color.Hex("#B33D4D"), Color.Hex("#3A3A48"),
    };

    /// <summary>Pool balls: solids and stripes, each with its white number disc.</summary>
    public static Sprite[] PoolBalls => Series(PoolColors.Length, i => PoolBall(i, behind: true));

    static Sprite PoolBall(int i, bool behind = false) => Look(behind, "pool " + i, cv =>
    {
        var c = PoolColors[i];
        bool stripe = i % 2 == 1;
        cv.Fill(p => Sdf.Circle(p, Mid, R), p => Lit(p, stripe && MathF.Abs(p.Y - Mid.Y) > 17f ? Color.white : c));
        cv.Fill(p => Sdf.Circle(p, Mid, 14), Color.white);
        for (int k = 0; k <= i % 4; k++)
            cv.Fill(p => Sdf.Circle(p, Mid + new Vector2((k - (i % 4) / 2f) * 6.5f, 0), 2.6f), new Color(0.2f, 0.18f, 0.25f));
    });

    static readonly Color[] GemColors =
    {
        Color.Hex("#FF4F8B"), Color.Hex("#4FC3FF"), Color.Hex("#4FE08F"), Color.Hex("#FFCF3F"), Color.Hex("#B06BFF"), Color.Hex("#FF7A45"),
    };

    /// <summary>Cut gems: an eight-sided stone with a lighter table and alternating facets.</summary>
    public static Sprite[] Gems => Series(GemColors.Length, i => Gem(i, behind: true));

    static Sprite Gem(int i, bool behind = false) => Look(behind, "gem " + i, cv =>
    {
        var c = GemColors[i];
        var outer = Octagon(44f);
        var table = Octagon(22f);
        cv.Fill(p => Sdf.Polygon(p, outer), p =>
        {
            var d = p - Mid;
            int facet = (int)MathF.Floor((MathF.Atan2(d.Y, d.X) + MathF.PI) / (MathF.PI / 4f)) % 8;
            float shade = facet % 2 == 0 ? 1.0f : 0.78f;
            if (d.Y < -10) shade *= 0.85f;
            return new Color(c.r * shade, c.g * shade, c.b * shade, 1f);
        });
        cv.Fill(p => Sdf.Polygon(p, table), Color.Lerp(c, Color.white, 0.45f));
        cv.Fill(p => Sdf.Polygon(p, new[] { Mid + new Vector2(-16, 12), Mid + new Vector2(-4, 18), Mid + new Vector2(-14, 2) }), new Color(1, 1, 1, 0.7f));
    });

    static Vector2[] Octagon(float r)
    {
        var corners = new Vector2[8];
        for (int k = 0; k < 8; k++) corners[k] = Mid + r * new Vector2(MathF.Cos((k + 0.5f) * MathF.PI / 4f), MathF.Sin((k + 0.5f) * MathF.PI / 4f));
        return corners;
    }

    /// <summary>Amber star balls with one to seven red stars.</summary>
    public static Sprite[] DragonBalls => Series(7, i => DragonBall(i + 1, behind: true));

    static Sprite DragonBall(int n, bool behind = false) => Look(behind, "star ball " + n, cv =>
    {
        Ball(cv, Color.Hex("#FFA928"));
        for (int k = 0; k < n; k++)
        {
            var at = n == 1 ? Mid : Mid + 17f * new Vector2(MathF.Cos(k * MathF.Tau / n + 1.57f), MathF.Sin(k * MathF.Tau / n + 1.57f));
            if (n == 7 && k == 6) at = Mid;
            var star = Sdf.StarPoints(at, n == 1 ? 15f : 9f, n == 1 ? 6.5f : 4f);
            cv.Fill(p => Sdf.Polygon(p, star), Color.Hex("#E8352F"));
        }
        cv.Fill(p => Sdf.Circle(new Vector2((p.X - 30) * 0.8f + 30, p.Y), new Vector2(30, 68), 9), new Color(1, 1, 1, 0.6f));
    });

    /// <summary>Six little planets: blue, ringed, red, icy, banded and violet.</summary>
    public static Sprite[] Planets => Series(6, i => Planet(i, behind: true));

    static Sprite Planet(int i, bool behind = false) => Look(behind, "planet " + i, cv => PaintPlanet(cv, i));

    static void PaintPlanet(ArtCanvas cv, int i)
    {
        float r = i == 1 ? 30f : R;
        Func<Vector2, Color> surface = i switch
        {
            0 => p => Lit(p, Noise(p, 0.09f) > 0.55f ? Color.Hex("#5BD17A") : Color.Hex("#3E8BFF")),
            1 => p => Lit(p, Color.Lerp(Color.Hex("#F2C27B"), Color.Hex("#E39A5B"), MathF.Sin(p.Y * 0.45f) * 0.5f + 0.5f)),
            2 => p => Lit(p, Noise(p, 0.12f) > 0.62f ? Color.Hex("#B8452F") : Color.Hex("#E86A45")),
            3 => p => Lit(p, MathF.Abs(p.Y - Mid.Y) > 30f ? Color.white : Color.Hex("#9FE7FF")),
            4 => p => Lit(p, Color.Lerp(Color.Hex("#FFB070"), Color.Hex("#F07C5A"), MathF.Sin(p.Y * 0.3f + MathF.Sin(p.X * 0.1f)) * 0.5f + 0.5f)),
            _ => p => Lit(p, Noise(p, 0.1f) > 0.6f ? Color.Hex("#D7A6FF") : Color.Hex("#8B55E8")),
        };
        if (i == 1) cv.Fill(p => Ellipse(p, 44f, 12f) - 3f, new Color(0.85f, 0.7f, 0.5f, 0.9f));
        cv.Fill(p => Sdf.Circle(p, Mid, r), surface);
        if (i == 1) cv.Fill(p => p.Y < Mid.Y ? Ellipse(p, 44f, 12f) - 3f : 99f, new Color(0.95f, 0.82f, 0.6f, 1f));
    }

    static float Ellipse(Vector2 p, float a, float b)
    {
        var d = Sdf.Rotate(p, Mid, -20f) - Mid;
        float k = MathF.Sqrt(d.X * d.X / (a * a) + d.Y * d.Y / (b * b));
        return MathF.Abs(k - 1f) * b;
    }

    static float Noise(Vector2 p, float scale) => Mathf.PerlinNoise(p.X * scale + 3.1f, p.Y * scale + 7.7f);

    /// <summary>How many looks the picker offers (one button each).</summary>
    public const int ThumbnailCount = 6;

    /// <summary>Pictures of the six looks for the picker buttons.</summary>
    public static Sprite[] Thumbnails => new[] { ThumbColour, ThumbDice, PoolBall(2), Gem(1), DragonBall(4), Planet(1) };

    static Sprite ThumbColour => Make("thumb colour", cv =>
    {
        Ball(cv, MarbleColors[0]);
        cv.Fill(p => Sdf.Circle(new Vector2((p.X - 32) * 0.8f + 32, p.Y), new Vector2(32, 66), 11), new Color(1, 1, 1, 0.75f));
    });

    static Sprite ThumbDice => Make("thumb dice", cv =>
    {
        cv.Fill(p => Sdf.RoundBox(p, Mid, new Vector2(40, 40), 16), p => Color.Lerp(Color.Hex("#3E8BFF"), Color.Hex("#8CC4FF"), p.Y / M));
        foreach (var o in Pips[4]) cv.Fill(p => Sdf.Circle(p, Mid + o * 20f, 7.5f), Color.white);
    });
}
