using Engine.UI;
using IAP;
using Platform.Store;

namespace App.Tests.Purchase;

public class SubscriptionTests
{
    [Fact]
    public void First_run_stores_the_default_record()
    {
        using var f = new StoreFixture();
        Assert.Equal("{\"isNoAds\":false,\"noAdsSubsExpiredDateF\":0,\"adCountToOfferNoAds\":5}", PlayerPrefs.GetString(GameSubscriptionManager.PlayerDataKey));
    }

    [Fact]
    public void A_saved_subscription_that_has_expired_is_cleared_at_load()
    {
        using var f = new StoreFixture();
        var past = DateTime.Now.AddDays(-1).Ticks;
        PlayerPrefs.SetString(GameSubscriptionManager.PlayerDataKey, $"{{\"isNoAds\":true,\"noAdsSubsExpiredDateF\":{past},\"adCountToOfferNoAds\":5}}");
        PlayerPrefs.Save();
        var logs = new List<string>();
        Debug.logMessageReceived += (m, _, _) => logs.Add(m);
        f.Restart(waitForStore: false);
        Assert.False(GameSubscriptionManager.Instance!.IsNoAds);
        Assert.Contains(logs, l => l.StartsWith("No Ads timout, Exp=="));
    }

    [Theory]
    [InlineData(2, 3, 4, "2d:3h:4m")]
    [InlineData(0, 0, 0, "0d:0h:0m")]
    [InlineData(6, 23, 59, "6d:23h:59m")]
    public void Remaining_time_reads_days_hours_minutes(int d, int h, int m, string text)
        => Assert.Equal(text, Vantor.SubscriptionUIManager.FormatRemaining(new TimeSpan(d, h, m, 30)));

    [Fact]
    public void Buying_no_ads_shows_the_countdown_and_locks_the_buy_button()
    {
        using var f = new StoreFixture();
        var ui = Vantor.SubscriptionPanels.Build();
        f.App.Step(2);
        Assert.Equal("$2.99 / week", ui.priceText!.text);
        ui.ShowBuyNoAdsPopup();
        Assert.True(Vantor.SubscriptionUIManager.isActive);
        ui.buyNoAdsButton!.GetComponent<StorePurchaseButton>()!.Buy();
        Assert.True(f.App.StepUntil(() => GameSubscriptionManager.Instance!.IsNoAds));
        f.App.Step(12);
        Assert.False(Vantor.SubscriptionUIManager.isActive);
        Assert.True(ui.purchaseSuccessCanvas!.activeSelf);
        Assert.False(ui.buyNoAdsButton.interactable);
        Assert.Equal("6d:23h:59m", ui.noAdsExpiredTxt!.text);
        ui.ShowBuyNoAdsPopup();
        Assert.False(Vantor.SubscriptionUIManager.isActive);
    }

    [Fact]
    public void A_cached_product_shows_its_texts_before_the_store_answers()
    {
        using var f = new StoreFixture();
        f.Restart(waitForStore: false);
        var go = new GameObject("Buy", typeof(RectTransform), typeof(StorePurchaseButton));
        var store = go.GetComponent<StorePurchaseButton>()!;
        store.productId = StoreFixture.Coins;
        store.priceText = new GameObject("P", typeof(RectTransform), typeof(Text)).GetComponent<Text>();
        store.titleText = new GameObject("T", typeof(RectTransform), typeof(Text)).GetComponent<Text>();
        var cache = go.AddComponent<IAPCacheButton>();
        cache.quantityTxt = new GameObject("Q", typeof(RectTransform), typeof(Text)).GetComponent<Text>();
        cache.basePriceTxt = new GameObject("B", typeof(RectTransform), typeof(Text)).GetComponent<Text>();
        cache.UpdateTexts();
        Assert.False(IAPManager.IsInitialized);
        Assert.Equal("$0.99", store.priceText!.text);
        Assert.Equal("100 Coins", store.titleText!.text);
        Assert.Equal("x100", cache.quantityTxt!.text);
        Assert.Equal("1.98", cache.basePriceTxt!.text);
    }
}
