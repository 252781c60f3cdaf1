using Engine.Splines;

namespace Vantor.Games.MarbleRun;

/// <summary>
/// A marble: runs its map's splines one after another for ever through its mover, spins while it runs and flies
/// to a merge or from a merge back to the queue.
/// </summary>
public sealed partial class MarbleBallController : Component
{
    public const string Tag = "MarbleBall";

    public int value = 1;
    public MarbleBallType ballType;
    public float speedRotate = 5f;
    public Transform? model;
    public TrailRenderer? trailRenderer;
    public GameObject? trailArround, effectArround;
    public AudioSource? flySource;
    public AudioClip? mergeBallSound;
    public SplineMover? splineController;
    public List<Transform> paths = new();
    public List<Spline> trackSplines = new();
    public int currentLine;
    public bool isMoving, isUpDown, isMoveToMerge, isMoveToRoot;
    Vector3 _start, _end;
    public float time;
    public int count;
    float _pendingPosition = -1f, _pendingDelay;

    protected override void Awake()
    {
        splineController = GetComponent<SplineMover>();
        if (splineController is not null) splineController.onEndReached += OnMoveEndPoint;
        if (MarbleLevelManager.Instance is { } m) paths = m.pathsMoveToRoot;
    }

    protected override void OnEnable()
    {
        if (splineController is not null) splineController.enabled = false;
    }

    protected override void OnDisable()
    {
        if (trailRenderer is not null) { trailRenderer.emitting = false; trailRenderer.Clear(); }
        isMoving = isMoveToMerge = isMoveToRoot = false;
        _pendingPosition = -1f;
    }

    public float Position => splineController?.position ?? 0f;
    public float Speed { set { if (splineController is not null) splineController.speed = value; } }

    /// <summary>Sets the speed; the trail shows at the boosted speed and whenever the double-speed boost runs.</summary>
    public int SpeedUp
    {
        set
        {
            if (splineController is null) return;
            if (!isMoveToMerge && MarbleLevelManager.Instance is { } m)
                EnableTrail = (splineController.speed <= value && value == m.maxSpeed) || m.isDoubleSpeedActive;
            splineController.speed = value;
        }
    }

    public bool EnableTrail
    {
        set
        {
            if (trailRenderer is null) return;
            if (!value && trailRenderer.emitting) trailRenderer.Clear();
            trailRenderer.emitting = value;
        }
    }

    public void StartMove(List<Spline> splines)
    {
        trackSplines = splines;
        currentLine = 0;
        isMoving = true;
        PlayOn(0);
    }

    public void SetSpecialPosition(List<Spline> splines, int index, float position)
    {
        trackSplines = splines;
        currentLine = index;
        PlayOn(index);
        if (position != 0f) { _pendingPosition = position; _pendingDelay = 0.1f; }
        isMoving = true;
    }

    public void UpdateBallPath(List<Spline> splines)
    {
        trackSplines = splines;
        if (splineController is null || splines.Count == 0) return;
        splineController.Pause();
        splineController.Assign(splines[Math.Clamp(currentLine, 0, splines.Count - 1)]);
        splineController.Play();
    }

    void PlayOn(int index)
    {
        if (splineController is null || trackSplines.Count == 0) return;
        splineController.enabled = true;
        splineController.Assign(trackSplines[Math.Clamp(index, 0, trackSplines.Count - 1)]);
        splineController.Play();
    }

    public void StopMover() => splineController?.Stop();

    public void OnMoveEndPoint()
    {
        if (splineController is null || trackSplines.Count == 0) return;
        splineController.Stop();
        currentLine = (currentLine + 1) % trackSplines.Count;
        splineController.Assign(trackSplines[currentLine]);
        splineController.Play();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (_pendingPosition >= 0f)
        {
            _pendingDelay -= dt;
            if (_pendingDelay <= 0f && splineController is not null) { splineController.position = _pendingPosition; _pendingPosition = -1f; }
        }
        if (isMoveToMerge) StepMergeFlight(dt);
        if (isMoveToRoot) StepRootFlight(dt);
        if (isMoving && model is not null) model.Rotate(new Vector3(speedRotate * dt, 0f, 0f), Space.Self);
    }
}
