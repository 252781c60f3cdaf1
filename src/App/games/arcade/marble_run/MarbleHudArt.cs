using Engine.UI;
using Engine.Art;

namespace Vantor.Games.MarbleRun;

/// <summary>The pictures of the marble run's screen, painted in code: coin, purchase icons, boost icons and the hub icon.</summary>
public static class MarbleHudArt
{
    const int S = 160;
    static readonly Dictionary<string, Sprite> s_cache = new();

    // a fresh engine (a test host's) starts without the last one's sprites
    static MarbleHudArt() => FrameHooks.Reset.Add(s_cache.Clear);

    /// <summary>One of the screen's pictures: its name, its size and how it is painted (pure: it may run on a worker).</summary>
    sealed record Picture(string Name, int Size, Action<ArtCanvas, float> Paint)
    {
        public string Key => "marble run/" + Name;

        public ArtCanvas Canvas()
        {
            var c = new ArtCanvas(Size, Size, new Color(0, 0, 0, 0));
            Paint(c, Size);
            return c;
        }
    }

    static Sprite Make(Picture picture)
    {
        if (s_cache.TryGetValue(picture.Name, out var cached) && cached) return cached;
        var texture = PaintedPictures.Texture(picture.Key, "Marble " + picture.Name, picture.Canvas);
        var sprite = Sprite.Create(texture, new Rect(0, 0, picture.Size, picture.Size), new Vector2(0.5f, 0.5f), 100f);
        s_cache[picture.Name] = sprite;
        return sprite;
    }

    /// <summary>
    /// Paints the screen's pictures not kept yet, side by side on workers, while the caller builds the rest of the game;
    /// wait for it before the screen is built (once a run; later visits find them all kept).
    /// </summary>
    public static SideWork PaintAhead()
    {
        var jobs = new List<PictureJobs.Job>();
        foreach (var p in All()) jobs.Add(new(p.Key, p.Canvas));
        // a picture or shape a part: behind a busy pool the building thread paints those no worker has started
        // instead of waiting for a worker to reach a loop queued behind other work
        var parts = new List<Action>(PictureJobs.Parts(jobs));
        parts.AddRange(s_shapes);
        return SideWork.Start(parts.ToArray());
    }

    // what the screen asks the UI pictures for (the gold counter, level row, boosts, buy cards and badges, the tap hint
    // and ripple, the chrome), painted beside the screen's own pictures
    static readonly Action[] s_shapes =
    {
        GameChrome.Prepare,
        () => UIKit.PreparePanel(24), () => UIKit.PreparePanel(26), () => UIKit.PreparePanel(50), () => UIKit.PreparePanel(55),
        () => UIKit.PreparePanel(30, false), () => UIKit.PreparePanel(32, false), () => UIKit.PreparePanel(34, false),
        () => UIArt.PrepareSoftShadow(40, 22), () => UIArt.PrepareSoftShadow(52, 14), () => UIArt.PrepareSoftShadow(85, 16),
        () => UIArt.PrepareRoundedRect(40), () => UIArt.PrepareCircle(256),
        () => UIArt.PrepareRing(256, 0.1f), () => UIArt.PrepareRing(256, 0.12f), () => UIArt.PrepareGlow(256),
    };


    static IEnumerable<Picture> All()
    {
        yield return CoinPicture; yield return MarblePicture; yield return PinPicture; yield return RoutePicture;
        yield return MergePicture; yield return SpeedPicture; yield return IncomePicture;
        yield return ArrowPicture(true); yield return ArrowPicture(false);
    }

    /// <summary>A glass marble with its swirl and a bright highlight.</summary>
    public static void Marble(ArtCanvas c, Vector2 at, float r, Color colour)
    {
        c.Shadow(p => Sdf.Circle(p, at, r), r * 0.25f, new Vector2(r * 0.08f, -r * 0.16f), new Color(0.1f, 0.15f, 0.3f, 0.35f));
        c.Fill(p => Sdf.Circle(p, at, r), p => Color.Lerp(UIKit.Darker(colour, 0.7f), Color.Lerp(colour, Color.white, 0.25f), (p.Y - at.Y + r) / (2f * r)));
        c.Fill(p => Sdf.Arc(p, at + new Vector2(r * 0.08f, -r * 0.05f), r * 0.62f, -60f, 40f, r * 0.09f), new Color(1f, 1f, 1f, 0.3f));
        c.Fill(p => Sdf.Circle(p, at + new Vector2(r * 0.12f, -r * 0.1f), r * 0.3f), new Color(1f, 1f, 1f, 0.16f));
        c.Fill(p => Sdf.Circle(p, at + new Vector2(-r * 0.35f, r * 0.38f), r * 0.22f), new Color(1f, 1f, 1f, 0.85f));
    }

    public static Sprite Coin() => Make(CoinPicture);

