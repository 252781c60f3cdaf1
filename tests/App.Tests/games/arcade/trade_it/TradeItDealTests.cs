/*
 * Plays deals by picking toys and pressing the buttons, where 0 cancels and 2 accepts, then
 * follows the trader's answer or the closing sweep. Settle runs between moves because a press
 * during a gesture is ignored. TraderHolds fixes the value on the trader's half, so the verdict
 * does not hang on a random draw. Outcomes are read from the canvases, the level and its save, and
 * each side's IsDone and CurrentDeal.
 */
using Game21;

namespace App.Tests.Games.TradeIt;

/// <summary>The deal flow on the table: the trader's answers, closing, cancelling and the moves that must be ignored.</summary>
public sealed class TradeItDealTests
{
    /// <summary>
    /// Returns 0 when nothing has been saved, which keeps a missing save apart from a saved level
    /// 1.
    /// </summary>
    static int SavedLevel() => PlayerPrefs.HasKey(TradeItLevelStore.SaveKey)
        ? System.Text.Json.JsonSerializer.Deserialize<TradeItSavedData>(PlayerPrefs.GetString(TradeItLevelStore.SaveKey)).Level : 0;

    [Fact]
    public void A_good_deal_closes_with_the_sweep_shows_fireworks_and_the_level_survives_a_restart()
    {
        using var rig = new TradeItRig();
        rig.Pick("alarm_clock");
        Assert.True(rig.Settle());
        TradeItRig.TraderHolds(29); // (29 - 20) / 20 = 0.45: good, and within what the trader accepts
        rig.Press(2);
        Assert.True(rig.Until(() => TradeItRig.Showing(TradeItRig.Game._goodDealCanvas), 900));
        Assert.True(TradeItRig.Showing(TradeItRig.Game._firework));
        Assert.False(TradeItRig.Game.ending);
        Assert.Equal(2, TradeItRig.Game.Level);
        Assert.Equal(2, SavedLevel());
        Assert.All(TradeItRig.Game._dealButtons, b => Assert.False(b._dealEnable));

        rig.Toy.Restart();
        Assert.Equal(2, TradeItRig.Game.Level);
        Assert.Equal("Level 2", TradeItRig.Game._levelText!.text);
    }

    [Fact]
    public void A_cancel_sweeps_both_halves_back_shows_the_bad_deal_and_keeps_the_level()
    {
        using var rig = new TradeItRig();
        rig.Pick("duck");
        Assert.True(rig.Settle());
        rig.Press(0);
        Assert.True(rig.Until(() => TradeItRig.Game.ending, 120));
        // A cancel with toys on the table takes both walls away for the sweep; the empty cancel
        // below leaves them up.
        Assert.False(TradeItRig.Game._playerWall!.activeSelf);
        Assert.False(TradeItRig.Game._opponentWall!.activeSelf);
        Assert.True(rig.Until(() => TradeItRig.Showing(TradeItRig.Game._badDealCanvas), 900));
        Assert.Equal(1, TradeItRig.Game.Level);
        // The level is still 1, but a bad deal must not even write a save.
        Assert.False(PlayerPrefs.HasKey(TradeItLevelStore.SaveKey));

        TradeItRig.Game.NewGame();
        rig.App.Step();
        Assert.False(TradeItRig.Showing(TradeItRig.Game._badDealCanvas));
        Assert.Equal(0, TradeItRig.You.TotalValue);
        Assert.Equal(0, TradeItRig.Trader.TotalValue);
        Assert.All(TradeItRig.Game._dealButtons, b => Assert.True(b._dealEnable));
        // A fresh table rests the bar at its low end, although DealRules.Normalised gives the
        // middle, 0.5, for a difference of 0.
        Assert.Equal(TradeItRig.Game._valueBar!._minValuePosition, TradeItRig.Game._valueBar.Target);
    }

    [Fact]
    public void Cancel_with_both_halves_empty_only_plays_the_gesture()
    {
        using var rig = new TradeItRig();
        rig.Press(0);
        // Not done means that the gesture is running, so the press was taken even though there is
        // nothing to sweep.
        Assert.False(TradeItRig.You.IsDone);
        Assert.True(rig.Settle());
        Assert.False(TradeItRig.Game.ending);
        Assert.False(TradeItRig.Showing(TradeItRig.Game._badDealCanvas));
        Assert.True(TradeItRig.Game._playerWall!.activeSelf);
    }

    [Theory]
    [InlineData(12, 0.1f, DealType.RequestMore)] // 0.2 is more than the trader gives away
    [InlineData(12, 0.25f, DealType.Accept)]
    [InlineData(8, 0.1f, DealType.Accept)]       // the player gives more: the trader takes it
    public void The_trader_answers_an_added_toy(int traderValue, float acceptUpTo, DealType answer)
    {
        using var rig = new TradeItRig();
        rig.Pick("duck");
        Assert.True(rig.Settle());
        // Set only after the first duck has been answered, so the limit and the trader's value
        // apply to the second answer alone.
        TradeItRig.Game._maxAcceptDifferencePercentage = acceptUpTo;
        TradeItRig.TraderHolds(traderValue);
        // a second duck: the player's half reads 10 when the trader answers
        rig.Pick("duck");
        // With 10 on the player's half, 12 gives (12 - 10) / 10 = 0.2, over a limit of 0.1 but
        // within 0.25; 8 gives (8 - 10) / 8 = -0.25, under any limit used here.
        Assert.True(rig.Until(() => !TradeItRig.Trader.IsDone, 200));
        Assert.Equal(answer, TradeItRig.Trader.CurrentDeal);
    }

    [Fact]
    public void Moves_are_ignored_while_a_side_gestures_or_the_offer_panel_is_up()
    {
        using var rig = new TradeItRig();
        rig.Pick("duck");
        Assert.True(rig.Until(() => TradeItRig.You.IsSpawning, 30));
        rig.Press(2);
        // Still Add: an accept that got through in mid-gesture would have replaced it.
        Assert.Equal(DealType.Add, TradeItRig.You.CurrentDeal);
        Assert.True(rig.Settle());

        // Shows the panel directly, with both sides settled, so that it alone can be what blocks
        // the three presses.
        TradeItRig.Game.uITryAds!.content!.gameObject.SetActive(true);
        rig.Press(1);
        rig.Press(2);
        rig.Press(0);
        Assert.True(TradeItRig.You.IsDone);
        Assert.Equal(DealType.Add, TradeItRig.You.CurrentDeal);
    }

    [Fact]
    public void Accept_with_nothing_on_the_players_half_is_ignored()
    {
        using var rig = new TradeItRig();
        rig.Press(2);
        // Staying done shows that not even a gesture began, unlike a cancel on an empty table.
        Assert.True(TradeItRig.You.IsDone);
    }
}
