using Vantor.Kit;
using Engine.Art;

namespace Vantor;

/// <summary>
/// The bubble wrap's pictures, painted from distance functions: glossy see-through domes, three flattened and
/// wrinkled looks of a popped cell, and small previews of each sheet.
/// </summary>
public static class BubbleArt
{
    public const int CellPixels = 160;
    const float Radius = CellPixels * 0.43f;

    static readonly Dictionary<string, Sprite> s_cache = new();

    static BubbleArt() => FrameHooks.Reset.Add(s_cache.Clear);

    /// <summary>An intact cell: a translucent dome with a rim, a soft reflection and a bright highlight.</summary>
    /// <param name="now">Paint before returning; otherwise the sprite comes at once and its picture a moment later.</param>
    public static Sprite Intact(Color tint, bool now = true) => CachedCell(IntactKey(tint), IntactPaint(tint), now);

    /// <summary>A popped cell: look 1 is a star of creases, 2 a crumpled zig-zag, 3 a long fold with a torn lip.</summary>
    public static Sprite Popped(Color tint, int look, bool now = true) => CachedCell(PoppedKey(tint, look), PoppedPaint(tint, look), now);

    public static void DrawBubble(ArtCanvas cv, Vector2 c, float r, Color tint)
    {
        var dark = Mul(tint, 0.8f);
        var light = Color.Lerp(tint, Color.white, 0.6f);
        cv.Shadow(p => Sdf.Circle(p, c, r * 0.94f), r * 0.1f, new Vector2(0, -r * 0.1f), new Color(0.3f, 0.18f, 0.4f, 0.22f));
        var glow = c + new Vector2(-r * 0.32f, r * 0.34f);
        cv.Fill(p => Sdf.Circle(p, c, r), p =>
        {
            float d = Mathf.Clamp01(Vector2.Distance(p, glow) / (r * 1.55f));
            var col = Color.Lerp(light, tint, d * 1.15f);
            col.a = Mathf.Lerp(0.62f, 0.9f, d);
            return col;
        });
        cv.Fill(p => Sdf.Ring(p, c, r - r * 0.035f, r * 0.07f), WithAlpha(dark, 0.5f));
        // light through the far side of the dome gathers in a crescent along the bottom
        cv.Fill(p => Sdf.Subtract(Sdf.Circle(p, c, r * 0.86f), Sdf.Circle(p, c + new Vector2(r * 0.1f, r * 0.16f), r * 0.86f)), WithAlpha(Color.white, 0.4f));
        cv.Fill(p => Ellipse(p, c + new Vector2(-r * 0.34f, r * 0.36f), r * 0.3f, r * 0.15f, 42f), WithAlpha(Color.white, 0.92f));
        cv.Fill(p => Sdf.Circle(p, c + new Vector2(r * 0.06f, r * 0.6f), r * 0.075f), WithAlpha(Color.white, 0.75f));
    }

    public static void DrawPopped(ArtCanvas cv, Vector2 c, float r, Color tint, int look)
    {
        var flat = Color.Lerp(tint, Color.Hex("#F4F1F8"), 0.35f);
        var crease = Mul(tint, 0.62f);
        float seed = look * 1.7f;
        cv.Shadow(p => Sdf.Circle(p, c, r * 0.88f), r * 0.06f, new Vector2(0, -r * 0.05f), new Color(0.3f, 0.18f, 0.4f, 0.12f));
        // the film sags: a slightly wavy, flatter outline than the dome
        cv.Fill(p => Wobbly(p, c, r * 0.95f, r * 0.035f, seed), p =>
        {
            float d = Mathf.Clamp01(Vector2.Distance(p, c) / r);
            var col = Color.Lerp(Color.Lerp(flat, Color.white, 0.25f), flat, d);
            col.a = Mathf.Lerp(0.2f, 0.42f, d);
            return col;
        });
        cv.Fill(p => Sdf.Ring(p, c, r * 0.9f, r * 0.05f), WithAlpha(crease, 0.28f));
        var lines = Creases(look);
        Func<Vector2, float> folds = p =>
        {
            float d = float.MaxValue;
            foreach (var (a, b) in lines) d = MathF.Min(d, Sdf.Segment(p, c + a * r, c + b * r, r * 0.055f));
            return d;
        };
        var lift = new Vector2(r * 0.035f, r * 0.035f);
        cv.Fill(p => folds(p - lift), WithAlpha(Color.white, 0.55f));
        cv.Fill(folds, WithAlpha(crease, 0.55f));
        if (look == 3)
            cv.Fill(p => Sdf.Arc(p, c, r * 0.78f, 35f, 100f, r * 0.06f), WithAlpha(crease, 0.45f));
        cv.Fill(p => Sdf.Circle(p, c + new Vector2(-r * 0.38f, r * 0.42f), r * 0.08f), WithAlpha(Color.white, 0.45f));
    }

