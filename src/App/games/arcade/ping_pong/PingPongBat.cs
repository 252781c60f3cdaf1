using Core.Utility;

namespace Vantor.PingPong;

/// <summary>What both bats share: the two aim markers, the worn look and the hit signal.</summary>
public abstract class PingPongBat : Component
{
    public Transform? leftPosition, rightPosition;
    public Transform? batMoveTransform, batContainerTransform;
    [NonSerialized] public ColliderEventsCallback? batCollider;

    public event Action? OnHitBall;

    public Vector3 BatPosition => batMoveTransform is not null ? batMoveTransform.position : transform.position;

    /// <summary>A uniformly random point between the two markers: where the other side's shots are aimed.</summary>
    public Vector3 GetTargetBallPosition()
    {
        if (leftPosition is null || rightPosition is null) return BatPosition;
        return Vector3.Lerp(leftPosition.position, rightPosition.position, Random.value);
    }

    public void ChangeSkin(GameObject? template, Transform? anchor)
    {
        if (template is null || batContainerTransform is null) return;
        if (batCollider is not null && batCollider)
        {
            batCollider.triggerEnterEvent -= OnBatCollision;
            Destroy(batCollider.gameObject);
        }
        var copy = Instantiate(template, batContainerTransform);
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localRotation = Quaternion.identity;
        copy.SetActive(true);
        batCollider = copy.GetComponent<ColliderEventsCallback>();
        if (batCollider is not null) batCollider.triggerEnterEvent += OnBatCollision;
        _ = anchor;
    }

    public void OnBatCollision(ColliderEventsCallback source, Collider other)
    {
        if (other is not null && other && other.gameObject.tag == "Sphere") RaiseHit();
    }

    protected void RaiseHit()
    {
        var ball = ReturnsOncePerFlight;
        // the crossing test and the contact can both notice one shot in the same step: the shot this bat sent
        // back is not met a second time
        if (ball is not null && ball.moveBallSeq is { } flight && ReferenceEquals(flight, _returnedFlight)) return;
        OnHitBall?.Invoke();
        _returnedFlight = ball?.moveBallSeq;
    }

    /// <summary>The ball, when every flight of it may be met by this bat only once; null when each signal counts.</summary>
    protected virtual PingPongBall? ReturnsOncePerFlight => null;

    [NonSerialized] Sequence? _returnedFlight;

    /// <summary>+1 when the other side's shots come towards growing z, -1 when towards falling z.</summary>
    protected abstract float IncomingDirection { get; }

    [NonSerialized] Vector3? _lastBall;

    /// <summary>Once per physics step: a hit when an incoming ball went through the face since the last step.</summary>
    protected void GuardFastBall(PingPongBall? ball)
    {
        if (ball is null) return;
        var b = ball.BallPosition;
        if (_lastBall is { } b0 && ball.Moving && BallCrossedFace(b0, b)) RaiseHit();
        _lastBall = b;
    }

    /// <summary>
    /// Whether an incoming ball went through the bat's face between two steps: a quick shot can move farther in
    /// one step than the bat is thick, and the contact alone then lets it pass a bat standing in its way.
    /// </summary>
    public bool BallCrossedFace(Vector3 b0, Vector3 b1)
    {
        if ((b1.Z - b0.Z) * IncomingDirection <= 0f) return false;
        var box = batCollider is not null && batCollider ? batCollider.Colliders.OfType<BoxCollider>().FirstOrDefault() : null;
        if (box is null) return false;
        var centre = box.transform.TransformPoint(box.center);
        if ((b0.Z - centre.Z) * (b1.Z - centre.Z) > 0f) return false;
        float k = (centre.Z - b0.Z) / (b1.Z - b0.Z);
        var at = b0 + (b1 - b0) * k;
        var scale = box.transform.lossyScale;
        return MathF.Abs(at.X - centre.X) <= box.size.X * scale.X * 0.5f && MathF.Abs(at.Y - centre.Y) <= box.size.Y * scale.Y * 0.5f;
    }

    protected override void OnDestroy()
    {
        if (batCollider is not null && batCollider) batCollider.triggerEnterEvent -= OnBatCollision;
    }
}
