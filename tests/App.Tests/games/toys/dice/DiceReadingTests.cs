using Vantor.Games.Dice;

namespace App.Tests.Games.Dice;

/// <summary>A die is read only once it rests, and read again when it is knocked before the sum is shown.</summary>
public class DiceReadingTests : IDisposable
{
    readonly DiceTable _t = new();

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(3, 6)]
    [InlineData(1, 4)]
    public void A_die_knocked_over_after_it_was_read_is_read_again_before_the_sum_is_shown(int first, int second)
    {
        var dice = _t.Controller.Dices;
        DiceTable.Lay(dice[0], first, new Vector3(-1f, 0f, 0f));
        // the other die is still in the air, so the roll waits for it
        DiceTable.Lay(dice[1], second, new Vector3(1.2f, 0f, 0f));
        dice[1]._rigidbody!.position = new Vector3(1.2f, 4f, 0f);
        foreach (var d in dice) { d._maxTorqueForce = 0f; d.Roll(0f); }
        _t.Controller._currentState = GameDice_Controller.STATE.WAIT_FOR_RESULT;
        Assert.True(_t.App.StepUntil(() => dice[0].CurrentSide is not null, 120), "the resting die was never read");
        Assert.Equal(first, dice[0].CurrentSide!.OppositeValue);

        // knocked: it hops and turns a quarter over
        dice[0]._rigidbody!.velocity = new Vector3(0f, 3.2f, 0f);
        dice[0]._rigidbody!.angularVelocity = new Vector3(0f, 0f, 9f);
        Assert.True(_t.App.StepUntil(() => _t.Controller.CurrentState == GameDice_Controller.STATE.WAIT_TO_ROLL, 600), "the sum was never shown");

        int sum = dice.Sum(d => DiceTable.TopFace(d).value);
        Assert.NotEqual(first, DiceTable.TopFace(dice[0]).value);
        Assert.All(dice, d => Assert.Equal(DiceTable.TopFace(d).value, d.CurrentSide!.OppositeValue));
        Assert.Equal(sum, _t.Controller.TotalPoint);
        Assert.Equal(sum.ToString(), _t.Controller.UIManager!._txtPointOnUI!.text);
    }

    [Fact]
    public void A_die_that_stops_for_an_instant_is_not_read_until_it_has_lain_still()
    {
        var die = _t.Controller.Dices[0];
        DiceTable.Lay(die, 2, new Vector3(0f, 0f, 0f));
        _t.App.Step(30);
        die._maxTorqueForce = 0f;
        die.Roll(0f);
        // thrown straight up: at the top of its flight it stands still for a moment, tilted
        die._rigidbody!.velocity = new Vector3(0f, 4f, 0f);
        die._rigidbody.angularVelocity = new Vector3(3f, 0f, 0f);
        for (int i = 0; i < 60 && die.IsRolling; i++) _t.App.Step();
        Assert.True(die.IsRolling || DiceTable.TopFace(die).flatness > 0.97f, "read while in the air");
        Assert.True(_t.App.StepUntil(() => !die.IsRolling, 300));
        Assert.True(DiceTable.TopFace(die).flatness > 0.97f);
        Assert.Equal(DiceTable.TopFace(die).value, die.CurrentSide!.OppositeValue);
    }
}
