namespace GamePictureColoring;

/// <summary>
/// One region atlas image of a picture and the path it was stored under. A mask atlas keeps only its file and a small
/// copy for thumbnails until the picture is first shown at full size: a book's sixteen full masks at once were most of
/// the game's memory.
/// </summary>
public sealed class AtlasData
{
    public Sprite? Sprite;
    public string AssetPath = "";
    /// <summary>The atlas for thumbnails (its smaller levels only); null where the full one serves.</summary>
    public Sprite? SmallSprite;
    /// <summary>The stored file, read into the full sprite when it is first asked for.</summary>
    public byte[]? File;

    /// <summary>The full-size atlas, read from its file the first time (main thread); null when it cannot be read.</summary>
    public Sprite? Full()
    {
        if (Sprite is not null || File is null) return Sprite;
        if (!PngCodec.TryDecodeCoverage(File, out var mask, PictureLibrary.MaxAtlasPixels))
        {
            Debug.LogError($"[PictureLibrary] {Path.GetFileName(AssetPath)} could not be read.");
            File = null;
            return null;
        }
        File = null;
        Sprite = Sprite.Create(PictureLibrary.AtlasTexture(Texture2D.FromCoverage(mask!), AssetPath));
        return Sprite;
    }
}
