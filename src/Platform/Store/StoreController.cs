using System.Text.Json;
using Platform.Settings;

namespace Platform.Store;

/// <summary>
/// The stand-in store: its catalogue, purchases kept in "store_purchases.json", and the purchase flow. In a
/// window a purchase asks the player in a dialog; headless (or when the "store_outcome" setting is given) it
/// resolves by that setting: buy, cancel, pending, or fail[:Reason].
/// </summary>
public sealed class StoreController
{
    public const string RecordsFile = "store_purchases.json";
    /// <summary>A record is about two hundred bytes; a larger file is not read (and is kept aside).</summary>
    public const long MaxRecordsBytes = BoundedFile.MiB;
    readonly Dictionary<string, PurchaseRecord> _records;
    readonly List<Product> _products;

    internal event Action<Product>? PurchaseCompleted;
    internal event Action<Product, PurchaseFailureReason>? PurchaseFailed;

    internal StoreController()
    {
        _products = StoreCatalogue.Load();
        _records = LoadRecords();
        foreach (var p in _products) ApplyReceipt(p);
    }

    public IReadOnlyList<Product> all => _products;

    public Product? WithID(string id) => _products.FirstOrDefault(p => p.definition.id == id);

    static string RecordsPath => Path.Combine(Application.persistentDataPath, RecordsFile);

    static Dictionary<string, PurchaseRecord> LoadRecords()
    {
        if (!File.Exists(RecordsPath)) return new();
        Dictionary<string, PurchaseRecord?>? read;
        try
        {
            var text = BoundedFile.ReadText(RecordsPath, MaxRecordsBytes, RecordsFile);
            read = text is null ? null : JsonSerializer.Deserialize<Dictionary<string, PurchaseRecord?>>(text) ?? new();
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            Debug.LogError($"{RecordsFile} could not be read ({e.Message}); no purchases known");
            read = null;
        }
        if (read is null)
        {
            // the next purchase rewrites the file: what could not be read is kept beside it
            KeepAside();
            return new();
        }
        var records = new Dictionary<string, PurchaseRecord>();
        foreach (var (id, r) in read)
        {
            if (r is null) Debug.LogError($"{RecordsFile}: the record of \"{LogText.Cap(id, 100)}\" is null; it was skipped");
            else records[id] = r;
        }
        return records;
    }

    static void KeepAside()
    {
        try
        {
            var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            var aside = $"{RecordsPath}.corrupt-{stamp}";
            for (int n = 1; File.Exists(aside); n++) aside = $"{RecordsPath}.corrupt-{stamp}-{n}";
            File.Move(RecordsPath, aside);
            Debug.LogError($"{RecordsFile} was kept as '{aside}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{RecordsFile} could not be kept aside ({e.Message})");
        }
    }

