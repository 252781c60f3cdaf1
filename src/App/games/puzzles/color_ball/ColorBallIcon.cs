using Engine.Art;

namespace Vantor.Games.PaintBall;

/// <summary>The hub icon (a board half painted along a candy gradient, the ball on its way) and the skin thumbnails.</summary>
public static class ColorBallIcon
{
    static Sprite? s_icon;
    static readonly Dictionary<string, Sprite> s_thumbs = new();

    static ColorBallIcon() => FrameHooks.Reset.Add(() => { s_icon = null; s_thumbs.Clear(); });

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var t = new Texture2D(S, S) { name = "Color Ball Icon" };
        var paint = ColorBallPalettes.Create()[0].Gradient;
        var block = Color.Hex("#3A4890");
        // the painted path runs along the bottom row and up the right column; the ball sits at its head
        int[,] order = { { 1, 2, 3, 4 }, { 0, 0, 0, 5 }, { 0, -1, 0, 6 }, { 0, 0, 0, 7 } };
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                var col = Color.Lerp(Color.Hex("#2A9C95"), Color.Hex("#47C2B8"), y / (float)S);
                float a = Mathf.Clamp01(0.5f - Sdf.RoundBox(new Vector2(x - S / 2f, y - S / 2f), Vector2.Zero, new Vector2(S / 2f - 2, S / 2f - 2), 80));
                int cx = (x - 30) / 90, cy = (y - 30) / 90;
                if (x >= 30 && y >= 30 && cx < 4 && cy < 4)
                {
                    float lx = (x - 30) % 90 - 45f, ly = (y - 30) % 90 - 45f;
                    float d = Sdf.RoundBox(new Vector2(lx, ly), Vector2.Zero, new Vector2(40, 40), 16);
                    int step = order[cy, cx];
                    var c = step < 0 ? block : step == 0 ? ColorBallArt.TileDefault : paint.Evaluate((step - 1) / 6f);
                    if (ly > 12) c = Color.Lerp(c, Color.white, 0.18f);
                    col = Color.Lerp(col, c, Mathf.Clamp01(0.5f - d));
                }
                // the glossy ball on the last painted tile, with its shadow
                var bc = new Vector2(345, 300);
                float sh = Sdf.Circle(new Vector2(x, y * 1.6f), new Vector2(bc.X + 6, (bc.Y - 30) * 1.6f), 34);
                if (sh < 6) col = Color.Lerp(col, Color.Hex("#5B4B6B"), 0.18f * Mathf.Clamp01((6 - sh) / 12f));
                float bd = Sdf.Circle(new Vector2(x, y), bc, 38);
                if (bd < 0.5f)
                {
                    var n = (new Vector2(x, y) - bc) / 38f;
                    float shade = Mathf.Clamp01(0.75f + 0.35f * (n.Y * 0.6f - n.X * 0.4f));
                    var c = paint.Evaluate(1f) * shade;
                    float hl = Sdf.Circle(new Vector2(x, y), bc + new Vector2(-13, 14), 9);
                    if (hl < 6) c = Color.Lerp(c, Color.white, Mathf.Clamp01((6 - hl) / 8f));
                    c.a = 1f;
                    col = Color.Lerp(col, c, Mathf.Clamp01(0.5f - bd));
                }
                col.a = a;
                t.SetPixel(x, y, col);
            }
        t.Apply();
        s_icon = Sprite.Create(t, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }

    /// <summary>A skin's button picture: its ball, shaded as a sphere, resting on a block-coloured dish.</summary>
    public static Sprite SkinThumb(string name, ColorBallTextures.Face ball, Color block)
    {
        lock (s_thumbs) if (s_thumbs.TryGetValue(name, out var cached) && cached) return cached;
        const int S = ThumbSize;
        var t = PaintSkinThumb(name, ball, block).ToTexture("Skin " + name);
        var s = Sprite.Create(t, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        lock (s_thumbs)
        {
            if (s_thumbs.TryGetValue(name, out var first) && first) return first;
            s_thumbs[name] = s;
        }
        return s;
    }

    const int ThumbSize = 128;

    /// <summary>A skin's button picture, the ball on its dish, painted into the run's store unless kept (pure: any thread).</summary>
    internal static string SkinThumbKey(string name) => "color ball/skin " + name;

    public static PaintedPictures.Picture PaintSkinThumb(string name, ColorBallTextures.Face ball, Color block)
        => PaintedPictures.Paint(SkinThumbKey(name), ThumbSize, ThumbSize, () => PaintSkinThumb(ball.KeptPixels(), ball.W, ball.H, block));

    static Color32[] PaintSkinThumb(Color32[] ball, int bw, int bh, Color block)
    {
        const int S = ThumbSize;
        var px = new Color32[S * S];
        var light = Vector3.Normalize(new Vector3(-0.45f, 0.6f, 0.66f));
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                var p = new Vector2(x + 0.5f - S / 2f, y + 0.5f - S / 2f);
                float dish = Sdf.Circle(p, Vector2.Zero, S / 2f - 2);
                var col = Color.Lerp(block, Color.white, 0.45f);
                col.a = Mathf.Clamp01(0.5f - dish);
                float r = S * 0.36f;
                float d = Sdf.Circle(p, new Vector2(0, 3), r);
                if (d < 0.5f)
                {
                    var q = (p - new Vector2(0, 3)) / r;
                    float z = MathF.Sqrt(Math.Max(0f, 1f - q.LengthSquared()));
                    var n = new Vector3(q.X, q.Y, z);
                    float u = MathF.Atan2(n.X, n.Z) / (2 * MathF.PI) + 0.5f;
                    float v = MathF.Asin(Math.Clamp(n.Y, -1f, 1f)) / MathF.PI + 0.5f;
                    var c = Bilinear(ball, bw, bh, u, v);
                    float diff = Math.Max(0f, Vector3.Dot(n, light)) * 0.55f + 0.55f;
                    float shine = MathF.Pow(Math.Max(0f, Vector3.Dot(Vector3.Normalize(light + Vector3.UnitZ), n)), 40f);
                    c = Color.Lerp(c * diff, Color.white, shine * 0.8f);
                    c.a = 1f;
                    col = Color.Lerp(col, c, Mathf.Clamp01(0.5f - d));
                }
                px[y * S + x] = col;
            }
        return px;
    }

    // as a clamped texture samples it
    static Color Bilinear(Color32[] px, int w, int h, float u, float v)
    {
        float fx = u * w - 0.5f, fy = v * h - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Color At(int x, int y) => px[Math.Clamp(y, 0, h - 1) * w + Math.Clamp(x, 0, w - 1)];
        var a = Color.LerpUnclamped(At(x0, y0), At(x0 + 1, y0), tx);
        var b = Color.LerpUnclamped(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(a, b, ty);
    }
}
