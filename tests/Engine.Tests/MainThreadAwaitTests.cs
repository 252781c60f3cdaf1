namespace Engine.Tests;

/// <summary>Awaiting in component code comes back to the main thread, during a frame.</summary>
public sealed class MainThreadAwaitTests : EngineTest
{
    sealed class Awaiter : Component
    {
        public int mainThread, resumedOn = -1;
        public bool resumedInsideFrame;
        public Task? work;
        protected override void Start()
        {
            mainThread = Environment.CurrentManagedThreadId;
            work = Run();
        }
        async Task Run()
        {
            await Task.Delay(30);
            resumedOn = Environment.CurrentManagedThreadId;
            resumedInsideFrame = Time.frameCount > 1;
            transform.position = new Vector3(1, 2, 3); // engine objects may be touched here
        }
    }

    [Fact]
    public void Await_Task_Delay_resumes_on_the_main_thread()
    {
        var a = new GameObject("a").AddComponent<Awaiter>();
        Step();
        Assert.True(StepUntil(() => a.work!.IsCompleted));
        Assert.Equal(a.mainThread, a.resumedOn);
        Assert.True(a.resumedInsideFrame);
        Assert.Equal(new Vector3(1, 2, 3), a.transform.position);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_in_the_next_frame()
    {
        int ranOn = -1, main = Environment.CurrentManagedThreadId;
        var context = MainThreadContext.Instance;
        var worker = new Thread(() => context.Post(_ => ranOn = Environment.CurrentManagedThreadId, null));
        worker.Start();
        worker.Join();
        Assert.Equal(-1, ranOn);
        Step();
        Assert.Equal(main, ranOn);
    }
}
