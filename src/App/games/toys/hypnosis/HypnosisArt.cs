using Engine.Art;

namespace Vantor.Games.HypnosisToy;

/// <summary>The hypnosis pictures: a deep midnight-violet spiral, a bead chain and a round crystal pendant in a golden rim.</summary>
public static class HypnosisArt
{
    public static readonly Color SpiralA = Color.Hex("#241860"), SpiralB = Color.Hex("#7B4FE0");
    public static readonly Color Gold = Color.Hex("#FFC861"), GoldDeep = Color.Hex("#E59A3C");
    public static readonly Color Crystal = Color.Hex("#8FD3FF"), CrystalDeep = Color.Hex("#7A6BFF");

    static Sprite? s_spiral, s_pendant, s_chain, s_icon;
    // a fresh engine (a test host's) starts without the last one's pictures
    static HypnosisArt() => FrameHooks.Reset.Add(() => { s_spiral = null; s_pendant = null; s_chain = null; s_icon = null; });

    const int SpiralSize = 768;
    const string SpiralKey = "hypnosis/spiral";

    /// <summary>A two-armed spiral fading into a pale glow at the centre.</summary>
    public static Sprite Spiral()
    {
        if (s_spiral is not null && s_spiral) return s_spiral;
        const int S = SpiralSize;
        var tex = PaintedPictures.Paint(SpiralKey, S, S, PaintOpeningSpiral).ToTexture("Hypnosis Spiral");
        s_spiral = Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_spiral;
    }

    static Color32[] PaintOpeningSpiral() => SpiralPixels(SpiralSize, 4.2f, 2, SpiralA, SpiralB);

