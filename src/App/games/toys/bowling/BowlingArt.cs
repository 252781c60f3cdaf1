using Vantor.Kit;
using Engine.Art;

namespace GameBowling;

/// <summary>Pictures and shapes of the lane, painted in code: the maple lane, the pins, the ball looks and the icon.</summary>
public static class BowlingArt
{
    /// <summary>One ball look: its name, colours, a pattern and the adverts it takes.</summary>
    public readonly record struct BallLook(string Name, Color A, Color B, int Pattern, int Ads);

    public static readonly BallLook[] Looks =
    {
        new("Bubblegum", Color.Hex("#FF7EB3"), Color.Hex("#FFD1E3"), 0, 0),
        new("Ocean", Color.Hex("#3D8BFF"), Color.Hex("#9FE3FF"), 1, 0),
        new("Galaxy", Color.Hex("#5B3FC4"), Color.Hex("#FFE28A"), 2, 1),
        new("Melon", Color.Hex("#35C46A"), Color.Hex("#C9F7A8"), 3, 2),
        new("Sunset", Color.Hex("#FF8A3D"), Color.Hex("#FFE06B"), 1, 3),
    };

    /// <summary>
    /// The picture round a ball: swirls, stripes or stars, with three finger holes on top. The ball on the lane wears
    /// the first look as the game opens; the others are seen only once chosen, so a cold visit paints them behind it.
    /// </summary>
    public static Texture2D BallTexture(BallLook look) => look == Looks[0]
        ? Ball(look).Keep().ToTexture("Ball " + look.Name)
        : Ball(look).KeepLater("Ball " + look.Name);

    static string BallKey(BallLook look) => "Bowling Ball " + look.Name;
    static string BallIconKey(BallLook look) => "Bowling Ball Icon " + look.Name;
    const string LaneKey = "Bowling Lane", PinKey = "Bowling Pin Bands";

    /// <summary>
    /// Paints side by side on workers the lane's pictures not kept from an earlier visit (the lane, the pins' bands,
    /// every ball and its button), so the first opening waits for the slowest of them instead of their sum.
    /// </summary>
    public static void PaintAhead() => PictureJobs.PaintMissing(Jobs());

    /// <summary>
    /// The painting of each picture the opening shows that the run has not kept yet, one part a picture (pure), for a
    /// build: the lane first, the largest.
    /// </summary>
    public static Action[] PaintParts() => PictureJobs.Parts(Jobs(openingOnly: true));

    static List<PictureJobs.Job> Jobs(bool openingOnly = false)
    {
        var jobs = new List<PictureJobs.Job>(2 + 2 * Looks.Length) { LanePicture, PinPicture };
        for (int i = 0; i < Looks.Length; i++)
        {
            if (i == 0 || !openingOnly) jobs.Add(Ball(Looks[i]));
            jobs.Add(BallIconPicture(Looks[i]));
        }
        return jobs;
    }

    static PictureJobs.Job Ball(BallLook look) => PictureJobs.Job.InBands(BallKey(look), 256, 128, c => PaintBall(c, look), look.A);
    static PictureJobs.Job BallIconPicture(BallLook look) => PictureJobs.Job.InBands(BallIconKey(look), 200, 200, c => PaintBallIcon(c, look), new Color(1, 1, 1, 0));
    static readonly PictureJobs.Job LanePicture = PictureJobs.Job.InBands(LaneKey, 128, 512, PaintLane, Color.white);
    static readonly Color PinWhite = Color.Hex("#FFFDF8");
    static readonly PictureJobs.Job PinPicture = PictureJobs.Job.InBands(PinKey, 8, 128, PaintPinBands, PinWhite);

