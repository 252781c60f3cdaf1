using Core.Utility;

namespace Vantor.PingPong;

/// <summary>
/// The player's bat: follows the finger over the touch area with a short ease-in, tilts with its sideways motion,
/// and besides trigger contact catches a fast swing that jumps over the ball between two physics steps.
/// </summary>
public sealed class PingPongPlayerBatController : PingPongBat
{
    protected override float IncomingDirection => -1f;

    // a quick swing meets its own serve or return again (by contact and by the crossing test, in one step or the
    // next ones while the bat outruns the ball): the shot it sent is not hit a second time
    protected override PingPongBall? ReturnsOncePerFlight => ball;

    public ColliderEventsCallback? controlZoneCollider;
    public float timeMoveOnMouseDown = 0.2f;
    public float rotationMultiplier = 900f;
    public float rotationCorrectionRatio = 1f;
    public Vector2 rotationZRange = new(-90f, 90f);
    public PingPongBall? ball;
    public Vector3 _targetBatPosition;
    public float _moveTimePassed = -1f;

    Transform Mover => batMoveTransform ?? transform;

    protected override void Awake() => _targetBatPosition = Mover.position;

    protected override void FixedUpdate()
    {
        UpdateInput();
        UpdateTransform(Time.fixedDeltaTime);
        GuardFastBall(ball);
    }

    public void UpdateInput()
    {
        if (Input.touchCount > 0 || Input.GetMouseButton(0))
        {
            var hits = GetControlTouchHits();
            if (hits.Length > 0)
            {
                if (_moveTimePassed < 0f) _moveTimePassed = 0f;
                _targetBatPosition = hits[0];
                return;
            }
        }
        _moveTimePassed = -1f;
    }

    public Vector3[] GetControlTouchHits()
    {
        if (Input.touchCount == 0 || controlZoneCollider is null || !controlZoneCollider) return Array.Empty<Vector3>();
        var cam = batCollider is not null && batCollider && batCollider.camera is { } c && c ? c : Camera.main;
        if (cam is null) return Array.Empty<Vector3>();
        var at = Input.GetTouch(0).position;
        var ray = cam.ScreenPointToRay(new Vector3(at.X, at.Y, 0f));
        return controlZoneCollider.GetTouchHit3D(ray);
    }

    public void UpdateTransform(float dt)
    {
        var mover = Mover;
        Tilt(mover, dt);
        if (_moveTimePassed < 0f) return;
        var p0 = mover.position;
        if (Close(_moveTimePassed, timeMoveOnMouseDown)) mover.position = _targetBatPosition;
        else
        {
            mover.position = p0 + (_targetBatPosition - p0) * Mathf.Clamp01(_moveTimePassed / timeMoveOnMouseDown);
            _moveTimePassed = Mathf.Clamp(_moveTimePassed + dt, 0f, timeMoveOnMouseDown);
        }
        var p1 = mover.position;
        if (ball is not null && SweptHit(p0, p1, ball.BallPosition)) RaiseHit();
    }

    void Tilt(Transform mover, float dt)
    {
        var e = mover.localEulerAngles;
        float a = e.Z > 180f ? e.Z - 360f : e.Z;
        float a2 = a + (_targetBatPosition.X - mover.position.X) * rotationMultiplier * dt;
        float m = MathF.Abs(Mathf.Clamp(a2, rotationZRange.X, rotationZRange.Y));
        float sign = mover.position.X >= 0f ? 1f : -1f;
        mover.localRotation = Quaternion.Euler(e.X, e.Y, sign * m * (rotationCorrectionRatio * dt - 1f));
    }

    /// <summary>Whether the bat's face, moving from p0 to p1, swept over the ball's spot on the table plane.</summary>
    public bool SweptHit(Vector3 p0, Vector3 p1, Vector3 b)
    {
        if ((b.Z - p0.Z) * (b.Z - p1.Z) >= 0f) return false;
        var box = batCollider is not null && batCollider ? batCollider.Colliders.OfType<BoxCollider>().FirstOrDefault() : null;
        if (box is null) return false;
        var scale = box.transform.lossyScale;
        var c = box.center * scale;
        float w = box.size.X * scale.X;
        var l0 = new Vector3(p0.X + c.X - w / 2f, c.Y, p0.Z + c.Z);
        var r0 = l0 + new Vector3(w, 0f, 0f);
        var d = new Vector3(p1.X - p0.X, 0f, p1.Z - p0.Z);
        var flat = new Vector3(b.X, 0f, b.Z);
        var u = Unit(flat - l0);
        var v = Unit(flat - r0);
        float s1 = u.Z * d.X - u.X * d.Z;
        float s2 = v.Z * d.X - v.X * d.Z;
        return s1 * s1 < 1e-10f || s2 * s2 < 1e-10f || s1 * s2 < 0f;
    }

    static bool Close(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);

    static Vector3 Unit(Vector3 v)
    {
        float len = v.Length();
        return len <= 1e-5f ? Vector3.Zero : v / len;
    }
}
