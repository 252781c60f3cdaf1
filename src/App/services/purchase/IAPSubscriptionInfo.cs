using System.Text.Json;
using Platform.Store;

namespace IAP;

/// <summary>A subscription's store information as cached between runs (dates and spans as ticks).</summary>
public sealed class IAPSubscriptionInfo
{
    public string ProductId = "";
    public long PurchaseDateTicks;
    public bool IsSubscribed, IsExpired, IsCancelled, IsFreeTrial, IsAutoRenewing;
    public long RemainedTimeTicks;
    public bool IsIntroductoryPricePeriod;
    public long IntroductoryPricePeriodTicks;
    public string IntroductoryPrice = "";
    public long IntroductoryPriceCycles;
    public long SubscriptionExpireDateTicks, SubscriptionCancelDateTicks;
    public long FreeTrialPeriodTicks, SubscriptionPeriodTicks;
    public string FreeTrialPeriodString = "";
    public string SKUDetails = "";

    public DateTime PurchaseDate => new(PurchaseDateTicks);
    public DateTime SubscriptionExpireDate => new(SubscriptionExpireDateTicks);
    public DateTime SubscriptionCancelDate => new(SubscriptionCancelDateTicks);
    public TimeSpan RemainedTime => new(RemainedTimeTicks);
    public TimeSpan IntroductoryPricePeriod => new(IntroductoryPricePeriodTicks);
    public TimeSpan FreeTrialPeriod => new(FreeTrialPeriodTicks);
    public TimeSpan SubscriptionPeriod => new(SubscriptionPeriodTicks);

    public void Update(SubscriptionInfo i)
    {
        ProductId = i.productId; PurchaseDateTicks = i.purchaseDate.Ticks;
        IsSubscribed = i.isSubscribed; IsExpired = i.isExpired; IsCancelled = i.isCancelled; IsFreeTrial = i.isFreeTrial; IsAutoRenewing = i.isAutoRenewing;
        RemainedTimeTicks = i.remainingTime.Ticks; IsIntroductoryPricePeriod = i.isIntroductoryPricePeriod;
        IntroductoryPricePeriodTicks = i.introductoryPricePeriod.Ticks; IntroductoryPrice = i.introductoryPrice; IntroductoryPriceCycles = i.introductoryPriceCycles;
        SubscriptionExpireDateTicks = i.expireDate.Ticks; SubscriptionCancelDateTicks = i.cancelDate.Ticks;
        FreeTrialPeriodTicks = i.freeTrialPeriod.Ticks; SubscriptionPeriodTicks = i.subscriptionPeriod.Ticks;
        FreeTrialPeriodString = i.freeTrialPeriodString; SKUDetails = i.skuDetails;
    }

    public string GetIAPSubscriptionInfoJsonString() => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["productId"] = ProductId, ["is_free_trial"] = IsFreeTrial, ["is_introductory_price_period"] = IsIntroductoryPricePeriod,
        ["remaining_time_in_seconds"] = RemainedTime.TotalSeconds,
    });
}
