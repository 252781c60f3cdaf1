using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>Holds this body where it is relative to the connected body; springy when <see cref="frequency"/> is above 0.</summary>
public sealed class FixedJoint2D : AnchoredJoint2D
{
    float _frequency, _damping;

    public float frequency { get => _frequency; set { _frequency = MathF.Max(0f, value); Apply(); } }
    public float dampingRatio { get => _damping; set { _damping = Mathf.Clamp01(value); Apply(); } }

    internal override AJoint? Create(Body own, Body other, bool connectedToWorld)
        => new WeldJoint(other, own, WorldConnectedAnchor().A(), WorldAnchor().A(), true);

    internal override void Apply()
    {
        if (rt.joint is not WeldJoint w) return;
        w.FrequencyHz = _frequency;
        w.DampingRatio = _damping;
        w.BodyB.Awake = true;
    }
}
