using Engine.Art;

namespace Vantor.Games.PaintBall;

/// <summary>
/// The pictures the materials wear, drawn in code. Materials stay white and the pictures carry the look, so a
/// material's colour is free to tint it (the paint on the plain ball, the transition colour of a skin change).
/// </summary>
public static class ColorBallTextures
{
    static readonly Dictionary<string, Texture2D> s_cache = new();

    static ColorBallTextures() => FrameHooks.Reset.Add(() => s_cache.Clear());

    /// <summary>A picture the materials wear: its name, size and colour at each point (u, v in 0..1).</summary>
    public sealed record Face(string Name, int W, int H, Func<float, float, Color> Paint)
    {
        /// <summary>The picture's pixels, rows bottom to top (pure: any thread).</summary>
        public Color32[] Pixels()
        {
            var px = new Color32[W * H];
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++)
                    px[y * W + x] = Paint((x + 0.5f) / W, (y + 0.5f) / H);
            return px;
        }

        /// <summary>Paints the picture into the run's store unless it is kept already (pure: any thread).</summary>
        public void Keep() => PaintedPictures.Paint(Key, W, H, Pixels);

        /// <summary>A copy of the kept pixels, painted and kept first if need be (pure: any thread).</summary>
        public Color32[] KeptPixels() => PaintedPictures.Paint(Key, W, H, Pixels).CopyPixels();

        internal string Key => "color ball/" + Name;
    }

    /// <summary>The texture of <paramref name="face"/> for this visit: painted once in the run, a later visit copies the kept pixels.</summary>
    public static Texture2D Make(Face face)
    {
        // workers may ask side by side, so the visit's list is shared under a lock
        lock (s_cache) if (s_cache.TryGetValue(face.Name, out var known) && known) return known;
        var t = PaintedPictures.Paint(face.Key, face.W, face.H, face.Pixels).ToTexture(face.Name);
        lock (s_cache)
        {
            if (s_cache.TryGetValue(face.Name, out var first) && first) return first;
            s_cache[face.Name] = t;
        }
        return t;
    }

    /// <summary>0 at a face's centre rising to 1 at its rounded rim.</summary>
    static float Rim(float u, float v)
    {
        float d = Engine.Art.Sdf.RoundBox(new Vector2(u - 0.5f, v - 0.5f), Vector2.Zero, new Vector2(0.36f, 0.36f), 0.14f);
        return Mathf.Clamp01(d / 0.14f + 1f);
    }

    /// <summary>A tile's face: white with a soft raised centre, so the paint looks glossy and rounded.</summary>
    public static Texture2D TileFace() => Make(Tile);

    public static readonly Face Tile = new("Paint Tile Face", 64, 64, (u, v) =>
    {
        float r = Rim(u, v);
        return Color.Lerp(Color.white, new Color(0.86f, 0.85f, 0.9f), r * r);
    });

    /// <summary>A block's face: its colour, lighter in the middle and with a deeper rim.</summary>
    public static Texture2D BlockFace(string name, Color color, Color? stripe = null, bool dots = false) => Make(Block(name, color, stripe, dots));

    public static Face Block(string name, Color color, Color? stripe = null, bool dots = false) => new("Block " + name, 64, 64, (u, v) =>
    {
        var c = color;
        if (stripe is { } s && Mathf.Repeat((u + v) * 3f, 1f) < 0.32f) c = Color.Lerp(c, s, 0.55f);
        if (dots && DotAt(u * 3f, v * 3f, 0.16f)) c = Color.Lerp(c, Color.white, 0.75f);
        float r = Rim(u, v);
        return Color.Lerp(Color.Lerp(c, Color.white, 0.22f), c * 0.86f, r * r);
    });

    static bool DotAt(float x, float y, float radius)
    {
        float fx = Mathf.Repeat(x, 1f) - 0.5f, fy = Mathf.Repeat(y, 1f) - 0.5f;
        return fx * fx + fy * fy < radius * radius;
    }

    /// <summary>The plain pearl ball: near white, so the paint colour tints it cleanly.</summary>
    public static readonly Face Pearl = new("Ball Pearl", 64, 32, (u, v) => Color.Lerp(new Color(0.9f, 0.9f, 0.94f), Color.white, v));

    // the faces' colours read once, not for each of their thousands of pixels (the balls are painted as a first visit opens)
    static readonly Color s_candyPink = Color.Hex("#FF78AE"), s_candyWhite = Color.Hex("#FFF3F8");
    static readonly Color s_marbleLow = Color.Hex("#5EBBFF"), s_marbleHigh = Color.Hex("#9EE3FF");
    static readonly Color[] s_beachSegments = { Color.Hex("#FF6F7D"), Color.white, Color.Hex("#FFD25E"), Color.white, Color.Hex("#52C7FF"), Color.white };
    static readonly Color s_galaxyLow = Color.Hex("#5B3FD1"), s_galaxyHigh = Color.Hex("#C46BE8");

    /// <summary>Pink and white candy swirl.</summary>
    public static readonly Face Candy = new("Ball Candy", 128, 64, (u, v) =>
        Mathf.Repeat(u * 6f + v * 2.5f, 1f) < 0.5f ? s_candyPink : s_candyWhite);

    /// <summary>A sky-blue glass marble with white streaks.</summary>
    public static readonly Face Marble = new("Ball Marble", 128, 64, (u, v) =>
    {
        float swirl = MathF.Sin(u * MathF.PI * 6f + MathF.Sin(v * MathF.PI * 3f) * 2.2f);
        var c = Color.Lerp(s_marbleLow, s_marbleHigh, v);
        return swirl > 0.72f ? Color.Lerp(c, Color.white, 0.85f) : c;
    });

    /// <summary>A beach ball: six bright segments with white caps.</summary>
    public static readonly Face Beach = new("Ball Beach", 128, 64, (u, v) =>
    {
        if (v < 0.1f || v > 0.9f) return Color.white;
        return s_beachSegments[Math.Clamp((int)(u * 6f), 0, 5)];
    });

    /// <summary>A deep violet night with little stars.</summary>
    public static readonly Face Galaxy = new("Ball Galaxy", 128, 64, (u, v) =>
    {
        var c = Color.Lerp(s_galaxyLow, s_galaxyHigh, v);
        return DotAt(u * 12f + (int)(v * 6f) * 0.37f, v * 6f, 0.12f) ? Color.Lerp(c, Color.white, 0.9f) : c;
    });
}
