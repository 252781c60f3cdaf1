using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>
/// A 2D pivot at the anchor. Angles are this body's turn relative to the connected body (counter-clockwise
/// positive, degrees from where it started); a motor with positive speed turns this body counter-clockwise.
/// </summary>
public sealed class HingeJoint2D : AnchoredJoint2D
{
    JointAngleLimits2D _limits;
    JointMotor2D _motor = new(0f, 10000f);
    bool _useLimits, _useMotor;

    public bool useLimits { get => _useLimits; set { _useLimits = value; Apply(); } }
    public bool useMotor { get => _useMotor; set { _useMotor = value; Apply(); } }
    public JointAngleLimits2D limits { get => _limits; set { _limits = value; Apply(); } }
    public JointMotor2D motor { get => _motor; set { _motor = value; Apply(); } }

    public float jointAngle => rt.joint is RevoluteJoint r ? r.JointAngle * Mathf.Rad2Deg : 0f;
    public float jointSpeed => rt.joint is RevoluteJoint r ? r.JointSpeed * Mathf.Rad2Deg : 0f;
    public float GetMotorTorque(float timeStep) => rt.joint is RevoluteJoint r && timeStep > 0f ? r.GetMotorTorque(1f / timeStep) : 0f;

    internal override AJoint? Create(Body own, Body other, bool connectedToWorld)
        => new RevoluteJoint(other, own, WorldConnectedAnchor().A(), WorldAnchor().A(), true);

    internal override void Apply()
    {
        if (rt.joint is not RevoluteJoint r) return;
        float lo = MathF.Min(_limits.min, _limits.max) * Mathf.Deg2Rad, hi = MathF.Max(_limits.min, _limits.max) * Mathf.Deg2Rad;
        r.LimitEnabled = _useLimits;
        r.SetLimits(lo, hi);
        r.MotorEnabled = _useMotor;
        r.MotorSpeed = _motor.motorSpeed * Mathf.Deg2Rad;
        r.MaxMotorTorque = MathF.Max(0f, _motor.maxMotorTorque);
        r.BodyB.Awake = true;
    }
}
