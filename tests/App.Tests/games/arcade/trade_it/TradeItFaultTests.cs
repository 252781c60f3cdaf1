/*
 * Puts the table into awkward states by swapping the game's _contents or adding an item that
 * cannot load, then checks totals and ownership. The swaps are made before the trader answers, so
 * they shape its draw. Each test also checks that the deal can go on, by settling or by the
 * player's side being done.
 */
using Game21;

namespace App.Tests.Games.TradeIt;

/// <summary>Mended faults: free unlocks through the trader, an empty draw, and items that cannot be loaded.</summary>
public sealed class TradeItFaultTests
{
    [Fact]
    public void The_traders_random_toys_do_not_become_the_players()
    {
        using var rig = new TradeItRig();
        var duckButton = TradeItRig.Game._buttonGenerator!.ButtonOf(TradeItRig.Item("duck"))!;
        var locked = TradeItRig.Game._contents.Where(c => c.adsRequired > 0).ToArray();
        // the trader may only draw locked toys
        TradeItRig.Game._contents = locked;
        duckButton.OnSelectContent();
        Assert.True(rig.Settle());
        // Proves that the trader did draw a locked toy; without it the ownership check could pass
        // on an empty half.
        Assert.True(TradeItRig.Trader.TotalValue > 0);
        Assert.All(locked, c => Assert.DoesNotContain(c.AddressableId, ContentManager.Instance!.contentsOwned));
    }

    [Fact]
    public void With_nothing_loaded_the_trader_puts_nothing_down()
    {
        using var rig = new TradeItRig();
        var duck = TradeItRig.Item("duck");
        rig.Pick("duck");
        // Emptied after the player's pick but before the answer, so the duck keeps its 5 while the
        // trader has nothing to draw.
        TradeItRig.Game._contents = Array.Empty<ContentData>();
        Assert.True(rig.Settle());
        Assert.Equal(5, TradeItRig.You.TotalValue);
        Assert.Equal(0, TradeItRig.Trader.TotalValue);
        Assert.NotNull(duck);
    }

    [Fact]
    public void A_download_that_brings_nothing_is_not_asked_for_again()
    {
        using var rig = new TradeItRig();
        var ghost = new ContentData(TradeItScene.SceneName, "ghost", 0, ContentType.DownloadableAds)
        {
            optionalAssets = new EngineAsset[] { new DealItem(9, "ghost") },
        };
        int asked = 0;
        void OnLog(string text, string _, LogType type) { if (text.Contains("ghost")) asked++; }
        Debug.logMessageReceived += OnLog;
        try
        {
            for (int i = 0; i < 3; i++) { TradeItRig.You.AddToDeal(ghost); rig.App.Step(30); }
        }
        finally { Debug.logMessageReceived -= OnLog; }
        Assert.Equal(0, TradeItRig.You.TotalValue);
        // A failed load must not leave the side busy, since moves are ignored until it is done.
        Assert.True(TradeItRig.You.IsDone);
        // Requests are counted by log lines naming the item; one retried on each of the 90 steps
        // would go far past 4.
        Assert.True(asked <= 4, $"the failed item was requested {asked} times");
    }
}
