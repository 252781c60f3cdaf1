using Engine.Art;

namespace Vantor.Games.Template;

/// <summary>The template's colour world (a coral ball on a teal mat against a warm sky) and its hub icon.</summary>
public static class TemplateArt
{
    public static readonly Color Ball = Color.Hex("#FF6F59"), Mat = Color.Hex("#33A396");
    public static readonly Color WallTop = Color.Hex("#FFE3B8"), WallBottom = Color.Hex("#FFC7A1"), Sky = Color.Hex("#FFF1DE");
    public static readonly Color Ink = Color.Hex("#7A3B2E");

    static Sprite? s_icon;

    /// <summary>The hub icon: the ball over its shadow on a rounded tile.</summary>
    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(WallBottom, WallTop, p.Y / S));
        cv.Fill(p => Sdf.Circle(new Vector2(p.X, mid.Y + (p.Y - 110f - mid.Y) * 4f), mid, 110f), new Color(0.35f, 0.2f, 0.15f, 0.25f));
        var centre = new Vector2(S / 2f, 230f);
        cv.Fill(p => Sdf.Circle(p, centre, 100f), p => Color.Lerp(Color.Hex("#E2452F"), Ball, Mathf.Clamp01((p.Y - centre.Y + 100f) / 200f)));
        cv.Glow(centre + new Vector2(-34f, 38f), 32f, new Color(1f, 1f, 1f, 0.65f));
        var tex = cv.ToTexture("Template Icon");
        s_icon = Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }
}
