using Engine.Threading;

namespace Vantor.Tests.Engine.Threading;

public class SideBySideTests
{
    [Theory]
    [InlineData(1, -1)]
    [InlineData(7, 1)]
    [InlineData(500, -1)]
    [InlineData(64, 3)]
    public void Every_step_runs_once(int count, int workers)
    {
        var runs = new int[count];
        SideBySide.For(count, i => Interlocked.Increment(ref runs[i]), workers);
        Assert.All(runs, r => Assert.Equal(1, r));
    }

    [Fact]
    public void A_busy_pool_does_not_hold_the_caller_back()
    {
        // every worker the pool has now is held until the loop is over: the caller must do the steps alone (a
        // Parallel loop here waits some 16 s, for the pool to grow past the held workers)
        ThreadPool.GetMinThreads(out int workers, out _);
        // not disposed: held work still queued when the test ends starts later and waits on it (a disposed gate throws
        // there, on a pool thread, and ends the whole test process)
        var gate = new ManualResetEventSlim(false);
        for (int i = 0; i < workers * 2; i++) ThreadPool.QueueUserWorkItem(_ => gate.Wait());
        var on = new int[32];
        var caller = new Thread(() => SideBySide.For(on.Length, i => on[i] = Environment.CurrentManagedThreadId)) { IsBackground = true };
        caller.Start();
        bool ended;
        try { ended = caller.Join(TimeSpan.FromSeconds(5)); }
        finally { gate.Set(); }
        Assert.True(ended, "the loop waited for the held pool");
        Assert.All(on, id => Assert.NotEqual(0, id));
    }

    [Fact]
    public void A_failure_reaches_the_caller_as_it_was_and_stops_further_steps()
    {
        int ran = 0;
        var e = Assert.Throws<OperationCanceledException>(() => SideBySide.For(10_000, i =>
        {
            Interlocked.Increment(ref ran);
            if (i == 3) throw new OperationCanceledException("gave way");
        }, workers: 1));
        Assert.Equal("gave way", e.Message);
        Assert.True(ran < 10_000, "steps went on after the failure");
    }

    [Fact]
    public void The_callers_context_reaches_the_workers()
    {
        var flag = new AsyncLocal<string?>();
        flag.Value = "give way";
        var seen = new string?[200];
        SideBySide.For(seen.Length, i => { seen[i] = flag.Value; Thread.SpinWait(2000); });
        Assert.All(seen, s => Assert.Equal("give way", s));
    }
}
