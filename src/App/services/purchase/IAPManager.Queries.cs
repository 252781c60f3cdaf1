using Platform.Store;

namespace IAP;

public sealed partial class IAPManager
{
    public static SubscriptionInfo? GetSubscriptionInfo(string productId)
    {
        if (!IsInitialized) return null;
        var p = StoreController!.WithID(productId);
        if (p is null || !p.hasReceipt) return null;
        return StoreController.GetSubscriptionInfo(productId);
    }

    public static bool IsSubscribedTo(string productId)
        => GetSubscriptionInfo(productId) is { isSubscribed: true } info && info.expireDate > DateTime.Now;

    public static DateTime GetSubscriptionExpiredDate(string productId)
        => GetSubscriptionInfo(productId)?.expireDate ?? DateTime.MinValue;

    public static bool IsNonConsumableProductBought(string productId) => GetProduct(productId) is { hasReceipt: true };

    public static Product? GetProduct(string productId) => IsInitialized ? StoreController!.WithID(productId) : null;

    public static IAPProduct? GetCachedProduct(string productId)
    {
        var m = Instance;
        if (m is null) return null;
        if (!m.cacheLoaded) m.LoadCache();
        return m.defaultCache.Products.FirstOrDefault(p => p.definition?.id == productId);
    }

    public static IAPSubscriptionInfo? GetCachedSubscriptionInfo(string productId)
    {
        var m = Instance;
        if (m is null) return null;
        if (!m.cacheLoaded) m.LoadCache();
        return m.defaultCache.SubscriptionInfos.FirstOrDefault(i => i.ProductId == productId);
    }
}
