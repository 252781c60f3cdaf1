namespace PopIt4;

/// <summary>
/// What every pop-it dome shares: it hears the scene's 3D touch detector from its first frame until it is
/// destroyed, and takes a touch only when the detector's collider is its own, the continue screen is not
/// waiting and it is still standing.
/// </summary>
public abstract class TouchedDome : Component
{
    public TouchDetector3D? touchDetector3D;
    public bool isPopped;
    public Action? OnPop;
    /// <summary>Darkens the dome into a hollow and puffs when it pops; gives its colour back when it stands again.</summary>
    public DomeShade? shade;

    [NonSerialized] TouchDetector3D? _listening;

    public bool IsPopped => isPopped;

    protected override void Start()
    {
        if (touchDetector3D is null || !touchDetector3D) return;
        _listening = touchDetector3D;
        _listening.OnTouchDown += Pop;
    }

    protected override void OnDestroy()
    {
        if (_listening is not null) _listening.OnTouchDown -= Pop;
        _listening = null;
    }

    /// <summary>The dome's look follows its pop: it darkens into a hollow and puffs.</summary>
    protected void ShowPopped() => shade?.Popped(transform.position, MathF.Abs(transform.lossyScale.X));

    protected bool TakesTouch(Collider? c) => !ToyGates.Waiting && c is not null && c && c.gameObject == gameObject && !isPopped;

    public abstract void Pop(Collider? c);
}
