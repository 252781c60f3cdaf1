/*
 * Paints a 256-pixel ball sprite on one canvas in three layers, shadow, body, then highlight, each
 * drawn over the one before.
 */
using Engine.Art;

namespace Vantor.Dev;

/// <summary>Ball pictures for the item picker, drawn in code: a shaded ball with a band and a highlight.</summary>
public static class ItemArt
{
    public static Sprite Ball(string name, Color body, Color band, bool rainbow = false)
    {
        const int n = 256;
        var art = new ArtCanvas(n, n, Color.clear);
        var c = new Vector2(n / 2f, n / 2f);
        float r = n * 0.42f;
        art.Shadow(p => Sdf.Circle(p, c, r), 12, new Vector2(0, -8), new Color(0.3f, 0.15f, 0.4f, 0.3f));
        art.Fill(p => Sdf.Circle(p, c, r), p =>
        {
            var d = (p - c) / r;
            // Across the ball d.Y runs from -1 to 1, so the hue runs from 0 to 0.84 and stops
            // before it comes round to red again.
            Color baseColor = rainbow ? Color.HSVToRGB(Mathf.Repeat((d.Y + 1f) * 0.42f, 1f), 0.45f, 1f) : body;
            if (!rainbow && MathF.Abs(d.Y - d.X * 0.35f) < 0.22f) baseColor = band;
            // The clamp keeps shade between 0.72 and 1, so the side away from the light never goes
            // black.
            float shade = 1f - 0.28f * Mathf.Clamp01((d.X * 0.4f - d.Y * 0.6f + 0.4f));
            return new Color(baseColor.r * shade, baseColor.g * shade, baseColor.b * shade, 1f);
        });
        art.Glow(c + new Vector2(-r * 0.35f, r * 0.4f), r * 0.32f, new Color(1, 1, 1, 0.75f), 2.2f);
        var tex = art.ToTexture(name);
        return Sprite.Create(tex, new Rect(0, 0, n, n), new Vector2(0.5f, 0.5f), 100f, Vector4.Zero);
    }
}