    static Texture2D PaintSpiral(int size, float turns, int arms, Color a, Color b)
    {
        var tex = new Texture2D(size, size, SpiralPixels(size, turns, arms, a, b))
            { name = "Hypnosis Spiral", filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        return tex;
    }

    static Color32[] SpiralPixels(int size, float turns, int arms, Color a, Color b)
    {
        var px = new Color32[size * size];
        float half = size / 2f;
        // a pale glow at the eye of the spiral, where the gaze is drawn
        var centre = Color.Hex("#F1E4FF");
        // every pixel stands alone: a band of rows per worker
        Parallel.For(0, size, y =>
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float ang = MathF.Atan2(dy, dx) / (2f * MathF.PI);
                float phase = ang * arms + r * turns;
                // a soft-edged stripe: a sine squashed towards a square wave
                float s = MathF.Sin(phase * 2f * MathF.PI);
                float k = Mathf.Clamp01(0.5f + s * 2.2f);
                var c = Color.Lerp(a, b, k);
                c = Color.Lerp(centre, c, Mathf.Clamp01(r * 3.2f));
                px[y * size + x] = (Color32)c;
            }
        });
        return px;
    }

    /// <summary>The pendant: a crystal disc with a swirl, a golden rim, a little loop on top and a soft shadow.</summary>
    public static Sprite Pendant()
    {
        if (s_pendant is not null && s_pendant) return s_pendant;
        const int W = 360, H = 400;
        var tex = PaintedPictures.Texture("hypnosis/pendant", "Hypnosis Pendant", PaintPendant);
        s_pendant = Sprite.Create(tex, new Rect(0, 0, W, H), new Vector2(0.5f, 1f), 100f);
        return s_pendant;
    }

    /// <summary>Starts painting the pendant and the chain on workers, kept for the run (pure), while the spiral is painted.</summary>
    public static Task PaintAhead() => Task.Run(PrepareJewel);

    static void PrepareJewel() => Parallel.Invoke(
        () => PaintedPictures.Paint("hypnosis/pendant", PaintPendant),
        () => PaintedPictures.Paint("hypnosis/chain", PaintChain));

    /// <summary>Paints the opening's pictures side by side when not kept yet (pure; the hub warms the toy with it).</summary>
    public static void Prepare() => Parallel.Invoke(
        () => PaintedPictures.Paint(SpiralKey, SpiralSize, SpiralSize, PaintOpeningSpiral), PrepareJewel);

    static ArtCanvas PaintPendant()
    {
        const int W = 360, H = 400;
        var cv = new ArtCanvas(W, H);
        var c = new Vector2(W / 2f, 180f);
        cv.Shadow(p => Sdf.Circle(p, c, 150f), 18f, new Vector2(0, -14), new Color(0.3f, 0.15f, 0.4f, 0.28f));
        cv.Fill(p => Sdf.Ring(p, new Vector2(W / 2f, 352f), 22f, 11f), p => Color.Lerp(GoldDeep, Gold, (p.Y - 330f) / 44f));
        cv.Fill(p => Sdf.Circle(p, c, 150f), p => Color.Lerp(GoldDeep, Gold, Mathf.Clamp01((p.Y - 40f) / 280f)));
        cv.Fill(p => Sdf.Circle(p, c, 124f), p => Color.Lerp(CrystalDeep, Crystal, Mathf.Clamp01((p.Y - 70f) / 230f)));
        // the swirl inside the crystal
        for (int i = 0; i < 3; i++)
        {
            float a0 = i * 120f;
            cv.Fill(p => SwirlArm(p, c, a0), new Color(1f, 1f, 1f, 0.42f));
        }
        cv.Fill(p => Sdf.Circle(p, c, 18f), new Color(1f, 1f, 1f, 0.85f));
        cv.Glow(new Vector2(c.X - 55f, c.Y + 60f), 60f, new Color(1f, 1f, 1f, 0.55f), 2.2f);
        return cv;
    }

    // one arm of the swirl: a thick arc whose radius grows with its angle
    static float SwirlArm(Vector2 p, Vector2 c, float startDeg)
    {
        var d = p - c;
        float r = d.Length();
        if (r > 112f) return r - 112f;
        float ang = (MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg - startDeg + 720f) % 360f;
        float want = 20f + ang / 360f * 88f;
        return MathF.Abs(r - want) - 7f * (0.4f + ang / 360f);
    }

    /// <summary>A chain of little golden beads, hung from its top end.</summary>
    public static Sprite Chain()
    {
        if (s_chain is not null && s_chain) return s_chain;
        const int W = 40, H = 700;
        var tex = PaintedPictures.Texture("hypnosis/chain", "Hypnosis Chain", PaintChain);
        s_chain = Sprite.Create(tex, new Rect(0, 0, W, H), new Vector2(0.5f, 1f), 100f);
        return s_chain;
    }

    static ArtCanvas PaintChain()
    {
        const int W = 40, H = 700;
        var cv = new ArtCanvas(W, H);
        for (float y = 12f; y < H - 6f; y += 26f)
        {
            float cy = y;
            cv.Fill(p => Sdf.Circle(p, new Vector2(W / 2f, cy), 10f), p => Color.Lerp(GoldDeep, Gold, Mathf.Clamp01((p.Y - cy + 10f) / 20f)));
        }
        return cv;
    }

    /// <summary>The hub icon: the pendant hanging over the spiral on a rounded tile.</summary>
    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var spiral = PaintSpiral(S, 3.2f, 2, SpiralA, SpiralB);
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => spiral.GetPixel((int)p.X, (int)p.Y));
        var pivot = new Vector2(S / 2f, S - 40f);
        var bob = Sdf.Rotate(new Vector2(S / 2f, 150f), pivot, 14f);
        cv.Fill(p => Sdf.Segment(p, pivot, bob, 6f), Gold);
        cv.Fill(p => Sdf.Circle(p, pivot, 12f), GoldDeep);
        cv.Shadow(p => Sdf.Circle(p, bob, 78f), 12f, new Vector2(0, -10), new Color(0.3f, 0.15f, 0.4f, 0.3f));
        cv.Fill(p => Sdf.Circle(p, bob, 78f), p => Color.Lerp(GoldDeep, Gold, Mathf.Clamp01((p.Y - bob.Y + 78f) / 156f)));
        cv.Fill(p => Sdf.Circle(p, bob, 62f), p => Color.Lerp(CrystalDeep, Crystal, Mathf.Clamp01((p.Y - bob.Y + 62f) / 124f)));
        cv.Fill(p => SwirlArm((p - bob) * 1.8f + bob, bob, 0f), new Color(1f, 1f, 1f, 0.45f));
        cv.Glow(bob + new Vector2(-26f, 28f), 30f, new Color(1f, 1f, 1f, 0.6f));
        var tex = cv.ToTexture("Hypnosis Icon");
        s_icon = Sprite.Create(tex, new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), 100f);
        return s_icon;
    }
}
