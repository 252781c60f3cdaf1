/*
 * Runs a purchase from the buy call to its result. BuyProduct and BuySubscription store the
 * caller's callbacks and start the store purchase. The store's answer arrives in
 * OnPurchaseComplete, whose coroutine polls the purchase state until it is settled, or in
 * OnPurchaseFailed. Every ending tells the listeners first and then calls ClearCallbacks, which
 * makes room for the next purchase. Pending products and subscription information are kept in
 * defaultCache and saved when they change.
 */
using Platform.Store;

namespace IAP;

public sealed partial class IAPManager
{
    /// <summary>
    /// Limit for a purchase that stays pending; at two polls a second that is about 1200 polls.
    /// </summary>
    public static readonly TimeSpan PendingGiveUp = TimeSpan.FromMinutes(10);

    public static void BuyProduct(string productId, Action<Product>? onSucceeded, Action<Product?, string>? onFailed)
    {
        var m = Instance;
        // A call made before initialization or during a running purchase is ignored, and neither
        // callback is invoked.
        if (m is null || !IsInitialized || m.purchaseProcessing) return;
        // The callbacks must be in place before the store can answer.
        m.StartPurchase(onSucceeded, onFailed);
        StoreController!.InitiatePurchase(productId);
    }

    /// <summary>Buys through the product's subscription group, which turns a purchase of another tier into a tier change.</summary>
    public static void BuySubscription(string productId, Action<Product>? onSucceeded, Action<Product?, string>? onFailed)
    {
        var m = Instance;
        if (m is null || !IsInitialized) return;
        var group = m.subscriptionGroups.FirstOrDefault(g => g.SubscriptionProductsId.Contains(productId));
        if (group is null)
        {
            // No product is known here, so the failure callback must accept null.
            onFailed?.Invoke(null, "Product group \"" + productId + "\" not specified!");
            return;
        }
        if (m.purchaseProcessing) return;
        m.StartPurchase(onSucceeded, onFailed);
        // the purchase must really start: otherwise no store answer ever clears the running state
        (group.handler ?? new GoogleSubscriptionGroup(StoreController, m.upgradeSubscriptionProrationMode, m.downgradeSubscriptionProrationMode, group.SubscriptionProductsId))
            .BuySubscription(productId);
    }

    void StartPurchase(Action<Product>? onSucceeded, Action<Product?, string>? onFailed)
    {
        purchaseProcessing = true;
        onPurchaseSucceeded = onSucceeded;
        onPurchaseFailed = onFailed;
        // The failure callback joins the shared event, while the success callback is called
        // directly from its field by FollowPurchase.
        if (onFailed is not null) OnProductPurchaseFailed.AddListener(onFailed);
    }

    void ClearCallbacks()
    {
        // The field is the only reference to the listener, so it must be removed before the field
        // is set to null.
        if (onPurchaseFailed is not null) OnProductPurchaseFailed.RemoveListener(onPurchaseFailed);
        onPurchaseFailed = null;
        onPurchaseSucceeded = null;
        purchaseProcessing = false;
    }

    public static void ConfirmPurchase(Product? product)
    {
        if (Instance is null || product is null || StoreController is null) return;
        StoreController.ConfirmPendingPurchase(product);
    }

    /// <summary>
    /// The store's completion notice is not yet reported as a success; FollowPurchase first checks
    /// the purchase state.
    /// </summary>
    public void OnPurchaseComplete(Product product)
    {
        StartCoroutine(FollowPurchase(product));
        purchaseProcessing = false;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        Debug.Log(string.Format("Purchase failed - Product: '{0}', PurchaseFailureReason: {1}", product.definition.id, reason));
        // Invoked before ClearCallbacks, which would otherwise have removed the caller's failure
        // callback already.
        OnProductPurchaseFailed.Invoke(product, reason.ToString());
        ClearCallbacks();
    }

    void RemovePending(string id)
    {
        // Saves only if the id was really in the list.
        if (defaultCache.PendingStoreProducts.Remove(id)) SaveCache();
    }

    IEnumerator FollowPurchase(Product product)
    {
        var id = product.definition.id;
        var start = DateTime.Now;
        while (true)
        {
            int? state = StoreController?.GetPurchaseState(id);
            // Null means there is no state yet. The wait uses real time, so it goes on when game
            // time is stopped, and it counts toward the limit measured from start.
            while (state is null)
            {
                yield return new WaitForSecondsRealtime(0.5f);
                state = StoreController?.GetPurchaseState(id);
            }
            switch (state)
            {
                case 0 or 7:
                    Debug.Log("Purchase Complete - Product: " + id);
                    // The cache is brought up to date before the listeners run, so they see the
                    // finished purchase in it.
                    RemovePending(id);
                    RefreshSubscriptionInfo(product);
                    OnProductPurchased.Invoke(product);
                    onPurchaseSucceeded?.Invoke(product);
                    ClearCallbacks();
                    yield break;
                case 1:
                    Fail(product, PurchaseFailureReason.UserCancelled, "UserCancelled");
                    yield break;
                case 4:
                    // This case is reached again on every poll; the check records and saves the
                    // product once.
                    if (!defaultCache.PendingStoreProducts.Contains(id))
                    {
                        Debug.Log("Purchase pending - Product: " + id);
                        defaultCache.PendingStoreProducts.Add(id);
                        SaveCache();
                    }
                    if (DateTime.Now - start >= PendingGiveUp)
                    {
                        // The log names the pending purchase as the reason, but listeners receive
                        // "Unknown".
                        Fail(product, PurchaseFailureReason.ExistingPurchasePending, "Unknown");
                        yield break;
                    }
                    yield return new WaitForSecondsRealtime(0.5f);
                    // Leaves the switch, not the loop, so the state is read again.
                    break;
                default:
                    Fail(product, PurchaseFailureReason.Unknown, "Unknown");
                    yield break;
            }
        }
    }

    /// <summary>
    /// The logged reason and the reported text are separate, because listeners may be told less
    /// than the log. The id also leaves the pending list.
    /// </summary>
    void Fail(Product product, PurchaseFailureReason logged, string reported)
    {
        Debug.Log(string.Format("Purchase failed - Product: '{0}', PurchaseFailureReason: {1}", product.definition.id, logged));
        RemovePending(product.definition.id);
        OnProductPurchaseFailed.Invoke(product, reported);
        ClearCallbacks();
    }

    /// <summary>Keeps the cached subscription information in step with a purchase just confirmed.</summary>
    void RefreshSubscriptionInfo(Product product)
    {
        if (product.definition.type != ProductType.Subscription || StoreController?.GetSubscriptionInfo(product.definition.id) is not { } info) return;
        // Drops the old entry of this product before adding the new one, so a renewed purchase
        // replaces its information instead of duplicating it.
        var list = defaultCache.SubscriptionInfos.Where(i => i.ProductId != info.productId).ToList();
        var c = new IAPSubscriptionInfo(); c.Update(info); list.Add(c);
        defaultCache.SubscriptionInfos = list.ToArray();
        SaveCache();
    }
}