    static readonly Picture CoinPicture = new("Coin", 128, (c, s) =>
    {
        var m = new Vector2(s / 2f);
        c.Shadow(p => Sdf.Circle(p, m, s * 0.42f), s * 0.05f, new Vector2(0, -s * 0.03f), new Color(0.5f, 0.3f, 0f, 0.35f));
        c.Fill(p => Sdf.Circle(p, m, s * 0.42f), Color.Hex("#E89B0C"));
        c.Fill(p => Sdf.Circle(p, m + new Vector2(0, s * 0.02f), s * 0.38f), p => Color.Lerp(Color.Hex("#FFC21F"), Color.Hex("#FFE58A"), p.Y / s));
        c.Fill(p => Sdf.Ring(p, m + new Vector2(0, s * 0.02f), s * 0.28f, s * 0.03f), Color.Hex("#F0A81A"));
        c.Fill(p => Sdf.Circle(p, m + new Vector2(-s * 0.14f, s * 0.16f), s * 0.07f), new Color(1f, 1f, 1f, 0.8f));
    });

    public static Sprite MarbleIcon() => Make(MarblePicture);

    static readonly Picture MarblePicture = new("Icon Marble", S, (c, s) => Marble(c, new Vector2(s / 2f), s * 0.34f, MarbleArt.TierColours[0]));

    public static Sprite PinIcon() => Make(PinPicture);

    static readonly Picture PinPicture = new("Icon Pin", S, (c, s) =>
    {
        var post = new Vector2(s * 0.32f, s * 0.36f);
        c.Shadow(p => Sdf.Segment(p, post, new Vector2(s * 0.76f, s * 0.6f), s * 0.09f), s * 0.05f, new Vector2(0, -s * 0.04f), new Color(0.2f, 0.1f, 0.3f, 0.3f));
        c.Fill(p => Sdf.Segment(p, post, new Vector2(s * 0.76f, s * 0.6f), s * 0.09f), Color.Hex("#FF9F43"));
        c.Fill(p => Sdf.Segment(p, post + new Vector2(0, s * 0.03f), new Vector2(s * 0.74f, s * 0.64f), s * 0.035f), new Color(1f, 1f, 1f, 0.45f));
        c.Fill(p => Sdf.Circle(p, post, s * 0.14f), Color.Hex("#FFFDF7"));
        c.Fill(p => Sdf.Circle(p, post, s * 0.06f), Color.Hex("#E6DCCB"));
    });

    public static Sprite RouteIcon() => Make(RoutePicture);

    static readonly Picture RoutePicture = new("Icon Route", S, (c, s) =>
    {
        Func<Vector2, float> path = p => MathF.Min(MathF.Min(
            Sdf.Segment(p, new Vector2(s * 0.2f, s * 0.25f), new Vector2(s * 0.78f, s * 0.25f), s * 0.06f),
            Sdf.Arc(p, new Vector2(s * 0.78f, s * 0.43f), s * 0.18f, -90f, 90f, s * 0.06f)),
            Sdf.Segment(p, new Vector2(s * 0.78f, s * 0.61f), new Vector2(s * 0.3f, s * 0.61f), s * 0.06f));
        c.Shadow(path, s * 0.04f, new Vector2(0, -s * 0.03f), new Color(0.2f, 0.1f, 0.3f, 0.3f));
        c.Fill(path, Color.Hex("#FF7B5C"));
        c.Fill(p => Sdf.Polygon(p, new[] { new Vector2(s * 0.12f, s * 0.61f), new Vector2(s * 0.34f, s * 0.76f), new Vector2(s * 0.34f, s * 0.46f) }), Color.Hex("#FF7B5C"));
        Marble(c, new Vector2(s * 0.36f, s * 0.25f), s * 0.12f, MarbleArt.TierColours[1]);
    });

    public static Sprite MergeIcon() => Make(MergePicture);

    static readonly Picture MergePicture = new("Icon Merge", S, (c, s) =>
    {
        Marble(c, new Vector2(s * 0.25f, s * 0.3f), s * 0.12f, MarbleArt.TierColours[0]);
        Marble(c, new Vector2(s * 0.5f, s * 0.24f), s * 0.12f, MarbleArt.TierColours[0]);
        Marble(c, new Vector2(s * 0.75f, s * 0.3f), s * 0.12f, MarbleArt.TierColours[0]);
        Marble(c, new Vector2(s * 0.5f, s * 0.66f), s * 0.19f, MarbleArt.TierColours[1]);
        c.Fill(p => Sdf.Polygon(p, Sdf.StarPoints(new Vector2(s * 0.8f, s * 0.8f), s * 0.09f, s * 0.035f, 4)), Color.white);
    });

    public static Sprite SpeedIcon() => Make(SpeedPicture);

