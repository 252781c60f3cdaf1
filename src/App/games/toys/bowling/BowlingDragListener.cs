namespace GameBowling;

/// <summary>
/// Aiming on the lane: a finger put down on the lane slides the ball sideways at the foul line, and
/// lifting it on a point further down the lane rolls the ball there.
/// </summary>
public sealed class BowlingDragListener : Component
{
    public Vector2 startPos;
    public bool isClick;
    public Camera? mainCamera;
    public Vector3 startScreenPoint;
    public Vector3 worldPosition;
    /// <summary>The lane's collider; presses elsewhere do not aim.</summary>
    public Collider? lane;
    [NonSerialized] bool _pressedThisFrame;

    static BowlingBall? Ball => BowlingBall.Instance is { } b && b ? b : null;
    bool CanAim => Ball is { } b && !b.isMoving && b.isStartGame;

    protected override void Update()
    {
        _pressedThisFrame = false;
        if (!CanAim) return;
        if (Input.GetMouseButtonDown(0) && HitsLane(out _)) OnPointerDown(Input.mousePosition);
    }

    public void OnPointerDown(Vector3 screen)
    {
        startPos = new Vector2(screen.X, screen.Y);
        isClick = true;
        _pressedThisFrame = true;
    }

    /// <summary>The finger left the lane: nothing happens until it lifts.</summary>
    public void OnPointerExit() { }

    public void OnPointerUp()
    {
        var ball = Ball;
        if (!isClick || ball is null) return;
        isClick = false;
        if (HitsLane(out var p)) worldPosition = p;
        worldPosition.Y = ball.transform.position.Y;
        if (worldPosition.Z > ball.transform.position.Z) ball.Move(worldPosition);
    }

    protected override void LateUpdate()
    {
        var ball = Ball;
        if (ball is null) return;
        if (!CanAim) { isClick = false; return; }
        if (!isClick) return;
        if (Input.GetMouseButtonUp(0) || !Input.GetMouseButton(0)) { OnPointerUp(); return; }
        if (_pressedThisFrame) startScreenPoint = ball.transform.position;
        var bp = ball.transform.position;
        if (HitsLane(out var p)) worldPosition = p;
        worldPosition = new Vector3(worldPosition.X, bp.Y, bp.Z);
        ball.transform.position = bp + (worldPosition - startScreenPoint) * MathF.Min(Time.deltaTime * 5f, 1f);
        startScreenPoint = ball.transform.position;
    }

    bool HitsLane(out Vector3 point)
    {
        point = default;
        if (mainCamera is null || !mainCamera) return false;
        var ray = mainCamera.ScreenPointToRay(Input.mousePosition);
        foreach (var hit in Physics.RaycastAll(ray, 100f, Physics.AllLayers, QueryTriggerInteraction.Ignore))
            if (lane is not null && hit.collider == lane) { point = hit.point; return true; }
        return false;
    }
}
