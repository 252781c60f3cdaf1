namespace Vantor;

/// <summary>
/// Pictures with many cells in them (the icon, the sheet previews) paint one cell once and stamp copies of it,
/// because painting every cell over the whole picture is slow enough to be felt when the hub opens.
/// </summary>
public static class BubbleStamp
{
    static readonly Dictionary<string, Texture2D> s_tiles = new();

    static BubbleStamp() => FrameHooks.Reset.Add(s_tiles.Clear);

    /// <summary>One cell, whole (look 0) or popped (1 to 3), drawn with radius <paramref name="r"/>, shadow included.</summary>
    public static Texture2D Cell(Color tint, int look, float r)
    {
        int size = (int)MathF.Ceiling(r * 2.5f);
        string key = $"{tint} {look} {size}";
        if (s_tiles.TryGetValue(key, out var known) && known) return known;
        var cv = new Engine.Art.ArtCanvas(size, size);
        var c = new Vector2(size / 2f, size / 2f + r * 0.06f);
        if (look == 0) BubbleArt.DrawBubble(cv, c, r, tint);
        else BubbleArt.DrawPopped(cv, c, r, tint, look);
        return s_tiles[key] = cv.ToTexture("Bubble Cell " + key);
    }

    /// <summary>Blends a tile over a picture, centred at a point (pixels, origin bottom left).</summary>
    public static void Over(Texture2D picture, Texture2D tile, Vector2 centre)
    {
        var dst = picture.RawPixels;
        var src = tile.RawPixels;
        int x0 = (int)MathF.Round(centre.X - tile.width / 2f), y0 = (int)MathF.Round(centre.Y - tile.height / 2f);
        for (int y = 0; y < tile.height; y++)
        {
            int dy = y0 + y;
            if (dy < 0 || dy >= picture.height) continue;
            for (int x = 0; x < tile.width; x++)
            {
                int dx = x0 + x;
                if (dx < 0 || dx >= picture.width) continue;
                var s = src[y * tile.width + x];
                if (s.a == 0) continue;
                ref var d = ref dst[dy * picture.width + dx];
                float sa = s.a / 255f, da = d.a / 255f * (1f - sa), oa = sa + da;
                d = new Color32(
                    (byte)MathF.Round((s.r * sa + d.r * da) / oa),
                    (byte)MathF.Round((s.g * sa + d.g * da) / oa),
                    (byte)MathF.Round((s.b * sa + d.b * da) / oa),
                    (byte)MathF.Round(oa * 255f));
            }
        }
    }
}
