using Engine.Art;
using Vantor.Kit;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// The game's own pictures: its hub icon (a pixel apple half painted over its numbered grey), the booster
/// icons (a paint bucket, a light bulb, a bomb with a lit fuse), a magnifier for the zoom button, and its
/// colour world — studio teal and navy ink with coral and sunny accents.
/// </summary>
public static class PixelNumberArt
{
    public static readonly Color Ink = Color.Hex("#1F3A4D");
    public static readonly Color Teal = Color.Hex("#1FB5A3");
    public static readonly Color Coral = Color.Hex("#FF6B5B");
    public static readonly Color Sunny = Color.Hex("#FFC23D");
    public static readonly Color Sky = Color.Hex("#4C9BFF");
    public static readonly Color BackTop = Color.Hex("#D9F3EE");
    public static readonly Color BackBottom = Color.Hex("#C6EAE8");

    static Sprite? s_icon, s_bucket, s_bulb, s_bomb, s_bombLit, s_zoom;
    static PixelNumberArt() => FrameHooks.Reset.Add(() => s_icon = s_bucket = s_bulb = s_bomb = s_bombLit = s_zoom = null);

    static Sprite Make(ArtCanvas c, string name) => Sprite.Create(c.ToTexture(name));

    // painted once a run; each visit gets its own sprite over the kept pixels
    static Sprite Make(string name, Func<ArtCanvas> paint)
    {
        if (PaintOnly.Active) { PaintedPictures.Paint("pixel-number/" + name, paint); return null!; }
        return Sprite.Create(PaintedPictures.Texture("pixel-number/" + name, name, paint));
    }

    /// <summary>The numeral atlas's shape: cell k of the grid shows the number k + 1.</summary>
    public const int NumeralColumns = 6, NumeralRows = 3, NumeralCell = 96;
    const string NumeralsKey = "pixel-number/numerals";

    // the numerals printed from the app's font into plain pixels, kept for the run
    static PaintedPictures.Picture Numerals() => PaintedPictures.Paint(NumeralsKey, NumeralColumns * NumeralCell, NumeralRows * NumeralCell,
        () => NumeralAtlas.Pixels(NumeralColumns, NumeralRows, NumeralCell, 1));

    /// <summary>
    /// Paints the numeral atlas ahead (any thread), once the main thread has made the app's font: before that, making
    /// the font would make a texture here, so the visit paints the atlas itself.
    /// </summary>
    public static void PrepareNumerals()
    {
        if (Engine.UI.Font.DefaultIfMade is not null) Numerals();
    }

    /// <summary>
    /// This visit's numeral atlas (main thread), sampled as the grid draws it: trilinear and clamped. Not kept yet (a
    /// first visit before the hub's warm-up), it is painted on a worker behind the opening and filled in when done: the
    /// numerals show only once the player has zoomed in.
    /// </summary>
    public static Texture2D NumeralTexture()
    {
        // the atlas prints the app's font, which is made here on the main thread (never on the painting worker)
        _ = Engine.UI.Font.Default;
        var t = PaintLater.Kept(NumeralsKey, "Numeral Atlas", NumeralColumns * NumeralCell, NumeralRows * NumeralCell,
            () => NumeralAtlas.Pixels(NumeralColumns, NumeralRows, NumeralCell, 1));
        t.filterMode = FilterMode.Trilinear;
        return t;
    }

    /// <summary>Paints the HUD's booster and zoom pictures side by side on workers, kept for the run. Pure.</summary>
    public static void PrepareHud() => PaintOnly.Run(s_hud);

    static readonly Func<object?>[] s_hud = { Bucket, Bulb, () => Bomb(false), () => Bomb(true), Magnifier };

    /// <summary>The same a picture a part, for a build to hand to workers beside it (<see cref="SideWork"/>).</summary>
    public static Action[] HudParts() => PaintOnly.Parts(s_hud);

