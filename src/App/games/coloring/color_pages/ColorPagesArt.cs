using Engine.Art;

namespace Vantor.Games.ColorPages;

/// <summary>The coloring pages' pictures, painted in code: the felt pen, the paint brush, the paint pots, the stroke markers, the praise faces and the page icons.</summary>
public static class ColorPagesArt
{
    public static readonly Color Ink = Color.Hex("#2E2A3A");
    public static readonly Color Desk = Color.Hex("#2FA5A0");
    public static readonly Color DeskTop = Color.Hex("#8FDCCB");
    public static readonly Color PenBody = Color.Hex("#FF6B4A");
    public static readonly Color Tick = Color.Hex("#3CC46B");
    static readonly Dictionary<string, Sprite> s_cache = new();
    // an engine reset is a new run of the app
    static ColorPagesArt() => FrameHooks.Reset.Add(s_cache.Clear);

    // a visit's sprite a key; the pixels are painted once a run and each visit's texture copies them
    static Sprite Cached(string key, string name, Func<ArtCanvas> paint)
    {
        if (PaintOnly.Active) { PaintedPictures.Paint("color-pages/" + key, paint); return null!; }
        if (!s_cache.TryGetValue(key, out var s) || s.texture is null)
            s_cache[key] = s = Sprite.Create(PaintedPictures.Texture("color-pages/" + key, name, paint));
        return s;
    }

    // like Cached, for a picture not on show as the game opens: when not kept, its texture is clear at first and the
    // pixels come from a worker a few frames later (kept as Cached keeps them)
    static Sprite Later(string key, string name, Func<ArtCanvas> paint)
    {
        if (PaintOnly.Active) { PaintedPictures.Paint("color-pages/" + key, paint); return null!; }
        if (!s_cache.TryGetValue(key, out var s) || s.texture is null)
        {
            s_cache[key] = s = Sprite.Create(PaintLater.Kept("color-pages/" + key, name, EmojiSize, EmojiSize, () => paint().ToPixels32()));
        }
        return s;
    }

    const int EmojiSize = 96;

    // every picture the opening shows: the pen, the brush, the pots and the stroke markers
    static readonly Func<object?>[] s_opening =
    {
        FeltPen, PenShadow, BrushHandle, Bristles, PotGlass, PotPaint, PotGloss, StartCross, EndRing, Dot, BrushTip,
    };

    // and the praise faces, first seen when a stroke is done: a cold opening paints them behind it
    static readonly Func<object?>[] s_ahead = [.. s_opening, Emojis];

    /// <summary>
    /// Paints the pictures the opening shows and the praise faces, side by side on workers, kept for the run; the
    /// sprites asked for afterwards only copy them. Pure (no engine object is made); cheap once everything is kept.
    /// </summary>
    public static void Prepare() => PaintOnly.Run(s_ahead);

    /// <summary>The same a picture a part, for a build to hand to workers beside it.</summary>
    public static Action[] OpeningParts() => PaintOnly.Parts(s_opening);

