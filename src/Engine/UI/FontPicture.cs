namespace Engine.UI;

/// <summary>
/// A font's rasterised atlas and glyph table, before it becomes a texture. The table is filled where the atlas is
/// rasterised (a worker at start-up), and the font takes it as it is.
/// </summary>
internal sealed record FontPicture(int Width, int Height, Color32[] Pixels, Dictionary<int, FontGlyph> Glyphs,
    FontGlyph Fallback, float Ascent, float LineHeight, float AtlasEm)
{
    /// <summary>The window's mipmap chain of the atlas, when it was made ahead.</summary>
    public (byte[] Chain, int Levels)? CoverageChain { get; init; }
}
