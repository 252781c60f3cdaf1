namespace Vantor.Games.ColorPages;

/// <summary>The completion test of a colouring step: every check point's texel must hold paint.</summary>
public static class CheckPoints
{
    /// <summary>
    /// True when paint covers the texel of every point. A point off the layer reads as bare paper, so it can hold
    /// the step back but never reads memory outside the layer.
    /// </summary>
    public static bool AllPainted(IReadOnlyList<Vector2> points, Func<int, int, Color32> texel, int width, int height)
    {
        foreach (var p in points)
        {
            var (col, row) = PageSpace.ToTexel(p);
            if (col < 0 || row < 0 || col >= width || row >= height) return false;
            if (!IsPaint(texel(col, row))) return false;
        }
        return true;
    }

    /// <summary>Paint is any colour laid on the layer; the clear layer and black read as bare.</summary>
    public static bool IsPaint(Color32 c) => c.a > 0 && (c.r | c.g | c.b) != 0;
}
