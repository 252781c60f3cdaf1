using Engine.UI;

namespace Vantor;

/// <summary>
/// Prints a short text (a ball's number) into a picture by sampling the app font's atlas, so numbers on
/// generated textures use the same letters as the screen.
/// </summary>
public static class GlyphStamp
{
    /// <summary>Draws <paramref name="text"/> centred on a pixel point, its digits <paramref name="height"/> pixels tall.</summary>
    public static void Print(Texture2D target, string text, Vector2 centre, float height, Color color)
        => Print(target.RawPixels, target.width, target.height, text, centre, height, color);

    /// <summary>
    /// The same into plain pixels (<paramref name="width"/> × <paramref name="height"/>, rows bottom to top): the font's
    /// atlas is only read, so a worker may print while the picture is painted.
    /// </summary>
    public static void Print(Color32[] target, int width, int height, string text, Vector2 centre, float digitHeight, Color color)
    {
        var font = Font.Default;
        var atlas = font.atlas;
        if (atlas is null || text.Length == 0) return;
        float glyphHeight = 0f, span = 0f;
        foreach (char ch in text)
        {
            var g = font.GetGlyph(ch);
            glyphHeight = MathF.Max(glyphHeight, g.height);
        }
        if (glyphHeight <= 0f) return;
        float scale = digitHeight / glyphHeight;
        for (int i = 0; i < text.Length; i++)
        {
            var g = font.GetGlyph(text[i]);
            span += (i == text.Length - 1 ? g.width + g.offsetX : g.advance) * scale;
        }
        float pen = centre.X - span * 0.5f;
        foreach (char ch in text)
        {
            var g = font.GetGlyph(ch);
            float x0 = pen + g.offsetX * scale;
            float y0 = centre.Y - g.height * scale * 0.5f;
            Blit(target, width, height, atlas, g, x0, y0, g.width * scale, g.height * scale, color);
            pen += g.advance * scale;
        }
    }

    static void Blit(Color32[] target, int width, int height, Texture2D atlas, FontGlyph g, float x0, float y0, float w, float h, Color color)
    {
        if (w <= 0f || h <= 0f || target.Length < width * height) return;
        int xa = Math.Max(0, (int)MathF.Floor(x0)), xb = Math.Min(width - 1, (int)MathF.Ceiling(x0 + w));
        int ya = Math.Max(0, (int)MathF.Floor(y0)), yb = Math.Min(height - 1, (int)MathF.Ceiling(y0 + h));
        for (int y = ya; y <= yb; y++)
            for (int x = xa; x <= xb; x++)
            {
                float fx = (x + 0.5f - x0) / w, fy = (y + 0.5f - y0) / h;
                if (fx < 0f || fx > 1f || fy < 0f || fy > 1f) continue;
                float u = g.uv.X + (g.uv.Z - g.uv.X) * fx;
                float v = g.uv.Y + (g.uv.W - g.uv.Y) * fy;
                float a = atlas.GetPixelBilinear(u, v).a * color.a;
                if (a <= 0.003f) continue;
                Color under = target[y * width + x];
                target[y * width + x] = new Color(
                    under.r + (color.r - under.r) * a, under.g + (color.g - under.g) * a,
                    under.b + (color.b - under.b) * a, MathF.Max(under.a, a));
            }
    }
}
