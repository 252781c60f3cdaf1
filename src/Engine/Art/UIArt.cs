namespace Engine.Art;

/// <summary>
/// UI pictures drawn in code once and cached: rounded panels (nine-slice), their soft shadows, circles,
/// rings, pills, glows, gradients, stars and hearts. Shapes are white unless coloured, so an Image's colour
/// tints them; edges are anti-aliased.
/// </summary>
public static class UIArt
{
    static readonly Dictionary<string, Sprite> s_cache = new();
    // the keys made so far, read by warm-ups on other threads: what is made already is not painted ahead again
    static readonly HashSet<string> s_made = new();

    /// <summary>Forgets every shape made (tests that need a first painting again).</summary>
    internal static void Forget()
    {
        s_cache.Clear();
        lock (s_made) s_made.Clear();
    }

    static Sprite Cached(string key, Func<Sprite> make)
    {
        if (s_cache.TryGetValue(key, out var s) && s && s.texture) return s;
        // the hub, the services and every game share these pictures: they outlive the scene that asked first; only ever
        // drawn, so the window keeps its copy and the pixels go once uploaded (9 MB of them were held for the whole run)
        using (EngineAsset.BeginShared()) { s = make(); s.texture?.Apply(false, makeNoLongerReadable: true); }
        s_cache[key] = s;
        lock (s_made) s_made.Add(key);
        return s;
    }

    /// <summary>A shape's texture: from the pixels a warm-up painted ahead when it did, else painted here.</summary>
    static Texture2D Picture(string key, string name, Func<ArtCanvas> paint)
        => PaintedPictures.Contains(AheadKey(key)) ? PaintedPictures.Texture(AheadKey(key), name, paint) : paint().ToTexture(name);

    /// <summary>Paints a shape's pixels ahead of the game that shows it (pure, any thread), unless it is made already.</summary>
    static void Ahead(string key, Func<ArtCanvas> paint)
    {
        lock (s_made) if (s_made.Contains(key)) return;
        PaintedPictures.Paint(AheadKey(key), paint);
    }

    static string AheadKey(string key) => "ui/" + key;

    /// <summary>A rounded rectangle for nine-slice use: corners of <paramref name="radius"/> pixels, optional border ring.</summary>
    public static Sprite RoundedRect(int radius, int borderWidth = 0, Color? fill = null, Color? border = null)
    {
        radius = Math.Clamp(radius, 1, 256);
        var f = fill ?? Color.white; var b = border ?? Color.white;
        string key = RoundedRectKey(radius, borderWidth, f, b);
        int edge = radius + 2;
        return Cached(key, () => Sprite.Create(Picture(key, "rounded rect", () => PaintRoundedRect(radius, borderWidth, f, b)), 100f,
            new Vector4(edge, edge, edge, edge)));
    }

    /// <summary>Paints a <see cref="RoundedRect"/> ahead (pure, any thread): the game's first ask only makes its texture.</summary>
    public static void PrepareRoundedRect(int radius, int borderWidth = 0, Color? fill = null, Color? border = null)
    {
        radius = Math.Clamp(radius, 1, 256);
        var f = fill ?? Color.white; var b = border ?? Color.white;
        Ahead(RoundedRectKey(radius, borderWidth, f, b), () => PaintRoundedRect(radius, borderWidth, f, b));
    }

    static string RoundedRectKey(int radius, int borderWidth, Color f, Color b) => $"rr{radius}/{borderWidth}/{f}/{b}";

    static ArtCanvas PaintRoundedRect(int radius, int borderWidth, Color f, Color b)
    {
        int size = radius * 2 + 4;
        var cv = new ArtCanvas(size, size, f.WithAlpha(0));
        var c = new Vector2(size / 2f); var half = new Vector2(size / 2f - 1f);
        cv.Mirrored(cv =>
        {
            cv.Fill(p => Sdf.RoundBox(p, c, half, radius), f);
            if (borderWidth > 0) cv.Fill(p => MathF.Abs(Sdf.RoundBox(p, c, half, radius) + borderWidth * 0.5f) - borderWidth * 0.5f, b);
        });
        return cv;
    }

    /// <summary>
    /// The soft shadow of a rounded rectangle, nine-sliced. Draw it behind the panel with its rectangle grown by
    /// <see cref="ShadowPadding"/> on every side (and nudged down for light from above).
    /// </summary>
    public static Sprite SoftShadow(int radius, int blur)
    {
        radius = Math.Clamp(radius, 0, 256); blur = Math.Clamp(blur, 1, 128);
        string key = $"sh{radius}/{blur}";
        int edge = radius + ShadowPadding(blur) + 2;
        return Cached(key, () => Sprite.Create(Picture(key, "soft shadow", () => PaintSoftShadow(radius, blur)), 100f,
            new Vector4(edge, edge, edge, edge)));
    }

    /// <summary>Paints a <see cref="SoftShadow"/> ahead (pure, any thread).</summary>
    public static void PrepareSoftShadow(int radius, int blur)
    {
        radius = Math.Clamp(radius, 0, 256); blur = Math.Clamp(blur, 1, 128);
        Ahead($"sh{radius}/{blur}", () => PaintSoftShadow(radius, blur));
    }

    static ArtCanvas PaintSoftShadow(int radius, int blur)
    {
        int pad = ShadowPadding(blur);
        int size = (radius + pad) * 2 + 4;
        var cv = new ArtCanvas(size, size, new Color(0, 0, 0, 0));
        var c = new Vector2(size / 2f); var half = new Vector2(size / 2f - pad - 1f);
        cv.Mirrored(cv => cv.Shadow(p => Sdf.RoundBox(p, c, half, radius), blur, Vector2.Zero, Color.white));
        return cv;
    }

