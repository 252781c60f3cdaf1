using Vantor.Kit;
using Engine.Art;

namespace Vantor.Games.FishTank;

/// <summary>The tank's water, the fish (all drawn facing right), the button pictures and the hub icon, painted once and kept.</summary>
public static class FishArt
{
    public readonly record struct Look(string Name, Color Body, Color Belly, Color Stripe, int Stripes, Color Fin);

    public static readonly Look[] Normal =
    {
        new("Coral", Color.Hex("#FF8A7A"), Color.Hex("#FFD3B8"), Color.Hex("#FFFFFF"), 2, Color.Hex("#FF6B8B")),
        new("Lemon", Color.Hex("#FFD84D"), Color.Hex("#FFF3B0"), Color.Hex("#FFB23F"), 3, Color.Hex("#FFB23F")),
        new("Sky", Color.Hex("#6BC8FF"), Color.Hex("#D6F1FF"), Color.Hex("#3D8BFF"), 1, Color.Hex("#3D8BFF")),
        new("Mint", Color.Hex("#7BE4B4"), Color.Hex("#DDFBEF"), Color.Hex("#3CCB9A"), 2, Color.Hex("#3CCB9A")),
        new("Lilac", Color.Hex("#C3A6FF"), Color.Hex("#F0E8FF"), Color.Hex("#8A5CFF"), 0, Color.Hex("#FF8FC8")),
    };

    static Sprite? s_water, s_icon;
    static Sprite[]? s_normal;
    static Sprite?[]? s_special;
    static readonly Dictionary<int, Sprite> s_thumbs = new();
    static FishArt() => FrameHooks.Reset.Add(() => { s_water = s_icon = null; s_normal = null; s_special = null; s_thumbs.Clear(); s_waterPainting = null; });

    // the fish set off from beyond the tank's edges, so their pictures may come a few frames after the opening
    public static Sprite[] NormalFish()
    {
        if (s_normal is not null) return s_normal;
        // a plain loop: a query here was compiled at the first opening of every run
        var sprites = new Sprite[Normal.Length];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = NormalFishSprite(Normal[i]);
        return s_normal = sprites;
    }

    static Sprite NormalFishSprite(Look l)
        => Sprite.Create(PaintLater.Texture(FishKey(l), l.Name + " Fish", 256, 168, () => Paint(l, 256, 168, false)), 100f);

    /// <summary>Entry 0 is "no special fish"; 1 a golden fish with a crown, 2 a little blue whale.</summary>
    public static Sprite?[] SpecialFish() => s_special ??= new Sprite?[] { null, Golden(), Whale() };

    // a shape's distance scaled down to stay a safe bound, so the canvas never skips a pixel it should paint
    static float Ellipse(Vector2 p, Vector2 c, float a, float b)
    {
        var q = new Vector2((p.X - c.X) / a, (p.Y - c.Y) / b);
        return (q.Length() - 1f) * MathF.Min(a, b);
    }

    // painted once a run; each visit makes its own texture of the kept pixels
    static Sprite Draw(Look l, int w, int h, bool crown)
        => Sprite.Create(PaintedPictures.Texture(FishKey(l), l.Name + " Fish", () => Paint(l, w, h, crown)), 100f);

    static string FishKey(Look l) => "Fish Tank " + l.Name + " Fish";

    static readonly Look Gold = new("Golden", Color.Hex("#FFC93C"), Color.Hex("#FFF1B8"), Color.Hex("#FF9A3C"), 3, Color.Hex("#FF9A3C"));

