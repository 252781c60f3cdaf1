namespace Engine.UI;

/// <summary>
/// Draws a mask atlas: the texture's alpha times the vertex colour. Vertices whose second coordinate is not zero
/// also get a soft band of <see cref="highlight"/> that drifts across them, in the space of that coordinate, so
/// the areas a player should fill next shimmer without their meshes being rebuilt.
/// </summary>
public sealed class UIRegionMaterial : UIMaterial
{
    public Color highlight = new(0.55f, 0.62f, 0.72f, 1f);
    /// <summary>Bands per unit of the second coordinate.</summary>
    public float bands = 14f;
    /// <summary>Band movement per second, in bands.</summary>
    public float speed = 0.6f;
    /// <summary>How much of the highlight colour the brightest part of a band shows.</summary>
    public float strength = 0.55f;
}
