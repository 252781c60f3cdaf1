namespace GamePictureColoring;

/// <summary>A decoded level file: the picture's size, its palette and its regions (region id = position).</summary>
public sealed class LevelFileData
{
    public int imageWidth, imageHeight;
    public List<Color> colors = new();
    public List<Region> regions = new();
    /// <summary>Number of atlas images: the largest atlas index + 1, at least 1.</summary>
    public int atlases = 1;
}
