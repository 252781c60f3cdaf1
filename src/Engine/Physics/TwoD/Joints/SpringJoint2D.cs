/*
 * Holds two anchors at a set length with a soft DistanceJoint. Create makes the library joint from
 * both world anchors, and Apply copies the stored settings onto it, doing nothing while no such
 * joint exists.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>A springy rod: pulls the anchors towards <see cref="distance"/> at <see cref="frequency"/> Hz.</summary>
public sealed class SpringJoint2D : AnchoredJoint2D
{
    float _distance = 1f, _frequency = 1f, _damping;
    bool _auto = true;

    /// <summary>
    /// Setting a length by hand turns measuring off, or the next Create would overwrite it.
    /// </summary>
    public float distance { get => _distance; set { _distance = MathF.Max(0.005f, value); _auto = false; Apply(); } }
    public bool autoConfigureDistance { get => _auto; set { _auto = value; Changed(); } }
    public float frequency { get => _frequency; set { _frequency = MathF.Max(0f, value); Apply(); } }
    public float dampingRatio { get => _damping; set { _damping = Mathf.Clamp01(value); Apply(); } }

    internal override AJoint? Create(Body own, Body other, bool connectedToWorld)
    {
        var a = WorldConnectedAnchor(); var b = WorldAnchor();
        // Anchors 3 units apart give a length of 3; coinciding ones give the 0.005 minimum.
        if (_auto) _distance = MathF.Max(0.005f, Vector2.Distance(a, b));
        return new DistanceJoint(other, own, a.A(), b.A(), true);
    }

    internal override void Apply()
    {
        if (rt.joint is not DistanceJoint d) return;
        d.Length = _distance;
        d.Frequency = _frequency;
        d.DampingRatio = _damping;
        d.BodyB.Awake = true;
    }
}
