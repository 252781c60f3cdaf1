using Vantor.Kit;
using Engine.Art;
using Engine.Threading;

namespace Vantor.Games.PenToy;

/// <summary>The pen pictures (a candy ballpoint with its point in or out), the notebook page behind it and the hub icon.</summary>
public static class PenArt
{
    public const int Width = 240, Height = 1300;
    static readonly Color Barrel = Color.Hex("#4C7BEA"), BarrelDeep = Color.Hex("#2448B0");
    static readonly Color Grip = Color.Hex("#3A4663"), GripDeep = Color.Hex("#222B42");
    static readonly Color Cap = Color.Hex("#FFF4FA"), CapDeep = Color.Hex("#E6D3E2");
    static readonly Color Steel = Color.Hex("#E4E8F2"), SteelDeep = Color.Hex("#9AA3B8");
    public static readonly Color Paper = Color.Hex("#FFFBF2"), Line = Color.Hex("#CFE3FF"), Margin = Color.Hex("#FFB3C9");

    static readonly Dictionary<string, Sprite> s_cache = new();

    static PenArt() => FrameHooks.Reset.Add(s_cache.Clear);

    static Sprite Cached(string key, Func<Sprite> make)
    {
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        return s_cache[key] = make();
    }

    public static Sprite Pen(bool pointOut) => Cached("pen" + pointOut, () =>
    {
        // the pen with its point out shows only after the first click: it may come a few frames after the opening
        Func<ArtCanvas> paint = () => PaintPen(Width, Height, pointOut, 1f);
        var tex = pointOut ? PaintLater.Texture(PenKey(pointOut), PenName(pointOut), Width, Height, paint)
            : PaintedPictures.Texture(PenKey(pointOut), PenName(pointOut), paint);
        return Sprite.Create(tex, new Rect(0, 0, Width, Height), new Vector2(0.5f, 0.5f), 100f);
    });

    /// <summary>Paints the page and both pens side by side when not kept yet, and makes the click (pure; the hub warms the toy with it).</summary>
    public static void Prepare() => SideBySide.Invoke(PreparePage, () => PreparePen(false), () => PreparePen(true), PenSounds.KeepAhead);

    /// <summary>
    /// Paints the page and the pen on show side by side when not kept yet, and makes the click (pure): what the
    /// opening waits for.
    /// </summary>
    public static void PrepareOpening() => SideBySide.Invoke(PreparePage, () => PreparePen(false), () => PenSounds.Click());

    static void PreparePage() => PaintedPictures.Paint(PageKey, PageWidth, PageHeight, () => PaintPage(PageWidth, PageHeight));
    static void PreparePen(bool pointOut) => PaintedPictures.Paint(PenKey(pointOut), Width, Height, () => PaintPenInBands(pointOut));

    static string PenKey(bool pointOut) => "Clicky " + PenName(pointOut);
    static string PenName(bool pointOut) => "Pen " + (pointOut ? "Out" : "In");

    // a cylinder look: light from the left, a bright streak, darker at the right edge
    static Color Round(Color light, Color deep, float x, float cx, float half)
    {
        float u = Mathf.Clamp01((x - (cx - half)) / (2f * half));
        var c = Color.Lerp(light, deep, MathF.Pow(u, 1.6f));
        float streak = MathF.Exp(-MathF.Pow((u - 0.28f) / 0.07f, 2f));
        return Color.Lerp(c, Color.white, streak * 0.55f);
    }

    // the cylinder look changes across the pen only: worked out once a column (at the pixel centres the canvas asks
    // for) instead of twice a power and an exponential for every pixel
    static Color[] RoundColumns(Color light, Color deep, int w, float cx, float half)
    {
        var cols = new Color[w];
        for (int x = 0; x < w; x++) cols[x] = Round(light, deep, x + 0.5f, cx, half);
        return cols;
    }

    static Func<Vector2, Color> Rounded(Color light, Color deep, int w, float cx, float half)
    {
        var cols = RoundColumns(light, deep, w, cx, half);
        return p => cols[(int)p.X];
    }

    static ArtCanvas PaintPen(int w, int h, bool pointOut, float k)
    {
        var cv = new ArtCanvas(w, h);
        PenDrawing(w, h, pointOut, k)(cv);
        return cv;
    }

