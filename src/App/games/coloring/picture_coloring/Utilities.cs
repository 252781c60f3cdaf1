using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace GamePictureColoring;

/// <summary>The game's JSON writer, its file scrambler and small readers of JSON values.</summary>
public static class Utilities
{
    /// <summary>
    /// Plain JSON with no whitespace. Text is escaped (quotes, backslashes, control characters), so a value that
    /// holds one can never break the document; with <paramref name="escapeQuotes"/> every structural quote is
    /// written as a backslash and a quote, for embedding the document inside another string.
    /// </summary>
    public static string ConvertToJsonString(object? value, bool escapeQuotes)
    {
        var sb = new StringBuilder();
        Write(sb, value, escapeQuotes ? "\\\"" : "\"");
        return sb.ToString();
    }

    static void Write(StringBuilder sb, object? value, string q)
    {
        switch (value)
        {
            case null: sb.Append("null"); break;
            case string s: sb.Append(q); Escape(sb, s); sb.Append(q); break;
            case char c: sb.Append(q); Escape(sb, c.ToString()); sb.Append(q); break;
            case bool b: sb.Append(b ? "true" : "false"); break;
            case IDictionary map:
                sb.Append('{');
                bool first = true;
                foreach (DictionaryEntry e in map)
                {
                    if (!first) sb.Append(',');
                    first = false;
                    sb.Append(q); Escape(sb, Convert.ToString(e.Key, CultureInfo.InvariantCulture) ?? ""); sb.Append(q).Append(':');
                    Write(sb, e.Value, q);
                }
                sb.Append('}');
                break;
            case IEnumerable list:
                sb.Append('[');
                bool firstItem = true;
                foreach (var item in list)
                {
                    if (!firstItem) sb.Append(',');
                    firstItem = false;
                    Write(sb, item, q);
                }
                sb.Append(']');
                break;
            case IFormattable f: sb.Append(f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: sb.Append(value); break;
        }
    }

    static void Escape(StringBuilder sb, string s)
    {
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < 0x20) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
    }

    /// <summary>
    /// Exclusive or of every 16-bit unit with the low 16 bits of the key; applying it twice gives the text back.
    /// With a key below 0x80 only the low seven bits change, so ASCII stays ASCII and a surrogate stays a
    /// surrogate of the same kind, and the text survives being written as UTF-8.
    /// </summary>
    public static string EncryptDecrypt(string text, int key)
    {
        var chars = text.ToCharArray();
        char k = (char)(key & 0xFFFF);
        for (int i = 0; i < chars.Length; i++) chars[i] = (char)(chars[i] ^ k);
        return new string(chars);
    }

    public static string TextOf(JsonNode? node)
    {
        if (node is JsonValue v)
        {
            if (v.TryGetValue(out string? s)) return s ?? "";
            return v.ToJsonString();
        }
        return "";
    }

    public static bool BoolOf(JsonNode? node) => node is JsonValue v && v.TryGetValue(out bool b) && b;
}
