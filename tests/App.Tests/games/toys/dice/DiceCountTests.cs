/*
 * Checks the number of dice on the table and the walls that keep them there. Dice are added and
 * removed through the controller, whose list must agree with the dice found in the scene. A few
 * steps follow each change before the scene is read, so that removals and physics can take effect.
 * The table opens with two dice, which is also where the minus button stops, though a dead zone
 * can take the count lower.
 */
using Vantor.Games.Dice;

namespace App.Tests.Games.Dice;

public class DiceCountTests : IDisposable
{
    readonly DiceTable _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Plus_stops_at_six_dice_and_minus_at_two()
    {
        // Eight calls are twice what is needed to go from two dice to six, so the extra ones run
        // into the limit; the same holds for minus on the way down.
        for (int i = 0; i < 8; i++) _t.Controller.InstantiateMoreDice();
        _t.App.Step(2);
        Assert.Equal(6, _t.Controller.Dices.Count);
        Assert.Equal(6, EngineObject.FindObjectsOfType<GameDice_Dice>().Length);
        for (int i = 0; i < 8; i++) _t.Controller.OnBtnMinusClick();
        _t.App.Step(2);
        Assert.Equal(2, _t.Controller.Dices.Count);
        Assert.Equal(2, EngineObject.FindObjectsOfType<GameDice_Dice>().Length);
    }

    [Fact]
    public void A_new_die_lands_reports_and_its_value_is_dropped_by_the_next_roll()
    {
        _t.Controller.InstantiateMoreDice();
        // A new die is appended, so the last entry is the one just added.
        var added = _t.Controller.Dices[^1];
        // CurrentSide stays null until the die has come to rest and reported its face.
        Assert.True(_t.App.StepUntil(() => added.CurrentSide is not null, 400), "the new die never reported");
        // Only the added die has reported, so the count is 1. The next roll sets it back to 0,
        // which keeps an old value out of the new sum.
        Assert.Equal(1, _t.Controller._dicesStopCount);
        _t.TapTable();
        _t.App.Step(3);
        Assert.Equal(0, _t.Controller._dicesStopCount);
    }

    [Fact]
    public void A_die_that_falls_into_a_dead_zone_is_removed_even_at_the_minimum()
    {
        var die = _t.Controller.Dices[0];
        // Moves the body itself, so that physics meets the dead zone in the following steps.
        die._rigidbody!.position = GameObject.Find("Dead Zone")!.transform.position;
        _t.App.Step(4);
        Assert.Single(_t.Controller.Dices);
        Assert.False(die);
    }

    [Fact]
    public void The_table_fits_the_screen_between_its_walls()
    {
        var cam = Camera.main!;
        var left = GameObject.Find("Wall Left")!.transform.position;
        var right = GameObject.Find("Wall Right")!.transform.position;
        Assert.True(left.X < -1.5f && right.X > 1.5f, $"walls at {left} and {right}");
        // the inner faces of the side walls lie inside the screen's edges
        var leftFace = cam.WorldToScreenPoint(new Vector3(left.X + 0.5f + DiceScene.RimWidth, 0f, 0f));
        var rightFace = cam.WorldToScreenPoint(new Vector3(right.X - 0.5f - DiceScene.RimWidth, 0f, 0f));
        Assert.InRange(leftFace.X, 0f, 200f);
        Assert.InRange(rightFace.X, 880f, 1080f);
    }

    [Fact]
    public void Six_dice_thrown_hard_again_and_again_stay_inside_the_walls()
    {
        // A fixed seed keeps the throws repeatable, so a failure can be run again.
        Random.InitState(11);
        for (int i = 0; i < 4; i++) _t.Controller.InstantiateMoreDice();
        var left = GameObject.Find("Wall Left")!.transform.position.X;
        var right = GameObject.Find("Wall Right")!.transform.position.X;
        var top = GameObject.Find("Wall Top")!.transform.position.Z;
        var bottom = GameObject.Find("Wall Bottom")!.transform.position.Z;
        for (int roll = 0; roll < 5; roll++)
        {
            _t.TapTable();
            Assert.True(_t.WaitForResult(), "the roll never ended");
            // A die lost to a dead zone would lower this count, so the check covers escapes that
            // the positions below could not show.
            Assert.Equal(6, _t.Controller.Dices.Count);
            foreach (var d in _t.Controller.Dices)
            {
                var p = d.transform.position;
                // The bounds are the walls' own positions, which lie outside their inner faces, so
                // a die pressed against the rim still passes.
                Assert.InRange(p.X, left, right);
                Assert.InRange(p.Z, bottom, top);
            }
        }
    }
}
