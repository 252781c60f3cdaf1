using Engine.Art;
using Vantor.Kit;

namespace Game_Caro;

/// <summary>
/// The painted pictures of the board: marks with a soft drop shadow, a hand-drawn O whose tail shows its
/// turn, the winning-line strokes, the card with its grid and the page backgrounds. Each is painted once per run
/// (the pixels are kept for the run; a visit's sprites and textures go with its scene).
/// </summary>
public static class CaroArt
{
    public const int MarkSize = 256;
    public const int FrameSize = 720;
    public const int LineWidth = 64, LineLength = 512;

    static readonly Dictionary<string, Sprite> s_cache = new();

    static CaroArt() => FrameHooks.Reset.Add(() => s_cache.Clear());

    static Sprite Cached(string key, string name, Func<ArtCanvas> paint) => Cached(key, name, new PictureJobs.Job(Key(key), paint));

    static Sprite Cached(string key, string name, PictureJobs.Job job)
    {
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        s = Sprite.Create(job.Keep().ToTexture(name), 100f);
        s_cache[key] = s;
        return s;
    }

    /// <summary>
    /// The paintings of the given styles' pictures and of the given button pictures, one job a picture (pure), the
    /// slowest first: a build hands them to workers, one part each, and takes up itself those no worker has started.
    /// </summary>
    public static List<PictureJobs.Job> Jobs(IReadOnlyList<CaroLook> looks, IReadOnlyList<CaroLook> thumbnails)
    {
        var jobs = Boards(looks, thumbnails);
        jobs.AddRange(MarkJobs(looks));
        return jobs;
    }

    /// <summary>The paintings of the given styles' frames and backgrounds and of the given button pictures (pure).</summary>
    public static List<PictureJobs.Job> Boards(IReadOnlyList<CaroLook> looks, IReadOnlyList<CaroLook> thumbnails)
    {
        var jobs = new List<PictureJobs.Job>(looks.Count * 6 + thumbnails.Count);
        foreach (var look in looks)
        {
            jobs.Add(FrameJob(look));
            if (look.BgBottom is { } bottom && look.BgTop is { } top) jobs.Add(new(Key("bg" + look.Id), () => PaintBackground(look, bottom, top)));
        }
        foreach (var look in thumbnails) jobs.Add(new(Key("thumb" + look.Id), () => PaintThumbnail(look)));
        return jobs;
    }

    /// <summary>The paintings of the given styles' marks and winning lines, the O first (the slowest), pure.</summary>
    public static List<PictureJobs.Job> MarkJobs(IReadOnlyList<CaroLook> looks)
    {
        var jobs = new List<PictureJobs.Job>(looks.Count * 4);
        foreach (var look in looks)
        {
            jobs.Add(new(Key($"o{look.O}{look.ODeep}"), () => PaintO(look.O, look.ODeep)));
            jobs.Add(new(Key($"x{look.X}{look.XDeep}"), () => PaintX(look.X, look.XDeep)));
            var xl = XLineColor(look);
            var ol = OLineColor(look);
            jobs.Add(new(Key($"line{xl}"), () => PaintLine(xl)));
            jobs.Add(new(Key($"line{ol}"), () => PaintLine(ol)));
        }
        return jobs;
    }

    /// <summary>Paints the pictures of <see cref="Jobs"/> not painted yet in this run, side by side on workers.</summary>
    public static void Prepare(IReadOnlyList<CaroLook> looks, IReadOnlyList<CaroLook> thumbnails) => PictureJobs.PaintMissing(Jobs(looks, thumbnails));

    static string Key(string key) => "caro/" + key;

    public static Color XLineColor(CaroLook look) => Color.Lerp(look.XDeep, look.X, 0.4f);
    public static Color OLineColor(CaroLook look) => Color.Lerp(look.ODeep, look.O, 0.4f);

    // a colour of the height alone, for fills by rows (asked once a row, not at every pixel)
    static Func<float, Color> Vertical(Color bottom, Color top, float height) => y => Color.Lerp(bottom, top, Mathf.Clamp01(y / height));

    public static Sprite X(Color top, Color deep) => Cached($"x{top}{deep}", "Caro X", () => PaintX(top, deep));

