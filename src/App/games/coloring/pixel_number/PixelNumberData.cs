namespace Vantor.Games.PixelNumber;

/// <summary>The saved record of one picture.</summary>
public sealed class PixelNumberData
{
    public string id = "";
    public bool isPaited;
    public bool isFree;
}
