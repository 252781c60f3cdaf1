/*
 * Paints the hub icon on one square canvas and keeps the sprite in a static field, so later calls
 * return it without painting. The layers go on from back to front (tile, glow, card, grid, marks,
 * winning stroke), because a later fill covers what lies under it. The grid and mark colours come
 * from the first entry of CaroSkins.Looks.
 */
using Engine.Art;

namespace Game_Caro;

/// <summary>The hub icon: a white board card with a pink X line winning over blue O's, on a candy tile.</summary>
public static class CaroIcon
{
    const int Size = 420;
    static Sprite? s_icon;

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        var cv = new ArtCanvas(Size, Size);
        var mid = new Vector2(Size / 2f);
        var look = CaroSkins.Looks[0];
        Func<Vector2, float> tile = p => Sdf.RoundBox(p, mid, new Vector2(Size / 2f - 2f), 80f);
        cv.Fill(tile, p => Color.Lerp(Color.Hex("#FFC9DF"), Color.Hex("#D9D2FF"), p.Y / Size));
        cv.Glow(new Vector2(110, 330), 120, new Color(1, 1, 1, 0.45f));
        Func<Vector2, float> card = p => Sdf.RoundBox(p, mid, new Vector2(150f), 36f);
        cv.Shadow(card, 14f, new Vector2(0, -10), new Color(0.36f, 0.16f, 0.42f, 0.25f));
        cv.Fill(card, p => Color.Lerp(look.CardBottom, Color.white, p.Y / Size));
        // The card reaches 150 either side of the middle at 210, so it spans 60 to 360 and holds
        // three cells of 100; the grid lines fall at 160 and 260.
        float cell = 100f, start = mid.X - 150f;
        for (int i = 1; i <= 2; i++)
        {
            float at = start + cell * i;
            cv.Fill(p => Sdf.Segment(p, new Vector2(at, start + 18), new Vector2(at, start + 282), 10f), look.Grid);
            cv.Fill(p => Sdf.Segment(p, new Vector2(start + 18, at), new Vector2(start + 282, at), 10f), look.Grid);
        }
        // Rows count from the top while y grows upward, hence 2 - row: C(0, 0) is (110, 310) and
        // C(2, 2) is (310, 110).
        Vector2 C(int col, int row) => new(start + cell * (col + 0.5f), start + cell * (2 - row + 0.5f));
        void X(Vector2 c)
        {
            const float s = 26f;
            cv.Fill(p => MathF.Min(Sdf.Segment(p, c + new Vector2(-s, -s), c + new Vector2(s, s), 17f),
                Sdf.Segment(p, c + new Vector2(-s, s), c + new Vector2(s, -s), 17f)), p => Color.Lerp(look.XDeep, look.X, (p.Y - c.Y + 30f) / 60f));
        }
        void O(Vector2 c) => cv.Fill(p => Sdf.Ring(p, c, 27f, 15f), p => Color.Lerp(look.ODeep, look.O, (p.Y - c.Y + 30f) / 60f));
        X(C(0, 0)); X(C(1, 1)); X(C(2, 2));
        O(C(2, 0)); O(C(0, 2));
        cv.Fill(p => Sdf.Segment(p, C(0, 0) + new Vector2(-30, 30), C(2, 2) + new Vector2(30, -30), 14f), new Color(look.XDeep.r, look.XDeep.g, look.XDeep.b, 0.85f));
        var t = cv.ToTexture("Tic Tac Toe Icon");
        s_icon = Sprite.Create(t, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }
}
