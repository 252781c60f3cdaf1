namespace Vantor.PingPong;

/// <summary>
/// The computer's bat: glides to each aim point, a little slower after every return, so sooner or later it
/// arrives after the ball has gone by. Between points it goes back to the middle at full speed.
/// </summary>
public sealed class PingPongEnemyBatController : PingPongBat
{
    public Vector2 rotationZRange = new(-90f, 90f);
    public float rotationCorrectionTime = 1f;
    public float startSpeed = 2f;
    public Vector2 speedDecreaseRange = new(0.2f, 0.4f);
    public Vector3 targetBatPosition;
    public float speed;
    [NonSerialized] public Sequence? rotateSeq;
    public Vector3 centerEulerAngles;
    /// <summary>The ball, watched so that a shot faster than the bat is thick is not let through.</summary>
    public PingPongBall? ball;

    protected override float IncomingDirection => 1f;

    protected override void FixedUpdate() => GuardFastBall(ball);

    protected override PingPongBall? ReturnsOncePerFlight => ball;

    protected override void Awake()
    {
        var e = Mover.eulerAngles;
        centerEulerAngles = new Vector3(e.X, e.Y, 0f);
        ResetBat();
    }

    Transform Mover => batMoveTransform ?? transform;

    public void ResetBat()
    {
        speed = startSpeed;
        Mover.DOKill();
        rotateSeq?.Kill();
        rotateSeq = null;
        var m = Midpoint();
        float duration = MoveDuration(m);
        Mover.DOMove(m, duration);
        Mover.DOLocalRotate(centerEulerAngles, duration);
    }

    public void MoveToPosition(Vector3 t)
    {
        targetBatPosition = t;
        Mover.DOKill();
        float duration = MoveDuration(t);
        Mover.DOMove(t, duration);
        Debug.Log($"Enemy move time = {duration}");
        rotateSeq?.Kill();
        float lx = leftPosition?.position.X ?? 0f, rx = rightPosition?.position.X ?? 0f;
        var pos = Mover.position;
        float v = MathF.Abs(t.X - pos.X) * (t.X >= 0f ? 1f : -1f);
        float f = lx == rx ? 0f : Mathf.Clamp01(Mathf.InverseLerp(lx, rx, v));
        float tilt = rotationZRange.X + (rotationZRange.Y - rotationZRange.X) * f;
        var seq = DOTween.Sequence().SetTarget(this);
        seq.Append(Mover.DOLocalRotate(new Vector3(centerEulerAngles.X, centerEulerAngles.Y, tilt), duration));
        seq.Append(Mover.DOLocalRotate(centerEulerAngles, rotationCorrectionTime));
        rotateSeq = seq;
        speed -= Random.Range(speedDecreaseRange.X, speedDecreaseRange.Y);
    }

    /// <summary>Slowest glide, in units per second, once the losses have used the speed up.</summary>
    public const float MinSpeed = 0.05f;

    /// <summary>
    /// Distance over speed. The speed keeps dropping within a long rally and may pass zero; it is read as the
    /// slowest glide from there on, so a tired bat never turns fast again.
    /// </summary>
    float MoveDuration(Vector3 to) => Vector3.Distance(Mover.position, to) / MathF.Max(speed, MinSpeed);

    Vector3 Midpoint()
    {
        if (leftPosition is null || rightPosition is null) return Mover.position;
        return (leftPosition.position + rightPosition.position) * 0.5f;
    }

    protected override void OnDestroy()
    {
        rotateSeq?.Kill();
        base.OnDestroy();
    }
}
