namespace Match3D;

/// <summary>
/// The matching zone below the heap: a left and a right slot. The first object dropped in takes the left slot; a
/// second of the same kind takes the right one and the two fly together, pop and vanish.
/// </summary>
public sealed partial class MatchingManager : Component
{
    static MatchingManager() => FrameHooks.Reset.Add(() => Instance = null);

    public static MatchingManager? Instance;

    public MatchingState state = MatchingState.Empty;
    public Animator? anim;
    public Spawner? spawner;
    public Transform? leftPos, rightPos, centerPos;
    public MatchingObject? leftObject, rightObject;
    public ParticleSystem? matchVFX;
    public float distanceThreshold = 2f;
    public float animationDuration = 0.2f;

    /// <summary>The pad under the slots; it gives a little bounce when a pair pops.</summary>
    public Transform? pad;

    protected override void Awake()
    {
        if (Instance is not null && Instance && Instance != this) { Destroy(gameObject); return; }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>True when the left slot holds an object of that name (copies of one kind share their name).</summary>
    public bool IsMatch(string objectName) => leftObject is not null && leftObject && leftObject.name == objectName;

    /// <summary>Whether a point lies over the zone, measured on the ground plane only.</summary>
    public bool IsInRange(Vector3 position)
    {
        var p = transform.position;
        float dx = position.X - p.X, dz = position.Z - p.Z;
        return MathF.Sqrt(dx * dx + dz * dz) < distanceThreshold;
    }

    public void ResetState()
    {
        state = MatchingState.Empty;
        leftObject = null;
        rightObject = null;
    }

    public void OnMatch()
    {
        if (leftObject is null || !leftObject || rightObject is null || !rightObject)
        {
            Debug.LogError("Match Error");
            return;
        }
        StartCoroutine(MatchAnimation(leftObject, rightObject));
    }
}
