/*
 * Keeps the four edges of a pixel area and derives its size from them.
 */
namespace GamePictureColoring;

/// <summary>An inclusive pixel rectangle of the picture.</summary>
public readonly struct RegionBounds
{
    public readonly int minX, maxX, minY, maxY;

    public RegionBounds(int minX, int minY, int maxX, int maxY) { this.minX = minX; this.maxX = maxX; this.minY = minY; this.maxY = maxY; }

    /// <summary>
    /// Both edges count: minX 3 and maxX 7 give 5.
    /// </summary>
    public int Width => maxX - minX + 1;
    public int Height => maxY - minY + 1;

    public override string ToString() => $"({minX},{minY})-({maxX},{maxY})";
}