    // every picture here is painted once a run; a later visit makes its texture from the kept pixels
    static void PaintBall(ArtCanvas c, BallLook look)
    {
        const int W = 256, H = 128;
        c.Fill(_ => -1f, p =>
        {
            float u = p.X / W, v = p.Y / H;
            float k = look.Pattern switch
            {
                0 => MathF.Sin((u * 3f + v * 2f + Mathf.PerlinNoise(u * 4f, v * 4f) * 1.5f) * MathF.PI * 2f) * 0.5f + 0.5f,
                1 => Mathf.PerlinNoise(u * 8f, v * 5f),
                2 => MathF.Pow(Mathf.PerlinNoise(u * 30f, v * 16f), 6f) * 3f,
                _ => MathF.Abs(MathF.Sin(u * MathF.PI * 8f)) > 0.8f ? 1f : 0f,
            };
            return Color.Lerp(look.A, look.B, Math.Clamp(k, 0f, 1f));
        });
        // finger holes near the top pole
        foreach (var (x, y) in new[] { (0.47f, 0.82f), (0.53f, 0.82f), (0.5f, 0.72f) })
            c.Fill(p => Sdf.Circle(p, new Vector2(x * W, y * H), H * 0.045f), Color.Hex("#2B2838"));
    }

    public static Sprite BallIcon(BallLook look)
    {
        const int S = 200;
        return Sprite.Create(BallIconPicture(look).Keep().ToTexture("Ball Icon " + look.Name), new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
    }

    static void PaintBallIcon(ArtCanvas c, BallLook look)
    {
        const int S = 200;
        var centre = new Vector2(S * 0.5f);
        c.Shadow(p => Sdf.Circle(p, centre, S * 0.4f), S * 0.04f, new Vector2(0, -S * 0.03f), new Color(0.3f, 0.1f, 0.3f, 0.3f));
        c.Fill(p => Sdf.Circle(p, centre, S * 0.4f), p =>
        {
            float k = Mathf.PerlinNoise(p.X * 0.03f + look.Pattern, p.Y * 0.03f);
            return Color.Lerp(look.A, look.B, k * 0.8f);
        });
        c.Fill(p => Sdf.Circle(p, centre + new Vector2(-S * 0.14f, S * 0.14f), S * 0.1f), new Color(1, 1, 1, 0.45f));
        foreach (var o in new[] { new Vector2(-0.06f, 0.12f), new Vector2(0.06f, 0.12f), new Vector2(0f, 0.02f) })
            c.Fill(p => Sdf.Circle(p, centre + o * S, S * 0.035f), Color.Hex("#2B2838"));
    }

    /// <summary>Light maple boards running down the lane, with the arrows players aim by.</summary>
    public static Texture2D Lane() => LanePicture.Keep().ToTexture("Lane Maple");

    static void PaintLane(ArtCanvas c)
    {
        const int W = 128, H = 512;
        // colours read once, not for every pixel
        Color light = Color.Hex("#F4D3A6"), dark = Color.Hex("#E7B57E");
        c.Fill(_ => -1f, p =>
        {
            int board = (int)(p.X / (W / 13f));
            float n = Mathf.PerlinNoise(board * 3.1f, p.Y * 0.01f) * 0.12f + Mathf.PerlinNoise(p.X * 0.2f, p.Y * 0.05f) * 0.05f;
            float seam = (p.X % (W / 13f)) < 0.8f ? 0.1f : 0f;
            var wood = Color.Lerp(light, dark, n * 3f + (board % 2) * 0.08f);
            return new Color(wood.r - seam, wood.g - seam, wood.b - seam, 1f);
        });
        for (int i = -2; i <= 2; i++)
        {
            var tip = new Vector2(W * 0.5f + i * W * 0.15f, H * 0.22f + MathF.Abs(i) * -H * 0.025f);
            var pts = new[] { tip + new Vector2(0, 10), tip + new Vector2(-6, -6), tip + new Vector2(6, -6) };
            c.Fill(p => Sdf.Polygon(p, pts), Color.Hex("#FF6F91"));
        }
    }

    /// <summary>A pin: turned like the real thing, white with two red bands at the neck.</summary>
    public static Mesh PinMesh(float height)
    {
        // radius along the height, as fractions of the height
        float[] profile = { 0.10f, 0.13f, 0.155f, 0.16f, 0.15f, 0.12f, 0.08f, 0.065f, 0.075f, 0.085f, 0.075f, 0.0f };
        var b = new MeshBuilder();
        int rings = profile.Length - 1;
        b.Grid(24, rings * 3, (u, v) =>
        {
            float f = v * rings;
            int i = Math.Min(rings - 1, (int)f);
            float t = f - i;
            float r = Mathf.Lerp(profile[i], profile[i + 1], Mathf.SmoothStep(0f, 1f, t)) * height;
            if (v >= 0.999f) r = 0f;
            float a = u * MathF.PI * 2f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            float slope = (profile[i + 1] - profile[i]) * rings;
            var n = Vector3.Normalize(dir - new Vector3(0f, slope, 0f) + (v > 0.95f ? Vector3.UnitY * 2f : Vector3.Zero));
            return (dir * r + new Vector3(0f, v * height, 0f), n);
        });
        return b.ToMesh("Pin");
    }

    public static Texture2D PinTexture() => PinPicture.Keep().ToTexture("Pin Bands");

    static void PaintPinBands(ArtCanvas c)
    {
        c.Fill(p => MathF.Abs(p.Y - 128 * 0.62f) - 3.5f, Color.Hex("#FF4D6D"));
        c.Fill(p => MathF.Abs(p.Y - 128 * 0.69f) - 2.5f, Color.Hex("#FF4D6D"));
    }

    public static Sprite Icon()
    {
        const int S = 420;
        var c = new ArtCanvas(S, S);
        var centre = new Vector2(S * 0.5f);
        Color tileLow = Color.Hex("#FFE1C7"), tileHigh = Color.Hex("#E2D6FF"), laneLow = Color.Hex("#E7B57E"), laneHigh = Color.Hex("#F8DDB5");
        Color ballLow = Color.Hex("#FF5C9A"), ballHigh = Color.Hex("#FFB3D0");
        c.Fill(p => Sdf.RoundBox(p, centre, new Vector2(S * 0.5f), S * 0.2f), p => Color.Lerp(tileLow, tileHigh, p.Y / S));
        var lane = new[] { new Vector2(S * 0.3f, S * 0.05f), new Vector2(S * 0.7f, S * 0.05f), new Vector2(S * 0.58f, S * 0.9f), new Vector2(S * 0.42f, S * 0.9f) };
        c.Fill(p => Sdf.Polygon(p, lane), p => Color.Lerp(laneLow, laneHigh, p.Y / S));
        float[] xs = { 0.5f, 0.44f, 0.56f, 0.38f, 0.5f, 0.62f };
        float[] ys = { 0.56f, 0.64f, 0.64f, 0.72f, 0.72f, 0.72f };
        for (int i = xs.Length - 1; i >= 0; i--)
        {
            var pc = new Vector2(xs[i] * S, ys[i] * S);
            c.Shadow(p => Sdf.RoundBox(p, pc, new Vector2(S * 0.028f, S * 0.07f), S * 0.028f), S * 0.01f, new Vector2(S * 0.01f, -S * 0.01f), new Color(0, 0, 0, 0.25f));
            c.Fill(p => Sdf.RoundBox(p, pc, new Vector2(S * 0.028f, S * 0.07f), S * 0.028f), Color.white);
            c.Fill(p => Sdf.RoundBox(p, pc + new Vector2(0, S * 0.035f), new Vector2(S * 0.029f, S * 0.008f), 0f), Color.Hex("#FF4D6D"));
        }
        var ball = new Vector2(S * 0.5f, S * 0.25f);
        c.Shadow(p => Sdf.Circle(p, ball, S * 0.12f), S * 0.02f, new Vector2(S * 0.02f, -S * 0.02f), new Color(0.2f, 0, 0.2f, 0.3f));
        c.Fill(p => Sdf.Circle(p, ball, S * 0.12f), p => Color.Lerp(ballLow, ballHigh, (p.Y - S * 0.13f) / (S * 0.24f)));
        foreach (var o in new[] { new Vector2(-0.03f, 0.05f), new Vector2(0.03f, 0.05f), new Vector2(0f, 0.0f) })
            c.Fill(p => Sdf.Circle(p, ball + o * S, S * 0.016f), Color.Hex("#2B2838"));
        return Sprite.Create(c.ToTexture("Bowling Icon"), new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
    }
}
