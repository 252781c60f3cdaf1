namespace GamePictureColoring;

/// <summary>The pictures of the game, in list order, and the colour behind them.</summary>
public sealed class ImagesData
{
    public List<ImageData> SubImages = new();
    public Color BgColor = Color.white;
}
