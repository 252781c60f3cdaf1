using Engine.Art;

namespace Vantor.CubeCut;

/// <summary>Pictures of the game: a sliced block per kind for the block row, and the hub icon.</summary>
public static class SandCutArt
{
    static readonly Dictionary<string, Sprite> s_swatches = new();
    static Sprite? s_icon;
    static SandCutArt() => FrameHooks.Reset.Add(() => { s_swatches.Clear(); s_icon = null; });

    public static Sprite Swatch(BlockKind kind)
    {
        if (s_swatches.TryGetValue(kind.Id, out var s) && s.IsAlive()) return s;
        s = Sprite.Create(PaintedPictures.Texture(SwatchKey(kind), "Sand Cut " + kind.Id, () => PaintSwatch(kind)), 100f);
        s_swatches[kind.Id] = s;
        return s;
    }

    static string SwatchKey(BlockKind kind) => "sand cut/swatch " + kind.Id;

    /// <summary>Whether every block's swatch is kept (then a build has nothing to hand to a worker).</summary>
    public static bool SwatchesKept()
    {
        foreach (var kind in SandCutBlocks.All) if (!PaintedPictures.Contains(SwatchKey(kind))) return false;
        return true;
    }

    /// <summary>Paints every block's swatch side by side, those the run has not kept yet (pure: any thread).</summary>
    public static void PaintSwatches()
    {
        var jobs = new PictureJobs.Job[SandCutBlocks.All.Count];
        for (int i = 0; i < jobs.Length; i++) { var kind = SandCutBlocks.All[i]; jobs[i] = new(SwatchKey(kind), () => PaintSwatch(kind)); }
        PictureJobs.PaintMissing(jobs);
    }

    static ArtCanvas PaintSwatch(BlockKind kind)
    {
        var c = new ArtCanvas(160, 160, Color.clear);
        var colours = kind.Sets[0].Select(Color.Hex).ToArray();
        Block(c, new Vector2(84f, 70f), 46f, colours, kind.Layer is { } l ? Color.Hex(l) : null, kind.Gloss);
        return c;
    }

