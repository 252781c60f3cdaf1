using System.Globalization;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// One pixel-art picture as text: a row of characters per pixel row (top row first, '.' for a clear pixel)
/// and a palette naming each character's colour. It paints the finished picture and its grey twin.
/// </summary>
public sealed class PixelPicture
{
    public readonly string id, title;
    public readonly int width, height;
    readonly Color[] _pixels;

    public PixelPicture(string id, string title, string palette, string rows)
    {
        this.id = id;
        this.title = title;
        var colours = new Dictionary<char, Color>();
        foreach (var entry in palette.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('=');
            if (parts.Length == 2 && parts[0].Length == 1) colours[parts[0][0]] = Color.Hex(parts[1]);
        }
        var lines = rows.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).ToArray();
        height = lines.Length;
        width = lines.Length == 0 ? 0 : lines.Max(l => l.Length);
        _pixels = new Color[width * height];
        for (int row = 0; row < height; row++)
        {
            int y = height - 1 - row;
            for (int x = 0; x < width; x++)
            {
                char c = x < lines[row].Length ? lines[row][x] : '.';
                _pixels[y * width + x] = colours.TryGetValue(c, out var col) ? col : Color.clear;
            }
        }
    }

    /// <summary>The colour at (x, y), y = 0 the bottom row; clear outside the picture.</summary>
    public Color At(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height ? _pixels[y * width + x] : Color.clear;

    /// <summary>Distinct colours of the picture's pixels (alpha ignored), at the given tolerance.</summary>
    public int ColourCount(float tolerance)
    {
        var seen = new List<Color>();
        foreach (var c in _pixels)
            if (c.a > 0f && !seen.Any(s => ColorExtensionMethod.CompareTwoColor(s, c, tolerance))) seen.Add(c);
        return seen.Count;
    }

    public Texture2D ColourTexture() => Paint(id, c => c);

    public Texture2D GreyTexture() => Paint(id + " grey", Grey);

    /// <summary>
    /// The unpainted look of a colour: a light grey that follows its brightness, so the picture's shapes still
    /// read while every grey stays light enough to carry a numeral.
    /// </summary>
    public static Color Grey(Color c)
    {
        if (c.a <= 0f) return c;
        float lum = 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;
        float g = 0.52f + 0.44f * lum;
        return new Color(g, g, g * 1.01f > 1f ? 1f : g * 1.01f, c.a);
    }

    Texture2D Paint(string name, Func<Color, Color> look)
    {
        var px = new Color32[width * height];
        for (int i = 0; i < px.Length; i++) px[i] = look(_pixels[i]);
        var t = new Texture2D(width, height, px) { name = name, filterMode = FilterMode.Point };
        t.Apply();
        return t;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{id} {width}x{height}");
}
