using Engine.Art;

namespace Vantor.Games.Darts;

/// <summary>Darts drawn flat, side on, for the picker thumbnails and the hub icon.</summary>
public static class DartArt
{
    static readonly Dictionary<int, Sprite> s_thumbs = new();
    // a fresh engine (a test host's) starts without the last one's pictures
    static DartArt() => FrameHooks.Reset.Add(s_thumbs.Clear);

    public static Sprite Thumb(int look)
    {
        if (s_thumbs.TryGetValue(look, out var s) && s) return s;
        var tex = PaintedPictures.Paint(ThumbKey(look), ThumbSize, ThumbSize, () => PaintThumb(look)).ToTexture("Dart Thumb");
        s = Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), 100f);
        s_thumbs[look] = s;
        return s;
    }

    /// <summary>Paints a look's thumbnail, kept for the run (pure, for a worker).</summary>
    public static void PaintThumbAhead(int look) => PaintedPictures.Paint(ThumbKey(look), ThumbSize, ThumbSize, () => PaintThumb(look));

    internal static string ThumbKey(int look) => "darts/thumb " + look;

    const int ThumbSize = 192;

    static Color32[] PaintThumb(int look) => ArtCanvas.PaintInBands(ThumbSize, ThumbSize, cv =>
        PaintDart(cv, new Vector2(ThumbSize * 0.84f, ThumbSize * 0.84f), Vector2.Normalize(new Vector2(1, 1)), ThumbSize * 0.95f, DartLook.All[look]));

    /// <summary>A dart whose point is at <paramref name="tip"/>, flying along <paramref name="dir"/>, <paramref name="length"/> pixels long.</summary>
    public static void PaintDart(ArtCanvas cv, Vector2 tip, Vector2 dir, float length, DartLook look)
    {
        dir = Vector2.Normalize(dir);
        var side = new Vector2(-dir.Y, dir.X);
        Vector2 At(float along, float across = 0f) => tip - dir * (along * length) + side * (across * length);
        var shade = new Color(0, 0, 0, 0.3f);
        float w = length;
        cv.Shadow(p => Sdf.Segment(p, At(0.02f), At(0.95f), 0.05f * w), 0.03f * w, new Vector2(0.01f * w, -0.025f * w), shade);
        // flights: two kites, one above and one below the shaft
        foreach (float s in new[] { 1f, -1f })
        {
            var pts = new[] { At(0.66f, 0.015f * s), At(0.76f, 0.13f * s), At(1f, 0.13f * s), At(0.97f, 0.015f * s) };
            cv.Fill(p => Sdf.Polygon(p, pts), p => Color.Lerp(look.Flight, UIKit.Darker(look.Flight, 0.75f), MathF.Abs(Vector2.Dot(p - tip, side)) / (0.13f * w)));
            var stripe = new[] { At(0.87f, 0.02f * s), At(0.89f, 0.13f * s), At(0.93f, 0.13f * s), At(0.91f, 0.02f * s) };
            cv.Fill(p => Sdf.Polygon(p, stripe), look.Stripe);
        }
        cv.Fill(p => Sdf.Segment(p, At(0.5f), At(0.95f), 0.028f * w), look.Shaft);
        // the barrel: rounded metal with a bright line where the light catches it, and knurled grip rings
        cv.Fill(p => Sdf.Segment(p, At(0.22f), At(0.5f), 0.07f * w), p =>
        {
            float across = Vector2.Dot(p - tip, side) / (0.035f * w);
            return Color.Lerp(UIKit.Darker(look.Barrel, 0.55f), Color.Lerp(look.Barrel, Color.white, 0.5f), Math.Clamp(0.6f + across * 0.5f, 0f, 1f));
        });
        for (int i = 0; i < 5; i++)
        {
            float a = 0.3f + i * 0.035f;
            cv.Fill(p => Sdf.Segment(p, At(a, -0.03f), At(a, 0.03f), 0.006f * w), new Color(0, 0, 0, 0.3f));
        }
        Color steelDark = Color.Hex("#7D848C"), steelLight = Color.Hex("#F2F4F6");
        cv.Fill(p => Sdf.Segment(p, At(0.005f), At(0.23f), 0.016f * w), p => Color.Lerp(steelDark, steelLight, Math.Clamp(0.5f + Vector2.Dot(p - tip, side) / (0.02f * w), 0f, 1f)));
    }
}
