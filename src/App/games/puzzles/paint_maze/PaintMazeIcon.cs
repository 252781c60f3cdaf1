namespace Vantor.Game9;

/// <summary>The hub icon: a small maze board with a candy trail of painted tiles and the glossy ball at its end.</summary>
public static class PaintMazeIcon
{
    static Sprite? s_icon;

    // 0 block, 1 unpainted floor, 2+ painted in trail order
    static readonly int[,] Board =
    {
        { 2, 3, 4, 5 },
        { 0, 0, 1, 6 },
        { 1, 1, 1, 7 },
        { 1, 0, 0, 8 },
    };

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var t = new Texture2D(S, S) { name = "Paint Maze Icon" };
        var grad = PaintMazeArt.Presets()[0].gradient;
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                var col = Color.Lerp(Color.Hex("#FFE3F0"), Color.Hex("#EDE4FF"), y / (float)S);
                float a = Mathf.Clamp01(0.5f - RoundBox(x - S / 2f, y - S / 2f, S / 2f - 2, S / 2f - 2, 80));
                if (x >= 30 && y >= 30 && x < 390 && y < 390)
                {
                    int cx = (x - 30) / 90, row = 3 - (y - 30) / 90;
                    float lx = (x - 30) % 90 - 45f, ly = (y - 30) % 90 - 45f;
                    int v = Board[row, cx];
                    var c = v == 0 ? PaintMazeArt.BlockLilac : v == 1 ? PaintMazeArt.TileCream : grad.Evaluate((v - 2) / 6f);
                    float d = RoundBox(lx, ly, 41, 41, v == 0 ? 22 : 14);
                    col = Color.Lerp(col, c, Mathf.Clamp01(0.5f - d));
                    if (v != 0)
                    {
                        // the dome: a lighter disc with a soft shine on its upper left
                        float dome = MathF.Sqrt(lx * lx + ly * ly) - 22;
                        var dc = Color.Lerp(c, Color.white, 0.3f + 0.25f * Mathf.Clamp01((ly - lx) / 40f));
                        col = Color.Lerp(col, dc, Mathf.Clamp01(0.5f - dome));
                    }
                }
                // the ball sits on the last painted tile
                float bx = x - 345f, by = y - 75f;
                float ball = MathF.Sqrt(bx * bx + by * by) - 34;
                if (ball < 0.5f)
                {
                    var bc = Color.Lerp(Color.Hex("#FF6F9F"), Color.Hex("#C2407A"), Mathf.Clamp01((bx - by) / 80f + 0.3f));
                    col = Color.Lerp(col, bc, Mathf.Clamp01(0.5f - ball));
                    float glint = MathF.Sqrt((bx + 12) * (bx + 12) + (by - 13) * (by - 13)) - 8;
                    col = Color.Lerp(col, Color.white, 0.85f * Mathf.Clamp01(0.5f - glint));
                }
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
