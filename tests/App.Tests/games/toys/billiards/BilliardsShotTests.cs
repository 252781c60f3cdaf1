/*
 * Plays shots from touch to rest: press on the cue ball, pull back, let go, then watch the balls,
 * the pockets and the sounds. The constructor waits until the balls rest and the game is in its
 * playing state, since a shot can't start earlier. While aiming, selectedBall and force hold the
 * shot, and selectedBall is null again once it has been fired. Positions are turned into screen
 * points through the rig, so the touches pass through the game's own camera.
 */
using Vantor;
using T = Vantor.BilliardsTable;

namespace App.Tests.Games.Billiards;

/// <summary>Shots played with a finger: taking the cue ball, the pull's strength, the roll and the pockets.</summary>
public sealed class BilliardsShotTests : IDisposable
{
    readonly BilliardsRig _t = new();
    public BilliardsShotTests() => Assert.True(_t.WaitForRest(5f));
    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_break_scatters_the_rack_and_everything_comes_to_rest(float waitFirst)
    {
        // after a few seconds the resting rack has gone to sleep in the physics world
        _t.Seconds(waitFirst);
        // Copied as values before the shot, in index order, so that the count below can match each
        // ball with its own starting place.
        var before = _t.Game.balls.Take(15).Select(b => b.position).ToArray();
        _t.ShootTowards(Vector3.forward, 1f);
        Assert.True(_t.WaitForRest());
        // A pocketed ball is inactive and counts as moved, wherever its body ended up.
        int moved = _t.Game.balls.Take(15).Where((b, i) => !b.gameObject.activeSelf || Vector3.Distance(b.position, before[i]) > 0.05f).Count();
        Assert.True(moved >= 10, $"only {moved} balls moved");
        Assert.True(_t.Game.sm.CurrentState is StatePlaying);
    }

    [Theory]
    [InlineData(0.3f, 0.6f)]
    [InlineData(2f, 1f)]
    public void The_pull_sets_the_strength_up_to_a_cap(float pull, float strength)
    {
        var cue = _t.Cue.position;
        var from = _t.ScreenOf(cue);
        // Strength is twice the pull, capped at 1: a pull of 0.3 gives 0.6, and a pull of 2 would
        // give 4 but is held at 1.
        var to = _t.ScreenOf(cue - Vector3.forward * pull);
        InputInjection.TouchDown(from);
        _t.App.Step();
        InputInjection.TouchMove(to);
        _t.App.Step(2);
        Assert.Equal(strength, _t.Game.force.magnitude, 2);
        Assert.True(_t.Game.force.Z > 0f, "the shot goes away from the finger");
        Assert.True(_t.Game.arrow!.gameObject.activeSelf);
        InputInjection.TouchUp(to);
        _t.App.Step(3);
        // A force acting for one fixed step adds force × time / mass to the speed. Only 70 percent
        // is asked for, because the ball may already have slowed during the steps since the
        // release.
        float expected = strength * BilliardsScene.ShotForce * Time.fixedDeltaTime / _t.Cue.mass;
        Assert.True(_t.Cue.velocity.Z > expected * 0.7f, $"cue ball rolls at {_t.Cue.velocity}, expected about {expected}");
        Assert.Null(_t.Game.selectedBall);
        Assert.False(_t.Game.arrow.gameObject.activeSelf);
    }

    [Fact]
    public void A_press_away_from_the_cue_ball_takes_nothing()
    {
        // Far enough to the side and back to miss the cue ball while still pressing on the table.
        var away = _t.ScreenOf(_t.Cue.position + new Vector3(0.6f, 0f, -0.4f));
        InputInjection.TouchDown(away);
        _t.App.Step(2);
        Assert.Null(_t.Game.selectedBall);
        InputInjection.TouchUp(away);
        _t.App.Step(3);
        Assert.Equal(Vector3.Zero, _t.Cue.velocity);
    }

    [Fact]
    public void A_second_finger_while_aiming_shoots_at_once()
    {
        var from = _t.ScreenOf(_t.Cue.position);
        InputInjection.TouchDown(from);
        _t.App.Step();
        InputInjection.TouchMove(_t.ScreenOf(_t.Cue.position - Vector3.forward * 0.2f));
        _t.App.Step(2);
        // Finger 1 comes down while finger 0 is still held, so the shot can't be put down to a
        // release.
        InputInjection.TouchDown(new Vector2(900, 1500), 1);
        _t.App.Step(3);
        Assert.Null(_t.Game.selectedBall);
        Assert.True(_t.Cue.velocity.Z > 0.5f);
        InputInjection.TouchUp(from);
        InputInjection.TouchUp(new Vector2(900, 1500), 1);
        _t.App.Step(2);
    }

    [Fact]
    public void A_ball_driven_at_a_corner_pocket_drops_in_with_the_pocket_sound()
    {
        // The other balls are lined up at Z = -1.8, from X = -0.7 to 0.6, away from the line of
        // the shot.
        for (int i = 1; i < 15; i++) _t.Put(_t.Game.balls[i], new Vector3(-0.8f + i * 0.1f, 0f, -1.8f));
        var target = _t.Game.balls[0];
        // the cue ball, the ball and the top right corner pocket in one line
        var pocket = new Vector3(T.HalfWidth, 0f, T.FootZ);
        var dir = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        _t.Put(target, pocket - dir * 0.4f);
        // Both balls lie on the diagonal, 0.4 and 0.7 from the pocket, so a straight shot sends
        // the first one on into it.
        _t.Put(_t.Cue, pocket - dir * 0.7f);
        _t.App.Step(2);
        _t.Put(_t.Game.balls[1], new Vector3(-0.5f, 0f, -1.5f));
        Assert.True(_t.WaitForRest(3f));
        // Cleared once the balls rest, so the sounds checked below can't come from the opening or
        // from setting the balls out.
        AudioLog.Clear();
        _t.ShootTowards(dir, 0.3f);
        Assert.True(_t.App.StepUntil(() => !target.gameObject.activeSelf, 300), $"ball stopped at {target.transform.localPosition}");
        Assert.True(AudioLog.Played(BilliardsSounds.HoleName));
        Assert.True(AudioLog.Played(BilliardsSounds.ClackName));
        Assert.True(AudioLog.Played(BilliardsSounds.HitName));
    }

    [Fact]
    public void While_the_continue_screen_waits_the_cue_ball_cannot_be_taken()
    {
        // The flag is set before the press, as it is the taking of the ball that must be refused,
        // not the shot.
        _t.Ads.trigger.waitingForInput = true;
        var from = _t.ScreenOf(_t.Cue.position);
        InputInjection.TouchDown(from);
        _t.App.Step(2);
        Assert.Null(_t.Game.selectedBall);
        InputInjection.TouchUp(from);
        _t.App.Step();
    }
}
