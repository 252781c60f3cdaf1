using System.Runtime.CompilerServices;
using Engine.Art;

namespace Vantor;

/// <summary>Pictures of the xylophone toy, drawn once: the floating music note, picker thumbnails and the hub icon.</summary>
public static class XylophoneArt
{
    static Sprite? s_note, s_icon;
    static readonly Dictionary<int, Sprite> s_thumbs = new();
    // a fresh engine (a test host's) starts without the last one's pictures
    static XylophoneArt() => FrameHooks.Reset.Add(() => { s_thumbs.Clear(); s_note = null; });

    static Sprite ToSprite(Texture2D t) => Sprite.Create(t, new Rect(0, 0, t.width, t.height), new Vector2(0.5f, 0.5f), 100f);

    /// <summary>A white eighth note (tinted per key).</summary>
    public static Sprite Note()
    {
        if (s_note is not null && s_note) return s_note;
        s_note = ToSprite(PaintedPictures.Texture("xylophone/note", "Music Note", PaintNote));
        return s_note;
    }

    static ArtCanvas PaintNote()
    {
        var cv = new ArtCanvas(96, 128);
        var white = Color.white;
        cv.Fill(p =>
        {
            var q = Sdf.Rotate(p, new Vector2(34, 30), 20f);
            return (new Vector2((q.X - 34) / 24f, (q.Y - 30) / 17f).Length() - 1f) * 17f;
        }, white);
        cv.Fill(p => Sdf.Segment(p, new Vector2(55, 36), new Vector2(55, 116), 9), white);
        cv.Fill(p => Sdf.Segment(p, new Vector2(55, 114), new Vector2(82, 88), 9), white);
        return cv;
    }

    // the per-pixel functions are compiled fully at first use: a first visit paints with the precompiled code
    // otherwise, which cannot take in the engine's small helpers
    static void DrawXylophone(ArtCanvas cv, XylophoneStyle style, Vector2 c, float scale, int bars)
    {
        float barH = 22f * scale, gap = 8f * scale;
        float total = bars * barH + (bars - 1) * gap;
        float y0 = c.Y - total / 2f;
        for (int side = -1; side <= 1; side += 2)
        {
            var a = new Vector2(c.X + side * 62f * scale, y0 - 6f * scale);
            var b = new Vector2(c.X + side * 36f * scale, y0 + total + 6f * scale);
            cv.Shadow([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Sdf.Segment(p, a, b, 14f * scale), 6, new Vector2(0, -4), new Color(0.3f, 0.15f, 0.3f, 0.25f));
            cv.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Sdf.Segment(p, a, b, 14f * scale), style.Rail);
        }
        for (int i = 0; i < bars; i++)
        {
            float w = (150f - i * (70f / Math.Max(1, bars - 1))) * scale;
            var mid = new Vector2(c.X, y0 + i * (barH + gap) + barH / 2f);
            var col = style.Bars[i * (style.Bars.Length - 1) / Math.Max(1, bars - 1)];
            cv.Shadow([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Sdf.RoundBox(p, mid, new Vector2(w / 2f, barH / 2f), barH / 2.4f), 5, new Vector2(0, -3), new Color(0.3f, 0.15f, 0.3f, 0.25f));
            cv.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Sdf.RoundBox(p, mid, new Vector2(w / 2f, barH / 2f), barH / 2.4f), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Color.Lerp(UIKit.Darker(col, 0.9f), Color.Lerp(col, Color.white, 0.25f), (p.Y - mid.Y + barH / 2f) / barH));
        }
    }

    public static Sprite Thumb(int variant)
    {
        if (s_thumbs.TryGetValue(variant, out var s) && s) return s;
        s = ToSprite(PaintedPictures.Texture(ThumbKey(variant), "Xylophone Thumb", () => PaintThumb(variant)));
        s_thumbs[variant] = s;
        return s;
    }

    // a thumbnail's bands go to workers this many parts a picture: the building thread takes its share of the last
    // ones instead of waiting for a whole picture a busy worker is slow to end
    const int ThumbParts = 4;

    /// <summary>
    /// What the xylophone shows and the run has not painted yet (the picker thumbnails, a few bands a part, and the
    /// note), for the build to hand to workers while it builds the bars (pure).
    /// </summary>
    public static Action[] MakeParts()
    {
        var parts = new List<Action>();
        var jobs = Jobs();
        for (int i = 0; i < jobs.Length; i++)
        {
            if (PaintedPictures.Contains(jobs[i].Key)) continue;
            if (i < XylophoneStyle.All.Length) parts.AddRange(jobs[i].BandParts(ThumbParts));
            else { var job = jobs[i]; parts.Add(() => job.Keep()); }
        }
        return parts.ToArray();
    }

    /// <summary>
    /// Prepares the opening before the first visit (the hub's warm-up): the pictures and the bars' notes are kept for
    /// the run. Pure: no engine objects are made.
    /// </summary>
    public static void Prepare(IReadOnlyList<string> notes) => Parallel.Invoke(() => PictureJobs.PaintMissing(Jobs()), () => XylophoneSounds.KeepAhead(notes));

    // the thumbnails first, then the note
    static PictureJobs.Job[] Jobs()
    {
        var jobs = new PictureJobs.Job[XylophoneStyle.All.Length + 1];
        for (int v = 0; v < XylophoneStyle.All.Length; v++)
        {
            var style = XylophoneStyle.All[v];
            jobs[v] = PictureJobs.Job.InBands(ThumbKey(v), ThumbPixels, ThumbPixels, cv => DrawThumb(cv, style));
        }
        jobs[^1] = new("xylophone/note", PaintNote);
        return jobs;
    }

    /// <summary>Every variant's picker thumbnail (painted here when <see cref="MakeParts"/> have not been run).</summary>
    public static Sprite[] Thumbs(int count)
    {
        var thumbs = new Sprite[count];
        for (int v = 0; v < count; v++) thumbs[v] = Thumb(v);
        return thumbs;
    }

    internal static string ThumbKey(int variant) => "xylophone/thumb " + variant;

    const int ThumbPixels = 256;

    internal static ArtCanvas PaintThumb(int variant)
    {
        var cv = new ArtCanvas(ThumbPixels, ThumbPixels);
        DrawThumb(cv, XylophoneStyle.All[variant]);
        return cv;
    }

    static void DrawThumb(ArtCanvas cv, XylophoneStyle style) => DrawXylophone(cv, style, new Vector2(ThumbPixels / 2f, ThumbPixels / 2f), 1.35f, 5);

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(Color.Hex("#FFD9E6"), Color.Hex("#FFF4D6"), p.Y / S));
        DrawXylophone(cv, XylophoneStyle.All[0], new Vector2(200, 196), 2.05f, 6);
        // a mallet resting across the bars
        cv.Fill(p => Sdf.Segment(p, new Vector2(250, 300), new Vector2(350, 120), 12), Color.Hex("#C98B5E"));
        cv.Shadow(p => Sdf.Circle(p, new Vector2(250, 304), 30), 8, new Vector2(0, -5), new Color(0.3f, 0.1f, 0.3f, 0.3f));
        cv.Fill(p => Sdf.Circle(p, new Vector2(250, 304), 30), p => Color.Lerp(Color.Hex("#E85C86"), Color.Hex("#FF9DBB"), (p.Y - 274) / 60f));
        s_icon = ToSprite(cv.ToTexture("Xylophone Icon"));
        return s_icon;
    }
}
