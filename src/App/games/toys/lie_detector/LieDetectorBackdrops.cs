/*
 * Paints everything that stands behind or advertises the toy: a menu and a scanner background for
 * each look, the round picker thumbnails and the hub icon. Colours come from LieDetectorLook.All
 * by index, and sprites go through LieDetectorArt's cache. The two Paint methods are internal
 * because LieDetectorArt's job list also runs them ahead of time, under keys such as "bg 0 True"
 * and "thumb 0"; a key or size changed on one side only would leave the early painting unused.
 */
using Engine.Art;

namespace Vantor;

/// <summary>The lie detector's backgrounds (one for the menu and one for the scanner per look), picker thumbnails and hub icon.</summary>
public static class LieDetectorBackdrops
{
    internal const int Width = 270, Height = 480, ThumbSize = 192;
    const int W = Width, H = Height;

    /// <summary>
    /// A deep gradient with soft glows and a faint grid of dots, like a lab screen at night: the menu's painted at
    /// once, the scanner screen's behind the opening when the run has not kept it.
    /// </summary>
    public static Sprite Background(int look, bool home) => home
        ? LieDetectorArt.Kept($"bg {look} {home}", "Lie Detector Background", W, H, cv => PaintBackground(cv, look, home))
        : LieDetectorArt.KeptLater($"bg {look} {home}", "Lie Detector Background", W, H, cv => PaintBackground(cv, look, home));

    internal static void PaintBackground(ArtCanvas cv, int look, bool home)
    {
        // The index is not checked here, so one outside the table throws. Nothing else is shared,
        // which lets several pictures be painted in parallel.
        var l = LieDetectorLook.All[look];
        // A constant negative distance counts as inside at each pixel, so the gradient covers the
        // whole canvas, Bottom at y = 0 and Top at y = H.
        cv.Fill(_ => -10f, p => Color.Lerp(l.Bottom, l.Top, p.Y / H));
        // The scanner's glow sits low, towards the pad that the scene anchors to the bottom edge.
        var glowAt = home ? new Vector2(W * 0.5f, H * 0.62f) : new Vector2(W * 0.5f, H * 0.28f);
        cv.Glow(glowAt, W * 0.75f, new Color(l.Glow.r, l.Glow.g, l.Glow.b, 0.22f), 1.7f);
        cv.Glow(new Vector2(W * 0.1f, H * 0.95f), W * 0.5f, new Color(l.Accent.r, l.Accent.g, l.Accent.b, 0.10f), 2f);
        var dot = new Color(l.Accent.r, l.Accent.g, l.Accent.b, 0.13f);
        const float Step = 18f;
        cv.Fill(p =>
        {
            // Offset from the centre of the 18-pixel cell the point falls in: at x = 20 the cell
            // is 1, its centre 27 and gx = -7. Dots thus stand at 9, 27, 45 and so on, 15 across
            // the width.
            float gx = p.X - (MathF.Floor(p.X / Step) + 0.5f) * Step;
            float gy = p.Y - (MathF.Floor(p.Y / Step) + 0.5f) * Step;
            return MathF.Sqrt(gx * gx + gy * gy) - 1.1f;
        }, _ => dot, 0.9f);
        // a dark vignette keeps the eye on the middle
        cv.Fill(_ => -10f, p =>
        {
            // Measured in fractions of the canvas, so the vignette is an ellipse. It is clear up
            // to 0.35; the middle of a side (0.5) gets alpha 0.135 and a corner (0.707) about
            // 0.32.
            float d = Vector2.Distance(new Vector2(p.X / W, p.Y / H), new Vector2(0.5f, 0.5f));
            return new Color(0, 0, 0, Math.Clamp((d - 0.35f) * 0.9f, 0f, 0.45f));
        });
    }

    public static Sprite Thumb(int look) => LieDetectorArt.Kept($"thumb {look}", "Lie Detector Thumb", ThumbSize, ThumbSize, cv => PaintThumb(cv, look));

    internal static void PaintThumb(ArtCanvas cv, int look)
    {
        const int S = ThumbSize;
        var l = LieDetectorLook.All[look];
        var mid = new Vector2(S / 2f, S / 2f);
        // Radius 92 on a half-width of 96 leaves 4 pixels for the soft edge.
        cv.Fill(p => Sdf.Circle(p, mid, 92), p => Color.Lerp(l.Bottom, l.Top, p.Y / S));
        cv.Glow(mid, 80, new Color(l.Glow.r, l.Glow.g, l.Glow.b, 0.35f), 1.6f);
        LieDetectorArt.Fingerprint(cv, mid, 44, 56, l.Glow);
    }

    /// <summary>The hub tile: a glowing fingerprint on dark glass with the scan line and the two lamps.</summary>
    public static Sprite Icon() => LieDetectorArt.Cached("icon", () =>
    {
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        var l = LieDetectorLook.All[0];
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(l.Bottom, l.Top, p.Y / S));
        cv.Glow(new Vector2(S / 2f, S * 0.55f), 200, new Color(l.Glow.r, l.Glow.g, l.Glow.b, 0.3f), 1.6f);
        var pad = new Vector2(S / 2f, 236);
        cv.Shadow(p => Sdf.RoundBox(p, pad, new Vector2(110, 128), 44), 14, new Vector2(0, -8), new Color(0, 0, 0, 0.5f));
        Color padLow = Color.Hex("#1C232B"), padHigh = Color.Hex("#5E6A75");
        // The pad spans y 106 to 366, so this maps its height to about 0.02 to 0.99 of the
        // gradient.
        cv.Fill(p => Sdf.RoundBox(p, pad, new Vector2(112, 130), 46), p => Color.Lerp(padLow, padHigh, (p.Y - 100) / 270f));
        cv.Fill(p => Sdf.RoundBox(p, pad, new Vector2(100, 118), 38), Color.Hex("#061015"));
        LieDetectorArt.Fingerprint(cv, pad, 66, 86, LieDetectorArt.Green);
        var bar = new Vector2(S / 2f, 262);
        cv.Shadow(p => Sdf.RoundBox(p, bar, new Vector2(90, 1), 1), 16, Vector2.Zero, new Color(0.2f, 1f, 0.6f, 0.7f));
        cv.Fill(p => Sdf.RoundBox(p, bar, new Vector2(104, 4), 4), Color.Hex("#E9FFF5"));
        Lamp(cv, new Vector2(150, 62), LieDetectorArt.Green);
        // Darkened so that only the green lamp looks lit.
        Lamp(cv, new Vector2(270, 62), UIKit.Darker(LieDetectorArt.Red, 0.45f));
        return LieDetectorArt.ToSprite(cv.ToTexture("Lie Detector Icon"));
    });

    static void Lamp(ArtCanvas cv, Vector2 c, Color colour)
    {
        cv.Shadow(p => Sdf.Circle(p, c, 30), 8, new Vector2(0, -5), new Color(0, 0, 0, 0.4f));
        cv.Fill(p => Sdf.Circle(p, c, 32), Color.Hex("#5E6A75"));
        cv.Fill(p => Sdf.Circle(p, c, 25), p => Color.Lerp(UIKit.Darker(colour, 0.6f), colour, 1f - Vector2.Distance(p, c + new Vector2(-5, 7)) / 30f));
        cv.Fill(p => Sdf.Intersect(Sdf.Circle(p, c, 22), Sdf.Circle(p, c + new Vector2(-8, 18), 18)), new Color(1, 1, 1, 0.3f));
    }
}
