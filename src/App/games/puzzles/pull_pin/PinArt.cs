using Engine.Art;

namespace Vantor.PullThePin;

/// <summary>
/// The pictures of the game, painted once and kept: glass bars, golden pins, the jar, the backdrop and the
/// marble looks (in the other half of this class).
/// </summary>
public static partial class PinArt
{
    static readonly Dictionary<string, Sprite> s_cache = new();
    // an engine reset (between test runs) leaves scenes undestroyed: their sprites must not be handed to the next run
    static PinArt() => FrameHooks.Reset.Add(() => { s_cache.Clear(); s_later.Clear(); });

    public static readonly Color[] MarbleColors =
    {
        Color.Hex("#FF6FA5"), Color.Hex("#FFB347"), Color.Hex("#FFD45C"), Color.Hex("#5FE0B5"),
        Color.Hex("#5CC8FF"), Color.Hex("#B08CFF"), Color.Hex("#FF8A7A"), Color.Hex("#7BE07B"),
    };

    public static readonly Color[] BackgroundColors =
    {
        Color.Hex("#FFE3EE"), Color.Hex("#E3F1FF"), Color.Hex("#E9FFF3"), Color.Hex("#FFF4DC"), Color.Hex("#F0E6FF"),
    };

    public static readonly Color Glass = new(1f, 1f, 1f, 0.92f);
    public static readonly Color GlassRim = Color.Hex("#7FB6CF");
    public static readonly Color Gold = Color.Hex("#FFC94D");

    public const float MarblePpu = 160f;

    const string KeyPrefix = "pull-pin/";

    /// <summary>
    /// One sprite a visit for each picture: the pixels are painted once a run and kept; each visit's texture (freed
    /// with the scene) is a copy of them.
    /// </summary>
    static Sprite Cached(string key, Func<ArtCanvas> paint, Func<Texture2D, Sprite> wrap)
        => Kept(key, () => PaintedPictures.Paint(KeyPrefix + key, paint), wrap);

    static Sprite Kept(string key, Func<PaintedPictures.Picture> keep, Func<Texture2D, Sprite> wrap)
    {
        if (PaintOnly.Active) { keep(); return null!; }
        if (s_cache.TryGetValue(key, out var s) && s && s.texture) return s;
        s = wrap(keep().ToTexture("pin " + key));
        s_cache[key] = s;
        return s;
    }

    /// <summary>A rounded bar for sliced drawing, 0.22 units thick at its natural size.</summary>
    public static Sprite Bar => Cached("bar", () =>
    {
        var cv = new ArtCanvas(64, 32);
        var c = new Vector2(32, 16);
        cv.Fill(p => Sdf.RoundBox(p, c, new Vector2(31, 15), 15), p => Color.Lerp(Color.Hex("#CBE8F5"), Color.white, p.Y / 32f));
        cv.Fill(p => MathF.Abs(Sdf.RoundBox(p, c, new Vector2(31, 15), 15) + 2f) - 2f, GlassRim);
        cv.Fill(p => Sdf.RoundBox(p, c + new Vector2(0, 6), new Vector2(22, 2.5f), 2.5f), new Color(1, 1, 1, 0.9f));
        return cv;
    }, t => Sprite.Create(t, 32f / PinLevelParser.WallThickness, new Vector4(16, 16, 16, 16)));

    /// <summary>The soft shadow every bar and pin drops on the backdrop.</summary>
    public static Sprite BarShadow => Cached("bar shadow", () =>
    {
        var cv = new ArtCanvas(64, 32, new Color(0, 0, 0, 0));
        cv.Shadow(p => Sdf.RoundBox(p, new Vector2(32, 16), new Vector2(22, 6), 6), 8f, Vector2.Zero, Color.white);
        return cv;
    }, t => Sprite.Create(t, 32f / PinLevelParser.WallThickness, new Vector4(16, 16, 16, 16)));

    /// <summary>A golden rod for sliced drawing, 0.2 units thick.</summary>
    public static Sprite Rod => Cached("rod", () =>
    {
        var cv = new ArtCanvas(64, 32);
        var c = new Vector2(32, 16);
        cv.Fill(p => Sdf.RoundBox(p, c, new Vector2(31, 14), 14), p => Color.Lerp(Color.Hex("#E89B2E"), Color.Hex("#FFE08A"), p.Y / 32f));
        cv.Fill(p => Sdf.RoundBox(p, c + new Vector2(0, 6), new Vector2(24, 2.5f), 2.5f), new Color(1, 1, 1, 0.75f));
        return cv;
    }, t => Sprite.Create(t, 32f / PinLevelParser.PinThickness, new Vector4(16, 16, 16, 16)));

    /// <summary>The ring a pin is pulled by, 0.62 units across.</summary>
    public static Sprite Knob => Cached("knob", () =>
    {
        var cv = new ArtCanvas(100, 100);
        var c = new Vector2(50, 50);
        cv.Fill(p => Sdf.Ring(p, c, 38, 20), p => Color.Lerp(Color.Hex("#E4902A"), Color.Hex("#FFE59A"), p.Y / 100f));
        cv.Fill(p => Sdf.Arc(p, c, 40, 100, 170, 5), new Color(1, 1, 1, 0.8f));
        return cv;
    }, t => Sprite.Create(t, 100f / 0.62f));

    const int JarUnder = 26;

