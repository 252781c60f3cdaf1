namespace Engine;

/// <summary>
/// The main loop. One call of <see cref="Step"/> is one frame, in this order: time, input, scene loads
/// and unloads asked for earlier, early systems, Start of new components, the physics steps (FixedUpdate,
/// then the worlds), pointer events, Update, resumable tasks and delayed calls, tweens and animation,
/// LateUpdate, drawing, end-of-frame tasks, and last the objects destroyed during the frame.
/// </summary>
public sealed class EngineHost
{
    public static EngineHost? Current { get; private set; }

    readonly IBackend _backend;
    float _fixedAccumulator;
    volatile bool _quitRequested;
    bool _shutDown;

    public IBackend Backend => _backend;

    /// <summary>Frame time used instead of the clock (headless runs step a fixed 1/60 s unless told otherwise).</summary>
    public float? FixedFrameTime { get; set; }

    public bool QuitRequested => _quitRequested || _backend.CloseRequested;

    /// <summary>Called after every frame (for input scripts, benchmarks and tests).</summary>
    public event Action? FrameEnded;

    /// <param name="open">False leaves the backend closed for <see cref="Open(Action)"/>.</param>
    public EngineHost(IBackend backend, float? fixedFrameTime = null, bool open = true)
    {
        _backend = backend;
        FixedFrameTime = fixedFrameTime;
        Current = this;
        MainThreadContext.Instance.mainThreadId = Environment.CurrentManagedThreadId;
        Application.isPlaying = true;
        if (open) backend.Open();
    }

