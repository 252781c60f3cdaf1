using Engine.Art;

namespace Vantor;

/// <summary>The pea popper's colours and hub icon.</summary>
public static class PeaArt
{
    // a kitchen garden: fresh pod greens and bright peas against a warm terracotta wall
    public static readonly Color[] PodColours = { Color.Hex("#A6E77C"), Color.Hex("#B9EE84"), Color.Hex("#9BE08A") };
    public static readonly Color Pea = Color.Hex("#58C03C"), WallTop = Color.Hex("#F6C9A0"), WallBottom = Color.Hex("#FFF1DC"),
        Ink = Color.Hex("#7A4A2A"), Stem = Color.Hex("#6FAE4A");

    static Sprite? s_icon;
    static PeaArt() => FrameHooks.Reset.Add(() => s_icon = null);

    /// <summary>The hub icon: an open pod lying on its side, one pea jumping out of its row with a little burst.</summary>
    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        var c = IconTile.Gradient(WallTop, WallBottom);
        // the hull: the lower part of a lens, two big circles meeting at the tips
        var lower = new Vector2(210f, 330f);
        Func<Vector2, float> hull = p => Sdf.Intersect(Sdf.Circle(p, lower, 200f), Sdf.Circle(p, new Vector2(210f, 40f), 200f) - 0f);
        Func<Vector2, float> bowl = p => Sdf.Intersect(hull(p), p.Y - 190f);
        c.Shadow(bowl, 14f, new Vector2(6f, -10f), IconTile.Shadow);
        c.Fill(p => Sdf.Segment(p, new Vector2(345f, 196f), new Vector2(380f, 236f), 7f), Stem);
        var peas = new Vector2[5];
        for (int i = 0; i < 5; i++) peas[i] = new Vector2(130f + i * 40f, 196f);
        peas[2] = new Vector2(210f, 300f);
        foreach (var at in peas)
        {
            var pea = at;
            c.Fill(p => Sdf.Circle(p, pea, 22f), p => Color.Lerp(Pea, Color.white, Mathf.Clamp01(0.55f - Vector2.Distance(p, pea + new Vector2(-8f, 8f)) / 30f)));
        }
        c.Fill(bowl, p => Color.Lerp(PodColours[0] * 0.8f, PodColours[1], Mathf.Clamp01((p.Y - 100f) / 110f)).WithAlpha(1f));
        c.Fill(p => Sdf.Intersect(Sdf.Ring(p, lower, 197f, 8f), p.Y - 196f), Color.Hex("#D9F7B8"));
        for (int i = 0; i < 5; i++)
        {
            float a = (30f + i * 30f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var from = peas[2] + dir * 34f;
            var to = peas[2] + dir * 56f;
            c.Fill(p => Sdf.Segment(p, from, to, 7f), Color.Hex("#FF9A3C"));
        }
        s_icon = Sprite.Create(c.ToTexture("Pea Popper Icon"), 100f);
        return s_icon;
    }
}
