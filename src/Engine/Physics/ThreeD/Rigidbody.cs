using Jitter2.Dynamics;

namespace Engine;

/// <summary>
/// Puts an object under the 3D physics: gravity, forces, collisions and joints move it, and its transform
/// follows after every step. The object's colliders, and those of its children without a body of their own,
/// are its shape. A kinematic body is moved only by script (<see cref="MovePosition"/>) and pushes others.
/// </summary>
public sealed partial class Rigidbody : Component
{
    float _mass = 1f, _drag, _angularDrag = 0.05f, _maxAngularVelocity = 7f;
    bool _useGravity = true, _isKinematic, _detectCollisions = true;
    RigidbodyConstraints _constraints;
    Vector3? _centerOfMass;
    Vector3 _pendingVelocity, _pendingAngularVelocity;
    CollisionDetectionMode _collisionDetectionMode;
    internal RigidbodyRuntime rt = new();

    public RigidbodyInterpolation interpolation { get; set; }

    /// <summary>Ignored; the physics library decides when a body is still.</summary>
    public float sleepThreshold { get; set; } = 0.005f;

    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) { Debug.LogError($"Mass of '{name}' must be positive; {value} ignored."); return; }
            _mass = value;
            MarkShapesDirty();
        }
    }

    /// <summary>Air resistance: the share of speed lost per second, roughly.</summary>
    public float drag { get => _drag; set => _drag = MathF.Max(0f, value); }
    public float angularDrag { get => _angularDrag; set => _angularDrag = MathF.Max(0f, value); }
    public float maxAngularVelocity { get => _maxAngularVelocity; set => _maxAngularVelocity = MathF.Max(0f, value); }

    public bool useGravity { get => _useGravity; set { _useGravity = value; if (Body is { } b) b.AffectedByGravity = value; } }

    public bool isKinematic
    {
        get => _isKinematic;
        set { if (_isKinematic == value) return; _isKinematic = value; MarkShapesDirty(); }
    }

    /// <summary>When false the body passes through everything (its queries and triggers still work).</summary>
    public bool detectCollisions { get => _detectCollisions; set { _detectCollisions = value; Body?.ClearContactCache(); } }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => _collisionDetectionMode;
        set { _collisionDetectionMode = value; if (Body is { } b) b.EnableCcd = value != CollisionDetectionMode.Discrete; }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set { _constraints = value; if (Body is { } b) b.AllowedMotion = PhysicsWorld3D.ToMotionAxes(value); }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>The centre of mass in the object's local space; computed from the colliders unless set.</summary>
    public Vector3 centerOfMass
    {
        get { PhysicsWorld3D.Flush(); return _centerOfMass ?? rt.link?.comLocal ?? Vector3.Zero; }
        set { _centerOfMass = value; MarkShapesDirty(); }
    }

    public void ResetCenterOfMass() { _centerOfMass = null; MarkShapesDirty(); }

    public Vector3 worldCenterOfMass => Body is { } b ? b.Position.N() : transform.TransformPoint(centerOfMass);

    internal Vector3? explicitCenterOfMass => _centerOfMass;

    /// <summary>Metres per second; a sleeping body reports zero.</summary>
    public Vector3 velocity
    {
        get
        {
            var b = Body;
            if (b is null) return _pendingVelocity;
            return IsSleepingNow(b) ? Vector3.Zero : b.Velocity.N();
        }
        set
        {
            if (!JitterMath.IsFinite(value)) { Debug.LogError($"Velocity of '{name}' is not a number; ignored."); return; }
            var b = Body;
            if (b is null) { _pendingVelocity = value; return; }
            if (b.MotionType == MotionType.Static) return;
            b.Velocity = value.J();
            rt.drivenByMove = false;
            Wake(b, value.LengthSquared() > 0f);
        }
    }

    /// <summary>Radians per second about the world axes; a sleeping body reports zero.</summary>
    public Vector3 angularVelocity
    {
        get
        {
            var b = Body;
            if (b is null) return _pendingAngularVelocity;
            return IsSleepingNow(b) ? Vector3.Zero : b.AngularVelocity.N();
        }
        set
        {
            if (!JitterMath.IsFinite(value)) { Debug.LogError($"Angular velocity of '{name}' is not a number; ignored."); return; }
            var b = Body;
            if (b is null) { _pendingAngularVelocity = value; return; }
            if (b.MotionType == MotionType.Static) return;
            b.AngularVelocity = value.J();
            Wake(b, value.LengthSquared() > 0f);
        }
    }

    /// <summary>The body's position in the physics world (the transform may lag behind with interpolation).</summary>
    public Vector3 position
    {
        get => rt.link is { } l ? l.OwnerPosition() : transform.position;
        set { if (rt.link is { } l) { l.Teleport(value, rotation); } else transform.position = value; }
    }

    public Quaternion rotation
    {
        get => Body is { } b ? b.Orientation.N() : transform.rotation;
        set { if (rt.link is { } l) { l.Teleport(position, value); } else transform.rotation = value; }
    }

    public bool IsSleeping()
    {
        var b = Body;
        return b is not null && IsSleepingNow(b);
    }

    public void Sleep()
    {
        var b = Body;
        if (b is null || b.MotionType == MotionType.Static) return;
        b.Velocity = Jitter2.LinearMath.JVector.Zero;
        b.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        b.SetActivationState(false);
        rt.sleepPending = true;
    }

    public void WakeUp()
    {
        var b = Body;
        if (b is null) return;
        Wake(b, true);
    }

    void Wake(RigidBody b, bool really)
    {
        if (!really) return;
        rt.sleepPending = false;
        if (b.MotionType != MotionType.Static) b.SetActivationState(true);
    }

    bool IsSleepingNow(RigidBody b) => rt.sleepPending || (!b.IsActive && b.MotionType != MotionType.Static);

    /// <summary>The velocity of the body at a world point, spin included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
        => velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    public Vector3 GetRelativePointVelocity(Vector3 relativePoint) => GetPointVelocity(transform.TransformPoint(relativePoint));

    /// <summary>The library body, once the object is active and the world has taken it in.</summary>
    internal RigidBody? Body
    {
        get
        {
            if (!isActiveAndEnabled) return null;
            PhysicsWorld3D.Flush();
            return rt.link?.body;
        }
    }

    internal (Vector3 v, Vector3 w) TakePendingVelocities()
    {
        var r = (_pendingVelocity, _pendingAngularVelocity);
        _pendingVelocity = _pendingAngularVelocity = Vector3.Zero;
        return r;
    }

    void MarkShapesDirty() { if (rt.link is { } l) PhysicsWorld3D.MarkLink(l); }

    protected override void OnEnable() => PhysicsWorld3D.AddRigidbody(this);
    protected override void OnDisable() => PhysicsWorld3D.RemoveRigidbody(this);
}
