/*
 * Checks sequences, which lay tweens, gaps and callbacks on one timeline. A test shapes the
 * timeline with Append, Join, Insert and the callback calls before the first step, then advances
 * frames and reads _a, _b, a log or the active state. The expected values fit 1/60 s per step. The
 * last tests animate transforms instead of the two floats, to cover destroyed targets and killing
 * by target.
 */
namespace Engine.Tests;

/// <summary>Sequences: the timeline, chained start values, loops, kill and complete, and destroyed targets.</summary>
public sealed class TweenSequenceTests : EngineTest
{
    float _a, _b;
    /// <summary>
    /// Linear ease lets a midpoint be worked out from the step count. A and B write separate
    /// fields, so tweens that overlap can be told apart.
    /// </summary>
    Tweener A(float end, float d) => DOTween.To(() => _a, v => _a = v, end, d).SetEase(Ease.Linear);
    Tweener B(float end, float d) => DOTween.To(() => _b, v => _b = v, end, d).SetEase(Ease.Linear);

    [Fact]
    public void Append_runs_after_join_runs_alongside()
    {
        // Join starts B together with the tween appended before it, so both cover 0 to 0.5 s. The
        // last Append then covers 0.5 to 1 s.
        var s = DOTween.Sequence().Append(A(1f, 0.5f)).Join(B(1f, 0.5f)).Append(A(3f, 0.5f));
        Assert.Equal(1f, s.Duration(), 4);
        Step(15);
        Assert.InRange(_a, 0.45f, 0.55f);
        Assert.InRange(_b, 0.45f, 0.55f);
        Step(30);
        Assert.InRange(_a, 1.9f, 2.1f); // the second tween started from 1, where the first ended
        Assert.Equal(1f, _b);
        Step(20);
        Assert.Equal(3f, _a);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void Insert_places_a_tween_at_a_time_and_a_nested_delay_becomes_a_gap()
    {
        // The inserted tween covers 0.5 to 0.75 s. The append follows at 0.75 s, waits out its
        // 0.25 s delay and plays from 1 to 1.25 s.
        var s = DOTween.Sequence().Insert(0.5f, A(1f, 0.25f)).Append(B(1f, 0.25f).SetDelay(0.25f));
        Assert.Equal(1.25f, s.Duration(), 4);
        Step(27);
        Assert.Equal(0f, _a);
        Step(20);
        Assert.Equal(1f, _a);
        // 57 steps are 0.95 s, still inside the gap left by the delay, so _b has not moved.
        Step(10);
        Assert.Equal(0f, _b);
        Step(20);
        Assert.Equal(1f, _b);
    }

    [Fact]
    public void Callbacks_fire_once_when_the_playhead_reaches_them()
    {
        var log = new List<string>();
        // The second callback falls at 0.25 s and the interval runs to 0.5 s, so the callback
        // inserted last, at 0.4 s, fires inside it. The text "after a=1" proves that the tween
        // wrote its end value before the callback behind it ran.
        DOTween.Sequence()
            .AppendCallback(() => log.Add("at 0"))
            .Append(A(1f, 0.25f))
            .AppendCallback(() => log.Add($"after a={_a}"))
            .AppendInterval(0.25f)
            .InsertCallback(0.4f, () => log.Add("at 0.4"))
            .OnComplete(() => log.Add("complete"));
        Step(1);
        Assert.Equal(new[] { "at 0" }, log);
        Step(60);
        Assert.Equal(new[] { "at 0", "after a=1", "at 0.4", "complete" }, log);
    }

    [Fact]
    public void Endless_restart_loop_replays_from_the_first_start_values()
    {
        // a swing: out to 35, back to 0, again and again
        DOTween.Sequence().Append(A(35f, 0.5f)).Append(A(0f, 0.5f)).SetLoops(-1);
        Step(30);
        Assert.InRange(_a, 34f, 35f);
        Step(30);
        Assert.InRange(_a, 0f, 1f);
        // 75 steps are halfway through the first tween of the second cycle, about 17.5. That needs
        // the tween to start from 0 again, as it did the first time.
        Step(15);
        Assert.InRange(_a, 16f, 19f);
    }

    [Fact]
    public void Yoyo_sequence_plays_every_second_cycle_backwards()
    {
        _a = 1f;
        // One cycle is 0.6 s, or 36 steps: 24 up to 1.2 and 12 down to 1. The reversed cycle takes
        // the same parts in the opposite order, 12 steps up and 24 down.
        DOTween.Sequence().Append(A(1.2f, 0.4f)).Append(A(1f, 0.2f)).SetLoops(-1, LoopType.Yoyo);
        Step(24);
        Assert.InRange(_a, 1.19f, 1.2f);
        Step(12);
        Assert.InRange(_a, 1f, 1.01f);
        Step(12); // backwards through the second step: up again
        Assert.InRange(_a, 1.19f, 1.2f);
        Step(24); // and back down the first
        Assert.InRange(_a, 1f, 1.01f);
    }

    [Fact]
    public void Kill_with_complete_lands_but_skips_sequence_callbacks()
    {
        var log = new List<string>();
        var s = DOTween.Sequence().Append(A(1f, 1f)).AppendCallback(() => log.Add("inserted"))
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Step(5);
        // The inserted callback waits at 1 s while the playhead is about five frames in.
        // Completing by kill jumps over it, yet the sequence's own OnComplete and OnKill still
        // fire.
        s.Kill(complete: true);
        Assert.Equal(1f, _a);
        Assert.Equal(new[] { "complete", "kill" }, log);
    }

    [Fact]
    public void Complete_with_callbacks_also_fires_the_sequence_callbacks()
    {
        var log = new List<string>();
        var s = DOTween.Sequence().Append(A(1f, 1f)).AppendCallback(() => log.Add("inserted")).Append(B(2f, 1f))
            .OnComplete(() => log.Add("complete"));
        Step(5);
        // With callbacks asked for, the jump to the end also runs the inserted one, ahead of
        // OnComplete.
        s.Complete(withCallbacks: true);
        Assert.Equal((1f, 2f), (_a, _b));
        Assert.Equal(new[] { "inserted", "complete" }, log);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void Kept_sequence_restarts_from_its_first_start_values()
    {
        // A start value other than zero shows that a restart brings back what the sequence first
        // read, not a default.
        _a = 2f;
        var s = DOTween.Sequence().Append(A(5f, 0.1f)).Append(B(1f, 0.1f)).SetAutoKill(false);
        Step(20);
        Assert.Equal((5f, 1f), (_a, _b));
        s.Restart();
        // Both children are put back at once, before any step, including the second one, whose
        // start came later on the timeline.
        Assert.Equal((2f, 0f), (_a, _b));
        Step(20);
        Assert.Equal((5f, 1f), (_a, _b));
    }

    [Fact]
    public void Nested_sequences_play_in_their_parent_time()
    {
        var inner = DOTween.Sequence().Append(A(1f, 0.25f)).Append(A(2f, 0.25f));
        // The inner sequence lasts 0.5 s and starts at 0.25 s. B joins it there, so the whole
        // lasts 0.75 s.
        var outer = DOTween.Sequence().AppendInterval(0.25f).Append(inner).Join(B(1f, 0.5f));
        Assert.Equal(0.75f, outer.Duration(), 4);
        // 12 steps are 0.2 s, still in the interval. An inner sequence running on its own clock
        // would already have brought _a to about 0.8.
        Step(12);
        Assert.Equal(0f, _a);
        Step(50);
        Assert.Equal((2f, 1f), (_a, _b));
        Assert.False(inner.IsActive());
    }

    [Fact]
    public void A_started_sequence_cannot_be_changed()
    {
        var s = DOTween.Sequence().Append(A(1f, 0.5f));
        // Two steps are enough to start the sequence. From then on Append is refused with a
        // warning and the duration stays as it was.
        Step(2);
        s.Append(B(1f, 0.1f));
        Assert.Contains(warnings, w => w.Contains("cannot be changed"));
        Assert.Equal(0.5f, s.Duration(), 4);
    }

    [Fact]
    public void Destroyed_target_stops_the_sequence_silently()
    {
        var go = new GameObject("mover");
        var log = new List<string>();
        // The inserted callback reads the transform's position, so running it after the
        // destruction would touch a dead object. The empty log shows that it never ran.
        var s = DOTween.Sequence()
            .Append(go.transform.DOMoveX(5f, 0.5f))
            .AppendCallback(() => log.Add("callback " + go.transform.position.X))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        Step(10);
        EngineObject.Destroy(go);
        Step(60);
        Assert.Empty(log);
        Assert.Empty(errors);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void A_sequence_goes_on_for_the_objects_still_alive()
    {
        var doomed = new GameObject("doomed");
        var kept = new GameObject("kept");
        bool completed = false;
        DOTween.Sequence()
            .Append(doomed.transform.DOMoveX(5f, 0.5f))
            .Join(kept.transform.DOMoveX(5f, 0.5f))
            .Append(kept.transform.DOMoveY(2f, 0.25f))
            .OnComplete(() => completed = true);
        Step(5);
        EngineObject.DestroyImmediate(doomed);
        // The timeline is 0.75 s, or 45 steps. Losing one target drops that part alone, so the
        // other object still gets both moves and OnComplete fires.
        Step(60);
        Assert.True(completed);
        Assert.Equal(new Vector3(5f, 2f, 0f), kept.transform.position);
        Assert.Empty(errors);
    }

    [Fact]
    public void Kill_by_target_finds_the_sequence_only_through_its_own_target()
    {
        var go = new GameObject("x");
        var s = DOTween.Sequence().Append(go.transform.DOMoveX(5f, 0.5f));
        // DOKill returns how many tweens it killed. The child's target does not lead to the
        // sequence, so the count is 0 until SetTarget gives the sequence a target of its own.
        Assert.Equal(0, go.transform.DOKill());
        Assert.True(s.IsActive());
        s.SetTarget(go.transform);
        Assert.Equal(1, go.transform.DOKill());
        Assert.False(s.IsActive());
    }
}