    /// <summary>An isometric block of slices with one slice tipping off the front and a few grains.</summary>
    static void Block(ArtCanvas c, Vector2 mid, float r, Color[] colours, Color? layer, float gloss)
    {
        var shadow = new Color(0.35f, 0.2f, 0.1f, 0.3f);
        c.Shadow(p => Sdf.RoundBox(p, mid + new Vector2(0f, -r * 0.95f), new Vector2(r * 1.3f, r * 0.22f), r * 0.2f), 10f, Vector2.Zero, shadow);
        var top = new[] { mid + new Vector2(-r, r * 0.2f), mid + new Vector2(0f, r * 0.7f), mid + new Vector2(r, r * 0.2f), mid + new Vector2(0f, -r * 0.3f) };
        var left = new[] { mid + new Vector2(-r, r * 0.2f), mid + new Vector2(0f, -r * 0.3f), mid + new Vector2(0f, -r * 1.2f), mid + new Vector2(-r, -r * 0.7f) };
        var right = new[] { mid + new Vector2(0f, -r * 0.3f), mid + new Vector2(r, r * 0.2f), mid + new Vector2(r, -r * 0.7f), mid + new Vector2(0f, -r * 1.2f) };
        var tone = colours[0];
        c.Fill(p => Sdf.Polygon(p, left) - 1.5f, p =>
        {
            // the slices show as bands along the left face
            int band = (int)MathF.Floor((p.X - (mid.X - r)) / (r / 3f));
            var col = colours[Math.Abs(band) % colours.Length];
            if (layer is { } lc && ((int)MathF.Floor((mid.Y + r - p.Y) / (r / 3f))) % 2 == 1) col = lc;
            return Color.Lerp(col, Color.black, 0.08f);
        });
        c.Fill(p => Sdf.Polygon(p, right) - 1.5f, p => Color.Lerp(layer is { } lc && ((int)MathF.Floor((mid.Y + r - p.Y) / (r / 3f))) % 2 == 1 ? lc : tone, new Color(0.3f, 0.15f, 0.05f, 1f), 0.28f));
        c.Fill(p => Sdf.Polygon(p, top) - 1.5f, p => Color.Lerp(colours[Math.Abs((int)MathF.Floor((p.X - (mid.X - r)) / (r / 3f))) % colours.Length], Color.white, 0.22f));
        if (gloss > 0.5f) c.Glow(mid + new Vector2(-r * 0.2f, r * 0.3f), r * 0.35f, new Color(1f, 1f, 1f, 0.5f));
        for (int i = 0; i < 6; i++)
        {
            var g = mid + new Vector2(-r * 1.15f + i * 7f, -r * 0.95f + (i % 2) * 5f);
            c.Fill(p => Sdf.Circle(p, g, 3f), Color.Lerp(colours[i % colours.Length], Color.black, 0.1f));
        }
    }

    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        const int S = 420;
        var c = new ArtCanvas(S, S);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f),
            p => Color.Lerp(Color.Hex("#2F6F73"), Color.Hex("#5FA9A3"), p.Y / S));
        c.Shadow(p => Sdf.RoundBox(p, new Vector2(S / 2f, 92f), new Vector2(175f, 30f), 22f), 10f, new Vector2(0f, -8f), new Color(0.05f, 0.15f, 0.15f, 0.4f));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(S / 2f, 92f), new Vector2(175f, 30f), 22f), Color.Hex("#E9CFA6"));
        var coral = new[] { "#F2784B", "#EE6C43", "#F58A5C" }.Select(Color.Hex).ToArray();
        Block(c, new Vector2(225f, 200f), 95f, coral, null, 0f);
        // the slice already cut, tipping off the front
        var slice = new[] { new Vector2(58f, 112f), new Vector2(96f, 104f), new Vector2(118f, 196f), new Vector2(82f, 206f) };
        c.Shadow(p => Sdf.Polygon(p, slice) - 3f, 6f, new Vector2(3f, -6f), new Color(0.3f, 0.12f, 0.05f, 0.35f));
        c.Fill(p => Sdf.Polygon(p, slice) - 3f, Color.Lerp(coral[0], new Color(0.5f, 0.2f, 0.1f, 1f), 0.22f));
        for (int i = 0; i < 7; i++)
        {
            var g = new Vector2(70f + i * 9f, 86f + (i % 3) * 4f);
            c.Fill(p => Sdf.Circle(p, g, 4f), coral[i % coral.Length]);
        }
        // the big knife pressing down into the block, handle to the right
        var blade = new[] { new Vector2(60f, 262f), new Vector2(300f, 262f), new Vector2(300f, 350f), new Vector2(86f, 334f) };
        c.Shadow(p => Sdf.Polygon(p, blade) - 4f, 10f, new Vector2(5f, -9f), new Color(0.05f, 0.1f, 0.15f, 0.4f));
        c.Fill(p => Sdf.Polygon(p, blade) - 4f, p => Color.Lerp(Color.Hex("#9AA6B4"), Color.Hex("#F2F6FA"), Mathf.Clamp01((p.Y - 262f) / 90f)));
        c.Fill(p => Sdf.Segment(p, new Vector2(64f, 266f), new Vector2(300f, 266f), 5f), Color.Hex("#FFFFFF"));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(310f, 318f), new Vector2(12f, 26f), 5f), Color.Hex("#D8DEE6"));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(362f, 318f), new Vector2(46f, 20f), 16f), Color.Hex("#5B3A26"));
        foreach (float x in new[] { 340f, 366f, 390f }) c.Fill(p => Sdf.Circle(p, new Vector2(x, 318f), 4.5f), Color.Hex("#E6EBF2"));
        s_icon = Sprite.Create(c.ToTexture("Sand Cut Icon"), 100f);
        return s_icon;
    }
}
