namespace GamePictureColoring;

/// <summary>A hook scene events can call; its shake does nothing.</summary>
public sealed class UIAnimationBehaviour : UIComponentBase
{
    public void Shake() { }
}
