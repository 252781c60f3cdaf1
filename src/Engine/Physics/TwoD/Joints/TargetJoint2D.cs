/*
 * Drags one body towards a world point through a FixedMouseJoint. Create starts the joint at the
 * body's anchor, and Apply then moves its far end to the target and passes on the force and spring
 * settings; without a live joint Apply does nothing and the values wait in the fields.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>
/// Pulls the anchor towards <see cref="target"/> (world space) like a spring of <see cref="frequency"/> Hz,
/// with at most <see cref="maxForce"/>: dragging a body with the pointer.
/// </summary>
public sealed class TargetJoint2D : Joint2D
{
    Vector2 _anchor, _target;
    bool _targetSet;
    float _maxForce = 1000f, _frequency = 5f, _damping = 1f;

    public Vector2 anchor { get => _anchor; set { _anchor = value; Changed(); } }
    public Vector2 target { get => _target; set { _target = value; _targetSet = true; Apply(); } }
    public bool autoConfigureTarget { get; set; } = true;
    public float maxForce { get => _maxForce; set { _maxForce = MathF.Max(0f, value); Apply(); } }
    public float frequency { get => _frequency; set { _frequency = MathF.Max(0.01f, value); Apply(); } }
    public float dampingRatio { get => _damping; set { _damping = Mathf.Clamp01(value); Apply(); } }

    internal override AJoint? Create(Body own, Body other, bool connectedToWorld)
    {
        var a = WorldPoint(_anchor);
        // Until a target is assigned the anchor's own place serves, so a new joint starts without
        // pull.
        if (!_targetSet || autoConfigureTarget && !_targetSet) _target = a;
        return new FixedMouseJoint(own, a.A());
    }

    internal override void Apply()
    {
        if (rt.joint is not FixedMouseJoint m) return;
        m.WorldAnchorB = _target.A();
        m.MaxForce = _maxForce;
        m.Frequency = _frequency;
        m.DampingRatio = _damping;
        // A sleeping body would not follow a moved target; the dragged body is BodyA here.
        m.BodyA.Awake = true;
    }
}
