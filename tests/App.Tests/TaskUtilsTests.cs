/*
 * Runs the delays and time-outs of TaskUtils against the real clock. Each test starts a task,
 * steps the app with StepUntil or StepFor until the task has settled, then checks what ran. Tests
 * that check the thread start the task inside MainThreadContext.Enter(), so that the action comes
 * back to the thread doing the stepping.
 */
using Core.Utility;

namespace App.Tests;

/// <summary>Delayed work and time-outs on tasks, in real time, resuming on the main thread.</summary>
public sealed class TaskUtilsTests : AppTest
{
    [Fact]
    public void A_timeout_cancelled_in_time_never_runs()
    {
        using var cts = new CancellationTokenSource();
        int ran = 0;
        // far from its time when cancelled, however slowly this thread is scheduled
        var task = TaskUtils.Timeout(1500, () => ran++, cts.Token);
        StepFor(100);
        cts.Cancel();
        Assert.True(StepUntil(() => task.IsCompleted));
        // Together with the 100 before the cancel this goes past 1500, so an action that survived
        // the cancellation would have run and raised the count.
        StepFor(1600);
        Assert.Equal(0, ran);
        Assert.False(task.IsFaulted);
    }

    [Fact]
    public void An_uncancelled_timeout_runs_after_its_time_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId, ranOn = -1;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long ranAt = -1;
        Task task;
        using (MainThreadContext.Enter())
            task = TaskUtils.Timeout(500, () => { ranOn = Environment.CurrentManagedThreadId; ranAt = clock.ElapsedMilliseconds; }, CancellationToken.None);
        Assert.True(StepUntil(() => task.IsCompleted));
        // never early; late only by what a loaded machine's scheduling costs
        Assert.InRange(ranAt, 450, 10_000);
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Delayed_work_completes_after_its_action_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId, ranOn = -1;
        bool ranBeforeCompletion = false;
        Task? task = null;
        // The action reads the task variable, which is assigned only once DelayWork has returned.
        // The 50 ms delay lets that happen first, so the flag is taken from the real task.
        using (MainThreadContext.Enter())
            task = TaskUtils.DelayWork(50, () => { ranOn = Environment.CurrentManagedThreadId; ranBeforeCompletion = !task!.IsCompleted; });
        Assert.True(StepUntil(() => task.IsCompleted));
        Assert.Equal(mainThread, ranOn);
        Assert.True(ranBeforeCompletion);
    }

    [Fact]
    public void Delayed_work_without_an_action_just_completes()
    {
        var task = TaskUtils.DelayWork(10, null);
        Assert.True(StepUntil(() => task.IsCompleted));
        Assert.True(task.IsCompletedSuccessfully);
    }
}
