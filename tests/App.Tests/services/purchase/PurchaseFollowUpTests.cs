using IAP;

namespace App.Tests.Purchase;

public class PurchaseFollowUpTests
{
    [Fact]
    public void A_pending_purchase_is_kept_across_a_restart_and_followed_until_it_goes_through()
    {
        using var f = new StoreFixture("pending");
        IAPManager.BuyProduct(StoreFixture.NoAds, null, null);
        Assert.True(f.App.StepUntil(() => PlayerPrefs.GetString(IAPManager.IAPCacheKey).Contains($"\"PendingStoreProducts\":[\"{StoreFixture.NoAds}\"]")));
        f.App.Step(60);
        Assert.Empty(f.Purchased);
        Assert.False(GameSubscriptionManager.Instance!.IsNoAds);

        f.SetOutcome("buy");
        f.Restart();
        f.App.Step(40);
        Assert.Empty(f.Purchased);            // still pending at the store
        IAPManager.StoreController!.SettlePending(StoreFixture.NoAds, true);
        Assert.True(f.App.StepUntil(() => f.Purchased.Count > 0));
        Assert.Equal(new[] { StoreFixture.NoAds }, f.Purchased);
        Assert.Contains("\"PendingStoreProducts\":[]", PlayerPrefs.GetString(IAPManager.IAPCacheKey));
        Assert.True(GameSubscriptionManager.Instance!.IsNoAds);
        Assert.Contains("\"isNoAds\":true", PlayerPrefs.GetString(GameSubscriptionManager.PlayerDataKey));
    }

    [Theory]
    [InlineData("cancel", "UserCancelled")]
    [InlineData("fail:PaymentDeclined", "PaymentDeclined")]
    public void A_refused_purchase_is_reported_with_its_reason_and_the_next_one_can_start(string outcome, string reason)
    {
        using var f = new StoreFixture(outcome);
        string? told = null;
        IAPManager.BuyProduct(StoreFixture.Coins, null, (_, r) => told = r);
        Assert.True(f.App.StepUntil(() => told is not null));
        Assert.Equal(reason, told);
        Assert.Contains($"{StoreFixture.Coins}:{reason}", f.Failed);
        Assert.False(f.Manager.PurchaseProcessing);
    }

    [Fact]
    public void Buying_the_subscription_really_buys_it_and_does_not_block_later_purchases()
    {
        using var f = new StoreFixture();
        bool subscribed = false;
        IAPManager.BuySubscription(StoreFixture.NoAds, _ => subscribed = true, null);
        Assert.True(f.App.StepUntil(() => subscribed));
        Assert.False(f.Manager.PurchaseProcessing);
        bool coins = false;
        IAPManager.BuyProduct(StoreFixture.Coins, _ => coins = true, null);
        Assert.True(f.App.StepUntil(() => coins), "a purchase after the subscription was ignored");
    }

    [Fact]
    public void A_subscription_outside_every_group_is_refused_with_a_reason()
    {
        using var f = new StoreFixture();
        string? told = null;
        IAPManager.BuySubscription("vantor.unknown", null, (_, r) => told = r);
        Assert.Equal("Product group \"vantor.unknown\" not specified!", told);
        Assert.False(f.Manager.PurchaseProcessing);
    }

    [Fact]
    public void A_coin_purchase_passes_the_subscription_handlers_without_failing()
    {
        using var f = new StoreFixture();
        var errors = new List<string>();
        Debug.logMessageReceived += (m, _, t) => { if (t is LogType.Error or LogType.Exception) errors.Add(m); };
        bool done = false;
        IAPManager.BuyProduct(StoreFixture.Coins, _ => done = true, null);
        Assert.True(f.App.StepUntil(() => done));
        Assert.Empty(errors);
        Assert.False(GameSubscriptionManager.Instance!.IsNoAds);
    }
}
