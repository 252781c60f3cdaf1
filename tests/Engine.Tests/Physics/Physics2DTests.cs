namespace Engine.Tests.Simulation;

public class Physics2DTests : PhysicsTestBase
{
    static GameObject Ground2D(float angleDegrees = 0f, float width = 40f)
    {
        var go = new GameObject("Ground");
        go.transform.rotation = Quaternion.Euler(0f, 0f, angleDegrees);
        go.AddComponent<BoxCollider2D>().size = new Vector2(width, 1f);
        return go;
    }

    static Rigidbody2D Circle(Vector2 at, float radius = 0.5f, string name = "Circle")
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().radius = radius;
        return go.AddComponent<Rigidbody2D>();
    }

    [Fact]
    public void A_circle_on_a_slope_rolls_down_it_and_turns_as_it_rolls()
    {
        Ground2D(-20f);
        var ball = Circle(new Vector2(0f, 1.2f));
        Run(0.5f);
        var start = ball.position;
        Run(1.5f);
        Assert.True(ball.position.X > start.X + 1f, $"rolled from {start} to {ball.position}");
        Assert.True(ball.position.Y < start.Y, "downhill");
        Assert.True(ball.angularVelocity < -30f, $"a ball rolling right turns clockwise ({ball.angularVelocity} deg/s)");
        Assert.InRange(ball.transform.eulerAngles.Z, 0.01f, 359.99f);
    }

    [Fact]
    public void A_box_comes_to_rest_on_the_ground_and_sleeps()
    {
        Ground2D();
        var go = new GameObject("Crate");
        go.transform.position = new Vector3(0f, 3f, 0f);
        go.AddComponent<BoxCollider2D>();
        var rb = go.AddComponent<Rigidbody2D>();
        RunUntil(rb.IsSleeping, 5f);
        Assert.True(rb.IsSleeping());
        Assert.Equal(Vector2.Zero, rb.velocity);
        Assert.InRange(go.transform.position.Y, 0.98f, 1.03f);
    }

    [Fact]
    public void An_edge_collider_holds_up_a_ball_and_its_radius_thickens_it()
    {
        var line = new GameObject("Line");
        var edge = line.AddComponent<EdgeCollider2D>();
        edge.points = new[] { new Vector2(-5f, 0f), new Vector2(0f, -0.5f), new Vector2(5f, 0f) };
        var thick = new GameObject("Thick");
        thick.transform.position = new Vector3(20f, 0f, 0f);
        var thickEdge = thick.AddComponent<EdgeCollider2D>();
        thickEdge.edgeRadius = 0.5f;
        var a = Circle(new Vector2(-3f, 2f), 0.25f);
        var b = Circle(new Vector2(20f, 2f), 0.25f);
        Run(3f);
        Assert.InRange(a.position.Y, -0.6f, 0f);
        Assert.True(MathF.Abs(a.position.X) < 1.5f, $"the ball rolls to the dip ({a.position.X})");
        Assert.InRange(b.position.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void A_hinge_motor_turns_its_body_at_the_motor_speed()
    {
        var wheel = Circle(new Vector2(0f, 5f));
        var hinge = wheel.gameObject.AddComponent<HingeJoint2D>();
        hinge.useMotor = true;
        hinge.motor = new JointMotor2D(180f, 1000f);
        Run(1f);
        Assert.Equal(180f, wheel.angularVelocity, 0);
        Assert.Equal(180f, hinge.jointSpeed, 0);
        Assert.Equal(5f, wheel.position.Y, 1);
    }

    [Fact]
    public void A_hinge_with_limits_swings_no_further_than_them()
    {
        var arm = new GameObject("Arm");
        arm.transform.position = new Vector3(1f, 0f, 0f);
        arm.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.2f);
        var rb = arm.AddComponent<Rigidbody2D>();
        var hinge = arm.AddComponent<HingeJoint2D>();
        hinge.anchor = new Vector2(-1f, 0f);
        hinge.useLimits = true;
        hinge.limits = new JointAngleLimits2D(-45f, 45f);
        float lowest = 0f;
        for (int i = 0; i < 180; i++) { host.Step(); lowest = MathF.Min(lowest, hinge.jointAngle); }
        Assert.InRange(lowest, -47f, -40f);
        Assert.InRange(rb.rotation, -47f, -40f);
    }

    [Fact]
    public void A_2D_trigger_reports_enter_and_exit_once_each()
    {
        Physics2D.gravity = Vector2.Zero;
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider2D>().isTrigger = true;
        var log = zone.AddComponent<ContactRecorder2D>();
        var ball = Circle(new Vector2(-3f, 0f), 0.25f, "Runner");
        ball.velocity = new Vector2(4f, 0f);
        Run(2f);
        Assert.Equal(1, log.Count("tenter"));
        Assert.Equal(1, log.Count("texit"));
        Assert.True(ball.position.X > 3f);
    }

    [Fact]
    public void A_2D_collision_reports_the_speed_of_impact()
    {
        Time.fixedDeltaTime = 1f / 60f;
        var ground = Ground2D();
        var ball = Circle(new Vector2(0f, 5.5f));
        var log = ball.gameObject.AddComponent<ContactRecorder2D>();
        RunUntil(() => log.collisions.Count > 0, 3f);
        var hit = Assert.Single(log.collisions);
        float expected = MathF.Sqrt(2f * 9.81f * 4.5f);
        Assert.InRange(hit.relativeVelocity.Length(), expected - 0.5f, expected + 0.5f);
        Assert.Same(ground.GetComponent<BoxCollider2D>(), hit.collider);
        Assert.True(hit.GetContact(0).normal.Y > 0.99f);
    }

    [Fact]
    public void Ignored_2D_layers_pass_through()
    {
        Physics2D.IgnoreLayerCollision(9, 11);
        var ground = Ground2D();
        ground.layer = 9;
        var ghost = Circle(new Vector2(0f, 2f));
        ghost.gameObject.layer = 11;
        Run(1.5f);
        Assert.True(ghost.position.Y < -2f);
    }

    [Fact]
    public void A_2D_raycast_returns_a_hit_that_converts_to_true_and_misses_convert_to_false()
    {
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(5f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>();
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);
        Assert.True(hit);
        Assert.Equal(4.5f, hit.distance, 2);
        Assert.Equal(-1f, hit.normal.X, 2);
        Assert.Same(wall.transform, hit.transform);
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 3f));
        Assert.Single(Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX));
        var inside = Physics2D.Raycast(new Vector2(5f, 0f), Vector2.UnitX);
        Assert.True(inside);
        Assert.Equal(0f, inside.distance);
    }

    [Fact]
    public void A_camera_ray_finds_the_2D_collider_under_it()
    {
        var a = new GameObject("Back");
        a.transform.position = new Vector3(0f, 0f, 5f);
        a.AddComponent<CircleCollider2D>();
        var b = new GameObject("Front");
        b.transform.position = new Vector3(0.3f, 0f, 1f);
        b.AddComponent<CircleCollider2D>();
        var ray = new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitZ);
        Assert.Equal("Front", Physics2D.GetRayIntersection(ray).collider!.name);
        Assert.Equal(new[] { "Front", "Back" }, Physics2D.GetRayIntersectionAll(ray).Select(h => h.collider!.name));
        Assert.False(Physics2D.GetRayIntersection(new Ray(new Vector3(3f, 0f, -10f), Vector3.UnitZ)));
    }

    [Fact]
    public void Overlap_queries_find_colliders_at_points_and_in_circles_and_boxes()
    {
        var poly = new GameObject("L");
        var shape = poly.AddComponent<PolygonCollider2D>();
        shape.points = new[] { new Vector2(0f, 0f), new Vector2(2f, 0f), new Vector2(2f, 1f), new Vector2(1f, 1f), new Vector2(1f, 2f), new Vector2(0f, 2f) };
        Assert.Same(shape, Physics2D.OverlapPoint(new Vector2(0.5f, 1.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 1.5f)));
        Assert.Same(shape, Physics2D.OverlapCircle(new Vector2(1.5f, 1.5f), 0.6f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1.7f, 1.7f), 0.3f));
        Assert.Same(shape, Physics2D.OverlapBox(new Vector2(3f, 0.5f), new Vector2(2.2f, 0.2f), 0f));
        Assert.Single(Physics2D.OverlapCircleAll(Vector2.Zero, 10f));
    }

    [Fact]
    public void Overlap_queries_in_a_row_each_answer_for_their_own_probe()
    {
        var left = Circle(new Vector2(-3f, 0f), 0.5f, "Left");
        var right = Circle(new Vector2(3f, 0f), 0.5f, "Right");
        left.gravityScale = right.gravityScale = 0f;
        var hits = new Collider2D[4];
        Assert.Equal(1, Physics2D.OverlapCircleNonAlloc(new Vector2(-3f, 0f), 0.2f, hits));
        Assert.Equal("Left", hits[0].name);
        Assert.Equal(2, Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 4f, hits));
        Assert.Equal(0, Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 1f, hits));
        Assert.Equal(1, Physics2D.OverlapBoxNonAlloc(new Vector2(3f, 0f), new Vector2(0.5f, 0.5f), 0f, hits));
        Assert.Equal("Right", hits[0].name);
        Assert.Equal(2, Physics2D.OverlapBoxNonAlloc(Vector2.Zero, new Vector2(8f, 1f), 0f, hits));
        Assert.Equal(1, Physics2D.OverlapBoxNonAlloc(Vector2.Zero, new Vector2(8f, 1f), 0f, new Collider2D[1]));
        Assert.Equal(2, Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(8f, 1f), 0f).Length);
        Assert.Null(Physics2D.OverlapBox(Vector2.Zero, new Vector2(0.5f, 0.5f), 0f));
    }

    // a unit circle at (0, 0) and a 2 x 1 box at (4, 0) turned 90 degrees (so 1 wide, 2 tall); probes just in reach and just out
    [Theory]
    [InlineData(true, 1.45f, 0f, 0.5f, true)]
    [InlineData(true, 1.6f, 0f, 0.5f, false)]
    [InlineData(true, 0.1f, 0.1f, 0.2f, true)]
    [InlineData(true, 4f, 1.4f, 0.5f, true)]
    [InlineData(true, 4f, 1.6f, 0.5f, false)]
    [InlineData(true, 2.9f, 0f, 0.5f, false)]
    [InlineData(true, 3.1f, 0f, 0.5f, true)]
    [InlineData(false, 1.45f, 0f, 1f, true)]
    [InlineData(false, 1.6f, 0f, 1f, false)]
    [InlineData(false, 3f, 0f, 0.9f, false)]
    [InlineData(false, 3f, 0f, 1.1f, true)]
    [InlineData(false, 4f, 0.5f, 0.2f, true)]
    public void Overlap_probes_touch_circles_and_turned_boxes_exactly_in_reach(bool circle, float x, float y, float size, bool hits)
    {
        Circle(Vector2.Zero, 1f, "Round").gravityScale = 0f;
        var box = new GameObject("Box");
        box.transform.position = new Vector3(4f, 0f, 0f);
        box.transform.rotation = Quaternion.Euler(0f, 0f, 90f);
        box.AddComponent<BoxCollider2D>().size = new Vector2(2f, 1f);
        var found = new Collider2D[4];
        int n = circle ? Physics2D.OverlapCircleNonAlloc(new Vector2(x, y), size, found)
            : Physics2D.OverlapBoxNonAlloc(new Vector2(x, y), new Vector2(size, size), 0f, found);
        Assert.Equal(hits, n > 0);
    }

    [Fact]
    public void Overlap_and_pointer_queries_asked_every_step_make_no_garbage()
    {
        for (int i = 0; i < 6; i++) Circle(new Vector2(i * 0.9f, 0f), 0.5f, "Marble " + i).gravityScale = 0f;
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider2D>().size = new Vector2(8f, 0.3f);
        var found = new Collider2D[16];
        void Ask()
        {
            Physics2D.OverlapCircleNonAlloc(new Vector2(2f, 0f), 1.2f, found);
            Physics2D.OverlapBoxNonAlloc(new Vector2(2f, 0f), new Vector2(3f, 1f), 0f, found);
            // what the pointer asks every frame
            Assert.Equal("Marble 2", Physics2D.GetRayIntersection(new Ray(new Vector3(1.8f, 0.2f, -10f), Vector3.UnitZ)).collider!.name);
        }
        Ask();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Ask();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    sealed class StayWatcher : Component
    {
        public readonly List<Collision2D> seen = new();
        public readonly List<Vector2> points = new();
        protected override void OnCollisionStay2D(Collision2D c)
        {
            seen.Add(c);
            points.Add(c.GetContact(0).point);
        }
    }

    [Fact]
    public void A_staying_contact_hands_over_collisions_that_are_refilled_not_made_anew()
    {
        Ground2D();
        var ball = Circle(new Vector2(0f, 1.2f));
        var watch = ball.gameObject.AddComponent<StayWatcher>();
        Run(1f);
        Assert.True(watch.seen.Count > 10);
        // the pair's record goes back and forth between two pooled pairs: two objects in all, however long it rests
        Assert.InRange(watch.seen.Distinct().Count(), 1, 2);
        Assert.Equal("Ground", watch.seen[^1].gameObject!.name);
        Assert.All(watch.points, p => Assert.InRange(p.Y, 0.3f, 0.7f));
        var enter = ball.gameObject.AddComponent<ContactRecorder2D>();
        ball.transform.position = new Vector3(0f, 4f, 0f);
        Run(2.5f);
        Assert.NotEmpty(enter.collisions);
        Assert.DoesNotContain(enter.collisions[0], watch.seen);
    }

    [Fact]
    public void A_target_joint_drags_its_body_to_the_target()
    {
        var ball = Circle(new Vector2(0f, 0f));
        var drag = ball.gameObject.AddComponent<TargetJoint2D>();
        drag.target = new Vector2(3f, 2f);
        Run(2f);
        Assert.True(Vector2.Distance(ball.position, new Vector2(3f, 2f)) < 0.2f, $"at {ball.position}");
    }

    [Fact]
    public void A_2D_joint_pulled_too_hard_breaks()
    {
        var ball = Circle(new Vector2(0f, 2f));
        ball.mass = 5f;
        var log = ball.gameObject.AddComponent<ContactRecorder2D>();
        var joint = ball.gameObject.AddComponent<DistanceJoint2D>();
        joint.connectedAnchor = new Vector2(0f, 4f);
        joint.breakForce = 20f;
        Run(1f);
        Assert.Equal(1, log.Count("break"));
        Assert.Same(joint, log.broken);
        Assert.True(ball.position.Y < 0f);
    }

    [Fact]
    public void A_kinematic_2D_body_pushes_a_dynamic_one()
    {
        Physics2D.gravity = Vector2.Zero;
        var pusher = new GameObject("Pusher");
        pusher.transform.position = new Vector3(-2f, 0f, 0f);
        pusher.AddComponent<BoxCollider2D>();
        var prb = pusher.AddComponent<Rigidbody2D>();
        prb.bodyType = RigidbodyType2D.Kinematic;
        var box = Circle(Vector2.Zero);
        for (int i = 0; i < 90; i++) { prb.MovePosition(prb.position + new Vector2(2f * Time.fixedDeltaTime, 0f)); host.Step(); }
        Assert.True(box.position.X > prb.position.X + 0.9f);
        Assert.True(prb.position.X > 0.5f);
    }

    [Fact]
    public void Gravity_scale_and_frozen_rotation_apply()
    {
        var light = Circle(new Vector2(0f, 10f));
        light.gravityScale = 0.5f;
        var normal = Circle(new Vector2(3f, 10f));
        var fixedTurn = Circle(new Vector2(6f, 10f));
        fixedTurn.freezeRotation = true;
        Run(1f);
        float dropLight = 10f - light.position.Y, dropNormal = 10f - normal.position.Y;
        Assert.InRange(dropLight / dropNormal, 0.45f, 0.55f);
        fixedTurn.AddTorque(50f, ForceMode2D.Impulse);
        Run(0.2f);
        Assert.Equal(0f, fixedTurn.angularVelocity);
    }
}
