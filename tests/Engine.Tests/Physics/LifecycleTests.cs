namespace Engine.Tests.Simulation;

public class LifecycleTests : PhysicsTestBase
{
    [Fact]
    public void A_collider_added_to_a_body_later_becomes_part_of_it()
    {
        Floor();
        var go = new GameObject("Late");
        go.transform.position = new Vector3(0f, 3f, 0f);
        var rb = go.AddComponent<Rigidbody>();
        Run(0.3f);
        go.AddComponent<BoxCollider>();
        Run(2f);
        Assert.InRange(go.transform.position.Y, 0.45f, 0.55f);
        Assert.Same(rb, go.GetComponent<BoxCollider>()!.attachedRigidbody);
    }

    [Fact]
    public void A_body_switched_on_and_off_within_one_frame_leaves_the_world_working()
    {
        Floor();
        var errors = new List<string>();
        void OnLog(string text, string _, LogType type) { if (type is LogType.Error or LogType.Exception) errors.Add(text); }
        Debug.logMessageReceived += OnLog;
        try
        {
            var flicker = Box(new Vector3(3f, 2f, 0f), "Flicker");
            flicker.gameObject.SetActive(false);
            var box = Box(new Vector3(0f, 2f, 0f));
            Run(1.5f);
            Assert.InRange(box.transform.position.Y, 0.45f, 0.55f);
            flicker.gameObject.SetActive(true);
            Run(1.5f);
            Assert.InRange(flicker.transform.position.Y, 0.45f, 0.55f);
        }
        finally { Debug.logMessageReceived -= OnLog; }
        Assert.Empty(errors);
    }

    [Fact]
    public void A_disabled_collider_stops_holding_things_up()
    {
        var floor = Floor();
        var box = Box(new Vector3(0f, 0.5f, 0f));
        Run(0.5f);
        floor.GetComponent<BoxCollider>()!.enabled = false;
        Run(1f);
        Assert.True(box.transform.position.Y < -1f);
    }

    [Fact]
    public void Clones_of_a_template_are_separate_bodies()
    {
        Floor();
        var template = Prefab.Create("Crate", go =>
        {
            go.AddComponent<BoxCollider>();
            go.AddComponent<Rigidbody>();
        });
        var a = EngineObject.Instantiate(template, new Vector3(-2f, 2f, 0f), Quaternion.Identity);
        var b = EngineObject.Instantiate(template, new Vector3(2f, 4f, 0f), Quaternion.Identity);
        Run(2f);
        Assert.InRange(a.transform.position.Y, 0.45f, 0.55f);
        Assert.InRange(b.transform.position.Y, 0.45f, 0.55f);
        Assert.Equal(-2f, a.transform.position.X, 1);
        Assert.Equal(2f, b.transform.position.X, 1);
        var c = EngineObject.Instantiate(a, new Vector3(0f, 3f, 0f), Quaternion.Identity);
        Run(2f);
        Assert.InRange(c.transform.position.Y, 0.45f, 0.55f);
        Assert.Equal(-2f, a.transform.position.X, 1);
    }

    [Fact]
    public void The_centre_of_mass_follows_the_heavier_side_and_can_be_set()
    {
        Physics.gravity = Vector3.Zero;
        var root = new GameObject("Uneven");
        var rb = root.AddComponent<Rigidbody>();
        var small = new GameObject("Small");
        small.transform.SetParent(root.transform, false);
        small.transform.localPosition = new Vector3(-1f, 0f, 0f);
        small.AddComponent<SphereCollider>().radius = 0.3f;
        var big = new GameObject("Big");
        big.transform.SetParent(root.transform, false);
        big.transform.localPosition = new Vector3(1f, 0f, 0f);
        big.AddComponent<SphereCollider>().radius = 0.8f;
        Assert.True(rb.centerOfMass.X > 0.7f, $"centre of mass {rb.centerOfMass}");
        rb.centerOfMass = Vector3.Zero;
        Assert.Equal(Vector3.Zero, rb.centerOfMass);
        // a push through the chosen centre moves the body without turning it
        rb.AddForce(new Vector3(0f, 1f, 0f), ForceMode.VelocityChange);
        Run(0.5f);
        Assert.True(rb.angularVelocity.Length() < 1e-3f);
        Assert.True(root.transform.position.Y > 0.3f);
    }

    [Fact]
    public void Without_automatic_stepping_the_world_moves_only_when_told()
    {
        Physics.autoSimulation = false;
        var ball = Ball(new Vector3(0f, 5f, 0f));
        Run(0.5f);
        Assert.Equal(5f, ball.transform.position.Y);
        for (int i = 0; i < 25; i++) Physics.Simulate(0.02f);
        Assert.True(ball.transform.position.Y < 4f);
    }

    [Fact]
    public void An_explosion_throws_nearby_bodies_away_and_leaves_far_ones()
    {
        Physics.gravity = Vector3.Zero;
        var near = Ball(new Vector3(1f, 0f, 0f));
        var far = Ball(new Vector3(10f, 0f, 0f));
        host.Step();
        foreach (var rb in new[] { near, far }) rb.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        Assert.True(near.velocity.X > 5f);
        Assert.Equal(Vector3.Zero, far.velocity);
    }

    [Fact]
    public void Bodies_that_do_not_detect_collisions_fall_through_and_spin_no_faster_than_allowed()
    {
        Floor();
        var ghost = Ball(new Vector3(0f, 1f, 0f));
        ghost.detectCollisions = false;
        ghost.maxAngularVelocity = 2f;
        ghost.angularVelocity = new Vector3(0f, 50f, 0f);
        Run(1f);
        Assert.True(ghost.transform.position.Y < -1f);
        Assert.True(ghost.angularVelocity.Length() <= 2.01f);
    }

    [Fact]
    public void A_2D_body_leaves_the_world_when_its_object_is_switched_off()
    {
        var ground = new GameObject("Ground");
        ground.AddComponent<BoxCollider2D>().size = new Vector2(10f, 1f);
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0f, 1f, 0f);
        ball.AddComponent<CircleCollider2D>();
        var rb = ball.AddComponent<Rigidbody2D>();
        Run(1f);
        Assert.InRange(ball.transform.position.Y, 0.95f, 1.05f);
        ground.SetActive(false);
        Run(1f);
        Assert.True(ball.transform.position.Y < 0f);
        rb.simulated = false;
        float y = ball.transform.position.Y;
        Run(0.5f);
        Assert.Equal(y, ball.transform.position.Y);
        Assert.False(Physics2D.OverlapPoint(new Vector2(0f, y)));
    }

    [Fact]
    public void A_body_moved_to_a_place_that_is_not_a_number_is_refused_and_the_world_goes_on()
    {
        Floor();
        var bad = Ball(new Vector3(0f, 2f, 0f), 0.5f, "Bad");
        var good = Ball(new Vector3(3f, 2f, 0f), 0.5f, "Good");
        host.Step();
        bad.transform.position = new Vector3(float.NaN, 0f, 0f);
        Run(1.5f);
        Assert.InRange(good.transform.position.Y, 0.45f, 0.55f);
        bad.transform.position = new Vector3(0f, 2f, 0f);
        Run(1.5f);
        Assert.InRange(bad.transform.position.Y, 0.45f, 0.55f);
    }
}
