using Engine.Art;
using Vantor.Kit;

namespace GamePictureColoring;

/// <summary>The game's colour world (warm apricot paper with a coral accent) and its painted icons.</summary>
public static class PictureColoringArt
{
    public static readonly Color Ink = Color.Hex("#3A2E4A");
    public static readonly Color Coral = Color.Hex("#FF6F59");
    public static readonly Color Sun = Color.Hex("#FFB830");
    public static readonly Color Mint = Color.Hex("#2EC4A6");
    public static readonly Color BackTop = Color.Hex("#FFF3E3");
    public static readonly Color BackBottom = Color.Hex("#FFD9BC");
    public static readonly Color Tray = Color.Hex("#FFFBF6");
    public static readonly Color Shadow = new(0.45f, 0.22f, 0.1f, 0.22f);

    static Sprite? s_icon, s_bulb, s_tick, s_lock, s_swatch, s_ring, s_hole;
    static PictureColoringArt() => FrameHooks.Reset.Add(() => s_icon = s_bulb = s_tick = s_lock = s_swatch = s_ring = s_hole = null);

    static Sprite Make(ArtCanvas c, string name) => Sprite.Create(c.ToTexture(name));

    // painted once a run; a visit's sprite lies over a copy of the kept pixels
    static Sprite Make(string name, Func<ArtCanvas> paint) => Sprite.Create(PaintedPictures.Texture(Key(name), name, paint));

    static string Key(string name) => "picture-coloring/" + name;

    // what the opening shows: the palette's swatch, ring and tick, the hint's wand and ring, the strip's lock
    static readonly PictureJobs.Job[] s_opening =
    {
        new(Key("Picture Swatch"), PaintSwatch), new(Key("Picture Ring"), PaintRing), new(Key("Picture Tick"), PaintTick),
        new(Key("Picture Hint Wand"), PaintWand), new(Key("Picture Hint Ring"), PaintHintRing), new(Key("Picture Lock"), PaintLock),
    };

    /// <summary>Paints the opening's pictures not kept yet, side by side on workers (pure: the hub's warm-up may call it).</summary>
    public static void PaintOpening() => PictureJobs.PaintMissing(s_opening);

    /// <summary>The same a picture a part (those not kept yet), for a build to hand to workers beside it.</summary>
    public static Action[] OpeningParts() => PictureJobs.Parts(s_opening);

