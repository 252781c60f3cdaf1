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
        return s_tiles[key] = CellCanvas(tint, look, r).ToTexture("Bubble Cell " + key);
    }

    /// <summary>The picture of <see cref="Cell"/>, painted without touching the engine: safe on a worker.</summary>
    public static Engine.Art.ArtCanvas CellCanvas(Color tint, int look, float r)
    {
        int size = (int)MathF.Ceiling(r * 2.5f);
        var cv = new Engine.Art.ArtCanvas(size, size);
        var c = new Vector2(size / 2f, size / 2f + r * 0.06f);
        if (look == 0) BubbleArt.DrawBubble(cv, c, r, tint);
        else BubbleArt.DrawPopped(cv, c, r, tint, look);
        return cv;
    }

    /// <summary>Blends a tile over a picture, centred at a point (pixels, origin bottom left).</summary>
    public static void Over(Texture2D picture, Texture2D tile, Vector2 centre)
        => Over(picture.RawPixels, picture.width, picture.height, tile.RawPixels, tile.width, tile.height, centre);

    /// <summary>The same over plain pixels (rows bottom to top), for pictures painted on workers.</summary>
    public static void Over(Color32[] dst, int width, int height, Color32[] src, int tileWidth, int tileHeight, Vector2 centre)
    {
        int x0 = (int)MathF.Round(centre.X - tileWidth / 2f), y0 = (int)MathF.Round(centre.Y - tileHeight / 2f);
        for (int y = 0; y < tileHeight; y++)
        {
            int dy = y0 + y;
            if (dy < 0 || dy >= height) continue;
            for (int x = 0; x < tileWidth; x++)
            {
                int dx = x0 + x;
                if (dx < 0 || dx >= width) continue;
                var s = src[y * tileWidth + x];
                if (s.a == 0) continue;
                ref var d = ref dst[dy * width + dx];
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
