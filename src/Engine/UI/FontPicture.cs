namespace Engine.UI;

/// <summary>
/// A font's rasterised atlas (one byte a pixel) and glyph table, before it becomes a texture. The table is filled where the atlas is
/// rasterised (a worker at start-up), and the font takes it as it is.
/// </summary>
internal sealed record FontPicture(int Width, int Height, CoverageMask Mask, Dictionary<int, FontGlyph> Glyphs,
    FontGlyph Fallback, float Ascent, float LineHeight, float AtlasEm);
