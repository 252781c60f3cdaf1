namespace Engine.UI;

/// <summary>One character of a font at the font's atlas size: where its picture sits and how far it advances.</summary>
public readonly struct FontGlyph
{
    /// <summary>Pen advance in atlas pixels.</summary>
    public readonly float advance;
    /// <summary>Picture offset from the pen (x right, y down from the line top) and size, in atlas pixels.</summary>
    public readonly float offsetX, offsetY, width, height;
    /// <summary>Picture in the atlas, normalised (u0, v0 bottom, u1, v1 top).</summary>
    public readonly Vector4 uv;

    public FontGlyph(float advance, float offsetX, float offsetY, float width, float height, Vector4 uv)
    {
        this.advance = advance; this.offsetX = offsetX; this.offsetY = offsetY; this.width = width; this.height = height; this.uv = uv;
    }
}