    static (Vector2 a, Vector2 b)[] Creases(int look) => look switch
    {
        1 => new[]
        {
            (new Vector2(0.05f, -0.05f), new Vector2(-0.55f, 0.35f)), (new Vector2(0.05f, -0.05f), new Vector2(0.5f, 0.42f)),
            (new Vector2(0.05f, -0.05f), new Vector2(0.12f, -0.62f)), (new Vector2(0.05f, -0.05f), new Vector2(-0.48f, -0.38f)),
        },
        2 => new[]
        {
            (new Vector2(-0.66f, 0.05f), new Vector2(-0.3f, 0.26f)), (new Vector2(-0.3f, 0.26f), new Vector2(0f, -0.08f)),
            (new Vector2(0f, -0.08f), new Vector2(0.3f, 0.22f)), (new Vector2(0.3f, 0.22f), new Vector2(0.64f, -0.04f)),
            (new Vector2(-0.12f, -0.46f), new Vector2(0.28f, -0.36f)),
        },
        _ => new[]
        {
            (new Vector2(-0.5f, -0.52f), new Vector2(0.5f, 0.46f)), (new Vector2(-0.38f, 0.4f), new Vector2(0.06f, 0.04f)),
            (new Vector2(0.18f, -0.14f), new Vector2(0.56f, -0.4f)),
        },
    };

    /// <summary>A preview of a sheet for its picker button: a few domes on the sheet's plastic.</summary>
    public static Sprite Thumb(BubbleSheetStyle style)
    {
        string key = "thumb " + style.Name;
        if (s_cache.TryGetValue(key, out var known) && known) return known;
        return s_cache[key] = ToSprite(PaintedPictures.Paint(ThumbKey(style), ThumbPixels, ThumbPixels, () => PaintThumb(style))
            .ToTexture(ThumbKey(style)), key);
    }

    const int ThumbPixels = 160;

    static string ThumbKey(BubbleSheetStyle style) => "Bubble Wrap thumb " + style.Name;

    /// <summary>The cell and thumbnail pictures as pure painters, for painting them ahead on workers.</summary>
    static Func<ArtCanvas> CellPainter(Action<ArtCanvas> paint) => () =>
    {
        var cv = new ArtCanvas(CellPixels, CellPixels);
        paint(cv);
        return cv;
    };

    static string IntactKey(Color tint) => "intact " + tint;
    static string PoppedKey(Color tint, int look) => $"popped {look} {tint}";
    static Action<ArtCanvas> IntactPaint(Color tint) => cv => DrawBubble(cv, new Vector2(CellPixels / 2f, CellPixels / 2f + 4f), Radius, tint);
    static Action<ArtCanvas> PoppedPaint(Color tint, int look) => cv => DrawPopped(cv, new Vector2(CellPixels / 2f, CellPixels / 2f + 2f), Radius, tint, look);

