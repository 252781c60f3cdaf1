using Vantor.Kit;
using Engine.Art;

namespace Vantor;

/// <summary>
/// Pictures of the pool table, painted in code once per run: the numbered balls (solids and stripes), the
/// cue ball, the cloth and wood grain the looks tint, the look buttons and the hub icon.
/// </summary>
public static class BilliardsArt
{
    /// <summary>Colours of balls 1 to 8; 9 to 15 are the stripes of 1 to 7.</summary>
    public static readonly Color[] BallColours =
    {
        Color.Hex("#FFC93C"), Color.Hex("#3D7BFF"), Color.Hex("#FF4D5E"), Color.Hex("#8E5CFF"),
        Color.Hex("#FF8A3D"), Color.Hex("#22B573"), Color.Hex("#B8325A"), Color.Hex("#2B2838"),
    };

    static readonly Dictionary<int, Texture2D> s_balls = new();
    static Texture2D? s_felt, s_wood;
    static readonly Color Ivory = Color.Hex("#FFF9EE");

    static BilliardsArt() => FrameHooks.Reset.Add(Forget);

    /// <summary>Body colour of a ball; 0 is the cue ball.</summary>
    public static Color ColourOf(int number) => number switch
    {
        <= 0 => Ivory,
        <= 8 => BallColours[number - 1],
        _ => BallColours[(number - 9) % 7],
    };

    /// <summary>
    /// The picture wrapped round ball <paramref name="number"/> (0 = the cue ball): twice as wide as tall, as
    /// the sphere's longitude and latitude, with the number on a white spot facing back and front.
    /// </summary>
    public static Texture2D Ball(int number)
    {
        if (s_balls.TryGetValue(number, out var cached)) return cached;
        // painted once a run; a later visit makes its texture from the kept pixels
        return s_balls[number] = PaintedPictures.Paint(BallKey(number), BallWidth, BallHeight, () => PaintBall(number))
            .ToTexture(number == 0 ? "Cue Ball" : "Ball " + number);
    }

    static string BallKey(int number) => "Billiards Ball " + number;
    const int BallWidth = 256, BallHeight = 128;

    /// <summary>
    /// Paints side by side on workers the table's pictures not kept from an earlier visit (balls, cloth, wood, floor,
    /// the look buttons), so the first opening waits for the slowest of them instead of their sum.
    /// </summary>
    public static void PaintAhead(TableLook[] looks)
    {
        var parts = PaintParts(looks);
        if (parts.Length > 0) Parallel.Invoke(parts);
    }

    /// <summary>The painting of each of the table's pictures not kept yet, one part a picture, for a build (pure).</summary>
    public static Action[] PaintParts(TableLook[] looks)
    {
        // arrays walked in loops: a query or a list's range over these value types is compiled at the first visit
        var jobs = new List<PictureJobs.Job> { new(FeltKey, PaintFelt), new(WoodKey, PaintWood) };
        foreach (var look in looks) jobs.Add(new(LookKey(look), () => PaintLookThumb(look)));
        foreach (var floor in BilliardsStage.FloorPictures()) jobs.Add(floor);
        var parts = new List<Action>(PictureJobs.Parts(jobs));
        for (int n = 0; n < 16; n++)
        {
            int number = n;
            if (!PaintedPictures.Contains(BallKey(number))) parts.Add(() => PaintedPictures.Paint(BallKey(number), BallWidth, BallHeight, () => PaintBall(number)));
        }
        return parts.ToArray();
    }

    /// <summary>
    /// Paints every picture the table opens with, shapes the table and makes its sounds, side by side (pure; the hub
    /// warms the toy with it, and a visit before that runs it beside its build).
    /// </summary>
    public static void Prepare() => Parallel.Invoke(() => PaintAhead(TableLook.All), BilliardsTable.PrepareModel, BilliardsSounds.KeepAhead);

