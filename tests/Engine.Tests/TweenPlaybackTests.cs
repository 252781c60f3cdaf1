/*
 * Checks single value tweens by animating one float field and advancing frames by hand. A test
 * builds a tween through Value, calls Step, then compares the field, the tween's state or a log
 * filled by callbacks. The expected numbers fit a step of 1/60 s, so 30 steps make 0.5 s. An exact
 * end reached by stepping is checked at least one frame past the duration, and positions on the
 * way are checked as ranges.
 */
namespace Engine.Tests;

/// <summary>A single value tween as a game sees it: when it starts, where it is, when it ends, what it calls.</summary>
public sealed class TweenPlaybackTests : EngineTest
{
    float _value;
    /// <summary>
    /// Getter and setter share _value, so a test can write the field to change what a tween reads
    /// when it starts. No ease is set here, so tests that check a midpoint add Ease.Linear
    /// themselves.
    /// </summary>
    Tweener Value(float end, float duration) => DOTween.To(() => _value, v => _value = v, end, duration);

    [Fact]
    public void Lands_exactly_on_the_end_value_and_is_killed()
    {
        var t = Value(10f, 0.5f).SetEase(Ease.Linear);
        Step(15);
        Assert.InRange(_value, 4.5f, 5.5f);
        // 31 steps in all, one more than the 30 that make 0.5 s, so rounding in the summed frame
        // times cannot leave the tween short of its end.
        Step(16);
        Assert.Equal(10f, _value);
        Assert.False(t.IsActive());
        Assert.Equal(0, DOTween.TotalActiveTweens());
    }

    [Fact]
    public void Reads_its_start_value_when_it_starts_after_the_delay()
    {
        Value(10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        Step(10);
        Assert.Equal(0f, _value);
        _value = 6f; // changed during the delay: the tween must start from here
        // 32 steps in total lie about two frames past the delay: 6 + 4 × 2/30 is about 6.27. A
        // start value captured at creation would give about 0.67 and miss the range.
        Step(22);
        Assert.InRange(_value, 6f, 6.5f);
        Step(40);
        Assert.Equal(10f, _value);
    }

    [Fact]
    public void Callbacks_fire_in_order_once()
    {
        var log = new List<string>();
        // OnUpdate runs on several frames. Logging it only when the last entry differs folds the
        // run into one entry, so the whole order can be compared as one list.
        Value(1f, 0.1f).SetDelay(0.05f)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => { if (log.LastOrDefault() != "update") log.Add("update"); })
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        // Two steps are about 0.033 s, still inside the 0.05 s delay, so not even the start
        // callback may have run.
        Step(2);
        Assert.Empty(log);
        Step(20);
        Assert.Equal(new[] { "start", "update", "step", "complete", "kill" }, log);
    }

    [Fact]
    public void Kept_tween_stays_at_the_end_and_replays_on_restart()
    {
        int completes = 0;
        // Without automatic killing the finished tween stays alive, which Restart needs. The
        // counter then reaches 2, one for each run.
        var t = Value(4f, 0.1f).SetAutoKill(false).OnComplete(() => completes++);
        Step(10);
        Assert.True(t.IsActive());
        Assert.True(t.IsComplete());
        Assert.False(t.IsPlaying());
        t.Restart();
        // Restart writes the start value back at once, before any further step.
        Assert.Equal(0f, _value);
        Step(10);
        Assert.Equal(4f, _value);
        Assert.Equal(2, completes);
    }

    /// <summary>
    /// Three yoyo cycles go 0 to 1, 1 to 0 and 0 to 1, ending at 1, while two end at 0. Incremental
    /// adds the change of 1 on each cycle, so three cycles end at 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Incremental, 3, 3f)]
    public void Finite_loops_end_where_the_loop_type_says(LoopType type, int loops, float end)
    {
        int steps = 0;
        var t = Value(1f, 0.1f).SetLoops(loops, type).OnStepComplete(() => steps++);
        Assert.Equal(0.1f * loops, t.Duration(), 4);
        // One 0.1 s cycle takes 6 steps. The 3 extra carry the tween past its last cycle, so three
        // loops get 21 steps.
        Step(6 * loops + 3);
        Assert.Equal(end, _value, 4);
        Assert.Equal(loops, steps);
    }

