using Engine.UI;

namespace Engine.Art;

/// <summary>
/// A grid of numerals painted from the app's font: cell k (column k mod columns, row k div columns counted
/// from the top) shows the number first + k, white with the glyph coverage in alpha, so a vertex colour tints it.
/// Meshes pick a numeral by pointing a quad's texture coordinates at its cell.
/// </summary>
public static class NumeralAtlas
{
    static readonly Dictionary<(int, int, int), Texture2D> s_cache = new();

    /// <summary>The atlas whose cell k shows first + k (cached per shape).</summary>
    public static Texture2D Get(int columns = 6, int rows = 3, int cell = 96, int first = 0)
    {
        var key = (columns * 1000 + rows, cell, first);
        if (s_cache.TryGetValue(key, out var t) && t) return t;
        t = Paint(columns, rows, cell, first, Font.Default);
        s_cache[key] = t;
        return t;
    }

    /// <summary>Bottom-left texture coordinate of number k's cell (the cell is 1/columns x 1/rows).</summary>
    public static Vector2 CellOrigin(int k, int columns, int rows)
    {
        float cx = 1f / columns, cy = 1f / rows;
        return new Vector2(cx * (k % columns), cy * (rows - k / columns) - cy);
    }

    static Texture2D Paint(int columns, int rows, int cell, int first, Font font)
    {
        var tex = new Texture2D(columns * cell, rows * cell, Pixels(columns, rows, cell, first, font))
            { name = "Numeral Atlas", filterMode = FilterMode.Trilinear, wrapMode = TextureWrapMode.Clamp };
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// The atlas's pixels alone (columns × cell by rows × cell, rows bottom to top), painted from the default font; pure
    /// (the font's atlas is only read), so any thread may paint them.
    /// </summary>
    public static Color32[] Pixels(int columns, int rows, int cell, int first) => Pixels(columns, rows, cell, first, Font.Default);

    static Color32[] Pixels(int columns, int rows, int cell, int first, Font font)
    {
        int w = columns * cell, h = rows * cell;
        var px = new Color32[w * h];
        // clear white, so filtered glyph edges fade out instead of darkening
        Array.Fill(px, new Color32(255, 255, 255, 0));
        var src = font.atlas;
        if (src is not null)
        {
            for (int k = 0; k < columns * rows; k++)
            {
                int left = (k % columns) * cell, top = h - (k / columns) * cell;
                PaintNumber(px, w, src, font, (first + k).ToString(System.Globalization.CultureInfo.InvariantCulture), left, top, cell);
            }
        }
        return px;
    }

    // the numerals stand in the middle of their cell at about half its height, so neighbours never touch
    static void PaintNumber(Color32[] px, int w, Texture2D src, Font font, string text, int left, int top, int cell)
    {
        float digitHeight = 0f, advance = 0f;
        foreach (char c in text)
        {
            var g = font.GetGlyph(c);
            digitHeight = MathF.Max(digitHeight, g.height);
            advance += g.advance;
        }
        if (digitHeight <= 0f) return;
        float scale = MathF.Min(cell * 0.56f / digitHeight, cell * 0.86f / MathF.Max(advance, 1f));
        float penX = left + (cell - advance * scale) / 2f;
        float glyphTop = top - (cell - digitHeight * scale) / 2f;
        float firstOffset = text.Length > 0 ? font.GetGlyph(text[0]).offsetY : 0f;
        foreach (char c in text)
        {
            var g = font.GetGlyph(c);
            float x0 = penX + g.offsetX * scale, y0 = glyphTop - (g.offsetY - firstOffset) * scale;
            float gw = g.width * scale, gh = g.height * scale;
            for (int y = (int)MathF.Floor(y0 - gh); y <= (int)MathF.Ceiling(y0); y++)
            {
                for (int x = (int)MathF.Floor(x0); x <= (int)MathF.Ceiling(x0 + gw); x++)
                {
                    if (x < left || x >= left + cell || y < top - cell || y >= top) continue;
                    float fx = (x + 0.5f - x0) / gw, fy = (y0 - (y + 0.5f)) / gh;
                    if (fx < 0f || fx > 1f || fy < 0f || fy > 1f) continue;
                    float u = g.uv.X + fx * (g.uv.Z - g.uv.X), v = g.uv.W - fy * (g.uv.W - g.uv.Y);
                    float a = src.GetPixelBilinear(u, v).a;
                    ref var p = ref px[y * w + x];
                    byte b = (byte)Math.Clamp((int)(a * 255f + 0.5f), 0, 255);
                    if (b > p.a) p = new Color32(255, 255, 255, b);
                }
            }
            penX += g.advance * scale;
        }
    }
}
