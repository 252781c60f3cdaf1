namespace Vantor;

/// <summary>
/// The pool table: watches the balls, racks them when the last numbered one is pocketed, lets the player
/// shoot whenever everything rests, and plays the table's sounds. Balls are children of the table, so
/// their local positions are table positions.
/// </summary>
public sealed partial class BillardGame : Component
{
    /// <summary>Numbered balls on the table; the cue ball follows them in <see cref="balls"/>.</summary>
    public const int NumberedBalls = 15;
    /// <summary>A ball this far below the cloth has dropped into a pocket.</summary>
    public const float PocketDepth = -0.5f;

    public static BillardGame? Instance;
    static BillardGame() => FrameHooks.Reset.Add(() => Instance = null);

    [NonSerialized] public readonly StateManchine sm = new();
    [NonSerialized] public IState? stateInit, statePlay;

    /// <summary>Squared speed under which a slow ball is stopped.</summary>
    public float epsVelocity = 0.002f;
    public Camera? camera;
    public Vector2 cameraZoomRange = new(0.3f, 0.35f);
    public float cameraMaxZoomSpeed = 0.25f;
    public float stopZoomRange = 0.5f;
    public float cameraMaxZoom = 2f;
    public AudioSource? soundPlayer;
    public Transform? hl;
    public Transform? arrow;
    public LineRenderer? line;
    /// <summary>The cue stick drawn back behind the cue ball while aiming; only for looks.</summary>
    public Transform? cue;
    public Rigidbody? selectedBall;
    public Rigidbody[] balls = Array.Empty<Rigidbody>();
    public Rigidbody? cueBall;
    public Collider? bank;
    public Vector3 force;
    public float forceScale = 1f;
    public bool isBallRunning;
    public bool initialized;
    public AudioClip? soundHole, soundHit, soundCol, soundBank;
    public float CameraStartFoV;
    public Vector2 cameraZoomRangeX, cameraZoomRangeY;
    public (int width, int height) screenSize;
    /// <summary>A press this close to the cue ball on screen (pixels) takes it too, as the ball is small under a finger.</summary>
    public float fingerReach = 110f;

    protected override void Awake()
    {
        Instance = this;
        if (camera is not null && camera)
        {
            CameraStartFoV = camera.fieldOfView;
            screenSize = (camera.pixelWidth, camera.pixelHeight);
        }
        cameraZoomRangeX = new Vector2(0.5f * cameraZoomRange.X, 1f - 0.5f * cameraZoomRange.X);
        cameraZoomRangeY = new Vector2(0.5f * cameraZoomRange.Y, 1f - 0.5f * cameraZoomRange.Y);
    }

    protected override void Start()
    {
        stateInit = new StateInit(this);
        statePlay = new StatePlaying(this);
    }

    protected override void OnDestroy()
    {
        Physics.IgnoreLayerCollision(BallLayer, BallLayer, false);
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Update()
    {
        if (stateInit is null || statePlay is null) return;
        bool anyNumbered = false;
        for (int i = 0; i < Math.Min(NumberedBalls, balls.Length); i++)
            if (balls[i] && balls[i].gameObject.activeSelf) { anyNumbered = true; break; }
        if (!anyNumbered) initialized = false;

        // a ball resting on the cloth still picks up a trace of speed from each physics step's gravity; one
        // slower than the stop threshold is stopped below anyway, so it does not count as running
        isBallRunning = false;
        foreach (var b in balls)
            if (b && b.gameObject.activeInHierarchy && !b.isKinematic && b.velocity.sqrMagnitude > epsVelocity) { isBallRunning = true; break; }

        // everything rests: a natural break for the continue screen (it comes only when the interval has passed)
        if (!isBallRunning && !ToyGates.Waiting) ToyGates.AskContinueScreen();

        if (!initialized) sm.Submit(stateInit, 1f);
        if (!isBallRunning) sm.Submit(statePlay, 0.2f);
        sm.Execute();
        CheckBalls();
    }

    void CheckBalls()
    {
        foreach (var b in balls)
        {
            if (!b || !b.gameObject.activeSelf) continue;
            if (b.transform.localPosition.Y <= PocketDepth)
            {
                b.gameObject.SetActive(false);
                continue;
            }
            if (b.isKinematic) continue;
            float sq = b.velocity.sqrMagnitude;
            if (sq <= epsVelocity && sq > 0f && !Falling(b))
            {
                b.velocity = Vector3.Zero;
                b.angularVelocity = Vector3.Zero;
            }
        }
    }

    /// <summary>A ball under the cloth is on its way down a pocket: it is left to fall.</summary>
    static bool Falling(Rigidbody b) => b.transform.localPosition.Y < -0.1f;

    /// <summary>The pockets are the table's trigger volumes.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.attachedRigidbody is not null && other.attachedRigidbody) PlayOneShot(soundHole, 1f);
    }

    public void PlayOneShot(AudioClip? clip, float volume)
    {
        if (clip is null || soundPlayer is null || !soundPlayer) return;
        soundPlayer.PlayOneShot(clip, volume);
    }
}
