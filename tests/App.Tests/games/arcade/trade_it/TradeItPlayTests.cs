/*
 * Plays a pick through the rig and checks the whole chain behind it: the value and volume counted,
 * the trader's reply, and where the physics leaves the toy.
 */
using Game21;

namespace App.Tests.Games.TradeIt;

/// <summary>Whole deals played headless: picks placed by hand, the trader's answers, a verdict and the saved level.</summary>
public sealed class TradeItPlayTests
{
    [Fact]
    public void A_picked_toy_is_carried_in_and_dropped_on_the_players_half_and_the_trader_answers()
    {
        using var rig = new TradeItRig();
        rig.Pick("duck");
        Assert.True(rig.Settle());
        Assert.Equal(5, TradeItRig.You.TotalValue);
        Assert.True(TradeItRig.You.TotalVolume > 0f);
        Assert.True(TradeItRig.Trader.TotalValue > 0, "the trader puts something of its own down");
        var duck = TradeItRig.You._spawner!._itemObjects.Single();
        // Settle waits for gestures, not physics, so the toy gets up to 300 more frames to slow
        // down before its position is read.
        Assert.True(rig.Until(() => duck.GetComponentInChildren<Rigidbody>()!.velocity.Length() < 0.05f, 300));
        var at = duck.GetComponentInChildren<Rigidbody>()!.transform.position;
        Assert.InRange(at.Z, -TradeItTable.HalfLength, 0f);
        Assert.InRange(at.Y, 0f, 1.5f);
    }
}
