using Engine.Art;
using Vantor.Kit;

namespace Vantor.FindTheDifferences;

/// <summary>
/// The painted garden the things hide in, the things themselves (star, moon, heart, gem, lollipop, mushroom)
/// and the hub icon. Each is painted once per run.
/// </summary>
public static class HiddenObjectArt
{
    public const int PictureWidth = 540, PictureHeight = 960;
    public const float PicturePixelsPerUnit = 50f;
    public const int ThingSize = 160;
    public const float ThingPixelsPerUnit = 150f;

    public enum Thing { Star, Moon, Heart, Gem, Lollipop, Mushroom }

    static readonly Dictionary<string, Sprite> s_cache = new();

    static HiddenObjectArt() => FrameHooks.Reset.Add(() => s_cache.Clear());

    const string Prefix = "hidden-object/";

    // painted a band of rows per worker: the meadow's few hundred small fills are then shared out once, where each
    // fill on a whole canvas was a loop of its own that every helper had to join
    static readonly PictureJobs.Job GardenJob = PictureJobs.Job.InBands(Prefix + "garden", PictureWidth, PictureHeight, PaintGarden);

    static PictureJobs.Job ThingJob(Thing thing) => new(Prefix + "thing" + thing, () => PaintThing(thing));

    // a colour of the height alone, for fills by rows (asked once a row, not at every pixel)
    static Func<float, Color> Vertical(Color bottom, Color top, float y0, float y1)
        => y => Color.Lerp(bottom, top, Mathf.Clamp01((y - y0) / (y1 - y0)));

    /// <summary>Paints the garden and every thing not painted yet in this run, side by side on workers.</summary>
    public static void Prepare()
    {
        var jobs = new List<PictureJobs.Job>(1 + Things.Length) { GardenJob };
        foreach (var thing in Things) jobs.Add(ThingJob(thing));
        PictureJobs.PaintMissing(jobs);
    }

    /// <summary>
    /// The painting of the garden when the run has not kept it yet (a first visit the hub did not warm), a run of its
    /// bands a part, for a build's side work: the building thread paints the runs no worker has started when it joins,
    /// where one part for the whole garden left the build waiting on a single worker (its bands' helpers seldom
    /// started on a busy machine).
    /// </summary>
    public static Action[] GardenParts() => GardenJob.BandParts(GardenPartCount);

    const int GardenPartCount = 10;

    static readonly Thing[] Things = Enum.GetValues<Thing>();

    // a visit's sprite over a texture of its own; the pixels are kept for the run
    static Sprite Cached(string key, float pixelsPerUnit, Func<Texture2D> texture)
    {
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        s = Sprite.Create(texture(), pixelsPerUnit);
        s_cache[key] = s;
        return s;
    }

    /// <summary>The garden, painted the first time of the run.</summary>
    public static Sprite Garden() => Cached("garden", PicturePixelsPerUnit, () => GardenJob.Keep().ToTexture("Hidden Object Garden"));

    // the hills are opaque: the sky is painted down to a little below the far hill's lowest crest (380) and the far
    // hill down to a little below the near one's (275) only, since the hill over them replaces every pixel below
    const float SkyFloor = 370f, FarHillFloor = 266f;

