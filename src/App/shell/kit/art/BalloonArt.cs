using System.Runtime.CompilerServices;
using Engine.Art;

namespace Vantor.Kit;

/// <summary>
/// Balloon pictures shared by the balloon toys: glossy candy balloons, the skin patterns laid over them (all the
/// same size as the balloon, so a skin is stretched over its balloon) and the picker thumbnails. Painted once a run:
/// the pixels are kept, each visit makes its textures from them.
/// </summary>
public static class BalloonArt
{
    public const int W = 300, H = 380;
    static readonly Vector2 Centre = new(150, 218);
    const float Rx = 134, RyTop = 158, RyBottom = 150;

    /// <summary>The balloon colours, in the order the toys list them.</summary>
    public static readonly Color[] Colours =
    {
        Color.Hex("#FF8FB1"), Color.Hex("#8FD3FF"), Color.Hex("#8FE3C0"), Color.Hex("#FFD86E"),
        Color.Hex("#C6A8FF"), Color.Hex("#FFB38A"), Color.Hex("#FF7A8A"),
    };

    /// <summary>The variants: a plain balloon first, then the skins.</summary>
    public static readonly string[] SkinNames = { "Plain", "Stripes", "Dots", "Stars", "Hearts", "Smile" };

    static readonly Dictionary<string, Sprite> s_cache = new();
    // a fresh engine (a test host's) starts without the last one's pictures
    static BalloonArt() => FrameHooks.Reset.Add(s_cache.Clear);

