/*
 * Keeps the screens in step with GameSubscriptionManager and the store. Start subscribes to the
 * store's initialisation and to OnProductBought, then runs Init, which refreshes the button,
 * remaining time and price. UpdateSubscription starts the Countdown coroutine while a subscription
 * runs, and Countdown calls back into UpdateSubscription after the expiry has passed. The fields
 * for nodes and labels are filled from outside, by SubscriptionPanels.Build.
 */
using Engine.UI;
using IAP;
using Platform.Store;

namespace Vantor;

/// <summary>
/// The no-ads screens: the buy popup with the store price, the thank-you popups and the remaining time of a
/// running subscription. <see cref="isActive"/> tells games to ignore input while the buy popup is open.
/// </summary>
public sealed partial class SubscriptionUIManager : MonoSingletonExt<SubscriptionUIManager>
{
    public static bool isActive;

    public GameObject? BuyNoAdsPopup;
    public Button? buyNoAdsButton;
    public Text? noAdsExpiredTxt;
    public GameObject? purchaseSuccessCanvas;
    public PurchaseSuccessPopup[] purchaseSuccessPopups = Array.Empty<PurchaseSuccessPopup>();
    public Text? priceText;
    public string priceTextPostfix = "";
    public TrackingManager? tracking;
    public DateTime noAdsExpiredDate = DateTime.MinValue;
    public bool initialized;
    Coroutine? _countdown;

    static SubscriptionUIManager()
    {
        // The flag is static and would outlive an engine reset, leaving games deaf to input with
        // no popup open.
        FrameHooks.Reset.Add(() => isActive = false);
    }

    public SubscriptionUIManager() { _enabledKeepAcrossScenes = false; }

    protected override void Start()
    {
        tracking ??= FindObjectOfType<TrackingManager>();
        IAPManager.OnInitializeFinished.AddListener(Init);
        GameSubscriptionManager.Instance!.OnProductBought.AddListener(OnBuyProductSuccess);
        if (noAdsExpiredTxt) { noAdsExpiredTxt!.text = ""; noAdsExpiredTxt.gameObject.SetActive(false); }
        // Run at once as well as on the store's signal: the store may have initialised before this
        // component started, and until it has, a cached price can be shown.
        Init();
    }

    protected override void OnDestroy()
    {
        IAPManager.OnInitializeFinished.RemoveListener(Init);
        // HasInstance is asked first because the manager may already be gone when the scene or app
        // is torn down.
        if (GameSubscriptionManager.HasInstance) GameSubscriptionManager.Instance!.OnProductBought.RemoveListener(OnBuyProductSuccess);
        // Only the current singleton clears the flag, so destroying a duplicate does not release
        // input while the real popup is open.
        if (ReferenceEquals(m_Instance, this)) isActive = false;
    }

    public override void Init()
    {
        base.Init();
        UpdateSubscription();
        var product = StoreProduct();
        if (product is not null && priceText) priceText!.text = product.metadata.localizedPriceString + priceTextPostfix;
        initialized = true;
    }

    /// <summary>The store's product, or the cached one until the store has answered.</summary>
    static Product? StoreProduct()
    {
        var sku = GameSubscriptionManager.NoadsSKU;
        if (IAPManager.GetProduct(sku) is { } live) return live;
        // Only the price text is copied from the cache, so the result serves for showing a price
        // and not for reading the product's id or type.
        if (IAPManager.GetCachedProduct(sku) is { metadata: { } m }) return new Product { metadata = new ProductMetadata { localizedPriceString = m.localizedPriceString } };
        return null;
    }

    public void UpdateSubscription()
    {
        bool subscribed = GameSubscriptionManager.Instance!.IsNoAds;
        if (buyNoAdsButton) buyNoAdsButton!.interactable = !subscribed;
        if (!noAdsExpiredTxt) return;
        noAdsExpiredTxt!.text = "";
        noAdsExpiredTxt.gameObject.SetActive(subscribed);
        if (!subscribed) return;
        noAdsExpiredDate = IAPManager.GetSubscriptionExpiredDate(GameSubscriptionManager.NoadsSKU);
        // one countdown at a time: a refresh replaces the running one
        if (_countdown is not null) StopCoroutine(_countdown);
        _countdown = StartCoroutine(Countdown());
    }

    /// <summary>
    /// Whole days, hours and minutes without zero padding, seconds dropped: 6 days, 3 hours, 5
    /// minutes and 59 seconds gives "6d:3h:5m".
    /// </summary>
    public static string FormatRemaining(TimeSpan left) => string.Format("{0}d:{1}h:{2}m", left.Days, left.Hours, left.Minutes);

    IEnumerator Countdown()
    {
        while (true)
        {
            if (noAdsExpiredDate < DateTime.Now)
            {
                if (noAdsExpiredTxt) noAdsExpiredTxt!.text = "";
                // The wait comes before the refresh, so a store that still reports a past date is
                // asked again once a minute and not in an endless loop.
                yield return new WaitForSeconds(60f);
                // Cleared first so that UpdateSubscription does not stop the coroutine it is being
                // called from; it may start a new countdown, and this one then ends.
                _countdown = null;
                UpdateSubscription();
                yield break;
            }
            if (noAdsExpiredTxt) noAdsExpiredTxt!.text = FormatRemaining(noAdsExpiredDate - DateTime.Now);
            yield return new WaitForSeconds(60f);
        }
    }

    public void ShowBuyNoAdsPopup()
    {
        if (GameSubscriptionManager.Instance!.IsNoAds) return;
        tracking?.LogSubscriptionView?.Invoke(TrackingManager.session, GameSubscriptionManager.NoadsSKU);
        BuyNoAdsPopup?.SetActive(true);
        isActive = true;
    }

    public void HideAll()
    {
        BuyNoAdsPopup?.SetActive(false);
        isActive = false;
    }

    public void OpenLink(string link) => Application.OpenURL(link);

    public void OnBuyProductSuccess(Product product)
    {
        // only subscriptions have a thank-you popup here; other purchases are someone else's to celebrate
        if (product.definition.type != ProductType.Subscription) return;
        purchaseSuccessCanvas?.SetActive(true);
        // Every entry is hidden before the matching one is shown, so text from an earlier purchase
        // cannot remain. Without a match the canvas opens with no product popup.
        foreach (var p in purchaseSuccessPopups) p.popup?.SetActive(false);
        UpdateSubscription();
        var match = purchaseSuccessPopups.FirstOrDefault(p => p.skuId == product.definition.id);
        if (match is not null)
        {
            match.popup?.SetActive(true);
            if (match.message) match.message!.text = "";
        }
        // Closes the buy popup and clears isActive shortly afterwards; the thank-you canvas stays,
        // since HideAll does not touch it.
        Core.Utility.CoroutineUtils.DelayWork(0.1f, HideAll);
    }
}
