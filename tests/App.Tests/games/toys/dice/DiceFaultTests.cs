/*
 * Drives the dice toy through a DiceTable and checks that a roll still ends when a die reports
 * nothing, has been put to sleep or is removed. xUnit builds a new instance for each test case, so
 * the table opened in the field serves one case and Dispose closes it. Two tests play a roll from
 * a tap, while the others set the physics or the controller's state by hand and step from there.
 */
using Vantor.Games.Dice;

namespace App.Tests.Games.Dice;

/// <summary>Rolls that used to leave the toy waiting for good.</summary>
public class DiceFaultTests : IDisposable
{
    readonly DiceTable _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_tap_on_a_die_alone_throws_the_dice_and_shows_a_result()
    {
        var die = _t.Controller.Dices[0];
        _t.Controller.HandleDiceClick(die);
        Assert.True(_t.WaitForResult(), "the roll never ended");
        Assert.NotEmpty(_t.ThrowTimes);
        Assert.All(_t.Controller.Dices, d => Assert.NotNull(d.CurrentSide));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Dice_resting_outside_the_resting_zone_still_end_the_roll(int seed)
    {
        Random.InitState(seed);
        // with the resting zone gone no die can report by itself
        GameObject.Find("Finish Zone")!.transform.position = new Vector3(0f, 40f, 0f);
        _t.TapTable();
        // The limit outlasts the controller's own timeout by six seconds, which leaves room for
        // the throwing that comes before the wait.
        Assert.True(_t.WaitForResult(_t.Controller._resultTimeout + 6f), "the roll never ended");
        Assert.All(_t.Controller.Dices, d => Assert.Equal(DiceTable.TopFace(d).value, d.CurrentSide!.OppositeValue));
    }

    [Fact]
    public void A_die_at_rest_counts_as_still_even_when_the_physics_put_it_to_sleep()
    {
        _t.Run(2f);
        var die = _t.Controller.Dices[0];
        die._rigidbody!.Sleep();
        Assert.True(die.HasStopMovement());
        Assert.Equal(Vector3.Zero, die._rigidbody.velocity);
    }

    [Fact]
    public void A_die_taken_away_after_it_reported_does_not_leave_the_roll_waiting()
    {
        _t.Controller.InstantiateMoreDice();
        _t.Run(2f);
        // The count is set by hand, as if these dice had reported. Once one is removed, the count
        // no longer matches the dice left, and the roll must still end.
        _t.Controller._dicesStopCount = 3;
        _t.Controller._currentState = GameDice_Controller.STATE.WAIT_FOR_RESULT;
        _t.Controller.HandleRemoveDice(_t.Controller.Dices[^1]);
        _t.App.Step(3);
        Assert.Equal(GameDice_Controller.STATE.WAIT_TO_ROLL, _t.Controller.CurrentState);
    }
}
