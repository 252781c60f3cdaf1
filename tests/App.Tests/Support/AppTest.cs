namespace App.Tests;

/// <summary>
/// A fresh headless engine for each test (1/60 s frames, data folder in a temporary directory), collecting
/// logged errors and warnings; everything is reset on dispose.
/// </summary>
public abstract class AppTest : IDisposable
{
    protected const float Frame = 1f / 60f;
    readonly Support.HeadlessApp _app = new();
    protected readonly List<string> errors = new();
    protected readonly List<string> warnings = new();

    protected EngineHost host => _app.Host;
    protected string dataDir => _app.DataDir;

    protected AppTest()
    {
        Debug.logMessageReceived += OnLog;
    }

    void OnLog(string message, string stack, LogType type)
    {
        if (type is LogType.Error or LogType.Exception) errors.Add(message);
        else if (type == LogType.Warning) warnings.Add(message);
    }

    protected void Step(int frames = 1) => _app.Step(frames);

    /// <summary>Steps frames for about <paramref name="ms"/> milliseconds of wall-clock time (for real-time waits).</summary>
    protected void StepFor(int ms)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < ms) { host.Step(); Thread.Sleep(2); }
    }

    /// <summary>Steps frames until the condition holds; the default time is generous, for work on other threads on a loaded machine.</summary>
    protected bool StepUntil(Func<bool> done, int timeoutMs = 30_000)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.ElapsedMilliseconds > timeoutMs) return false;
            host.Step();
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>Registers a scene under a name unique to this test run and returns the name.</summary>
    protected static string RegisterScene(string name, Action build)
    {
        var unique = $"{name}-{Guid.NewGuid():N}";
        SceneManager.Register(unique, build);
        return unique;
    }

    public virtual void Dispose()
    {
        Debug.logMessageReceived -= OnLog;
        _app.Dispose();
        GC.SuppressFinalize(this);
    }
}