    static ArtCanvas PaintX(Color top, Color deep)
    {
        const float n = MarkSize;
        var cv = new ArtCanvas(MarkSize, MarkSize);
        var a = new Vector2(n * 0.22f, n * 0.22f);
        var b = new Vector2(n * 0.78f, n * 0.78f);
        var c = new Vector2(n * 0.22f, n * 0.78f);
        var d = new Vector2(n * 0.78f, n * 0.22f);
        float w = n * 0.17f;
        Func<Vector2, float> cross = p => MathF.Min(Sdf.Segment(p, a, b, w), Sdf.Segment(p, c, d, w));
        cv.Shadow(cross, 10f, new Vector2(0, -8), new Color(deep.r * 0.6f, deep.g * 0.5f, deep.b * 0.7f, 0.28f));
        cv.FillRows(cross, Vertical(deep, top, n));
        Func<Vector2, float> shine = p => Sdf.Segment(p, c + new Vector2(n * 0.05f, -n * 0.06f), c + new Vector2(n * 0.17f, -n * 0.18f), w * 0.28f);
        cv.Fill(shine, new Color(1, 1, 1, 0.5f));
        return cv;
    }

    public static Sprite O(Color top, Color deep) => Cached($"o{top}{deep}", "Caro O", () => PaintO(top, deep));

    static ArtCanvas PaintO(Color top, Color deep)
    {
        const float n = MarkSize;
        var cv = new ArtCanvas(MarkSize, MarkSize);
        var mid = new Vector2(n / 2f);
        float r = n * 0.3f, w = n * 0.16f;
        // drawn in one stroke: the pen overshoots its start a little, which is what makes the turn visible
        Func<Vector2, float> ring = p => Sdf.Arc(p, mid, r, 70f, 70f + 350f, w);
        Func<Vector2, float> tail = p => Sdf.Segment(p, mid + new Vector2(MathF.Cos(70f * Mathf.Deg2Rad), MathF.Sin(70f * Mathf.Deg2Rad)) * r,
            mid + new Vector2(MathF.Cos(95f * Mathf.Deg2Rad), MathF.Sin(95f * Mathf.Deg2Rad)) * (r + w * 0.55f), w * 0.8f);
        Func<Vector2, float> shape = p => MathF.Min(ring(p), tail(p));
        cv.Shadow(shape, 10f, new Vector2(0, -8), new Color(deep.r * 0.6f, deep.g * 0.5f, deep.b * 0.7f, 0.28f));
        cv.FillRows(shape, Vertical(deep, top, n));
        Func<Vector2, float> shine = p => Sdf.Arc(p, mid, r + w * 0.18f, 120f, 160f, w * 0.25f);
        cv.Fill(shine, new Color(1, 1, 1, 0.5f));
        return cv;
    }

    /// <summary>A vertical stroke with round ends; the board turns it onto the winning line.</summary>
    public static Sprite Line(Color color) => Cached($"line{color}", "Caro Line", () => PaintLine(color));

    static ArtCanvas PaintLine(Color color)
    {
        var cv = new ArtCanvas(LineWidth, LineLength);
        Func<Vector2, float> bar = p => Sdf.Segment(p, new Vector2(LineWidth / 2f, LineWidth / 2f), new Vector2(LineWidth / 2f, LineLength - LineWidth / 2f), LineWidth * 0.62f);
        cv.Shadow(bar, 6f, new Vector2(0, 0), new Color(1, 1, 1, 0.7f));
        cv.Fill(bar, color);
        return cv;
    }

    /// <summary>The board card: a rounded sheet with a soft shadow and a hand-rounded grid of two by two strokes.</summary>
    public static Sprite Frame(CaroLook look) => Cached("frame" + look.Id, "Caro Frame", FrameJob(look));

    // the biggest picture of a style, painted a band of rows per worker: its few big fills were each a loop of their
    // own that all its helpers had to finish, on a busy machine a wait for the slowest of them every fill
    public static PictureJobs.Job FrameJob(CaroLook look) => PictureJobs.Job.InBands(Key("frame" + look.Id), FrameSize, FrameSize, cv => PaintFrame(cv, look));

