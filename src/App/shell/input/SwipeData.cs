namespace Vantor;

/// <summary>
/// One swipe. <see cref="StartPosition"/> is where the finger is now and <see cref="EndPosition"/> the point the
/// swipe was measured from (where the touch began or the previous swipe ended), both in screen pixels.
/// </summary>
public sealed record SwipeData
{
    public Vector2 StartPosition { get; init; }
    public Vector2 EndPosition { get; init; }
    public SwipeDirection Direction { get; init; }
}
