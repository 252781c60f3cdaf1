/*
 * Checks that the physics warm-up routines leave no trace in the engine and that ordinary scenes
 * behave normally after them. One test runs the whole warm-up on the test's thread; the others run
 * the box part on a second thread through a shared helper. Object, body and log counts are
 * compared around the call, and then a real scene is simulated.
 */
namespace Engine.Tests.Simulation;

public class WarmUpTests : PhysicsTestBase
{
    [Fact]
    public void The_warm_up_leaves_nothing_behind_and_the_next_scene_collides_as_before()
    {
        int before = EngineObject.FindObjectsOfType<GameObject>().Length;
        PhysicsWarmUp.Run();
        Assert.Equal(before, EngineObject.FindObjectsOfType<GameObject>().Length);

        var floor = Floor();
        var floorLog = floor.AddComponent<ContactRecorder>();
        var ball = Ball(new Vector3(0f, 3f, 0f));
        var log = ball.gameObject.AddComponent<ContactRecorder>();
        RunUntil(() => log.collisions.Count > 0, 3f);
        // The wait ends on the first frame with a contact, so a second entry here would mean that
        // the ball met something besides the floor.
        var hit = Assert.Single(log.collisions);
        Assert.Same(floor.GetComponent<BoxCollider>(), hit.collider);
        Assert.Equal(1, floorLog.Count("enter"));
        Assert.Empty(log.triggers);
    }

    static void TumbleOnAnotherThread()
    {
        Exception? failed = null;
        // An exception escaping a thread would end the process, so it is carried out in a
        // variable, read only after Join has succeeded. The time limit turns a hang into a
        // failure.
        var t = new Thread(() => { try { PhysicsWarmUp.TumblingBoxes(); } catch (Exception e) { failed = e; } });
        t.Start();
        Assert.True(t.Join(TimeSpan.FromSeconds(30)));
        Assert.Null(failed);
    }

    [Fact]
    public void The_box_warm_up_on_another_thread_makes_no_engine_object_and_leaves_the_scenes_world_alone()
    {
        var floor = Floor();
        var box = Box(new Vector3(0f, 2f, 0f));
        // Leaves the box in mid-fall, so the scene's world is active, not at rest, when the
        // warm-up runs beside it.
        Run(0.1f);
        int objects = EngineObject.FindObjectsOfType<EngineObject>().Length;
        int bodies = PhysicsWorld3D.world.RigidBodies.Count;
        var logged = new List<string>();
        // Locked because messages may arrive from the warm-up's thread as well as the test's.
        void Heard(string m, string s, LogType t) { lock (logged) logged.Add(m); }
        Debug.logMessageReceived += Heard;
        try { TumbleOnAnotherThread(); }
        finally { Debug.logMessageReceived -= Heard; }

        Assert.Empty(logged);
        Assert.Equal(objects, EngineObject.FindObjectsOfType<EngineObject>().Length);
        Assert.Equal(bodies, PhysicsWorld3D.world.RigidBodies.Count);
        // and the scene's box still lands on its floor
        Run(2f);
        Assert.InRange(box.position.Y, 0.45f, 0.55f);
        Assert.NotNull(floor);
    }

    [Fact]
    public void After_the_box_warm_up_a_step_of_boxes_at_rest_makes_no_garbage()
    {
        TumbleOnAnotherThread();
        Floor();
        for (int i = 0; i < 3; i++) Box(new Vector3(i * 1.5f, 0.5f + i, 0f), "Die " + i);
        // The boxes start 0, 1 and 2 units above their resting height, and three seconds let them
        // all land and settle before measuring.
        Run(3f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps physics directly instead of through the host, so that other per-frame work can't
        // add to the count.
        for (int i = 0; i < 120; i++) Physics.Simulate(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
