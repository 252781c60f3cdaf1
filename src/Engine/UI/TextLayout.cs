/*
 * Splits parsed characters into lines and turns those lines into glyph quads. Break fills the
 * static s_lines with index ranges, widths and sizes, and returns the size of the block. BestFit
 * searches for a font size by running Break at trial sizes, overwriting the lines each time. Emit
 * reads whatever lines the latest Break left behind, so it must follow a Break made with the same
 * characters, font, size and spacing.
 */
namespace Engine.UI;

/// <summary>
/// Breaks text into lines and places its glyphs. Works from the font's measured advances only, so it gives
/// the same answer with or without a window. Buffers are shared and reused (UI runs on the main thread).
/// </summary>
internal static class TextLayout
{
    /// <summary>
    /// The range runs from start up to but not including end, and leaves out the newline or space
    /// the line was broken at. The size is the largest character size met while filling the line.
    /// </summary>
    internal struct Line { public int start, end; public float width, size; }

    static readonly List<Line> s_lines = new();
    public static List<Line> Lines => s_lines;

    /// <summary>
    /// A character's own size, when above zero, wins over the label's size.
    /// </summary>
    static float SizeOf(in TextChar c, float size) => c.size > 0f ? c.size : size;

    /// <summary>Breaks into lines no wider than <paramref name="maxWidth"/> (when wrapping); returns the block's size.</summary>
    public static Vector2 Break(List<TextChar> chars, Font font, float size, float lineSpacing, bool wrap, float maxWidth, out bool brokeWord)
    {
        s_lines.Clear();
        brokeWord = false;
        // lastSpace is -1 while the current line has no space to break at; atSpace is the line's
        // width before that space, so the space is not counted when the line ends there.
        int n = chars.Count, lineStart = 0, lastSpace = -1;
        float x = 0f, atSpace = 0f, lineSize = 0f;
        for (int i = 0; i < n; i++)
        {
            var c = chars[i];
            float cs = SizeOf(c, size);
            if (c.codepoint == '\n')
            {
                Push(lineStart, i, x, lineSize, size);
                lineStart = i + 1; x = 0f; lastSpace = -1; lineSize = 0f;
                continue;
            }
            float adv = font.Advance(c.codepoint, cs);
            // The 0.01 absorbs rounding in the summed advances. Requiring i > lineStart keeps at
            // least one character on a line, however narrow the width, and a space never starts a
            // break but hangs past the edge.
            if (wrap && x + adv > maxWidth + 0.01f && i > lineStart && c.codepoint != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    Push(lineStart, lastSpace, atSpace, lineSize, size);
                    lineStart = lastSpace + 1;
                    x = 0f; lineSize = 0f;
                    // The characters after the space move down with the word, so their width and
                    // size are summed again. With a width of 100 and advances of 10, "aaaa bbbbbb"
                    // breaks at the sixth b: the first line is 40 wide and the new one starts at
                    // 50 before that b is added.
                    for (int k = lineStart; k < i; k++) { float ks = SizeOf(chars[k], size); x += font.Advance(chars[k].codepoint, ks); lineSize = MathF.Max(lineSize, ks); }
                }
                else
                {
                    Push(lineStart, i, x, lineSize, size);
                    lineStart = i; x = 0f; lineSize = 0f;
                    // Tells Fits that a word had to be split, which makes it reject the size.
                    brokeWord = true;
                }
                lastSpace = -1;
            }
            if (c.codepoint == ' ') { lastSpace = i; atSpace = x; }
            x += adv;
            lineSize = MathF.Max(lineSize, cs);
        }
        // The last line is pushed even when empty, so empty text still measures one line high and
        // a trailing newline adds a blank line.
        Push(lineStart, n, x, lineSize, size);
        float w = 0f, h = 0f;
        for (int i = 0; i < s_lines.Count; i++)
        {
            w = MathF.Max(w, s_lines[i].width);
            h += LineAdvance(font, s_lines[i].size, lineSpacing, i == s_lines.Count - 1);
        }
        return new Vector2(w, h);
    }

    static float LineAdvance(Font font, float size, float spacing, bool last)
        => font.lineHeight * size * (last ? 1f : spacing);

    static void Push(int start, int end, float width, float lineSize, float size)
        => s_lines.Add(new Line { start = start, end = end, width = width, size = lineSize > 0f ? lineSize : size });

    /// <summary>The largest whole size in [min, max] at which the text fits the rectangle without breaking words.</summary>
    public static float BestFit(List<TextChar> chars, Font font, int minSize, int maxSize, float lineSpacing, bool wrap, Vector2 box)
    {
        // Sizes start at 1, and a maximum below the minimum is raised to it.
        int lo = Math.Max(1, minSize), hi = Math.Max(lo, maxSize);
        if (Fits(chars, font, hi, lineSpacing, wrap, box)) return hi;
        while (lo < hi)
        {
            // Rounding up lets the search end: with lo 10 and hi 11, rounding down would try 10
            // again and again if it fits.
            int mid = (lo + hi + 1) / 2;
            if (Fits(chars, font, mid, lineSpacing, wrap, box)) lo = mid; else hi = mid - 1;
        }
        // The lower bound itself may be untested, so the minimum is returned even when the text
        // does not fit at that size.
        return lo;
    }

    static bool Fits(List<TextChar> chars, Font font, float size, float lineSpacing, bool wrap, Vector2 box)
    {
        var s = Break(chars, font, size, lineSpacing, wrap, box.X, out bool broke);
        return s.Y <= box.Y + 0.01f && s.X <= box.X + 0.01f && !broke;
    }

    /// <summary>Writes glyph quads for the lines last broken, aligned in the rectangle.</summary>
    public static void Emit(VertexHelper vh, List<TextChar> chars, Font font, float size, float lineSpacing, TextAnchor align,
        Rect rect, bool truncate, Color32 baseColor)
    {
        int lineCount = s_lines.Count;
        float total = 0f;
        for (int i = 0; i < lineCount; i++) total += LineAdvance(font, s_lines[i].size, lineSpacing, i == lineCount - 1);
        if (truncate)
        {
            // Whole lines are dropped from the bottom, but the first stays even if it is too tall.
            // The total is summed afresh because the new last line loses its spacing.
            while (lineCount > 1 && total > rect.height + 0.5f)
            {
                lineCount--;
                total = 0f;
                for (int i = 0; i < lineCount; i++) total += LineAdvance(font, s_lines[i].size, lineSpacing, i == lineCount - 1);
            }
        }
        // Relies on TextAnchor listing left, centre and right for the upper row, then the middle,
        // then the lower: 5 gives column 2 and row 1, the middle right.
        int h = (int)align % 3, v = (int)align / 3;
        float top = v == 0 ? rect.yMax : v == 1 ? rect.center.Y + total * 0.5f : rect.yMin + total;
        float em = font.atlasEm;
        for (int li = 0; li < lineCount; li++)
        {
            var line = s_lines[li];
            float x = h == 0 ? rect.xMin : h == 1 ? rect.center.X - line.width * 0.5f : rect.xMax - line.width;
            // The baseline comes from the line's size, so characters of different sizes stand on
            // the same baseline.
            float baseline = top - font.ascent * line.size;
            for (int i = line.start; i < line.end; i++)
            {
                var c = chars[i];
                float cs = SizeOf(c, size);
                var g = font.GetGlyph(c.codepoint);
                float k = cs / em;
                // Glyphs without an area, such as spaces, get no quad but still move x on.
                if (g.width > 0f && g.height > 0f)
                {
                    // Y grows upwards, while the glyph's offset is measured down from the ascent
                    // at the character's own size.
                    float x0 = x + g.offsetX * k, y1 = baseline + font.ascent * cs - g.offsetY * k;
                    var col = c.hasColor ? c.color : baseColor;
                    vh.AddRect(new Vector2(x0, y1 - g.height * k), new Vector2(x0 + g.width * k, y1),
                        new Vector2(g.uv.X, g.uv.Y), new Vector2(g.uv.Z, g.uv.W), col);
                }
                x += g.advance * k;
            }
            top -= LineAdvance(font, line.size, lineSpacing, false);
        }
    }
}
