using Vantor.Kit;
using Engine.Art;

namespace Game21;

/// <summary>
/// A toy's picture for its button, painted from the same primitives as its model: every part is seen from a
/// little above and to the side, outlined by the hull of its projected surface, shaded and glossed, far parts first.
/// </summary>
public static class ItemIcons
{
    const int Size = 144;
    static readonly Dictionary<string, Sprite> s_cache = new();
    static ItemIcons() => FrameHooks.Reset.Add(s_cache.Clear);

    static readonly Quaternion View = Quaternion.Euler(18f, -28f, 0f);

    /// <summary>The toy's picture; painted once in the run, each visit gets a texture of its own from the kept pixels.</summary>
    public static Sprite Icon(TradeItem toy)
    {
        if (s_cache.TryGetValue(toy.Id, out var s) && s.IsAlive()) return s;
        var sprite = Sprite.Create(PaintedPictures.Texture(Key(toy), "Trade It " + toy.Id, () => Paint(toy)), 100f);
        s_cache[toy.Id] = sprite;
        return sprite;
    }

    /// <summary>How many toys the shelf shows when the game opens: the strip's window holds seven cards.</summary>
    public const int OnShelfAtOpening = 8;

    /// <summary>
    /// The painting of the toys' pictures not kept yet that the shelf shows at its opening, a toy a part, for a build
    /// to hand to workers (<see cref="SideWork"/>) while it builds the rest; <see cref="PaintAll"/> then only makes the
    /// sprites. Empty once they are kept (a later visit, or after the hub's warm-up).
    /// </summary>
    public static List<Action> OpeningParts(IReadOnlyList<TradeItem> toys)
    {
        var parts = new List<Action>();
        for (int i = 0; i < toys.Count && i < OnShelfAtOpening; i++)
        {
            var toy = toys[i];
            if (!PaintedPictures.Contains(Key(toy))) parts.Add(() => PaintedPictures.Paint(Key(toy), () => Paint(toy)));
        }
        return parts;
    }

    /// <summary>The pictures of <paramref name="toys"/>, for <see cref="PictureJobs.PaintMissing"/>.</summary>
    public static List<PictureJobs.Job> Jobs(IReadOnlyList<TradeItem> toys)
    {
        var jobs = new List<PictureJobs.Job>(toys.Count);
        foreach (var toy in toys) jobs.Add(new(Key(toy), () => Paint(toy)));
        return jobs;
    }

    /// <summary>
    /// Every toy's sprite, made on the calling thread: those the shelf shows at its opening at once (painted here if
    /// not kept yet), those further along it painted on a worker behind the opening when not kept (the cards out of
    /// the strip's window are switched off) and filled in when done.
    /// </summary>
    public static void PaintAll(IReadOnlyList<TradeItem> toys)
    {
        for (int i = 0; i < toys.Count; i++)
        {
            var toy = toys[i];
            if (i < OnShelfAtOpening || PaintedPictures.Contains(Key(toy)) || s_cache.TryGetValue(toy.Id, out var s) && s.IsAlive()) Icon(toy);
            else s_cache[toy.Id] = Sprite.Create(PaintLater.Kept(Key(toy), "Trade It " + toy.Id, Size, Size, () => Paint(toy).ToPixels32()), 100f);
        }
    }

    static string Key(TradeItem toy) => "trade it/" + toy.Id;

