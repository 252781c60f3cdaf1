using Engine.Art;
using Vantor.Kit;

namespace Game12;

/// <summary>Drawn pictures of the game: a shaded little cube per colour for the colour row, and the hub icon.</summary>
public static class KnifeCubeArt
{
    static Sprite? s_icon;
    static KnifeCubeArt() => FrameHooks.Reset.Add(() => s_icon = null);

    static string SwatchKey(Color c) => "knife_cube/swatch/" + c;

    /// <summary>The colour row's pictures, one job a colour (kept for the run).</summary>
    public static IReadOnlyList<PictureJobs.Job> SwatchJobs(IReadOnlyList<Color> colours)
    {
        var jobs = new PictureJobs.Job[colours.Count];
        for (int i = 0; i < jobs.Length; i++)
        {
            var c = colours[i];
            jobs[i] = new(SwatchKey(c), () => PaintSwatch(c));
        }
        return jobs;
    }

    /// <summary>Paints the colour row's pictures ahead of the game (pure; the hub's warm-up).</summary>
    public static void PrepareSwatches(IReadOnlyList<Color> colours) => PictureJobs.PaintMissing(SwatchJobs(colours));

    public static Sprite[] Swatches(IReadOnlyList<Color> colours)
    {
        // the first visit of the run paints them side by side on workers
        PictureJobs.PaintMissing(SwatchJobs(colours));
        var sprites = new Sprite[colours.Count];
        for (int i = 0; i < sprites.Length; i++)
        {
            var c = colours[i];
            sprites[i] = Sprite.Create(PaintedPictures.Texture(SwatchKey(c), "Cube Swatch " + i, () => PaintSwatch(c)), 100f);
        }
        return sprites;
    }

    static ArtCanvas PaintSwatch(Color c)
    {
        var canvas = new ArtCanvas(160, 160);
        DrawCube(canvas, new Vector2(80f, 80f), 54f, c);
        return canvas;
    }

    /// <summary>An isometric cube: a bright top, a mid left face and a deeper right face, with a soft shadow.</summary>
    static void DrawCube(ArtCanvas c, Vector2 mid, float r, Color tone)
    {
        var top = new[] { mid + new Vector2(0f, r), mid + new Vector2(r * 0.87f, r * 0.5f), mid, mid + new Vector2(-r * 0.87f, r * 0.5f) };
        var left = new[] { mid + new Vector2(-r * 0.87f, r * 0.5f), mid, mid + new Vector2(0f, -r), mid + new Vector2(-r * 0.87f, -r * 0.5f) };
        var right = new[] { mid, mid + new Vector2(r * 0.87f, r * 0.5f), mid + new Vector2(r * 0.87f, -r * 0.5f), mid + new Vector2(0f, -r) };
        var outline = new[] { top[0], top[1], right[2], left[2], left[3], top[3] };
        c.Shadow(p => Sdf.Polygon(p, outline) - 3f, 8f, new Vector2(4f, -8f), new Color(0.3f, 0.2f, 0.4f, 0.3f));
        c.Fill(p => Sdf.Polygon(p, top) - 1.5f, Color.Lerp(tone, Color.white, 0.35f));
        c.Fill(p => Sdf.Polygon(p, left) - 1.5f, tone);
        c.Fill(p => Sdf.Polygon(p, right) - 1.5f, Color.Lerp(tone, new Color(0.25f, 0.1f, 0.3f, 1f), 0.22f));
        c.Glow(mid + new Vector2(-r * 0.2f, r * 0.55f), r * 0.45f, new Color(1f, 1f, 1f, 0.35f));
    }

    /// <summary>The hub icon: a candy wall of cubes with the knife through it and a few cubes tumbling away.</summary>
    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        const int S = 420;
        var c = new ArtCanvas(S, S);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f),
            p => Color.Lerp(Color.Hex("#FFE0EE"), Color.Hex("#D9F0FF"), p.Y / S));
        var pink = Color.Hex("#FF7AA8");
        const float cell = 50f, size = 42f;
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 5; col++)
            {
                if (row == 4 && col is 1 or 3) continue;
                var at = new Vector2(85f + col * cell, 70f + row * cell);
                c.Shadow(p => Sdf.RoundBox(p, at, new Vector2(size / 2f), 9f), 6f, new Vector2(3f, -5f), new Color(0.4f, 0.2f, 0.4f, 0.25f));
                c.Fill(p => Sdf.RoundBox(p, at, new Vector2(size / 2f), 9f), p => Color.Lerp(pink, Color.Hex("#FFB3CD"), (p.Y - at.Y + size / 2f) / size));
                c.Fill(p => Sdf.RoundBox(p, at + new Vector2(-8f, 9f), new Vector2(7f, 4f), 4f), new Color(1f, 1f, 1f, 0.45f));
            }
        // tumbling cubes
        DrawCube(c, new Vector2(110f, 345f), 24f, Color.Hex("#FFD45C"));
        DrawCube(c, new Vector2(300f, 360f), 20f, Color.Hex("#6FD8B8"));
        // knife across the top rows
        float y = 300f;
        c.Shadow(p => Sdf.Segment(p, new Vector2(40f, y), new Vector2(300f, y), 18f), 8f, new Vector2(4f, -8f), new Color(0.3f, 0.2f, 0.4f, 0.35f));
        c.Fill(p => Sdf.Segment(p, new Vector2(40f, y), new Vector2(300f, y), 18f), p => Color.Lerp(Color.Hex("#B9C6D6"), Color.Hex("#F4F8FC"), (p.Y - y + 9f) / 18f));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(306f, y), new Vector2(6f, 22f), 4f), Color.Hex("#C9B8FF"));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(352f, y), new Vector2(42f, 16f), 14f), Color.Hex("#8A6CFF"));
        c.Fill(p => Sdf.RoundBox(p, new Vector2(346f, y + 6f), new Vector2(28f, 4f), 3f), new Color(1f, 1f, 1f, 0.35f));
        s_icon = Sprite.Create(c.ToTexture("Knife Cube Icon"), 100f);
        return s_icon;
    }
}
