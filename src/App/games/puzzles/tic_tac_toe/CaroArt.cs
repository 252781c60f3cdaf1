using Engine.Art;

namespace Game_Caro;

/// <summary>
/// The painted pictures of the board: marks with a soft drop shadow, a hand-drawn O whose tail shows its
/// turn, the winning-line strokes, the card with its grid and the page backgrounds. Each is painted once per run.
/// </summary>
public static class CaroArt
{
    public const int MarkSize = 256;
    public const int FrameSize = 720;
    public const int LineWidth = 64, LineLength = 512;

    static readonly Dictionary<string, Sprite> s_cache = new();

    static CaroArt() => FrameHooks.Reset.Add(() => s_cache.Clear());

    static Sprite Cached(string key, Func<Sprite> paint)
    {
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        s = paint();
        s_cache[key] = s;
        return s;
    }

    static Func<Vector2, Color> Vertical(Color bottom, Color top, float height) => p => Color.Lerp(bottom, top, Mathf.Clamp01(p.Y / height));

    public static Sprite X(Color top, Color deep) => Cached($"x{top}{deep}", () =>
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
        cv.Fill(cross, Vertical(deep, top, n));
        Func<Vector2, float> shine = p => Sdf.Segment(p, c + new Vector2(n * 0.05f, -n * 0.06f), c + new Vector2(n * 0.17f, -n * 0.18f), w * 0.28f);
        cv.Fill(shine, new Color(1, 1, 1, 0.5f));
        return Sprite.Create(cv.ToTexture("Caro X"), 100f);
    });

    public static Sprite O(Color top, Color deep) => Cached($"o{top}{deep}", () =>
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
        cv.Fill(shape, Vertical(deep, top, n));
        Func<Vector2, float> shine = p => Sdf.Arc(p, mid, r + w * 0.18f, 120f, 160f, w * 0.25f);
        cv.Fill(shine, new Color(1, 1, 1, 0.5f));
        return Sprite.Create(cv.ToTexture("Caro O"), 100f);
    });

    /// <summary>A vertical stroke with round ends; the board turns it onto the winning line.</summary>
    public static Sprite Line(Color color) => Cached($"line{color}", () =>
    {
        var cv = new ArtCanvas(LineWidth, LineLength);
        Func<Vector2, float> bar = p => Sdf.Segment(p, new Vector2(LineWidth / 2f, LineWidth / 2f), new Vector2(LineWidth / 2f, LineLength - LineWidth / 2f), LineWidth * 0.62f);
        cv.Shadow(bar, 6f, new Vector2(0, 0), new Color(1, 1, 1, 0.7f));
        cv.Fill(bar, color);
        return Sprite.Create(cv.ToTexture("Caro Line"), 100f);
    });

    /// <summary>The board card: a rounded sheet with a soft shadow and a hand-rounded grid of two by two strokes.</summary>
    public static Sprite Frame(CaroLook look) => Cached("frame" + look.Id, () =>
    {
        const float n = FrameSize;
        var cv = new ArtCanvas(FrameSize, FrameSize);
        var mid = new Vector2(n / 2f);
        float half = n / 2f - 26f;
        Func<Vector2, float> card = p => Sdf.RoundBox(p, mid, new Vector2(half), 70f);
        cv.Shadow(card, 18f, new Vector2(0, -10), new Color(0.36f, 0.16f, 0.42f, 0.22f));
        cv.Fill(card, Vertical(look.CardBottom, look.Card, n));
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
        return Sprite.Create(cv.ToTexture("Caro Frame"), 100f);
    });

    /// <summary>A page background: a gentle gradient with a scatter of soft dots.</summary>
    public static Sprite? Background(CaroLook look)
    {
        if (look.BgBottom is not { } bottom || look.BgTop is not { } top) return null;
        return Cached("bg" + look.Id, () =>
        {
            const int w = 270, h = 480;
            var cv = new ArtCanvas(w, h);
            cv.Fill(p => -1f, Vertical(bottom, top, h));
            var rng = new System.Random(look.Id.GetHashCode() & 0x7fff);
            for (int i = 0; i < 22; i++)
            {
                var c = new Vector2((float)rng.NextDouble() * w, (float)rng.NextDouble() * h);
                float r = 3f + (float)rng.NextDouble() * 9f;
                cv.Glow(c, r * 2.2f, look.Dots, 1.6f);
            }
            return Sprite.Create(cv.ToTexture("Caro Background"), 100f);
        });
    }

    /// <summary>The item button's picture: a small board in the style with an X and an O on it.</summary>
    public static Sprite Thumbnail(CaroLook look) => Cached("thumb" + look.Id, () =>
    {
        const float n = 256;
        var cv = new ArtCanvas(256, 256);
        var mid = new Vector2(n / 2f);
        Func<Vector2, float> tile = p => Sdf.RoundBox(p, mid, new Vector2(n / 2f - 10f), 44f);
        var bgBottom = look.BgBottom ?? look.CardBottom;
        var bgTop = look.BgTop ?? look.Card;
        cv.Fill(tile, Vertical(bgBottom, bgTop, n));
        Func<Vector2, float> card = p => Sdf.RoundBox(p, mid, new Vector2(n / 2f - 36f), 30f);
        cv.Fill(card, Vertical(look.CardBottom, look.Card, n));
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
        return Sprite.Create(cv.ToTexture("Caro Thumbnail"), 100f);
    });
}
