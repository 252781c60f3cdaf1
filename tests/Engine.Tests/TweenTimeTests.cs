/*
 * Checks which clock a tween follows and how coroutines and tasks wait for its end. The first
 * tests set Time.timeScale and compare scaled with unscaled tweens and delayed calls after a
 * number of steps. The others suspend a coroutine or an awaiting method on a tween, step frames,
 * and check when, and on which thread, it resumes. Steps again fit 1/60 s of unscaled time.
 */
namespace Engine.Tests;

/// <summary>Tweens on game time and on unscaled time, and waiting for them from tasks.</summary>
public sealed class TweenTimeTests : EngineTest
{
    [Fact]
    public void At_time_scale_zero_only_unscaled_tweens_move()
    {
        float scaled = 0f, unscaled = 0f;
        DOTween.To(() => scaled, v => scaled = v, 1f, 0.5f);
        // SetUpdate(true) moves this tween to unscaled time, so the 40 steps at scale zero carry
        // it past its 0.5 s while the other stays at 0.
        DOTween.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(true);
        Time.timeScale = 0f;
        Step(40);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Time.timeScale = 1f;
        Step(40);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void Time_scale_speeds_up_scaled_tweens()
    {
        float v = 0f;
        var t = DOTween.To(() => v, x => v = x, 1f, 1f);
        Time.timeScale = 2f;
        // At scale 2 a 1 s tween needs 30 steps. At normal speed it would be only about halfway
        // after 31.
        Step(31);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Delayed_call_runs_on_unscaled_time_by_default()
    {
        int calls = 0, scaledCalls = 0;
        DOVirtual.DelayedCall(0.25f, () => calls++);
        DOVirtual.DelayedCall(0.25f, () => scaledCalls++, ignoreTimeScale: false);
        Time.timeScale = 0f;
        // 20 steps are about 0.33 s, past the 0.25 s delay on the unscaled clock, while the scaled
        // clock stands still.
        Step(20);
        Assert.Equal(1, calls);
        Assert.Equal(0, scaledCalls);
    }

    [Fact]
    public void Killing_a_delayed_call_cancels_it()
    {
        int calls = 0;
        var d = DOVirtual.DelayedCall(0.25f, () => calls++);
        Step(5);
        d.Kill();
        Step(30);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Virtual_float_hands_each_value_to_its_callback()
    {
        var seen = new List<float>();
        DOVirtual.Float(10f, 20f, 0.1f, seen.Add).SetEase(Ease.Linear);
        Step(10);
        Assert.Equal(20f, seen[^1]);
        // Pairing the list with itself shifted by one compares neighbours, so no value may be
        // lower than the one before it.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First <= p.Second));
    }

    /// <summary>
    /// Records the frame in which a coroutine's wait on a tween ends; -1 means that it is still
    /// waiting. The tests set tween right after AddComponent and before stepping, because the
    /// coroutine reads it as soon as Start launches it.
    /// </summary>
    sealed class Waiter : Component
    {
        public Tween? tween;
        public int doneFrame = -1;
        protected override void Start() => StartCoroutine(Wait());
        IEnumerator Wait()
        {
            yield return tween!.WaitForCompletion();
            doneFrame = Time.frameCount;
        }
    }

    [Fact]
    public void Coroutine_waits_for_completion()
    {
        float v = 0f;
        var w = new GameObject("w").AddComponent<Waiter>();
        w.tween = DOTween.To(() => v, x => v = x, 1f, 0.25f);
        Step(10);
        Assert.Equal(-1, w.doneFrame);
        Step(10);
        // 0.25 s is 15 steps, and the range leaves up to two frames for the coroutine to resume.
        // The check relies on frameCount starting near zero.
        Assert.InRange(w.doneFrame, 15, 17);
    }

    [Fact]
    public void Coroutine_wait_ends_when_the_tween_is_killed()
    {
        float v = 0f;
        var w = new GameObject("w").AddComponent<Waiter>();
        // Endless loops rule out completion, so the kill is what ends the wait.
        w.tween = DOTween.To(() => v, x => v = x, 1f, 5f).SetLoops(-1);
        Step(3);
        w.tween.Kill();
        Step(2);
        Assert.NotEqual(-1, w.doneFrame);
    }

    [Fact]
    public void Awaiting_completion_resumes_on_the_main_thread()
    {
        float v = 0f;
        int mainThread = Environment.CurrentManagedThreadId;
        int resumedOn = -1;
        float seen = -1f;
        async Task Run()
        {
            await DOTween.To(() => v, x => v = x, 1f, 0.1f).AsyncWaitForCompletion();
            resumedOn = Environment.CurrentManagedThreadId;
            seen = v;
        }
        Task task;
        // Run goes as far as its await inside this scope, which is when await captures the current
        // synchronization context. The scope is closed before the steps that finish the tween, and
        // the rest of Run must still resume on this thread.
        using (MainThreadContext.Enter()) task = Run();
        Step(10);
        Assert.True(task.IsCompleted);
        Assert.Equal(mainThread, resumedOn);
        Assert.Equal(1f, seen);
    }

    [Fact]
    public void A_replayed_tween_can_be_awaited_again()
    {
        float v = 0f;
        var t = DOTween.To(() => v, x => v = x, 1f, 0.1f).SetAutoKill(false);
        var first = t.AsyncWaitForCompletion();
        Step(10);
        Assert.True(first.IsCompleted);
        t.Restart();
        // Taken after Restart, so this task belongs to the new run: still open after 2 steps, done
        // after 12, where the tween needs 6.
        var second = t.AsyncWaitForCompletion();
        Step(2);
        Assert.False(second.IsCompleted);
        Step(10);
        Assert.True(second.IsCompleted);
    }
}
