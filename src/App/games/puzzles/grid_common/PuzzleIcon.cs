namespace Vantor.Games.Grid;

/// <summary>
/// The hub icon canvas the puzzles paint on: a square texture filled pixel by pixel, with the rounded tile
/// every icon stands on, turned into a sprite once and kept while it lives.
/// </summary>
public static class PuzzleIcon
{
    public const int Size = 420;

    /// <summary>
    /// The cached sprite, or a fresh one painted from <paramref name="pixel"/> (x, y from the bottom left). Rows are
    /// painted side by side on the thread pool, so <paramref name="pixel"/> must be a pure function of its pixel.
    /// </summary>
    public static Sprite Cached(ref Sprite? cache, string name, Func<int, int, Color> pixel)
    {
        if (cache is not null && cache) return cache;
        var t = new Texture2D(Size, Size) { name = name };
        var raw = t.RawPixels;
        Parallel.For(0, Size, y =>
        {
            for (int x = 0; x < Size; x++) raw[y * Size + x] = pixel(x, y);
        });
        t.Apply();
        cache = Sprite.Create(t, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f), 100f);
        return cache;
    }

    /// <summary>Signed distance to the icon's rounded tile, negative inside.</summary>
    public static float TileDistance(int x, int y) => RoundBox(x - Size / 2f, y - Size / 2f, Size / 2f - 2, Size / 2f - 2, 80);

    /// <summary>Coverage of the rounded tile at a pixel, soft over its last pixel.</summary>
    public static float TileAlpha(int x, int y) => Mathf.Clamp01(0.5f - TileDistance(x, y));

    /// <summary>Signed distance to a rounded box of half size (hx, hy) centred on the origin.</summary>
    public static float RoundBox(float x, float y, float hx, float hy, float r)
        => Engine.Art.Sdf.RoundBox(new Vector2(x, y), Vector2.Zero, new Vector2(hx, hy), r);
}
