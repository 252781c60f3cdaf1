using Engine.UI;

namespace GamePictureColoring;

/// <summary>
/// The colour numbers of a picture's uncoloured regions, stamped from the font's digit quads at each region's
/// number point and sized from the region's number size. Numbers smaller than <see cref="MinSizeToShow"/> are
/// left out, so zoomed out only the largest show.
/// </summary>
public sealed class ColorNumbersText : Graphic
{
    const string Digits = "0123456789";
    static readonly List<UIVertex> s_templates = new();

    public Font font = Font.Default;
    public int fontSize = 300;
    public LevelData? LevelData { get; set; }
    public float LetterSpacing { get; set; }
    public float MaxNumberSize { get; set; } = 100f;
    public float MinNumberSize { get; set; } = 10f;
    public float Padding { get; set; }
    float _minSizeToShow;
    public float MinSizeToShow { get => _minSizeToShow; set { if (_minSizeToShow == value) return; _minSizeToShow = value; SetVerticesDirty(); } }

    /// <summary>How many numbers the last build drew.</summary>
    public int NumbersShown { get; private set; }

    public override Texture2D mainTexture => font.atlas ?? Texture2D.whiteTexture;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        NumbersShown = 0;
        s_templates.Clear();
        var c = color;
        var tint = new Color32((byte)(c.r * 255f), (byte)(c.g * 255f), (byte)(c.b * 255f), 255);
        FontGlyphQuads.Build(font, Digits, fontSize, tint, s_templates);
        var file = LevelData?.LevelFileData;
        if (file is null) { for (int i = 0; i + 5 < s_templates.Count; i += 6) Emit(vh, i, default, 1f); return; }
        var done = LevelData!.LevelSaveData.coloredRegions;
        Span<int> digits = stackalloc int[10];
        foreach (var r in file.regions)
        {
            if (r.colorIndex < 0 || done.Contains(r.id)) continue;
            float size = Math.Clamp(r.numberSize, MinNumberSize, MaxNumberSize);
            if (size < MinSizeToShow) continue;
            int n = 0;
            for (int v = r.colorIndex + 1; v > 0 || n == 0; v /= 10) digits[n++] = v % 10;
            float totalW = 0f, maxH = 0f;
            for (int k = 0; k < n; k++) { totalW += GlyphW(digits[k]); maxH = MathF.Max(maxH, GlyphH(digits[k])); }
            totalW += LetterSpacing * (n - 1);
            float W = totalW + 2f * Padding, H = maxH + 2f * Padding;
            float scale = size / MathF.Max(W, H);
            float cursor = r.numberX - W * scale / 2f + Padding * scale;
            for (int k = n - 1; k >= 0; k--)
            {
                int d = digits[k];
                float gw = GlyphW(d) * scale, gh = GlyphH(d) * scale;
                var box = new Rect(cursor, r.numberY - gh / 2f, gw, gh);
                Emit(vh, d * 6, box, 0f);
                cursor += gw + scale * LetterSpacing;
            }
            NumbersShown++;
        }
    }

    static float GlyphW(int d) => MathF.Abs(s_templates[6 * d].position.X - s_templates[6 * d + 1].position.X) + 1f;
    static float GlyphH(int d) => MathF.Abs(s_templates[6 * d].position.Y - s_templates[6 * d + 2].position.Y) + 1f;

    /// <summary>Adds one digit: its template's six vertices moved onto the box (or kept where they are).</summary>
    static void Emit(VertexHelper vh, int first, Rect box, float keep)
    {
        int s = vh.currentVertCount;
        for (int k = 0; k < 6; k++)
        {
            var v = s_templates[first + k];
            if (keep == 0f)
            {
                // top-left, top-right, bottom-right, bottom-right, bottom-left, top-left
                float x = k is 1 or 2 or 3 ? box.xMax : box.xMin;
                float y = k is 2 or 3 or 4 ? box.yMin : box.yMax;
                v.position = new Vector3(x, y, 0f);
            }
            vh.AddVert(v);
        }
        vh.AddTriangle(s, s + 1, s + 2);
        vh.AddTriangle(s + 3, s + 4, s + 5);
    }
}
