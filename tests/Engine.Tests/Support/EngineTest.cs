namespace Engine.Tests;

/// <summary>
/// A fresh headless engine for each test, stepping 1/60 s frames, with its data folder in a temporary
/// directory. Errors and warnings logged during the test are collected. Everything is reset on dispose.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected const float Frame = 1f / 60f;
    protected readonly EngineHost host;
    protected readonly string dataDir;
    protected readonly List<string> errors = new();
    protected readonly List<string> warnings = new();

    protected EngineTest()
    {
        EngineHost.ResetEngineState();
        dataDir = Path.Combine(Path.GetTempPath(), "vantor-tests", Guid.NewGuid().ToString("N"));
        Application.SetDataPath(dataDir);
        Debug.logMessageReceived += OnLog;
        host = new EngineHost(new HeadlessBackend(), Frame);
    }

    void OnLog(string message, string stack, LogType type)
    {
        if (type is LogType.Error or LogType.Exception) errors.Add(message);
        else if (type == LogType.Warning) warnings.Add(message);
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) host.Step();
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, sleeping a little between them (for real-time waits); the default
    /// time is generous, as work on other threads may go many times slower on a loaded machine.
    /// </summary>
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

    public virtual void Dispose()
    {
        Debug.logMessageReceived -= OnLog;
        EngineHost.ResetEngineState();
        try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        GC.SuppressFinalize(this);
    }
}
