using System.Runtime.CompilerServices;

namespace Engine.Tests.Simulation;

/// <summary>What the 2D world costs a game in steady play: no garbage per step, nothing kept from a closed scene.</summary>
public class Physics2DSteadyTests : PhysicsTestBase
{
    static Rigidbody2D Marble(Vector2 at, float radius, string name)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().radius = radius;
        return go.AddComponent<Rigidbody2D>();
    }

    static GameObject Wall(Vector2 at, Vector2 size, string name = "Wall")
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_heap_of_resting_marbles_kept_awake_makes_no_garbage_a_step(bool afterTheWarmUp)
    {
        // the hub's warm-up steps a heap of its own first: nothing it leaves may cost a later game's steps
        if (afterTheWarmUp) Physics2DWarmUp.Run();
        Wall(new Vector2(0f, -0.5f), new Vector2(6f, 1f), "Floor");
        Wall(new Vector2(-2.5f, 2f), new Vector2(0.4f, 5f), "Left");
        Wall(new Vector2(2.5f, 2f), new Vector2(0.4f, 5f), "Right");
        var marbles = new List<Rigidbody2D>();
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 8; i++) marbles.Add(Marble(new Vector2(-1.75f + i * 0.5f + row * 0.1f, 0.3f + row * 0.5f), 0.24f, $"Marble {row}.{i}"));
        // a level that wakes its marbles every step (so a pin pulled from under them lets them drop) and lets them settle
        void StepAwake() { foreach (var m in marbles) m.WakeUp(); host.Step(); }
        for (int i = 0; i < 240; i++) StepAwake();
        Assert.All(marbles, m => Assert.True(m.velocity.magnitude < 0.2f, $"{m.name} still moves at {m.velocity}"));
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) StepAwake();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // a small ball thrown at a thin wall covers many times its own size in one step; it must still be stopped
    [Theory]
    [InlineData(0.1f, 0.05f, 120f)]
    [InlineData(0.25f, 0.1f, 60f)]
    [InlineData(0.1f, 0.05f, 4f)]
    public void A_fast_small_ball_is_stopped_by_a_thin_wall(float radius, float thickness, float speed)
    {
        Physics2D.gravity = Vector2.Zero;
        Wall(new Vector2(3f, 0f), new Vector2(thickness, 4f));
        var ball = Marble(Vector2.Zero, radius, "Ball");
        ball.velocity = new Vector2(speed, 0f);
        Run(1.5f);
        Assert.True(ball.position.X < 3f, $"the ball went through to {ball.position}");
    }

    [Fact]
    public void Resting_marbles_still_drop_when_the_plank_under_them_slides_away()
    {
        Wall(new Vector2(0f, -4f), new Vector2(20f, 1f), "Floor");
        var plank = Wall(new Vector2(0f, 0f), new Vector2(3f, 0.2f), "Plank");
        var a = Marble(new Vector2(-0.5f, 0.4f), 0.25f, "A");
        var b = Marble(new Vector2(0.5f, 0.4f), 0.25f, "B");
        for (int i = 0; i < 120; i++) { a.WakeUp(); b.WakeUp(); host.Step(); }
        Assert.InRange(a.position.Y, 0.2f, 0.5f);
        for (int i = 0; i < 30; i++) { plank.transform.position += new Vector3(0.2f, 0f, 0f); a.WakeUp(); b.WakeUp(); host.Step(); }
        Run(1f);
        Assert.True(a.position.Y < -3f && b.position.Y < -3f, $"the marbles stayed at {a.position} and {b.position}");
    }

    [Fact]
    public void A_closed_scene_s_colliders_are_not_kept_by_the_queries_that_found_them()
    {
        var weak = OpenQueryAndClose();
        for (int i = 0; i < 3; i++) host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(weak, w => Assert.False(w.TryGetTarget(out _), "a closed scene's collider is still held"));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    List<WeakReference<Collider2D>> OpenQueryAndClose()
    {
        string name = $"crates-{Guid.NewGuid():N}";
        SceneManager.Register(name, () =>
        {
            for (int i = 0; i < 3; i++) Wall(new Vector2(i * 0.5f, 0f), Vector2.One, "Crate " + i);
        });
        SceneManager.LoadScene(name);
        for (int i = 0; i < 3; i++) host.Step();
        var weak = new List<WeakReference<Collider2D>>();
        foreach (var go in SceneManager.GetSceneByName(name).GetRootGameObjects())
            weak.Add(new WeakReference<Collider2D>(go.GetComponent<Collider2D>()!));
        Assert.Equal(3, weak.Count);
        // each kind of overlap question, the last ones left unanswered by a later query
        var found = new Collider2D[4];
        Assert.Equal(3, Physics2D.OverlapCircleNonAlloc(new Vector2(0.5f, 0f), 2f, found));
        Assert.Equal(3, Physics2D.OverlapBoxAll(new Vector2(0.5f, 0f), new Vector2(4f, 2f), 0f).Length);
        Assert.NotNull(Physics2D.OverlapBox(new Vector2(0.5f, 0f), new Vector2(4f, 2f), 0f));
        Assert.NotNull(Physics2D.OverlapCircle(new Vector2(0.5f, 0f), 1f));
        string next = $"empty-{Guid.NewGuid():N}";
        SceneManager.Register(next, () => new GameObject("nothing"));
        SceneManager.LoadScene(next);
        return weak;
    }
}
