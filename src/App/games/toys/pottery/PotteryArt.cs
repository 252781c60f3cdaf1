using Engine.Art;

namespace Vantor.Games.Pottery;

/// <summary>Pictures of the pottery toys painted in code: hub icons, glaze buttons, the clay's throwing marks, the backdrop.</summary>
public static class PotteryArt
{
    static Sprite? s_icon, s_icon2;
    static Texture2D? s_clay;
    static readonly Dictionary<int, Sprite> s_thumbs = new();

    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        return s_icon = PaintIcon("Pottery Icon", Color.Hex("#FFE2CF"), Color.Hex("#FFF4E4"), PotteryLooks.Glazes[0].colour, 0.55f);
    }

    public static Sprite Icon2()
    {
        if (s_icon2.IsAlive()) return s_icon2!;
        return s_icon2 = PaintIcon("Pottery Studio Icon", Color.Hex("#D6ECFF"), Color.Hex("#FFE6F1"), PotteryLooks.Glazes[2].colour, 0.35f);
    }

    public static Sprite Thumb(int glaze)
    {
        if (s_thumbs.TryGetValue(glaze, out var known) && known.IsAlive()) return known;
        return s_thumbs[glaze] = Sprite.Create(PaintedPictures.Texture(ThumbKey(glaze), "Pottery Glaze " + glaze, () => PaintThumb(glaze)), 100f);
    }

    static string ThumbKey(int glaze) => "pottery/glaze " + glaze;
    const string ClayKey = "pottery/clay";
    const int ClayW = 128, ClayH = 128;

    /// <summary>
    /// Paints side by side, before the first visit (the hub's warm-up), what both wheels open with: the glaze buttons
    /// and the clay's marks. Pure: no engine objects are made.
    /// </summary>
    public static void Prepare()
    {
        var jobs = new PictureJobs.Job[PotteryLooks.Count];
        for (int i = 0; i < jobs.Length; i++) { int glaze = i; jobs[i] = new(ThumbKey(glaze), () => PaintThumb(glaze)); }
        Parallel.Invoke(() => PictureJobs.PaintMissing(jobs), () => PaintedPictures.Paint(ClayKey, ClayW, ClayH, PaintClay));
    }

    static ArtCanvas PaintThumb(int glaze)
    {
        var c = new ArtCanvas(160, 160);
        PaintPot(c, new Vector2(80f, 22f), 112f, 44f, PotteryLooks.Glazes[glaze].colour, 0.5f);
        return c;
    }

    static Sprite PaintIcon(string name, Color top, Color bottom, Color clay, float neck)
    {
        const int S = 420;
        var c = new ArtCanvas(S, S);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f), p => Color.Lerp(bottom, top, p.Y / S));
        c.Glow(new Vector2(S * 0.5f, S * 0.62f), S * 0.5f, new Color(1f, 1f, 1f, 0.4f));
        // wheel head with its soft shadow
        c.Shadow(p => Ellipse(p, new Vector2(S * 0.5f, S * 0.2f), new Vector2(160f, 40f)), 14f, new Vector2(0f, -10f), new Color(0.35f, 0.2f, 0.3f, 0.3f));
        c.Fill(p => Ellipse(p, new Vector2(S * 0.5f, S * 0.2f), new Vector2(160f, 40f)), Color.Hex("#9AA6C4"));
        c.Fill(p => Ellipse(p, new Vector2(S * 0.5f, S * 0.215f), new Vector2(150f, 34f)), Color.Hex("#C8D1E8"));
        PaintPot(c, new Vector2(S * 0.5f, S * 0.22f), 230f, 92f, clay, neck);
        // swirl marks: the wheel is turning
        c.Fill(p => Sdf.Arc(p, new Vector2(S * 0.5f, S * 0.45f), 175f, 150f, 195f, 8f), new Color(1f, 1f, 1f, 0.8f));
        c.Fill(p => Sdf.Arc(p, new Vector2(S * 0.5f, S * 0.45f), 175f, 345f, 390f, 8f), new Color(1f, 1f, 1f, 0.8f));
        return Sprite.Create(c.ToTexture(name), 100f);
    }

    /// <summary>A round-bellied pot standing on <paramref name="foot"/>, shaded from the left.</summary>
    static void PaintPot(ArtCanvas c, Vector2 foot, float height, float belly, Color clay, float neck)
    {
        float Radius(float h) =>
            belly * (0.62f + 0.45f * MathF.Sin(MathF.PI * Math.Clamp(h * 1.15f, 0f, 1f)) - neck * 0.5f * Mathf.SmoothStep(0.55f, 0.95f, h)) +
            belly * 0.32f * Mathf.SmoothStep(0.88f, 1f, h);
        float Shape(Vector2 p)
        {
            float h = (p.Y - foot.Y) / height;
            float side = MathF.Abs(p.X - foot.X) - Radius(Math.Clamp(h, 0f, 1f));
            if (h < 0f) return Math.Max(foot.Y - p.Y, side);
            if (h > 1f) return Math.Max(p.Y - foot.Y - height, side);
            return side;
        }
        c.Shadow(Shape, 10f, new Vector2(6f, -6f), new Color(0.35f, 0.2f, 0.25f, 0.3f));
        var dark = Color.Lerp(clay, Color.Hex("#5A3A40"), 0.35f);
        var light = Color.Lerp(clay, Color.white, 0.45f);
        c.Fill(Shape, p =>
        {
            float h = Math.Clamp((p.Y - foot.Y) / height, 0f, 1f);
            float r = Math.Max(1f, Radius(h));
            float x = Math.Clamp((p.X - foot.X) / r, -1f, 1f);
            float lit = Math.Clamp(0.65f - 0.55f * x - 0.3f * x * x, 0f, 1f);
            var col = Color.Lerp(dark, light, lit);
            return Color.Lerp(col, dark, 0.08f * (0.5f + 0.5f * MathF.Sin(h * 60f)));
        });
        float top = foot.Y + height;
        float rim = Radius(1f);
        c.Fill(p => Ellipse(p, new Vector2(foot.X, top), new Vector2(rim, rim * 0.22f)), light);
        c.Fill(p => Ellipse(p, new Vector2(foot.X, top), new Vector2(rim * 0.8f, rim * 0.15f)), dark);
    }

    static float Ellipse(Vector2 p, Vector2 c, Vector2 r)
    {
        var q = (p - c) / r;
        return (q.Length() - 1f) * Math.Min(r.X, r.Y);
    }

    /// <summary>Throwing rings and soft smudges, light enough to tint with any glaze; the smudges show the spin.</summary>
    public static Texture2D ClayTexture()
    {
        if (s_clay.IsAlive()) return s_clay!;
        var tex = PaintedPictures.Paint(ClayKey, ClayW, ClayH, PaintClay).ToTexture("Clay Marks");
        tex.wrapMode = TextureWrapMode.Repeat;
        return s_clay = tex;
    }

    static Color32[] PaintClay()
    {
        const int W = ClayW, H = ClayH;
        var px = new Color32[W * H];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                float u = x / (float)W, v = y / (float)H;
                float rings = 0.05f * MathF.Sin(v * MathF.Tau * 40f) + 0.025f * MathF.Sin(v * MathF.Tau * 97f);
                float smudge = Mathf.PerlinNoise(u * 6f, v * 20f) - 0.5f;
                float streak = Mathf.PerlinNoise(u * 18f + 3f, v * 3f) - 0.5f;
                float g = Math.Clamp(0.93f + rings + smudge * 0.12f + streak * 0.08f, 0f, 1f);
                px[y * W + x] = new Color(g, g * 0.99f, g * 0.98f, 1f);
            }
        return px;
    }
}