    void SaveRecords()
    {
        try
        {
            Directory.CreateDirectory(Application.persistentDataPath);
            var tmp = RecordsPath + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(_records));
            File.Move(tmp, RecordsPath, true);
        }
        catch (IOException e) { Debug.LogError($"{RecordsFile} could not be written: {e.Message}"); }
    }

    void ApplyReceipt(Product p)
    {
        if (!_records.TryGetValue(p.definition.id, out var r) || r.state != 0) { p.receipt = null; p.transactionID = null; return; }
        p.transactionID = r.transactionId;
        p.receipt = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["Store"] = "VantorStore", ["TransactionID"] = r.transactionId, ["ProductId"] = p.definition.id, ["PurchaseTicks"] = r.purchaseTicks,
        });
    }

    public void InitiatePurchase(string productId)
    {
        var product = WithID(productId);
        if (product is null)
        {
            PurchaseFailed?.Invoke(new Product { definition = new ProductDefinition { id = productId } }, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        var outcome = PlatformSettings.Current.Get("store_outcome");
        bool headless = EngineHost.Current?.Backend.IsHeadless ?? true;
        if (string.IsNullOrEmpty(outcome) && !headless) { PurchaseDialog.Show(product, o => Resolve(product, o)); return; }
        Resolve(product, string.IsNullOrEmpty(outcome) ? "buy" : outcome);
    }

    /// <summary>Settles a purchase: "buy", "pending", "cancel" or "fail" with an optional ":Reason".</summary>
    internal void Resolve(Product product, string outcome)
    {
        var id = product.definition.id;
        var kind = outcome.Split(':')[0].Trim().ToLowerInvariant();
        switch (kind)
        {
            case "buy":
                Grant(product);
                PurchaseCompleted?.Invoke(product);
                break;
            case "pending":
                double seconds = double.TryParse(PlatformSettings.Current.Get("store_pending_seconds", "6"), System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 6;
                _records[id] = new PurchaseRecord
                {
                    state = 4, transactionId = NewTransaction(),
                    pendingUntilTicks = seconds < 0 ? 0 : DateTime.UtcNow.AddSeconds(seconds).Ticks,
                };
                SaveRecords();
                PurchaseCompleted?.Invoke(product);
                break;
            case "cancel":
                PurchaseFailed?.Invoke(product, PurchaseFailureReason.UserCancelled);
                break;
            default:
                var reason = outcome.Contains(':') && Enum.TryParse<PurchaseFailureReason>(outcome.Split(':')[1].Trim(), out var r) ? r : PurchaseFailureReason.PaymentDeclined;
                if (kind != "fail") Debug.LogError($"store_outcome \"{outcome}\" is not buy, pending, cancel or fail; failing the purchase");
                PurchaseFailed?.Invoke(product, reason);
                break;
        }
    }

    static string NewTransaction() => "VT-" + Guid.NewGuid().ToString("N")[..12].ToUpperInvariant();

    void Grant(Product product)
    {
        var now = DateTime.Now;
        double days = product.definition.payouts.FirstOrDefault(p => p.subtype == "Period")?.quantity ?? 7;
        var previous = _records.TryGetValue(product.definition.id, out var old) ? old : null;
        _records[product.definition.id] = new PurchaseRecord
        {
            state = 0, transactionId = previous?.state == 4 ? previous.transactionId : NewTransaction(), purchaseTicks = now.Ticks,
            expireTicks = product.definition.type == ProductType.Subscription ? now.AddDays(days).Ticks : 0,
        };
        SaveRecords();
        ApplyReceipt(product);
    }

    /// <summary>The purchase state the store reports (0 purchased, 4 pending), or null when it knows none.</summary>
    public int? GetPurchaseState(string productId)
    {
        if (!_records.TryGetValue(productId, out var r)) return null;
        if (r.state == 4 && r.pendingUntilTicks > 0 && DateTime.UtcNow.Ticks >= r.pendingUntilTicks && WithID(productId) is { } p) Grant(p);
        return _records[productId].state;
    }

    /// <summary>Settles a pending purchase by hand (the bank answered): bought, or dropped as cancelled.</summary>
    public void SettlePending(string productId, bool purchased)
    {
        if (!_records.TryGetValue(productId, out var r) || r.state != 4 || WithID(productId) is not { } p) return;
        if (purchased) Grant(p);
        else { r.state = 1; SaveRecords(); }
    }

    public void ConfirmPendingPurchase(Product product) => Debug.Log("Store: confirmed " + product.definition.id);

    public SubscriptionInfo? GetSubscriptionInfo(string productId)
    {
        var p = WithID(productId);
        if (p is null || !p.hasReceipt || !_records.TryGetValue(productId, out var r)) return null;
        var expire = new DateTime(r.expireTicks);
        var now = DateTime.Now;
        double days = p.definition.payouts.FirstOrDefault(x => x.subtype == "Period")?.quantity ?? 7;
        return new SubscriptionInfo
        {
            productId = productId, purchaseDate = new DateTime(r.purchaseTicks), expireDate = expire,
            isSubscribed = expire > now, isExpired = expire <= now, isAutoRenewing = false,
            remainingTime = expire > now ? expire - now : TimeSpan.Zero, subscriptionPeriod = TimeSpan.FromDays(days),
        };
    }
}
