namespace GamePictureColoring;

/// <summary>
/// One fillable area of a picture. Its pixels are kept as spans along the shorter side of its bounds: one line per
/// column when the bounds are narrower than tall, else one per row; each line holds [start, end] pairs, both ends
/// inclusive, in absolute picture coordinates.
/// </summary>
public sealed class Region
{
    public int id;
    /// <summary>Palette index; negative for an area that is never coloured (no number, always white).</summary>
    public int colorIndex;
    public RegionBounds bounds;
    public int numberX, numberY;
    public int numberSize;
    public bool pixelsByX;
    /// <summary>Line i holds the flat span values s0, e0, s1, e1, ...</summary>
    public List<int[]> pixelsInRegion = new();
    public int atlasIndex;
    /// <summary>uMin, vMin, uMax, vMax inside the atlas image.</summary>
    public float[] atlasUvs = new float[4];

    public bool ContainsPixel(int x, int y)
    {
        var b = bounds;
        if (x < b.minX || x > b.maxX || y < b.minY || y > b.maxY) return false;
        int line = pixelsByX ? x - b.minX : y - b.minY;
        int v = pixelsByX ? y : x;
        if (line >= pixelsInRegion.Count) return false;
        var spans = pixelsInRegion[line];
        for (int i = 0; i + 1 < spans.Length; i += 2)
            if (spans[i] <= v && v <= spans[i + 1]) return true;
        return false;
    }

    /// <summary>How many picture pixels the region covers.</summary>
    public int PixelCount()
    {
        int n = 0;
        foreach (var spans in pixelsInRegion)
            for (int i = 0; i + 1 < spans.Length; i += 2) n += spans[i + 1] - spans[i] + 1;
        return n;
    }
}
