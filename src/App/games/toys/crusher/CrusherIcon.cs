/*
 * Paints the crusher's hub icon once and keeps the sprite in a static field for later calls.
 * Shapes are laid from back to front, tile, rollers, then candy bits, so reordering the fills
 * changes what covers what.
 */
using Engine.Art;

namespace Vantor;

/// <summary>The hub icon: two toothed rollers with a candy breaking between them.</summary>
public static class CrusherIcon
{
    static Sprite? s_icon;

    public static Sprite Icon()
    {
        // A sprite that has been destroyed fails the second test and is painted again.
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(Color.Hex("#F3D9E6"), Color.Hex("#E4DBFF"), p.Y / S));
        var shadow = new Color(0.3f, 0.15f, 0.35f, 0.25f);
        foreach (var cx in new[] { 128f, 292f })
        {
            var c = new Vector2(cx, 150);
            // Ten teeth stand 36 degrees apart, so the 18 degree difference turns one gear by half
            // a tooth against the other.
            var gear = Sdf.StarPoints(c, 92, 74, 10, cx < 200 ? 90f : 108f);
            cv.Shadow(p => Sdf.Polygon(p, gear), 10, new Vector2(0, -8), shadow);
            cv.Fill(p => Sdf.Polygon(p, gear), Color.Hex("#9C8CFF"));
            // The disc spans y 86 to 214, which the division by 128 turns into 0 to 1.
            cv.Fill(p => Sdf.Circle(p, c, 64), p => Color.Lerp(Color.Hex("#B9B2CC"), Color.Hex("#E9E4F5"), (p.Y - 86) / 128f));
            cv.Fill(p => Sdf.Circle(p, c, 14), Color.Hex("#8A7FB0"));
        }
        (float x, float y, float r, float a)[] bits = { (210, 300, 38, 12), (160, 268, 18, 30), (262, 276, 20, -20), (214, 352, 14, 45), (250, 332, 12, 10) };
        foreach (var (x, y, r, a) in bits)
        {
            var c = new Vector2(x, y);
            cv.Shadow(p => Sdf.RoundBox(Sdf.Rotate(p, c, a), c, new Vector2(r, r), r * 0.3f), 6, new Vector2(0, -4), shadow);
            // The sample point is rotated rather than the box, while the gradient stays upright:
            // for the first bit it runs from y 262 to 338.
            cv.Fill(p => Sdf.RoundBox(Sdf.Rotate(p, c, a), c, new Vector2(r, r), r * 0.3f), p => Color.Lerp(Color.Hex("#FF7FA6"), Color.Hex("#FFB3C9"), (p.Y - y + r) / (2 * r)));
        }
        s_icon = Sprite.Create(cv.ToTexture("Crusher Icon"), new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }
}
