namespace Vantor.Kit;

/// <summary>Lays pictures onto an icon texture, for hub icons built from a game's own art.</summary>
public static class IconStamp
{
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
