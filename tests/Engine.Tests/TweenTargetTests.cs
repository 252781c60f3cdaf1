/*
 * Checks how tweens are found, completed, killed and dropped through the object they animate, or
 * through a target or id set by hand. Tests start tweens on game objects or plain values, then
 * read the counts returned by the kill and complete calls together with the active state.
 * TotalActiveTweens is not tied to one target, so tests that assert it depend on no tweens being
 * left over from elsewhere.
 */
namespace Engine.Tests;

/// <summary>Tweens found, killed and stopped through the objects they animate.</summary>
public sealed class TweenTargetTests : EngineTest
{
    [Fact]
    public void Destroyed_target_stops_without_callbacks_or_errors()
    {
        var go = new GameObject("ball");
        var log = new List<string>();
        // The update callback logs only if it runs once go compares equal to null, so an empty log
        // rules out late updates as well as the two end callbacks.
        var t = go.transform.DOMove(new Vector3(3, 4, 0), 1f)
            .OnUpdate(() => { if (go == null) log.Add("update on dead object"); })
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Step(5);
        EngineObject.Destroy(go);
        Step(120);
        Assert.Empty(log);
        Assert.Empty(errors);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void A_paused_tween_of_a_destroyed_target_is_dropped_too()
    {
        var go = new GameObject("ball");
        var t = go.transform.DOScale(2f, 1f).Pause();
        EngineObject.DestroyImmediate(go);
        // One step must be enough to drop the tween, even though a paused tween is not advancing.
        Step(1);
        Assert.False(t.IsActive());
        Assert.Equal(0, DOTween.TotalActiveTweens());
    }

    [Fact]
    public void DOKill_and_DOComplete_on_a_transform_act_on_its_tweens_only()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.DOMoveX(5f, 1f);
        a.DOScale(3f, 1f);
        b.DOMoveX(5f, 1f);
        Step(3);
        Assert.True(DOTween.IsTweening(a));
        // The move and the scale are finished by one call, hence 2, while the tween on b goes on.
        Assert.Equal(2, a.DOComplete());
        Assert.Equal(5f, a.position.X);
        Assert.Equal(Vector3.One * 3f, a.localScale);
        Assert.False(DOTween.IsTweening(a));
        Assert.True(DOTween.IsTweening(b));
        Assert.Equal(1, b.DOKill());
        Assert.False(DOTween.IsTweening(b));
        // After three of 60 steps b has left 0 but is far from 5, and the kill leaves it there.
        Assert.True(b.position.X is > 0f and < 5f);
    }

    [Fact]
    public void Generic_kill_works_for_any_target_object()
    {
        var owner = new object();
        float v = 0f;
        DOTween.To(() => v, x => v = x, 1f, 1f).SetTarget(owner);
        // This tween has an id but no target, so killing by owner passes it over and the id finds
        // it.
        DOTween.To(() => v, x => v = x, 1f, 1f).SetId("fade");
        Assert.True(DOTween.IsTweening(owner));
        Assert.Equal(1, owner.DOKill());
        Assert.Equal(1, DOTween.Kill("fade"));
        Assert.Equal(0, DOTween.TotalActiveTweens());
    }

    [Fact]
    public void Kill_of_nothing_kills_nothing()
    {
        float v = 0f;
        DOTween.To(() => v, x => v = x, 1f, 1f);
        // The live tween has neither target nor id set. Null must not match those unset values, or
        // this call would kill it.
        Assert.Equal(0, DOTween.Kill(null!));
        Assert.Equal(1, DOTween.TotalActiveTweens());
        Assert.Equal(1, DOTween.KillAll());
    }

    [Fact]
    public void IsTweening_can_ask_for_playing_tweens_only()
    {
        var t = new GameObject("t").transform;
        t.DOMoveY(1f, 1f).Pause();
        Assert.True(DOTween.IsTweening(t));
        Assert.False(DOTween.IsTweening(t, alsoCheckIfIsPlaying: true));
    }

    [Fact]
    public void Callbacks_may_kill_and_start_tweens_of_the_same_target()
    {
        var t = new GameObject("t").transform;
        int chained = 0;
        t.DOMoveX(1f, 0.1f).OnComplete(() =>
        {
            // The kill runs while the same target's tween is completing, and the next tween starts
            // inside that callback. The new one must survive and complete once.
            t.DOKill();
            t.DOMoveX(2f, 0.1f).OnComplete(() => chained++);
        });
        Step(20);
        Assert.Equal(2f, t.position.X);
        Assert.Equal(1, chained);
    }
}
