using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>
/// A rail: this body slides along a line through the anchor at <see cref="angle"/> degrees (world space),
/// optionally within <see cref="limits"/> and driven by a motor (speed in units per second, force in newtons).
/// </summary>
public sealed class SliderJoint2D : AnchoredJoint2D
{
    float _angle;
    bool _useLimits, _useMotor;
    JointTranslationLimits2D _limits;
    JointMotor2D _motor = new(0f, 10000f);

    public float angle { get => _angle; set { _angle = value; Changed(); } }
    public bool useLimits { get => _useLimits; set { _useLimits = value; Apply(); } }
    public bool useMotor { get => _useMotor; set { _useMotor = value; Apply(); } }
    public JointTranslationLimits2D limits { get => _limits; set { _limits = value; Apply(); } }
    public JointMotor2D motor { get => _motor; set { _motor = value; Apply(); } }

    public float jointTranslation => rt.joint is PrismaticJoint p ? p.JointTranslation : 0f;
    public float jointSpeed => rt.joint is PrismaticJoint p ? p.JointSpeed : 0f;

    internal override AJoint? Create(Body own, Body other, bool connectedToWorld)
    {
        float r = _angle * Mathf.Deg2Rad;
        var axis = new Vector2(MathF.Cos(r), MathF.Sin(r));
        return new PrismaticJoint(other, own, WorldConnectedAnchor().A(), WorldAnchor().A(), axis.A(), true);
    }

    internal override void Apply()
    {
        if (rt.joint is not PrismaticJoint p) return;
        p.LimitEnabled = _useLimits;
        p.SetLimits(MathF.Min(_limits.min, _limits.max), MathF.Max(_limits.min, _limits.max));
        p.MotorEnabled = _useMotor;
        p.MotorSpeed = _motor.motorSpeed;
        p.MaxMotorForce = MathF.Max(0f, _motor.maxMotorTorque);
        p.BodyB.Awake = true;
    }
}