    // the pen in full size, a band of rows at a time side by side (no full-precision picture of 1300 rows)
    static Color32[] PaintPenInBands(bool pointOut) => ArtCanvas.PaintInBands(Width, Height, PenDrawing(Width, Height, pointOut, 1f));

    // what is the same for every band of the picture (the outlines, the colours across the pen and down the grip) is
    // worked out once, before any band is painted
    static Action<ArtCanvas> PenDrawing(int w, int h, bool pointOut, float k)
    {
        float cx = w / 2f, half = 62f * k;
        float press = pointOut ? 34f * k : 0f;
        // from the bottom: point, cone, grip, barrel, top cap, plunger
        float tipY = 40f * k, coneBottom = 150f * k, gripBottom = 300f * k, gripTop = 560f * k, barrelTop = h - 190f * k;
        Func<Vector2, float> pen = p => Sdf.RoundBox(p, new Vector2(cx, (gripBottom + barrelTop) / 2f), new Vector2(half, (barrelTop - gripBottom) / 2f), 26f * k);
        var point = new[] { new Vector2(cx - 12f * k, coneBottom), new Vector2(cx + 12f * k, coneBottom), new Vector2(cx + 5f * k, tipY + 8f * k), new Vector2(cx - 5f * k, tipY + 8f * k) };
        var pointSteel = Rounded(Steel, SteelDeep, w, cx, 12f * k);
        var cone = new[] { new Vector2(cx - half * 0.92f, gripBottom + 6f * k), new Vector2(cx + half * 0.92f, gripBottom + 6f * k), new Vector2(cx + 16f * k, coneBottom), new Vector2(cx - 16f * k, coneBottom) };
        var cap = Rounded(Cap, CapDeep, w, cx, half);
        var collar = Rounded(Cap, CapDeep, w, cx, 16f * k);
        var grip = RoundColumns(Grip, GripDeep, w, cx, half + 4f * k);
        var ridges = new float[h];
        for (int y = 0; y < h; y++) ridges[y] = 0.5f + 0.5f * MathF.Sin((y + 0.5f - gripBottom) / (13f * k) * MathF.PI);
        var barrel = Rounded(Barrel, BarrelDeep, w, cx, half);
        var plunger = Rounded(Barrel, BarrelDeep, w, cx, half * 0.55f);
        float clipX = cx + half * 0.45f;
        var clip = Rounded(Steel, SteelDeep, w, clipX, 14f * k);
        float capTop = barrelTop + 70f * k;
        float plungerTop = capTop + 90f * k - press;
        return cv =>
        {
            cv.Shadow(pen, 22f * k, new Vector2(14f * k, -16f * k), new Color(0.3f, 0.15f, 0.4f, 0.25f));
            if (pointOut)
            {
                cv.Fill(p => Sdf.Polygon(p, point), pointSteel);
                cv.Fill(p => Sdf.Circle(p, new Vector2(cx, tipY + 6f * k), 6f * k), Color.Hex("#5B6FD8"));
            }
            // the cone
            cv.Fill(p => Sdf.Polygon(p, cone), cap);
            cv.Fill(p => Sdf.RoundBox(p, new Vector2(cx, coneBottom + 4f * k), new Vector2(16f * k, 8f * k), 6f * k), collar);
            // the grip with soft ridges
            cv.Fill(p => Sdf.RoundBox(p, new Vector2(cx, (gripBottom + gripTop) / 2f), new Vector2(half + 4f * k, (gripTop - gripBottom) / 2f), 22f * k), p =>
            {
                var c = grip[(int)p.X];
                return Color.Lerp(c, Color.Lerp(c, GripDeep, 0.5f), ridges[(int)p.Y] * 0.35f);
            });
            // the barrel
            cv.Fill(p => Sdf.RoundBox(p, new Vector2(cx, (gripTop + barrelTop) / 2f), new Vector2(half, (barrelTop - gripTop) / 2f), 18f * k), barrel);
            // the top cap and the plunger; pressed in, the plunger hides in the cap
            cv.Fill(p => Sdf.RoundBox(p, new Vector2(cx, (barrelTop + capTop) / 2f), new Vector2(half, (capTop - barrelTop) / 2f + 6f * k), 24f * k), cap);
            cv.Fill(p => Sdf.RoundBox(p, new Vector2(cx, (capTop + plungerTop) / 2f - 10f * k), new Vector2(half * 0.55f, (plungerTop - capTop) / 2f + 10f * k), 20f * k), plunger);
            cv.Fill(pen2 => Sdf.RoundBox(pen2, new Vector2(cx, (barrelTop + capTop) / 2f), new Vector2(half, (capTop - barrelTop) / 2f + 6f * k), 24f * k), cap);
            // the clip, on the barrel's right side
            cv.Shadow(p => Sdf.RoundBox(p, new Vector2(clipX, barrelTop - 170f * k), new Vector2(14f * k, 220f * k), 12f * k), 6f * k, new Vector2(4f * k, -5f * k), new Color(0.35f, 0.1f, 0.25f, 0.3f));
            cv.Fill(p => Sdf.RoundBox(p, new Vector2(clipX, barrelTop - 170f * k), new Vector2(14f * k, 220f * k), 12f * k), clip);
        };
    }

