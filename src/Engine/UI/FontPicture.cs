namespace Engine.UI;

/// <summary>
/// A font's rasterised atlas and glyph table, before it becomes a texture. The table is filled where the atlas is
/// rasterised (a worker at start-up), and the font takes it as it is.
/// </summary>
internal sealed record FontPicture(int Width, int Height, Color32[] Pixels, Dictionary<int, FontGlyph> Glyphs,
    FontGlyph Fallback, float Ascent, float LineHeight, float AtlasEm)
{
    /// <summary>The atlas at one byte a pixel, when it was made ahead (the pixels are then left empty).</summary>
    public CoverageMask? Mask { get; init; }
}
