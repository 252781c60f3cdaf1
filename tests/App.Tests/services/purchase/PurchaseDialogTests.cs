using App.Tests.shell.hub;
using Platform.Ads;
using Platform.Store;

namespace App.Tests.Purchase;

/// <summary>The store's own sheet as a player meets it: over the hub with the advert banner showing.</summary>
public class PurchaseDialogTests
{
    [Theory]
    [InlineData("Buy", "buy")]
    [InlineData("Pay later", "pending")]
    [InlineData("Decline card", "fail:PaymentDeclined")]
    [InlineData("Cancel", "cancel")]
    public void Each_button_of_the_sheet_answers_a_tap_while_the_banner_shows(string button, string outcome)
    {
        using var hub = new HubFixture();
        Assert.True(hub.app.StepUntil(() => AdNetwork.BannerVisible, 300), "no banner");
        string? chosen = null;
        var dialog = PurchaseDialog.Show(StoreCatalogue.Defaults()[0], o => chosen = o);
        hub.app.Step(2);

        hub.Tap(dialog.transform.Find("Sheet/" + button)!);
        hub.app.Step(2);

        Assert.Equal(outcome, chosen);
    }
}
