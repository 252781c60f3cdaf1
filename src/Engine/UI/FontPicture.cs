namespace Engine.UI;

/// <summary>A font's rasterised atlas and glyph table, before it becomes a texture.</summary>
internal sealed record FontPicture(int Width, int Height, Color32[] Pixels, List<(int Codepoint, FontGlyph Glyph)> Glyphs,
    float Ascent, float LineHeight, float AtlasEm)
{
    /// <summary>The window's mipmap chain of the atlas, when it was made ahead.</summary>
    public (byte[] Chain, int Levels)? CoverageChain { get; init; }
}