    /// <summary>The glass jar, drawn 4.9 by 2.5 units with its floor at the pivot, over its own soft shadow.</summary>
    // the opening's largest picture: painted a band of rows a worker (each of its fills shared out and waited for on
    // its own was slower on a busy machine)
    public static Sprite Jar => Kept("jar", () => PaintedPictures.Paint(KeyPrefix + "jar", JarWidth, JarHeight,
            () => ArtCanvas.PaintInBands(JarWidth, JarHeight, DrawJar)),
        t => Sprite.Create(t, new Rect(0, 0, t.width, t.height), new Vector2(0.5f, (JarUnder + 16f) / t.height), 100f));

    const int JarWidth = 490, JarGlassHeight = 250, JarHeight = JarGlassHeight + JarUnder;

    internal static void DrawJar(ArtCanvas cv)
    {
        // a band under the glass for the shadow it drops on the sand
        const int w = JarWidth, glassH = JarGlassHeight, under = JarUnder, h = JarHeight;
        var lift = new Vector2(0, under);
        Vector2[] outer = { new(8, 8), new(w - 8, 8), new(w - 2, glassH - 10), new(2, glassH - 10) };
        for (int i = 0; i < outer.Length; i++) outer[i] += lift;
        float Body(Vector2 p) => Sdf.Polygon(p, outer) - 6f;
        cv.Shadow(p => Sdf.RoundBox(p, new Vector2(w / 2f, under + 2), new Vector2(w / 2f - 14, 7), 7), 14f, new Vector2(6, -8), new Color(0.25f, 0.18f, 0.1f, 0.42f));
        // thick glass reads clear in the middle and deeper towards its sides, as light crosses more of it there
        cv.Fill(Body, p =>
        {
            float side = MathF.Abs(p.X - w / 2f) / (w / 2f);
            return Color.Lerp(new Color(0.86f, 0.96f, 1f, 0.2f), new Color(0.62f, 0.84f, 0.95f, 0.42f), side * side);
        });
        // the heavy floor and the walls, deeper blue-green at their edges
        cv.Fill(p => Sdf.Intersect(Body(p), -(Body(p) + 14f)), p => Color.Lerp(Color.Hex("#7FB6CF"), Color.Hex("#CDEFFB"), (p.Y - under) / glassH));
        cv.Fill(p => Sdf.Intersect(Body(p), p.Y - (under + 30f)), new Color(0.72f, 0.9f, 0.98f, 0.55f));
        cv.Fill(p => MathF.Abs(Body(p)) - 1.5f, Color.Hex("#5E98B4"));
        // the rounded lip on each wall and the light caught along the glass
        cv.Fill(p => Sdf.Circle(p, outer[3] + new Vector2(5, 0), 9f), p => Color.Lerp(Color.Hex("#9CCDE2"), Color.white, Mathf.Clamp01((p.Y - h + 22) / 16f)));
        cv.Fill(p => Sdf.Circle(p, outer[2] + new Vector2(-5, 0), 9f), p => Color.Lerp(Color.Hex("#9CCDE2"), Color.white, Mathf.Clamp01((p.Y - h + 22) / 16f)));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(34, under + glassH * 0.52f), new Vector2(7, glassH * 0.3f), 7), new Color(1, 1, 1, 0.8f));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(54, under + glassH * 0.62f), new Vector2(3, glassH * 0.14f), 3), new Color(1, 1, 1, 0.55f));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(w - 30, under + glassH * 0.45f), new Vector2(4, glassH * 0.22f), 4), new Color(1, 1, 1, 0.35f));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(w / 2f, under + 19), new Vector2(w / 2f - 40, 2.5f), 2.5f), new Color(1, 1, 1, 0.6f));
    }

    /// <summary>The backdrop: a clear sky over warm sand, with a few blurred light spots.</summary>
    public static Sprite Backdrop => Kept("backdrop", () => PaintedPictures.Paint(KeyPrefix + "backdrop", BackdropWidth, BackdropHeight,
            () => ArtCanvas.PaintInBands(BackdropWidth, BackdropHeight, DrawBackdrop, Color.white)),
        t => Sprite.Create(t, new Rect(0, 0, t.width, t.height), new Vector2(0.5f, 0.5f), 20f));

    const int BackdropWidth = 216, BackdropHeight = 384;

    // a band of rows a worker, as the jar
    internal static void DrawBackdrop(ArtCanvas cv)
    {
        const int h = BackdropHeight;
        var top = Color.Hex("#5AA8E6"); var bottom = Color.Hex("#FFEBC8");
        cv.Fill(_ => -10f, p => Color.Lerp(bottom, top, p.Y / h));
        cv.Glow(new Vector2(40, 320), 90, new Color(1, 1, 1, 0.55f));
        cv.Glow(new Vector2(190, 200), 70, new Color(1, 0.95f, 1f, 0.4f));
        cv.Glow(new Vector2(60, 70), 80, new Color(1, 1, 0.95f, 0.45f));
    }

    /// <summary>A soft dot of the halftone sweep, 1 unit across.</summary>
    public static Sprite Dot => Cached("dot", () =>
    {
        var cv = new ArtCanvas(64, 64);
        cv.Fill(p => Sdf.Circle(p, new Vector2(32, 32), 30), _ => Color.white, 2f);
        return cv;
    }, t => Sprite.Create(t, 64f));
}
