using Core.Utility;

namespace Vantor.PingPong;

/// <summary>
/// The ball. It takes no part in physics: a shot is a tweened two-hop jump from where the ball is to a quarter past
/// the aim point, and between points it rests at its start marker.
/// </summary>
public sealed class PingPongBall : Component
{
    public Transform? ballStartPosition;
    public Transform? ballMoveTransform;
    public float ballJumpPower = 0.25f;
    public float ballBaseSpeed = 3f;
    public TrailRenderer? ballTrailRenderer;
    public ColliderEventsCallback? ballCollider;
    [NonSerialized] public Sequence? moveBallSeq;

    public event Action<Collider>? triggerEnterEvent;

    public bool Moving => moveBallSeq is not null;
    public Vector3 BallPosition => ballMoveTransform is not null ? ballMoveTransform.position : transform.position;

    protected override void Awake() => PutAtStart();

    void PutAtStart()
    {
        if (ballMoveTransform is not null && ballStartPosition is not null) ballMoveTransform.position = ballStartPosition.position;
    }

    public void MoveTo(float bounceY, Vector3 t, float additionalSpeed, Action? onCompleted)
    {
        if (ballMoveTransform is null) return;
        moveBallSeq?.Kill();
        moveBallSeq = null;
        ballMoveTransform.DOKill();
        var p = ballMoveTransform.position;
        var end = (t - p).magnitude <= 1e-5f
            ? new Vector3(p.X, bounceY, p.Z)
            : new Vector3(p.X + 1.25f * (t.X - p.X), bounceY, p.Z + 1.25f * (t.Z - p.Z));
        float speed = ballBaseSpeed + additionalSpeed;
        // a non-positive speed would give an endless or negative flight; the ball still has to land
        float duration = speed > 1e-4f ? (end - p).magnitude / speed : 0f;
        var seq = DOTween.Sequence().SetTarget(this);
        seq.Append(ballMoveTransform.DOJump(end, ballJumpPower, 2, duration).SetEase(Ease.Linear));
        seq.AppendCallback(() =>
        {
            Land();
            onCompleted?.Invoke();
            moveBallSeq = null;
        });
        moveBallSeq = seq;
    }

    /// <summary>Ends the flight as if it had landed, without its completion action.</summary>
    public void StopFlight()
    {
        moveBallSeq?.Kill();
        Land();
        moveBallSeq = null;
    }

    void Land()
    {
        PutAtStart();
        ballMoveTransform?.DOKill();
        ballTrailRenderer?.Clear();
    }

    public void ChangeSkin(GameObject? template, Transform? anchor)
    {
        if (template is null || ballMoveTransform is null) return;
        if (ballCollider is not null && ballCollider)
        {
            ballCollider.triggerEnterEvent -= OnBallTriggerEnter;
            Destroy(ballCollider.gameObject);
        }
        var copy = Instantiate(template, ballMoveTransform);
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localRotation = Quaternion.identity;
        copy.SetActive(true);
        ballCollider = copy.GetComponent<ColliderEventsCallback>();
        if (ballCollider is not null) ballCollider.triggerEnterEvent += OnBallTriggerEnter;
        ballTrailRenderer = copy.GetComponent<TrailRenderer>();
        ballTrailRenderer?.Clear();
        _ = anchor; // glossy looks keep the scene's single reflection; the anchor is only a hint here
    }

    public void OnBallTriggerEnter(ColliderEventsCallback source, Collider other)
    {
        if (ReferenceEquals(source, ballCollider)) triggerEnterEvent?.Invoke(other);
    }

    protected override void OnDestroy() => moveBallSeq?.Kill();
}