    // pure: the numbers are printed from the font's atlas, which is only read
    static Color32[] PaintBall(int number)
    {
        const int W = BallWidth, H = BallHeight;
        // a band of rows at a time: the same pixels as a whole canvas, without its half a megabyte of garbage per ball
        var px = ArtCanvas.PaintInBands(W, H, c => BallCloth(c, number), ClothBase(number));
        if (number > 0)
        {
            var spots = BallSpots;
            var ink = Color.Hex("#2B2838");
            string label = number.ToString();
            float h = H * (label.Length > 1 ? 0.15f : 0.17f);
            GlyphStamp.Print(px, W, H, label, spots[0], h, ink);
            GlyphStamp.Print(px, W, H, label, new Vector2(W * 0.02f, H * 0.5f), h, ink);
            GlyphStamp.Print(px, W, H, label, new Vector2(W * 0.98f, H * 0.5f), h, ink);
            // the back spot is split by the seam: print it whole on each side and let each half show
            GlyphStamp.Print(px, W, H, label, new Vector2(0f, H * 0.5f), h, ink);
            GlyphStamp.Print(px, W, H, label, new Vector2(W, H * 0.5f), h, ink);
        }
        return px;
    }

    static readonly Vector2[] BallSpots = { new(256 * 0.5f, 128 * 0.5f), new(0f, 128 * 0.5f), new(256, 128 * 0.5f) };

    // the cloth under a stripe or the spots: ivory for the cue ball and the stripes, the ball's colour for a solid
    static Color ClothBase(int number) => number == 0 || number > 8 ? Ivory : ColourOf(number);

    static void BallCloth(ArtCanvas c, int number)
    {
        const int H = 128;
        var colour = ColourOf(number);
        bool stripe = number > 8;
        if (stripe) c.Fill(p => MathF.Abs(p.Y - H * 0.5f) - H * 0.19f, colour);
        if (number > 0)
            foreach (var s in BallSpots) c.Fill(p => Sdf.Circle(p, s, H * 0.15f), Ivory);
        else
            foreach (var s in BallSpots) c.Fill(p => Sdf.Circle(p, s, H * 0.035f), Color.Hex("#FF8FB1"));
    }

    /// <summary>Cloth: a soft nap with a lighter middle, near white so each look tints it.</summary>
    public static Texture2D Felt()
    {
        if (s_felt is not null) return s_felt;
        return s_felt = PaintedPictures.Texture(FeltKey, "Pool Felt", PaintFelt);
    }

    const string FeltKey = "Billiards Felt", WoodKey = "Billiards Wood";

    static ArtCanvas PaintFelt()
    {
        const int W = 128, H = 256;
        var c = new ArtCanvas(W, H, Color.white);
        c.Fill(_ => -1f, p =>
        {
            var uv = new Vector2(p.X / W - 0.5f, p.Y / H - 0.5f);
            float vignette = 1f - 0.28f * MathF.Min(1f, (uv.X * uv.X * 2.2f + uv.Y * uv.Y * 2.2f));
            float nap = (Mathf.PerlinNoise(p.X * 0.21f, p.Y * 0.21f) - 0.5f) * 0.07f + (Mathf.PerlinNoise(p.X * 0.9f, p.Y * 0.9f) - 0.5f) * 0.04f;
            float k = Math.Clamp(vignette + nap, 0f, 1f);
            return new Color(k, k, k, 1f);
        });
        return c;
    }

    /// <summary>Wood grain, light so each look's stain shows through.</summary>
    public static Texture2D Wood()
    {
        if (s_wood is not null) return s_wood;
        return s_wood = PaintedPictures.Texture(WoodKey, "Pool Wood", PaintWood);
    }

    static ArtCanvas PaintWood()
    {
        const int W = 256, H = 64;
        var c = new ArtCanvas(W, H, Color.white);
        c.Fill(_ => -1f, p =>
        {
            float n = Mathf.PerlinNoise(p.X * 0.012f, p.Y * 0.09f);
            float rings = MathF.Sin((p.Y * 0.16f + n * 7f) * MathF.PI) * 0.5f + 0.5f;
            float k = 0.8f + 0.16f * rings + (Mathf.PerlinNoise(p.X * 0.3f, p.Y * 0.6f) - 0.5f) * 0.08f;
            return new Color(k, k * 0.97f, k * 0.94f, 1f);
        });
        return c;
    }

    /// <summary>The button picture of a look: a round patch of its cloth in a ring of its wood.</summary>
    public static Sprite LookThumb(TableLook look)
    {
        const int S = 160;
        var tex = PaintedPictures.Texture(LookKey(look), "Look " + look.Name, () => PaintLookThumb(look));
        return Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
    }

    static string LookKey(TableLook look) => "Billiards Look " + look.Name;

