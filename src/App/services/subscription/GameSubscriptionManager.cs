/*
 * Loads the saved state once, on Init or on the first read of PlayerData, whichever comes first,
 * then keeps it in step with IAPManager. UpdateSubscription is the common path: it runs at load,
 * when the store finishes initialising and after a subscription purchase, and each time it saves
 * and raises onSubscriptionUpdate. Until the store is initialised the saved state stands in for
 * the store's answer. Purchases arrive through OnProductPurchased, which refreshes the state
 * before it passes the product on through OnProductBought.
 */
using System.Text.Json;
using Engine.UI;
using IAP;
using Platform.Store;

namespace Vantor;

/// <summary>
/// Keeps the no-ads subscription state (subscribed, expiry, offer counter) under "PlayerData" and refreshes it
/// from the purchase manager. The state is shown to the player; it does not itself switch adverts off.
/// </summary>
[BareName]
public sealed partial class GameSubscriptionManager : MonoSingletonExt<GameSubscriptionManager>
{
    public const string PlayerDataKey = "PlayerData";
    const string DefaultSku = StoreCatalogue.NoAdsWeekly;
    /// <summary>
    /// GameData keeps its state in public fields, which System.Text.Json skips unless IncludeFields
    /// is set; without it the save would hold none of them.
    /// </summary>
    static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    /// <summary>Store id of the no-ads subscription; this build sells the weekly one.</summary>
    public static string NoadsSKU = DefaultSku;

    public GameData gameData = new();
    bool loaded;
    public double noAdsPeriod = 7;
    public TrackingManager? tracking;
    public readonly UIEvent onRemoteConfigUpdate = new();
    public readonly UIEvent onSubscriptionUpdate = new();
    public readonly UIEvent<Product> OnProductBought = new();

    static GameSubscriptionManager()
    {
        FrameHooks.Reset.Add(() => NoadsSKU = DefaultSku);
    }

    public bool IsNoAds => PlayerData.isNoAds;
    public int AdCountToOfferNoAds => PlayerData.adCountToOfferNoAds;

    public GameData PlayerData
    {
        get { if (!loaded) Load(); return gameData; }
        // Setting does not mark the state as loaded: a value set before the first load is written
        // to PlayerPrefs, and the later Load reads it back from there.
        set { gameData = value; Save(); }
    }

    public override void Init()
    {
        base.Init();
        Load();
    }

    void Load()
    {
        if (loaded) return;
        // Set before the work below, because UpdateSubscription raises an event whose listeners
        // may read IsNoAds; that read must not start a second Load.
        loaded = true;
        tracking ??= FindObjectOfType<TrackingManager>();
        gameData = Read() ?? new GameData();
        Save();
        // A subscription that ran out while the app was closed is dropped here without the store:
        // a saved expiry of yesterday turns isNoAds off. If the store is already initialised,
        // UpdateSubscription below overrides this with its answer.
        if (gameData.isNoAds && gameData.NoAdsSubsExpiredDate < DateTime.Now)
        {
            Debug.Log(string.Format("No Ads timout, Exp=={0}", gameData.NoAdsSubsExpiredDate));
            gameData.isNoAds = false;
        }
        Save();
        StartCoroutine(WhenRemoteConfig(r => r.isInitialized, () => onRemoteConfigUpdate.Invoke()));
        StartCoroutine(WhenRemoteConfig(r => r.configFetched, () =>
        {
            gameData.adCountToOfferNoAds = RemoteConfigManager.Instance!.GetLimitSkipNoAdsOffer();
            Save();
        }));
        UpdateSubscription();
        // With the store not ready, the call above only republished the saved state, so it is
        // repeated once initialisation finishes.
        if (!IAPManager.IsInitialized) IAPManager.OnInitializeFinished.AddListener(UpdateSubscription);
        IAPManager.OnProductPurchased.AddListener(OnProductPurchased);
    }

    /// <summary>
    /// Returns null for a missing key, malformed JSON or a JSON null, and Load then falls back to a
    /// new GameData, whose offer counter is 5. Load saves straight afterwards, so unreadable text
    /// is overwritten by the defaults.
    /// </summary>
    static GameData? Read()
    {
        if (!PlayerPrefs.HasKey(PlayerDataKey)) return null;
        try { return JsonSerializer.Deserialize<GameData>(PlayerPrefs.GetString(PlayerDataKey), s_json); }
        catch (JsonException e)
        {
            Debug.LogError($"{PlayerDataKey} could not be read ({e.Message}); starting from the defaults");
            return null;
        }
    }

    void Save() => PlayerPrefs.SetString(PlayerDataKey, JsonSerializer.Serialize(gameData, s_json));

    /// <summary>
    /// Checks once a frame until the remote config manager exists and meets the condition, then
    /// runs the action once. The instance is looked up anew each time, so it may appear after this
    /// coroutine has started.
    /// </summary>
    static IEnumerator WhenRemoteConfig(Func<RemoteConfigManager, bool> ready, Action then)
    {
        while (RemoteConfigManager.Instance is not { } r || !ready(r)) yield return null;
        then();
    }

    public void UpdateSubscription()
    {
        Debug.Log("UpdateSubscription");
        var cached = IAPManager.GetCachedProduct(NoadsSKU);
        Debug.Log("NoAds Product: " + (cached is null ? "null" : JsonSerializer.Serialize(cached, s_json)));
        // The period comes from the cached product's "Period" payout; with no cached product, no
        // definition or no such payout it is 7.
        noAdsPeriod = cached?.definition?.payouts.FirstOrDefault(p => p.subtype == "Period")?.quantity ?? 7;
        // Before initialisation the store's answer is not used, so the saved flag and expiry are
        // left alone instead of being reset.
        if (IAPManager.IsInitialized)
        {
            gameData.isNoAds = IAPManager.IsSubscribedTo(NoadsSKU);
            gameData.NoAdsSubsExpiredDate = gameData.isNoAds ? IAPManager.GetSubscriptionExpiredDate(NoadsSKU) : DateTime.MinValue;
        }
        Save();
        onSubscriptionUpdate.Invoke();
    }

    public void OnProductPurchased(Product product)
    {
        Debug.Log("OnProductPurchased: product \"" + product.definition.id + "\", transaction \"" + product.transactionID + "\"");
        // other products (coins and the like) pass through this app-wide signal too: they are not ours to handle
        if (product.definition.type != ProductType.Subscription) { Debug.Log("Not a subscription; ignored"); return; }
        tracking?.LogSubscribe?.Invoke(TrackingManager.session, product.definition.id, product.transactionID ?? "",
            (float)product.metadata.localizedPrice, product.metadata.isoCurrencyCode);
        // Must come before OnProductBought: SubscriptionUIManager reads IsNoAds in its handler and
        // would otherwise still see the state from before the purchase.
        UpdateSubscription();
        Save();
        OnProductBought.Invoke(product);
    }
}
