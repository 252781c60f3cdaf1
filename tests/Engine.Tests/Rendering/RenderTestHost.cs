namespace Engine.Tests.Rendering;

/// <summary>A fresh headless engine per test, stepped at a fixed 1/60 s (or a chosen frame time).</summary>
public abstract class RenderTestHost : IDisposable
{
    protected readonly EngineHost host;

    protected RenderTestHost(float frameTime = 1f / 60f)
    {
        EngineHost.ResetEngineState();
        host = new EngineHost(new HeadlessBackend(), frameTime);
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) host.Step();
    }

    /// <summary>Runs frames of <paramref name="frameTime"/> seconds until <paramref name="seconds"/> have passed.</summary>
    protected void Run(float seconds, float frameTime = 1f / 60f)
    {
        host.FixedFrameTime = frameTime;
        int frames = (int)MathF.Round(seconds / frameTime);
        Step(frames);
    }

    /// <summary>A view through a plain camera ten units back, looking at the origin.</summary>
    private protected static RenderView View()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        var v = new RenderView();
        v.Setup(cam);
        return v;
    }

    public void Dispose()
    {
        host.Shutdown();
        EngineHost.ResetEngineState();
        GC.SuppressFinalize(this);
    }
}