    static void PaintFrame(ArtCanvas cv, CaroLook look)
    {
        const float n = FrameSize;
        var mid = new Vector2(n / 2f);
        float half = n / 2f - 26f;
        Func<Vector2, float> card = p => Sdf.RoundBox(p, mid, new Vector2(half), 70f);
        // the card is opaque: the shadow is left unworked where the card covers it whole (its offset and a pixel in
        // from the card's edge), since the card's paint replaces every pixel there; elsewhere it is the shadow itself
        var drop = new Vector2(0, -10);
        cv.Shadow(q => MathF.Max(card(q), -card(q + drop) - 12f), 18f, drop, new Color(0.36f, 0.16f, 0.42f, 0.22f));
        cv.FillRows(card, Vertical(look.CardBottom, look.Card, n));
        if (look.Ruled)
        {
            for (int i = 1; i < 12; i++)
            {
                float y = 26f + i * (n - 52f) / 12f;
                Func<Vector2, float> rule = p => MathF.Max(card(p) + 10f, MathF.Abs(p.Y - y) - 1.2f);
                cv.Fill(rule, new Color(0.45f, 0.62f, 0.95f, 0.35f));
            }
        }
        float cell = (n - 52f - 60f) / 3f, start = 26f + 30f;
        float w = 16f;
        for (int i = 1; i <= 2; i++)
        {
            float at = start + cell * i;
            var v0 = new Vector2(at, start + 14f); var v1 = new Vector2(at, n - start - 14f);
            var h0 = new Vector2(start + 14f, at); var h1 = new Vector2(n - start - 14f, at);
            cv.Fill(p => Sdf.Segment(p, v0, v1, w), look.Grid);
            cv.Fill(p => Sdf.Segment(p, h0, h1, w), look.Grid);
        }
    }

    /// <summary>A page background: a gentle gradient with a scatter of soft dots.</summary>
    public static Sprite? Background(CaroLook look)
    {
        if (look.BgBottom is not { } bottom || look.BgTop is not { } top) return null;
        return Cached("bg" + look.Id, "Caro Background", () => PaintBackground(look, bottom, top));
    }

    static ArtCanvas PaintBackground(CaroLook look, Color bottom, Color top)
    {
        const int w = 270, h = 480;
        var cv = new ArtCanvas(w, h);
        cv.FillRows(p => -1f, Vertical(bottom, top, h));
        // seeded from the style's name by a hash that is the same in every run (string hashes are not)
        int seed = 0;
        foreach (char ch in look.Id) seed = seed * 31 + ch;
        var rng = new System.Random(seed & 0x7fff);
        for (int i = 0; i < 22; i++)
        {
            var c = new Vector2((float)rng.NextDouble() * w, (float)rng.NextDouble() * h);
            float r = 3f + (float)rng.NextDouble() * 9f;
            cv.Glow(c, r * 2.2f, look.Dots, 1.6f);
        }
        return cv;
    }

    /// <summary>The item button's picture: a small board in the style with an X and an O on it.</summary>
    public static Sprite Thumbnail(CaroLook look) => Cached("thumb" + look.Id, "Caro Thumbnail", () => PaintThumbnail(look));

    static ArtCanvas PaintThumbnail(CaroLook look)
    {
        const float n = 256;
        var cv = new ArtCanvas(256, 256);
        var mid = new Vector2(n / 2f);
        Func<Vector2, float> tile = p => Sdf.RoundBox(p, mid, new Vector2(n / 2f - 10f), 44f);
        var bgBottom = look.BgBottom ?? look.CardBottom;
        var bgTop = look.BgTop ?? look.Card;
        cv.FillRows(tile, Vertical(bgBottom, bgTop, n));
        Func<Vector2, float> card = p => Sdf.RoundBox(p, mid, new Vector2(n / 2f - 36f), 30f);
        cv.FillRows(card, Vertical(look.CardBottom, look.Card, n));
        for (int i = 1; i <= 2; i++)
        {
            float at = 36f + (n - 72f) * i / 3f;
            cv.Fill(p => Sdf.Segment(p, new Vector2(at, 50f), new Vector2(at, n - 50f), 7f), look.Grid);
            cv.Fill(p => Sdf.Segment(p, new Vector2(50f, at), new Vector2(n - 50f, at), 7f), look.Grid);
        }
        float c1 = 36f + (n - 72f) / 6f, c3 = 36f + (n - 72f) * 5f / 6f, c2 = n / 2f;
        float s = 20f;
        cv.Fill(p => MathF.Min(Sdf.Segment(p, new Vector2(c1 - s, c3 - s), new Vector2(c1 + s, c3 + s), 12f),
            Sdf.Segment(p, new Vector2(c1 - s, c3 + s), new Vector2(c1 + s, c3 - s), 12f)), look.X);
        cv.Fill(p => Sdf.Ring(p, new Vector2(c2, c2), 20f, 11f), look.O);
        cv.Fill(p => MathF.Min(Sdf.Segment(p, new Vector2(c3 - s, c1 - s), new Vector2(c3 + s, c1 + s), 12f),
            Sdf.Segment(p, new Vector2(c3 - s, c1 + s), new Vector2(c3 + s, c1 - s), 12f)), look.X);
        return cv;
    }
}
