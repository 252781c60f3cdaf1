namespace Platform.Store;

/// <summary>
/// The store's ready-made listener: starts the store when it wakes and passes on purchase results. The store
/// is ready a moment later, as a real store answers after a round trip.
/// </summary>
public sealed class StoreListener : Component
{
    public StoreController? controller { get; private set; }
    public bool initializationComplete { get; private set; }
    public event Action<Product>? onPurchaseComplete;
    public event Action<Product, PurchaseFailureReason>? onPurchaseFailed;
    float _readyAt;

    protected override void Awake()
    {
        _readyAt = Time.realtimeSinceStartup + 0.1f;
    }

    protected override void Update()
    {
        if (initializationComplete || Time.realtimeSinceStartup < _readyAt) return;
        controller = new StoreController();
        controller.PurchaseCompleted += p => onPurchaseComplete?.Invoke(p);
        controller.PurchaseFailed += (p, r) => onPurchaseFailed?.Invoke(p, r);
        initializationComplete = true;
    }

    public Product? GetProduct(string id) => controller?.WithID(id);
}
