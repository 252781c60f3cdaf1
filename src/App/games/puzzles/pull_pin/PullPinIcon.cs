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
        cv.Fill(p => Sdf.RoundBox(p, c, new Vector2(208, 208), 80), p => Color.Lerp(Color.Hex("#FFC9DE"), Color.Hex("#BFE0FF"), p.Y / size));
        var colors = PinArt.MarbleColors;
        Vector2[] walls = { new(80, 395), new(80, 255), new(172, 192), new(248, 192), new(340, 255), new(340, 395) };
        for (int i = 0; i < walls.Length - 1; i++)
        {
            if (i == 2) continue;
            var a = walls[i]; var b = walls[i + 1];
            cv.Shadow(p => Sdf.Segment(p, a, b, 22), 8f, new Vector2(4, -8), new Color(0.35f, 0.2f, 0.45f, 0.18f));
            cv.Fill(p => Sdf.Segment(p, a, b, 24), Color.Hex("#C9B6E8"));
            cv.Fill(p => Sdf.Segment(p, a, b, 14), Color.white);
        }
        float[][] rows = { new[] { 210f }, new[] { 165f, 210f, 255f }, new[] { 120f, 165f, 210f, 255f, 300f }, new[] { 143f, 188f, 233f, 278f } };
        int k = 0;
        for (int r = 0; r < rows.Length; r++)
            foreach (var x in rows[r]) Ball(cv, new Vector2(x, 222 + r * 42), colors[k++ % colors.Length]);
        cv.Shadow(p => Sdf.Segment(p, new Vector2(150, 180), new Vector2(350, 180), 20), 6f, new Vector2(3, -7), new Color(0.35f, 0.2f, 0.45f, 0.2f));
        cv.Fill(p => Sdf.Segment(p, new Vector2(150, 180), new Vector2(350, 180), 20), p => Color.Lerp(Color.Hex("#E89B2E"), Color.Hex("#FFE08A"), (p.Y - 170) / 20f));
        cv.Fill(p => Sdf.Ring(p, new Vector2(374, 180), 22, 12), p => Color.Lerp(Color.Hex("#E4902A"), Color.Hex("#FFE59A"), (p.Y - 158) / 44f));
        Vector2[] jar = { new(100, 36), new(320, 36), new(332, 138), new(88, 138) };
        cv.Fill(p => Sdf.Polygon(p, jar), new Color(1, 1, 1, 0.45f));
        for (int i = 0; i < 4; i++) Ball(cv, new Vector2(140 + i * 47, 64), colors[(i + 3) % colors.Length]);
        Ball(cv, new Vector2(164, 108), colors[1]);
        Ball(cv, new Vector2(211, 108), colors[6]);
        cv.Fill(p => MathF.Abs(Sdf.Polygon(p, jar)) - 6f, Color.Hex("#B9A2E0"));
        cv.Fill(p => Sdf.Segment(p, new Vector2(112, 60), new Vector2(116, 120), 8), new Color(1, 1, 1, 0.75f));
        var tex = cv.ToTexture("Pull Pin Icon");
        s_icon = Sprite.Create(tex, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }

    static void Ball(ArtCanvas cv, Vector2 at, Color color)
    {
        cv.Fill(p => Sdf.Circle(p, at, 22), p => Color.Lerp(color * new Color(0.74f, 0.74f, 0.8f, 1f), Color.Lerp(color, Color.white, 0.25f), Mathf.Clamp01(1f - Vector2.Distance(p, at + new Vector2(-7, 8)) / 28f)));
        cv.Fill(p => Sdf.Circle(p, at + new Vector2(-7, 9), 5.5f), new Color(1, 1, 1, 0.85f));
    }
}
