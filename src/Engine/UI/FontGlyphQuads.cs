namespace Engine.UI;

/// <summary>
/// The font's glyph quads for a line of text, six vertices a character in the character order (top-left,
/// top-right, bottom-right, bottom-right, bottom-left, top-left), for meshes that place glyphs themselves
/// (numbers stamped at many points of a picture, say). Every character gets its six vertices, a space too, so
/// vertex 6k always belongs to character k.
/// </summary>
public static class FontGlyphQuads
{
    public static void Build(Font font, string text, float size, Color32 color, List<UIVertex> into)
    {
        float k = size / font.atlasEm;
        float x = 0f, baseline = 0f;
        foreach (char ch in text)
        {
            var g = font.GetGlyph(ch);
            float x0 = x + g.offsetX * k, y1 = baseline + font.ascent * size - g.offsetY * k;
            float x1 = x0 + g.width * k, y0 = y1 - g.height * k;
            var uv = g.uv;
            var tl = new UIVertex(new Vector3(x0, y1, 0f), color, new Vector2(uv.X, uv.W));
            var tr = new UIVertex(new Vector3(x1, y1, 0f), color, new Vector2(uv.Z, uv.W));
            var br = new UIVertex(new Vector3(x1, y0, 0f), color, new Vector2(uv.Z, uv.Y));
            var bl = new UIVertex(new Vector3(x0, y0, 0f), color, new Vector2(uv.X, uv.Y));
            into.Add(tl); into.Add(tr); into.Add(br); into.Add(br); into.Add(bl); into.Add(tl);
            x += g.advance * k;
        }
    }
}
