/*
 * Checks how rigid bodies respond to gravity, forces, constraints, script moves, hierarchy changes
 * and interpolation. Each test places bodies with the base class's helpers, advances the host for
 * a set time, and compares the positions or velocities with simple mechanics. Gravity and the
 * fixed time step are static settings, so tests that need particular values set them before
 * stepping.
 */
namespace Engine.Tests.Simulation;

public class RigidbodyTests : PhysicsTestBase
{
    [Fact]
    public void A_box_dropped_on_a_floor_settles_on_it_falls_asleep_and_reports_no_motion()
    {
        Floor();
        var box = Box(new Vector3(0f, 3f, 0f));
        // The box has 2.5 units to fall, which takes about 0.7 s at 9.81, so at 0.5 s it is still
        // in the air.
        Run(0.5f);
        Assert.True(box.velocity.Y < -1f, "the box should be falling");
        RunUntil(box.IsSleeping, 6f);
        Assert.True(box.IsSleeping());
        // Compared exactly: a sleeping body must report true zero, not a small leftover speed.
        Assert.Equal(Vector3.Zero, box.velocity);
        Assert.Equal(Vector3.Zero, box.angularVelocity);
        // A unit box rests with its centre at 0.5; the range leaves room for slight sinking into
        // the floor.
        Assert.InRange(box.transform.position.Y, 0.47f, 0.52f);
        Assert.InRange(MathF.Abs(box.transform.position.X), 0f, 0.01f);
    }

