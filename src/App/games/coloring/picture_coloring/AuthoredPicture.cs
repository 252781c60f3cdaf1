namespace GamePictureColoring;

/// <summary>A picture as the authoring step leaves it: the level file's data and its region atlas images.</summary>
public sealed class AuthoredPicture
{
    public required string id;
    public required LevelFileData file;
    public required List<AtlasImage> atlases;

    public sealed class AtlasImage
    {
        public required int width, height;
        /// <summary>Rows from the bottom; white with the region's coverage in alpha.</summary>
        public required Color32[] pixels;
    }
}