    /// <summary>How far a soft shadow reaches past its shape.</summary>
    public static int ShadowPadding(int blur) => blur + 2;

    /// <summary>A pill: a rounded rectangle whose ends are half circles at this height.</summary>
    public static Sprite Pill(int height = 96) => RoundedRect(Math.Max(2, height / 2));

    public static Sprite Circle(int diameter = 128)
    {
        string key = $"circle{diameter}";
        return Cached(key, () => Sprite.Create(Picture(key, "circle", () => PaintCircle(diameter)), 100f));
    }

    /// <summary>Paints a <see cref="Circle"/> ahead (pure, any thread).</summary>
    public static void PrepareCircle(int diameter = 128) => Ahead($"circle{diameter}", () => PaintCircle(diameter));

    static ArtCanvas PaintCircle(int diameter) => PaintShape(diameter, (p, c) => Sdf.Circle(p, c, diameter / 2f - 1f), symmetric: true);

    public static Sprite Ring(int diameter = 128, float thicknessFraction = 0.12f)
    {
        string key = $"ring{diameter}/{thicknessFraction}";
        return Cached(key, () => Sprite.Create(Picture(key, "ring", () => PaintRing(diameter, thicknessFraction)), 100f));
    }

    /// <summary>Paints a <see cref="Ring"/> ahead (pure, any thread).</summary>
    public static void PrepareRing(int diameter = 128, float thicknessFraction = 0.12f)
        => Ahead($"ring{diameter}/{thicknessFraction}", () => PaintRing(diameter, thicknessFraction));

    static ArtCanvas PaintRing(int diameter, float thicknessFraction)
    {
        float t = diameter * thicknessFraction;
        return PaintShape(diameter, (p, c) => Sdf.Ring(p, c, diameter / 2f - 1f - t / 2f, t), symmetric: true);
    }

    public static Sprite Star(int size = 128, float innerRatio = 0.5f)
        => Cached($"star{size}/{innerRatio}", () =>
        {
            var pts = Sdf.StarPoints(new Vector2(size / 2f, size * 0.47f), size * 0.48f, size * 0.48f * innerRatio);
            float round = size * 0.03f;
            return Shape(size, (p, _) => Sdf.Polygon(p, pts) - round, "star");
        });

    public static Sprite Heart(int size = 128)
        => Cached($"heart{size}", () =>
        {
            var pts = Sdf.HeartPoints(new Vector2(size / 2f, size / 2f), size * 0.44f);
            return Shape(size, (p, _) => Sdf.Polygon(p, pts), "heart");
        });

    /// <summary>A soft round glow, bright in the middle and fading to nothing at the edge.</summary>
    public static Sprite Glow(int size = 128, float power = 2f)
        => Cached($"glow{size}/{power}", () =>
        {
            string key = GlowKey(size, power);
            // painted ahead by a game's warm-up: made from the kept pixels
            var tex = PaintedPictures.Contains(key) ? PaintedPictures.Texture(key, "glow", () => PaintGlow(size, power))
                : PaintGlow(size, power).ToTexture("glow");
            return Sprite.Create(tex, 100f);
        });

    /// <summary>
    /// Paints a <see cref="Glow"/> ahead of the game that shows it (pure, any thread), kept for the run, so the
    /// game's first ask only makes its texture.
    /// </summary>
    public static void PrepareGlow(int size = 128, float power = 2f) => PaintedPictures.Paint(GlowKey(size, power), () => PaintGlow(size, power));

    static string GlowKey(int size, float power) => FormattableString.Invariant($"ui/glow{size}/{power}");

    static ArtCanvas PaintGlow(int size, float power)
    {
        var cv = new ArtCanvas(size, size);
        cv.Mirrored(cv => cv.Glow(new Vector2(size / 2f), size / 2f, Color.white, power));
        return cv;
    }

    /// <summary>A gradient strip from bottom to top (stretch it over any rectangle).</summary>
    public static Sprite VerticalGradient(Color bottom, Color top)
        => Cached($"vg{bottom}/{top}", () =>
        {
            var t = new Texture2D(4, 256) { name = "gradient", wrapMode = TextureWrapMode.Clamp };
            for (int y = 0; y < 256; y++)
            {
                var c = Color.Lerp(bottom, top, y / 255f);
                for (int x = 0; x < 4; x++) t.SetPixel(x, y, c);
            }
            t.Apply();
            return Sprite.Create(t, 100f);
        });

    public static Sprite HorizontalGradient(Color left, Color right)
        => Cached($"hg{left}/{right}", () =>
        {
            var t = new Texture2D(256, 4) { name = "gradient", wrapMode = TextureWrapMode.Clamp };
            for (int x = 0; x < 256; x++)
            {
                var c = Color.Lerp(left, right, x / 255f);
                for (int y = 0; y < 4; y++) t.SetPixel(x, y, c);
            }
            t.Apply();
            return Sprite.Create(t, 100f);
        });

    /// <param name="symmetric">The shape is symmetric about both middle lines: a quarter is painted and mirrored.</param>
    internal static Sprite Shape(int size, Func<Vector2, Vector2, float> sdf, string name, bool symmetric = false)
        => Sprite.Create(PaintShape(size, sdf, symmetric).ToTexture(name), 100f);

    static ArtCanvas PaintShape(int size, Func<Vector2, Vector2, float> sdf, bool symmetric)
    {
        var cv = new ArtCanvas(size, size);
        var c = new Vector2(size / 2f);
        if (symmetric) cv.Mirrored(cv => cv.Fill(p => sdf(p, c), Color.white));
        else cv.Fill(p => sdf(p, c), Color.white);
        return cv;
    }
}
