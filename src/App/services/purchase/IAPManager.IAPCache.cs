/*
 * Holds the data the purchase manager works on: the saved cache, and the subscription groups whose
 * id order ranks the tiers.
 */
namespace IAP;

public sealed partial class IAPManager
{
    /// <summary>Products, pending purchases and subscription information, saved together under "IAPCacheKey".</summary>
    public sealed class IAPCache
    {
        public IAPProduct[] Products = Array.Empty<IAPProduct>();
        public List<string> PendingStoreProducts = new();
        public IAPSubscriptionInfo[] SubscriptionInfos = Array.Empty<IAPSubscriptionInfo>();
    }

    [Serializable]
    public sealed class SubscriptionGroupData
    {
        public string[] SubscriptionProductsId = Array.Empty<string>();
        /// <summary>
        /// Not saved; while it is null, BuySubscription creates a handler for that one call.
        /// </summary>
        [NonSerialized] public GoogleSubscriptionGroup? handler;
    }
}
