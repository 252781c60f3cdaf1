/*
 * Draws the hub icon from the first stage. Icon paints the stage's two versions small into static
 * arrays, then Pixel composes each point: gradient tile, two framed pictures, rings on top. The
 * finished sprite is kept for later calls.
 */
using static Vantor.Games.Grid.PuzzleIcon;

namespace Vantor.FindTheDifferences;

/// <summary>The hub icon: two little garden pictures, one flower ringed where they differ.</summary>
public static class FindDiffIcon
{
    static Sprite? s_icon;
    /// <summary>
    /// Row-major pixels, PicW to a row, filled just before Cached and dropped right after it, so
    /// Pixel can only run within that call.
    /// </summary>
    static Color[]? s_top, s_bottom;
    const int PicW = 300, PicH = 150, Left = 60, TopY = 225, BottomY = 45;
    static readonly Color Ring = Color.Hex("#FF4F8B");

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        var recipe = StageLibrary.All[0];
        float k = PicW / (float)StageRecipe.Width;
        s_top = ScenePainter.Paint(recipe.GameShapes(), PicW, PicH, k);
        s_bottom = ScenePainter.Paint(recipe.shapes, PicW, PicH, k);
        var sprite = Cached(ref s_icon, "Find Differences Icon", Pixel);
        s_top = s_bottom = null;
        return sprite;
    }

    static Color Pixel(int x, int y)
    {
        var col = Color.Lerp(Color.Hex("#FFD3EA"), Color.Hex("#D6ECFF"), y / (float)Size);
        col.a = TileAlpha(x, y);
        foreach (var (py, px) in new[] { (TopY, s_top!), (BottomY, s_bottom!) })
        {
            // Signed distance to a rounded card 8 pixels larger than the picture on each side;
            // points on the card but off the picture stay white, which makes the border.
            float d = RoundBox(x - (Left + PicW / 2f), y - (py + PicH / 2f), PicW / 2f + 8, PicH / 2f + 8, 18);
            if (d < 0.5f)
            {
                var frame = Color.white;
                int lx = x - Left, ly = y - py;
                if (lx >= 0 && lx < PicW && ly >= 0 && ly < PicH) frame = px[ly * PicW + lx];
                col = Color.Lerp(col, frame, Mathf.Clamp01(0.5f - d));
                col.a = 1f;
            }
        }
        var first = StageLibrary.All[0].differences[0].area;
        float kk = PicW / (float)StageRecipe.Width;
        foreach (var py in new[] { TopY, BottomY })
        {
            var c = new Vector2(Left + first.center.X * kk, py + first.center.Y * kk);
            float r = MathF.Max(first.width, first.height) * kk * 0.6f + 6;
            // Negative within 3.5 pixels of the circle's outline, so the ring is about 7 wide; at
            // exactly 3.5 the value is 0 and the blend is half.
            float ring = MathF.Abs(Vector2.Distance(new Vector2(x, y), c) - r) - 3.5f;
            if (ring < 0.5f) { col = Color.Lerp(col, Ring, Mathf.Clamp01(0.5f - ring)); col.a = Mathf.Max(col.a, TileAlpha(x, y)); }
        }
        return col;
    }
}
