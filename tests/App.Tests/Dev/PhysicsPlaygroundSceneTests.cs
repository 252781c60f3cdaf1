/*
 * Loads the physics playground scene in a headless engine and checks that its bodies come to rest
 * and that a touch can lift and drop a box. The constructor resets the engine, makes the host,
 * registers and loads the scene, then steps once so a test starts with it open. Time moves only
 * when the host is stepped, 1/60 s a frame. Dispose shuts the host down and resets the shared
 * engine state.
 */
using Vantor.Dev;

namespace App.Tests.Dev;

public class PhysicsPlaygroundSceneTests : IDisposable
{
    readonly EngineHost _host;
    /// <summary>
    /// Static because xUnit makes a new instance for each test: the count carries on, so each load
    /// registers its own scene name.
    /// </summary>
    static int s_loads;

    public PhysicsPlaygroundSceneTests()
    {
        EngineHost.ResetEngineState();
        _host = new EngineHost(new HeadlessBackend(), 1f / 60f);
        string name = $"playground-{++s_loads}";
        SceneManager.Register(name, PhysicsPlaygroundScene.Build);
        SceneManager.LoadScene(name);
        _host.Step();
    }

    public void Dispose() { _host.Shutdown(); EngineHost.ResetEngineState(); }

    /// <summary>
    /// A part frame counts as a whole one: 0.5 s gives 30 steps, 0.01 s gives 1.
    /// </summary>
    void Run(float seconds) { for (int i = 0; i < seconds * 60f; i++) _host.Step(); }

    [Fact]
    public void Everything_settles_on_the_floor_inside_the_walls()
    {
        Run(6f);
        var bodies = EngineObject.FindObjectsOfType<Rigidbody>();
        Assert.Equal(11, bodies.Length);
        foreach (var rb in bodies)
        {
            var p = rb.transform.position;
            Assert.True(rb.velocity.magnitude < 0.2f, $"{rb.name} still moves at {rb.velocity}");
            Assert.InRange(p.Y, 0f, 3f);
            Assert.InRange(MathF.Abs(p.X), 0f, 6f);
            Assert.InRange(MathF.Abs(p.Z), 0f, 6f);
        }
        var paddle = GameObject.Find("Hinge Paddle")!.GetComponent<HingeJoint>()!;
        Assert.InRange(MathF.Abs(paddle.angle), 0f, 10f);
    }

    [Fact]
    public void Dragging_a_box_lifts_it_towards_the_pointer_and_letting_go_drops_it()
    {
        Run(3f);
        var box = GameObject.Find("Box 1")!;
        var cam = Camera.main!;
        var start = box.transform.position;
        var screen = cam.WorldToScreenPoint(start);
        var at = new Vector2(screen.X, screen.Y);
        InputInjection.TouchDown(at);
        _host.Step();
        Assert.True(box.GetComponent<PlaygroundDrag>()!.held);
        // Forty moves of 12 pixels raise the pointer 480 in all, with a step after each so the
        // drag follows gradually.
        for (int i = 0; i < 40; i++)
        {
            at += new Vector2(0f, 12f);
            InputInjection.TouchMove(at);
            _host.Step();
        }
        // The finger stays down here, giving the box half a second to catch up before its height
        // is read.
        Run(0.5f);
        Assert.True(box.transform.position.Y > start.Y + 1.5f, $"the box is at {box.transform.position}");
        InputInjection.TouchUp(at);
        Run(2.5f);
        Assert.False(box.GetComponent<PlaygroundDrag>()!.held);
        Assert.InRange(box.transform.position.Y, 0f, 1.6f);
    }
}
