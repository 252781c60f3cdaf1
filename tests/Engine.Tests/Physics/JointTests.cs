namespace Engine.Tests.Simulation;

public class JointTests : PhysicsTestBase
{
    static (Rigidbody door, HingeJoint hinge) Door(float push)
    {
        var door = Box(new Vector3(0.5f, 0f, 0f), "Door");
        door.transform.localScale = new Vector3(1f, 2f, 0.1f);
        door.useGravity = false;
        var hinge = door.gameObject.AddComponent<HingeJoint>();
        hinge.anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.axis = Vector3.UnitY;
        hinge.useLimits = true;
        hinge.limits = new JointLimits { min = -30f, max = 30f };
        return (door, hinge);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(-3f)]
    public void A_hinge_swings_about_its_axis_and_stops_at_its_limits(float spin)
    {
        var (door, hinge) = Door(spin);
        host.Step();
        door.angularVelocity = new Vector3(0f, spin, 0f);
        float maxAngle = 0f;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            maxAngle = MathF.Max(maxAngle, MathF.Abs(hinge.angle));
            // the hinge side stays put
            var hingePoint = door.transform.TransformPoint(new Vector3(-0.5f, 0f, 0f));
            Assert.True(hingePoint.Length() < 0.05f, $"the hinge drifted to {hingePoint}");
        }
        Assert.InRange(maxAngle, 25f, 33f);
        var facing = door.transform.right;
        float yaw = MathF.Abs(MathF.Atan2(facing.Z, facing.X) * Mathf.Rad2Deg);
        Assert.InRange(yaw, 24f, 33f);
    }

    [Fact]
    public void A_hinge_motor_turns_the_body_at_the_motor_speed()
    {
        var (door, hinge) = Door(0f);
        hinge.useLimits = false;
        hinge.motor = new JointMotor { targetVelocity = 90f, force = 100f };
        hinge.useMotor = true;
        Run(1f);
        Assert.InRange(MathF.Abs(hinge.velocity), 80f, 100f);
    }

    [Fact]
    public void A_joint_that_is_pulled_too_hard_breaks_and_tells_its_object()
    {
        var weight = Box(new Vector3(0f, 2f, 0f), "Weight");
        weight.mass = 10f;
        var log = weight.gameObject.AddComponent<ContactRecorder>();
        var joint = weight.gameObject.AddComponent<FixedJoint>();
        joint.breakForce = 50f;
        Run(1f);
        Assert.Equal(1, log.Count("break"));
        Assert.False(joint);
        Assert.True(weight.transform.position.Y < 1f, "the weight falls once the joint is gone");
    }

    [Fact]
    public void A_strong_fixed_joint_holds_a_body_in_place()
    {
        var weight = Box(new Vector3(0f, 2f, 0f), "Weight");
        weight.gameObject.AddComponent<FixedJoint>();
        Run(1f);
        Assert.Equal(2f, weight.transform.position.Y, 1);
    }

    [Fact]
    public void A_spring_joint_pulls_its_body_back_towards_the_anchor()
    {
        Physics.gravity = Vector3.Zero;
        var ball = Ball(Vector3.Zero);
        var spring = ball.gameObject.AddComponent<SpringJoint>();
        spring.spring = 50f;
        spring.damper = 2f;
        host.Step();
        ball.velocity = new Vector3(5f, 0f, 0f);
        float far = 0f;
        for (int i = 0; i < 300; i++) { host.Step(); far = MathF.Max(far, ball.transform.position.X); }
        Assert.InRange(far, 0.3f, 1.2f);
        Assert.True(MathF.Abs(ball.transform.position.X) < 0.1f);
    }

    [Fact]
    public void Joined_bodies_do_not_collide_with_each_other_unless_told_to()
    {
        Physics.gravity = Vector3.Zero;
        var a = Box(Vector3.Zero, "A");
        var b = Box(new Vector3(0.5f, 0f, 0f), "B");
        var log = b.gameObject.AddComponent<ContactRecorder>();
        var joint = b.gameObject.AddComponent<CharacterJoint>();
        joint.connectedBody = a;
        Run(0.5f);
        Assert.Equal(0, log.Count("enter"));
        joint.enableCollision = true;
        Run(0.5f);
        Assert.Equal(1, log.Count("enter"));
    }

    [Fact]
    public void A_limited_configurable_joint_acts_as_a_rope()
    {
        var ball = Ball(new Vector3(1f, 0f, 0f));
        var rope = ball.gameObject.AddComponent<ConfigurableJoint>();
        rope.connectedAnchor = new Vector3(0f, 2f, 0f);
        rope.xMotion = rope.yMotion = rope.zMotion = ConfigurableJointMotion.Limited;
        rope.linearLimit = new SoftJointLimit { limit = 3f };
        Run(4f);
        float d = Vector3.Distance(ball.transform.position, new Vector3(0f, 2f, 0f));
        Assert.InRange(d, 2.9f, 3.1f);
        Assert.True(ball.transform.position.Y < -0.5f);
    }
}
