using Engine.Art;

namespace Vantor.Games.ColorPush;

/// <summary>The ten backgrounds of the color push toy (pictures for the wall and the buttons) and its hub icon.</summary>
public static class ColorPushArt
{
    public readonly record struct Backdrop(string Name, Color Bottom, Color Top, Color Motif, int Pattern);

    public static readonly Backdrop[] Backdrops =
    {
        new("Grape", Color.Hex("#5B3FA8"), Color.Hex("#9A7BE0"), Color.Hex("#B9A4F0"), 0),
        new("Mint Stripes", Color.Hex("#C9F5E4"), Color.Hex("#E9FFF6"), Color.Hex("#9BE8CB"), 1),
        new("Sky Dots", Color.Hex("#BFE7FF"), Color.Hex("#E6F6FF"), Color.Hex("#FFFFFF"), 2),
        new("Peach Hearts", Color.Hex("#FFD9C2"), Color.Hex("#FFEFE3"), Color.Hex("#FF9FB6"), 3),
        new("Lemon Stars", Color.Hex("#FFF1A8"), Color.Hex("#FFFBE0"), Color.Hex("#FFC93C"), 4),
        new("Lavender Checks", Color.Hex("#E3D6FF"), Color.Hex("#F3EDFF"), Color.Hex("#CDB8FF"), 5),
        new("Sunset", Color.Hex("#FF9A8B"), Color.Hex("#FFD36B"), Color.Hex("#FFFFFF"), 6),
        new("Ocean Bubbles", Color.Hex("#5AB0FF"), Color.Hex("#A6E8FF"), Color.Hex("#FFFFFF"), 7),
        new("Candy Zigzag", Color.Hex("#FFC2E2"), Color.Hex("#C2F0FF"), Color.Hex("#FFFFFF"), 8),
        new("Rainbow", Color.Hex("#FF9AA2"), Color.Hex("#B5EAD7"), Color.Hex("#FFFFFF"), 9),
    };

    /// <summary>The key colours, a row each, from the top of the board down.</summary>
    public static readonly Color[] RowColours =
        { Color.Hex("#FF7AA8"), Color.Hex("#FFB347"), Color.Hex("#FFE066"), Color.Hex("#6FE0A8"), Color.Hex("#6BC8FF") };

    static Sprite? s_icon;
    static ColorPushArt() => FrameHooks.Reset.Add(() => s_icon = null);

    // the pictures' pixels are kept for the run: a later visit only makes its textures from them
    static string WallKey(int i) => "color-push/wall/" + i;
    static string ThumbKey(int i) => "color-push/thumb/" + i;

    /// <summary>A texture of wall <paramref name="i"/> for the scene being built (painted the first time of the run).</summary>
    public static Texture2D Wall(int i) => PaintedPictures.Texture(WallKey(i), Backdrops[i].Name, () => Paint(Backdrops[i], 256, 512));

    /// <summary>The button picture of wall <paramref name="i"/>, a sprite of the scene being built.</summary>
    public static Sprite Thumb(int i) =>
        PaintedPictures.Sprite(ThumbKey(i), Backdrops[i].Name + " Thumb", () => Paint(Backdrops[i], 128, 128), 100f);

    /// <summary>
    /// Paints, side by side on workers, the pictures an opening shows that are not kept yet: the first wall and
    /// every button.
    /// </summary>
    public static void PaintOpening() => PictureJobs.PaintMissing(OpeningJobs());

    /// <summary>The same pictures as <see cref="PaintOpening"/>, a part each, for a build to hand to workers beside its own work.</summary>
    public static Action[] OpeningParts() => PictureJobs.Parts(OpeningJobs());

    static PictureJobs.Job[] OpeningJobs()
    {
        var jobs = new PictureJobs.Job[Backdrops.Length + 1];
        jobs[0] = new(WallKey(0), () => Paint(Backdrops[0], 256, 512));
        for (int i = 0; i < Backdrops.Length; i++)
        {
            int k = i;
            jobs[i + 1] = new(ThumbKey(k), () => Paint(Backdrops[k], 128, 128));
        }
        return jobs;
    }

    static readonly Color[] RainbowBands =
        { Color.Hex("#FF9AA2"), Color.Hex("#FFB7A1"), Color.Hex("#FFDAC1"), Color.Hex("#E2F0CB"), Color.Hex("#B5EAD7"), Color.Hex("#C7CEEA") };

