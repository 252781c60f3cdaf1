namespace Vantor;

/// <summary>Swipe detection from the primary touch.</summary>
public sealed class SwipeDetector : Component
{
    public bool detectSwipeOnlyAfterRelease;
    public float minDistanceForSwipe = 20f;
}