    /// <summary>The chunky felt pen, upright, its tip at the bottom centre.</summary>
    public static Sprite FeltPen() => Cached("pen", "Felt Pen", () =>
    {
        var c = new ArtCanvas(140, 520);
        var body = Color.Hex("#FF6B4A"); var cap = Color.Hex("#FFD166");
        // conical felt tip and its plastic collar
        // the outline is made once, not at every pixel
        var tip = new[] { new Vector2(70, 4), new Vector2(46, 78), new Vector2(94, 78) };
        c.Fill(p => Sdf.Polygon(p, tip) - 3f, Ink);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(70, 96), new Vector2(36, 22), 8), Color.Hex("#F4F1EA"));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(70, 300), new Vector2(56, 190), 40), body);
        // soft shading down one side and a shine down the other, so the barrel reads round
        c.Fill(p => Sdf.RoundBox(p, new Vector2(104, 300), new Vector2(14, 170), 14), UIKit.Darker(body, 0.82f));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(40, 320), new Vector2(8, 140), 8), new Color(1f, 1f, 1f, 0.45f));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(70, 178), new Vector2(58, 16), 8), cap);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(70, 474), new Vector2(52, 30), 24), cap);
        return c;
    });

    /// <summary>The pen's shadow on the paper: the same outline, soft and dark.</summary>
    public static Sprite PenShadow() => Cached("pen shadow", "Felt Pen Shadow", () =>
    {
        var c = new ArtCanvas(140, 520);
        c.Shadow(p => Sdf.RoundBox(p, new Vector2(70, 280), new Vector2(44, 200), 40), 16f, Vector2.Zero, new Color(0.1f, 0.15f, 0.2f, 0.28f));
        return c;
    });

    /// <summary>The paint brush's wooden handle and metal ferrule, bristle end at the bottom.</summary>
    public static Sprite BrushHandle() => Cached("brush", "Brush Handle", () =>
    {
        var c = new ArtCanvas(120, 560);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(60, 150), new Vector2(26, 40), 8), Color.Hex("#C9CED6"));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(50, 150), new Vector2(6, 34), 4), new Color(1f, 1f, 1f, 0.7f));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(60, 360), new Vector2(22, 175), 20), Color.Hex("#D08A4E"));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(70, 360), new Vector2(6, 160), 6), Color.Hex("#B06F38"));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(52, 380), new Vector2(5, 140), 5), new Color(1f, 0.95f, 0.85f, 0.5f));
        return c;
    });

    /// <summary>The bristles, white so the brush colour tints them.</summary>
    public static Sprite Bristles() => Cached("bristles", "Bristles", () =>
    {
        var c = new ArtCanvas(120, 560);
        var bristles = new[] { new Vector2(60, 6), new Vector2(30, 70), new Vector2(32, 116), new Vector2(88, 116), new Vector2(90, 70) };
        c.Fill(p => Sdf.Polygon(p, bristles) - 6f, Color.white);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(48, 70), new Vector2(4, 34), 4), new Color(1f, 1f, 1f, 0.55f));
        return c;
    });

    /// <summary>A glass paint pot; the paint inside is a separate white picture the pot's colour tints.</summary>
    public static Sprite PotGlass() => Cached("pot", "Paint Pot", () =>
    {
        var c = new ArtCanvas(200, 220);
        c.Shadow(p => Sdf.RoundBox(p, new Vector2(100, 88), new Vector2(74, 72), 34), 12f, new Vector2(0, -8), new Color(0.05f, 0.2f, 0.2f, 0.35f));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(100, 92), new Vector2(74, 76), 34), new Color(0.93f, 0.98f, 1f, 0.95f));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(100, 186), new Vector2(66, 18), 10), Color.Hex("#F4F1EA"));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(100, 180), new Vector2(66, 6), 3), Color.Hex("#D9D3C7"));
        return c;
    });

    public static Sprite PotPaint() => Cached("pot paint", "Pot Paint", () =>
    {
        var c = new ArtCanvas(200, 220);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(100, 82), new Vector2(64, 58), 28), Color.white);
        return c;
    });

    public static Sprite PotGloss() => Cached("pot gloss", "Pot Gloss", () =>
    {
        var c = new ArtCanvas(200, 220);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(56, 100), new Vector2(9, 44), 9), new Color(1f, 1f, 1f, 0.6f));
        c.Fill(p => Sdf.Circle(p, new Vector2(56, 40), 7), new Color(1f, 1f, 1f, 0.5f));
        return c;
    });

    /// <summary>The start cross: a white disc with a coral cross.</summary>
    public static Sprite StartCross() => Cached("cross", "Start Cross", () =>
    {
        var c = new ArtCanvas(96, 96);
        c.Shadow(p => Sdf.Circle(p, new Vector2(48, 46), 34), 8f, Vector2.Zero, new Color(0, 0, 0, 0.25f));
        c.Fill(p => Sdf.Circle(p, new Vector2(48, 48), 34), Color.white);
        c.Fill(p => Math.Min(Sdf.Segment(p, new Vector2(34, 34), new Vector2(62, 62), 10), Sdf.Segment(p, new Vector2(34, 62), new Vector2(62, 34), 10)), Color.Hex("#FF5A5F"));
        return c;
    });

    /// <summary>The end ring: a bold green ring with a light centre.</summary>
    public static Sprite EndRing() => Cached("ring", "End Ring", () =>
    {
        var c = new ArtCanvas(96, 96);
        c.Shadow(p => Sdf.Circle(p, new Vector2(48, 46), 36), 8f, Vector2.Zero, new Color(0, 0, 0, 0.22f));
        c.Fill(p => Sdf.Circle(p, new Vector2(48, 48), 30), new Color(1f, 1f, 1f, 0.8f));
        c.Fill(p => Sdf.Ring(p, new Vector2(48, 48), 30, 11), Tick);
        return c;
    });

    /// <summary>The soft round dot of the stroke guides.</summary>
    public static Sprite Dot() => Cached("dot", "Guide Dot", () =>
    {
        var c = new ArtCanvas(32, 32);
        c.Fill(p => Sdf.Circle(p, new Vector2(16, 16), 11), Color.white);
        return c;
    });

    /// <summary>The soft round brush tip shown where the paint goes.</summary>
    public static Sprite BrushTip() => Cached("tip", "Brush Tip", () =>
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(p => Sdf.Ring(p, new Vector2(64, 64), 58, 5), new Color(1f, 1f, 1f, 0.9f));
        c.Fill(p => Sdf.Ring(p, new Vector2(64, 64), 54, 3), new Color(0.18f, 0.16f, 0.23f, 0.35f));
        return c;
    });

    /// <summary>
    /// The little pictures of the praise burst: a smiling face, a heart, a star and a sparkle. Not kept yet, they are
    /// clear at first and filled in a few frames later (the burst shows only once a stroke is done).
    /// </summary>
    public static Sprite[] Emojis() => new[]
    {
        Later("smile", "Smile", () =>
        {
            var c = new ArtCanvas(96, 96);
            c.Fill(p => Sdf.Circle(p, new Vector2(48, 48), 42), Color.Hex("#FFCC33"));
            c.Fill(p => Sdf.Circle(p, new Vector2(34, 56), 6), Ink);
            c.Fill(p => Sdf.Circle(p, new Vector2(62, 56), 6), Ink);
            c.Fill(p => Sdf.Arc(p, new Vector2(48, 46), 20, 200, 340, 7), Ink);
            c.Fill(p => Sdf.Circle(p, new Vector2(26, 42), 7), new Color(1f, 0.5f, 0.5f, 0.6f));
            c.Fill(p => Sdf.Circle(p, new Vector2(70, 42), 7), new Color(1f, 0.5f, 0.5f, 0.6f));
            return c;
        }),
        Later("heart", "Heart", () =>
        {
            var c = new ArtCanvas(96, 96);
            var pts = Sdf.HeartPoints(new Vector2(48, 46), 40);
            c.Fill(p => Sdf.Polygon(p, pts), Color.Hex("#FF4F7B"));
            return c;
        }),
        Later("star", "Star", () =>
        {
            var c = new ArtCanvas(96, 96);
            var pts = Sdf.StarPoints(new Vector2(48, 48), 44, 20);
            c.Fill(p => Sdf.Polygon(p, pts) - 2f, Color.Hex("#FFB627"));
            return c;
        }),
        Later("sparkle", "Sparkle", () =>
        {
            var c = new ArtCanvas(96, 96);
            var pts = Sdf.StarPoints(new Vector2(48, 48), 44, 10, 4);
            c.Fill(p => Sdf.Polygon(p, pts), Color.Hex("#4CC9F0"));
            return c;
        }),
    };
}
