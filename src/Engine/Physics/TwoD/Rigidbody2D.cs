/*
 * The component through which game code controls a 2D body. Enabling it has PhysicsWorld2D create
 * a link with a library body, and disabling it removes that link. Settings are kept in fields
 * here; some setters write through to the live body, while others mark the link for rebuilding at
 * the next flush. Most state is read through Body, which flushes first, so values reflect pending
 * changes. The library works in radians, so angles are converted at this boundary.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>
/// Puts an object under the 2D physics. The body moves in x and y and turns about z; its transform follows
/// after every step. Angles are in degrees, as everywhere in the runtime.
/// </summary>
public sealed partial class Rigidbody2D : Component
{
    RigidbodyType2D _bodyType;
    float _mass = 1f, _gravityScale = 1f, _drag, _angularDrag = 0.05f;
    bool _useAutoMass, _simulated = true;
    RigidbodyConstraints2D _constraints;
    CollisionDetectionMode2D _collisionDetectionMode;
    /// <summary>
    /// Null means that the centre comes from the colliders.
    /// </summary>
    Vector2? _centerOfMass;
    /// <summary>
    /// Velocities set while there is no live body wait here until TakePendingVelocities hands them
    /// over.
    /// </summary>
    Vector2 _pendingVelocity;
    float _pendingAngularVelocity;
    internal Rigidbody2DRuntime rt = new();

    public RigidbodyInterpolation2D interpolation { get; set; }

    /// <summary>
    /// The library body does not change type here; the link is queued and rebuilt at the next
    /// flush.
    /// </summary>
    public RigidbodyType2D bodyType { get => _bodyType; set { if (_bodyType == value) return; _bodyType = value; MarkDirty(); } }

    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        // Setting false makes the body dynamic, even if it was static before.
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float mass
    {
        // With automatic mass, reading Body first flushes collider changes, so the result matches
        // the current shapes.
        get => Body is { } b && _useAutoMass ? b.Mass : _mass;
        set
        {
            // Written as a negated test so that NaN is refused too; the old mass stays.
            if (!(value > 0f) || !float.IsFinite(value)) { Debug.LogError($"Mass of '{name}' must be positive; {value} ignored."); return; }
            _mass = value;
            MarkDirty();
        }
    }

    /// <summary>When set, the mass comes from the colliders' area and density.</summary>
    public bool useAutoMass { get => _useAutoMass; set { _useAutoMass = value; MarkDirty(); } }

    public float gravityScale { get => _gravityScale; set => _gravityScale = value; }
    /// <summary>
    /// Negative values become zero. Damping is written to the live body directly, without a
    /// rebuild.
    /// </summary>
    public float drag { get => _drag; set { _drag = MathF.Max(0f, value); if (Body is { } b) b.LinearDamping = _drag; } }
    public float angularDrag { get => _angularDrag; set { _angularDrag = MathF.Max(0f, value); if (Body is { } b) b.AngularDamping = _angularDrag; } }

    /// <summary>When false the body takes no part in the physics at all (no contacts, no queries).</summary>
    public bool simulated { get => _simulated; set { if (_simulated == value) return; _simulated = value; MarkDirty(); } }

    public RigidbodyConstraints2D constraints
    {
        get => _constraints;
        // Only the rotation flag maps onto a library property. Frozen x and y are enforced around
        // each step by PreStep and PostStep.
        set { _constraints = value; if (Body is { } b) b.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0; }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => _collisionDetectionMode;
        set { _collisionDetectionMode = value; if (Body is { } b) b.IsBullet = value == CollisionDetectionMode2D.Continuous; }
    }

    public Vector2 velocity
    {
        // Reads as zero while asleep, including right after Sleep.
        get { var b = Body; return b is null ? _pendingVelocity : IsSleepingNow(b) ? Vector2.Zero : b.LinearVelocity.N(); }
        set
        {
            if (!AetherMath.IsFinite(value)) { Debug.LogError($"Velocity of '{name}' is not a number; ignored."); return; }
            var b = Body;
            if (b is null) { _pendingVelocity = value; return; }
            // A static body cannot move, so the value is dropped and not kept as pending.
            if (b.BodyType == BodyType.Static) return;
            b.LinearVelocity = value.A();
            // Without this, PostStep would take the new velocity for a leftover of a kinematic
            // move and zero it.
            rt.drivenByMove = false;
            // A zero velocity does not wake the body, so stopping a sleeping one leaves it asleep.
            if (value != Vector2.Zero) { b.Awake = true; rt.sleepPending = false; }
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get { var b = Body; return b is null ? _pendingAngularVelocity : IsSleepingNow(b) ? 0f : b.AngularVelocity * Mathf.Rad2Deg; }
        set
        {
            if (!float.IsFinite(value)) return;
            var b = Body;
            // The pending value stays in degrees per second, whereas the live body below takes
            // radians.
            if (b is null) { _pendingAngularVelocity = value; return; }
            if (b.BodyType == BodyType.Static) return;
            b.AngularVelocity = value * Mathf.Deg2Rad;
            if (value != 0f) { b.Awake = true; rt.sleepPending = false; }
        }
    }

    public Vector2 position
    {
        get => Body is { } b ? b.Position.N() : new Vector2(transform.position.X, transform.position.Y);
        // Goes through the link so that body and transform move together, keeping the present
        // angle. Without a link only the transform changes, and its z is kept.
        set { if (rt.link is { } l) l.Teleport(value, l.body.Rotation); else transform.position = new Vector3(value, transform.position.Z); }
    }

    /// <summary>The body's turn about z, in degrees.</summary>
    public float rotation
    {
        get => Body is { } b ? b.Rotation * Mathf.Rad2Deg : AetherMath.AngleOf(transform) * Mathf.Rad2Deg;
        set { if (rt.link is { } l) l.Teleport(l.body.Position.N(), value * Mathf.Deg2Rad); else transform.rotation = Quaternion.Euler(0f, 0f, value); }
    }

    /// <summary>The centre of mass in the body's local space; from the colliders unless set.</summary>
    public Vector2 centerOfMass
    {
        // Without a body, colliders cannot be consulted, so an unset centre reads as zero.
        get => Body is { } b ? b.LocalCenter.N() : _centerOfMass ?? Vector2.Zero;
        set { _centerOfMass = value; MarkDirty(); }
    }

    internal Vector2? explicitCenterOfMass => _centerOfMass;

    public Vector2 worldCenterOfMass => Body is { } b ? b.WorldCenter.N() : position;

    public float inertia => Body?.Inertia ?? 0f;

    public bool IsSleeping() { var b = Body; return b is not null && IsSleepingNow(b); }
    public bool IsAwake() => !IsSleeping();

    /// <summary>
    /// Puts the body to sleep and sets sleepPending, which keeps it reported as asleep until
    /// PostStep clears it or a wake, force or non-zero velocity does.
    /// </summary>
    public void Sleep()
    {
        var b = Body;
        if (b is null || b.BodyType == BodyType.Static) return;
        b.Awake = false;
        rt.sleepPending = true;
    }

    public void WakeUp()
    {
        var b = Body;
        if (b is null) return;
        rt.sleepPending = false;
        b.Awake = true;
    }

    /// <summary>
    /// Static bodies are not counted as sleeping merely because the library has them not awake.
    /// </summary>
    bool IsSleepingNow(Body b) => rt.sleepPending || (!b.Awake && b.BodyType != BodyType.Static);

    public Vector2 GetPoint(Vector2 worldPoint) => Body is { } b ? b.GetLocalPoint(worldPoint.A()).N() : worldPoint - position;
    public Vector2 GetRelativePoint(Vector2 localPoint) => Body is { } b ? b.GetWorldPoint(localPoint.A()).N() : localPoint + position;
    /// <summary>
    /// Includes the body's spin: turning at 2 rad/s, a point 3 units from the centre of mass gains
    /// 6 units/s.
    /// </summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint) => Body is { } b && !IsSleepingNow(b) ? b.GetLinearVelocityFromWorldPoint(worldPoint.A()).N() : Vector2.Zero;

    public bool IsTouching(Collider2D collider) => Contacts2D.Touching(this, collider);
    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) => Contacts2D.TouchingLayers(this, layerMask);

    public bool OverlapPoint(Vector2 point)
    {
        if (rt.link is null) return false;
        // The link's colliders include those on child objects that resolved to this body.
        foreach (var c in rt.link.colliders) if (c.OverlapPoint(point)) return true;
        return false;
    }

    /// <summary>
    /// The live library body, or null when the component is disabled or its link is missing or
    /// inactive. Each read flushes pending changes, which may rebuild the body, so fetch it anew
    /// instead of keeping it.
    /// </summary>
    internal Body? Body
    {
        get
        {
            if (!isActiveAndEnabled) return null;
            PhysicsWorld2D.Flush();
            return rt.link is { } l && l.active ? l.body : null;
        }
    }

    /// <summary>
    /// Clears the values as it hands them over, so that a later rebuild does not apply them again.
    /// </summary>
    internal (Vector2 v, float w) TakePendingVelocities()
    {
        var r = (_pendingVelocity, _pendingAngularVelocity);
        _pendingVelocity = Vector2.Zero; _pendingAngularVelocity = 0f;
        return r;
    }

    /// <summary>
    /// Without a link there is nothing to queue: the fields keep the setting, and AddRigidbody
    /// marks the new link itself.
    /// </summary>
    void MarkDirty() { if (rt.link is { } l) PhysicsWorld2D.MarkLink(l); }

    /// <summary>
    /// The body exists only while the component is enabled; enabling it again starts from the
    /// transform's pose with a new body.
    /// </summary>
    protected override void OnEnable() => PhysicsWorld2D.AddRigidbody(this);
    protected override void OnDisable() => PhysicsWorld2D.RemoveRigidbody(this);
}
