using JWorld = Jitter2.World;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine;

/// <summary>
/// Ties this object's <see cref="Rigidbody"/> to <see cref="connectedBody"/>, or to a fixed point in the world
/// when there is none. A joint that must hold more than <see cref="breakForce"/> or <see cref="breakTorque"/>
/// breaks: its object hears <c>OnJointBreak</c> and the joint is removed.
/// </summary>
public abstract class Joint : Component
{
    Rigidbody? _connectedBody;
    Vector3 _anchor, _connectedAnchor, _axis = Vector3.UnitX;
    bool _autoConfigure = true, _enableCollision;
    float _breakForce = float.PositiveInfinity, _breakTorque = float.PositiveInfinity;
    internal JointRuntime rt = new();

    public Rigidbody? connectedBody { get => _connectedBody; set { _connectedBody = value; Changed(); } }
    /// <summary>Where the joint holds, in this object's local space.</summary>
    public Vector3 anchor { get => _anchor; set { _anchor = value; Changed(); } }
    /// <summary>Where the joint holds on the connected body (its local space), or in the world when there is none.</summary>
    public Vector3 connectedAnchor { get => _connectedAnchor; set { _connectedAnchor = value; _autoConfigure = false; Changed(); } }
    /// <summary>When set, the connected anchor is placed where this anchor is when the joint is made.</summary>
    public bool autoConfigureConnectedAnchor { get => _autoConfigure; set { _autoConfigure = value; Changed(); } }
    /// <summary>The joint's main axis, in this object's local space.</summary>
    public Vector3 axis { get => _axis; set { _axis = value; Changed(); } }
    public float breakForce { get => _breakForce; set => _breakForce = value; }
    public float breakTorque { get => _breakTorque; set => _breakTorque = value; }
    /// <summary>Whether the two joined bodies collide with each other.</summary>
    public bool enableCollision { get => _enableCollision; set { _enableCollision = value; Changed(); } }

    /// <summary>The force the joint held in the last step.</summary>
    public Vector3 currentForce => Vector3.UnitY * rt.lastForce;
    public Vector3 currentTorque => Vector3.UnitY * rt.lastTorque;

    protected override void OnEnable() => Joints3D.Add(this);
    protected override void OnDisable() => Joints3D.Remove(this);

    protected void Changed() { if (rt.registered) Joints3D.MarkDirty(this); }

    internal Vector3 WorldAxis()
    {
        var a = transform.TransformDirection(_axis);
        return a.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(a);
    }

    internal Vector3 WorldAnchor() => transform.TransformPoint(_anchor);

    internal Vector3 WorldConnectedAnchor()
    {
        if (_autoConfigure) return WorldAnchor();
        return _connectedBody is { } cb && cb ? cb.transform.TransformPoint(_connectedAnchor) : _connectedAnchor;
    }

    /// <summary>Creates the joint's constraints; body 1 is the connected body (or the world), body 2 this object's body.</summary>
    internal abstract void Build(JWorld world, RigidBody other, RigidBody own, List<Constraint> into);

    /// <summary>Forces the joint applies by hand before each step (springs).</summary>
    internal virtual void PreStep(float dt) { }

    /// <summary>The force (N) and torque (N·m) the joint held in the step just taken.</summary>
    internal virtual (float force, float torque) Measure(float dt)
    {
        float f = 0f, t = 0f;
        foreach (var c in rt.constraints)
        {
            if (!c.IsValid) continue;
            switch (c)
            {
                case BallSocket b: f = MathF.Max(f, b.Impulse.N().Length() / dt); break;
                case DistanceLimit d: f = MathF.Max(f, MathF.Abs(d.Impulse) / dt); break;
                case PointOnLine p: f = MathF.Max(f, p.Impulse.N().Length() / dt); break;
                case FixedAngle a: t = MathF.Max(t, a.Impulse.N().Length() / dt); break;
                case HingeAngle h: t = MathF.Max(t, h.Impulse.N().Length() / dt); break;
                case TwistAngle tw: t = MathF.Max(t, MathF.Abs(tw.Impulse) / dt); break;
                case ConeLimit cl: t = MathF.Max(t, MathF.Abs(cl.Impulse) / dt); break;
            }
        }
        return (f, t);
    }
}