    [Fact]
    public void Yoyo_plays_the_return_cycle_in_reverse()
    {
        Value(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 30 steps finish the forward cycle and 15 more come halfway back.
        Step(30 + 15);
        Assert.InRange(_value, 0.45f, 0.55f);
        Step(15);
        Assert.InRange(_value, 0f, 0.05f);
        Step(15);
        Assert.InRange(_value, 0.45f, 0.55f);
    }

    [Fact]
    public void Endless_incremental_keeps_adding()
    {
        var t = Value(10f, 0.25f).SetEase(Ease.Linear).SetRelative().SetLoops(-1, LoopType.Incremental);
        // 60 steps are four cycles of 0.25 s, each adding 10, so the value is near 40. One frame
        // moves it by about 0.67, which the range allows for.
        Step(60);
        Assert.InRange(_value, 39f, 41f);
        Assert.True(float.IsPositiveInfinity(t.Duration()));
        t.Complete(); // endless tweens cannot be completed
        Assert.True(t.IsPlaying());
    }

    [Fact]
    public void Relative_end_is_an_offset()
    {
        _value = 5f;
        Value(2f, 0.1f).SetRelative();
        Step(10);
        Assert.Equal(7f, _value);
    }

    [Fact]
    public void From_jumps_to_the_given_value_and_comes_back()
    {
        _value = 3f;
        // From swaps the ends: the field is set to 10 at once, without a step, and the tween then
        // returns to the 3 it held before.
        Value(10f, 0.1f).From();
        Assert.Equal(10f, _value);
        Step(10);
        Assert.Equal(3f, _value);
    }

    [Fact]
    public void From_with_a_delay_holds_the_given_value_during_the_delay()
    {
        _value = 1f;
        Value(0f, 0.1f).From().SetDelay(0.25f);
        Step(10);
        Assert.Equal(0f, _value);
        // 25 steps are about 0.42 s, past the 0.25 s delay plus the 0.1 s tween.
        Step(15);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void Kill_with_complete_lands_and_fires_complete_then_kill()
    {
        var log = new List<string>();
        var t = Value(8f, 5f).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Step(3);
        t.Kill(complete: true);
        Assert.Equal(8f, _value);
        Assert.Equal(new[] { "complete", "kill" }, log);
        // Stepping on after the kill shows that neither callback fires a second time.
        Step(3);
        Assert.Equal(new[] { "complete", "kill" }, log);
    }

    [Fact]
    public void Plain_kill_leaves_the_value_where_it_is()
    {
        bool completed = false;
        var t = Value(8f, 1f).OnComplete(() => completed = true);
        Step(10);
        float mid = _value;
        t.Kill();
        Step(60);
        Assert.Equal(mid, _value);
        Assert.False(completed);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Pause_and_play_hold_the_playhead()
    {
        var t = Value(1f, 0.5f).SetEase(Ease.Linear);
        Step(6);
        t.Pause();
        float held = _value;
        Step(60);
        Assert.Equal(held, _value);
        Assert.False(t.IsPlaying());
        t.Play();
        // The 6 steps played before the pause and these 30 exceed the 30 the tween needs. The 60
        // paused steps must not count.
        Step(30);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void Rewind_goes_back_to_the_start_value_and_pauses()
    {
        _value = 2f;
        var t = Value(4f, 1f);
        Step(20);
        t.Rewind();
        Assert.Equal(2f, _value);
        Step(10);
        Assert.Equal(2f, _value);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_the_tween_dropped()
    {
        // The setter throws on its first write. The exception must not leave Step: it ends up in
        // errors and the tween is dropped.
        var t = DOTween.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        Step(3);
        Assert.False(t.IsActive());
        Assert.NotEmpty(errors);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_goes_on()
    {
        // Unlike a failing setter, a failing callback does not cost the tween its life: the value
        // still lands on 1.
        Value(1f, 0.1f).OnUpdate(() => throw new InvalidOperationException("bad callback"));
        Step(10);
        Assert.Equal(1f, _value);
        Assert.Contains(errors, e => e.Contains("bad callback"));
    }

    [Fact]
    public void Engine_reset_drops_every_tween_silently()
    {
        bool killed = false;
        var t = Value(1f, 1f).OnKill(() => killed = true);
        Step(2);
        // A reset is not a kill as far as callbacks go: the tween becomes inactive, but OnKill
        // stays silent.
        EngineHost.ResetEngineState();
        Assert.False(t.IsActive());
        Assert.False(killed);
        Assert.Equal(0, DOTween.TotalActiveTweens());
    }
}
