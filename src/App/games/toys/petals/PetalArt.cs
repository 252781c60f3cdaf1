/*
 * Paints the daisy's parts pixel by pixel from signed distance functions, where a negative value
 * means inside the shape, and turns the canvases into sprites. A sprite method first returns its
 * stored sprite if that is still alive, and otherwise paints, stores and returns a new one. Later
 * fills cover earlier ones, so the order of calls on a canvas is the order of its layers.
 * PetalsScene places the parts by their pivots, so a pivot moved here shifts the flower there.
 */
using Engine.Art;

namespace Vantor;

/// <summary>The flower's petal, centre, stem and leaf sprites and the hub icon, drawn once and kept.</summary>
public static class PetalArt
{
    public static readonly Color[] PetalColours = { Color.Hex("#FF9EC4"), Color.Hex("#FFB8D4") };
    public static readonly Color Centre = Color.Hex("#FFD45C"), CentreDark = Color.Hex("#FFAE3D"), Stem = Color.Hex("#6CCB6A"), Leaf = Color.Hex("#8EDC76");
    public const float PixelsPerUnit = 140f;

    static Sprite? s_icon, s_centre, s_stem, s_leaf;
    static readonly Sprite?[] s_petal = new Sprite?[2];
    /// <summary>
    /// The reset hook empties the stored references, so the next request paints afresh; a sprite
    /// field added later must be cleared here too.
    /// </summary>
    static PetalArt() => FrameHooks.Reset.Add(() => { s_icon = s_centre = s_stem = s_leaf = null; s_petal[0] = s_petal[1] = null; });

