using App.Tests.Support;
using IAP;
using Platform.Settings;
using Platform.Store;

namespace App.Tests.Purchase;

/// <summary>A headless app with the stand-in store, the purchase manager and the subscription state.</summary>
public sealed class StoreFixture : IDisposable
{
    public const string NoAds = StoreCatalogue.NoAdsWeekly;
    public const string Coins = "vantor.coins.100";
    public HeadlessApp App { get; } = new();
    public readonly List<string> Purchased = new();
    public readonly List<string> Failed = new();

    public StoreFixture(string outcome = "buy") { SetOutcome(outcome); Boot(); }

    public void SetOutcome(string outcome)
    {
        File.WriteAllText(App.PathIn(PlatformSettings.FileName), $"{{\"store_outcome\":\"{outcome}\",\"store_pending_seconds\":\"-1\"}}");
        PlatformSettings.Forget();
    }

    public IAPManager Manager => IAPManager.Instance!;

    public void Boot(bool waitForStore = true)
    {
        var go = new GameObject("IAP", typeof(StoreListener));
        var m = go.AddComponent<IAPManager>();
        m.subscriptionGroups = new[] { new IAPManager.SubscriptionGroupData { SubscriptionProductsId = new[] { NoAds } } };
        IAPManager.OnProductPurchased.AddListener(p => Purchased.Add(p.definition.id));
        IAPManager.OnProductPurchaseFailed.AddListener((p, r) => Failed.Add((p?.definition.id ?? "") + ":" + r));
        _ = GameSubscriptionManager.Instance;
        if (waitForStore) Assert.True(App.StepUntil(() => IAPManager.IsInitialized), "the store never became ready");
    }

    public void Restart(bool waitForStore = true)
    {
        App.Restart();
        Purchased.Clear(); Failed.Clear();
        Boot(waitForStore);
    }

    public void Dispose() => App.Dispose();
}
