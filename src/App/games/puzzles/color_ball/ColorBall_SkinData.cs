namespace Vantor.Games.PaintBall;

/// <summary>One look of the paint puzzle: ball and block materials, the ball's sounds and the reflections.</summary>
public sealed class ColorBall_SkinData : Dovik_SkinData
{
    public int Index;
    public Material? MaterialPlayer, MaterialBlock;
    /// <summary>Kept with the skin for completeness; the floor takes paint colours, not a skin.</summary>
    public Material? MaterialFloor;
    public AudioClip? AudioClipSliding, AudioClipCollide, AudioClipTransition;
    public ColorBall_Cubemap? ReflectionCubemap;
}
