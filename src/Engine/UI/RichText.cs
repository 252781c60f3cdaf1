using System.Globalization;

namespace Engine.UI;

/// <summary>One character to lay out, with the colour and size its rich-text tags gave it.</summary>
internal struct TextChar
{
    public int codepoint;
    public bool hasColor;
    public Color32 color;
    /// <summary>Size in pixels per em (0: the text's own size).</summary>
    public float size;
}

/// <summary>
/// Reads rich-text markup: &lt;color=#RRGGBB[AA]|name&gt;, &lt;size=N&gt;, &lt;b&gt; and &lt;i&gt; with their closing tags.
/// Tags are never drawn; colours and sizes apply, bold and italic are dropped (the font is already bold).
/// Anything that is not a well-formed tag is kept as text.
/// </summary>
internal static class RichText
{
    static readonly List<Color32> s_colors = new();
    static readonly List<float> s_sizes = new();

    public static void Parse(string text, bool rich, List<TextChar> output)
    {
        output.Clear();
        s_colors.Clear(); s_sizes.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (rich && ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1))) { i = close; continue; }
            }
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { cp = char.ConvertToUtf32(ch, text[i + 1]); i++; }
            output.Add(new TextChar
            {
                codepoint = cp,
                hasColor = s_colors.Count > 0,
                color = s_colors.Count > 0 ? s_colors[^1] : default,
                size = s_sizes.Count > 0 ? s_sizes[^1] : 0f,
            });
        }
    }

    static bool TryTag(ReadOnlySpan<char> tag)
    {
        if (tag.Length == 0) return false;
        bool closing = tag[0] == '/';
        var body = closing ? tag[1..] : tag;
        int eq = body.IndexOf('=');
        var name = (eq >= 0 ? body[..eq] : body).Trim();
        var value = eq >= 0 ? body[(eq + 1)..].Trim().Trim('"') : ReadOnlySpan<char>.Empty;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) || name.Equals("i", StringComparison.OrdinalIgnoreCase))
            return eq < 0;
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (closing) { if (s_colors.Count > 0) s_colors.RemoveAt(s_colors.Count - 1); return true; }
            if (!TryColor(value.ToString(), out var c)) return false;
            s_colors.Add(c);
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (closing) { if (s_sizes.Count > 0) s_sizes.RemoveAt(s_sizes.Count - 1); return true; }
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var sz) || sz <= 0) return false;
            s_sizes.Add(sz);
            return true;
        }
        return false;
    }

    static bool TryColor(string v, out Color32 c)
    {
        c = default;
        Color col;
        switch (v.ToLowerInvariant())
        {
            case "red": col = Color.red; break;
            case "green": col = new Color(0, 0.5f, 0); break;
            case "lime": col = Color.green; break;
            case "blue": col = Color.blue; break;
            case "white": col = Color.white; break;
            case "black": col = Color.black; break;
            case "yellow": col = Color.Hex("#FFFF00"); break;
            case "orange": col = Color.Hex("#FFA500"); break;
            case "cyan": case "aqua": col = Color.cyan; break;
            case "magenta": case "fuchsia": col = Color.magenta; break;
            case "purple": col = Color.Hex("#800080"); break;
            case "grey": case "gray": col = Color.gray; break;
            case "brown": col = Color.Hex("#A52A2A"); break;
            default:
                if (!v.StartsWith('#') || !Color.TryParseHtml(v, out col)) return false;
                break;
        }
        c = col;
        return true;
    }

    /// <summary>The text with its tags removed.</summary>
    public static string Strip(string text)
    {
        var list = new List<TextChar>();
        Parse(text, true, list);
        var sb = new System.Text.StringBuilder(list.Count);
        foreach (var t in list) sb.Append(char.ConvertFromUtf32(t.codepoint));
        return sb.ToString();
    }
}
