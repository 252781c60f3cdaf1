/*
 * Follows one advert offer from the panel opening to the toy lying on the table: deals are
 * started, the claim button is tapped and the hands are left to settle, with the offered entry
 * read beforehand because later checks compare against it.
 */
using Game21;

namespace App.Tests.Games.TradeIt;

/// <summary>Toys offered through the try-with-ads panel: shown for the first locked toy, claimed onto the player's half.</summary>
public sealed class TradeItOfferTests
{
    [Fact]
    public void After_two_deals_the_panel_offers_the_first_locked_toy_and_a_free_claim_puts_it_on_the_table()
    {
        using var rig = new TradeItRig();
        var panel = TradeItRig.Game.uITryAds!;
        TradeItRig.Game.NewGame();
        Assert.False(UITryAds.IsActive);
        TradeItRig.Game.NewGame();
        Assert.True(UITryAds.IsActive);
        var offered = TradeItRig.Game._contents[panel.currentIndex];
        Assert.True(offered.adsRequired > 0);
        Assert.Same(offered.icon, panel.avata!.sprite);

        rig.Toy.Tap(Support.GameRig.ScreenCentre(panel.buttonClaim!));
        Assert.False(UITryAds.IsActive);
        Assert.Contains(offered.AddressableId, ContentManager.Instance!.contentsOwned);
        Assert.True(rig.Settle());
        // Single fails unless the offered entry has exactly one DealItem, so the weight compared
        // is unambiguous.
        Assert.Equal(offered.optionalAssets.OfType<DealItem>().Single().Weight, TradeItRig.You._items.First().Weight);
        Assert.False(TradeItRig.Game.adsSprites[TradeItRig.Game._contents.ToList().IndexOf(offered)]._imageAds!.activeSelf);
    }
}