    /// <summary>A colouring page of a flower, half coloured, on the game's apricot tile.</summary>
    public static Sprite Icon()
    {
        if (s_icon is not null) return s_icon;
        var c = new ArtCanvas(256, 256);
        var mid = new Vector2(128, 128);
        c.Fill(p => Sdf.RoundBox(p, mid, new Vector2(118, 118), 56), p => Color.Lerp(BackBottom, BackTop, p.Y / 256f));
        c.Shadow(p => Sdf.RoundBox(p, new Vector2(128, 120), new Vector2(84, 84), 16), 10, new Vector2(0, -6), Shadow);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(128, 124), new Vector2(84, 84), 16), Color.Hex("#1E1A24"));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(128, 124), new Vector2(81, 81), 14), Color.Hex("#CFEFFF"));
        var f = new Vector2(128, 136);
        Color[] petals = { Color.Hex("#FF8FB8"), Color.Hex("#FF8FB8"), Color.Hex("#FF8FB8"), Color.white, Color.white, Color.white };
        for (int i = 0; i < 6; i++)
        {
            float a = (90f + i * 60f) * MathF.PI / 180f;
            var pc = f + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 34f;
            c.Fill(p => Sdf.Circle(p, pc, 24f), Color.Hex("#1E1A24"));
            c.Fill(p => Sdf.Circle(p, pc, 21.5f), petals[i]);
        }
        c.Fill(p => Sdf.Circle(p, f, 19f), Color.Hex("#1E1A24"));
        c.Fill(p => Sdf.Circle(p, f, 16.5f), Sun);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(128, 66), new Vector2(5, 26), 3), Color.Hex("#1E1A24"));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(128, 66), new Vector2(2.5f, 24), 2), Color.Hex("#5CC168"));
        c.Fill(p => Sdf.Circle(p, new Vector2(200, 200), 30), Coral);
        c.Fill(p => Sdf.Segment(p, new Vector2(188, 190), new Vector2(212, 214), 8), Color.white);
        c.Fill(p => Sdf.Circle(p, new Vector2(186, 188), 7), Sun);
        return s_icon = Make(c, "Picture Coloring Icon");
    }

    /// <summary>The hint's icon: a magic wand with a star and two sparks.</summary>
    public static Sprite Wand()
    {
        if (s_bulb is not null) return s_bulb;
        return s_bulb = Make("Picture Hint Wand", PaintWand);
    }

    static ArtCanvas PaintWand()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(p => Sdf.Segment(p, new Vector2(28, 24), new Vector2(74, 70), 12), Color.white);
        c.Fill(p => Sdf.Segment(p, new Vector2(28, 24), new Vector2(40, 36), 12), Ink);
        var star = Sdf.StarPoints(new Vector2(82, 80), 30, 13, 5, 90);
        c.Fill(p => Sdf.Polygon(p, star), Color.white);
        c.Fill(p => Sdf.Circle(p, new Vector2(36, 94), 6), Color.Hex("#FFF4C8"));
        c.Fill(p => Sdf.Circle(p, new Vector2(108, 40), 5), Color.Hex("#FFF4C8"));
        return c;
    }

    public static Sprite Tick()
    {
        if (s_tick is not null) return s_tick;
        return s_tick = Make("Picture Tick", PaintTick);
    }

    static ArtCanvas PaintTick()
    {
        var c = new ArtCanvas(96, 96);
        c.Fill(p => Sdf.Circle(p, new Vector2(48, 48), 44), Mint);
        c.Fill(p => Sdf.Union(Sdf.Segment(p, new Vector2(28, 50), new Vector2(42, 34), 10), Sdf.Segment(p, new Vector2(42, 34), new Vector2(70, 64), 10)), Color.white);
        return c;
    }

    public static Sprite Lock()
    {
        if (s_lock is not null) return s_lock;
        return s_lock = Make("Picture Lock", PaintLock);
    }

    static ArtCanvas PaintLock()
    {
        var c = new ArtCanvas(96, 96);
        c.Fill(p => Sdf.Circle(p, new Vector2(48, 48), 44), Ink);
        c.Fill(p => Sdf.Ring(p, new Vector2(48, 54), 14, 7) is var d && p.Y > 54 ? d : 99f, Color.white);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(48, 40), new Vector2(20, 15), 5), Color.white);
        c.Fill(p => Sdf.Circle(p, new Vector2(48, 42), 4), Ink);
        return c;
    }

    /// <summary>A round swatch with a soft inner shade at the bottom, so it reads as a blob of paint.</summary>
    public static Sprite Swatch()
    {
        if (s_swatch is not null) return s_swatch;
        return s_swatch = Make("Picture Swatch", PaintSwatch);
    }

    static ArtCanvas PaintSwatch()
    {
        var c = new ArtCanvas(160, 160);
        c.Fill(p => Sdf.Circle(p, new Vector2(80, 80), 74), p => Color.Lerp(new Color(0.86f, 0.86f, 0.86f), Color.white, Math.Clamp((p.Y - 20f) / 110f, 0f, 1f)));
        c.Fill(p => Sdf.Circle(p, new Vector2(58, 104), 16), new Color(1f, 1f, 1f, 0.55f));
        return c;
    }

    public static Sprite Ring()
    {
        if (s_ring is not null) return s_ring;
        return s_ring = Make("Picture Ring", PaintRing);
    }

    static ArtCanvas PaintRing()
    {
        var c = new ArtCanvas(192, 192);
        c.Fill(p => Sdf.Ring(p, new Vector2(96, 96), 86, 10), Color.white);
        return c;
    }

    /// <summary>A ring for the hint's marker: a bright rim that fades inward.</summary>
    public static Sprite HintRing()
    {
        if (s_hole is not null) return s_hole;
        return s_hole = Make("Picture Hint Ring", PaintHintRing);
    }

    static ArtCanvas PaintHintRing()
    {
        var c = new ArtCanvas(192, 192);
        c.Fill(p => Sdf.Ring(p, new Vector2(96, 96), 80, 14), Color.white);
        c.Glow(new Vector2(96, 96), 70, new Color(1f, 1f, 1f, 0.35f));
        return c;
    }
}
