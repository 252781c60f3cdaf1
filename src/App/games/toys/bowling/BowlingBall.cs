namespace GameBowling;

/// <summary>
/// The bowling ball: rolled from the foul line towards a point down the lane at a steady speed, turning
/// towards its target a little each frame and steerable with a drag until it drops into a gutter. It
/// collects the fallen pins and has the rack set up again once every pin is down.
/// </summary>
public sealed class BowlingBall : Component
{
    public const float Speed = 3f;
    public const float MaxTurnPerFrame = 30f;
    public const float SpinDegreesPerSecond = 500f;
    public const float ArriveDistance = 0.3f;

    public static BowlingBall? Instance;
    static BowlingBall() => FrameHooks.Reset.Add(() => Instance = null);

    public Rigidbody? rigidbody;
    public Vector3 target;
    public bool isMoving;
    public bool isInRay;
    public GameObject? targetPoint;
    public GameObject? targetPointL, targetPointR;
    public Camera? camera;
    public Transform? model;
    public Vector3 posBowlingStart, posBowlingEnd;
    public bool isRotating;
    public bool isStartGame;
    public BowlingPin[] pins = Array.Empty<BowlingPin>();
    public AudioClip? bowlingRolling, bowlingOut, allPinDown;
    public bool hasCheckAllPinDown;
    public Vector3 startPoint, endPoint;
    public int pinCount;
    [NonSerialized] bool _firstFrame = true;
    /// <summary>The ended roll's ball is on its way back to the foul line; the roll cannot end twice.</summary>
    [NonSerialized] bool _returning;

    protected override void Awake()
    {
        Instance = this;
        rigidbody ??= GetComponent<Rigidbody>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Rolls the ball towards <paramref name="aim"/>, aiming seven units beyond it.</summary>
    public void Move(Vector3 aim)
    {
        hasCheckAllPinDown = pinCount == 0;
        Play(bowlingRolling);
        isRotating = true;
        target = aim;
        if (rigidbody is not null && rigidbody) rigidbody.isKinematic = false;
        var pos = transform.position;
        var d = aim - pos;
        d = d.magnitude < 0.00001f ? Vector3.Zero : d.normalized;
        if (targetPoint is not null && targetPoint)
            targetPoint.transform.position = new Vector3(aim.X + 7f * d.X, pos.Y, aim.Z + 7f * d.Z);
        isMoving = true;
    }

    protected override void Update()
    {
        if (_firstFrame) { _firstFrame = false; isStartGame = true; }
        if (!isStartGame) return;
        if (isRotating && model is not null && model) model.Rotate(Vector3.right, SpinDegreesPerSecond * Time.deltaTime, Space.Self);
        if (!isMoving || _returning || rigidbody is null || !rigidbody || targetPoint is null || !targetPoint) return;
        if (!isInRay) Steer();
        rigidbody.velocity = transform.forward * Speed;
        var to = targetPoint.transform.position - transform.position;
        to.Y = 0f;
        if (to.sqrMagnitude > 1e-8f)
        {
            var turn = Quaternion.RotateTowards(transform.rotation, Quaternion.LookRotation(to.normalized, Vector3.up), MaxTurnPerFrame);
            rigidbody.rotation = turn;
            transform.rotation = turn;
        }
        if (to.magnitude < ArriveDistance) ResetBowlingBall();
    }

    /// <summary>A drag while the ball rolls moves its target sideways by how far the finger is from where it went down.</summary>
    void Steer()
    {
        if (Input.GetMouseButtonDown(0)) startPoint = LanePoint();
        else if (Input.GetMouseButton(0))
        {
            endPoint = LanePoint();
            var t = targetPoint!.transform;
            t.position += new Vector3((endPoint.X - startPoint.X) * Screen.dpi / 2000f, 0f, 0f);
        }
        if (Input.GetMouseButtonUp(0)) startPoint = LanePoint();
    }

    Vector3 LanePoint()
    {
        float y = targetPoint!.transform.position.Y;
        if (camera is null || !camera) return new Vector3(0f, y, 0f);
        var ray = camera.ScreenPointToRay(Input.mousePosition);
        return Physics.Raycast(ray, out var hit, 100f) ? new Vector3(hit.point.X, y, hit.point.Z) : new Vector3(0f, y, 0f);
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.gameObject);
    protected override void OnTriggerEnter(Collider other) => Touched(other.gameObject);

    void Touched(GameObject? other)
    {
        if (other is null || !isMoving || _returning) return;
        if (other.name is "RayLeft" or "RayRight")
        {
            if (isInRay) return;
            Play(bowlingOut);
            var end = other.name == "RayLeft" ? targetPointL : targetPointR;
            if (end is not null && end && targetPoint is not null && targetPoint) targetPoint.transform.position = end.transform.position;
            isInRay = true;
        }
        else if (other.name == "RayTop") ResetBowlingBall();
    }

    /// <summary>Ends a roll: the ball is parked at the return and comes back to the foul line.</summary>
    public void ResetBowlingBall()
    {
        if (!isMoving || _returning) return;
        bool allDown = pins.Length > 0 && pins.All(p => p && p.isHit);
        _returning = true;
        transform.DOKill();
        transform.position = posBowlingEnd;
        if (rigidbody is not null && rigidbody)
        {
            rigidbody.velocity = Vector3.Zero;
            rigidbody.angularVelocity = Vector3.Zero;
            rigidbody.isKinematic = true;
            rigidbody.position = posBowlingEnd;
        }
        isRotating = false;
        transform.DOMove(posBowlingStart, 0.5f).SetEase(Ease.Linear).SetDelay(allDown ? 1f : 0f).OnComplete(() =>
        {
            isMoving = false;
            _returning = false;
            isInRay = false;
            transform.rotation = Quaternion.identity;
            if (model is not null && model) model.localRotation = Quaternion.identity;
        });
    }

    /// <summary>A fallen pin has shrunk away; once all are in, the rack is set up again.</summary>
    public void CollectPin()
    {
        pinCount++;
        if (pinCount < pins.Length) return;
        pinCount = 0;
        if (hasCheckAllPinDown) Play(allPinDown);
        isStartGame = false;
        foreach (var p in pins) if (p) p.ResetPin();
    }

    public bool IsRolling => isMoving;

    static void Play(AudioClip? clip)
    {
        if (clip is not null) SoundManager.Instance?.PlayerSound(clip);
    }
}
