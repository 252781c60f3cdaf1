namespace Vantor.CutGrass2;

/// <summary>
/// Turns the held finger into the mower's drive: towards the ground point under the finger, turning at a capped
/// rate and going faster the further away the finger is; the body slides along the garden's walls.
/// </summary>
public sealed class MoveOnTouch : Component
{
    public static readonly Vector3 GlideFrom = new(0.06f, 0.04f, -11f);
    public static readonly Vector3 GlideTo = new(0.06f, 0.04f, -8f);
    public const float GlideSeconds = 1f;

    // an engine reset is a new run of the app
    static MoveOnTouch() => FrameHooks.Reset.Add(() => Instance = null);

    public static MoveOnTouch? Instance { get; private set; }

    public Camera? mainCamera;
    public float speedMultiplier = 1f;
    public float turningMultiplier = 1f;
    public float minSpeed = 1f;
    public float maxSpeed = 4f;
    public LayerMask touchMask = LayerMask.Everything;
    public CharacterController? player;
    public bool enableMovement = true;
    public bool touching;
    public Vector3 lastPoint;
    public float moveThreshold = 0.2f;

    [NonSerialized] Sequence? _glide;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    // a second visit builds a new steering: the closed scene's one must not answer for it
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        _glide?.Kill();
    }

    protected override void Update()
    {
        var ads = AdsTriggerManager.Instance;
        var flow = GameFlowManager.Instance;
        if ((ads != null && ads.waitingForInput) || (flow != null && flow.hasCompleteRound))
        {
            touching = false;
            return;
        }
        if (Input.GetMouseButtonDown(0) && ads != null) ads.TriggerContinueScreen();
        touching = Input.GetMouseButton(0);
    }

    protected override void FixedUpdate()
    {
        if (!touching || !enableMovement) return;
        Vector3 screen = Input.touchCount > 0 ? new Vector3(Input.GetTouch(0).position, 0f) : Input.mousePosition;
        GotoPosition(Cam2World(screen));
    }

    /// <summary>The ground point under a screen point, or the last one found when the ray meets no ground.</summary>
    public Vector3 Cam2World(Vector3 screen)
    {
        if (mainCamera == null) return lastPoint;
        var ray = mainCamera.ScreenPointToRay(screen);
        if (Physics.Raycast(ray, out var hit, 100f, touchMask)) lastPoint = new Vector3(hit.point.X, 0f, hit.point.Z);
        return lastPoint;
    }

    public void GotoPosition(Vector3 p)
    {
        if (player == null) return;
        var at = player.transform.position;
        var d = new Vector3(p.X - at.X, 0f, p.Z - at.Z);
        if (d.X * d.X + d.Z * d.Z < moveThreshold) return;
        ApplyRotation(d);
        ApplyMovement(d);
    }

    public void ApplyRotation(Vector3 d)
    {
        if (player == null) return;
        var wanted = d.Length() > 1e-5f ? Quaternion.LookRotation(Vector3.Normalize(d)) : Quaternion.Identity;
        float maxDegrees = turningMultiplier * 30f * Time.smoothDeltaTime;
        var t = player.transform;
        t.rotation = Quaternion.RotateTowards(t.rotation, wanted, maxDegrees);
    }

    public void ApplyMovement(Vector3 d)
    {
        if (player == null) return;
        float s = Math.Clamp(d.LengthSquared(), minSpeed, MathF.Max(minSpeed, maxSpeed));
        float step = speedMultiplier * Time.fixedDeltaTime * s;
        player.Move(d * step);
    }

    /// <summary>The entry glide of every garden: in through the gate, then the finger takes over.</summary>
    public void ResetPlayerPosition()
    {
        if (player == null) return;
        enableMovement = false;
        var t = player.transform;
        _glide?.Kill();
        t.SetPositionAndRotation(GlideFrom, Quaternion.Identity);
        _glide = DOTween.Sequence()
            .Append(t.DOMove(GlideTo, GlideSeconds).SetEase(Ease.InSine))
            .OnComplete(() =>
            {
                var steering = Instance != null ? Instance : this;
                steering.enableMovement = true;
            });
        _glide.Restart();
    }
}
