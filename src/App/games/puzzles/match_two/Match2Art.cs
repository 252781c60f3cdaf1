using Engine.Art;

namespace Match2;

/// <summary>The game's painted pictures: the wrong marks, the win and lose faces and the backdrop. Cached per run.</summary>
public static class Match2Art
{
    public static readonly Color Sky = Color.Hex("#FFC978"), Blush = Color.Hex("#FFEBC7");
    public static readonly Color BoardTop = Color.Hex("#34437F"), BoardRim = Color.Hex("#C98A4E");

    static readonly Dictionary<string, Sprite> s_cache = new();
    static Match2Art() => FrameHooks.Reset.Add(() => s_cache.Clear());

    static Sprite Cached(string key, int size, Action<ArtCanvas, float> paint)
    {
        ArtCanvas Paint()
        {
            var c = new ArtCanvas(size, size);
            paint(c, size);
            return c;
        }
        if (PaintOnly.Active) { PaintedPictures.Paint("match-two/" + key, Paint); return null!; }
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        // painted once a run; a visit's texture copies the kept pixels
        var t = PaintedPictures.Texture("match-two/" + key, "Match2 " + key, Paint);
        s = Sprite.Create(t, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f);
        s_cache[key] = s;
        return s;
    }

    /// <summary>
    /// A picture the opening does not show (a won or lost level's face): kept when the warm-up painted it, else painted
    /// on a worker once the scene is up and copied into its texture when done, so a first visit does not wait for it.
    /// </summary>
    static Sprite Later(string key, int size, Action<ArtCanvas, float> paint)
    {
        if (PaintOnly.Active || PaintedPictures.Contains("match-two/" + key)) return Cached(key, size, paint);
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        var t = PaintLater.Texture("match-two/" + key, "Match2 " + key, size, size, () =>
        {
            var c = new ArtCanvas(size, size);
            paint(c, size);
            return c;
        });
        s = Sprite.Create(t, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f);
        s_cache[key] = s;
        return s;
    }

    /// <summary>An empty mark: a pale ring waiting for a mistake.</summary>
    public static Sprite EmptyMark => Cached("mark0", 128, (c, s) =>
    {
        var m = new Vector2(s / 2f);
        c.Fill(p => Sdf.Circle(p, m, 56), new Color(1f, 1f, 1f, 0.95f));
        c.Fill(p => Sdf.Ring(p, m, 46, 8), Color.Hex("#F3C6D8"));
    });

    /// <summary>A wrong mark: a red candy disc with a white cross.</summary>
    public static Sprite WrongMark => Cached("mark1", 128, (c, s) =>
    {
        var m = new Vector2(s / 2f);
        c.Fill(p => Sdf.Circle(p, m, 56), p => Color.Lerp(Color.Hex("#E8436E"), Color.Hex("#FF7C9C"), p.Y / s));
        c.Fill(p => Sdf.Circle(p, m + new Vector2(-14, 18), 16), new Color(1, 1, 1, 0.25f));
        c.Fill(p => MathF.Min(Sdf.Segment(p, m + new Vector2(-22, -22), m + new Vector2(22, 22), 16),
            Sdf.Segment(p, m + new Vector2(-22, 22), m + new Vector2(22, -22), 16)), Color.white);
    });

    public static List<Sprite> WinFaces() => new() { Face("win0", Mood.Grin), Face("win1", Mood.StarEyes), Face("win2", Mood.Wink) };
    public static List<Sprite> LoseFaces() => new() { Face("lose0", Mood.Sad), Face("lose1", Mood.Dizzy) };

    enum Mood { Grin, StarEyes, Wink, Sad, Dizzy }

