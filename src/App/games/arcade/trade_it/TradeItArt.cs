using Engine.Art;

namespace Game21;

/// <summary>The hub icon: a walnut table split by a glowing line, a duck on one half, a gem on the other, and a value arrow.</summary>
public static class TradeItArt
{
    static Sprite? s_icon;
    static TradeItArt() => FrameHooks.Reset.Add(() => s_icon = null);

    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        const int S = 420;
        var c = new ArtCanvas(S, S);
        Color tileLow = Color.Hex("#123B52"), tileHigh = Color.Hex("#2A8C8C");
        c.Fill(p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f),
            p => Color.Lerp(tileLow, tileHigh, p.Y / S));
        var table = new[] { new Vector2(70f, 40f), new Vector2(350f, 40f), new Vector2(300f, 330f), new Vector2(120f, 330f) };
        c.Shadow(p => Sdf.Polygon(p, table) - 6f, 14f, new Vector2(0f, -10f), new Color(0f, 0.05f, 0.1f, 0.45f));
        c.Fill(p => Sdf.Polygon(p, table) - 6f, p =>
        {
            float grain = 0.5f + 0.5f * MathF.Sin(p.X * 0.25f + Mathf.PerlinNoise(p.X * 0.02f, p.Y * 0.01f) * 6f);
            return Color.Lerp(Color.Hex("#8A4E26"), Color.Hex("#C98A4E"), 0.3f + grain * 0.4f + p.Y / S * 0.2f);
        });
        c.Glow(new Vector2(S / 2f, 185f), 150f, new Color(1f, 0.85f, 0.4f, 0.25f), 3f);
        c.Fill(p => Sdf.Segment(p, new Vector2(98f, 185f), new Vector2(322f, 185f), 7f), Color.Hex("#FFF1C2"));
        // the duck on the near half
        var duck = new Vector2(165f, 110f);
        c.Shadow(p => Sdf.Circle(p, duck, 42f), 8f, new Vector2(4f, -8f), new Color(0.1f, 0.05f, 0f, 0.35f));
        c.Fill(p => Sdf.RoundBox(p, duck, new Vector2(48f, 30f), 30f), Color.Hex("#FFD23F"));
        c.Fill(p => Sdf.Circle(p, duck + new Vector2(22f, 36f), 24f), Color.Hex("#FFD23F"));
        c.Fill(p => Sdf.RoundBox(p, duck + new Vector2(50f, 32f), new Vector2(14f, 6f), 5f), Color.Hex("#FF8A1F"));
        c.Fill(p => Sdf.Circle(p, duck + new Vector2(28f, 44f), 4.5f), Color.Hex("#1B1B2E"));
        c.Glow(duck + new Vector2(-14f, 14f), 20f, new Color(1f, 1f, 1f, 0.5f));
        // the gem on the far half
        var gem = new Vector2(250f, 255f);
        var crown = new[] { gem + new Vector2(-34f, 0f), gem + new Vector2(-20f, 18f), gem + new Vector2(20f, 18f), gem + new Vector2(34f, 0f) };
        var point = new[] { gem + new Vector2(-34f, 0f), gem + new Vector2(34f, 0f), gem + new Vector2(0f, -42f) };
        c.Shadow(p => Sdf.Polygon(p, point), 8f, new Vector2(4f, -8f), new Color(0.1f, 0.05f, 0f, 0.35f));
        c.Fill(p => Sdf.Polygon(p, crown) - 1f, Color.Hex("#A8F1FF"));
        c.Fill(p => Sdf.Polygon(p, point) - 1f, Color.Hex("#4FC8EE"));
        c.Glow(gem + new Vector2(-10f, 10f), 16f, new Color(1f, 1f, 1f, 0.8f));
        // the value bar
        c.Fill(p => Sdf.RoundBox(p, new Vector2(372f, 210f), new Vector2(16f, 120f), 16f),
            p => p.Y < 210f ? Color.Lerp(Color.Hex("#F2545B"), Color.Hex("#FFC94D"), (p.Y - 90f) / 120f) : Color.Lerp(Color.Hex("#FFC94D"), Color.Hex("#3CCB7F"), (p.Y - 210f) / 120f));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(372f, 290f), new Vector2(26f, 12f), 12f), Color.white);
        s_icon = Sprite.Create(c.ToTexture("Trade It Icon"), 100f);
        return s_icon;
    }
}
