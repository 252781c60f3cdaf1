/*
 * Gives each physics test its own engine host and the helpers to advance it and build simple
 * bodies. xUnit constructs the class anew for each test and disposes it afterwards, so the static
 * engine state is reset on both sides of the test.
 */
namespace Engine.Tests.Simulation;

/// <summary>A fresh headless engine per test, stepped frame by frame at 60 frames per second.</summary>
public abstract class PhysicsTestBase : IDisposable
{
    protected readonly EngineHost host;

    protected PhysicsTestBase()
    {
        EngineHost.ResetEngineState();
        host = new EngineHost(new HeadlessBackend(), 1f / 60f);
    }

    public void Dispose()
    {
        host.Shutdown();
        EngineHost.ResetEngineState();
    }

    protected void Run(float seconds)
    {
        // Rounded up, so a part of a frame costs a whole one: 0.51 s is 30.6 frames and runs 31.
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++) host.Step();
    }

    protected void RunUntil(Func<bool> done, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds * 60f);
        // The condition is tested before each step, and running out of time is silent, so callers
        // must assert the outcome themselves.
        for (int i = 0; i < frames && !done(); i++) host.Step();
    }

    protected static GameObject Floor(float y = 0f, float size = 20f)
    {
        var go = new GameObject("Floor");
        // The box is 1 thick and sits half a unit lower, which puts its top surface at y.
        go.transform.position = new Vector3(0f, y - 0.5f, 0f);
        go.AddComponent<BoxCollider>().size = new Vector3(size, 1f, size);
        return go;
    }

    protected static Rigidbody Box(Vector3 at, string name = "Box", float size = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(size);
        return go.AddComponent<Rigidbody>();
    }

    protected static Rigidbody Ball(Vector3 at, float radius = 0.5f, string name = "Ball")
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = radius;
        return go.AddComponent<Rigidbody>();
    }
}