    public static Sprite Icon()
    {
        if (s_icon is not null) return s_icon;
        var c = new ArtCanvas(256, 256);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(128, 128), new Vector2(118, 118), 56), p => Color.Lerp(BackBottom, BackTop, p.Y / 256f));
        var apple = PixelPictureBook.All[0];
        float cell = 150f / Math.Max(apple.width, apple.height);
        var o = new Vector2(128 - apple.width * cell / 2f, 120 - apple.height * cell / 2f);
        c.Shadow(p => Sdf.RoundBox(p, new Vector2(128, 116), new Vector2(86, 86), 18), 10, new Vector2(0, -6), new Color(0.1f, 0.25f, 0.3f, 0.25f));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(128, 120), new Vector2(86, 86), 18), Color.white);
        for (int y = 0; y < apple.height; y++)
            for (int x = 0; x < apple.width; x++)
            {
                var col = apple.At(x, y);
                if (col.a <= 0f) continue;
                // the left half painted, the right still grey, as a picture being coloured
                var look = x < apple.width * 0.55f ? col : PixelPicture.Grey(col);
                var centre = o + new Vector2((x + 0.5f) * cell, (y + 0.5f) * cell);
                float h = cell * 0.46f;
                c.Fill(p => Sdf.RoundBox(p, centre, new Vector2(h, h), cell * 0.12f), look);
            }
        c.Fill(p => Sdf.Circle(p, new Vector2(196, 196), 30), Coral);
        c.Fill(p => Sdf.Segment(p, new Vector2(190, 186), new Vector2(190, 208), 7), Color.white);
        c.Fill(p => Sdf.Segment(p, new Vector2(184, 204), new Vector2(190, 208), 6), Color.white);
        c.Fill(p => Sdf.Segment(p, new Vector2(184, 186), new Vector2(198, 186), 6), Color.white);
        return s_icon = Make(c, "Pixel Number Icon");
    }

    public static Sprite Bucket()
    {
        if (s_bucket is not null) return s_bucket;
        return s_bucket = Make("Paint Bucket", () =>
        {
            var c = new ArtCanvas(128, 128);
            Func<Vector2, float> body = p => Sdf.Polygon(p, new[] { new Vector2(30, 86), new Vector2(98, 86), new Vector2(88, 22), new Vector2(40, 22) });
            c.Fill(p => Sdf.Ring(p, new Vector2(64, 86), 30, 7) is var d && p.Y > 86 ? d : 99f, Color.white);
            c.Fill(body, Color.white);
            c.Fill(p => Sdf.RoundBox(p, new Vector2(64, 86), new Vector2(36, 7), 6), Color.Hex("#E3F6F3"));
            c.Fill(p => Sdf.Union(Sdf.RoundBox(p, new Vector2(98, 74), new Vector2(8, 16), 7), Sdf.Circle(p, new Vector2(100, 52), 10)), Coral);
            return c;
        });
    }

    public static Sprite Bulb()
    {
        if (s_bulb is not null) return s_bulb;
        return s_bulb = Make("Hint Bulb", () =>
        {
            var c = new ArtCanvas(128, 128);
            c.Fill(p => Sdf.Union(Sdf.Circle(p, new Vector2(64, 76), 32), Sdf.RoundBox(p, new Vector2(64, 44), new Vector2(16, 14), 6)), Color.white);
            c.Fill(p => Sdf.RoundBox(p, new Vector2(64, 24), new Vector2(14, 8), 5), Color.Hex("#D6E4EA"));
            c.Fill(p => Sdf.Circle(p, new Vector2(52, 86), 9), Color.Hex("#FFF4C8"));
            return c;
        });
    }

    public static Sprite Bomb(bool lit)
    {
        if (lit ? s_bombLit is not null : s_bomb is not null) return lit ? s_bombLit! : s_bomb!;
        var s = Make(lit ? "Bomb Lit" : "Bomb", () => PaintBomb(lit));
        if (lit) s_bombLit = s; else s_bomb = s;
        return s;
    }

    static ArtCanvas PaintBomb(bool lit)
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(p => Sdf.Circle(p, new Vector2(58, 54), 36), Color.white);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(82, 88), new Vector2(11, 9), 3), Color.white);
        c.Fill(p => Sdf.Arc(p, new Vector2(104, 92), 16, 100f, 200f, 5f), Color.Hex("#FFE9B8"));
        c.Fill(p => Sdf.Circle(p, new Vector2(46, 66), 9), Color.Hex("#DDEFF2"));
        if (lit)
        {
            c.Glow(new Vector2(100, 108), 20, Color.Hex("#FFD23F"));
            c.Fill(p => Sdf.Polygon(p, Sdf.StarPoints(new Vector2(100, 108), 15, 6, 6)), Color.Hex("#FFF1A8"));
        }
        return c;
    }

    public static Sprite Magnifier()
    {
        if (s_zoom is not null) return s_zoom;
        return s_zoom = Make("Zoom Out", () =>
        {
            var c = new ArtCanvas(128, 128);
            c.Fill(p => Sdf.Ring(p, new Vector2(56, 72), 28, 12), Color.white);
            c.Fill(p => Sdf.Segment(p, new Vector2(78, 50), new Vector2(104, 24), 16), Color.white);
            c.Fill(p => Sdf.Segment(p, new Vector2(42, 72), new Vector2(70, 72), 8), Color.white);
            return c;
        });
    }
}
