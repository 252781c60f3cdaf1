using Engine.Art;

namespace Vantor.FidgetCube;

/// <summary>Pictures of the fidget cube painted in code: the hub icon, the skin buttons, the backdrop and the ball's stripes.</summary>
public static class FidgetCubeArt
{
    static Sprite? s_icon;
    static readonly Dictionary<int, Sprite> s_thumbs = new();
    // a fresh engine (a test host's) starts without the last one's pictures
    static FidgetCubeArt() => FrameHooks.Reset.Add(s_thumbs.Clear);

    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        const int S = 420;
        var c = new ArtCanvas(S, S);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f), p => Color.Lerp(Color.Hex("#FFD6E8"), Color.Hex("#DCEBFF"), p.Y / S));
        c.Glow(new Vector2(S * 0.5f, S * 0.6f), S * 0.5f, new Color(1f, 1f, 1f, 0.35f));
        PaintCube(c, new Vector2(S * 0.5f, S * 0.47f), 128f, FidgetCubeLooks.Skins[0].body);
        s_icon = Sprite.Create(c.ToTexture("Fidget Cube Icon"), 100f);
        return s_icon;
    }

    public static Sprite Thumb(int skin)
    {
        if (s_thumbs.TryGetValue(skin, out var known) && known.IsAlive()) return known;
        return s_thumbs[skin] = Sprite.Create(PaintedPictures.Texture(ThumbKey(skin), "Fidget Cube Skin " + skin, () => PaintThumb(skin)), 100f);
    }

    /// <summary>
    /// Shapes and paints on workers, a mesh or a picture a part, what the cube shows and the run has not made yet
    /// (meshes first, which the build asks for first, then the skin pictures), while the caller builds the scene; join
    /// it before the build ends. The build's own ask for a mesh waits for a part under way or shapes it itself. Once
    /// all is kept (the hub's warm-up) nothing is handed to a worker. The sounds, heard only once a control is touched,
    /// are made just after the opening.
    /// </summary>
    public static SideWork MakeAhead()
    {
        var parts = new List<Action>(FidgetCubeMeshes.ShapeParts());
        parts.AddRange(PictureJobs.Parts(ThumbJobs()));
        return SideWork.Start(parts.ToArray());
    }

    /// <summary>What the cube's opening shows and plays, made ahead and kept (the hub's warm-up; any thread).</summary>
    public static void Prepare() => Parallel.Invoke(() => PictureJobs.PaintMissing(ThumbJobs()), () => StripesPicture(),
        FidgetCubeMeshes.ShapeAll, FidgetCubeSounds.KeepAhead);

    static PictureJobs.Job[] ThumbJobs()
    {
        var jobs = new PictureJobs.Job[FidgetCubeLooks.Skins.Length];
        for (int i = 0; i < jobs.Length; i++) { int skin = i; jobs[i] = new(ThumbKey(skin), () => PaintThumb(skin)); }
        return jobs;
    }

    /// <summary>Every skin's button picture (painted here when <see cref="MakeAhead"/> has not).</summary>
    public static Sprite[] Thumbs(int count)
    {
        var thumbs = new Sprite[count];
        for (int i = 0; i < count; i++) thumbs[i] = Thumb(i);
        return thumbs;
    }

    static string ThumbKey(int skin) => "fidget cube/skin " + skin;

    static ArtCanvas PaintThumb(int skin)
    {
        var c = new ArtCanvas(160, 160);
        PaintCube(c, new Vector2(80f, 76f), 52f, FidgetCubeLooks.Skins[skin].body);
        return c;
    }

    /// <summary>A cube seen from above a corner: top, left and right faces, each with its inset plate and a control.</summary>
    static void PaintCube(ArtCanvas c, Vector2 centre, float edge, Color body)
    {
        var t = centre + new Vector2(0f, edge);
        var ul = centre + new Vector2(-0.87f * edge, 0.5f * edge);
        var ur = centre + new Vector2(0.87f * edge, 0.5f * edge);
        var ll = centre + new Vector2(-0.87f * edge, -0.5f * edge);
        var lr = centre + new Vector2(0.87f * edge, -0.5f * edge);
        var b = centre + new Vector2(0f, -edge);
        var topFace = new[] { ul, t, ur, centre };
        var leftFace = new[] { ul, centre, b, ll };
        var rightFace = new[] { centre, ur, lr, b };
        var all = new[] { t, ur, lr, b, ll, ul };
        c.Shadow(p => Sdf.Polygon(p, all) - edge * 0.08f, edge * 0.12f, new Vector2(edge * 0.06f, -edge * 0.12f), new Color(0.3f, 0.15f, 0.35f, 0.35f));
        void Paint(Vector2[] quad, float light)
        {
            var col = new Color(body.r * light, body.g * light, body.b * light, 1f);
            c.Fill(p => Sdf.Polygon(p, quad) - edge * 0.06f, col);
        }
        Paint(topFace, 1.08f);
        Paint(leftFace, 0.93f);
        Paint(rightFace, 0.8f);
        void Dot(Vector2[] quad, float u, float v, float r, Color col)
        {
            var p0 = quad[0] + (quad[1] - quad[0]) * u + (quad[3] - quad[0]) * v;
            c.Fill(p => Sdf.Circle(p, p0, r + edge * 0.02f), new Color(0.25f, 0.15f, 0.3f, 0.18f));
            c.Fill(p => Sdf.Circle(p, p0, r), col);
        }
        for (int i = 0; i < 3; i++) Dot(leftFace, 0.24f + 0.26f * i, 0.32f, edge * 0.085f, FidgetCubeLooks.ButtonColours[i]);
        Dot(leftFace, 0.5f, 0.72f, edge * 0.08f, FidgetCubeLooks.Knob);
        Dot(rightFace, 0.5f, 0.33f, edge * 0.15f, FidgetCubeLooks.Dial);
        Dot(rightFace, 0.5f, 0.75f, edge * 0.09f, Color.white);
        Dot(topFace, 0.3f, 0.3f, edge * 0.13f, FidgetCubeLooks.Disc);
        Dot(topFace, 0.72f, 0.72f, edge * 0.12f, FidgetCubeLooks.GearColour);
    }

    /// <summary>Candy stripes around the ball, so its spin shows.</summary>
    public static Texture2D BallStripes()
    {
        var tex = StripesPicture().ToTexture("Fidget Ball");
        tex.wrapMode = TextureWrapMode.Repeat;
        return tex;
    }

    const int StripesWidth = 128, StripesHeight = 64;

    static PaintedPictures.Picture StripesPicture()
        => PaintedPictures.Paint("fidget cube/ball stripes", StripesWidth, StripesHeight, PaintBallStripes);

    static Color32[] PaintBallStripes()
    {
        const int w = StripesWidth, h = StripesHeight;
        var px = new Color32[w * h];
        var colours = new[] { Color.Hex("#FF6F9F"), Color.white, Color.Hex("#5CC8FF"), Color.white, Color.Hex("#FFC94D"), Color.white };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var col = colours[x * colours.Length / w];
                if (y < 6 || y >= h - 6) col = Color.white;
                px[y * w + x] = col;
            }
        return px;
    }
}
