namespace GamePictureColoring;

/// <summary>One picture of the set: its level file bytes, its atlas images and how it is offered.</summary>
public sealed class ImageData
{
    public List<AtlasData> Atlases = new();
    public byte[] LevelFileData = Array.Empty<byte>();
    public string AssetFolder = "";
    public float MinZoom = 1f;
    public bool isLocked;
}
