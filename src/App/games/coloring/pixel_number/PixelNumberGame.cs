namespace Vantor.Games.PixelNumber;

/// <summary>The game's saved document: booster counts, tutorial flags and one record per picture.</summary>
public sealed class PixelNumberGame
{
    public int hintCount = 3;
    public int bombCount = 3;
    public int paintCount = 3;
    public bool hasTutorial2D = true;
    public bool hasTutorial3D = true;
    public List<PixelNumberData> pixelNumberDatas = new();
}
