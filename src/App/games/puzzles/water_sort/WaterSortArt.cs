using Engine.Art;
using Engine.Threading;

namespace Vantor.Games.WaterSort;

/// <summary>The game's generated art: glass, water, waves, the backdrop and the hub icon.</summary>
public static class WaterSortArt
{
    public const float Ppu = 200f;
    public const float TubeWidth = 0.9f, TubeHeight = 3.3f;
    public const float InnerWidth = 0.7f, WaterBottom = 0.12f, LayerHeight = 0.66f;

    /// <summary>Bright, clearly different water colours, in palette order.</summary>
    public static readonly Color[] WaterColors =
    {
        Color.Hex("#FF5C8A"), Color.Hex("#4D8DFF"), Color.Hex("#FFD23F"), Color.Hex("#3DDC97"),
        Color.Hex("#9B5CFF"), Color.Hex("#FF8C42"), Color.Hex("#4FD8F0"), Color.Hex("#B5E655"),
        Color.Hex("#FF9EE0"), Color.Hex("#8A5A44"), Color.Hex("#2F4F9F"), Color.Hex("#E03E3E"),
    };

    static Sprite? s_back, s_front, s_layer, s_bottom, s_wave, s_bg, s_dot, s_shadow;
    // a fresh engine (a test host's) starts without the last one's sprites
    static WaterSortArt() => FrameHooks.Reset.Add(() => s_back = s_front = s_layer = s_bottom = s_wave = s_bg = s_dot = s_shadow = null);

    /// <summary>Signed distance to a U-shaped tube outline: round bottom, small round top corners (pixels).</summary>
    static float TubeSdf(float x, float y, float w, float h, float bottomR, float topR)
    {
        float cx = x - w / 2f;
        if (y < bottomR)
        {
            float dy = y - bottomR;
            return MathF.Sqrt(cx * cx + dy * dy) - bottomR;
        }
        float ax = MathF.Abs(cx) - (w / 2f - topR), ay = y - (h - topR);
        if (ax > 0 && ay > 0) return MathF.Sqrt(ax * ax + ay * ay) - topR;
        return Math.Max(MathF.Abs(cx) - w / 2f, y - h);
    }

    /// <summary>One of the game's pictures: its size, how each pixel is shaded and where the sprite's pivot lies.</summary>
    readonly record struct Picture(string Name, int Width, int Height, Func<float, float, Color> Shade, Vector2 Pivot)
    {
        // painted once a run, kept as pixels; each visit makes its own texture of them
        public PaintedPictures.Picture Paint() => PaintedPictures.Paint("water sort/" + Name, Width, Height, Pixels);

        public bool Kept => PaintedPictures.Contains("water sort/" + Name);

        // the glass is a tube's height of pixels: its rows are shaded a band per worker, the small ones on one thread
        Color32[] Pixels()
        {
            var px = new Color32[Width * Height];
            int bands = Width * Height >= BandPixels ? (Height + BandRows - 1) / BandRows : 1;
            if (bands == 1) ShadeRows(px, 0, Height);
            else
            {
                var me = this;
                SideBySide.For(bands, b => me.ShadeRows(px, b * BandRows, Math.Min(me.Height, (b + 1) * BandRows)));
            }
            return px;
        }

        void ShadeRows(Color32[] px, int from, int to)
        {
            for (int y = from; y < to; y++)
                for (int x = 0; x < Width; x++) px[y * Width + x] = Shade(x + 0.5f, y + 0.5f);
        }
    }

    const int BandPixels = 128 * 128, BandRows = 64;

    static Sprite Make(Picture p) => Sprite.Create(p.Paint().ToTexture(p.Name), new Rect(0, 0, p.Width, p.Height), p.Pivot, Ppu);

    /// <summary>Paints the tubes' and the lagoon's pictures not kept yet, side by side (pure; the hub warms the game with it).</summary>
    // side by side with idle workers, not as parallel loops: a first opening's build that took this part itself then
    // waited for every helper such a loop queued to reach a worker, behind a busy pool, after painting the pictures
    public static void Prepare() => SideBySide.For(All.Length, i => All[i].Paint());

    /// <summary>
    /// Paints side by side the pictures the run has not kept yet (a first visit before the hub warmed the game), so the
    /// tubes then only make their textures; nothing when all are kept.
    /// </summary>
    public static void PaintMissing()
    {
        foreach (var p in All)
            if (!p.Kept) { Prepare(); return; }
    }

    static float Cover(float sdf) => Mathf.Clamp01(0.5f - sdf);

    /// <summary>The glass behind the water: a faint milky fill.</summary>
    public static Sprite GlassBack => s_back ??= Make(GlassBackPicture);

    static readonly Picture GlassBackPicture = new("Glass Back", (int)(TubeWidth * Ppu), (int)(TubeHeight * Ppu), (x, y) =>
    {
        float w = TubeWidth * Ppu, h = TubeHeight * Ppu;
        float d = TubeSdf(x, y, w, h, w / 2f, 10f);
        return new Color(0.93f, 0.97f, 1f, 0.55f * Cover(d));
    }, new Vector2(0.5f, 0f));

    /// <summary>The glass in front: a soft rim, a thicker lip and a highlight stripe down the left.</summary>
    public static Sprite GlassFront => s_front ??= Make(GlassFrontPicture);