    /// <summary>A page of a notebook: cream paper, pale blue lines and a pink margin.</summary>
    public static Sprite Page() => Cached("page", () =>
    {
        // lines a pixel wide and soft gradients: kept, as its per-pixel fill takes longer than a copy
        var tex = PaintedPictures.Paint(PageKey, PageWidth, PageHeight, () => PaintPage(PageWidth, PageHeight)).ToTexture("Notebook Page");
        return Sprite.Create(tex, new Rect(0, 0, PageWidth, PageHeight), new Vector2(0.5f, 0.5f), 100f);
    });

    const int PageWidth = 270, PageHeight = 480;
    const string PageKey = "Clicky Notebook Page";
    static readonly Color PaperFoot = Color.Hex("#FFF1F6");

    static Color32[] PaintPage(int W, int H)
    {
        var px = new Color32[W * H];
        // the paper and its lines change from row to row only, the margin from column to column
        var margin = new float[W];
        for (int x = 0; x < W; x++) margin[x] = Mathf.Clamp01(1.3f - MathF.Abs(x - 44f)) * 0.9f;
        for (int y = 0; y < H; y++)
        {
            var row = Color.Lerp(Paper, PaperFoot, y / (float)H * 0.6f);
            float ly = (y % 24) - 12f;
            row = Color.Lerp(row, Line, Mathf.Clamp01(1.2f - MathF.Abs(ly)) * 0.9f);
            for (int x = 0; x < W; x++) px[y * W + x] = (Color32)Color.Lerp(row, Margin, margin[x]);
        }
        return px;
    }

    /// <summary>The hub icon: the pen lying across a notebook tile with its point out.</summary>
    public static Sprite Icon() => Cached("icon", () =>
    {
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p =>
        {
            var c = Paper;
            float ly = ((p.Y + 6f) % 34f) - 17f;
            c = Color.Lerp(c, Line, Mathf.Clamp01(2f - MathF.Abs(ly)) * 0.9f);
            return Color.Lerp(c, Margin, Mathf.Clamp01(2.4f - MathF.Abs(p.X - 74f)) * 0.9f);
        });
        var pen = PaintPen(80, 440, true, 0.335f).ToTexture(PenName(true));
        var tex = cv.ToTexture("Pen Icon");
        // the pen leans to the right, its point near the bottom left
        const float ang = -35f * Mathf.Deg2Rad;
        float cs = MathF.Cos(ang), sn = MathF.Sin(ang);
        var raw = tex.RawPixels;
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                float dx = x - mid.X, dy = y - mid.Y;
                float u = cs * dx + sn * dy + pen.width / 2f, v = -sn * dx + cs * dy + pen.height / 2f;
                if (u < 0 || v < 0 || u >= pen.width - 1 || v >= pen.height - 1) continue;
                var s = pen.GetPixelBilinear(u / pen.width, v / pen.height);
                if (s.a <= 0f) continue;
                var d = (Color)raw[y * S + x];
                raw[y * S + x] = (Color32)new Color(d.r + (s.r - d.r) * s.a, d.g + (s.g - d.g) * s.a, d.b + (s.b - d.b) * s.a, MathF.Max(d.a, s.a));
            }
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
    });
}
