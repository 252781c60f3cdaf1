namespace GamePictureColoring;

/// <summary>One region atlas image of a picture and the path it was stored under.</summary>
public sealed class AtlasData
{
    public Sprite? Sprite;
    public string AssetPath = "";
}