    static ArtCanvas PaintLookThumb(TableLook look)
    {
        const int S = 160;
        var c = new ArtCanvas(S, S);
        var centre = new Vector2(S * 0.5f);
        c.Shadow(p => Sdf.Circle(p, centre, S * 0.42f), S * 0.04f, new Vector2(0, -S * 0.03f), new Color(0.2f, 0.1f, 0.25f, 0.3f));
        c.Fill(p => Sdf.Circle(p, centre, S * 0.44f), p => Color.Lerp(look.Wood * 0.85f, look.Wood, p.Y / S) with { a = 1f });
        c.Fill(p => Sdf.Circle(p, centre, S * 0.32f), p => Color.Lerp(look.Felt * 0.82f, look.Felt, p.Y / S) with { a = 1f });
        c.Fill(p => Sdf.Circle(p, centre + new Vector2(S * 0.06f, S * 0.04f), S * 0.08f), Ivory);
        c.Fill(p => Sdf.Circle(p, centre + new Vector2(-S * 0.09f, -S * 0.06f), S * 0.08f), look.Trim);
        return c;
    }

    /// <summary>The hub icon: a corner of green table with a rack of balls and the cue ball about to hit it.</summary>
    public static Sprite Icon()
    {
        const int S = 420;
        var c = new ArtCanvas(S, S);
        var centre = new Vector2(S * 0.5f);
        Color tileLow = Color.Hex("#FFD6E6"), tileHigh = Color.Hex("#D7E9FF"), woodLow = Color.Hex("#A86A44"), woodHigh = Color.Hex("#D89A6A");
        Color feltLow = Color.Hex("#1E9E6E"), feltHigh = Color.Hex("#3FD39A");
        c.Fill(p => Sdf.RoundBox(p, centre, new Vector2(S * 0.5f), S * 0.2f), p => Color.Lerp(tileLow, tileHigh, p.Y / S));
        c.Shadow(p => Sdf.RoundBox(p, centre, new Vector2(S * 0.36f), S * 0.12f), S * 0.04f, new Vector2(0, -S * 0.02f), new Color(0.3f, 0.1f, 0.3f, 0.35f));
        c.Fill(p => Sdf.RoundBox(p, centre, new Vector2(S * 0.37f), S * 0.12f), p => Color.Lerp(woodLow, woodHigh, p.Y / S));
        c.Fill(p => Sdf.RoundBox(p, centre, new Vector2(S * 0.29f), S * 0.06f), p => Color.Lerp(feltLow, feltHigh, p.Y / S));
        foreach (var hole in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
        {
            var hc = centre + hole * S * 0.285f;
            c.Fill(p => Sdf.Circle(p, hc, S * 0.045f), Color.Hex("#2B2838"));
        }
        float r = S * 0.047f;
        int n = 0;
        for (int row = 0; row < 4; row++)
            for (int j = 0; j <= row; j++)
            {
                var bc = new Vector2(centre.X + (j - row * 0.5f) * r * 2.05f, S * 0.58f + row * r * 1.8f);
                var col = BallColours[n++ % 8];
                c.Shadow(p => Sdf.Circle(p, bc, r), r * 0.3f, new Vector2(r * 0.2f, -r * 0.3f), new Color(0, 0, 0, 0.3f));
                c.Fill(p => Sdf.Circle(p, bc, r), col);
                c.Fill(p => Sdf.Circle(p, bc + new Vector2(-r * 0.35f, r * 0.35f), r * 0.28f), new Color(1, 1, 1, 0.55f));
            }
        var cue = new Vector2(centre.X, S * 0.3f);
        c.Shadow(p => Sdf.Circle(p, cue, r), r * 0.3f, new Vector2(r * 0.2f, -r * 0.3f), new Color(0, 0, 0, 0.3f));
        c.Fill(p => Sdf.Circle(p, cue, r), Ivory);
        c.Fill(p => Sdf.Circle(p, cue + new Vector2(-r * 0.35f, r * 0.35f), r * 0.3f), Color.white);
        c.Fill(p => Sdf.Segment(p, cue + new Vector2(S * 0.04f, -S * 0.06f), cue + new Vector2(S * 0.2f, -S * 0.3f), S * 0.028f), Color.Hex("#FFE2B8"));
        var tex = c.ToTexture("Billiards Icon");
        return Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
    }

    internal static void Forget() { s_balls.Clear(); s_felt = null; s_wood = null; }
}
