namespace Platform.Store;

/// <summary>What the store knows of a bought subscription.</summary>
public sealed class SubscriptionInfo
{
    public string productId = "";
    public DateTime purchaseDate;
    public DateTime expireDate;
    public DateTime cancelDate;
    public bool isSubscribed, isExpired, isCancelled, isFreeTrial, isAutoRenewing, isIntroductoryPricePeriod;
    public TimeSpan remainingTime, introductoryPricePeriod, freeTrialPeriod, subscriptionPeriod;
    public string introductoryPrice = "";
    public long introductoryPriceCycles;
    public string freeTrialPeriodString = "";
    public string skuDetails = "";
}