    /// <summary>
    /// Both width formulas give w / 2 at t = 0.62, so the outline has no step there. For w = 128
    /// the half width grows from about 14 at the root to 64, then falls to 0 at the tip.
    /// </summary>
    static float PetalShape(Vector2 p, float w, float h)
    {
        // a teardrop: narrow at the root (bottom), round at the tip
        float t = Mathf.Clamp01(p.Y / h);
        // widest two thirds of the way up, rounding off to the tip and narrowing to the root
        float half = t > 0.62f
            ? w * 0.5f * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((t - 0.62f) / 0.38f, 2f)))
            : w * 0.5f * (0.22f + 0.78f * MathF.Sin(t / 0.62f * MathF.PI * 0.5f));
        float side = MathF.Abs(p.X - w / 2f) - half;
        float ends = MathF.Max(-p.Y, p.Y - h);
        // The larger value wins, so a point is inside only when it lies within both the sides and
        // the ends.
        return MathF.Max(side, ends);
    }

    /// <summary>A petal whose pivot is its root, pointing up.</summary>
    public static Sprite PetalSprite(int tone)
    {
        // Callers may pass a running index: 0, 1, 2, 3 become tones 0, 1, 0, 1.
        tone = Math.Abs(tone) % 2;
        if (s_petal[tone].IsAlive()) return s_petal[tone]!;
        const int W = 128, H = 320;
        var c = new ArtCanvas(W, H);
        var col = PetalColours[tone];
        c.Fill(p => PetalShape(p - new Vector2(0f, 6f), W, H - 12f), p =>
        {
            float along = p.Y / H, across = MathF.Abs(p.X - W / 2f) / (W / 2f);
            var baseCol = Color.Lerp(Color.Lerp(col, Color.white, 0.35f), col, Mathf.SmoothStep(0f, 1f, along * 1.4f));
            // a faint middle vein and a soft darker rim
            float vein = MathF.Max(0f, 1f - MathF.Abs(p.X - W / 2f) / 3f) * 0.12f * (1f - along);
            return Color.Lerp(baseCol, UIKitDark(col), across * across * 0.25f + vein);
        });
        var tex = c.ToTexture("Petal " + tone);
        // The pivot sits 9.6 pixels up (0.03 * 320), just inside the root, which starts at pixel 6
        // because of the shift in the fill.
        s_petal[tone] = Sprite.Create(tex, new Rect(0, 0, W, H), new Vector2(0.5f, 0.03f), PixelsPerUnit);
        return s_petal[tone]!;
    }

    static Color UIKitDark(Color c) => new(c.r * 0.85f, c.g * 0.7f, c.b * 0.8f, 1f);

    public static Sprite CentreSprite()
    {
        if (s_centre.IsAlive()) return s_centre!;
        const int S = 220;
        var c = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f);
        c.Shadow(p => Sdf.Circle(p, mid, 92f), 8f, new Vector2(0f, -6f), new Color(0.6f, 0.3f, 0.2f, 0.35f));
        c.Fill(p => Sdf.Circle(p, mid, 94f), p => Color.Lerp(Centre, CentreDark, Vector2.Distance(p, mid + new Vector2(-20f, 20f)) / 130f));
        var rng = new System.Random(4);
        for (int i = 0; i < 26; i++)
        {
            // The square root spreads the dots evenly over the disc; a plain random radius would
            // crowd them in the middle. They reach at most 70 + 6 = 76 pixels out, inside the
            // disc's 94.
            float a = (float)rng.NextDouble() * MathF.PI * 2f, r = (float)Math.Sqrt(rng.NextDouble()) * 70f;
            var at = mid + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            c.Fill(p => Sdf.Circle(p, at, 6f), Color.Lerp(CentreDark, Color.Hex("#E88A2E"), 0.5f));
        }
        s_centre = Sprite.Create(c.ToTexture("Flower Centre"), new Rect(0, 0, S, S), new Vector2(0.5f, 0.5f), PixelsPerUnit);
        return s_centre;
    }

    public static Sprite StemSprite()
    {
        if (s_stem.IsAlive()) return s_stem!;
        const int W = 48, H = 900;
        var c = new ArtCanvas(W, H);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(W / 2f, H / 2f), new Vector2(13f, H / 2f - 2f), 12f),
            p => Color.Lerp(Stem, Color.Hex("#4FAE55"), p.X / W));
        s_stem = Sprite.Create(c.ToTexture("Flower Stem"), new Rect(0, 0, W, H), new Vector2(0.5f, 1f), PixelsPerUnit);
        return s_stem;
    }

    public static Sprite LeafSprite()
    {
        if (s_leaf.IsAlive()) return s_leaf!;
        const int W = 220, H = 110;
        var c = new ArtCanvas(W, H);
        // Two large circles, centred below and above the canvas, overlap in a lens from y = 10 to
        // y = 100, pointed towards left and right.
        Func<Vector2, float> leaf = p => Sdf.Intersect(Sdf.Circle(p, new Vector2(W / 2f, -70f), 170f), Sdf.Circle(p, new Vector2(W / 2f, H + 70f), 170f));
        c.Fill(leaf, p => Color.Lerp(Leaf, Stem, p.Y / H));
        c.Fill(p => Sdf.Segment(p, new Vector2(14f, H / 2f), new Vector2(W - 30f, H / 2f), 3f), Color.Hex("#5DB85E"));
        s_leaf = Sprite.Create(c.ToTexture("Flower Leaf"), new Rect(0, 0, W, H), new Vector2(0f, 0.5f), PixelsPerUnit);
        return s_leaf;
    }

    /// <summary>The hub icon: a pink daisy with one petal drifting away.</summary>
    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        var c = IconTile.Gradient(Color.Hex("#E8F4FF"), Color.Hex("#FFEAF3"));
        var mid = new Vector2(200f, 235f);
        c.Fill(p => Sdf.Segment(p, mid, new Vector2(200f, 20f), 9f), Stem);
        for (int i = 0; i < 9; i++)
        {
            float deg = i * 40f;
            var tone = PetalColours[i % 2];
            c.Fill(p =>
            {
                var q = Sdf.Rotate(p, mid, -deg) - mid;
                // Stretching X by 2.2 turns the circle into an ellipse 52 pixels long and about 24
                // wide from its centre, set 62 pixels out. Dividing by 2.2 afterwards keeps the
                // sideways distance in pixels, so the edge stays even.
                return Sdf.Circle(new Vector2(q.X * 2.2f, q.Y - 62f), Vector2.Zero, 52f) / 2.2f;
            }, tone);
        }
        c.Fill(p => Sdf.Circle(p, mid, 40f), p => Color.Lerp(Centre, CentreDark, Vector2.Distance(p, mid + new Vector2(-10f, 10f)) / 55f));
        var drift = new Vector2(340f, 110f);
        c.Fill(p =>
        {
            var q = Sdf.Rotate(p, drift, 35f) - drift;
            return Sdf.Circle(new Vector2(q.X * 2.2f, q.Y), Vector2.Zero, 40f) / 2.2f;
        }, PetalColours[0]);
        s_icon = Sprite.Create(c.ToTexture("Petals Icon"), 100f);
        return s_icon;
    }
}
