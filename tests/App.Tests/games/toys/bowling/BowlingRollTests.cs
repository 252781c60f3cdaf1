/*
 * Plays the lane with injected touches and follows the ball through isMoving, isInRay and
 * targetPoint, the point that steering shifts. Throw makes a whole gesture of press, slide and
 * lift; tests that need the finger held down, or a second drag during the roll, inject the touches
 * themselves. A roll ends when isMoving clears, and the ball is then back at its start.
 */
using GameBowling;

namespace App.Tests.Games.Bowling;

/// <summary>Rolling the ball: aiming at the foul line, the roll, the gutters and knocking pins.</summary>
public sealed class BowlingRollTests : IDisposable
{
    readonly BowlingRig _t = new();
    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_roll_at_the_head_pin_knocks_pins_down_and_they_clatter()
    {
        _t.Throw(new Vector3(0f, 0f, 3f));
        Assert.True(_t.Ball.isMoving);
        Assert.True(AudioLog.Played(BowlingSounds.RollName));
        // Five is a lower bound, since the exact number that falls is left to the physics.
        Assert.True(_t.App.StepUntil(() => _t.Down >= 5, 300), $"only {_t.Down} pins fell");
        Assert.True(AudioLog.Played(BowlingSounds.PinName));
        Assert.True(_t.App.StepUntil(() => !_t.Ball.isMoving, 400));
        Assert.Equal(_t.Ball.posBowlingStart, _t.Ball.transform.position);
    }

    [Fact]
    public void Releasing_behind_the_ball_does_not_roll_it()
    {
        // The lift is at z -0.6, behind the foul line at z 0, so the gesture aims the ball but
        // does not release it.
        _t.Throw(new Vector3(0.1f, 0f, -0.6f));
        Assert.False(_t.Ball.isMoving);
        _t.Seconds(1f);
        Assert.Equal(0, _t.Down);
    }

    [Fact]
    public void Dragging_at_the_foul_line_slides_the_ball_towards_the_finger()
    {
        var from = _t.ScreenOf(_t.Ball.transform.position + new Vector3(0f, -0.1f, 0f));
        // a hair behind the foul line: a lift exactly on it would roll or not by rounding alone
        var side = _t.ScreenOf(new Vector3(-0.3f, 0f, -0.01f));
        InputInjection.TouchDown(from);
        _t.App.Step();
        InputInjection.TouchMove(side);
        _t.Seconds(1.5f);
        // The finger waits at x -0.3: within 1.5 seconds the ball must come at least as far as
        // -0.2 and may overshoot to -0.32 at most.
        Assert.InRange(_t.Ball.transform.position.X, -0.32f, -0.2f);
        Assert.False(_t.Ball.isMoving);
        InputInjection.TouchUp(side);
        _t.App.Step(2);
        Assert.False(_t.Ball.isMoving);
    }

    [Fact]
    public void A_roll_into_the_gutter_runs_along_it_and_steering_does_nothing_there()
    {
        // Aims steeply to the left, so the ball leaves the lane for the left gutter; isInRay then
        // turns true and the target is pinned to targetPointL.
        _t.Throw(new Vector3(-0.5f, 0f, 1.0f));
        Assert.True(_t.App.StepUntil(() => _t.Ball.isInRay, 200), $"ball at {_t.Ball.transform.position}");
        Assert.True(AudioLog.Played(BowlingSounds.GutterName));
        Assert.Equal(_t.Ball.targetPointL!.transform.position, _t.Ball.targetPoint!.transform.position);
        var at = _t.ScreenOf(_t.Ball.transform.position);
        InputInjection.TouchDown(at);
        _t.App.Step();
        // A drag of 400 pixels is far more than the 150 that shift the target on the open lane, so
        // an unchanged target shows that steering is off.
        InputInjection.TouchMove(at + new Vector2(400f, 0f));
        _t.App.Step(10);
        Assert.Equal(_t.Ball.targetPointL.transform.position, _t.Ball.targetPoint.transform.position);
        InputInjection.TouchUp(at + new Vector2(400f, 0f));
        Assert.True(_t.App.StepUntil(() => !_t.Ball.isMoving, 400));
        Assert.Equal(0, _t.Down);
    }

    [Fact]
    public void Steering_while_rolling_moves_the_target_the_way_of_the_drag()
    {
        _t.Throw(new Vector3(0f, 0f, 3f));
        // Read after the throw has lifted its finger, so only the second drag can account for the
        // shift.
        float before = _t.Ball.targetPoint!.transform.position.X;
        var at = _t.ScreenOf(new Vector3(0f, 0f, 2f));
        InputInjection.TouchDown(at);
        _t.App.Step();
        InputInjection.TouchMove(at + new Vector2(150f, 0f));
        _t.App.Step(5);
        Assert.True(_t.Ball.targetPoint.transform.position.X > before + 0.1f);
        InputInjection.TouchUp(at + new Vector2(150f, 0f));
        _t.App.Step();
    }
}