    static ArtCanvas Paint(Backdrop b, int w, int h)
    {
        // every motif is a true distance (or a gentle slope of one), so runs of tiles a small motif cannot reach are passed
        // over at once instead of asked tile by tile: the very tiles are painted
        var c = new ArtCanvas(w, h) { distancesTrue = true };
        if (b.Pattern == 9)
        {
            var bands = RainbowBands;
            c.Fill(_ => -1f, p => bands[Math.Clamp((int)(p.Y / h * bands.Length), 0, bands.Length - 1)]);
            return c;
        }
        c.Fill(_ => -1f, p => Color.Lerp(b.Bottom, b.Top, p.Y / h));
        float u = w / 8f;
        var m = new Color(b.Motif.r, b.Motif.g, b.Motif.b, 0.7f);
        switch (b.Pattern)
        {
            case 1:
                for (int k = -8; k < 16; k++) { float x0 = k * u * 1.5f; c.Fill(p => MathF.Abs((p.X - x0) - (p.Y * 0.5f)) - u * 0.35f, m); }
                break;
            case 2:
            case 7:
                for (int y = 0; y < h / u + 1; y++)
                    for (int x = 0; x < 9; x++)
                    {
                        var at = new Vector2(x * u + (y % 2) * u * 0.5f, y * u);
                        float r = b.Pattern == 2 ? u * 0.18f : u * (0.12f + 0.1f * ((x * 7 + y * 3) % 4) / 3f);
                        if (b.Pattern == 2) c.Fill(p => Sdf.Circle(p, at, r), m);
                        else c.Fill(p => Sdf.Ring(p, at, r, u * 0.05f), m);
                    }
                break;
            case 3:
                for (int y = 0; y < h / (u * 1.6f) + 1; y++)
                    for (int x = 0; x < 6; x++)
                    {
                        var pts = Sdf.HeartPoints(new Vector2(x * u * 1.6f + (y % 2) * u * 0.8f, y * u * 1.6f), u * 0.55f, 36);
                        c.Fill(p => Sdf.Polygon(p, pts), m);
                    }
                break;
            case 4:
                for (int y = 0; y < h / (u * 1.6f) + 1; y++)
                    for (int x = 0; x < 6; x++)
                    {
                        var pts = Sdf.StarPoints(new Vector2(x * u * 1.6f + (y % 2) * u * 0.8f, y * u * 1.6f), u * 0.4f, u * 0.18f);
                        c.Fill(p => Sdf.Polygon(p, pts), m);
                    }
                break;
            case 5:
                c.Fill(p => (((int)(p.X / u) + (int)(p.Y / u)) % 2 == 0) ? -1f : 1f, m);
                break;
            case 6:
                for (int k = 0; k < 6; k++)
                {
                    float y0 = h * (0.1f + k * 0.16f);
                    c.Fill(p => MathF.Abs(p.Y - (y0 + u * 0.4f * MathF.Sin(p.X / u * 1.4f + k))) - u * 0.12f, new Color(1f, 1f, 1f, 0.35f));
                }
                break;
            case 8:
                for (int k = 0; k < h / u + 1; k++)
                {
                    float y0 = k * u * 1.4f;
                    c.Fill(p => MathF.Abs(p.Y - (y0 + MathF.Abs((p.X % u) - u * 0.5f))) - u * 0.1f, m);
                }
                break;
            default:
                c.Glow(new Vector2(w * 0.3f, h * 0.75f), w * 0.7f, new Color(1f, 1f, 1f, 0.45f));
                c.Glow(new Vector2(w * 0.8f, h * 0.25f), w * 0.6f, new Color(1f, 1f, 1f, 0.35f));
                break;
        }
        return c;
    }

    /// <summary>The hub icon: a board of rainbow keys, one pressed in.</summary>
    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        const int S = 420;
        var c = new ArtCanvas(S, S);
        Func<Vector2, float> tile = p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f);
        c.Fill(tile, p => Color.Lerp(Color.Hex("#FFD6E8"), Color.Hex("#E8DDFF"), p.Y / S));
        var board = new Vector2(S / 2f, S / 2f);
        c.Shadow(p => Sdf.RoundBox(p, board, new Vector2(150f, 150f), 40f), 14f, new Vector2(6f, -10f), new Color(0.35f, 0.2f, 0.45f, 0.3f));
        c.Fill(p => Sdf.RoundBox(p, board, new Vector2(150f, 150f), 40f), Color.white);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
            {
                var at = board + new Vector2((col - 1.5f) * 70f, (1.5f - row) * 70f);
                bool pressed = row == 1 && col == 2;
                var colour = RowColours[row];
                if (pressed) colour = new Color(colour.r * 0.8f, colour.g * 0.8f, colour.b * 0.8f, 1f);
                c.Fill(p => Sdf.RoundBox(p, at - new Vector2(0f, 5f), new Vector2(28f), 12f), new Color(colour.r * 0.75f, colour.g * 0.75f, colour.b * 0.75f, 1f));
                c.Fill(p => Sdf.RoundBox(p, at + new Vector2(0f, pressed ? -3f : 2f), new Vector2(28f), 12f), colour);
                if (!pressed) c.Glow(at + new Vector2(-8f, 10f), 18f, new Color(1f, 1f, 1f, 0.45f));
            }
        s_icon = Sprite.Create(c.ToTexture("Color Push Icon"), 100f);
        return s_icon;
    }
}