    static ArtCanvas Paint(TradeItem toy)
    {
        var c = new ArtCanvas(Size, Size, Color.clear);
        // plain loops: queries over the toys' own value types have no ahead-of-time code, and on a first opening
        // compiling them held up every worker that painted a toy
        var shapes = new Shape[toy.Parts.Length];
        for (int i = 0; i < shapes.Length; i++) shapes[i] = Project(toy.Parts[i]);
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var sh in shapes) foreach (var p in sh.outline) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        float scale = (Size * 0.78f) / MathF.Max(max.X - min.X, max.Y - min.Y);
        var mid = (min + max) / 2f;
        Vector2 ToPx(Vector2 p) => (p - mid) * scale + new Vector2(Size / 2f, Size / 2f + 4f);
        float bottom = ToPx(new Vector2(mid.X, min.Y)).Y;
        c.Shadow(p => Ellipse(p, new Vector2(Size / 2f, bottom - 2f), new Vector2((max.X - min.X) * scale * 0.42f, 9f)), 7f, Vector2.Zero, new Color(0.05f, 0.1f, 0.15f, 0.32f));
        // far parts first; parts at the same depth keep their order
        for (int i = 1; i < shapes.Length; i++)
        {
            var x = shapes[i];
            int j = i - 1;
            for (; j >= 0 && shapes[j].depth.CompareTo(x.depth) > 0; j--) shapes[j + 1] = shapes[j];
            shapes[j + 1] = x;
        }
        foreach (var sh in shapes)
        {
            var outline = ToPixels(sh.outline, ToPx);
            var hole = sh.hole is null ? null : ToPixels(sh.hole, ToPx);
            // the icon is small enough to be painted on this thread alone, tile after tile
            var edge = new ToyOutline(outline);
            var holeEdge = hole is null ? null : new ToyOutline(hole);
            float Sd(Vector2 p)
            {
                float d = edge.Distance(p) - 0.8f;
                return holeEdge is null ? d : Sdf.Subtract(d, holeEdge.Distance(p));
            }
            Vector2 lo = outline[0], hi = outline[0];
            for (int i = 1; i < outline.Length; i++)
            {
                var q = outline[i];
                if (q.X < lo.X) lo.X = q.X;
                if (q.Y < lo.Y) lo.Y = q.Y;
                if (q.X > hi.X) hi.X = q.X;
                if (q.Y > hi.Y) hi.Y = q.Y;
            }
            var tone = sh.part.Colour;
            c.Fill(Sd, p =>
            {
                float u = (p.X - lo.X) / MathF.Max(1f, hi.X - lo.X), v = (p.Y - lo.Y) / MathF.Max(1f, hi.Y - lo.Y);
                float light = 0.78f + 0.32f * (v * 0.7f + (1f - u) * 0.3f);
                return new Color(MathF.Min(1f, tone.r * light), MathF.Min(1f, tone.g * light), MathF.Min(1f, tone.b * light), 1f);
            });
            if (sh.part.Gloss > 0.5f && hi.X - lo.X > 8f)
                c.Glow(Vector2.Lerp(lo, hi, 0.3f) + new Vector2(0f, (hi.Y - lo.Y) * 0.42f), MathF.Min(hi.X - lo.X, hi.Y - lo.Y) * 0.28f,
                    new Color(1f, 1f, 1f, 0.55f * sh.part.Gloss), 2.2f);
        }
        return c;
    }

    static Vector2[] ToPixels(Vector2[] points, Func<Vector2, Vector2> toPx)
    {
        var px = new Vector2[points.Length];
        for (int i = 0; i < px.Length; i++) px[i] = toPx(points[i]);
        return px;
    }

    static float Ellipse(Vector2 p, Vector2 c, Vector2 r)
    {
        var q = (p - c) / r;
        return (q.Length() - 1f) * MathF.Min(r.X, r.Y);
    }

    readonly record struct Shape(ItemPart part, Vector2[] outline, Vector2[]? hole, float depth);

    static Shape Project(ItemPart part)
    {
        var size = part.Size;
        var rot = View * part.Rotation;
        Vector3 World(Vector3 unit) => Vector3.Transform(part.At, View) + Vector3.Transform(unit * size, rot);
        Vector2[] Seen(Vector3[] units)
        {
            var flat = new Vector2[units.Length];
            for (int i = 0; i < flat.Length; i++)
            {
                var p = World(units[i]);
                flat[i] = new Vector2(p.X, p.Y);
            }
            return flat;
        }
        var outline = Hull(Seen(Samples(part.Shape)));
        Vector2[]? hole = null;
        if (part.Shape == PartShape.Ring) hole = Hull(Seen(Circle(0f, 0.26f, 16)));
        float depth = Vector3.Transform(part.At, View).Z + MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * 0.25f;
        return new Shape(part, outline, hole, depth);
    }

    static Vector3[] Samples(PartShape shape) => shape switch
    {
        PartShape.Ball => SpherePoints(0f),
        PartShape.Pill => SpherePoints(0.25f),
        PartShape.Box => Corners(),
        PartShape.Can => Join(Circle(-0.5f, 0.5f, 18), Circle(0.5f, 0.5f, 18)),
        PartShape.Cone => Join(Circle(-0.5f, 0.34f, 18), Circle(0.5f, 0.5f, 18)),
        PartShape.Point => Join(Circle(-0.5f, 0.5f, 18), new[] { new Vector3(0f, 0.5f, 0f) }),
        PartShape.Gem => Join(Circle(-0.5f, 0.5f, 8), Circle(0.5f, 0.32f, 8)),
        PartShape.Ring => Join(Circle(0.12f, 0.5f, 20), Circle(-0.12f, 0.5f, 20)),
        _ => Array.Empty<Vector3>(),
    };

    static Vector3[] Corners()
    {
        var corners = new Vector3[8];
        for (int c = 0; c < 8; c++) corners[c] = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -0.5f : 0.5f, (c & 4) == 0 ? -0.5f : 0.5f);
        return corners;
    }

    static Vector3[] Join(Vector3[] a, Vector3[] b)
    {
        var all = new Vector3[a.Length + b.Length];
        a.CopyTo(all, 0);
        b.CopyTo(all, a.Length);
        return all;
    }

    static Vector3[] Circle(float y, float r, int n)
    {
        var pts = new Vector3[n];
        for (int i = 0; i < n; i++) pts[i] = new Vector3(MathF.Cos(i * MathF.Tau / n) * r, y, MathF.Sin(i * MathF.Tau / n) * r);
        return pts;
    }

    /// <summary>Points on a ball of diameter 1; a stretch pulls the halves apart into a pill of height 1.</summary>
    static Vector3[] SpherePoints(float stretch)
    {
        const int Rings = 9, Around = 14;
        var pts = new Vector3[Rings * Around];
        for (int la = 0; la < Rings; la++)
        {
            float t = -MathF.PI / 2f + MathF.PI * la / 8f;
            float y = MathF.Sin(t) * (0.5f - stretch), r = MathF.Cos(t) * 0.5f;
            float shift = stretch == 0f ? 0f : MathF.Sign(MathF.Sin(t)) * stretch;
            Circle(y + shift, r, Around).CopyTo(pts, la * Around);
        }
        return pts;
    }

    static int Order(Vector2 a, Vector2 b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y);

    /// <summary>Convex hull, counter-clockwise (monotone chain).</summary>
    static Vector2[] Hull(Vector2[] pts)
    {
        // a plain insertion sort (a few dozen points): points it may order otherwise than a library sort are equal
        for (int i = 1; i < pts.Length; i++)
        {
            var x = pts[i];
            int j = i - 1;
            for (; j >= 0 && Order(pts[j], x) > 0; j--) pts[j + 1] = pts[j];
            pts[j + 1] = x;
        }
        if (pts.Length < 3) return pts;
        var h = new Vector2[pts.Length * 2];
        int k = 0;
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        for (int i = 0; i < pts.Length; i++)
        {
            while (k >= 2 && Cross(h[k - 2], h[k - 1], pts[i]) <= 0) k--;
            h[k++] = pts[i];
        }
        for (int i = pts.Length - 2, t = k + 1; i >= 0; i--)
        {
            while (k >= t && Cross(h[k - 2], h[k - 1], pts[i]) <= 0) k--;
            h[k++] = pts[i];
        }
        var hull = new Vector2[k - 1];
        Array.Copy(h, hull, k - 1);
        return hull;
    }
}
