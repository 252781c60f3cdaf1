using System.Runtime.CompilerServices;
using Engine.Art;
using Vantor.Kit;

namespace Vantor;

/// <summary>The scanner's pictures, drawn once a run: dark glass with a fingerprint, the sweeping bar, the lamps and the pulse trace.</summary>
public static class LieDetectorArt
{
    public static readonly Color Green = Color.Hex("#2CF5A0");
    public static readonly Color Red = Color.Hex("#FF3B4E");
    static readonly Dictionary<string, Sprite> s_cache = new();
    // a fresh engine (a test host's) starts without the last one's pictures
    static LieDetectorArt() => FrameHooks.Reset.Add(s_cache.Clear);

    internal static Sprite ToSprite(Texture2D t) => Sprite.Create(t, new Rect(0, 0, t.width, t.height), new Vector2(0.5f, 0.5f), 100f);

    internal static Sprite Cached(string key, Func<Sprite> draw)
    {
        if (s_cache.TryGetValue(key, out var s) && s) return s;
        s = draw();
        s_cache[key] = s;
        return s;
    }

    /// <summary>A picture of the toy's scene: painted once a run, its texture made again on each visit from the kept pixels.</summary>
    internal static Sprite Kept(string key, string name, int width, int height, Action<ArtCanvas> paint) =>
        Cached(key, () => ToSprite(Paint(key, width, height, paint).ToTexture(name)));

    /// <summary>
    /// A picture of the scanner screen, hidden while the menu shows: when the run has not kept it yet, it is painted
    /// on a worker behind the opening and comes in a few frames later, long before the player can start a scan.
    /// </summary>
    internal static Sprite KeptLater(string key, string name, int width, int height, Action<ArtCanvas> paint) =>
        Cached(key, () => ToSprite(PaintLater.Kept("lie detector/" + key, name, width, height, () => ArtCanvas.PaintInBands(width, height, paint))));

    // a band of rows at a time: the toy's pictures painted side by side held over 20 MB of full-colour canvases at once
    static PaintedPictures.Picture Paint(string key, int width, int height, Action<ArtCanvas> paint) =>
        PaintedPictures.Paint("lie detector/" + key, width, height, () => ArtCanvas.PaintInBands(width, height, paint));

    /// <summary>The scanner pad: smoked glass in a graphite bezel with a fingerprint, dim while idle, bright once read (the menu's emblem).</summary>
    public static Sprite Scanner(bool ok) => ok ? Kept(ScannerKey(true), "Scanner OK", ScannerSize, ScannerSize, cv => PaintScanner(cv, true))
        : KeptLater(ScannerKey(false), "Scanner", ScannerSize, ScannerSize, cv => PaintScanner(cv, false));

    static string ScannerKey(bool ok) => ok ? "scanner ok" : "scanner";

    /// <summary>
    /// Paints the first look's pictures not kept yet side by side, and waits for them (pure; the hub warms the toy
    /// with it): what the menu shows, then the scanner screen's (pads, lamps, pulse trace, its background).
    /// </summary>
    public static void Prepare(int looks) => Paint(Jobs(looks, opening: true).Concat(Jobs(looks, opening: false)).ToList());

    /// <summary>What the menu shows of the first look and the run has not kept, one part a picture (pure).</summary>
    public static Action[] OpeningParts(int looks)
    {
        var jobs = Jobs(looks, opening: true);
        jobs.RemoveAll(j => PaintedPictures.Contains("lie detector/" + j.key));
        var parts = new Action[jobs.Count];
        for (int i = 0; i < parts.Length; i++) { var j = jobs[i]; parts[i] = () => Paint(j.key, j.width, j.height, j.paint); }
        return parts;
    }

    static void Paint(List<(string key, int width, int height, Action<ArtCanvas> paint)> jobs)
    {
        jobs.RemoveAll(j => PaintedPictures.Contains("lie detector/" + j.key));
        Parallel.For(0, jobs.Count, i => Paint(jobs[i].key, jobs[i].width, jobs[i].height, jobs[i].paint));
    }