    static readonly Picture GlassFrontPicture = new("Glass Front", (int)(TubeWidth * Ppu), (int)(TubeHeight * Ppu), (x, y) =>
    {
        float w = TubeWidth * Ppu, h = TubeHeight * Ppu;
        float d = TubeSdf(x, y, w, h, w / 2f, 10f);
        float inside = Cover(d);
        float rim = Cover(MathF.Abs(d + 5f) - 5f);
        float lip = y > h - 26f ? Cover(d) * 0.9f : 0f;
        float shine = 0f;
        float sx = x - w * 0.24f;
        if (y > w * 0.45f && y < h - 50f) shine = Mathf.Clamp01(1f - MathF.Abs(sx) / 9f) * 0.75f;
        float shine2 = (y > h * 0.55f && y < h - 60f) ? Mathf.Clamp01(1f - MathF.Abs(x - w * 0.36f) / 4f) * 0.45f : 0f;
        float edge = Math.Max(rim, lip);
        float gloss = Math.Max(shine, shine2) * inside;
        var rimColor = new Color(0.62f, 0.58f, 0.78f, 1f);
        var col = Color.Lerp(rimColor, Color.white, gloss / Math.Max(0.001f, gloss + edge));
        return new Color(col.r, col.g, col.b, Math.Max(edge * 0.85f, gloss));
    }, new Vector2(0.5f, 0f));

    /// <summary>A water layer, white to be tinted, with a slightly deeper right edge.</summary>
    public static Sprite Layer => s_layer ??= Make(LayerPicture);

    static readonly Picture LayerPicture = new("Water Layer", (int)(InnerWidth * Ppu), (int)(LayerHeight * Ppu) + 2, (x, y) =>
    {
        float w = InnerWidth * Ppu;
        float shade = 1f - 0.12f * Mathf.SmoothStep(0.6f, 1f, x / w);
        return new Color(shade, shade, shade, 1f);
    }, new Vector2(0.5f, 0f));

    /// <summary>The bottom layer, rounded to fit the glass.</summary>
    public static Sprite BottomLayer => s_bottom ??= Make(BottomLayerPicture);

    static readonly Picture BottomLayerPicture = new("Water Bottom", (int)(InnerWidth * Ppu), (int)(LayerHeight * Ppu) + 2, (x, y) =>
    {
        float w = InnerWidth * Ppu;
        float d = TubeSdf(x, y, w, 10000f, w / 2f, 1f);
        float shade = 1f - 0.12f * Mathf.SmoothStep(0.6f, 1f, x / w);
        return new Color(shade, shade, shade, Cover(d));
    }, new Vector2(0.5f, 0f));

    /// <summary>The moving surface: a flat lens of lighter water.</summary>
    public static Sprite Wave => s_wave ??= Make(WavePicture);

    static readonly Picture WavePicture = new("Wave", (int)(InnerWidth * Ppu), 28, (x, y) =>
    {
        float w = InnerWidth * Ppu;
        float nx = (x - w / 2f) / (w / 2f), ny = (y - 14f) / 14f;
        float r = nx * nx + ny * ny;
        float a = Mathf.Clamp01((1f - r) * 6f);
        return new Color(1f, 1f, 1f, a);
    }, new Vector2(0.5f, 0.5f));

    public static Sprite Dot => s_dot ??= Make(DotPicture);

    static readonly Picture DotPicture = new("Dot", 32, 32, (x, y) =>
    {
        float d = MathF.Sqrt((x - 16) * (x - 16) + (y - 16) * (y - 16)) - 14f;
        return new Color(1, 1, 1, Cover(d));
    }, new Vector2(0.5f, 0.5f));

    /// <summary>A lagoon backdrop, deep teal above to pale sea-foam below, with a faint glow in the middle.</summary>
    public static Sprite Backdrop => s_bg ??= Make(BackdropPicture);

    static readonly Picture BackdropPicture = new("Backdrop", 54, 96, (x, y) =>
    {
        var top = Color.Hex("#3C9DB5");
        var bottom = Color.Hex("#D8F4EE");
        var c = Color.Lerp(bottom, top, Mathf.SmoothStep(0f, 1f, y / 96f));
        float g = MathF.Exp(-((x - 27) * (x - 27) + (y - 50) * (y - 50)) / 900f) * 0.18f;
        return new Color(Math.Min(1, c.r + g), Math.Min(1, c.g + g), Math.Min(1, c.b + g), 1f);
    }, new Vector2(0.5f, 0.5f));

    /// <summary>A soft oval shadow under each tube.</summary>
    public static Sprite Shadow => s_shadow ??= Make(ShadowPicture);

    static readonly Picture ShadowPicture = new("Tube Shadow", 96, 32, (x, y) =>
    {
        float nx = (x - 48f) / 48f, ny = (y - 16f) / 16f;
        float r = nx * nx + ny * ny;
        return new Color(0.08f, 0.25f, 0.3f, 0.32f * Mathf.Clamp01(1f - r) * Mathf.Clamp01(1f - r));
    }, new Vector2(0.5f, 0.5f));

    static readonly Picture[] All =
    {
        BackdropPicture, ShadowPicture, GlassBackPicture, GlassFrontPicture, LayerPicture, BottomLayerPicture, WavePicture, DotPicture,
    };
}
