namespace Vantor.Games.MarbleRun;

/// <summary>
/// One trigger side of a pin: a small round zone over the track that notices a running marble coming in.
/// The marbles follow their splines rather than the physics world, so the zone tests their distance itself.
/// </summary>
public sealed class BarrierPhysics : Component
{
    public BarrierController? barrierController;
    public BarrierPhysicsSide side;
    public bool isDoubleObject;
    /// <summary>The trigger: switched off on the side of the pin that does not react.</summary>
    public bool collider = true;
    public float radius = 0.45f;
    readonly List<MarbleBallController> _inside = new();

    protected override void Awake() => barrierController ??= GetComponentInParent<BarrierController>(true);

    protected override void OnDisable() => _inside.Clear();

    protected override void Update()
    {
        if (!collider || MarbleLevelManager.Instance?.CurrentLevel is not { } level) return;
        var at = transform.position;
        float r2 = radius * radius;
        var track = level.BallsInMap;
        for (int i = 0; i < track.Count; i++)
        {
            var ball = track[i];
            bool near = ball.isMoving && Vector3.DistanceSquared(ball.transform.position, at) <= r2;
            int known = _inside.IndexOf(ball);
            if (near && known < 0)
            {
                _inside.Add(ball);
                OnTriggerEnterBall(ball);
            }
            else if (!near && known >= 0) _inside.RemoveAt(known);
        }
        for (int i = _inside.Count - 1; i >= 0; i--)
            if (!_inside[i] || !_inside[i].gameObject.activeInHierarchy) _inside.RemoveAt(i);
    }

    public void OnTriggerEnterBall(MarbleBallController ball)
    {
        if (barrierController is null || !ball.CompareTag(MarbleBallController.Tag)) return;
        barrierController.Rotate(side, isDoubleObject);
        if (!isDoubleObject) barrierController.ShowFloatingText(ball.value);
    }
}
