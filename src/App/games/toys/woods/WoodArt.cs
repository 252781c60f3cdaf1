using Engine.Art;

namespace Vantor;

/// <summary>The wooden block pictures, one per wood, with grain and a soft bevel; built once.</summary>
public static class WoodArt
{
    public const int Size = 200;
    public static readonly (string name, Color wood, bool painted)[] Woods =
    {
        ("Oak", Color.Hex("#E3B77A"), false), ("Walnut", Color.Hex("#A8744C"), false), ("Cherry", Color.Hex("#DE8A62"), false),
        ("Birch", Color.Hex("#F3E4C4"), false), ("Mint", Color.Hex("#9FE3C8"), true), ("Candy", Color.Hex("#FFB3C9"), true),
    };

    static readonly Dictionary<int, Sprite> s_blocks = new();
    static Sprite? s_icon, s_back, s_floor;

    public static Sprite Block(int variant)
    {
        if (s_blocks.TryGetValue(variant, out var s) && s) return s;
        var tex = PaintedPictures.Texture(BlockKey(variant), "Wood Block", () => PaintBlock(variant));
        s = Sprite.Create(tex, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f), 100f);
        s_blocks[variant] = s;
        return s;
    }

    static string BlockKey(int variant) => "woods/block " + variant;
    const string BackKey = "woods/backdrop", FloorKey = "woods/floor";
    const int BackW = 240, BackH = 480;

    /// <summary>
    /// Paints side by side, before the first visit (the hub's warm-up), the pictures the toy opens with: the wall, the
    /// table and every wood's block. Pure: no engine objects are made.
    /// </summary>
    public static void Prepare()
    {
        Parallel.Invoke(() => PictureJobs.PaintMissing(BlockAndFloorJobs()), PaintBack);
    }

    /// <summary>The same pictures as <see cref="Prepare"/>, a part each (the biggest first), for a build to hand to workers beside its own work.</summary>
    public static Action[] OpeningParts()
    {
        var jobs = BlockAndFloorJobs();
        var parts = new List<Action>(jobs.Length + 1);
        if (!PaintedPictures.Contains(FloorKey)) parts.Add(() => jobs[^1].Keep());
        if (!PaintedPictures.Contains(BackKey)) parts.Add(PaintBack);
        for (int i = 0; i < Woods.Length; i++)
        {
            var job = jobs[i];
            if (!PaintedPictures.Contains(job.Key)) parts.Add(() => job.Keep());
        }
        return parts.ToArray();
    }

    static PictureJobs.Job[] BlockAndFloorJobs()
    {
        var jobs = new PictureJobs.Job[Woods.Length + 1];
        for (int i = 0; i < Woods.Length; i++) { int v = i; jobs[i] = new(BlockKey(v), () => PaintBlock(v)); }
        jobs[^1] = new(FloorKey, PaintFloor);
        return jobs;
    }

    static void PaintBack() => PaintedPictures.Paint(BackKey, BackW, BackH, PaintBackdrop);

    static ArtCanvas PaintBlock(int variant)
    {
        var (_, wood, painted) = Woods[variant];
        var cv = new ArtCanvas(Size, Size);
        var mid = new Vector2(Size / 2f, Size / 2f);
        var half = new Vector2(Size / 2f - 4, Size / 2f - 4);
        var dark = UIKit.Darker(wood, painted ? 0.85f : 0.72f);
        cv.Fill(p => Sdf.RoundBox(p, mid, half, 26), dark);
        cv.Fill(p => Sdf.RoundBox(p, mid + new Vector2(0, 5), half - new Vector2(8, 9), 20), p =>
        {
            // long grain lines that wander a little, with a knot-like swirl near one corner
            float g = MathF.Sin(p.Y * 0.16f + 2.2f * MathF.Sin(p.X * 0.021f) + 1.4f * MathF.Exp(-Vector2.DistanceSquared(p, new Vector2(140, 70)) / 900f) * 6f);
            float k = painted ? 0.03f : 0.1f;
            var c = Color.Lerp(wood, dark, k * (g * 0.5f + 0.5f));
            float light = Math.Clamp((p.Y - 20f) / 170f, 0f, 1f);
            return Color.Lerp(UIKit.Darker(c, 0.94f), Color.Lerp(c, Color.white, 0.12f), light);
        });
        if (painted)
        {
            cv.Fill(p => Sdf.Circle(p, mid, 40), new Color(1, 1, 1, 0.55f));
            cv.Fill(p => Sdf.Circle(p, mid, 26), Color.Lerp(wood, Color.white, 0.25f));
        }
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(70, 170), new Vector2(40, 6), 6), new Color(1, 1, 1, 0.35f));
        return cv;
    }

    /// <summary>A soft sky-to-cream backdrop for the camera's view (stretched to fill it).</summary>
    /// <summary>A nursery wall: soft sage wallpaper in wide and narrow stripes with a sprinkle of tiny stars.</summary>
    public static Sprite Backdrop()
    {
        if (s_back is not null && s_back) return s_back;
        var t = PaintedPictures.Paint(BackKey, BackW, BackH, PaintBackdrop).ToTexture("Woods Backdrop");
        s_back = Sprite.Create(t, new Rect(0, 0, BackW, BackH), new Vector2(0.5f, 0.5f), 22f);
        return s_back;
    }

    static Color32[] PaintBackdrop()
    {
        const int W = BackW, H = BackH;
        var px = new Color32[W * H];
        var baseTone = Color.Hex("#DCEBDD");
        var light = Color.Hex("#E9F3E6");
        var star = Color.Hex("#F6F0D8");
        for (int y = 0; y < H; y++)
        {
            // a little lighter towards the top, where the room's light comes from
            float up = y / (float)(H - 1);
            for (int x = 0; x < W; x++)
            {
                int band = x % 60;
                var c = band < 26 ? light : band is 34 or 35 or 52 or 53 ? Color.Lerp(baseTone, Color.Hex("#C9DCCB"), 0.8f) : baseTone;
                // stars sit in the middle of the wide stripes, staggered from stripe to stripe
                int sx = x % 60 - 13, sy = (y + (x / 60 % 2) * 24) % 48 - 24;
                if (sx * sx + sy * sy < 7) c = star;
                px[y * W + x] = Color.Lerp(c, Color.white, 0.18f * up);
            }
        }
        return px;
    }

    /// <summary>The table top the blocks rest on: honey oak planks with a rounded front edge and a soft shine.</summary>
    public static Sprite Floor()
    {
        if (s_floor is not null && s_floor) return s_floor;
        s_floor = Sprite.Create(PaintedPictures.Texture(FloorKey, "Woods Floor", PaintFloor), new Rect(0, 0, 540, 220), new Vector2(0.5f, 1f), 100f);
        return s_floor;
    }

    static ArtCanvas PaintFloor()
    {
        var cv = new ArtCanvas(540, 220);
        var light = Color.Hex("#E9B77E");
        var dark = Color.Hex("#C98E55");
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(270, 80), new Vector2(300, 120), 36), p =>
        {
            float grain = 0.5f + 0.5f * MathF.Sin(p.Y * 0.35f + MathF.Sin(p.X * 0.018f + (int)(p.Y / 40f)) * 2.6f);
            var c = Color.Lerp(light, dark, grain * grain * 0.35f);
            // the seams between planks, and the darker front edge
            if ((int)p.Y % 40 < 2) c = dark;
            return p.Y < 40f ? Color.Lerp(dark * 0.85f, c, p.Y / 40f).WithAlpha(1f) : c;
        });
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(270, 196), new Vector2(300, 6), 4), new Color(1, 1, 1, 0.35f));
        return cv;
    }

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(Color.Hex("#D2E6D3"), Color.Hex("#EEF6EC"), p.Y / S));
        var tex = cv.ToTexture("Woods Icon");
        IconStamp.Stamp(tex, Block(0).texture, new Vector2(130, 120), 0.95f);
        IconStamp.Stamp(tex, Block(2).texture, new Vector2(300, 120), 0.9f);
        IconStamp.Stamp(tex, Block(4).texture, new Vector2(215, 290), 0.95f);
        tex.Apply();
        s_icon = Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }
}
