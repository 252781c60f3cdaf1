using Engine.Art;
using Engine.Threading;

namespace Vantor.Games.Fireworks;

/// <summary>The night sky behind the fireworks, the hub icon and the style thumbnails, painted once and kept.</summary>
public static class FireworkArt
{
    static Sprite? s_sky, s_icon;
    static readonly Dictionary<int, Sprite> s_thumbs = new();

    static FireworkArt() => FrameHooks.Reset.Add(() => { s_sky = null; s_icon = null; s_thumbs.Clear(); });

    static readonly Color Top = Color.Hex("#1B1446"), Middle = Color.Hex("#3A2A78"), Horizon = Color.Hex("#8A5BB8");

    /// <summary>A 540 × 960 sky: deep violet to a warm glow at the horizon, stars, a moon and a row of soft hills.</summary>
    public static Sprite Sky()
    {
        if (s_sky.IsAlive()) return s_sky!;
        s_sky = Sprite.Create(PaintSkyKept().ToTexture("Fireworks Sky"), 50f);
        return s_sky;
    }

    const string SkyKey = "fireworks/sky";
    const int SkyWidth = 540, SkyHeight = 960;

    // a band of rows a worker: the sky is the opening's largest picture, and painted whole each of its hundred fills
    // was shared out and waited for on its own
    static PaintedPictures.Picture PaintSkyKept() =>
        PaintedPictures.Paint(SkyKey, SkyWidth, SkyHeight, () => ArtCanvas.PaintInBands(SkyWidth, SkyHeight, DrawSky));

    /// <summary>
    /// The pictures the toy opens with and the run has not kept yet (each style's thumbnail, then the sky), one part
    /// each, for a build to hand to workers (<see cref="SideWork"/>) or the warm-up to paint side by side (pure: no
    /// engine objects). The sky comes last: a build joining before a worker has taken it paints it itself, a band of
    /// rows at a time with whichever workers are free, instead of waiting for one to start on a busy machine.
    /// </summary>
    public static Action[] OpeningParts()
    {
        var parts = new List<Action>(FireworkStyles.Looks.Length + 1);
        for (int i = 0; i < FireworkStyles.Looks.Length; i++)
        {
            int style = i;
            if (!PaintedPictures.Contains(ThumbKey(style))) parts.Add(() => PaintedPictures.Paint(ThumbKey(style), () => PaintThumb(style)));
        }
        if (!PaintedPictures.Contains(SkyKey)) parts.Add(() => PaintSkyKept());
        return parts.ToArray();
    }

    /// <summary>Paints, side by side, the sky and the style thumbnails not kept yet (pure; the hub warms the toy with it).</summary>
    public static void Prepare() => SideBySide.Invoke(OpeningParts());

    static string ThumbKey(int style) => "fireworks/style " + style;

    internal static void DrawSky(ArtCanvas c)
    {
        const int W = SkyWidth, H = SkyHeight;
        // every shape of the sky measures true distances (circles, a crescent cut from one, gentle hills): a run of tiles
        // no star reaches is passed over at once, not asked star by star, tile by tile. The gradient under them all
        // says it lies deep inside everywhere, so its tiles are painted without a distance asked at each pixel
        c.distancesTrue = true;
        c.Fill(_ => -1000f, p =>
        {
            float t = p.Y / H;
            return t > 0.45f ? Color.Lerp(Middle, Top, (t - 0.45f) / 0.55f) : Color.Lerp(Horizon, Middle, t / 0.45f);
        });
        c.Glow(new Vector2(W * 0.5f, H * 0.12f), W * 0.9f, new Color(1f, 0.6f, 0.75f, 0.22f), 1.6f);
        var rng = new System.Random(5);
        for (int i = 0; i < 90; i++)
        {
            var at = new Vector2((float)rng.NextDouble() * W, H * 0.3f + (float)rng.NextDouble() * H * 0.7f);
            float r = 0.6f + (float)rng.NextDouble() * 1.4f;
            float a = 0.35f + (float)rng.NextDouble() * 0.6f;
            c.Fill(p => Sdf.Circle(p, at, r), new Color(1f, 0.97f, 0.9f, a));
            if (r > 1.7f) c.Glow(at, r * 5f, new Color(1f, 1f, 1f, 0.18f));
        }
        var moon = new Vector2(W * 0.8f, H * 0.86f);
        c.Glow(moon, 120f, new Color(1f, 0.95f, 0.8f, 0.25f));
        c.Fill(p => Sdf.Subtract(Sdf.Circle(p, moon, 34f), Sdf.Circle(p, moon + new Vector2(16f, 10f), 30f)), Color.Hex("#FFF4D6"));
        // two rows of rounded hills, the nearer one darker
        c.Fill(p => p.Y - (H * 0.085f + 22f * MathF.Sin(p.X * 0.011f + 1.3f) + 12f * MathF.Sin(p.X * 0.031f)), _ => Color.Hex("#2C1F5C"), 2f);
        c.Fill(p => p.Y - (H * 0.045f + 16f * MathF.Sin(p.X * 0.017f + 0.2f) + 8f * MathF.Sin(p.X * 0.043f + 2f)), _ => Color.Hex("#1A1238"), 2f);
    }