    static Sprite Cached(string key, Func<Texture2D> draw)
    {
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        var tex = PaintedPictures.Texture("balloons/" + key, draw);
        s = Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), 100f);
        s_cache[key] = s;
        return s;
    }

    /// <summary>Signed distance to the balloon's body (slightly fuller at the top, like a real balloon).</summary>
    // this and the other per-pixel functions below are compiled fully at first use: a first visit paints with the
    // precompiled code otherwise, which cannot take in the engine's small helpers (about twice as slow)
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Body(Vector2 p)
    {
        float ry = p.Y > Centre.Y ? RyTop : RyBottom;
        var q = new Vector2((p.X - Centre.X) / Rx, (p.Y - Centre.Y) / ry);
        return (q.Length() - 1f) * MathF.Min(Rx, ry);
    }

    static Sprite Painted(string key, string name, Func<ArtCanvas> paint)
    {
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        var tex = PaintedPictures.Texture("balloons/" + key, name, paint);
        s = Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), 100f);
        s_cache[key] = s;
        return s;
    }

    static Sprite Kept(string key, string name, Func<PaintedPictures.Picture> keep)
    {
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        var tex = keep().ToTexture(name);
        s = Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), 100f);
        s_cache[key] = s;
        return s;
    }

    /// <summary>
    /// Starts painting every balloon colour and skin side by side on workers, kept for the run (pure); a toy asks for
    /// its sprites once the task is done, and they then only make their textures.
    /// </summary>
    public static Task PaintAhead() => Task.Run(PaintAll);

    /// <summary>Paints side by side every colour and skin the run has not kept yet, and returns when all are kept.</summary>
    public static void PaintAll() => PaintAll(Colours.Length);

    /// <summary>As <see cref="PaintAll()"/>, for a toy that shows only the first <paramref name="colours"/> colours.</summary>
    // the skins first: their patterns are the slowest to paint, and started last they kept the others waiting
    public static void PaintAll(int colours)
    {
        int skins = SkinNames.Length - 1;
        var jobs = new PictureJobs.Job[skins + colours];
        for (int i = 0; i < skins; i++) jobs[i] = SkinJob(i + 1);
        for (int i = 0; i < colours; i++) jobs[skins + i] = BalloonJob(Colours[i]);
        PictureJobs.PaintMissing(jobs);
    }

    // each picture is painted a band of rows at a time: the same pixels as on a whole canvas, without its 1.8 MB of
    // full-precision colour per picture (a dozen of them were 22 MB of garbage on a first visit)
    static PictureJobs.Job BalloonJob(Color colour) => PictureJobs.Job.InBands("balloons/Balloon " + colour, W, H, cv => PaintBalloon(cv, colour));

    static PictureJobs.Job SkinJob(int variant) => PictureJobs.Job.InBands("balloons/Balloon Skin " + variant, W, H, cv => DrawSkin(cv, variant));

    /// <summary>
    /// The painting of the first <paramref name="colours"/> colours, every skin and the string, one part a picture
    /// (pure), for a build to hand to workers (<see cref="SideWork"/>); each part paints nothing when its picture is
    /// kept. The picker pictures come after (<see cref="ThumbParts"/>): they are made of these.
    /// </summary>
    public static Action[] PictureParts(int colours)
    {
        int skins = SkinNames.Length - 1;
        var parts = new Action[skins + colours + 1];
        // the skins first: their patterns are the slowest to paint
        for (int i = 0; i < skins; i++) { var job = SkinJob(i + 1); parts[i] = () => job.Keep(); }
        for (int i = 0; i < colours; i++) { var job = BalloonJob(Colours[i]); parts[skins + i] = () => job.Keep(); }
        parts[^1] = PrepareString;
        return parts;
    }

    /// <summary>Every variant's picker picture, one part each (pure), once <see cref="PictureParts"/> are done.</summary>
    public static Action[] ThumbParts()
    {
        var parts = new Action[SkinNames.Length];
        for (int v = 0; v < parts.Length; v++) { int variant = v; parts[v] = () => PaintThumb(variant); }
        return parts;
    }

    static void PaintThumb(int variant) => PaintedPictures.Paint("balloons/Balloon Thumb " + variant, W, H, () => ThumbPixels(variant));

    /// <summary>
    /// A colour's balloon: at once when it is kept, else a clear picture now, painted on a worker and filled in a few
    /// frames later (for a colour a toy lists but does not show at its opening).
    /// </summary>
    public static Sprite BalloonLater(Color colour)
    {
        string key = "Balloon " + colour;
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        var tex = PaintLater.Kept("balloons/" + key, "Balloon", W, H, () => ArtCanvas.PaintInBands(W, H, cv => PaintBalloon(cv, colour)));
        s = Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), 100f);
        s_cache[key] = s;
        return s;
    }

    static PaintedPictures.Picture KeepBalloon(Color colour) => BalloonJob(colour).Keep();

    static PaintedPictures.Picture KeepSkin(int variant) => SkinJob(variant).Keep();

    static readonly Vector2[] Knot = { new(150, 74), new(128, 44), new(172, 44) };

    public static Sprite Balloon(Color colour) => Kept("Balloon " + colour, "Balloon", () => KeepBalloon(colour));

    static void PaintBalloon(ArtCanvas cv, Color colour)
    {
        var dark = UIKit.Darker(colour, 0.82f);
        var light = Color.Lerp(colour, Color.white, 0.38f);
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(150, 40), new Vector2(20, 9), 7), dark);
        cv.Fill(p => Sdf.Polygon(p, Knot), dark);
        cv.Fill(Body, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            // lit from the upper left: lighter there, deeper towards the lower right
            var d = new Vector2((p.X - Centre.X) / Rx, (p.Y - Centre.Y) / RyTop);
            float t = Math.Clamp(Vector2.Distance(d, new Vector2(-0.35f, 0.38f)) / 1.45f, 0f, 1f);
            return Color.Lerp(light, dark, t * t);
        });
        cv.Fill(p => Ellipse(Sdf.Rotate(p, new Vector2(96, 300), -35f), new Vector2(96, 300), 22, 44), new Color(1, 1, 1, 0.62f));
        cv.Fill(p => Sdf.Circle(p, new Vector2(128, 336), 9), new Color(1, 1, 1, 0.55f));
    }

    /// <summary>The skin of a variant, or none for the plain balloon.</summary>
    public static Sprite? Skin(int variant) => variant <= 0 || variant >= SkinNames.Length ? null
        : Kept("Balloon Skin " + variant, "Balloon Skin", () => KeepSkin(variant));

    static void DrawSkin(ArtCanvas cv, int variant)
    {
        var white = new Color(1, 1, 1, 0.78f);
        Func<Vector2, float> inside = p => Body(p) + 4f;
        switch (variant)
        {
            case 1:
                cv.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Sdf.Intersect(inside(p), MathF.Abs(Repeat(p.X + p.Y * 0.7f, 64f) - 32f) - 11f), white);
                break;
            case 2:
                cv.Fill(p => Sdf.Intersect(inside(p), Dots(p)), white);
                break;
            case 3:
                foreach (var star in s_stars.Value) cv.Fill(p => Sdf.Intersect(inside(p), star(p)), new Color(1f, 0.97f, 0.75f, 0.9f));
                break;
            case 4:
                foreach (var heart in s_hearts.Value) cv.Fill(p => Sdf.Intersect(inside(p), heart(p)), new Color(1f, 0.93f, 0.96f, 0.9f));
                break;
            case 5:
                var ink = new Color(0.35f, 0.2f, 0.32f, 0.85f);
                cv.Fill(p => Ellipse(p, new Vector2(112, 250), 14, 22), ink);
                cv.Fill(p => Ellipse(p, new Vector2(188, 250), 14, 22), ink);
                cv.Fill(p => Sdf.Arc(p, new Vector2(150, 214), 56, 200f, 340f, 12f), ink);
                cv.Fill(p => Sdf.Circle(p, new Vector2(92, 200), 18), new Color(1f, 0.55f, 0.65f, 0.45f));
                cv.Fill(p => Sdf.Circle(p, new Vector2(208, 200), 18), new Color(1f, 0.55f, 0.65f, 0.45f));
                break;
        }
    }

    // the skins' stars and hearts, one a spot, worked out once for every band of both toys' pictures
    static readonly Lazy<Func<Vector2, float>[]> s_stars = new(() => Outlines(c => Sdf.StarPoints(c, 30, 13)));
    static readonly Lazy<Func<Vector2, float>[]> s_hearts = new(() => Outlines(c => Sdf.HeartPoints(c, 46)));

    static Func<Vector2, float>[] Outlines(Func<Vector2, Vector2[]> shape)
    {
        var outlines = new Func<Vector2, float>[Spots.Length];
        for (int i = 0; i < outlines.Length; i++) outlines[i] = Outline(shape(Spots[i]));
        return outlines;
    }

    /// <summary>
    /// A polygon's distance, its bounding circle's standing in far outside it: the painting skips everything that far
    /// off a shape whatever the distance there, so the pixels are the same, and the seventy edges of a heart are
    /// asked only near it (a skin's seven hearts were the slowest picture of the balloons); near it, a pixel asks only
    /// the edges that can be nearest it (<see cref="PolygonField"/>: the same distance).
    /// </summary>
    static Func<Vector2, float> Outline(Vector2[] pts)
    {
        var centre = Vector2.Zero;
        foreach (var q in pts) centre += q;
        centre /= pts.Length;
        float radius = 0f;
        foreach (var q in pts) radius = MathF.Max(radius, Vector2.Distance(q, centre));
        // past every reach a fill looks (its edge's few pixels plus a tile's half diagonal)
        const float Far = 16f;
        var reach = new Vector2(radius + Far + 1f);
        var field = new PolygonField(pts, centre - reach, centre + reach);
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            float bound = Vector2.Distance(p, centre) - radius;
            return bound > Far ? bound : field.Distance(p);
        };
    }

    static readonly Vector2[] Spots = { new(150, 300), new(86, 222), new(214, 222), new(150, 142), new(100, 124), new(208, 318), new(226, 140) };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float Dots(Vector2 p)
    {
        const float step = 56f;
        float row = MathF.Floor(p.Y / step);
        float x = p.X + (row % 2 == 0 ? 0f : step / 2f);
        var q = new Vector2(Repeat(x, step) - step / 2f, Repeat(p.Y, step) - step / 2f);
        return q.Length() - 13f;
    }

    static float Repeat(float v, float step) => v - MathF.Floor(v / step) * step;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float Ellipse(Vector2 p, Vector2 c, float rx, float ry)
    {
        var q = new Vector2((p.X - c.X) / rx, (p.Y - c.Y) / ry);
        return (q.Length() - 1f) * MathF.Min(rx, ry);
    }

    /// <summary>The picker picture of a variant: a pink balloon wearing it.</summary>
    public static Sprite Thumb(int variant)
    {
        string key = "Balloon Thumb " + variant;
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        var tex = PaintedPictures.Paint("balloons/" + key, W, H, () => ThumbPixels(variant)).ToTexture("Balloon");
        s = Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), 100f);
        s_cache[key] = s;
        return s;
    }

    /// <summary>
    /// Paints every variant's picker picture the run has not kept yet, side by side (pure: any thread), over the kept
    /// balloon and skins (<see cref="PaintAll"/>, painted here when missing).
    /// </summary>
    public static void PaintThumbs() => Parallel.For(0, SkinNames.Length, PaintThumb);

    static Color32[] ThumbPixels(int variant)
    {
        var colour = Colours[variant % Colours.Length];
        var px = KeepBalloon(colour).CopyPixels();
        if (variant > 0 && variant < SkinNames.Length) Over(px, KeepSkin(variant).CopyPixels());
        return px;
    }

    /// <summary>A thin wavy string hanging from a balloon's knot.</summary>
    public static Sprite String() => Painted("Balloon String", "Balloon String", PaintString);

    /// <summary>Paints the string when the run has not kept it yet (pure: any thread).</summary>
    public static void PrepareString() => PaintedPictures.Paint("balloons/Balloon String", PaintString);

    static ArtCanvas PaintString()
    {
        var cv = new ArtCanvas(40, 260);
        cv.Fill(p => MathF.Abs(p.X - (20f + 7f * MathF.Sin(p.Y / 26f))) - 1.8f, new Color(0.55f, 0.5f, 0.62f, 0.85f));
        return cv;
    }

    public static Texture2D CopyOf(Texture2D src)
    {
        var t = new Texture2D(src.width, src.height) { name = src.name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        t.SetPixels32(src.RawPixels);
        return t;
    }

    /// <summary>Lays one picture over another of the same size.</summary>
    public static void Over(Texture2D dst, Texture2D src) => Over(dst.RawPixels, src.RawPixels);

    static void Over(Color32[] dp, Color32[] sp)
    {
        for (int i = 0; i < dp.Length && i < sp.Length; i++)
        {
            if (sp[i].a == 0) continue;
            Color s = sp[i], d = dp[i];
            float a = s.a;
            float oa = a + d.a * (1f - a);
            float k = d.a * (1f - a);
            dp[i] = new Color((s.r * a + d.r * k) / oa, (s.g * a + d.g * k) / oa, (s.b * a + d.b * k) / oa, oa);
        }
    }
}
