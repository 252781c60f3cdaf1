namespace Engine.Tests.Simulation;

public class ContactTests : PhysicsTestBase
{
    [Fact]
    public void A_body_passing_through_a_trigger_hears_enter_and_exit_once_each()
    {
        Physics.gravity = Vector3.Zero;
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider>().isTrigger = true;
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var ball = Ball(new Vector3(-4f, 0f, 0f), 0.25f, "Runner");
        var ballLog = ball.gameObject.AddComponent<ContactRecorder>();
        ball.velocity = new Vector3(4f, 0f, 0f);
        Run(2.5f);
        Assert.True(ball.transform.position.X > 3f, "the trigger must not stop the ball");
        Assert.Equal(1, zoneLog.Count("tenter"));
        Assert.Equal(1, zoneLog.Count("texit"));
        Assert.True(zoneLog.Count("tstay") > 3);
        Assert.Equal(1, ballLog.Count("tenter"));
        Assert.Equal(1, ballLog.Count("texit"));
        Assert.Equal(0, ballLog.Count("enter"));
        Assert.Equal("tenter Zone", ballLog.log.First());
    }

    [Fact]
    public void A_collision_reports_the_speed_of_impact_and_a_normal_away_from_the_other_collider()
    {
        Time.fixedDeltaTime = 1f / 60f;
        var floor = Floor();
        var floorLog = floor.AddComponent<ContactRecorder>();
        var ball = Ball(new Vector3(0f, 5.5f, 0f));
        var log = ball.gameObject.AddComponent<ContactRecorder>();
        RunUntil(() => log.collisions.Count > 0, 3f);
        var hit = Assert.Single(log.collisions);
        float expected = MathF.Sqrt(2f * 9.81f * 5f);
        Assert.InRange(hit.relativeVelocity.magnitude, expected - 0.4f, expected + 0.3f);
        Assert.True(hit.relativeVelocity.Y > 0f, "the floor moves up towards a falling ball");
        Assert.Same(floor.GetComponent<BoxCollider>(), hit.collider);
        Assert.True(hit.contactCount > 0);
        Assert.True(hit.GetContact(0).normal.Y > 0.99f, $"normal {hit.GetContact(0).normal}");
        Assert.InRange(hit.GetContact(0).point.Y, -0.1f, 0.1f);
        Assert.True(hit.impulse.Y > 0f);
        var floorSide = Assert.Single(floorLog.collisions);
        Assert.Equal(hit.relativeVelocity.magnitude, floorSide.relativeVelocity.magnitude, 3);
        Assert.True(floorSide.GetContact(0).normal.Y < -0.99f);
        Run(0.5f);
        Assert.True(log.Count("stay") > 0);
        Assert.Equal(0, log.Count("exit"));
    }

    [Fact]
    public void Bodies_that_separate_hear_exit()
    {
        Floor();
        var ball = Ball(new Vector3(0f, 0.6f, 0f));
        var log = ball.gameObject.AddComponent<ContactRecorder>();
        Run(0.5f);
        Assert.Equal(1, log.Count("enter"));
        ball.AddForce(new Vector3(0f, 8f, 0f), ForceMode.VelocityChange);
        Run(0.3f);
        Assert.Equal(1, log.Count("exit"));
    }

    [Fact]
    public void Layers_set_to_ignore_each_other_pass_through()
    {
        Physics.IgnoreLayerCollision(9, 10);
        var floor = Floor();
        floor.layer = 9;
        var ghost = Ball(new Vector3(0f, 2f, 0f), 0.5f, "Ghost");
        ghost.gameObject.layer = 10;
        var solid = Ball(new Vector3(3f, 2f, 0f), 0.5f, "Solid");
        var log = ghost.gameObject.AddComponent<ContactRecorder>();
        Run(1.5f);
        Assert.True(ghost.transform.position.Y < -2f, "the ghost should fall through");
        Assert.InRange(solid.transform.position.Y, 0.45f, 0.55f);
        Assert.Empty(log.log);
        Assert.True(Physics.GetIgnoreLayerCollision(10, 9));
    }

    [Fact]
    public void Two_colliders_told_to_ignore_each_other_pass_through()
    {
        var floor = Floor();
        var ball = Ball(new Vector3(0f, 2f, 0f));
        Physics.IgnoreCollision(floor.GetComponent<BoxCollider>()!, ball.GetComponent<SphereCollider>()!);
        Run(1.5f);
        Assert.True(ball.transform.position.Y < -2f);
    }

    [Fact]
    public void Child_colliders_report_to_their_own_object_and_to_the_body_object()
    {
        Floor();
        var root = new GameObject("Root");
        root.transform.position = new Vector3(0f, 2f, 0f);
        root.AddComponent<Rigidbody>();
        var rootLog = root.AddComponent<ContactRecorder>();
        var foot = new GameObject("Foot");
        foot.transform.SetParent(root.transform, false);
        foot.AddComponent<SphereCollider>();
        var footLog = foot.AddComponent<ContactRecorder>();
        Run(1.5f);
        Assert.Equal(1, rootLog.Count("enter"));
        Assert.Equal(1, footLog.Count("enter"));
    }

    [Fact]
    public void A_bouncy_material_bounces_and_a_dull_one_does_not()
    {
        Floor();
        var bouncy = Ball(new Vector3(0f, 3f, 0f));
        bouncy.GetComponent<SphereCollider>()!.material = new PhysicMaterial { bounciness = 1f, bounceCombine = PhysicMaterialCombine.Maximum };
        var dull = Ball(new Vector3(3f, 3f, 0f));
        float best = 0f;
        bool landed = false;
        for (int i = 0; i < 240; i++)
        {
            host.Step();
            if (bouncy.transform.position.Y < 0.7f) landed = true;
            if (landed) best = MathF.Max(best, bouncy.velocity.Y);
        }
        Assert.True(best > 4f, $"bounced up at {best}");
        Assert.InRange(dull.transform.position.Y, 0.45f, 0.55f);
    }
}
