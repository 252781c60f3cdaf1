/*
 * Checks the timing of a roll and the reading of its result, with the toy stepped at 60 frames a
 * second. A tap or a shake moves the controller from WAIT_TO_ROLL to ROLL, then to
 * WAIT_FOR_RESULT, and back to WAIT_TO_ROLL once the sum is shown. DiceTable records the time of
 * each throw from the vibration log, and the tests compare those times and the shown sum with what
 * the dice really do.
 */
using Vantor.Games.Dice;

namespace App.Tests.Games.Dice;

public class DiceRollTests : IDisposable
{
    readonly DiceTable _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void One_tap_throws_at_once_and_again_after_three_quarters_of_a_second_then_stops_at_one_and_three_quarters()
    {
        float tapAt = Time.time;
        _t.TapTable();
        _t.App.StepUntil(() => _t.Controller.CurrentState == GameDice_Controller.STATE.WAIT_FOR_RESULT, 240);
        float endedAt = Time.time - tapAt;

        Assert.Equal(2, _t.ThrowTimes.Count);
        // Times are taken relative to the tap, because the clock has already run while the table
        // opened.
        Assert.InRange(_t.ThrowTimes[0] - tapAt, 0f, 0.05f);
        Assert.InRange(_t.ThrowTimes[1] - _t.ThrowTimes[0], 0.74f, 0.78f);
        Assert.InRange(endedAt, 1.74f, 1.84f);
        Assert.False(_t.Controller.UIManager!.GOTutorial!.activeSelf);
    }

    [Fact]
    public void Tapping_again_within_each_second_keeps_throwing_and_the_result_waits_for_the_taps_to_stop()
    {
        _t.TapTable();
        for (int i = 0; i < 4; i++)
        {
            _t.Run(0.8f);
            Assert.Equal(GameDice_Controller.STATE.ROLL, _t.Controller.CurrentState);
            _t.TapTable();
        }
        Assert.True(_t.WaitForResult());
        // Five taps span 3.2 s. At the pace of about 0.75 s between throws, five fit in that span
        // (at 0, 0.75, 1.5, 2.25 and 3 s) and one more can follow the last tap.
        Assert.InRange(_t.ThrowTimes.Count, 5, 6);
    }

    [Fact]
    public void A_shake_throws_while_it_lasts_and_nothing_more_after_it_stops()
    {
        InputInjection.Shake();
        _t.App.StepUntil(() => _t.ThrowTimes.Count > 0, 60);
        Assert.Equal(GameDice_Controller.STATE.ROLL, _t.Controller.CurrentState);
        _t.Run(0.6f);
        // The count is taken after the shake has died down, so any later throw in the next two
        // seconds shows up as a difference.
        int thrown = _t.ThrowTimes.Count;
        _t.Run(2f);
        Assert.Equal(thrown, _t.ThrowTimes.Count);
        Assert.True(_t.App.StepUntil(() => _t.Controller.CurrentState == GameDice_Controller.STATE.WAIT_TO_ROLL, 600));
        Assert.Equal(_t.Controller.TotalPoint.ToString(), _t.Controller.UIManager!._txtPointOnUI!.text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Every_die_settles_flat_and_is_read_as_the_face_it_shows(int seed)
    {
        Random.InitState(seed);
        _t.Controller.InstantiateMoreDice();
        _t.Run(2f);
        _t.TapTable();
        Assert.True(_t.WaitForResult(), "the roll never ended");

        int sum = 0;
        foreach (var die in _t.Controller.Dices)
        {
            var (value, flat) = DiceTable.TopFace(die);
            // Flatness is the upward part of the top face's normal, 1 when level. A limit of 0.97
            // allows a tilt of about 14 degrees, as cos 14° is 0.970.
            Assert.True(flat > 0.97f, $"{die.name} rests on an edge ({flat})");
            Assert.True(die.HasStopMovement(), $"{die.name} still moves");
            Assert.Equal(value, die.CurrentSide!.OppositeValue);
            sum += value;
        }
        Assert.Equal(sum, _t.Controller.TotalPoint);
        Assert.Equal(sum.ToString(), _t.Controller.UIManager!._txtPointOnUI!.text);
    }

    [Theory]
    [InlineData(3, 4, 1)]
    [InlineData(6, 1, 1)]
    [InlineData(6, 6, 0)]
    [InlineData(2, 4, 0)]
    public void Only_a_sum_of_seven_counts_a_win(int a, int b, int wins)
    {
        var dice = _t.Controller.Dices;
        DiceTable.Lay(dice[0], a, new Vector3(-1f, 0f, 0f));
        DiceTable.Lay(dice[1], b, new Vector3(1f, 0f, 0f));
        // A roll without force or torque sends each die through its reading while the face it was
        // laid on stays as it is.
        foreach (var d in dice) { d._maxTorqueForce = 0f; d.Roll(0f); }
        _t.Controller._totalPoint = 0;
        _t.Controller._dicesStopCount = 0;
        // The throwing stage is skipped by writing the state directly. No frame runs between these
        // assignments, so the controller meets the cleared sum and count together with the new
        // state.
        _t.Controller._currentState = GameDice_Controller.STATE.WAIT_FOR_RESULT;
        _t.App.StepUntil(() => _t.Controller.CurrentState == GameDice_Controller.STATE.WAIT_TO_ROLL, 240);

        Assert.Equal(a + b, _t.Controller.TotalPoint);
        Assert.Equal(wins, _t.Controller.WinCount);
        Assert.Equal(wins.ToString(), _t.Controller.UIManager!._txtWinCount!.text);
    }

    [Fact]
    public void Requests_while_rolling_are_ignored()
    {
        _t.TapTable();
        _t.Run(2f);
        // Two seconds is past the end of the throwing, at most 1.84 s after a tap, yet too soon
        // for the sum to be out.
        Assert.Equal(GameDice_Controller.STATE.WAIT_FOR_RESULT, _t.Controller.CurrentState);
        _t.Controller.HandleStartScroll();
        Assert.False(_t.Controller._isStartRoll);
    }
}
