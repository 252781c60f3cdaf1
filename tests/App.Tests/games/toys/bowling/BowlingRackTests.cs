/*
 * Lays pins over by hand with Topple instead of aiming at them, so the number that falls is exact.
 * The game then runs on its own: a fallen pin is marked isHit, shrinks and is added to the ball's
 * pinCount, and when all ten are gone the rack is rebuilt. During the rebuild isStartGame is
 * false, and it turns true when play may go on.
 */
using GameBowling;

namespace App.Tests.Games.Bowling;

/// <summary>The rack: fallen pins shrink and are counted, and the rack is set up again once all are down.</summary>
public sealed class BowlingRackTests : IDisposable
{
    readonly BowlingRig _t = new();
    public void Dispose() => _t.Dispose();

    int Strikes => AudioLog.CountOf(BowlingSounds.StrikeName);

    [Fact]
    public void Seven_fallen_pins_leave_three_standing_and_the_rest_reset_the_rack_without_a_strike()
    {
        _t.Ball.Move(new Vector3(0f, _t.Ball.transform.position.Y, 1f));
        for (int i = 0; i < 7; i++) _t.Topple(_t.Pins[i]);
        Assert.True(_t.App.StepUntil(() => _t.Down == 7, 60));
        Assert.True(AudioLog.Played(BowlingSounds.PinName));
        // The count trails the falls: isHit comes first, and by the time seven are collected their
        // scale has reached zero.
        Assert.True(_t.App.StepUntil(() => _t.Ball.pinCount == 7, 240), $"collected {_t.Ball.pinCount}");
        Assert.All(_t.Pins.Take(7), p => Assert.Equal(Vector3.Zero, p.transform.localScale));
        Assert.All(_t.Pins.Skip(7), p => Assert.False(p.isHit));
        Assert.True(_t.App.StepUntil(() => !_t.Ball.isMoving, 400));

        _t.Ball.Move(new Vector3(0f, _t.Ball.transform.position.Y, 1f));
        foreach (var p in _t.Pins.Skip(7)) _t.Topple(p);
        // The count stood at 7 after the first roll, so zero together with a cleared isStartGame
        // shows that the rebuild has begun.
        Assert.True(_t.App.StepUntil(() => _t.Ball.pinCount == 0 && !_t.Ball.isStartGame, 300));
        // All ten are down by now, but over two rolls, so the strike sound must stay out.
        Assert.Equal(0, Strikes);
        Assert.True(_t.App.StepUntil(() => _t.Ball.isStartGame, 120));
        Assert.All(_t.Pins, p =>
        {
            Assert.False(p.isHit);
            Assert.True(Vector3.Distance(p.rootPosition, p.transform.position) < 0.02f);
            Assert.Equal(p.rootScale, p.transform.localScale);
        });
    }

    [Fact]
    public void All_ten_in_one_roll_is_a_strike()
    {
        _t.Ball.Move(new Vector3(0f, _t.Ball.transform.position.Y, 1f));
        foreach (var p in _t.Pins) _t.Topple(p);
        Assert.True(_t.App.StepUntil(() => Strikes == 1, 300), $"count {_t.Ball.pinCount} down {_t.Down} scales {string.Join(",", _t.Pins.Select(p => p.transform.localScale.X))} errors {string.Join("|", _t.Ads.errors.Take(3))}");
        // At the step that sounds the strike, play is already locked and the count cleared.
        Assert.False(_t.Ball.isStartGame);
        Assert.Equal(0, _t.Ball.pinCount);
    }

    [Fact]
    public void While_the_rack_is_set_up_again_aiming_is_ignored()
    {
        foreach (var p in _t.Pins) _t.Topple(p);
        Assert.True(_t.App.StepUntil(() => !_t.Ball.isStartGame, 300));
        // The same throw is made twice: ignored now, it must roll the ball once isStartGame is
        // back, which proves that the gesture itself is valid.
        _t.Throw(new Vector3(0f, 0f, 3f));
        Assert.False(_t.Ball.isMoving);
        Assert.True(_t.App.StepUntil(() => _t.Ball.isStartGame, 120));
        _t.Throw(new Vector3(0f, 0f, 3f));
        Assert.True(_t.Ball.isMoving);
    }

    [Fact]
    public void A_standing_rack_makes_no_sound()
    {
        _t.Seconds(3f);
        Assert.Equal(0, _t.Down);
        Assert.Equal(0, AudioLog.count);
    }
}
