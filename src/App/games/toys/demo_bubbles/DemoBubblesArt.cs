/*
 * Paints two pictures from signed distance shapes, the game's icon and the sprite its bubbles
 * share. Each is painted on its first request and kept in a static field, so later calls return
 * the same sprite. Within a picture, later fills cover earlier ones, so the order of the calls
 * matters.
 */
using Engine.Art;

namespace Vantor.Games.DemoBubbles;

/// <summary>The demonstration game's icon and bubble sprite.</summary>
public static class DemoBubblesArt
{
    static Sprite? s_icon, s_bubble;

    public static Sprite Icon()
    {
        if (s_icon is not null) return s_icon;
        const int n = 420;
        var c = new ArtCanvas(n, n);
        c.Shadow(p => Sdf.RoundBox(p, new Vector2(n / 2f, n / 2f), new Vector2(190, 190), 60), 10, new Vector2(0, -6), new Color(0.3f, 0.1f, 0.3f, 0.25f));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(n / 2f, n / 2f), new Vector2(190, 190), 60),
            p => Color.Lerp(Color.Hex("#7FD8FF"), Color.Hex("#B99BFF"), p.Y / n));
        var spots = new (float x, float y, float r, string col)[] { (150, 250, 80, "#FFFFFF"), (280, 160, 60, "#FFE1F0"), (290, 300, 45, "#E0FFF5"), (130, 120, 35, "#FFF5CC") };
        foreach (var (x, y, r, col) in spots)
        {
            var centre = new Vector2(x, y);
            c.Fill(p => Sdf.Circle(p, centre, r), Color.Hex(col).WithAlpha(0.85f));
            // The highlight scales with its spot: for r = 80 it sits 28 off the centre on each
            // axis, with a radius of 17.6.
            c.Fill(p => Sdf.Circle(p, centre + new Vector2(-r * 0.35f, r * 0.35f), r * 0.22f), new Color(1, 1, 1, 0.95f));
        }
        return s_icon = Sprite.Create(c.ToTexture("demo bubbles icon"));
    }

    public static Sprite Bubble()
    {
        if (s_bubble is not null) return s_bubble;
        const int n = 256;
        var c = new ArtCanvas(n, n);
        var centre = new Vector2(n / 2f, n / 2f);
        // White throughout, so the tint set on the image gives the colour; alpha falls from 0.95
        // at the centre to 0.55 at the edge.
        c.Fill(p => Sdf.Circle(p, centre, 118), p => Color.Lerp(new Color(1, 1, 1, 0.95f), new Color(1, 1, 1, 0.55f), Vector2.Distance(p, centre) / 118f));
        c.Fill(p => Sdf.Ring(p, centre, 112, 8), new Color(1, 1, 1, 1f));
        c.Fill(p => Sdf.Circle(p, centre + new Vector2(-40, 40), 24), Color.white);
        return s_bubble = Sprite.Create(c.ToTexture("bubble"));
    }
}