    /// <summary>
    /// Hands to workers, one a picture, the pictures the tank shows as it opens and does not keep from an earlier visit
    /// (the water, the button pictures), while the build goes on; join it before the water and the buttons are made.
    /// </summary>
    public static SideWork PaintAhead()
    {
        // the water, biggest by far, a run of its bands a part and handed out first; the buttons' pictures a part each.
        // The part that ends the water writes it into the tank's texture, made blank here, so the building thread does
        // not copy its half a million pixels after the join
        var parts = new List<Action>();
        if (!PaintedPictures.Contains(WaterKey))
        {
            var texture = new Texture2D(WaterW, WaterH) { name = WaterName, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
            var bands = WaterJob.BandParts(WaterParts, picture => picture.CopyPixelsTo(texture.RawPixels));
            if (bands.Length > 0) s_waterPainting = texture;
            parts.AddRange(bands);
        }
        parts.AddRange(PictureJobs.Parts(ButtonJobs()));
        return SideWork.Start(parts.ToArray());
    }

    // the tank's texture the water's painting writes into, until the tank takes it
    static Texture2D? s_waterPainting;
    const string WaterName = "Fish Tank Water";

    // four bands of rows a part: a part a busy worker is held up on leaves the build a short wait
    const int WaterParts = 15;

    static List<PictureJobs.Job> ButtonJobs() => new()
    {
        new(WhaleKey, PaintWhale), new(NoneKey, PaintNone), new(FishKey(Gold), () => Paint(Gold, 320, 240, true)),
    };

    static List<PictureJobs.Job> OpeningJobs()
    {
        var jobs = ButtonJobs();
        jobs.Insert(0, WaterJob);
        return jobs;
    }

    /// <summary>
    /// Paints everything the opening shows, the swimming fish too (which a first opening fills in a few frames later),
    /// while the hub stands idle: pure, so the hub may run it on its own thread.
    /// </summary>
    public static void Prepare()
    {
        var jobs = OpeningJobs();
        foreach (var l in Normal) jobs.Add(new(FishKey(l), () => Paint(l, 256, 168, false)));
        PictureJobs.PaintMissing(jobs);
    }

    static ArtCanvas Paint(Look l, int w, int h, bool crown)
    {
        var c = new ArtCanvas(w, h);
        var mid = new Vector2(w * 0.56f, h * 0.5f);
        float a = w * 0.34f, b = h * 0.36f;
        Func<Vector2, float> body = p => Ellipse(p, mid, a, b);
        var tail = new[] { new Vector2(w * 0.27f, h * 0.5f), new Vector2(w * 0.04f, h * 0.86f), new Vector2(w * 0.1f, h * 0.5f), new Vector2(w * 0.04f, h * 0.14f) };
        c.Shadow(p => Sdf.Union(body(p), Sdf.Polygon(p, tail)), 8f, new Vector2(0f, -5f), new Color(0.1f, 0.2f, 0.4f, 0.25f));
        c.Fill(p => Sdf.Polygon(p, tail), l.Fin);
        c.Fill(p => Ellipse(p, mid + new Vector2(-a * 0.1f, b * 0.95f), a * 0.4f, b * 0.3f), l.Fin);
        c.Fill(body, p => Color.Lerp(l.Belly, l.Body, Mathf.Clamp01((p.Y - (mid.Y - b)) / (1.3f * b))));
        for (int i = 0; i < l.Stripes; i++)
        {
            float sx = mid.X - a * 0.15f + i * a * 0.36f - (l.Stripes - 1) * a * 0.18f;
            c.Fill(p => Sdf.Intersect(body(p) + 2f, MathF.Abs(p.X - sx) - w * 0.025f), new Color(l.Stripe.r, l.Stripe.g, l.Stripe.b, 0.9f));
        }
        c.Fill(p => Ellipse(p, mid + new Vector2(-a * 0.05f, -b * 0.2f), a * 0.22f, b * 0.16f), new Color(l.Fin.r, l.Fin.g, l.Fin.b, 0.85f));
        var eye = mid + new Vector2(a * 0.55f, b * 0.2f);
        c.Fill(p => Sdf.Circle(p, eye, h * 0.085f), Color.white);
        c.Fill(p => Sdf.Circle(p, eye + new Vector2(h * 0.02f, 0f), h * 0.05f), Color.Hex("#2E2447"));
        c.Fill(p => Sdf.Circle(p, eye + new Vector2(h * 0.035f, h * 0.025f), h * 0.018f), Color.white);
        c.Fill(p => Sdf.Arc(p, mid + new Vector2(a * 0.82f, -b * 0.22f), h * 0.05f, 200f, 300f, 3f), Color.Hex("#2E2447"));
        c.Glow(mid + new Vector2(a * 0.2f, b * 0.5f), a * 0.5f, new Color(1f, 1f, 1f, 0.25f));
        if (crown)
        {
            var baseY = mid.Y + b * 0.85f;
            var pts = new[]
            {
                new Vector2(mid.X - a * 0.25f, baseY), new Vector2(mid.X - a * 0.3f, baseY + h * 0.16f), new Vector2(mid.X - a * 0.12f, baseY + h * 0.07f),
                new Vector2(mid.X, baseY + h * 0.2f), new Vector2(mid.X + a * 0.12f, baseY + h * 0.07f), new Vector2(mid.X + a * 0.3f, baseY + h * 0.16f),
                new Vector2(mid.X + a * 0.25f, baseY),
            };
            c.Fill(p => Sdf.Polygon(p, pts), Color.Hex("#FFC93C"));
            c.Fill(p => Sdf.Circle(p, new Vector2(mid.X, baseY + h * 0.2f), h * 0.025f), Color.Hex("#FF6B8B"));
        }
        return c;
    }

    static Sprite Golden() => Draw(Gold, 320, 240, true);

    const string WaterKey = "Fish Tank Water", WhaleKey = "Fish Tank Whale", NoneKey = "Fish Tank No Special Fish";

    static Sprite Whale() => Sprite.Create(PaintedPictures.Texture(WhaleKey, "Whale Fish", PaintWhale), 100f);

    static ArtCanvas PaintWhale()
    {
        const int W = 360, H = 230;
        var c = new ArtCanvas(W, H);
        var mid = new Vector2(W * 0.56f, H * 0.42f);
        float a = W * 0.38f, b = H * 0.33f;
        Func<Vector2, float> body = p => Ellipse(p, mid, a, b);
        var tail = new[] { new Vector2(W * 0.22f, H * 0.45f), new Vector2(W * 0.03f, H * 0.72f), new Vector2(W * 0.1f, H * 0.47f), new Vector2(W * 0.05f, H * 0.24f) };
        var top = Color.Hex("#5AA9FF");
        c.Shadow(p => Sdf.Union(body(p), Sdf.Polygon(p, tail)), 9f, new Vector2(0f, -6f), new Color(0.1f, 0.2f, 0.4f, 0.25f));
        c.Fill(p => Sdf.Polygon(p, tail), top);
        Color belly = Color.Hex("#DDF1FF"), deep = Color.Hex("#3D7BEA");
        c.Fill(body, p => p.Y < mid.Y - b * 0.25f ? belly : Color.Lerp(top, deep, (p.Y - mid.Y) / b));
        c.Fill(p => Ellipse(p, mid + new Vector2(-a * 0.05f, -b * 0.45f), a * 0.22f, b * 0.14f), Color.Hex("#3D7BEA"));
        var eye = mid + new Vector2(a * 0.58f, b * 0.05f);
        c.Fill(p => Sdf.Circle(p, eye, H * 0.045f), Color.Hex("#2E2447"));
        c.Fill(p => Sdf.Circle(p, eye + new Vector2(H * 0.015f, H * 0.015f), H * 0.015f), Color.white);
        c.Fill(p => Sdf.Circle(p, eye + new Vector2(-H * 0.03f, -H * 0.09f), H * 0.035f), new Color(1f, 0.55f, 0.7f, 0.6f));
        // the spout
        var spout = new Vector2(mid.X + a * 0.3f, mid.Y + b * 1.02f);
        c.Fill(p => Sdf.Segment(p, spout, spout + new Vector2(0f, H * 0.16f), 6f), Color.Hex("#BFE7FF"));
        foreach (var d in new[] { -1f, 1f })
            c.Fill(p => Sdf.Circle(p, spout + new Vector2(d * H * 0.07f, H * 0.2f), H * 0.04f), Color.Hex("#BFE7FF"));
        c.Glow(mid + new Vector2(a * 0.2f, b * 0.4f), a * 0.5f, new Color(1f, 1f, 1f, 0.22f));
        return c;
    }

    /// <summary>The tank: light streaming down through blue water, a sandy floor, seaweed, pebbles and bubbles.</summary>
    /// <remarks>After <see cref="PaintAhead"/>, once it is joined.</remarks>
    public static Sprite Water()
    {
        if (s_water.IsAlive()) return s_water!;
        Texture2D texture;
        if (s_waterPainting is { } painted)
        {
            s_waterPainting = null;
            painted.Apply();
            texture = painted;
        }
        else texture = WaterJob.Keep().ToTexture(WaterName);
        return s_water = Sprite.Create(texture, 50f);
    }

    const int WaterW = 540, WaterH = 960;

    // the water is the biggest picture of the opening and has a couple of hundred fills: painted a band of rows per
    // worker, the bands go side by side once, instead of every fill sharing out its rows and waiting for the slowest
    static readonly PictureJobs.Job WaterJob = PictureJobs.Job.InBands(WaterKey, WaterW, WaterH, DrawWater);

    static void DrawWater(ArtCanvas c)
    {
        const int W = WaterW, H = WaterH;
        // the sea floor lies just above the row of fish buttons, so the buttons rest on the sand and no seaweed hides behind them
        const float Bed = 200f;
        // every shape here is a true distance or a gentle wave, so runs of tiles far from a small shape (a bubble, a
        // blade of seaweed) are passed over at once instead of asked tile by tile: the same tiles are painted
        c.distancesTrue = true;
        // colours read once, not for each of the half million pixels
        Color deepWater = Color.Hex("#2F7FD6"), shallows = Color.Hex("#8EE0FF"), sandLow = Color.Hex("#E8C98C"), sandHigh = Color.Hex("#FFEFC9");
        // the water's colour changes only from row to row: worked out once a row, not for every pixel (each band is
        // painted by its own call, so the row remembered here is this band's alone)
        float rowY = float.NaN;
        var rowColour = deepWater;
        c.Fill(_ => -1f, p =>
        {
            if (p.Y != rowY) { rowY = p.Y; rowColour = Color.Lerp(deepWater, shallows, MathF.Pow(p.Y / H, 1.2f)); }
            return rowColour;
        });
        for (int i = 0; i < 5; i++)
        {
            float x = 60f + i * 110f;
            c.Fill(p => Sdf.Segment(p, new Vector2(x, H + 40f), new Vector2(x - 120f, H * 0.25f), 26f + 8f * (i % 2)), _ => new Color(1f, 1f, 1f, 0.07f), 30f);
        }
        var rng = new System.Random(12);
        for (int i = 0; i < 7; i++)
        {
            float x = 30f + (float)rng.NextDouble() * (W - 60f), hgt = 110f + (float)rng.NextDouble() * 170f, phase = (float)rng.NextDouble() * 6f;
            var green = Color.Lerp(Color.Hex("#3CCB9A"), Color.Hex("#8BE36B"), (float)rng.NextDouble());
            for (int k = 0; k < 14; k++)
            {
                float t0 = k / 14f, t1 = (k + 1) / 14f;
                var a = new Vector2(x + 14f * MathF.Sin(t0 * 6f + phase), Bed - 10f + t0 * hgt);
                var b = new Vector2(x + 14f * MathF.Sin(t1 * 6f + phase), Bed - 10f + t1 * hgt);
                c.Fill(p => Sdf.Segment(p, a, b, 14f * (1f - t0 * 0.6f)), green);
            }
        }
        c.Fill(p => p.Y - (Bed + 12f * MathF.Sin(p.X * 0.02f) + 6f * MathF.Sin(p.X * 0.057f + 1f)), p => Color.Lerp(sandLow, sandHigh, p.Y / (Bed + 20f)), 2f);
        for (int i = 0; i < 9; i++)
        {
            var at = new Vector2((float)rng.NextDouble() * W, Bed - 45f + (float)rng.NextDouble() * 40f);
            float r = 8f + (float)rng.NextDouble() * 12f;
            var tone = Color.Lerp(Color.Hex("#B8A6D9"), Color.Hex("#F2B8C6"), (float)rng.NextDouble());
            c.Fill(p => Ellipse(p, at, r * 1.4f, r), tone);
        }
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector2((float)rng.NextDouble() * W, Bed + 80f + (float)rng.NextDouble() * (H - Bed - 130f));
            float r = 4f + (float)rng.NextDouble() * 9f;
            c.Fill(p => Sdf.Ring(p, at, r, 2f), new Color(1f, 1f, 1f, 0.45f));
            c.Fill(p => Sdf.Circle(p, at + new Vector2(-r * 0.35f, r * 0.35f), r * 0.25f), new Color(1f, 1f, 1f, 0.6f));
        }
    }

