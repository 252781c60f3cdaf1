using System.Text.Json;
using Platform.Store;
using Vantor;

namespace IAP;

/// <summary>
/// The app's layer over the store: waits for it, caches products and subscription information between runs,
/// follows every purchase until the store reports it bought, cancelled or failed (pending purchases are followed
/// again after a restart), and publishes the results.
/// </summary>
public sealed partial class IAPManager : Component
{
    public const string IAPCacheKey = "IAPCacheKey";
    static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public static IAPManager? instance;
    public static GameSignal<Product> OnProductPurchased { get; } = new();
    public static PurchaseFailedSignal OnProductPurchaseFailed { get; } = new();
    public static GameSignal OnInitializeFinished { get; } = new();

    public IAPCache defaultCache = new();
    public SubscriptionGroupData[] subscriptionGroups = Array.Empty<SubscriptionGroupData>();
    public int upgradeSubscriptionProrationMode = GoogleSubscriptionGroup.ImmediateAndChargeProratedPrice;
    public int downgradeSubscriptionProrationMode = GoogleSubscriptionGroup.Deferred;
    bool initialized;
    bool purchaseProcessing;
    bool cacheLoaded;
    StoreListener? iapListener;
    Action<Product>? onPurchaseSucceeded;
    Action<Product?, string>? onPurchaseFailed;

    static IAPManager()
    {
        FrameHooks.Reset.Add(() =>
        {
            instance = null;
            OnProductPurchased.RemoveAllListeners();
            OnProductPurchaseFailed.RemoveAllListeners();
            OnInitializeFinished.RemoveAllListeners();
        });
    }

    public static IAPManager? Instance
    {
        get
        {
            if (instance is null || !instance) instance = FindObjectOfType<IAPManager>(true);
            return instance;
        }
    }

    public static bool IsInitialized => Instance is { initialized: true } m && m.iapListener?.controller is not null;
    public static StoreController? StoreController => Instance?.iapListener?.controller;
    public bool PurchaseProcessing => purchaseProcessing;

    protected override void Awake()
    {
        if (instance is not null && instance && !ReferenceEquals(instance, this)) { Destroy(this); return; }
        LoadCache();
        instance = this;
        iapListener = GetComponent<StoreListener>() ?? gameObject.AddComponent<StoreListener>();
        iapListener.onPurchaseComplete += OnPurchaseComplete;
        iapListener.onPurchaseFailed += OnPurchaseFailed;
        DontDestroyOnLoad(gameObject);
        StartCoroutine(Initialise());
    }

    protected override void OnDestroy()
    {
        if (iapListener is null) return;
        iapListener.onPurchaseComplete -= OnPurchaseComplete;
        iapListener.onPurchaseFailed -= OnPurchaseFailed;
    }

    IEnumerator Initialise()
    {
        while (iapListener is null || !iapListener.initializationComplete) yield return null;
        var controller = iapListener.controller!;
        foreach (var g in subscriptionGroups)
            g.handler = new GoogleSubscriptionGroup(controller, upgradeSubscriptionProrationMode, downgradeSubscriptionProrationMode, g.SubscriptionProductsId);
        initialized = true;

        defaultCache.Products = controller.all.Select(p => { var c = new IAPProduct(); c.Update(p); return c; }).ToArray();
        defaultCache.SubscriptionInfos = controller.all
            .Where(p => p.definition.type == ProductType.Subscription)
            .Select(p => controller.GetSubscriptionInfo(p.definition.id))
            .Where(i => i is not null)
            .Select(i => { var c = new IAPSubscriptionInfo(); c.Update(i!); return c; }).ToArray();
        SaveCache();

        foreach (var id in defaultCache.PendingStoreProducts.ToList())
        {
            Debug.Log("Pending product cached: " + id);
            var product = controller.WithID(id);
            if (product is null) { Debug.LogError("Pending product " + id + " is not in the store; dropping it"); RemovePending(id); continue; }
            StartCoroutine(FollowPurchase(product));
        }
        Debug.Log("IAP Manager initializationComplete");
        OnInitializeFinished.Invoke();
    }

    public void LoadCache()
    {
        if (PlayerPrefs.HasKey(IAPCacheKey))
        {
            try
            {
                var c = JsonSerializer.Deserialize<IAPCache>(PlayerPrefs.GetString(IAPCacheKey), s_json);
                if (c is not null) defaultCache = Cleaned(c);
            }
            catch (JsonException e) { Debug.LogError($"{IAPCacheKey} could not be read ({e.Message}); starting with an empty cache"); }
        }
        cacheLoaded = true;
    }

    /// <summary>The cache without the null entries a damaged save can hold (each skipped, logged).</summary>
    static IAPCache Cleaned(IAPCache c)
    {
        int dropped = 0;
        T[] Keep<T>(IEnumerable<T?>? items, Func<T, bool> ok) where T : class
        {
            var kept = (items ?? Array.Empty<T>()).Where(x => x is not null && ok(x)).Select(x => x!).ToArray();
            dropped += (items?.Count() ?? 0) - kept.Length;
            return kept;
        }
        c.Products = Keep(c.Products, p => p.definition is not null);
        foreach (var p in c.Products) p.definition!.payouts = Keep(p.definition.payouts, _ => true);
        c.PendingStoreProducts = Keep(c.PendingStoreProducts, id => id.Length > 0).ToList();
        c.SubscriptionInfos = Keep(c.SubscriptionInfos, _ => true);
        if (dropped > 0) Debug.LogError($"{IAPCacheKey}: {dropped} null or empty entr{(dropped == 1 ? "y was" : "ies were")} skipped");
        return c;
    }

    public void SaveCache() => PlayerPrefs.SetString(IAPCacheKey, JsonSerializer.Serialize(defaultCache, s_json));

    public void Restore() { }

    public void OnRestore(bool success) => Debug.Log(success ? "Restore Successful" : "Restore Failed");
}
