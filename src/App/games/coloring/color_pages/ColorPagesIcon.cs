/*
 * Paints the icon layer by layer from back to front on one 256 by 256 canvas, so the order of the
 * fills decides what covers what. The finished sprite is kept in a static field and handed out
 * again until an engine reset clears it.
 */
using Engine.Art;

namespace Vantor.Games.ColorPages;

/// <summary>The hub icon: a half-coloured sun on a sheet, with the felt pen over it.</summary>
public static class ColorPagesIcon
{
    static Sprite? s_icon;
    static ColorPagesIcon() => FrameHooks.Reset.Add(() => s_icon = null);

    public static Sprite Icon()
    {
        // A kept sprite counts only while it still has its texture; otherwise the icon is painted
        // anew.
        if (s_icon is { texture: not null }) return s_icon;
        var c = new ArtCanvas(256, 256);
        var ink = ColorPagesArt.Ink;
        c.Fill(p => Sdf.RoundBox(p, new Vector2(128, 128), new Vector2(118, 118), 48), ColorPagesArt.Desk);
        c.Shadow(p => Sdf.RoundBox(p, new Vector2(118, 124), new Vector2(78, 92), 14), 10f, new Vector2(0, -6), new Color(0, 0, 0, 0.25f));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(118, 126), new Vector2(78, 92), 14), Color.Hex("#FFFDF8"));
        var star = Sdf.StarPoints(new Vector2(118, 132), 60, 40, 10);
        c.Fill(p => Sdf.Polygon(p, star), Color.Hex("#FF9A2E"));
        c.Fill(p => Sdf.Circle(p, new Vector2(118, 132), 36), Color.Hex("#FFD43B"));
        c.Fill(p => Math.Abs(Sdf.Polygon(p, star)) - 2.5f, ink);
        c.Fill(p => Sdf.Ring(p, new Vector2(118, 132), 36, 5), ink);
        c.Fill(p => Sdf.Arc(p, new Vector2(118, 128), 18, 200, 340, 5), ink);
        // the felt pen lying across the corner
        c.Fill(p => Sdf.Segment(p, new Vector2(170, 60), new Vector2(232, 190), 34), ColorPagesArt.PenBody);
        c.Fill(p => Sdf.Segment(p, new Vector2(212, 148), new Vector2(232, 190), 36), Color.Hex("#FFD166"));
        c.Fill(p => Sdf.Polygon(p, new[] { new Vector2(160, 40), new Vector2(154, 74), new Vector2(184, 62) }), ink);
        s_icon = Sprite.Create(c.ToTexture("Coloring Pages Icon"));
        return s_icon;
    }
}