    [Fact]
    public void Gravity_is_read_every_step_and_can_be_switched_off_per_body()
    {
        Physics.gravity = new Vector3(0f, 0f, 0f);
        var floating = Ball(new Vector3(0f, 5f, 0f));
        var falling = Ball(new Vector3(3f, 5f, 0f));
        Run(0.5f);
        Assert.Equal(5f, floating.transform.position.Y, 3);
        // Changed while both balls already exist, so the new value must reach them without their
        // being made again.
        Physics.gravity = new Vector3(0f, -9.81f, 0f);
        floating.useGravity = false;
        Run(0.5f);
        Assert.Equal(5f, floating.transform.position.Y, 3);
        // Half a second of fall covers about 1.2 units, from 5 to roughly 3.8.
        Assert.True(falling.transform.position.Y < 4f);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    public void An_instant_push_changes_velocity_by_the_push_over_the_mass_unless_it_ignores_mass(ForceMode mode, float mass, float expected)
    {
        Physics.gravity = Vector3.Zero;
        var body = Ball(Vector3.Zero);
        body.mass = mass;
        host.Step();
        body.AddForce(new Vector3(2f, 0f, 0f), mode);
        // Read with no step in between, so the push must show in the velocity at once. Mass 2
        // turns an impulse of 2 into 1, while VelocityChange gives the full 2.
        Assert.Equal(expected, body.velocity.X, 3);
    }

    [Fact]
    public void A_continuous_force_accelerates_by_force_over_mass()
    {
        Physics.gravity = Vector3.Zero;
        // Matches the host's frame time, so that each AddForce in the loop goes with one physics
        // step. A force of 4 on mass 2 gives 2 per second squared, which is a speed of 2 after 60
        // steps.
        Time.fixedDeltaTime = 1f / 60f;
        var body = Ball(Vector3.Zero);
        body.mass = 2f;
        body.angularDrag = 0f;
        host.Step();
        for (int i = 0; i < 60; i++) { body.AddForce(new Vector3(4f, 0f, 0f)); host.Step(); }
        Assert.Equal(2f, body.velocity.X, 1);
    }

    [Fact]
    public void Frozen_axes_do_not_move()
    {
        var body = Ball(new Vector3(0f, 5f, 0f));
        body.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        host.Step();
        // The push has equal X and Y parts: Y must be swallowed by the constraint while X, about
        // 0.5 units in half a second, shows that the body is otherwise free.
        body.AddForce(new Vector3(1f, 1f, 0f), ForceMode.VelocityChange);
        body.AddTorque(new Vector3(0f, 0f, 5f), ForceMode.VelocityChange);
        Run(0.5f);
        Assert.Equal(5f, body.transform.position.Y, 3);
        Assert.True(body.transform.position.X > 0.3f);
        Assert.True(Quaternion.Angle(Quaternion.Identity, body.transform.rotation) < 0.5f);
    }

    [Fact]
    public void A_transform_moved_by_script_teleports_the_body()
    {
        Physics.gravity = Vector3.Zero;
        var body = Ball(Vector3.Zero);
        Run(0.1f);
        body.transform.position = new Vector3(10f, 2f, 0f);
        // Further steps prove that the simulation took over the new position and doesn't write the
        // old one back.
        Run(0.1f);
        Assert.Equal(10f, body.position.X, 3);
        Assert.Equal(2f, body.transform.position.Y, 3);
    }

    [Fact]
    public void A_kinematic_body_moved_each_step_pushes_a_dynamic_one_out_of_its_way()
    {
        Floor();
        var pusher = Box(new Vector3(-2f, 0.5f, 0f), "Pusher");
        pusher.isKinematic = true;
        var target = Box(new Vector3(0f, 0.5f, 0f), "Target");
        Run(0.5f);
        float startX = target.transform.position.X;
        for (int i = 0; i < 120; i++)
        {
            // The target is worked out from the current position, so the pusher moves at 2 units
            // per second, about 4 units over the 120 frames, from x = -2 to near 2.
            pusher.MovePosition(pusher.position + new Vector3(2f * Time.fixedDeltaTime, 0f, 0f));
            host.Step();
        }
        Assert.True(pusher.position.X > 1.5f, $"the pusher moved to {pusher.position.X}");
        Assert.True(target.transform.position.X > startX + 1f, $"the target stayed at {target.transform.position.X}");
        // Two unit boxes in contact have centres 1 apart; 0.9 allows for a little overlap but not
        // for the pusher passing through.
        Assert.True(target.transform.position.X > pusher.position.X + 0.9f, "the target must stay ahead of the pusher");
    }

    [Fact]
    public void Colliders_on_children_of_a_body_move_with_it_as_one_shape()
    {
        Floor();
        var root = new GameObject("Dumbbell");
        root.transform.position = new Vector3(0f, 3f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        foreach (var x in new[] { -1f, 1f })
        {
            var end = new GameObject("End");
            // The body exists before its children, so each collider added here has to join a body
            // already in the world.
            end.transform.SetParent(root.transform, false);
            end.transform.localPosition = new Vector3(x, 0f, 0f);
            end.AddComponent<SphereCollider>().radius = 0.5f;
        }
        Run(3f);
        Assert.Same(rb, root.transform.GetChild(0).GetComponent<SphereCollider>()!.attachedRigidbody);
        Assert.InRange(root.transform.position.Y, 0.45f, 0.55f);
        Assert.Equal(-1f, root.transform.GetChild(0).position.X, 1);
    }

    [Fact]
    public void A_disabled_or_inactive_object_leaves_the_world_and_comes_back_where_it_was()
    {
        Floor();
        var box = Box(new Vector3(0f, 0.5f, 0f));
        Run(0.5f);
        box.gameObject.SetActive(false);
        var falling = Box(new Vector3(0f, 3f, 0f), "Falling");
        Run(1.5f);
        // Resting at 0.5 means the falling box went through the place of the inactive one; had
        // that still been solid, it would have stopped at about 1.5.
        Assert.InRange(falling.transform.position.Y, 0.45f, 0.55f);
        // Moved out of the way first, or the two boxes would overlap on reactivation and push each
        // other apart.
        falling.transform.position = new Vector3(5f, 0.5f, 0f);
        box.gameObject.SetActive(true);
        Run(0.5f);
        Assert.InRange(box.transform.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Interpolated_bodies_move_smoothly_between_steps()
    {
        Physics.gravity = Vector3.Zero;
        // One physics step now spans three frames. Without interpolation the position would change
        // only on every third frame.
        Time.fixedDeltaTime = 0.05f;
        var body = Ball(Vector3.Zero);
        body.interpolation = RigidbodyInterpolation.Interpolate;
        body.velocity = new Vector3(1f, 0f, 0f);
        var seen = new List<float>();
        for (int i = 0; i < 30; i++) { host.Step(); seen.Add(body.transform.position.X); }
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1] - 1e-5f);
        // The first six frames, two physics steps, are dropped to let interpolation get going. The
        // other 24 would show about 8 positions if uninterpolated, so more than 20 proves movement
        // between steps. A frame moves about 0.017, well above the rounding.
        int distinct = seen.Skip(6).Select(v => MathF.Round(v, 4)).Distinct().Count();
        Assert.True(distinct > 20, $"only {distinct} distinct positions over 24 frames");
    }
}
