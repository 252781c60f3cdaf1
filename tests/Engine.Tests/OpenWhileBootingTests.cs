namespace Engine.Tests;

/// <summary>The app's start-up work runs while the window's slow native part opens, as if on the main thread.</summary>
public sealed class OpenWhileBootingTests : IDisposable
{
    /// <summary>A window whose native part takes a while and whose second step must follow the boot.</summary>
    sealed class SlowWindow : IBackend, IOpensInTwoSteps
    {
        public readonly ManualResetEventSlim nativeStarted = new();
        // set by a boot that has looked at the native part: with waitForBoot the native part runs on until then (or until
        // a boot that does not overlap it could not have looked), so the overlap is seen however slowly the threads are
        // scheduled
        public readonly ManualResetEventSlim bootLooked = new();
        public bool waitForBoot;
        public volatile bool nativeDone, finished;
        public int nativeThread = -1, finishThread = -1;
        public bool bootDoneBeforeFinish;
        public Func<bool> bootDone = () => false;

        public bool IsHeadless => true;
        public bool CloseRequested => false;
        public void Open() { ((IOpensInTwoSteps)this).OpenNative(); FinishOpen(); }
        void IOpensInTwoSteps.OpenNative()
        {
            nativeThread = Environment.CurrentManagedThreadId;
            nativeStarted.Set();
            if (waitForBoot) bootLooked.Wait(TimeSpan.FromSeconds(30));
            else Thread.Sleep(80);
            nativeDone = true;
        }
        public void FinishOpen()
        {
            finishThread = Environment.CurrentManagedThreadId;
            bootDoneBeforeFinish = bootDone();
            finished = true;
        }
        public void PollInput() { }
        public void Present() { }
        public float MeasureFrameTime() => 1f / 60f;
        public bool CaptureScreenshot(string path) => false;
        public void Dispose() { }
    }

    readonly SlowWindow _window = new();
    readonly EngineHost _host;

    public OpenWhileBootingTests()
    {
        EngineHost.ResetEngineState();
        Application.SetDataPath(Path.Combine(Path.GetTempPath(), "vantor-tests", Guid.NewGuid().ToString("N")));
        _host = new EngineHost(_window, 1f / 60f, open: false);
    }

    public void Dispose()
    {
        _host.Shutdown();
        EngineHost.ResetEngineState();
    }

    [Fact]
    public void The_boot_overlaps_the_native_opening_and_the_window_is_finished_after_it_on_the_calling_thread()
    {
        int caller = Environment.CurrentManagedThreadId, bootThread = -1;
        bool sawNativeRunning = false, mainInsideBoot = false, bootDone = false;
        _window.bootDone = () => bootDone;
        _window.waitForBoot = true;
        _host.Open(() =>
        {
            bootThread = Environment.CurrentManagedThreadId;
            sawNativeRunning = _window.nativeStarted.Wait(TimeSpan.FromSeconds(30)) && !_window.nativeDone;
            _window.bootLooked.Set();
            mainInsideBoot = MainThreadContext.Instance.IsMainThread;
            new GameObject("made at boot");
            bootDone = true;
        });
        Assert.True(sawNativeRunning);
        Assert.NotEqual(caller, bootThread);
        Assert.True(mainInsideBoot);
        Assert.Equal(caller, _window.nativeThread);
        Assert.Equal(caller, _window.finishThread);
        Assert.True(_window.bootDoneBeforeFinish);
        Assert.True(MainThreadContext.Instance.IsMainThread);
        Assert.NotNull(GameObject.Find("made at boot"));
    }

    [Fact]
    public void Work_the_boot_posts_runs_on_the_calling_thread_in_the_first_frame()
    {
        int caller = Environment.CurrentManagedThreadId, ranOn = -1, ranInFrame = -1;
        _host.Open(() => SynchronizationContext.Current!.Post(_ =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranInFrame = Time.frameCount;
        }, null));
        Assert.Equal(-1, ranOn);
        _host.Step();
        Assert.Equal(caller, ranOn);
        Assert.Equal(1, ranInFrame);
    }

    [Fact]
    public void A_fault_in_the_boot_is_thrown_by_open_once_the_window_is_finished()
    {
        var e = Assert.Throws<InvalidOperationException>(() => _host.Open(() => throw new InvalidOperationException("boot failed")));
        Assert.Equal("boot failed", e.Message);
        Assert.True(_window.finished);
        Assert.True(MainThreadContext.Instance.IsMainThread);
    }

    [Fact]
    public void Scenes_asked_for_by_the_boot_can_be_built_before_the_first_frame()
    {
        string name = "boot_scene_" + Guid.NewGuid().ToString("N");
        SceneManager.Register(name, () => new GameObject("in the boot scene"));
        _host.Open(() =>
        {
            SceneManager.LoadScene(name);
            _host.LoadRequestedScenesNow();
        });
        Assert.True(SceneManager.GetSceneByName(name).isLoaded);
        Assert.NotNull(GameObject.Find("in the boot scene"));
    }
}
