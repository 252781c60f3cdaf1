using Engine.Art;
using Engine.Threading;

namespace Vantor;

/// <summary>
/// The pictures to draw over, painted once as soft outline drawings: a cat, a flower, a house, a rocket, a fish
/// and a car, then the blank page. Also the game's icon and its tool pictures.
/// </summary>
public static class SketchArt
{
    public const int PageW = 480, PageH = 520;
    public static readonly string[] Names = { "Cat", "Flower", "House", "Rocket", "Fish", "Car" };
    static readonly Color32 Outline = Color.Hex("#A99BC4");

    static Sprite?[]? s_pictures;
    static Sprite? s_icon, s_pencil, s_eraser, s_bin;
    static SketchArt() => FrameHooks.Reset.Add(() => { s_pictures = null; s_icon = s_pencil = s_eraser = s_bin = null; });

    /// <summary>How many pages there are: the six pictures and the blank page.</summary>
    public static int PageCount => Names.Length + 1;

    /// <summary>
    /// The page at <paramref name="index"/> (the six pictures, then the blank page), its texture made when first
    /// shown: the opening shows one, and each is a megabyte of texture.
    /// </summary>
    public static Sprite Page(int index)
    {
        s_pictures ??= new Sprite?[PageCount];
        if (s_pictures[index] is { } made) return made;
        if (index < Names.Length) return s_pictures[index] = Picture(index, PageW, PageH, PageRadius);
        var blank = new Texture2D(8, 8) { name = "Sketch Blank" };
        blank.Fill(new Color(1f, 1f, 1f, 0f));
        blank.Apply();
        return s_pictures[index] = Sprite.Create(blank);
    }

    // painted once a run: a later visit (or one the hub prepared) makes its textures from the kept pixels
    public static Sprite Picture(int index, int w, int h, float radius)
        => Sprite.Create(PaintedPictures.Paint(Key(index, w, h, radius), w, h, () => Paint(index, w, h, radius)).ToTexture("Sketch " + Names[index]));

