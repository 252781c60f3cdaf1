using Vantor.Kit;
using Engine.Art;

namespace Match3D;

/// <summary>Pictures of the pair-matching game painted in code: the backdrop, the booster faces, the pop's confetti and the hub icon.</summary>
public static class Match3DArt
{
    static readonly Color[] Candy =
    {
        Color.Hex("#FF6FA5"), Color.Hex("#FFD45C"), Color.Hex("#5CC8FF"), Color.Hex("#5FE0B5"), Color.Hex("#B08CFF"), Color.Hex("#FF9F43"),
    };

    /// <summary>A sunny tangerine wash with faint polka dots, seen around the tray.</summary>
    public static Texture2D Backdrop() => PaintedPictures.Paint(BackdropKey, 180, 320, PaintBackdrop).ToTexture("Match 3D Backdrop");

    const string BackdropKey = "match 3d/backdrop", FrostKey = "match 3d/frost";

    static Color32[] PaintBackdrop()
    {
        const int w = 180, h = 320;
        var px = new Color32[w * h];
        var bottom = Color.Hex("#FFB566");
        var top = Color.Hex("#FFE2B3");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = Color.Lerp(bottom, top, y / (float)(h - 1));
                float gx = (x % 30) - 15f, gy = ((y + (x / 30 % 2) * 15) % 30) - 15f;
                float d = MathF.Sqrt(gx * gx + gy * gy);
                if (d < 4.5f) c = Color.Lerp(c, Color.white, 0.35f * Mathf.Clamp01(4.5f - d));
                px[y * w + x] = c;
            }
        return px;
    }

    /// <summary>Icy edges around a clear middle, laid over the screen by the freeze effect.</summary>
    public static Sprite Frost() => Sprite.Create(PaintedPictures.Paint(FrostKey, 90, 160, PaintFrost).ToTexture("Match 3D Frost"), 100f);

    static Color32[] PaintFrost()
    {
        const int w = 90, h = 160;
        var px = new Color32[w * h];
        var ice = Color.Hex("#CFEFFF");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float dx = MathF.Abs(x / (float)(w - 1) - 0.5f) * 2f, dy = MathF.Abs(y / (float)(h - 1) - 0.5f) * 2f;
                float edge = Mathf.SmoothStep(0.45f, 1f, MathF.Max(dx, dy)) * (0.8f + 0.2f * Mathf.PerlinNoise(x * 0.3f, y * 0.3f));
                px[y * w + x] = ice with { a = Mathf.Clamp01(edge) };
            }
        return px;
    }

    /// <summary>Candy confetti that bursts where a pair pops.</summary>
    public static ParticleSystem MatchBurst(Transform parent) =>
        Particles.Burst("Match VFX", parent).Turned(new Vector3(-90f, 0f, 0f)).Duration(0.6f).Life(0.5f, 0.9f).Speed(5f, 9f)
            .Size(0.22f, 0.4f).Spun().Gravity(0.2f).Max(120).RandomColours(Candy[0], Candy[1], Candy[2], Candy[3], Candy[4])
            .Bursts(40).Cone(70f, 0.3f).FadeOut(1f, 0.6f).Cleared();

    static void Apple(ArtCanvas c, Vector2 at, float r)
    {
        c.Shadow(p => Sdf.Circle(p, at, r), r * 0.12f, new Vector2(0, -r * 0.1f), new Color(0.4f, 0.1f, 0.2f, 0.35f));
        c.Fill(p => Sdf.Union(Sdf.Circle(p, at + new Vector2(-r * 0.38f, 0), r * 0.78f), Sdf.Circle(p, at + new Vector2(r * 0.38f, 0), r * 0.78f)),
            p => Color.Lerp(Color.Hex("#E23A48"), Color.Hex("#FF6B6B"), (p.Y - at.Y + r) / (2 * r)));
        c.Fill(p => Sdf.Segment(p, at + new Vector2(0, r * 0.55f), at + new Vector2(r * 0.12f, r * 1.05f), r * 0.14f), Color.Hex("#8A5A3C"));
        c.Fill(p => Sdf.Circle(p, at + new Vector2(r * 0.42f, r * 0.9f), r * 0.26f), Color.Hex("#5DCB6B"));
        c.Fill(p => Sdf.Circle(p, at + new Vector2(-r * 0.42f, r * 0.3f), r * 0.16f), new Color(1f, 1f, 1f, 0.55f));
    }

    static void Duck(ArtCanvas c, Vector2 at, float r)
    {
        var yellow = Color.Hex("#FFD84A");
        c.Shadow(p => Sdf.Circle(p, at, r), r * 0.12f, new Vector2(0, -r * 0.1f), new Color(0.45f, 0.3f, 0.1f, 0.35f));
        c.Fill(p => Sdf.RoundBox(p, at + new Vector2(0, -r * 0.35f), new Vector2(r * 0.95f, r * 0.5f), r * 0.5f), yellow);
        c.Fill(p => Sdf.Circle(p, at + new Vector2(r * 0.3f, r * 0.35f), r * 0.5f), yellow);
        c.Fill(p => Sdf.RoundBox(p, at + new Vector2(r * 0.92f, r * 0.25f), new Vector2(r * 0.3f, r * 0.13f), r * 0.12f), Color.Hex("#FF8A3D"));
        c.Fill(p => Sdf.Circle(p, at + new Vector2(r * 0.45f, r * 0.48f), r * 0.09f), Color.Hex("#3B2F4A"));
        c.Fill(p => Sdf.RoundBox(p, at + new Vector2(-r * 0.15f, -r * 0.3f), new Vector2(r * 0.42f, r * 0.2f), r * 0.2f), Color.Hex("#FFC233"));
    }

    /// <summary>The fruit booster's face: an apple with a turning arrow.</summary>
    public static Sprite FruitBooster() => BoosterFace("Match 3D Fruit Booster", (c, m) => Apple(c, m, 50f));

    /// <summary>The toy booster's face: a rubber duck with a turning arrow.</summary>
    public static Sprite ToyBooster() => BoosterFace("Match 3D Toy Booster", (c, m) => Duck(c, m, 48f));

    /// <summary>The hint booster's face: a magnifier over a sparkle.</summary>
    public static Sprite HintBooster() => BoosterFace("Match 3D Hint Booster", Magnifier, withArrow: false);

    static void Magnifier(ArtCanvas c, Vector2 m)
    {
        var lens = m + new Vector2(-10f, 10f);
        c.Fill(p => Sdf.Segment(p, lens + new Vector2(30f, -30f), lens + new Vector2(62f, -62f), 20f), Color.Hex("#6B5A8E"));
        c.Fill(p => Sdf.Circle(p, lens, 44f), Color.white);
        c.Fill(p => Sdf.Circle(p, lens, 33f), Color.Hex("#DFF4FF"));
        c.Fill(p => Sdf.Polygon(p, Sdf.StarPoints(lens, 24f, 9f, 4, 0f)), Color.Hex("#FFC83D"));
    }

    static Sprite BoosterFace(string name, Action<ArtCanvas, Vector2> draw, bool withArrow = true) =>
        Sprite.Create(PaintedPictures.Texture("match 3d/" + name, name, () => PaintBoosterFace(draw, withArrow)), 100f);

    /// <summary>
    /// Hands to workers the backdrop, the frost and the three booster faces not kept yet (the first visit of the run),
    /// while the caller builds the rest of the game; null when all are kept.
    /// </summary>
    public static SideWork? PaintAhead() => AllKept() ? null : SideWork.Start(Parts());

    // once they are kept (a later visit, or the hub's warm-up ran) there is nothing to hand to a worker: a task that
    // only finds them kept still waits for a free worker, which the loaded machine may not have for milliseconds
    static bool AllKept()
    {
        foreach (var key in s_keys) if (!PaintedPictures.Contains(key)) return false;
        return true;
    }

    static readonly string[] s_keys =
        { "match 3d/Match 3D Fruit Booster", "match 3d/Match 3D Toy Booster", "match 3d/Match 3D Hint Booster", BackdropKey, FrostKey };

    /// <summary>Paints the booster faces, the backdrop and the frost not kept yet, side by side (pure).</summary>
    public static void Prepare() => Parallel.Invoke(
        () => PictureJobs.PaintMissing(BoosterJobs()),
        () => PaintedPictures.Paint(BackdropKey, 180, 320, PaintBackdrop),
        () => PaintedPictures.Paint(FrostKey, 90, 160, PaintFrost));

    static PictureJobs.Job[] BoosterJobs() => new PictureJobs.Job[]
    {
        new(s_keys[0], () => PaintBoosterFace((c, m) => Apple(c, m, 50f), true)),
        new(s_keys[1], () => PaintBoosterFace((c, m) => Duck(c, m, 48f), true)),
        new(s_keys[2], () => PaintBoosterFace(Magnifier, false)),
    };

    // a picture a part, the backdrop first (the tray asks for it early in the build)
    static Action[] Parts()
    {
        var parts = new List<Action>(s_keys.Length);
        if (!PaintedPictures.Contains(BackdropKey)) parts.Add(static () => PaintedPictures.Paint(BackdropKey, 180, 320, PaintBackdrop));
        if (!PaintedPictures.Contains(FrostKey)) parts.Add(static () => PaintedPictures.Paint(FrostKey, 90, 160, PaintFrost));
        parts.AddRange(PictureJobs.Parts(BoosterJobs()));
        return parts.ToArray();
    }

    static ArtCanvas PaintBoosterFace(Action<ArtCanvas, Vector2> draw, bool withArrow)
    {
        const int S = 200;
        var c = new ArtCanvas(S, S);
        var m = new Vector2(S / 2f);
        draw(c, m + new Vector2(0f, -4f));
        if (withArrow)
        {
            c.Fill(p => Sdf.Arc(p, m, 72f, 20f, 110f, 12f), Color.white);
            var tip = m + new Vector2(MathF.Cos(20f * Mathf.Deg2Rad), MathF.Sin(20f * Mathf.Deg2Rad)) * 72f;
            c.Fill(p => Sdf.Polygon(p, new[] { tip + new Vector2(-16f, 4f), tip + new Vector2(16f, 4f), tip + new Vector2(0f, -18f) }), Color.white);
        }
        return c;
    }

    /// <summary>The hub icon: a toy and a fruit pair dropping into the zone under a little heap.</summary>
    public static Sprite Icon()
    {
        const int S = 420;
        var c = new ArtCanvas(S, S);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f),
            p => Color.Lerp(Color.Hex("#D9C6FF"), Color.Hex("#FFD6E6"), p.Y / S));
        c.Glow(new Vector2(S * 0.5f, S * 0.7f), S * 0.5f, new Color(1f, 1f, 1f, 0.3f));
        // the zone with its two slots
        var zone = new Vector2(S / 2f, 96f);
        c.Shadow(p => Sdf.RoundBox(p, zone, new Vector2(150f, 58f), 50f), 12f, new Vector2(0, -8f), new Color(0.35f, 0.2f, 0.5f, 0.35f));
        c.Fill(p => Sdf.RoundBox(p, zone, new Vector2(150f, 58f), 50f), Color.Hex("#CDB8FF"));
        c.Fill(p => Sdf.Circle(p, zone + new Vector2(-70f, 0), 44f), Color.white);
        c.Fill(p => Sdf.Circle(p, zone + new Vector2(70f, 0), 44f), Color.white);
        Apple(c, zone + new Vector2(-70f, 8f), 36f);
        Apple(c, zone + new Vector2(70f, 8f), 36f);
        // the heap above
        Duck(c, new Vector2(118f, 300f), 52f);
        c.Fill(p => Sdf.Polygon(p, Sdf.StarPoints(new Vector2(300f, 318f), 54f, 24f)), Color.Hex("#FFC83D"));
        c.Fill(p => Sdf.Circle(p, new Vector2(212f, 236f), 44f), p => Color.Lerp(Color.Hex("#3FA8F0"), Color.Hex("#7FD0FF"), (p.Y - 192f) / 88f));
        c.Fill(p => Sdf.Segment(p, new Vector2(180f, 226f), new Vector2(244f, 246f), 14f), Color.white);
        c.Fill(p => Sdf.Polygon(p, Sdf.HeartPoints(new Vector2(322f, 214f), 30f, 40)), Color.Hex("#FF6FA5"));
        return Sprite.Create(c.ToTexture("Match 3D Icon"), 100f);
    }
}
