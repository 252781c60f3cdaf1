/*
 * Paints a rounded gradient tile once, stamps three finished balloon pictures from BalloonArt into
 * its texture, and keeps the resulting sprite for later calls while it is alive.
 */
using Engine.Art;

namespace Vantor;

/// <summary>The hub icon: three glossy balloons on a sky-blue tile.</summary>
public static class BalloonIcon
{
    static Sprite? s_icon;

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(Color.Hex("#FFE3F0"), Color.Hex("#CDEBFF"), p.Y / S));
        var tex = cv.ToTexture("Balloons Icon");
        IconStamp.Stamp(tex, BalloonArt.Balloon(BalloonArt.Colours[1]).texture, new Vector2(112, 206), 0.62f);
        IconStamp.Stamp(tex, BalloonArt.Balloon(BalloonArt.Colours[3]).texture, new Vector2(308, 200), 0.62f);
        // Stamped last so that it lies over the side balloons where they overlap; Apply must
        // follow the stamps to upload the changed pixels.
        IconStamp.Stamp(tex, BalloonArt.Thumb(2).texture, new Vector2(210, 236), 0.8f);
        tex.Apply();
        s_icon = Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }
}
