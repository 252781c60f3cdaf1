namespace Vantor.Games.PaintBall;

/// <summary>
/// What a skin's surroundings give back as reflections. Our renderer has no environment maps, so a skin's
/// "cube map" is the highlight and rim glow it lends to the ball and the blocks.
/// </summary>
public sealed class ColorBall_Cubemap
{
    public string name;
    /// <summary>Strength of the specular highlight at full intensity.</summary>
    public float shine;
    /// <summary>Strength of the edge glow at full intensity.</summary>
    public float rim;

    public ColorBall_Cubemap(string name, float shine, float rim)
    {
        this.name = name;
        this.shine = shine;
        this.rim = rim;
    }
}
