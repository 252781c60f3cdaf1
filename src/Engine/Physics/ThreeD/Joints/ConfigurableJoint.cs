using JWorld = Jitter2.World;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine;

/// <summary>
/// A small configurable joint: the anchors held together (all linear motions locked), kept within
/// <see cref="linearLimit"/> of each other (any limited), or free; the relative rotation held (all angular
/// motions locked) or free. Finer per-axis setups are not modelled.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    ConfigurableJointMotion _x, _y, _z, _ax = ConfigurableJointMotion.Free, _ay = ConfigurableJointMotion.Free, _az = ConfigurableJointMotion.Free;
    SoftJointLimit _linearLimit;

    public ConfigurableJointMotion xMotion { get => _x; set { _x = value; Changed(); } }
    public ConfigurableJointMotion yMotion { get => _y; set { _y = value; Changed(); } }
    public ConfigurableJointMotion zMotion { get => _z; set { _z = value; Changed(); } }
    public ConfigurableJointMotion angularXMotion { get => _ax; set { _ax = value; Changed(); } }
    public ConfigurableJointMotion angularYMotion { get => _ay; set { _ay = value; Changed(); } }
    public ConfigurableJointMotion angularZMotion { get => _az; set { _az = value; Changed(); } }
    public SoftJointLimit linearLimit { get => _linearLimit; set { _linearLimit = value; Changed(); } }

    internal override void Build(JWorld world, RigidBody other, RigidBody own, List<Constraint> into)
    {
        var a = WorldAnchor();
        var b = WorldConnectedAnchor();
        bool anyLimited = _x == ConfigurableJointMotion.Limited || _y == ConfigurableJointMotion.Limited || _z == ConfigurableJointMotion.Limited;
        bool allLocked = _x == ConfigurableJointMotion.Locked && _y == ConfigurableJointMotion.Locked && _z == ConfigurableJointMotion.Locked;
        if (anyLimited)
        {
            float d0 = Vector3.Distance(a, b);
            float limit = MathF.Max(0f, _linearLimit.limit);
            var dl = world.CreateConstraint<DistanceLimit>(other, own);
            dl.Initialize(b.J(), a.J(), LinearLimit.FromMinMax(-d0, MathF.Max(limit - d0, -d0 + 1e-4f)));
            into.Add(dl);
        }
        else if (allLocked)
        {
            var ball = world.CreateConstraint<BallSocket>(other, own);
            ball.Initialize(a.J());
            ball.Anchor1 = b.J();
            into.Add(ball);
        }
        if (_ax == ConfigurableJointMotion.Locked && _ay == ConfigurableJointMotion.Locked && _az == ConfigurableJointMotion.Locked)
        {
            var fixedAngle = world.CreateConstraint<FixedAngle>(other, own);
            fixedAngle.Initialize();
            into.Add(fixedAngle);
        }
    }
}