    static List<(string key, int width, int height, Action<ArtCanvas> paint)> Jobs(int looks, bool opening)
    {
        const int Bg = LieDetectorBackdrops.Width, BgH = LieDetectorBackdrops.Height, Thumb = LieDetectorBackdrops.ThumbSize;
        if (!opening)
            return new()
            {
                (ScannerKey(false), ScannerSize, ScannerSize, cv => PaintScanner(cv, false)),
                (LampKey(null), LampSize, LampSize, cv => PaintLamp(cv, null)), (LampKey(Green), LampSize, LampSize, cv => PaintLamp(cv, Green)),
                (LampKey(Red), LampSize, LampSize, cv => PaintLamp(cv, Red)),
                ("pulse", PulseWidth, PulseHeight, PaintPulse), ("bar", BarWidth, BarHeight, PaintScanBar),
                ("grid", LieDetectorBoard.GridWidth, LieDetectorBoard.GridHeight, LieDetectorBoard.PaintGrid),
                ("bg 0 False", Bg, BgH, cv => LieDetectorBackdrops.PaintBackground(cv, 0, false)),
            };
        var jobs = new List<(string key, int width, int height, Action<ArtCanvas> paint)>
        {
            (ScannerKey(true), ScannerSize, ScannerSize, cv => PaintScanner(cv, true)),
            ("bg 0 True", Bg, BgH, cv => LieDetectorBackdrops.PaintBackground(cv, 0, true)),
        };
        for (int i = 0; i < looks; i++)
        {
            int look = i;
            jobs.Add(($"thumb {look}", Thumb, Thumb, cv => LieDetectorBackdrops.PaintThumb(cv, look)));
        }
        return jobs;
    }

    const int ScannerSize = 440;

