namespace Vantor.Games.WaterSort;

/// <summary>The hub icon: three glass tubes of bright water on a soft rounded tile.</summary>
public static class WaterSortIcon
{
    static Sprite? s_icon;

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var t = new Texture2D(S, S) { name = "Water Sort Icon" };
        var top = Color.Hex("#BFE3FF");
        var bottom = Color.Hex("#FFD3EA");
        var c = WaterSortArt.WaterColors;
        int[][] tubes = { new[] { 0, 1, 0, 2 }, new[] { 1, 1, 2, 0 }, new[] { 2, 3, 3 } };
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                var col = Color.Lerp(bottom, top, y / (float)S);
                float tileD = RoundBox(x - S / 2f, y - S / 2f, S / 2f - 2, S / 2f - 2, 80);
                col.a = Mathf.Clamp01(0.5f - tileD);
                for (int i = 0; i < 3; i++)
                {
                    float cx = 100 + i * 110, w = 80, h = 280, by = 60;
                    float lx = x - cx, ly = y - by;
                    float d = ly < w / 2 ? MathF.Sqrt(lx * lx + (ly - w / 2) * (ly - w / 2)) - w / 2 : Math.Max(MathF.Abs(lx) - w / 2, ly - h);
                    if (d < 0.5f)
                    {
                        float inner = -d;
                        int layer = (int)((ly - 8) / 62f);
                        Color glass = new(1, 1, 1, 0.55f);
                        Color fill = glass;
                        if (inner > 8 && layer >= 0 && layer < tubes[i].Length && ly > 8) fill = c[tubes[i][layer]];
                        if (inner <= 8) fill = new Color(1, 1, 1, 0.95f);
                        if (inner > 8 && MathF.Abs(lx + w * 0.22f) < 5 && ly > 50 && ly < h - 30) fill = Color.Lerp(fill, Color.white, 0.6f);
                        float a = Mathf.Clamp01(0.5f - d);
                        col = Color.Lerp(col, new Color(fill.r, fill.g, fill.b, 1f), a * fill.a);
                        col.a = 1f;
                    }
                }
                t.SetPixel(x, y, col);
            }
        t.Apply();
        s_icon = Sprite.Create(t, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }

    static float RoundBox(float x, float y, float hx, float hy, float r)
        => Engine.Art.Sdf.RoundBox(new Vector2(x, y), Vector2.Zero, new Vector2(hx, hy), r);
}
