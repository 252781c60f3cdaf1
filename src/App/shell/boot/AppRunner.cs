namespace Vantor;

/// <summary>Runs the app: window or headless, the hub, an optional game at start, scripts, screenshots and benchmarks.</summary>
public static class AppRunner
{
    static void WarmLibraries()
    {
        try
        {
            _ = System.Text.Json.JsonSerializer.Deserialize<List<string?>>("[]");
            var presses = new System.Reactive.Subjects.Subject<System.Reactive.Unit>();
            using var stream = System.Reactive.Linq.Observable.Where(
                System.Reactive.Linq.Observable.Buffer(presses, () => System.Reactive.Linq.Observable.Never<System.Reactive.Unit>()), g => g.Count > 1)
                .Subscribe(_ => { });
            presses.OnNext(System.Reactive.Unit.Default);
        }
        catch (Exception e) { Debug.LogWarning("Start-up warm-up skipped: " + e.Message); }
    }

    /// <summary>
    /// Workers for what start-up needs soon: they rasterise the font's atlas, read the preferences and ready the
    /// libraries the services use (and synthesise the common sounds for a game opened at start), while the window opens.
    /// </summary>
    static void StartWorkers(AppOptions opts)
    {
        // a game opened at start needs the common sounds at once; a plain start makes them once the hub is idle
        if (opts.Scene is { } first && first != GameCatalogue.HubScene) _ = Synth.Prewarm();
        Engine.UI.Font.Preload(Engine.UI.Font.DefaultName);
        _ = PlayerPrefs.Preload();
        // the first parallel loop sets up its machinery (tens of milliseconds); the art painted at start-up uses them
        _ = Task.Run(() => Parallel.For(0, 2, _ => { }));
        // so do the JSON type tables and the reactive schedulers and timers (double taps, round timers)
        _ = Task.Run(WarmLibraries);
    }

    /// <summary>The log file and the scene registry, made beside the window's opening.</summary>
    static void BeginRun()
    {
        Debug.OpenLogFile(Path.Combine(Application.persistentDataPath, "logs", "app.log"));
        StartupTimeline.Mark("log");
        GameCatalogue.RegisterScenes();
        StartupTimeline.Mark("catalogue");
    }

    public static int Run(AppOptions opts)
    {
        var startClock = System.Diagnostics.Stopwatch.StartNew();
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
        // a picture may be asked of the very first frame
        if (opts.Screenshot is not null || script is not null) RaylibRender.keepFirstFrame = true;
        StartWorkers(opts);
        StartupTimeline.Mark("runner");
        var host = new EngineHost(backend, opts.Headless ? 1f / 60f : null, open: false);
        // a kill or Ctrl+C closes the app as its window's close button does, preferences written
        using var quitSignals = QuitSignals.Listen(host);
        // the app's thread belongs to the main loop: work awaited at start-up resumes there too
        SynchronizationContext.SetSynchronizationContext(MainThreadContext.Instance);
        // a game opened at start times its script from the moment the game is loaded, however long the hub took
        Func<bool>? started = opts.Scene is { } first && first != GameCatalogue.HubScene
            ? () => SceneManager.GetSceneByName(first).isLoaded
            : null;
        _ = script is null ? null : new InputScriptPlayer(script, host, started);
        var bench = opts.Bench ? new BenchRecorder() : null;

        // the services and the hub are made while the window opens
        host.Open(() =>
        {
            BeginRun();
            AppBoot.Start(host, opts.Scene);
            host.LoadRequestedScenesNow();
            StartupTimeline.Mark("hub");
            HubIconLoader.ShowFirstScreen(TimeSpan.FromMilliseconds(150));
            StartupTimeline.Mark("icons");
            host.StartBuiltNow();
            StartupTimeline.Mark("boot");
        });
        StartupTimeline.Mark("window");
        _ = opts.Tour > 0 ? new TourReport(host, opts.Tour, opts.TourWarm) : null;

        int frames = 0;
        while (!host.QuitRequested && (opts.Frames <= 0 || frames < opts.Frames))
        {
            bench?.BeginFrame();
            host.Step();
            bench?.EndFrame();
            frames++;
            if (frames <= 2) StartupTimeline.Mark(frames == 1 ? "frame1" : "frame2");
            if (frames == 1) StartupCollections.Release();
            // the hub is built while the window opens, so the first frame shows it
            if (frames == 1 && bench is not null)
                Console.Error.WriteLine(FormattableString.Invariant($"bench: start-up to the first hub frame {startClock.Elapsed.TotalMilliseconds:F0} ms"));
        }

        if (opts.Screenshot is not null && !backend.CaptureScreenshot(opts.Screenshot))
            Debug.LogWarning($"Screenshot {opts.Screenshot} was not saved");
        if (bench is not null) Console.WriteLine(bench.Summary(opts.Scene ?? GameCatalogue.HubScene));
        StartupTimeline.Mark("quitting");
        host.Shutdown();
        StartupTimeline.Mark("closed");
        if (bench is not null) Console.Error.WriteLine(StartupTimeline.Text());
        if (exceptions > 0) Console.Error.WriteLine($"{exceptions} exception(s) were logged; see {Path.Combine(Application.persistentDataPath, "logs")}");
        return 0;
    }
}