    /// <summary>The hub icon: three bursts over the night sky.</summary>
    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        const int S = 420;
        var c = new ArtCanvas(S, S);
        Func<Vector2, float> tile = p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f);
        c.Fill(tile, p => Color.Lerp(Horizon, Top, p.Y / S));
        Burst(c, new Vector2(150f, 270f), 95f, FireworkStyles.Looks[1].Burst, tile);
        Burst(c, new Vector2(300f, 300f), 70f, FireworkStyles.Looks[0].Burst, tile);
        Burst(c, new Vector2(270f, 140f), 60f, FireworkStyles.Looks[2].Burst, tile);
        c.Fill(p => Sdf.Intersect(tile(p), p.Y - (40f + 14f * MathF.Sin(p.X * 0.02f))), _ => Color.Hex("#1A1238"), 2f);
        s_icon = Sprite.Create(c.ToTexture("Fireworks Icon"), 100f);
        return s_icon;
    }

    /// <summary>A round thumbnail of one style for its button.</summary>
    public static Sprite Thumb(int style)
    {
        if (s_thumbs.TryGetValue(style, out var known) && known) return known;
        var sprite = Sprite.Create(PaintedPictures.Texture(ThumbKey(style), "Firework Style " + style, () => PaintThumb(style)), 100f);
        s_thumbs[style] = sprite;
        return sprite;
    }

    static ArtCanvas PaintThumb(int style)
    {
        const int S = 160;
        // dots, spokes and glows, each a true distance cut to the disc: the runs of tiles a dot cannot reach are passed over
        var c = new ArtCanvas(S, S) { distancesTrue = true };
        Func<Vector2, float> disc = p => Sdf.Circle(p, new Vector2(S / 2f), S / 2f - 2f);
        c.Fill(disc, p => Color.Lerp(Middle, Top, p.Y / S));
        Burst(c, new Vector2(S / 2f), S * 0.36f, FireworkStyles.Looks[style].Burst, disc);
        return c;
    }

    // spokes of dots fading outwards around a bright core, kept inside the given clip shape
    static void Burst(ArtCanvas c, Vector2 at, float radius, Color[] colours, Func<Vector2, float> clip)
    {
        c.Glow(at, radius * 1.3f, new Color(colours[0].r, colours[0].g, colours[0].b, 0.35f));
        const int spokes = 16;
        for (int i = 0; i < spokes; i++)
        {
            float a = i * MathF.Tau / spokes;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var col = colours[i % colours.Length];
            for (int k = 1; k <= 4; k++)
            {
                float f = k / 4f;
                var p0 = at + dir * radius * f;
                float r = radius * (0.035f + 0.025f * f);
                var dot = new Color(col.r, col.g, col.b, 1f - f * 0.45f);
                c.Fill(p => Sdf.Intersect(clip(p), Sdf.Circle(p, p0, r)), dot);
            }
            c.Fill(p => Sdf.Intersect(clip(p), Sdf.Segment(p, at + dir * radius * 0.12f, at + dir * radius * 0.7f, radius * 0.025f)), new Color(col.r, col.g, col.b, 0.6f));
        }
        c.Fill(p => Sdf.Circle(p, at, radius * 0.09f), Color.white);
    }
}
