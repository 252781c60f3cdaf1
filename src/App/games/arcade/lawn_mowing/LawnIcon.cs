using Engine.Art;

namespace Vantor.CutGrass2;

/// <summary>The hub icon: a striped lawn seen from above with the red ride-on mower leaving a pale mown band.</summary>
public static class LawnIcon
{
    static Sprite? s_icon;
    static LawnIcon() => FrameHooks.Reset.Add(() => s_icon = null);

    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        const int S = 420;
        var c = new ArtCanvas(S, S);
        var box = (Func<Vector2, float>)(p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f));
        // the long grass: deep greens with soft light patches
        c.Fill(box, p => Color.Lerp(Color.Hex("#3F9E3A"), Color.Hex("#62BE46"), Mathf.PerlinNoise(p.X / 60f, p.Y / 60f)));
        // tufts of three blades fanning out, in two greens
        for (int i = 0; i < 60; i++)
        {
            var a = new Vector2(24f + (i * 67 % 372), 26f + (i * 113 % 368));
            var tone = i % 3 == 0 ? Color.Hex("#2F8A32") : Color.Hex("#8FD65A");
            foreach (float lean in new[] { -7f, 0f, 7f })
            {
                var tip = a + new Vector2(lean, 17f - MathF.Abs(lean) * 0.6f);
                c.Fill(p => Sdf.Intersect(box(p), Sdf.Segment(p, a, tip, 3.2f)), tone);
            }
        }
        // the mown band, in two pale stripes, from the bottom up to the mower
        c.Fill(p => Sdf.Intersect(box(p), Sdf.RoundBox(p, new Vector2(210f, 110f), new Vector2(70f, 150f), 8f)), Color.Hex("#B9E07A"));
        c.Fill(p => Sdf.Intersect(box(p), Sdf.RoundBox(p, new Vector2(245f, 110f), new Vector2(35f, 150f), 8f)), Color.Hex("#A6D56A"));
        // the mower, from above: big back wheels, red body, black seat
        var m = new Vector2(210f, 285f);
        c.Shadow(p => Sdf.RoundBox(p, m, new Vector2(86f, 78f), 30f), 12f, new Vector2(6f, -12f), new Color(0.1f, 0.25f, 0.1f, 0.4f));
        foreach (int side in new[] { -1, 1 })
        {
            c.Fill(p => Sdf.RoundBox(p, m + new Vector2(side * 86f, -30f), new Vector2(20f, 40f), 12f), Color.Hex("#262626"));
            c.Fill(p => Sdf.RoundBox(p, m + new Vector2(side * 70f, 62f), new Vector2(13f, 22f), 8f), Color.Hex("#262626"));
        }
        c.Fill(p => Sdf.RoundBox(p, m, new Vector2(66f, 84f), 30f), p => Color.Lerp(Color.Hex("#C8211F"), Color.Hex("#FF5A4E"), (p.Y - m.Y + 84f) / 168f));
        c.Fill(p => Sdf.RoundBox(p, m + new Vector2(0f, 40f), new Vector2(10f, 40f), 5f), Color.Hex("#FFD23F"));
        c.Fill(p => Sdf.RoundBox(p, m + new Vector2(0f, -34f), new Vector2(38f, 30f), 14f), Color.Hex("#22252A"));
        c.Glow(m + new Vector2(-24f, 44f), 30f, new Color(1f, 1f, 1f, 0.35f));
        // a few clippings flying off
        for (int i = 0; i < 6; i++)
        {
            var at = m + new Vector2(100f + i * 14f, -10f + (i % 3) * 22f);
            c.Fill(p => Sdf.Circle(p, at, 6f), Color.Hex("#9BDB5E"));
        }
        s_icon = Sprite.Create(c.ToTexture("Lawn Mower Icon"), 100f);
        return s_icon;
    }
}
