using Engine.Art;

namespace Vantor;

/// <summary>Pictures of the pump toy drawn once: the hose from the pump's foot to the nozzle, the nozzle, and the hub icon.</summary>
public static class PumpArt
{
    static Sprite? s_hose, s_icon, s_nozzle;
    // a fresh engine (a test host's) starts without the last one's pictures
    static PumpArt() => FrameHooks.Reset.Add(() => { s_hose = null; s_icon = null; s_nozzle = null; });
    public static readonly Color Barrel = Color.Hex("#7FD6C8"), Handle = Color.Hex("#FF8FB1"), HoseColour = Color.Hex("#9C8CFF");

    static Sprite ToSprite(Texture2D t, Vector2 pivot) => Sprite.Create(t, new Rect(0, 0, t.width, t.height), pivot, 100f);

    /// <summary>Distance to a quadratic curve from a to b bending towards c, sampled in straight pieces.</summary>
    static float Curve(Vector2 p, Vector2 a, Vector2 c, Vector2 b, float thickness)
    {
        float best = float.MaxValue;
        var prev = a;
        for (int i = 1; i <= 24; i++)
        {
            float t = i / 24f;
            var q = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b;
            best = MathF.Min(best, Sdf.Segment(p, prev, q, thickness));
            prev = q;
        }
        return best;
    }

    /// <summary>The hose, drawn in a 480 × 300 box whose bottom-left corner sits at the pump's foot.</summary>
    public static Sprite Hose()
    {
        if (s_hose is not null && s_hose) return s_hose;
        s_hose = ToSprite(PaintedPictures.Texture(HoseKey, "Pump Hose", PaintHose), Vector2.Zero);
        return s_hose;
    }

    const string HoseKey = "pump/hose", NozzleKey = "pump/nozzle";

    static ArtCanvas PaintHose()
    {
        const int W = 480, H = 300;
        var cv = new ArtCanvas(W, H);
        Vector2 a = new(30, 60), c = new(260, -60), b = new(440, 260);
        // the curve's pieces near each pixel only (the same distances as Curve gives, where a painting looks)
        var hose = new HoseCurve(a, c, b, 34, W, H);
        var shine = new HoseCurve(a + new Vector2(0, 5), c + new Vector2(0, 5), b + new Vector2(-4, 4), 14, W, H);
        cv.Shadow(hose.Distance, 8, new Vector2(0, -6), new Color(0.3f, 0.15f, 0.35f, 0.25f));
        cv.Fill(hose.Distance, UIKit.Darker(HoseColour, 0.85f));
        cv.Fill(shine.Distance, Color.Lerp(HoseColour, Color.white, 0.35f));
        return cv;
    }

    public static Sprite Nozzle()
    {
        if (s_nozzle is not null && s_nozzle) return s_nozzle;
        s_nozzle = ToSprite(PaintedPictures.Texture(NozzleKey, "Pump Nozzle", PaintNozzle), new Vector2(0.5f, 0f));
        return s_nozzle;
    }

    static ArtCanvas PaintNozzle()
    {
        var cv = new ArtCanvas(120, 110);
        var col = UIKit.Darker(HoseColour, 0.85f);
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(60, 40), new Vector2(44, 36), 16), p => Color.Lerp(col, Color.Lerp(HoseColour, Color.white, 0.3f), p.Y / 80f));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(60, 90), new Vector2(22, 16), 8), Color.Hex("#E9E4F5"));
        return cv;
    }

    /// <summary>
    /// Paints and synthesises what the pump's opening shows and plays before the first visit (the hub's warm-up): the
    /// balloons and the picker's pictures, the hose and nozzle, and the stroke. Pure: no engine objects are made.
    /// </summary>
    public static void Prepare() => Parallel.Invoke(PaintAll, PumpSounds.KeepAhead, PrepareShapes);

    // the UI shapes of the pump's panels, gauge, title card, smoke and picker, painted ahead so the build only makes textures
    static void PrepareShapes()
    {
        foreach (int r in new[] { 24, 40, 50 }) UIKit.PreparePanel(r);
        foreach (int r in new[] { 8, 10, 16, 20 }) UIArt.PrepareRoundedRect(r);
        UIArt.PrepareSoftShadow(20, 26);
        UIArt.PrepareCircle(128);
        UIArt.PrepareRing(128, 0.08f);
        UIArt.PrepareGlow(128, 1.3f);
    }

    /// <summary>
    /// Starts painting on a worker, side by side, the pictures the pump opens with that the run has not kept, and making
    /// its two sounds; the build joins it where it first shows a picture.
    /// </summary>
    // one part a picture, the thumbnails last (each waits for, or paints, the balloon and skin it is laid from): one
    // part painting them all in a loop of its own left the build waiting on whichever worker took it
    public static SideWork PaintAhead()
    {
        var pictures = BalloonArt.PictureParts(BalloonArt.SkinNames.Length);
        // (all but the last, the string, which the pump has no balloon to hang from)
        var parts = new List<Action>(pictures.AsSpan(0, pictures.Length - 1).ToArray())
        {
            () => PaintedPictures.Paint(HoseKey, PaintHose), () => PaintedPictures.Paint(NozzleKey, PaintNozzle),
            PrepareShapes, () => PumpSounds.Stroke(), () => BalloonSounds.Pop(0.8f),
        };
        parts.AddRange(BalloonArt.ThumbParts());
        return SideWork.Start(parts.ToArray());
    }

    // the pump shows the first colour with every skin, and its picker's thumbnails wear the first six colours: the
    // seventh, which it never shows, is left to the toys that do
    static void PaintAll() => Parallel.Invoke(() => { BalloonArt.PaintAll(BalloonArt.SkinNames.Length); BalloonArt.PaintThumbs(); },
        () => PaintedPictures.Paint(HoseKey, PaintHose), () => PaintedPictures.Paint(NozzleKey, PaintNozzle));

    public static Sprite Icon()
    {
        if (s_icon is not null && s_icon) return s_icon;
        const int S = 420;
        var cv = new ArtCanvas(S, S);
        var mid = new Vector2(S / 2f, S / 2f);
        cv.Fill(p => Sdf.RoundBox(p, mid, new Vector2(S / 2f - 2, S / 2f - 2), 80), p => Color.Lerp(Color.Hex("#E3FFF4"), Color.Hex("#D9E9FF"), p.Y / S));
        var shadow = new Color(0.3f, 0.15f, 0.35f, 0.25f);
        cv.Fill(p => Curve(p, new Vector2(120, 80), new Vector2(200, 20), new Vector2(290, 140), 22), UIKit.Darker(HoseColour, 0.9f));
        cv.Shadow(p => Sdf.RoundBox(p, new Vector2(110, 170), new Vector2(40, 100), 18), 8, new Vector2(0, -6), shadow);
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(110, 170), new Vector2(40, 100), 18), p => Color.Lerp(UIKit.Darker(Barrel, 0.85f), Color.Lerp(Barrel, Color.white, 0.3f), (p.X - 70) / 80f));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(110, 300), new Vector2(8, 40), 4), Color.Hex("#C9C3D8"));
        cv.Fill(p => Sdf.RoundBox(p, new Vector2(110, 340), new Vector2(70, 18), 18), Handle);
        var tex = cv.ToTexture("Pump Icon");
        IconStamp.Stamp(tex, BalloonArt.Thumb(2).texture, new Vector2(292, 250), 0.7f);
        tex.Apply();
        s_icon = ToSprite(tex, new Vector2(0.5f, 0.5f));
        return s_icon;
    }
}