    static void PaintGarden(ArtCanvas cv)
    {
        // circles, segments, boxes and gentle waves only
        cv.distancesTrue = true;
        cv.FillRows(p => MathF.Max(-1f, SkyFloor - p.Y), Vertical(Color.Hex("#FFE3EC"), Color.Hex("#BFE6FF"), 380, 960));
        cv.Glow(new Vector2(400, 800), 150, new Color(1f, 0.95f, 0.7f, 0.9f), 1.5f);
        cv.Fill(p => Sdf.Circle(p, new Vector2(400, 800), 46), Color.Hex("#FFE9A8"));
        foreach (var (x, y, s) in new[] { (110f, 760f, 1f), (300f, 660f, 0.8f), (470f, 610f, 0.6f) })
        {
            Func<Vector2, float> cloud = p => MathF.Min(MathF.Min(Sdf.Circle(p, new Vector2(x, y), 34 * s), Sdf.Circle(p, new Vector2(x + 40 * s, y - 8 * s), 26 * s)),
                MathF.Min(Sdf.Circle(p, new Vector2(x - 40 * s, y - 10 * s), 24 * s), Sdf.RoundBox(p, new Vector2(x, y - 18 * s), new Vector2(62 * s, 16 * s), 16 * s)));
            cv.Fill(cloud, new Color(1, 1, 1, 0.92f));
        }
        Func<Vector2, float> farHill = p => p.Y - (420 + 40 * MathF.Sin(p.X / 90f + 0.6f));
        cv.FillRows(p => MathF.Max(farHill(p), FarHillFloor - p.Y), Vertical(Color.Hex("#A8E6C8"), Color.Hex("#C9F2DC"), 300, 470));
        Func<Vector2, float> nearHill = p => p.Y - (330 + 55 * MathF.Sin(p.X / 120f + 2.2f));
        cv.FillRows(nearHill, Vertical(Color.Hex("#6ED3A4"), Color.Hex("#9BE5BE"), 0, 390));
        // a round tree on the left
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(120, 410), new Vector2(14, 70), 10), Color.Hex("#C99A7A"));
        cv.Shadow(p => Sdf.Circle(p, new Vector2(120, 510), 78), 14, new Vector2(0, -8), new Color(0.2f, 0.45f, 0.35f, 0.25f));
        cv.FillRows(p => Sdf.Circle(p, new Vector2(120, 510), 78), Vertical(Color.Hex("#59C48F"), Color.Hex("#8EE0B0"), 430, 590));
        foreach (var (x, y) in new[] { (95f, 540f), (150f, 490f), (125f, 470f) })
            cv.Fill(p => Sdf.Circle(p, new Vector2(x, y), 7), Color.Hex("#FF8FB1"));
        // bushes and a path
        cv.FillRows(p => MathF.Min(Sdf.Circle(p, new Vector2(430, 300), 60), Sdf.Circle(p, new Vector2(500, 290), 52)), Vertical(Color.Hex("#4FBF8A"), Color.Hex("#7FD9A8"), 240, 360));
        Func<Vector2, float> path = p => MathF.Abs(p.X - (280 + 60 * MathF.Sin(p.Y / 80f))) - (20 + (330 - p.Y) * 0.18f);
        cv.Fill(p => MathF.Max(path(p), p.Y - 330), Color.Hex("#FFE8C7"));
        // flowers over the meadow
        var rng = new System.Random(7);
        Color[] petals = { Color.Hex("#FF8FB1"), Color.Hex("#FFD45C"), Color.Hex("#B08CFF"), Color.white };
        for (int i = 0; i < 46; i++)
        {
            var c = new Vector2((float)rng.NextDouble() * PictureWidth, 20 + (float)rng.NextDouble() * 260);
            var col = petals[rng.Next(petals.Length)];
            float r = 6 + (float)rng.NextDouble() * 5;
            // a band of rows no fill of this flower reaches passes over its seven fills (each asked its distance at
            // tiles of every band otherwise): from the stem's foot (2.2 sizes down, and its half width) to the petals'
            // top (1.4 sizes up), a fill's reach of 3.5 beyond and a pixel more each way for rounding
            if (!cv.WorksRows(c.Y - r * 2.2f - 7f, c.Y + r * 1.4f + 4.5f)) continue;
            cv.Fill(p => Sdf.Segment(p, c, c - new Vector2(0, r * 2.2f), 2.5f), Color.Hex("#3FAE7C"));
            for (int k = 0; k < 5; k++)
            {
                float a = k * 72f * Mathf.Deg2Rad;
                var pc = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.8f;
                cv.Fill(p => Sdf.Circle(p, pc, r * 0.6f), col);
            }
            cv.Fill(p => Sdf.Circle(p, c, r * 0.4f), Color.Hex("#FFB84D"));
        }
    }

    /// <summary>
    /// A thing's sprite. The things stay hidden until the countdown has run out, so when the run has not kept a thing's
    /// picture yet it is painted on a worker behind the opening and comes into the sprite's texture a few frames in
    /// (kept for the run, as the warm-up keeps it).
    /// </summary>
    public static Sprite Of(Thing thing) => Cached("thing" + thing, ThingPixelsPerUnit, () =>
    {
        var job = ThingJob(thing);
        return PaintLater.Kept(job.Key, "Hidden " + thing, ThingSize, ThingSize, () => job.Paint!().ToPixels32());
    });

    static ArtCanvas PaintThing(Thing thing)
    {
        const float n = ThingSize;
        var cv = new ArtCanvas(ThingSize, ThingSize);
        var m = new Vector2(n / 2f);
        Func<Vector2, float> shape;
        Color top, deep;
        switch (thing)
        {
            case Thing.Star:
                var pts = Sdf.StarPoints(m, n * 0.42f, n * 0.2f);
                shape = p => Sdf.Polygon(p, pts) - 4f; top = Color.Hex("#FFE27A"); deep = Color.Hex("#F5A623"); break;
            case Thing.Moon:
                shape = p => MathF.Max(Sdf.Circle(p, m, n * 0.36f), -Sdf.Circle(p, m + new Vector2(n * 0.18f, n * 0.1f), n * 0.3f));
                top = Color.Hex("#FFF3B8"); deep = Color.Hex("#FFC94D"); break;
            case Thing.Heart:
                var hp = Sdf.HeartPoints(m, n * 0.4f);
                shape = p => Sdf.Polygon(p, hp); top = Color.Hex("#FF9CBF"); deep = Color.Hex("#F0508E"); break;
            case Thing.Gem:
                var g = new[] { m + new Vector2(0, -n * 0.38f), m + new Vector2(n * 0.36f, n * 0.08f), m + new Vector2(n * 0.2f, n * 0.3f), m + new Vector2(-n * 0.2f, n * 0.3f), m + new Vector2(-n * 0.36f, n * 0.08f) };
                shape = p => Sdf.Polygon(p, g) - 3f; top = Color.Hex("#9EEBFF"); deep = Color.Hex("#3AA6F0"); break;
            case Thing.Lollipop:
                shape = p => MathF.Min(Sdf.Circle(p, m + new Vector2(0, n * 0.1f), n * 0.28f), Sdf.Segment(p, m - new Vector2(0, n * 0.1f), m - new Vector2(0, n * 0.44f), 10f));
                top = Color.Hex("#D7B8FF"); deep = Color.Hex("#9C74F2"); break;
            default:
                shape = p => MathF.Min(MathF.Max(Sdf.Circle(p, m + new Vector2(0, -n * 0.02f), n * 0.38f), n * 0.02f - (p.Y - m.Y)),
                    Sdf.RoundBox(p, m + new Vector2(0, -n * 0.2f), new Vector2(n * 0.12f, n * 0.18f), 10f));
                top = Color.Hex("#FF8A80"); deep = Color.Hex("#E0414F"); break;
        }
        cv.Shadow(shape, 8f, new Vector2(0, -5), new Color(0.3f, 0.15f, 0.35f, 0.3f));
        cv.Fill(p => shape(p) - 5f, Color.white);
        cv.FillRows(shape, Vertical(deep, top, n * 0.1f, n * 0.9f));
        if (thing == Thing.Lollipop)
            cv.Fill(p => Sdf.Arc(p, m + new Vector2(0, n * 0.1f), n * 0.14f, 0f, 300f, 7f), new Color(1, 1, 1, 0.8f));
        if (thing == Thing.Mushroom)
            foreach (var d in new[] { new Vector2(-0.15f, 0.15f), new Vector2(0.14f, 0.2f), new Vector2(0.02f, 0.3f) })
                cv.Fill(p => Sdf.Circle(p, m + d * n, n * 0.05f), Color.white);
        cv.Fill(p => Sdf.Circle(p, m + new Vector2(-n * 0.12f, n * 0.14f), n * 0.05f), new Color(1, 1, 1, 0.65f));
        return cv;
    }

    static Sprite? s_icon;

    /// <summary>The hub icon: the garden behind a magnifying glass over a star.</summary>
    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int size = 420;
        var cv = new ArtCanvas(size, size);
        var mid = new Vector2(size / 2f);
        Func<Vector2, float> tile = p => Sdf.RoundBox(p, mid, new Vector2(size / 2f - 2f), 80f);
        cv.FillRows(tile, Vertical(Color.Hex("#7FD9A8"), Color.Hex("#BFE6FF"), 0, size));
        cv.Fill(p => MathF.Max(tile(p), p.Y - (150 + 30 * MathF.Sin(p.X / 60f))), Color.Hex("#5CC894"));
        cv.Glow(new Vector2(320, 330), 90, new Color(1f, 0.95f, 0.7f, 0.8f));
        var star = Sdf.StarPoints(new Vector2(180, 230), 62, 30);
        cv.FillRows(p => Sdf.Polygon(p, star) - 4f, Vertical(Color.Hex("#F5A623"), Color.Hex("#FFE27A"), 170, 290));
        var lens = new Vector2(185, 230);
        cv.Shadow(p => Sdf.Ring(p, lens, 92, 26), 12, new Vector2(0, -8), new Color(0.3f, 0.15f, 0.35f, 0.3f));
        cv.Fill(p => Sdf.Circle(p, lens, 84), new Color(1, 1, 1, 0.25f));
        cv.Fill(p => Sdf.Segment(p, lens + new Vector2(70, -70), new Vector2(345, 70), 40), Color.Hex("#8A5CF5"));
        cv.Fill(p => Sdf.Ring(p, lens, 92, 26), Color.Hex("#FF6FA5"));
        cv.Fill(p => Sdf.Arc(p, lens, 62, 110, 160, 12), new Color(1, 1, 1, 0.8f));
        s_icon = Sprite.Create(cv.ToTexture("Hidden Objects Icon"), new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }
}
