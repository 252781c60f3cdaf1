using static Vantor.Games.Grid.PuzzleIcon;

namespace Vantor.Games.CutGrass;

/// <summary>The hub icon: a lawn of bright grass with a mown stripe and the red mower at its end.</summary>
public static class CutGrassIcon
{
    static Sprite? s_icon;
    static readonly (float x, float y)[] Wheels = { (307f, 284f), (383f, 284f), (307f, 318f), (383f, 318f) };

    public static Sprite Icon() => Cached(ref s_icon, "Cut Grass Icon", Pixel);

    static Color Pixel(int x, int y)
    {
        const int S = Size;
        var col = Color.Lerp(Color.Hex("#BFEFFF"), Color.Hex("#E6FFD9"), y / (float)S);
        float a = TileAlpha(x, y);
        // a 4 x 4 lawn of rounded tiles, the bottom row and the right column already mown
        int cx = (x - 30) / 90, cy = (y - 30) / 90;
        if (x >= 30 && y >= 30 && cx < 4 && cy < 4)
        {
            float lx = (x - 30) % 90 - 45f, ly = (y - 30) % 90 - 45f;
            float d = RoundBox(lx, ly, 41, 41, 16);
            bool isHedge = cx == 1 && cy == 2;
            bool mown = cy == 0 || cx == 3;
            var c = isHedge ? CutGrassArt.Hedge : mown ? CutGrassArt.Soil : CutGrassArt.Grass;
            if (!mown && !isHedge && ly > 10) c = Color.Lerp(c, Color.white, 0.12f);
            col = Color.Lerp(col, c, Mathf.Clamp01(0.5f - d));
        }
        // the mower: a pink rounded body with a yellow cap and dark wheels
        float mb = RoundBox(x - 345f, y - 300f, 34, 28, 14);
        if (mb < 0.5f) col = Color.Lerp(col, CutGrassModels.Colors[0], Mathf.Clamp01(0.5f - mb));
        float cap = MathF.Sqrt((x - 345f) * (x - 345f) + (y - 306f) * (y - 306f)) - 14;
        if (cap < 0.5f) col = Color.Lerp(col, Color.Hex("#FFD84D"), Mathf.Clamp01(0.5f - cap));
        foreach (var (wx, wy) in Wheels)
        {
            float w = MathF.Sqrt((x - wx) * (x - wx) + (y - wy) * (y - wy)) - 9;
            if (w < 0.5f) col = Color.Lerp(col, Color.Hex("#5B4B6B"), Mathf.Clamp01(0.5f - w));
        }
        col.a = a;
        return col;
    }
}