    static string Key(int index, int w, int h, float radius)
        => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"sketch/{Names[index]} {w}x{h} {radius}");

    /// <summary>
    /// Paints side by side the pages and their strip pictures (<see cref="SketchThumbs"/>) the run has not kept yet, and
    /// returns when all are kept: before the first visit (the hub's warm-up) or while the toy goes up. Pure: no engine
    /// objects are made.
    /// </summary>
    public static void PaintAll()
    {
        var jobs = PaintJobs();
        SideBySide.For(jobs.Length, i => jobs[i]());
    }

    /// <summary>
    /// The painting of each page and strip picture the run has not kept yet, one job a picture (pure: any thread);
    /// with <paramref name="openingOnly"/>, those the opening shows: the strip and the first page.
    /// </summary>
    public static Action[] PaintJobs(bool openingOnly = false)
    {
        var jobs = new List<Action>();
        for (int i = 0; i < Names.Length; i++)
            foreach (var (w, h, r) in new[] { (PageW, PageH, PageRadius), (SketchThumbs.Size, SketchThumbs.Size, SketchThumbs.Radius) })
            {
                if (openingOnly && i > 0 && w == PageW) continue;
                var key = Key(i, w, h, r);
                int index = i;
                if (!PaintedPictures.Contains(key)) jobs.Add(() => PaintedPictures.Paint(key, w, h, () => Paint(index, w, h, r)));
            }
        return jobs.ToArray();
    }

    const float PageRadius = 3.2f;

    static Color32[] Paint(int index, int w, int h, float radius)
    {
        var px = new Color32[w * h];
        Array.Fill(px, new Color32(255, 255, 255, 0));
        float s = Math.Min(w, h) * 0.84f;
        var origin = new Vector2((w - s) / 2f, (h - s) / 2f);
        var pen = new SketchPen(px, w, h, origin, s, radius, Outline);
        switch (index)
        {
            case 0: SketchDrawings.Cat(pen); break;
            case 1: SketchDrawings.Flower(pen); break;
            case 2: SketchDrawings.House(pen); break;
            case 3: SketchDrawings.Rocket(pen); break;
            case 4: SketchDrawings.Fish(pen); break;
            default: SketchDrawings.Car(pen); break;
        }
        return px;
    }

    /// <summary>A square 420×420 icon: a page with the cat half traced in pink and a pencil.</summary>
    public static Sprite Icon()
    {
        if (s_icon is not null) return s_icon;
        const int n = 420;
        var tex = new Texture2D(n, n) { name = "Sketch Icon" };
        var px = tex.RawPixels;
        for (int y = 0; y < n; y++)
        {
            var c = (Color32)Color.Lerp(Color.Hex("#FFD9EC"), Color.Hex("#D9ECFF"), y / (float)n);
            for (int x = 0; x < n; x++) px[y * n + x] = c;
        }
        FillRounded(px, n, 60, 50, 300, 320, 34, new Color32(170, 140, 200, 60), 8);
        FillRounded(px, n, 52, 62, 300, 320, 34, new Color32(255, 255, 255, 255), 0);
        var pen = new SketchPen(px, n, n, new Vector2(72, 92), 260, 4f, Outline);
        SketchDrawings.Cat(pen);
        var ink = new SketchPen(px, n, n, new Vector2(72, 92), 260, 6f, Color.Hex("#FF6FA8"));
        ink.Arc(0.5f, 0.56f, 0.22f, 0.2f, 200, 360);
        ink.Arc(0.5f, 0.56f, 0.22f, 0.2f, 0, 30);
        PaintPencil(px, n, new Vector2(372, 360), new Vector2(248, 190), 22f);
        tex.Apply();
        return s_icon = Sprite.Create(tex);
    }

    public static Sprite Pencil() => s_pencil ??= ToolIcon("Pencil", (px, n) => PaintPencil(px, n, new Vector2(n * 0.82f, n * 0.82f), new Vector2(n * 0.2f, n * 0.2f), n * 0.09f));
    public static Sprite Eraser() => s_eraser ??= ToolIcon("Eraser", (px, n) =>
    {
        StrokeRaster.Segment(px, n, n, new Vector2(n * 0.3f, n * 0.3f), new Vector2(n * 0.52f, n * 0.52f), n * 0.15f, Color.Hex("#FFFFFF"));
        StrokeRaster.Segment(px, n, n, new Vector2(n * 0.52f, n * 0.52f), new Vector2(n * 0.72f, n * 0.72f), n * 0.15f, Color.Hex("#FF8FB1"));
        StrokeRaster.Segment(px, n, n, new Vector2(n * 0.18f, n * 0.14f), new Vector2(n * 0.62f, n * 0.14f), n * 0.025f, Color.Hex("#FFFFFF"));
    });
    public static Sprite Bin() => s_bin ??= ToolIcon("Bin", (px, n) =>
    {
        var white = (Color32)Color.white;
        StrokeRaster.Polyline(px, n, n, new[] { new Vector2(n * 0.3f, n * 0.7f), new Vector2(n * 0.35f, n * 0.18f), new Vector2(n * 0.65f, n * 0.18f), new Vector2(n * 0.7f, n * 0.7f) }, n * 0.045f, white);
        StrokeRaster.Segment(px, n, n, new Vector2(n * 0.22f, n * 0.74f), new Vector2(n * 0.78f, n * 0.74f), n * 0.05f, white);
        StrokeRaster.Segment(px, n, n, new Vector2(n * 0.42f, n * 0.82f), new Vector2(n * 0.58f, n * 0.82f), n * 0.045f, white);
        for (int i = 0; i < 3; i++)
        {
            float x = n * (0.42f + 0.08f * i);
            StrokeRaster.Segment(px, n, n, new Vector2(x, n * 0.3f), new Vector2(x, n * 0.6f), n * 0.02f, white);
        }
    });

    static Sprite ToolIcon(string name, Action<Color32[], int> paint)
    {
        const int n = 128;
        var tex = new Texture2D(n, n) { name = "Sketch " + name };
        var px = tex.RawPixels;
        Array.Fill(px, new Color32(255, 255, 255, 0));
        paint(px, n);
        tex.Apply();
        return Sprite.Create(tex);
    }

    /// <summary>A pencil from its tail to its tip.</summary>
    static void PaintPencil(Color32[] px, int n, Vector2 tail, Vector2 tip, float r)
    {
        var dir = Vector2.Normalize(tip - tail);
        var woodStart = tip - dir * r * 2.2f;
        StrokeRaster.Segment(px, n, n, tail, tail + dir * r * 1.2f, r, Color.Hex("#FF9EC4"));
        StrokeRaster.Segment(px, n, n, tail + dir * r * 1.4f, woodStart, r, Color.Hex("#FFC94D"));
        for (float t = 0f; t <= 1f; t += 0.05f)
        {
            var p = Vector2.Lerp(woodStart, tip, t);
            StrokeRaster.Segment(px, n, n, p, p, r * (1f - t) + 0.5f, t > 0.65f ? Color.Hex("#5B4B6B") : Color.Hex("#F6DDBA"));
        }
    }

    static void FillRounded(Color32[] px, int n, int x, int y, int w, int h, int r, Color32 c, int blur)
    {
        var a = new Vector2(x + r, y + r);
        var b = new Vector2(x + w - r, y + h - r);
        for (int yy = Math.Max(0, y - blur); yy < Math.Min(n, y + h + blur); yy++)
            for (int xx = Math.Max(0, x - blur); xx < Math.Min(n, x + w + blur); xx++)
            {
                var q = new Vector2(Math.Clamp(xx + 0.5f, a.X, b.X), Math.Clamp(yy + 0.5f, a.Y, b.Y));
                float d = (new Vector2(xx + 0.5f, yy + 0.5f) - q).Length() - r;
                float cover = blur > 0 ? Math.Clamp(1f - (d + blur) / (2f * blur), 0f, 1f) : Math.Clamp(0.5f - d, 0f, 1f);
                if (cover <= 0f) continue;
                ref var dst = ref px[yy * n + xx];
                float k = cover * c.a / 255f;
                dst = new Color32((byte)(dst.r + (c.r - dst.r) * k), (byte)(dst.g + (c.g - dst.g) * k), (byte)(dst.b + (c.b - dst.b) * k), (byte)Math.Max(dst.a, (int)(255 * Math.Max(k, dst.a / 255f))));
            }
    }
}
