/*
 * Checks how SideWork shares work between its workers and the thread that joins, using counters
 * and events seen by both. The tests cover parts that run once however often they are joined, a
 * join that waits for a part already begun, and an exception that comes out of Join.
 */
namespace App.Tests.shell.kit;

/// <summary>Work handed beside a build: done once, whoever ends up doing it, and its failure reaches the build.</summary>
public sealed class SideWorkTests
{
    [Fact]
    public void Joining_returns_once_every_part_is_done_and_never_does_one_twice()
    {
        var runs = new int[3];
        var made = new int[3][];
        // Each part writes only to its own index k, so the parts never touch the same element.
        Action Part(int k) => () =>
        {
            Interlocked.Increment(ref runs[k]);
            var m = new int[64];
            for (int i = 0; i < m.Length; i++) m[i] = i * k;
            made[k] = m;
        };
        var side = SideWork.Start(Part(0), Part(1), Part(2));
        side.Join();
        Assert.True(side.IsDone);
        // The last element is 63 * k, which gives 0, 63 and 126.
        Assert.Equal(new[] { 0, 63, 126 }, made.Select(m => m[^1]));
        side.Join();
        Assert.Equal(new[] { 1, 1, 1 }, runs);
    }

    [Fact]
    public void Work_a_worker_has_started_is_waited_for_not_done_again()
    {
        int runs = 0;
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var side = SideWork.Start(() =>
        {
            Interlocked.Increment(ref runs);
            started.Set();
            gate.Wait();
        });
        // Joining before a worker has begun would not test the waiting. The time limit turns a
        // part that is never taken into a failure instead of a hang.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)), "no worker took the work");
        using var joined = new ManualResetEventSlim();
        var joiner = new Thread(() => { side.Join(); joined.Set(); });
        joiner.Start();
        // The gate is still closed, so the part cannot end and the join must still be blocked
        // after 100 ms.
        Assert.False(joined.Wait(100));
        gate.Set();
        joiner.Join();
        Assert.True(joined.IsSet);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_failure_in_the_work_is_thrown_where_it_is_joined()
    {
        var side = SideWork.Start(() => throw new InvalidOperationException("cannot paint"));
        var e = Assert.Throws<InvalidOperationException>(side.Join);
        Assert.Equal("cannot paint", e.Message);
        // The failure is kept, so a second join throws it again.
        Assert.Throws<InvalidOperationException>(side.Join);
    }
}
