using Platform.RemoteConfig;
using Platform.Settings;

namespace App.Tests.Support;

/// <summary>A headless run of the runtime in a fresh temporary data folder, stepped frame by frame.</summary>
public sealed class HeadlessApp : IDisposable
{
    public string DataDir { get; }
    public EngineHost Host { get; private set; }

    // a first start's picture files can take seconds to draw on a loaded machine
    static readonly TimeSpan s_settle = TimeSpan.FromSeconds(30);

    public HeadlessApp(string? dataDir = null)
    {
        // what an earlier run left writing reports into that run, not into this one's log
        SettleDataFolderWork();
        EngineHost.ResetEngineState();
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "vantor-test-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(DataDir);
        Application.SetDataPath(DataDir);
        RemoteConfigService.Reset();
        PlatformSettings.Forget();
        // the hub's warm-up of the games runs on its own thread whenever the hub idles: tests that want it turn it on
        Vantor.HubWarmup.idleSeconds = float.PositiveInfinity;
        Host = new EngineHost(new HeadlessBackend(), 1f / 60f);
    }

    public string PathIn(string file) => Path.Combine(DataDir, file);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step();
    }

    /// <summary>Steps frames until the condition holds, by the clock and generously (see <see cref="WaitFor"/>).</summary>
    public bool StepUntil(Func<bool> condition) => WaitFor(condition);

    /// <summary>
    /// Steps at most <paramref name="maxFrames"/> frames (giving background work a moment between them) until the
    /// condition holds: for what the game does in its own time; work on other threads is waited for with <see cref="WaitFor"/>.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(2);
        }
        return condition();
    }

    /// <summary>
    /// Steps frames, giving background work real time between them, until the condition holds; false when it did not
    /// within <paramref name="timeoutMs"/>. For work on other threads, whose pace depends on the machine: the frame count
    /// it takes is not fixed, and a loaded machine may take many times longer than a quiet one, so the default is generous.
    /// </summary>
    public bool WaitFor(Func<bool> condition, int timeoutMs = 30_000)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.ElapsedMilliseconds > timeoutMs) return condition();
            Host.Step();
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>Quits the way the app does (the app hears it, preferences are written).</summary>
    public void Quit() => Host.Shutdown();

    /// <summary>Ends this run and starts another in the same data folder, as a restart of the app would.</summary>
    public void Restart()
    {
        Host.Shutdown();
        EngineHost.ResetEngineState();
        Application.SetDataPath(DataDir);
        RemoteConfigService.Reset();
        PlatformSettings.Forget();
        Host = new EngineHost(new HeadlessBackend(), 1f / 60f);
    }

    public string[] Lines(string file) => File.Exists(PathIn(file)) ? File.ReadAllLines(PathIn(file)) : Array.Empty<string>();

    public void Dispose()
    {
        try { Host.Shutdown(); } catch (Exception) { }
        // the workers still writing into the data folder end before it goes: left running, they would fail on the
        // missing folder and log that into whichever test runs next
        SettleDataFolderWork();
        EngineHost.ResetEngineState();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }

    /// <summary>Waits for the app's pending writes into a data folder (pictures drawn on a first start, hub icons).</summary>
    public static void SettleDataFolderWork()
    {
        DataFolderWork.WaitAll(s_settle);
        Vantor.HubIconCache.Flush();
    }
}
