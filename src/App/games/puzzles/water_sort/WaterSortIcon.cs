/*
 * Computes the hub icon one pixel at a time: Pixel lays three tubes, shaped by a distance formula,
 * over a vertical gradient tile. Icon hands that function and the s_icon field to Cached.
 */
using static Vantor.Games.Grid.PuzzleIcon;

namespace Vantor.Games.WaterSort;

/// <summary>The hub icon: three glass tubes of bright water on a soft rounded tile.</summary>
public static class WaterSortIcon
{
    static Sprite? s_icon;

    static readonly Color Top = Color.Hex("#BFE3FF"), Bottom = Color.Hex("#FFD3EA");
    /// <summary>
    /// Indexes into WaterColors, bottom layer first; the third tube has three, so its top stays
    /// plain glass.
    /// </summary>
    static readonly int[][] Tubes = { new[] { 0, 1, 0, 2 }, new[] { 1, 1, 2, 0 }, new[] { 2, 3, 3 } };

    public static Sprite Icon() => Cached(ref s_icon, "Water Sort Icon", Pixel);

    static Color Pixel(int x, int y)
    {
        var c = WaterSortArt.WaterColors;
        var col = Color.Lerp(Bottom, Top, y / (float)Size);
        col.a = TileAlpha(x, y);
        for (int i = 0; i < 3; i++)
        {
            float cx = 100 + i * 110, w = 80, h = 280, by = 60;
            float lx = x - cx, ly = y - by;
            // Distance to the tube's outline, negative inside: a half circle of radius 40 at the
            // base, then straight sides up to a flat top at 280.
            float d = ly < w / 2 ? MathF.Sqrt(lx * lx + (ly - w / 2) * (ly - w / 2)) - w / 2 : Math.Max(MathF.Abs(lx) - w / 2, ly - h);
            if (d < 0.5f)
            {
                float inner = -d;
                // Layers are 62 pixels tall starting at 8, so ly = 100 gives 92 / 62, layer 1.
                int layer = (int)((ly - 8) / 62f);
                Color glass = new(1, 1, 1, 0.55f);
                Color fill = glass;
                if (inner > 8 && layer >= 0 && layer < Tubes[i].Length && ly > 8) fill = c[Tubes[i][layer]];
                if (inner <= 8) fill = new Color(1, 1, 1, 0.95f);
                if (inner > 8 && MathF.Abs(lx + w * 0.22f) < 5 && ly > 50 && ly < h - 30) fill = Color.Lerp(fill, Color.white, 0.6f);
                float a = Mathf.Clamp01(0.5f - d);
                col = Color.Lerp(col, new Color(fill.r, fill.g, fill.b, 1f), a * fill.a);
                col.a = 1f;
            }
        }
        return col;
    }
}