    static Sprite Face(string key, Mood mood) => Later(key, 256, (c, s) =>
    {
        var m = new Vector2(s / 2f);
        bool happy = mood is Mood.Grin or Mood.StarEyes or Mood.Wink;
        Color top = happy ? Color.Hex("#FFE27A") : Color.Hex("#BFD8FF"), bottom = happy ? Color.Hex("#FFB43F") : Color.Hex("#8FB2F0");
        c.Shadow(p => Sdf.Circle(p, m, 104), 12, new Vector2(0, -8), new Color(0.3f, 0.15f, 0.4f, 0.25f));
        c.Fill(p => Sdf.Circle(p, m, 104), p => Color.Lerp(bottom, top, p.Y / s));
        c.Fill(p => Sdf.Circle(p, m + new Vector2(-40, 52), 26), new Color(1, 1, 1, 0.35f));
        var ink = Color.Hex("#5A3B4C");
        var le = m + new Vector2(-38, 22);
        var re = m + new Vector2(38, 22);
        switch (mood)
        {
            case Mood.StarEyes:
                var sl = Sdf.StarPoints(le, 26, 12); var sr = Sdf.StarPoints(re, 26, 12);
                c.Fill(p => Sdf.Polygon(p, sl), Color.Hex("#FF5E8E"));
                c.Fill(p => Sdf.Polygon(p, sr), Color.Hex("#FF5E8E"));
                break;
            case Mood.Wink:
                c.Fill(p => Sdf.Circle(p, le, 14), ink);
                c.Fill(p => Sdf.Arc(p, re + new Vector2(0, -6), 18, 20, 160, 9), ink);
                break;
            case Mood.Dizzy:
                c.Fill(p => MathF.Min(Sdf.Segment(p, le + new Vector2(-13, -13), le + new Vector2(13, 13), 9), Sdf.Segment(p, le + new Vector2(-13, 13), le + new Vector2(13, -13), 9)), ink);
                c.Fill(p => MathF.Min(Sdf.Segment(p, re + new Vector2(-13, -13), re + new Vector2(13, 13), 9), Sdf.Segment(p, re + new Vector2(-13, 13), re + new Vector2(13, -13), 9)), ink);
                break;
            default:
                c.Fill(p => Sdf.Circle(p, le, 14), ink);
                c.Fill(p => Sdf.Circle(p, re, 14), ink);
                break;
        }
        if (happy)
        {
            // an open smile with a tongue
            var mc = m + new Vector2(0, -18);
            c.Fill(p => Sdf.Intersect(Sdf.Circle(p, mc, 50), p.Y - mc.Y + 2), Color.Hex("#7A2E45"));
            c.Fill(p => Sdf.Intersect(Sdf.Circle(p, mc + new Vector2(0, -34), 22), Sdf.Circle(p, mc, 50)), Color.Hex("#FF7F9E"));
            c.Fill(p => Sdf.Circle(p, m + new Vector2(-70, -12), 16), new Color(1f, 0.45f, 0.55f, 0.35f));
            c.Fill(p => Sdf.Circle(p, m + new Vector2(70, -12), 16), new Color(1f, 0.45f, 0.55f, 0.35f));
        }
        else
        {
            c.Fill(p => Sdf.Arc(p, m + new Vector2(0, -62), 36, 40, 140, 10), ink);
            if (mood == Mood.Sad) c.Fill(p => Sdf.Circle(p, re + new Vector2(8, -30), 9), Color.Hex("#4DA3FF"));
        }
    });

    /// <summary>The progress bar's candy fill, painted at its own size so filling crops it rather than stretching it.</summary>
    public static Sprite ProgressFill(int w, int h)
    {
        string key = $"fill{w}x{h}";
        if (PaintOnly.Active) { PaintedPictures.Paint("match-two/" + key, PaintFill); return null!; }
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        var t = PaintedPictures.Texture("match-two/" + key, "Match2 " + key, PaintFill);
        s = Sprite.Create(t, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), 100f);
        s_cache[key] = s;
        return s;

        ArtCanvas PaintFill()
        {
            var c = new ArtCanvas(w, h);
            float r = h / 2f;
            Color deep = Color.Hex("#FF5C93"), light = Color.Hex("#FF9CC0");
            c.Fill(p => Sdf.RoundBox(p, new Vector2(w / 2f, h / 2f), new Vector2(w / 2f - 1, h / 2f - 1), r - 1),
                p => Color.Lerp(deep, light, p.Y / h));
            c.Fill(p => Sdf.RoundBox(p, new Vector2(w / 2f, h * 0.7f), new Vector2(w / 2f - r, h * 0.12f), h * 0.12f), new Color(1, 1, 1, 0.35f));
            return c;
        }
    }

    /// <summary>A tall soft gradient for the ground around the board.</summary>
    public static Texture2D Backdrop()
    {
        var s = Cached("backdrop", 64, (c, size) => c.Fill(_ => -10f, p => Color.Lerp(Blush, Sky, p.Y / size)));
        return s?.texture!;
    }

    /// <summary>The progress bar's width and height on the screen, in pixels.</summary>
    public const int FillWidth = 588, FillHeight = 40;

    // every picture of the opening: the ground, the marks and the progress bar's fill; then the faces it holds ready
    static readonly Func<object?>[] s_opening =
    {
        Backdrop, () => EmptyMark, () => WrongMark, () => ProgressFill(FillWidth, FillHeight),
    };
    static readonly Func<object?>[] s_all = [.. s_opening, WinFaces, LoseFaces];

    /// <summary>Paints the opening's pictures and the faces side by side on workers, kept for the run (the hub's warm-up). Pure; cheap once kept.</summary>
    public static void Prepare() => PaintOnly.Run(s_all);

    /// <summary>Paints what the opening shows, side by side: a first visit before the warm-up leaves the faces for later.</summary>
    public static void PrepareOpening() => PaintOnly.Run(s_opening);

    /// <summary>The same a picture a part.</summary>
    public static IEnumerable<Action> OpeningParts()
    {
        foreach (var picture in s_opening) yield return () => PaintOnly.Run(new[] { picture });
    }
}
