/*
 * Writes a product's title, description, price and quantity into a button's texts. Awake fills
 * them from the cache at once and, if the store is not ready yet, listens for the end of its
 * initialization to fill them again.
 */
using Engine.UI;
using Platform.Store;

namespace IAP;

/// <summary>Fills a purchase button's texts from the cached product, so they show before the store answers.</summary>
public sealed class IAPCacheButton : Component
{
    public Text? quantityTxt, basePriceTxt;
    public StorePurchaseButton? iapButton;

    protected override void Awake()
    {
        iapButton = GetComponent<StorePurchaseButton>();
        UpdateTexts();
        if (!IAPManager.IsInitialized) IAPManager.OnInitializeFinished.AddListener(UpdateTexts);
    }

    protected override void OnDestroy() => IAPManager.OnInitializeFinished.RemoveListener(UpdateTexts);

    public void UpdateTexts()
    {
        // With no cached product or metadata the texts stay as they are.
        if (iapButton is null || IAPManager.GetCachedProduct(iapButton.productId) is not { } p || p.metadata is null) return;
        if (iapButton.titleText) iapButton.titleText!.text = p.metadata.localizedTitle;
        if (iapButton.descriptionText) iapButton.descriptionText!.text = p.metadata.localizedDescription;
        if (iapButton.priceText) iapButton.priceText!.text = p.metadata.localizedPriceString;
        var currency = p.definition?.payouts.FirstOrDefault(x => x.type == PayoutType.Currency);
        // Shows "x0" when the product has no currency payout.
        if (quantityTxt) quantityTxt!.text = string.Format("x{0}", currency?.quantity ?? 0);
        // Twice the price as a bare number without a currency sign: 4.99 gives "9.98".
        if (basePriceTxt) basePriceTxt!.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", p.metadata.localizedPrice * 2);
    }
}
