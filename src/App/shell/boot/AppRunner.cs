namespace Vantor;

/// <summary>Runs the app: window or headless, the hub, an optional game at start, scripts, screenshots and benchmarks.</summary>
public static class AppRunner
{
    public static int Run(AppOptions opts)
    {
        var startClock = System.Diagnostics.Stopwatch.StartNew();
        // the hub tune and the common sounds are synthesised on a worker while the window opens and the services start
        _ = Synth.Prewarm();
        InputScript? script = null;
        if (opts.InputFile is not null)
        {
            try { script = InputScript.Parse(File.ReadAllText(opts.InputFile)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"--input {opts.InputFile}: {e.Message}");
                return 2;
            }
        }
        if (opts.Scene is not null && !SceneManager.IsRegistered(opts.Scene))
        {
            Console.Error.WriteLine($"--scene {opts.Scene}: no such scene (see --list-scenes)");
            return 2;
        }

        int exceptions = 0;
        Debug.logMessageReceived += (_, _, type) => { if (type == LogType.Exception) exceptions++; };

        IBackend backend = opts.Headless ? new HeadlessBackend() : new RaylibBackend(Application.productName);
        if (opts.Bench && backend is RaylibBackend rb) rb.Uncapped = true;
        var host = new EngineHost(backend, opts.Headless ? 1f / 60f : null);
        // the app's thread belongs to the main loop: work awaited at start-up resumes there too
        SynchronizationContext.SetSynchronizationContext(MainThreadContext.Instance);
        // a game opened at start times its script from the moment the game is loaded, however long the hub took
        Func<bool>? started = opts.Scene is { } first && first != GameCatalogue.HubScene
            ? () => SceneManager.GetSceneByName(first).isLoaded
            : null;
        _ = script is null ? null : new InputScriptPlayer(script, host, started);
        var bench = opts.Bench ? new BenchRecorder() : null;

        AppBoot.Start(host, opts.Scene);
        _ = opts.Tour > 0 ? new TourReport(host, opts.Tour) : null;

        int frames = 0;
        while (!host.QuitRequested && (opts.Frames <= 0 || frames < opts.Frames))
        {
            bench?.BeginFrame();
            host.Step();
            bench?.EndFrame();
            frames++;
            // the hub is built in the frame after start-up asks for it
            if (frames == 2 && bench is not null)
                Console.Error.WriteLine(FormattableString.Invariant($"bench: start-up to the first hub frame {startClock.Elapsed.TotalMilliseconds:F0} ms"));
        }

        if (opts.Screenshot is not null && !backend.CaptureScreenshot(opts.Screenshot))
            Debug.LogWarning($"Screenshot {opts.Screenshot} was not saved");
        if (bench is not null) Console.WriteLine(bench.Summary(opts.Scene ?? GameCatalogue.HubScene));
        host.Shutdown();
        if (exceptions > 0) Console.Error.WriteLine($"{exceptions} exception(s) were logged; see {Path.Combine(Application.persistentDataPath, "logs")}");
        return 0;
    }
}
