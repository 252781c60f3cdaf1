namespace Vantor;

/// <summary>
/// One bead of the abacus. It slides only along its rod; a press on it makes it follow the finger until the
/// press ends, and a knock against a bead or the frame clicks.
/// </summary>
public sealed class NutObject : NutDragHandler
{
    /// <summary>Knocks slower than this are beads settling against each other, not a click the player made.</summary>
    public const float ClickSpeed = 0.25f;
    /// <summary>Knocks at least this fast also tick the phone.</summary>
    public const float TickSpeed = 2.5f;
    /// <summary>Surfaces closer than this touch; the physics reports neighbours a little apart as in contact already.</summary>
    const float TouchGap = 0.01f;

    public Rigidbody? _rigidBody;

    readonly HashSet<Collider> _touching = new();
    Vector3 _velocityBeforeStep;

    /// <summary>How many clicks this bead has made.</summary>
    public int clicks { get; private set; }

    protected override void Awake() => _rigidBody = GetComponent<Rigidbody>();

    public Rigidbody? GetNutRigidBody() => _rigidBody;

    protected override void OnMouseDown()
    {
        if (ToyGates.PressBlocked()) return;
        OnStartHoldingNut(this);
    }

    protected override void OnMouseUp() => OnExitHoldingNut(this);

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (_rigidBody is not null) _velocityBeforeStep = _rigidBody.velocity;
    }

    protected override void OnCollisionEnter(Collision collision) => Contact(collision);
    protected override void OnCollisionStay(Collision collision) => Contact(collision);

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.collider is { } c) _touching.Remove(c);
    }

    // a knock is the moment two surfaces come to touch, at the speed they closed with just before
    void Contact(Collision collision)
    {
        if (collision.collider is not { } other) return;
        float gap = float.PositiveInfinity;
        for (int i = 0; i < collision.contactCount; i++) gap = MathF.Min(gap, collision.GetContact(i).separation);
        if (gap > TouchGap)
        {
            _touching.Remove(other);
            return;
        }
        if (!_touching.Add(other)) return;
        var bead = other.GetComponent<NutObject>();
        var otherVelocity = bead is not null ? bead._velocityBeforeStep : Vector3.Zero;
        float speed = (_velocityBeforeStep - otherVelocity).Length();
        // both beads of a knock hear it; the faster one clicks, so a knock sounds once
        if (bead is not null && (bead._velocityBeforeStep.LengthSquared() > _velocityBeforeStep.LengthSquared()
            || (bead._velocityBeforeStep.LengthSquared() == _velocityBeforeStep.LengthSquared() && bead.GetInstanceID() < GetInstanceID()))) return;
        if (speed < ClickSpeed) return;
        clicks++;
        if (SoundManager.Instance is { } sound && sound) sound.PlayerSound(_abacusSound);
        if (speed >= TickSpeed) GameDice_VibrationManager.VibrateOnce();
    }
}
