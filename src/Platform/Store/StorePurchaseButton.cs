using Engine.UI;

namespace Platform.Store;

/// <summary>The store's ready-made purchase button: shows the product's texts and starts its purchase on a tap.</summary>
public sealed class StorePurchaseButton : Component
{
    public string productId = "";
    public Text? titleText, descriptionText, priceText;

    protected override void Start()
    {
        var b = GetComponent<Button>();
        b?.onClick.AddListener(Buy);
    }

    public void Buy()
    {
        var listener = FindObjectOfType<StoreListener>();
        if (listener?.controller is null) { Debug.LogWarning("Store is not ready; purchase of " + productId + " ignored"); return; }
        listener.controller.InitiatePurchase(productId);
    }
}
