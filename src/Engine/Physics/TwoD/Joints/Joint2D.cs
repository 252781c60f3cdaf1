using nkast.Aether.Physics2D.Dynamics;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>
/// Ties this object's <see cref="Rigidbody2D"/> to <see cref="connectedBody"/>, or to the world when there is
/// none. A joint that must hold more than <see cref="breakForce"/> or <see cref="breakTorque"/> breaks: its
/// object hears <c>OnJointBreak2D</c> and the joint is removed.
/// </summary>
public abstract class Joint2D : Component
{
    Rigidbody2D? _connectedBody;
    bool _enableCollision;
    internal Joint2DRuntime rt = new();

    public Rigidbody2D? connectedBody { get => _connectedBody; set { _connectedBody = value; Changed(); } }
    public bool enableCollision { get => _enableCollision; set { _enableCollision = value; Changed(); } }
    public float breakForce { get; set; } = float.PositiveInfinity;
    public float breakTorque { get; set; } = float.PositiveInfinity;

    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();
    /// <summary>The force the joint held in the last step.</summary>
    public Vector2 reactionForce => rt.lastForce;
    public float reactionTorque => rt.lastTorque;

    protected override void OnEnable() => Joints2D.Add(this);
    protected override void OnDisable() => Joints2D.Remove(this);

    protected void Changed() { if (rt.registered) Joints2D.MarkDirty(this); }

    /// <summary>Creates the library joint between this body (A) and the connected one, or the world (B).</summary>
    internal abstract AJoint? Create(Body own, Body other, bool connectedToWorld);

    /// <summary>Settings that may change while the joint lives (motors, limits, targets).</summary>
    internal virtual void Apply() { }

    internal Vector2 WorldPoint(Vector2 local) => ToV2(transform.TransformPoint(new Vector3(local, 0f)));

    internal static Vector2 ToV2(Vector3 v) => new(v.X, v.Y);
}
