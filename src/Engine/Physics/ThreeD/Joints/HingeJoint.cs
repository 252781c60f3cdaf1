using JWorld = Jitter2.World;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Engine;

/// <summary>
/// A door hinge: the body turns about <see cref="Joint.axis"/> through the anchor, optionally within
/// <see cref="limits"/> (degrees from where it started), driven by a <see cref="motor"/> or pulled by a <see cref="spring"/>.
/// </summary>
public sealed class HingeJoint : Joint
{
    JointLimits _limits;
    JointMotor _motor;
    JointSpring _spring;
    bool _useLimits, _useMotor, _useSpring;
    HingeAngle? _angle;
    AngularMotor? _drive;

    public JointLimits limits { get => _limits; set { _limits = value; ApplyLimits(); } }
    public JointMotor motor { get => _motor; set { _motor = value; ApplyMotor(); } }
    public JointSpring spring { get => _spring; set => _spring = value; }
    public bool useLimits { get => _useLimits; set { _useLimits = value; ApplyLimits(); } }
    public bool useMotor { get => _useMotor; set { _useMotor = value; ApplyMotor(); } }
    public bool useSpring { get => _useSpring; set => _useSpring = value; }

    /// <summary>The hinge's angle in degrees from where it started.</summary>
    public float angle => _angle is { IsValid: true } a ? a.Angle.Degree : 0f;

    /// <summary>How fast the hinge turns, in degrees per second.</summary>
    public float velocity
    {
        get
        {
            if (rt.own is null) return 0f;
            var ax = WorldAxis();
            var w = rt.own.body.AngularVelocity.N() - (rt.other?.body.AngularVelocity.N() ?? Vector3.Zero);
            return Vector3.Dot(w, ax) * Mathf.Rad2Deg;
        }
    }

    internal override void Build(JWorld world, RigidBody other, RigidBody own, List<Constraint> into)
    {
        var hinge = new JHinge(world, other, own, WorldAnchor().J(), WorldAxis().J(), AngularLimit.Full, JointDrive.Motor);
        _angle = hinge.HingeAngle;
        _drive = hinge.Motor;
        into.AddRange(hinge.Constraints);
        if (!autoConfigureConnectedAnchor) hinge.BallSocket.Anchor1 = WorldConnectedAnchor().J();
        ApplyLimits();
        ApplyMotor();
    }

    void ApplyLimits()
    {
        if (_angle is not { IsValid: true } a) return;
        float lo = MathF.Min(_limits.min, _limits.max), hi = MathF.Max(_limits.min, _limits.max);
        a.Limit = _useLimits ? AngularLimit.FromDegree(lo, hi) : AngularLimit.Full;
        rt.own?.body.SetActivationState(true);
    }

    void ApplyMotor()
    {
        if (_drive is not { IsValid: true } m) return;
        m.TargetVelocity = _motor.targetVelocity * Mathf.Deg2Rad;
        m.MaximumTorque = _useMotor ? MathF.Max(0f, _motor.force) : 0f;
        rt.own?.body.SetActivationState(true);
    }

    internal override void PreStep(float dt)
    {
        if (!_useSpring || rt.own is not { } own || _angle is not { IsValid: true } a) return;
        var ax = WorldAxis();
        float error = (_spring.targetPosition - a.Angle.Degree) * Mathf.Deg2Rad;
        float spin = Vector3.Dot(own.body.AngularVelocity.N() - (rt.other?.body.AngularVelocity.N() ?? Vector3.Zero), ax);
        float torque = _spring.spring * error - _spring.damper * spin;
        if (torque == 0f) return;
        var t = ax * torque * dt;
        own.body.AngularVelocity = (own.body.AngularVelocity.N() + Rigidbody.ApplyInverseInertia(own.body, t)).J();
        if (rt.other is { isDynamic: true } o)
            o.body.AngularVelocity = (o.body.AngularVelocity.N() - Rigidbody.ApplyInverseInertia(o.body, t)).J();
        own.body.SetActivationState(true);
    }
}
