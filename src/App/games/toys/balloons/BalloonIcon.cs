using Engine.Art;

namespace Vantor.Games.Balloons;

/// <summary>The hub icon: three glossy balloons on a sky-blue tile.</summary>
public static class BalloonIcon
{
    static Sprite? s_icon;

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(Color.Hex("#FFE3F0"), Color.Hex("#CDEBFF"), p.Y / S));
        var tex = cv.ToTexture("Balloons Icon");
        Stamp(tex, BalloonArt.Balloon(BalloonArt.Colours[1]).texture, new Vector2(112, 206), 0.62f);
        Stamp(tex, BalloonArt.Balloon(BalloonArt.Colours[3]).texture, new Vector2(308, 200), 0.62f);
        Stamp(tex, BalloonArt.Thumb(2).texture, new Vector2(210, 236), 0.8f);
        tex.Apply();
        s_icon = Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }

    /// <summary>Draws a picture scaled about its centre onto the icon (nearest-free bilinear sampling).</summary>
    public static void Stamp(Texture2D dst, Texture2D src, Vector2 centre, float scale)
    {
        int w = (int)(src.width * scale), h = (int)(src.height * scale);
        int x0 = (int)(centre.X - w / 2f), y0 = (int)(centre.Y - h / 2f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int dx = x0 + x, dy = y0 + y;
                if (dx < 0 || dy < 0 || dx >= dst.width || dy >= dst.height) continue;
                var s = src.GetPixelBilinear((x + 0.5f) / w, (y + 0.5f) / h);
                if (s.a <= 0f) continue;
                var d = dst.GetPixel(dx, dy);
                float oa = s.a + d.a * (1f - s.a);
                float k = d.a * (1f - s.a);
                dst.SetPixel(dx, dy, new Color((s.r * s.a + d.r * k) / oa, (s.g * s.a + d.g * k) / oa, (s.b * s.a + d.b * k) / oa, oa));
            }
    }
}
