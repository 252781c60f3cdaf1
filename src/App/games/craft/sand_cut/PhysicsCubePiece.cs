namespace Vantor.CubeCut;

/// <summary>
/// A slice made of small bodies held in place; as the blade sinks they are let go one after another from the top,
/// and when it reaches the board the whole slice is pushed over. Short pulses follow the cut.
/// </summary>
public sealed class PhysicsCubePiece : CutableCubePiece
{
    public const int TIME_VIBRATION = 40, INTERVAL_VIBRATION = 300;

    public Rigidbody[] rigidbodies = Array.Empty<Rigidbody>();
    public Vector3 forceLocalDirection;
    public float epsilon = 0.01f;
    public float addForceUntil = 0.9f;
    public Vector3 forceWorldDirection;
    public float cuttingProgress;
    public bool startCut;
    float _timeNextVibration;
    /// <summary>Grains thrown out where a piece breaks away (shared by the block).</summary>
    public ParticleSystem? grains;

    protected override void Awake()
    {
        base.Awake();
        skinRenderer ??= GetComponentInChildren<Renderer>(true);
    }

    protected override void OnEnable()
    {
        float x = forceWorldDirection.X;
        float draw = Random.Range(-x, x);
        forceWorldDirection.Z = x * (draw >= 0f ? 1f : -1f) * 0.5f;
        foreach (var b in rigidbodies) if (b is not null) b.isKinematic = true;
    }

    protected override void Start() => forceWorldDirection = transform.TransformVector(forceLocalDirection);

    public override void StartCut() => startCut = true;

    protected override void FixedUpdate()
    {
        if (cuttingProgress <= 0f || cuttingProgress >= addForceUntil) return;
        foreach (var b in rigidbodies)
            if (b is not null && !b.isKinematic) b.AddForce(forceWorldDirection * Time.deltaTime);
    }

    public override void UpdateCuttingProgress(float p)
    {
        if (Interacted || !startCut) return;
        if (cuttingProgress < p + epsilon)
        {
            float next = p + epsilon;
            if (Time.time > _timeNextVibration && !Mathf.Approximately(next, cuttingProgress))
            {
                Vibration.Vibrate(TIME_VIBRATION);
                _timeNextVibration = Time.time + INTERVAL_VIBRATION / 1000f;
            }
            cuttingProgress = next;
        }
        int n = rigidbodies.Length;
        if (n == 0) return;
        int k = (int)MathF.Floor(cuttingProgress * (n - 1));
        for (int i = 0; i <= Math.Min(k, n - 1); i++)
        {
            var b = rigidbodies[i];
            if (b is null || !b.isKinematic) continue;
            b.isKinematic = false;
            b.constraints = RigidbodyConstraints.None;
            if (grains is not null && grains)
            {
                grains.transform.position = b.position;
                grains.Emit(10);
            }
        }
        if (k < n - 1) return;
        var push = reverseFallDirection ? -forceWorldDirection : forceWorldDirection;
        foreach (var b in rigidbodies) b?.AddForce(push);
        Interacted = true;
        RaiseFree();
    }

    public override void ResetPiece()
    {
        resetComponent?.ResetAll();
        Interacted = false;
        startCut = false;
        cuttingProgress = 0f;
    }
}