    /// <summary>The picture of a special-fish button: a no-entry sign for "none", else the fish itself.</summary>
    public static Sprite Thumb(int index)
    {
        if (s_thumbs.TryGetValue(index, out var known) && known) return known;
        Sprite sprite;
        if (index >= 1 && index < SpecialFish().Length && SpecialFish()[index] is { } fish) sprite = fish;
        else
        {
            sprite = Sprite.Create(PaintedPictures.Texture(NoneKey, "No Special Fish", PaintNone), 100f);
        }
        s_thumbs[index] = sprite;
        return sprite;
    }

    static ArtCanvas PaintNone()
    {
        const int S = 160;
        var c = new ArtCanvas(S, S);
        var m = new Vector2(S / 2f);
        c.Fill(p => Sdf.Ring(p, m, S * 0.32f, 14f), Color.Hex("#FF8FB1"));
        c.Fill(p => Sdf.Intersect(Sdf.Circle(p, m, S * 0.32f), Sdf.Segment(p, m + new Vector2(-60f, 60f), m + new Vector2(60f, -60f), 14f)), Color.Hex("#FF8FB1"));
        return c;
    }

    /// <summary>The hub icon: two fish and bubbles in blue water.</summary>
    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        const int S = 420;
        var c = new ArtCanvas(S, S);
        Func<Vector2, float> tile = p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f);
        Color low = Color.Hex("#3D8FE0"), high = Color.Hex("#A6E8FF"), sand = Color.Hex("#F3D9A4");
        c.Fill(tile, p => Color.Lerp(low, high, p.Y / S));
        c.Fill(p => Sdf.Intersect(tile(p), p.Y - (60f + 10f * MathF.Sin(p.X * 0.03f))), _ => sand, 2f);
        PaintFish(c, Normal[0], new Vector2(170f, 250f), 1.3f);
        PaintFish(c, Normal[1], new Vector2(280f, 140f), 0.9f);
        foreach (var (x, y, r) in new[] { (330f, 300f, 12f), (350f, 340f, 8f), (316f, 360f, 6f) })
            c.Fill(p => Sdf.Ring(p, new Vector2(x, y), r, 3f), new Color(1f, 1f, 1f, 0.8f));
        s_icon = Sprite.Create(c.ToTexture("Fish Tank Icon"), 100f);
        return s_icon;
    }

    static void PaintFish(ArtCanvas c, Look l, Vector2 mid, float k)
    {
        float a = 80f * k, b = 50f * k;
        Func<Vector2, float> body = p => Ellipse(p, mid, a, b);
        var tail = new[] { mid + new Vector2(-a * 0.8f, 0f), mid + new Vector2(-a * 1.45f, b * 0.9f), mid + new Vector2(-a * 1.25f, 0f), mid + new Vector2(-a * 1.45f, -b * 0.9f) };
        c.Fill(p => Sdf.Polygon(p, tail), l.Fin);
        c.Fill(body, p => Color.Lerp(l.Belly, l.Body, Mathf.Clamp01((p.Y - (mid.Y - b)) / (1.3f * b))));
        c.Fill(p => Sdf.Intersect(body(p) + 2f, MathF.Abs(p.X - mid.X) - 7f * k), l.Stripe);
        var eye = mid + new Vector2(a * 0.55f, b * 0.2f);
        c.Fill(p => Sdf.Circle(p, eye, 10f * k), Color.white);
        c.Fill(p => Sdf.Circle(p, eye + new Vector2(2f, 0f), 6f * k), Color.Hex("#2E2447"));
    }
}
