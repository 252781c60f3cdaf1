namespace Vantor;

/// <summary>
/// Swipes of the finger that went down first: a swipe is more than <see cref="minDistanceForSwipe"/> screen pixels
/// of travel on either axis. While the finger moves, every further step of that size is another swipe; with
/// <see cref="detectSwipeOnlyAfterRelease"/> only the release is measured.
/// </summary>
public sealed class SwipeDetector : Component
{
    public bool detectSwipeOnlyAfterRelease;
    public float minDistanceForSwipe = 20f;

    /// <summary>The latest position of the tracked finger.</summary>
    public Vector2 fingerDownPosition;
    /// <summary>Where the tracked touch began, or where the last swipe was sent.</summary>
    public Vector2 fingerUpPosition;

    /// <summary>Every swipe, from every detector.</summary>
    public static event Action<SwipeData>? OnSwipe;

    const int NoFinger = -1;
    int _finger = NoFinger;

    static SwipeDetector() => FrameHooks.Reset.Add(() => OnSwipe = null);

    protected override void Update()
    {
        int count = Input.touchCount;
        for (int i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase == TouchPhase.Began)
            {
                // a second finger must not move the first finger's reference point, or it would fake a swipe
                if (_finger != NoFinger && IsDown(_finger)) continue;
                _finger = touch.fingerId;
                fingerUpPosition = touch.position;
                fingerDownPosition = touch.position;
                continue;
            }
            if (touch.fingerId != _finger) continue;
            switch (touch.phase)
            {
                case TouchPhase.Moved when !detectSwipeOnlyAfterRelease:
                    fingerDownPosition = touch.position;
                    DetectSwipe();
                    break;
                case TouchPhase.Ended:
                    fingerDownPosition = touch.position;
                    DetectSwipe();
                    _finger = NoFinger;
                    break;
                case TouchPhase.Canceled:
                    _finger = NoFinger;
                    break;
            }
        }
    }

    static bool IsDown(int fingerId)
    {
        int count = Input.touchCount;
        for (int i = 0; i < count; i++)
        {
            if (Input.GetTouch(i).fingerId == fingerId) return true;
        }
        return false;
    }

    public void DetectSwipe()
    {
        if (!SwipeDistanceCheckMet()) return;
        float dy = fingerDownPosition.Y - fingerUpPosition.Y;
        float dx = fingerDownPosition.X - fingerUpPosition.X;
        var direction = IsVerticalSwipe()
            ? dy > 0f ? SwipeDirection.Up : SwipeDirection.Down
            : dx > 0f ? SwipeDirection.Right : SwipeDirection.Left;
        SendSwipe(direction);
        fingerUpPosition = fingerDownPosition;
    }

    public void SendSwipe(SwipeDirection direction)
    {
        var listeners = OnSwipe;
        if (listeners is null) return;
        listeners(new SwipeData { StartPosition = fingerDownPosition, EndPosition = fingerUpPosition, Direction = direction });
    }

    public bool SwipeDistanceCheckMet()
        => VerticalMovementDistance() > minDistanceForSwipe || HorizontalMovementDistance() > minDistanceForSwipe;

    /// <summary>A tie between the axes counts as horizontal.</summary>
    public bool IsVerticalSwipe() => VerticalMovementDistance() > HorizontalMovementDistance();

    public float VerticalMovementDistance() => MathF.Abs(fingerDownPosition.Y - fingerUpPosition.Y);

    public float HorizontalMovementDistance() => MathF.Abs(fingerDownPosition.X - fingerUpPosition.X);
}