    static void PaintScanner(ArtCanvas cv, bool ok)
    {
        const int S = ScannerSize;
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Shadow(p => Sdf.RoundBox(p, mid, new Vector2(196, 196), 70), 16, new Vector2(0, -10), new Color(0, 0, 0, 0.55f));
        Color bezelLow = Color.Hex("#1C232B"), bezelHigh = Color.Hex("#56616C");
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(200, 200), 72), p => Color.Lerp(bezelLow, bezelHigh, p.Y / S));
        Color glassLow = Color.Hex("#05090D"), glassHigh = Color.Hex("#10222A");
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(182, 182), 58), p => Color.Lerp(glassLow, glassHigh, p.Y / S));
        var tint = ok ? Green : Color.Lerp(Green, Color.Hex("#0E3A33"), 0.55f);
        cv.Glow(mid, 170, new Color(tint.r, tint.g, tint.b, ok ? 0.35f : 0.12f), 1.6f);
        Fingerprint(cv, new Vector2(S / 2f, S / 2f - 6), 118, 150, tint);
        // a soft reflection across the top of the glass
        cv.Fill(p => Sdf.Intersect(Sdf.RoundBox(p, mid, new Vector2(176, 176), 54), Sdf.Circle(p, new Vector2(S * 0.15f, S * 1.25f), 300)),
            new Color(1, 1, 1, 0.07f));
    }

    /// <summary>Ridges as noisy, broken ellipses around a core, clipped to a fingertip.</summary>
    public static void Fingerprint(ArtCanvas cv, Vector2 c, float rx, float ry, Color colour)
    {
        const float Spacing = 0.085f, Half = 0.022f;
        // the slowest of the toy's painting, asked for every pixel of the pads and thumbnails: compiled fully at its
        // first use, as the precompiled code cannot take in the engine's small helpers
        cv.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var q = new Vector2((p.X - c.X) / rx, (p.Y - c.Y + ry * 0.18f) / ry);
            float rho = q.Length();
            float theta = MathF.Atan2(q.Y, q.X);
            float wobble = 0.35f * MathF.Sin(3f * theta + rho * 9f) * rho + 0.12f * MathF.Sin(7f * theta);
            float f = rho / Spacing + wobble;
            int ring = (int)MathF.Floor(f);
            float ridge = (MathF.Abs(f - ring - 0.5f) * Spacing - Half) * rx;
            int sector = (int)MathF.Floor((theta + MathF.PI) * 2.2f + ring * 0.7f);
            if (ring > 0 && Hash(ring, sector) < 0.2f) ridge = MathF.Max(ridge, 3f);
            var tip = new Vector2((p.X - c.X) / rx, (p.Y - c.Y) / (p.Y > c.Y ? ry : ry * 0.8f));
            float outline = (tip.Length() - 1f) * rx;
            return MathF.Max(ridge, outline);
        }, _ => colour, 1.4f);
    }

    static float Hash(int a, int b)
    {
        uint h = (uint)(a * 374761393 + b * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    /// <summary>The glowing bar that sweeps over the glass.</summary>
    public static Sprite ScanBar() => KeptLater("bar", "Scan Bar", BarWidth, BarHeight, PaintScanBar);

    const int BarWidth = 400, BarHeight = 90;

    static void PaintScanBar(ArtCanvas cv)
    {
        const int W = BarWidth, H = BarHeight;
        var mid = new Vector2(W / 2f, H / 2f);
        cv.Shadow(p => Sdf.RoundBox(p, mid, new Vector2(150, 1), 1), 30, Vector2.Zero, new Color(Green.r, Green.g, Green.b, 0.55f));
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(176, 5), 5), Green);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(160, 1.6f), 1.6f), Color.Hex("#E9FFF5"));
    }

    /// <summary>A round signal lamp: dark glass when off, a lit dome with a hot centre when on.</summary>
    public static Sprite Lamp(Color? lit) => KeptLater(LampKey(lit), "Lamp", LampSize, LampSize, cv => PaintLamp(cv, lit));

    static string LampKey(Color? lit) => "lamp " + (lit?.ToString() ?? "off");

    const int LampSize = 200;

    static void PaintLamp(ArtCanvas cv, Color? lit)
    {
        const int S = LampSize;
        var mid = new Vector2(S / 2f, S / 2f);
        if (lit is { } l) cv.Glow(mid, 98, new Color(l.r, l.g, l.b, 0.55f), 1.8f);
        Color metalLow = Color.Hex("#2A323A"), metalHigh = Color.Hex("#8A96A3");
        cv.Fill(p => Sdf.Circle(p, mid, 66), p => Color.Lerp(metalLow, metalHigh, p.Y / S));
        var dome = lit ?? Color.Hex("#26313A");
        var deep = lit is null ? Color.Hex("#0E1418") : UIKit.Darker(dome, 0.55f);
        cv.Fill(p => Sdf.Circle(p, mid, 56), p => Color.Lerp(deep, dome, 1f - Vector2.Distance(p, mid + new Vector2(-10, 14)) / 70f));
        if (lit is not null) cv.Glow(mid + new Vector2(-6, 8), 34, new Color(1, 1, 1, 0.75f), 2.2f);
        cv.Fill(p => Sdf.Intersect(Sdf.Circle(p, mid, 50), Sdf.Circle(p, mid + new Vector2(-18, 40), 40)), new Color(1, 1, 1, 0.22f));
    }

    /// <summary>One beat of a pulse trace, drawn left to right so a horizontal fill writes it like a monitor.</summary>
    public static Sprite PulseTrace() => KeptLater("pulse", "Pulse Trace", PulseWidth, PulseHeight, PaintPulse);

    const int PulseWidth = 720, PulseHeight = 170;

    static void PaintPulse(ArtCanvas cv)
    {
        const int W = PulseWidth, H = PulseHeight;
        var pts = new List<Vector2>();
        float mid = H / 2f;
        for (int beat = 0; beat < 2; beat++)
        {
            float x0 = beat * W / 2f;
            (float x, float y)[] shape = { (0, 0), (60, 0), (80, 10), (100, 0), (130, 0), (145, -18), (165, 70), (185, -55), (200, 0), (240, 0), (265, 16), (290, 0), (360, 0) };
            foreach (var (x, y) in shape) pts.Add(new Vector2(x0 + x, mid + y));
        }
        var line = pts.ToArray();
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        float Dist(Vector2 p)
        {
            float d = float.MaxValue;
            for (int i = 0; i + 1 < line.Length; i++) d = MathF.Min(d, Sdf.Segment(p, line[i], line[i + 1], 0f));
            return d;
        }
        cv.Shadow(p => Dist(p) - 2f, 12, Vector2.Zero, new Color(Green.r, Green.g, Green.b, 0.45f));
        cv.Fill(p => Dist(p) - 3.2f, Green);
        cv.Fill(p => Dist(p) - 1.1f, Color.Hex("#D8FFF0"));
    }
}