    static readonly Picture SpeedPicture = new("Icon Speed", S, (c, s) =>
    {
        var bolt = new[] { new Vector2(s * 0.58f, s * 0.9f), new Vector2(s * 0.28f, s * 0.46f), new Vector2(s * 0.48f, s * 0.46f), new Vector2(s * 0.4f, s * 0.1f), new Vector2(s * 0.74f, s * 0.56f), new Vector2(s * 0.54f, s * 0.56f) };
        c.Shadow(p => Sdf.Polygon(p, bolt), s * 0.04f, new Vector2(0, -s * 0.03f), new Color(0.3f, 0.2f, 0f, 0.3f));
        c.Fill(p => Sdf.Polygon(p, bolt), p => Color.Lerp(Color.Hex("#FFB020"), Color.Hex("#FFF1A0"), p.Y / s));
    });

    public static Sprite IncomeIcon() => Make(IncomePicture);

    static readonly Picture IncomePicture = new("Icon Income", S, (c, s) =>
    {
        foreach (var (x, y) in new[] { (0.34f, 0.3f), (0.62f, 0.36f), (0.46f, 0.58f) })
        {
            var m = new Vector2(s * x, s * y);
            c.Shadow(p => Sdf.Circle(p, m, s * 0.2f), s * 0.03f, new Vector2(0, -s * 0.03f), new Color(0.4f, 0.25f, 0f, 0.3f));
            c.Fill(p => Sdf.Circle(p, m, s * 0.2f), Color.Hex("#E89B0C"));
            c.Fill(p => Sdf.Circle(p, m + new Vector2(0, s * 0.015f), s * 0.17f), Color.Hex("#FFD04A"));
            c.Fill(p => Sdf.Circle(p, m + new Vector2(-s * 0.06f, s * 0.07f), s * 0.04f), new Color(1, 1, 1, 0.8f));
        }
    });

    public static Sprite Arrow(bool right) => Make(ArrowPicture(right));

    static Picture ArrowPicture(bool right) => new(right ? "Arrow Right" : "Arrow Left", 128, (c, s) =>
    {
        float k = right ? 1f : -1f;
        var m = new Vector2(s / 2f);
        var tri = new[] { m + new Vector2(k * s * 0.22f, 0), m + new Vector2(-k * s * 0.14f, s * 0.26f), m + new Vector2(-k * s * 0.14f, -s * 0.26f) };
        c.Fill(p => Sdf.Polygon(p, tri) - s * 0.05f, Color.white);
    });

    /// <summary>The hub picture: a loop of coral rails on a mint board with glass marbles of the four tiers.</summary>
    public static Sprite Icon()
    {
        const int N = 420;
        var c = new ArtCanvas(N, N);
        var centre = new Vector2(N * 0.5f);
        c.Fill(p => Sdf.RoundBox(p, centre, new Vector2(N * 0.5f), N * 0.2f), p => Color.Lerp(Color.Hex("#9EE6C8"), Color.Hex("#DDF8EC"), p.Y / N));
        Func<Vector2, float> loop = p => Sdf.Ring(p, centre + new Vector2(0, -N * 0.02f), N * 0.27f, N * 0.045f);
        c.Shadow(loop, N * 0.02f, new Vector2(N * 0.01f, -N * 0.02f), new Color(0.1f, 0.3f, 0.25f, 0.35f));
        c.Fill(loop, Color.Hex("#FF7B5C"));
        c.Fill(p => Sdf.Ring(p, centre + new Vector2(0, -N * 0.02f), N * 0.27f, N * 0.015f), Color.Hex("#FFD0BE"));
        c.Fill(p => Sdf.RoundBox(p, centre + new Vector2(N * 0.26f, N * 0.12f), new Vector2(N * 0.03f, N * 0.09f), N * 0.03f), Color.Hex("#FFFDF7"));
        float[] angles = { 110f, 200f, 290f, 20f };
        for (int i = 0; i < 4; i++)
        {
            float a = angles[i] * Mathf.Deg2Rad;
            Marble(c, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * N * 0.27f + new Vector2(0, -N * 0.02f), N * 0.075f, MarbleArt.TierColours[i]);
        }
        var coin = centre + new Vector2(0, -N * 0.02f);
        c.Shadow(p => Sdf.Circle(p, coin, N * 0.11f), N * 0.02f, new Vector2(0, -N * 0.015f), new Color(0.3f, 0.2f, 0f, 0.3f));
        c.Fill(p => Sdf.Circle(p, coin, N * 0.11f), Color.Hex("#E89B0C"));
        c.Fill(p => Sdf.Circle(p, coin + new Vector2(0, N * 0.008f), N * 0.095f), p => Color.Lerp(Color.Hex("#FFC21F"), Color.Hex("#FFE58A"), (p.Y - coin.Y) / (N * 0.2f) + 0.5f));
        c.Fill(p => Sdf.Ring(p, coin + new Vector2(0, N * 0.008f), N * 0.065f, N * 0.008f), Color.Hex("#F0A81A"));
        return Sprite.Create(c.ToTexture("Marble Run Icon"), new Rect(0, 0, N, N), new Vector2(0.5f, 0.5f), 100f);
    }
}
