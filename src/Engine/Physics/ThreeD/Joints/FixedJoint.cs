using JWorld = Jitter2.World;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine;

/// <summary>Holds this body where it is relative to the connected body (or the world).</summary>
public sealed class FixedJoint : Joint
{
    internal override void Build(JWorld world, RigidBody other, RigidBody own, List<Constraint> into)
    {
        var weld = new WeldJoint(world, other, own, WorldAnchor().J());
        into.AddRange(weld.Constraints);
    }
}
