/*
 * Computes the hub tile one pixel at a time: Icon hands Pixel to Cached along with the field for
 * the sprite. Pixel blends in a fixed order, gradient, left half, right half, sparkle, so later
 * layers cover earlier ones. Half and ShadowOf measure in heart units from the half's centre and
 * share Edge for the outline.
 */
using static Vantor.Games.Grid.PuzzleIcon;

namespace Match2;

/// <summary>The hub icon: the two halves of a heart in different candy skins, meeting with a sparkle.</summary>
public static class Match2Icon
{
    static Sprite? s_icon;

    static readonly Color Top = Color.Hex("#FFD6EA"), Bottom = Color.Hex("#C9E6FF");
    static readonly Color LeftSkin = Color.Hex("#FF6F9F"), RightSkin = Color.Hex("#5CC2FF"), Stripe = Color.Hex("#E9F7FF");

    public static Sprite Icon() => Cached(ref s_icon, "Match Two Icon", Pixel);

    static Color Pixel(int x, int y)
    {
        var col = Color.Lerp(Bottom, Top, y / (float)Size);
        col.a = TileAlpha(x, y);
        // Stops outside the tile, because the halves blend towards full alpha and would show
        // there.
        if (col.a <= 0f) return col;
        const float Scale = 118f;
        // the left half a little to the left and up, the right half flying in from the right
        col = Half(col, x, y, new Vector2(186, 214), Scale, true, LeftSkin);
        col = Half(col, x, y, new Vector2(236, 196), Scale, false, RightSkin);
        // a four-point sparkle where they meet
        var s = new Vector2(x - 212f, y - 330f);
        // Below 1 inside the star: the tips reach 30 pixels along the axes, but a diagonal ends at
        // 7.5 each way, where 0.5 + 0.5 = 1.
        float star = MathF.Pow(MathF.Abs(s.X) / 30f, 0.5f) + MathF.Pow(MathF.Abs(s.Y) / 30f, 0.5f);
        if (star < 1f) col = Color.Lerp(col, Color.white, Mathf.Clamp01((1f - star) * 4f));
        return col;
    }

    static float Edge(Vector2 p) => Match2Outlines.RadiusAt("Heart", MathF.Atan2(p.Y, p.X));

    static Color Half(Color under, int x, int y, Vector2 centre, float scale, bool left, Color skin)
    {
        var p = (new Vector2(x + 0.5f, y + 0.5f) - centre) / scale;
        // Past the cut only a shadow can show: the left half's is shifted 10 pixels right, so it
        // spills over.
        if (left ? p.X > 0f : p.X < 0f) return ShadowOf(under, x, y, centre, scale, left);
        float d = p.Length();
        float edge = Edge(p);
        // Scale turns the gap into pixels, giving a one-pixel soft edge: 0.5 on the outline, 1
        // from half a pixel inside.
        float cover = Mathf.Clamp01((edge - d) * scale + 0.5f);
        cover = MathF.Min(cover, Mathf.Clamp01(MathF.Abs(p.X) * scale + 0.5f));
        var shadowed = ShadowOf(under, x, y, centre, scale, left);
        if (cover <= 0f) return shadowed;
        var c = skin;
        if (!left && Mathf.Repeat((p.X + p.Y) * 3f, 1f) < 0.35f) c = Color.Lerp(skin, Stripe, 0.85f);
        // rounded edge: darker towards the rim, a gloss near the top left
        float rim = Mathf.Clamp01((edge - d) * 6f);
        c = Color.Lerp(c * 0.78f, c, rim);
        float gloss = Mathf.Clamp01(1f - Vector2.Distance(p, new Vector2(left ? -0.45f : 0.35f, 0.45f)) / 0.3f);
        c = Color.Lerp(c, Color.white, gloss * gloss * 0.55f);
        c.a = 1f;
        return Color.Lerp(shadowed, c, cover);
    }

    static Color ShadowOf(Color under, int x, int y, Vector2 centre, float scale, bool left)
    {
        var p = (new Vector2(x + 0.5f, y + 0.5f) - centre - new Vector2(10, -14)) / scale;
        if (left ? p.X > 0f : p.X < 0f) return under;
        float d = p.Length();
        float s = Mathf.Clamp01((Edge(p) - d) * 8f) * 0.22f;
        // Taking the alpha from under darkens the tile without changing its opacity.
        var dark = new Color(0.42f, 0.2f, 0.45f, under.a);
        return Color.Lerp(under, dark, s);
    }
}