    /// <summary>
    /// What the toy shows as it opens and the run does not keep from an earlier visit, one part a picture (pure), for
    /// the build to hand to workers: the cells of the sheet on show and every sheet's preview. The other sheets'
    /// cells are painted behind the game.
    /// </summary>
    public static Action[] PaintParts(BubbleSheetStyle shown, IReadOnlyList<BubbleSheetStyle> all)
    {
        var parts = new List<Action>(4 + all.Count);
        var intact = new PictureJobs.Job("Bubble Wrap " + IntactKey(shown.Tint), CellPainter(IntactPaint(shown.Tint)));
        if (!PaintedPictures.Contains(intact.Key)) parts.Add(() => intact.Keep());
        for (int look = 1; look <= 3; look++)
        {
            var popped = new PictureJobs.Job("Bubble Wrap " + PoppedKey(shown.Tint, look), CellPainter(PoppedPaint(shown.Tint, look)));
            if (!PaintedPictures.Contains(popped.Key)) parts.Add(() => popped.Keep());
        }
        for (int i = 0; i < all.Count; i++)
        {
            var style = all[i];
            if (!PaintedPictures.Contains(ThumbKey(style))) parts.Add(() => PaintedPictures.Paint(ThumbKey(style), ThumbPixels, ThumbPixels, () => PaintThumb(style)));
        }
        return parts.ToArray();
    }

    static Color32[] PaintThumb(BubbleSheetStyle style)
    {
        const int S = ThumbPixels;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S * 0.46f, S * 0.46f), S * 0.16f), Color.Lerp(style.Back, style.Tint, 0.25f));
        var px = cv.ToPixels32();
        int n = style.Cell < 120 ? 4 : style.Cell > 170 ? 2 : 3;
        float step = S * 0.8f / n, r = step * 0.44f;
        // one cell painted per tint, stamped wherever that tint goes (a row of a rainbow sheet has its own)
        var tints = new Color[n];
        var cells = new ArtCanvas[n];
        int painted = 0;
        for (int row = 0; row < n; row++)
            for (int col = 0; col < n; col++)
            {
                float shift = style.Offset && row % 2 == 1 ? step * 0.25f : style.Offset ? -step * 0.25f : 0f;
                var c = new Vector2(S * 0.1f + step * (col + 0.5f) + shift, S * 0.1f + step * (row + 0.5f));
                var tint = style.Rainbow ? BubbleSheetStyle.RowHue(row) : style.Tint;
                int k = 0;
                while (k < painted && !tints[k].Equals(tint)) k++;
                if (k == painted) { tints[k] = tint; cells[k] = BubbleStamp.CellCanvas(tint, 0, r); painted++; }
                var cell = cells[k];
                BubbleStamp.Over(px, S, S, cell.ToPixels32(), cell.width, cell.height, c);
            }
        return px;
    }

    static Sprite CachedCell(string key, Action<ArtCanvas> paint, bool now)
    {
        if (s_cache.TryGetValue(key, out var known) && known) return known;
        string name = "Bubble Wrap " + key;
        // painted once a run: a later visit has every sheet's cells at once
        var tex = now ? PaintedPictures.Texture(name, name, CellPainter(paint)) : PaintLater.Texture(name, name, CellPixels, CellPixels, CellPainter(paint));
        return s_cache[key] = ToSprite(tex, key);
    }

    static Sprite ToSprite(Texture2D tex, string name)
    {
        var sprite = Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), 100f);
        sprite.name = name;
        return sprite;
    }

    public static float Ellipse(Vector2 p, Vector2 c, float a, float b, float deg)
    {
        var q = Sdf.Rotate(p, c, -deg) - c;
        float k = MathF.Sqrt(q.X * q.X / (a * a) + q.Y * q.Y / (b * b));
        return (k - 1f) * MathF.Min(a, b);
    }

    static float Wobbly(Vector2 p, Vector2 c, float r, float amp, float seed)
    {
        var d = p - c;
        float ang = MathF.Atan2(d.Y, d.X);
        return d.Length() - (r + amp * (MathF.Sin(ang * 5f + seed) + 0.6f * MathF.Sin(ang * 9f - seed * 2f)));
    }

    public static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);
    public static Color Mul(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