    /// <summary>
    /// Opens the backend and runs <paramref name="boot"/> (the app's start-up work) while it opens. A window's slow
    /// native part (a tenth of a second or more on a software GL) then overlaps the boot: the boot runs on a worker
    /// that is the engine's main thread meanwhile, while this thread waits in the native call, which touches no engine
    /// state; the window's renderer and sound are set up after the boot, on this thread, which is then the main
    /// thread again. A fault in the boot is thrown here. Headless, the boot simply runs after the opening.
    /// </summary>
    public void Open(Action boot)
    {
        if (_backend is not IOpensInTwoSteps steps)
        {
            _backend.Open();
            boot();
            return;
        }
        var context = MainThreadContext.Instance;
        int mainThread = Environment.CurrentManagedThreadId;
        System.Runtime.ExceptionServices.ExceptionDispatchInfo? failure = null;
        var worker = new Thread(() =>
        {
            context.mainThreadId = Environment.CurrentManagedThreadId;
            SynchronizationContext.SetSynchronizationContext(context);
            try { boot(); }
            catch (Exception e) { failure = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e); }
        }, 16 * 1024 * 1024) { Name = "Start-up", IsBackground = true };
        worker.Start();
        try { steps.OpenNative(); }
        finally
        {
            worker.Join();
            context.mainThreadId = mainThread;
        }
        steps.FinishOpen();
        failure?.Throw();
    }

    public void RequestQuit() => _quitRequested = true;

    /// <summary>Builds the scenes asked for so far now, not at the next frame's start (start-up builds the hub early).</summary>
    public void LoadRequestedScenesNow() => SceneManager.ProcessOperations(thisFrameToo: true);

    /// <summary>
    /// Runs Start on the components built so far and lays their canvases out now, not in the first frame: start-up
    /// does this while the window opens, so the first frame has little left to do but draw. Nothing waits for a
    /// later Start than before: each still runs once, before the component's first Update.
    /// </summary>
    public void StartBuiltNow()
    {
        Lifecycle.RunStarts();
        UI.CanvasUpdater.PrepareAll(true);
        UI.CanvasUpdater.BuildAll();
    }

    /// <summary>
    /// Runs one frame. The main loop's synchronisation context is current while it runs, so work awaited by
    /// components resumes on this thread in a later frame; whatever context the caller had is put back after.
    /// </summary>
    public void Step()
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThreadContext.Instance);
        try { StepFrame(); }
        finally { SynchronizationContext.SetSynchronizationContext(outer); }
    }

    void StepFrame()
    {
        // time
        float raw = FixedFrameTime ?? _backend.MeasureFrameTime();
        if (raw < 0f) raw = 0f;
        Time.frameCount++;
        Time.unscaledDeltaTime = raw;
        Time.unscaledTime += raw;
        float scaled = MathF.Min(raw, Time.maximumDeltaTime) * Time.timeScale;
        Time.frameDelta = scaled;
        Time.frameTime += scaled;
        Time.smoothDeltaTime = Mathf.Lerp(Time.smoothDeltaTime, raw, 0.2f);

        // input and scene operations
        _backend.PollInput();
        InputInjection.BeginFrame();
        SceneManager.ProcessOperations();
        FrameHooks.EarlyUpdate.Run();
        Lifecycle.RunStarts();

        // physics steps
        _fixedAccumulator += scaled;
        int maxSteps = Math.Max(1, (int)MathF.Ceiling(Time.maximumDeltaTime / Time.fixedDeltaTime));
        int steps = 0;
        float stepTime = Time.fixedDeltaTime * Time.timeScale;
        while (stepTime > 0f && _fixedAccumulator >= stepTime - 1e-6f && steps < maxSteps)
        {
            _fixedAccumulator -= stepTime;
            Time.fixedTime += stepTime;
            Time.fixedUnscaledTime += Time.fixedDeltaTime;
            Time.inFixedTimeStep = true;
            try
            {
                Lifecycle.RunFixedUpdates();
                FrameHooks.FixedStep.Run();
                CoroutineScheduler.Run(Coroutine.WaitKind.FixedUpdate);
            }
            finally { Time.inFixedTimeStep = false; }
            steps++;
        }
        if (steps == maxSteps) _fixedAccumulator = MathF.Min(_fixedAccumulator, stepTime);

        // frame update
        FrameHooks.PreUpdate.Run();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        CoroutineScheduler.Run(Coroutine.WaitKind.NextFrame);
        Invoker.Tick();
        DelayedDestroyer.Tick();
        MainThreadContext.Instance.Pump();
        FrameHooks.Update.Run();
        Lifecycle.RunLateUpdates();
        FrameHooks.LateUpdate.Run();

        // drawing
        FrameHooks.PreRender.Run();
        if (!_backend.IsHeadless) _backend.Present();
        CoroutineScheduler.Run(Coroutine.WaitKind.EndOfFrame);
        FrameHooks.EndOfFrame.Run();
        World.FlushDestroyQueue();

        FrameEnded?.Invoke();
    }

    /// <summary>Runs frames until quit (or <paramref name="maxFrames"/> frames when it is positive).</summary>
    public void Run(int maxFrames = -1)
    {
        int n = 0;
        while (!QuitRequested && (maxFrames <= 0 || n < maxFrames))
        {
            Step();
            n++;
        }
    }

    /// <summary>The app going to the background and back.</summary>
    public void SetPaused(bool paused) => Lifecycle.BroadcastPause(paused);

    public void SetFocus(bool focused)
    {
        Application.RaiseFocus(focused);
        Lifecycle.BroadcastFocus(focused);
    }

    /// <summary>Quits: the app hears it, preferences are written, the window closes.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        Application.RaiseQuitting();
        Lifecycle.BroadcastQuit();
        ShutdownHooks.Run();
        _backend.Dispose();
        Application.isPlaying = false;
        // hand the thread back to whoever ran it before (a test runner waits on its own context)

        if (ReferenceEquals(Current, this)) Current = null;
    }

    /// <summary>
    /// Forgets every object, scene, task and input so that another run can start in the same process
    /// (tests). Registered scenes and templates stay.
    /// </summary>
    public static void ResetEngineState()
    {

        World.Reset();
        Lifecycle.Reset();
        CoroutineScheduler.Reset();
        Invoker.Reset();
        DelayedDestroyer.Reset();
        SceneManager.ResetLoaded();
        Time.Reset();
        InputInjection.Reset();
        Application.Reset();
        MainThreadContext.Reset();
        FrameHooks.Reset.Run();
        Current = null;
    }
}

/// <summary>Work that must happen when the app quits (preferences are written here).</summary>
public static class ShutdownHooks
{
    static readonly HookList s_list = new("shutdown");
    public static void Add(Action a, int order = 0) => s_list.Add(a, order);
    internal static void Run() => s_list.Run();
}
