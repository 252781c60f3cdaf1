using Engine.Art;

namespace Vantor.PullThePin;

/// <summary>The hub icon: a glass funnel of bright marbles held by a golden pin over a jar.</summary>
public static class PullPinIcon
{
    static Sprite? s_icon;

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int size = 420;
        var cv = new ArtCanvas(size, size);
        var c = new Vector2(size / 2f);
        cv.Fill(p => Sdf.RoundBox(p, c, new Vector2(208, 208), 80), p => Color.Lerp(Color.Hex("#FFD9E8"), Color.Hex("#CFE8FF"), p.Y / size));
        Vector2[] funnel = { new(90, 360), new(330, 360), new(330, 270), new(235, 205), new(185, 205), new(90, 270) };
        cv.Fill(p => MathF.Abs(Sdf.Polygon(p, funnel)) - 7f, p => Color.Lerp(Color.Hex("#D9C8F2"), Color.white, 0.4f));
        var colors = PinArt.MarbleColors;
        int k = 0;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 5 - row; col++)
            {
                var at = new Vector2(126 + col * 42 + row * 21, 330 - row * 36 - (row == 2 ? 0 : 0));
                if (row == 0 && (col == 0 || col == 4)) continue;
                Ball(cv, at - new Vector2(0, 50 - row * 2), colors[k++ % colors.Length]);
            }
        cv.Fill(p => Sdf.Segment(p, new Vector2(160, 192), new Vector2(350, 192), 18), p => Color.Lerp(Color.Hex("#E89B2E"), Color.Hex("#FFE08A"), (p.Y - 183) / 18f));
        cv.Fill(p => Sdf.Ring(p, new Vector2(370, 192), 22, 12), Color.Hex("#F4B040"));
        Vector2[] jar = { new(110, 50), new(310, 50), new(320, 140), new(100, 140) };
        for (int i = 0; i < 4; i++) Ball(cv, new Vector2(150 + i * 40, 78), colors[(i + 3) % colors.Length]);
        Ball(cv, new Vector2(190, 112), colors[1]);
        cv.Fill(p => Sdf.Polygon(p, jar), new Color(1, 1, 1, 0.3f));
        cv.Fill(p => MathF.Abs(Sdf.Polygon(p, jar)) - 6f, Color.Hex("#C9B6E8"));
        var tex = cv.ToTexture("Pull Pin Icon");
        s_icon = Sprite.Create(tex, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }

    static void Ball(ArtCanvas cv, Vector2 at, Color color)
    {
        cv.Fill(p => Sdf.Circle(p, at, 19), p => Color.Lerp(color * new Color(0.78f, 0.78f, 0.84f, 1f), Color.Lerp(color, Color.white, 0.3f), Mathf.Clamp01(1f - Vector2.Distance(p, at + new Vector2(-6, 7)) / 24f)));
        cv.Fill(p => Sdf.Circle(p, at + new Vector2(-6, 8), 5), new Color(1, 1, 1, 0.8f));
    }
}
