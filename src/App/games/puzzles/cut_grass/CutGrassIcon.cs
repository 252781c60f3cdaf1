/*
 * Paints a 420 by 420 picture pixel by pixel and keeps it as a sprite for later calls. Each pixel
 * starts from a background gradient, then takes the lawn tile, mower body, cap and wheels in that
 * order, so later shapes cover earlier ones. Shapes are signed distances in pixels, negative
 * inside, which become coverage for the blend.
 */
namespace Vantor.Games.CutGrass;

/// <summary>The hub icon: a lawn of bright grass with a mown stripe and the red mower at its end.</summary>
public static class CutGrassIcon
{
    static Sprite? s_icon;

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var t = new Texture2D(S, S) { name = "Cut Grass Icon" };
        var grass = CutGrassArt.Grass;
        var cut = CutGrassArt.Soil;
        var hedge = CutGrassArt.Hedge;
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                var col = Color.Lerp(Color.Hex("#BFEFFF"), Color.Hex("#E6FFD9"), y / (float)S);
                // Coverage is 0.5 minus the distance, clamped: -0.5 gives 1, 0 gives 0.5 and 0.5
                // gives 0, a soft edge one pixel wide.
                float tile = RoundBox(x - S / 2f, y - S / 2f, S / 2f - 2, S / 2f - 2, 80);
                float a = Mathf.Clamp01(0.5f - tile);
                // a 4 x 4 lawn of rounded tiles, the bottom row and the right column already mown
                int cx = (x - 30) / 90, cy = (y - 30) / 90;
                // The lower bounds are needed because integer division truncates towards zero: x =
                // 10 gives (10 - 30) / 90 = 0 and would pass as column 0.
                if (x >= 30 && y >= 30 && cx < 4 && cy < 4)
                {
                    // Offsets from the cell's centre run from -45 to 44, so a tile of half size 41
                    // leaves a gap to its neighbours.
                    float lx = (x - 30) % 90 - 45f, ly = (y - 30) % 90 - 45f;
                    float d = RoundBox(lx, ly, 41, 41, 16);
                    bool isHedge = cx == 1 && cy == 2;
                    bool mown = cy == 0 || cx == 3;
                    var c = isHedge ? hedge : mown ? cut : grass;
                    if (!mown && !isHedge && ly > 10) c = Color.Lerp(c, Color.white, 0.12f);
                    col = Color.Lerp(col, c, Mathf.Clamp01(0.5f - d));
                }
                // the mower: a pink rounded body with a yellow cap and dark wheels
                float mb = RoundBox(x - 345f, y - 300f, 34, 28, 14);
                if (mb < 0.5f) col = Color.Lerp(col, CutGrassModels.Colors[0], Mathf.Clamp01(0.5f - mb));
                float cap = MathF.Sqrt((x - 345f) * (x - 345f) + (y - 306f) * (y - 306f)) - 14;
                if (cap < 0.5f) col = Color.Lerp(col, Color.Hex("#FFD84D"), Mathf.Clamp01(0.5f - cap));
                foreach (var (wx, wy) in new[] { (307f, 284f), (383f, 284f), (307f, 318f), (383f, 318f) })
                {
                    float w = MathF.Sqrt((x - wx) * (x - wx) + (y - wy) * (y - wy)) - 9;
                    if (w < 0.5f) col = Color.Lerp(col, Color.Hex("#5B4B6B"), Mathf.Clamp01(0.5f - w));
                }
                // Set last, since each blend above replaces the whole colour, alpha included.
                col.a = a;
                t.SetPixel(x, y, col);
            }
        t.Apply();
        s_icon = Sprite.Create(t, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }

    static float RoundBox(float x, float y, float hx, float hy, float r)
        => Engine.Art.Sdf.RoundBox(new Vector2(x, y), Vector2.Zero, new Vector2(hx, hy), r);
}
