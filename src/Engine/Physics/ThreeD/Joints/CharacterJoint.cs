using JWorld = Jitter2.World;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine;

/// <summary>
/// A shoulder: a ball joint at the anchor whose body may swing away from <see cref="Joint.axis"/> by up to
/// <see cref="swing1Limit"/> degrees and twist about it between <see cref="lowTwistLimit"/> and
/// <see cref="highTwistLimit"/>. One swing limit serves both swing directions.
/// </summary>
public sealed class CharacterJoint : Joint
{
    SoftJointLimit _low = new() { limit = -20f }, _high = new() { limit = 70f }, _swing1 = new() { limit = 40f }, _swing2 = new() { limit = 40f };

    public SoftJointLimit lowTwistLimit { get => _low; set { _low = value; Changed(); } }
    public SoftJointLimit highTwistLimit { get => _high; set { _high = value; Changed(); } }
    public SoftJointLimit swing1Limit { get => _swing1; set { _swing1 = value; Changed(); } }
    public SoftJointLimit swing2Limit { get => _swing2; set { _swing2 = value; Changed(); } }
    public Vector3 swingAxis { get; set; } = Vector3.UnitY;

    internal override void Build(JWorld world, RigidBody other, RigidBody own, List<Constraint> into)
    {
        var anchor = WorldAnchor().J();
        var ball = world.CreateConstraint<BallSocket>(other, own);
        ball.Initialize(anchor);
        if (!autoConfigureConnectedAnchor) ball.Anchor1 = WorldConnectedAnchor().J();
        into.Add(ball);

        var ax = WorldAxis().J();
        float swing = Math.Clamp(MathF.Max(MathF.Abs(_swing1.limit), MathF.Abs(_swing2.limit)), 0.5f, 179f);
        var cone = world.CreateConstraint<ConeLimit>(other, own);
        cone.Initialize(ax, AngularLimit.FromDegree(0f, swing));
        into.Add(cone);

        float lo = Math.Clamp(MathF.Min(_low.limit, _high.limit), -180f, 180f);
        float hi = Math.Clamp(MathF.Max(_low.limit, _high.limit), -180f, 180f);
        var twist = world.CreateConstraint<TwistAngle>(other, own);
        twist.Initialize(ax, ax, AngularLimit.FromDegree(lo, hi));
        into.Add(twist);
    }
}
