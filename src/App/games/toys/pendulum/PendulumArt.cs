using Engine.Art;

namespace Vantor.Games.PendulumToy;

/// <summary>The cradle's colours, its backdrop and the hub icon.</summary>
public static class PendulumArt
{
    public static readonly string[] BallColours = { "#FF5C8A", "#FFB23E", "#34CF9C", "#4DA8FF", "#A77CFF" };
    public static readonly Color Frame = Color.Hex("#7A4A2C"), FrameDeep = Color.Hex("#B8893A");
    public static readonly Color Thread = Color.Hex("#4E4038");
    public static readonly Color SkyTop = Color.Hex("#8FC4A0"), SkyBottom = Color.Hex("#E8F4E2");

    static Sprite? s_backdrop, s_icon;

    public static Sprite Backdrop()
    {
        if (s_backdrop is not null && s_backdrop) return s_backdrop;
        const int W = 64, H = 256;
        var cv = new ArtCanvas(W, H);
        cv.Fill(p => -1f, p => Color.Lerp(SkyBottom, SkyTop, p.Y / H));
        cv.Glow(new Vector2(W / 2f, H * 0.55f), 90f, new Color(1f, 1f, 1f, 0.5f), 1.5f);
        var tex = cv.ToTexture("Pendulum Backdrop");
        s_backdrop = Sprite.Create(tex, new Rect(0, 0, W, H), new Vector2(0.5f, 0.5f), 100f);
        return s_backdrop;
    }

    /// <summary>The hub icon: five shiny balls under a bar, the first one lifted out to the side.</summary>
    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(SkyBottom, SkyTop, p.Y / S));
        var barY = S - 78f;
        const float r = 29f, len = 170f, shift = 18f;
        cv.Shadow(p => Sdf.RoundBox(p, new Vector2(mid.X + shift, barY), new Vector2(150f, 14f), 14f), 8f, new Vector2(0, -6), new Color(0.3f, 0.15f, 0.4f, 0.25f));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(mid.X + shift, barY), new Vector2(150f, 14f), 14f), p => Color.Lerp(FrameDeep, Frame, (p.Y - barY + 14f) / 28f));
        for (int i = 0; i < 5; i++)
        {
            var pivot = new Vector2(mid.X + shift + (i - 2) * 2f * r, barY);
            float ang = i == 0 ? -30f : 0f;
            var c = Sdf.Rotate(pivot - new Vector2(0, len), pivot, ang);
            var col = Color.Hex(BallColours[i]);
            cv.Fill(p => Sdf.Segment(p, pivot, c, 4f), Thread);
            cv.Shadow(p => Sdf.Circle(p, c, r - 1f), 8f, new Vector2(0, -6), new Color(0.3f, 0.15f, 0.4f, 0.22f));
            cv.Fill(p => Sdf.Circle(p, c, r - 1f), p => Color.Lerp(Color.Lerp(col, Color.Hex("#6B4E8A"), 0.25f), col, Mathf.Clamp01((p.Y - c.Y + r) / (1.6f * r))));
            cv.Glow(c + new Vector2(-10f, 12f), 16f, new Color(1f, 1f, 1f, 0.9f), 1.5f);
        }
        var tex = cv.ToTexture("Pendulum Icon");
        s_icon = Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }
}
