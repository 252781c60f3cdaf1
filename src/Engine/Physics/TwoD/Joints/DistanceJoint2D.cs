using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>Keeps the anchors at <see cref="distance"/> (or at most that far with <see cref="maxDistanceOnly"/>).</summary>
public sealed class DistanceJoint2D : AnchoredJoint2D
{
    float _distance = 1f;
    bool _auto = true, _maxOnly;

    public float distance { get => _distance; set { _distance = MathF.Max(0.005f, value); _auto = false; Apply(); } }
    public bool autoConfigureDistance { get => _auto; set { _auto = value; Changed(); } }
    public bool maxDistanceOnly { get => _maxOnly; set { _maxOnly = value; Changed(); } }

    internal override AJoint? Create(Body own, Body other, bool connectedToWorld)
    {
        var a = WorldConnectedAnchor(); var b = WorldAnchor();
        if (_auto) _distance = MathF.Max(0.005f, Vector2.Distance(a, b));
        if (_maxOnly) return new RopeJoint(other, own, a.A(), b.A(), true) { MaxLength = _distance };
        return new DistanceJoint(other, own, a.A(), b.A(), true) { Length = _distance, Frequency = 0f };
    }

    internal override void Apply()
    {
        switch (rt.joint)
        {
            case RopeJoint r: r.MaxLength = _distance; r.BodyB.Awake = true; break;
            case DistanceJoint d: d.Length = _distance; d.BodyB.Awake = true; break;
        }
    }
}
