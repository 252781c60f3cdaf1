/*
 * Paints the hub icon on first request and keeps the sprite for later calls: background and sheet
 * go on a canvas, which becomes a texture that BubbleStamp's tiles are blended into.
 */
using Engine.Art;

namespace Vantor;

/// <summary>The hub icon: a square of candy bubble wrap with one cell already popped.</summary>
public static class BubbleWrapIcon
{
    static Sprite? s_icon;

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        var top = Color.Hex("#DDF1FF");
        var bottom = Color.Hex("#FFD6E8");
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(bottom, top, p.Y / S));
        cv.Shadow(p => Sdf.RoundBox(p, mid, new Vector2(160, 160), 46), 14, new Vector2(0, -10), new Color(0.4f, 0.2f, 0.45f, 0.22f));
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(160, 160), 46), Color.Hex("#FFF0F7"));
        var tint = Color.Hex("#FF8FC0");
        var tex = cv.ToTexture("Bubble Wrap Icon");
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // Y grows upward, so row 0 is the top: row 0, col 0 centres at (110, 310).
                var c = new Vector2(mid.X + (col - 1) * 100f, mid.Y + (1 - row) * 100f);
                // The popped look goes to the right of the middle row, at (310, 210).
                BubbleStamp.Over(tex, BubbleStamp.Cell(tint, row == 1 && col == 2 ? 1 : 0, 44f), c);
            }
        // Stamping writes raw pixels, so Apply must follow the last stamp.
        tex.Apply();
        s_icon = Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }
}
