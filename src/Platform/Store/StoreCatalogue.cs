using System.Text.Json;

namespace Platform.Store;

/// <summary>The products on sale: "store_catalogue.json" in the data folder, else the defaults below.</summary>
public static class StoreCatalogue
{
    public const string FileName = "store_catalogue.json";
    public const string NoAdsWeekly = "vantor.noads.weekly";
    /// <summary>A product is under a kilobyte; a larger file is not read.</summary>
    public const long MaxFileBytes = BoundedFile.MiB;

    public static List<Product> Defaults() => new()
    {
        Make(NoAdsWeekly, ProductType.Subscription, "No Ads (1 week)", "Play without adverts for a week", 2.99m, "$2.99",
            new PayoutDefinition { type = PayoutType.Other, subtype = "Period", quantity = 7 }),
        Make("vantor.coins.100", ProductType.Consumable, "100 Coins", "A small pouch of coins", 0.99m, "$0.99",
            new PayoutDefinition { type = PayoutType.Currency, subtype = "Coins", quantity = 100 }),
    };

    static Product Make(string id, ProductType type, string title, string description, decimal price, string priceText, PayoutDefinition payout)
        => new()
        {
            definition = new ProductDefinition { id = id, storeSpecificId = id, type = type, payouts = new() { payout } },
            metadata = new ProductMetadata { localizedTitle = title, localizedDescription = description, localizedPrice = price, localizedPriceString = priceText, isoCurrencyCode = "USD" },
        };

    public static List<Product> Load()
    {
        var path = Path.Combine(Application.persistentDataPath, FileName);
        if (!File.Exists(path)) return Defaults();
        try
        {
            var text = BoundedFile.ReadText(path, MaxFileBytes, FileName);
            if (text is null) return Defaults();
            var list = JsonSerializer.Deserialize<List<Product>>(text);
            var valid = (list ?? new()).Where(p => p?.definition is not null && p.metadata is not null && !string.IsNullOrWhiteSpace(p.definition.id)).ToList();
            if (valid.Count == 0) throw new JsonException("no product with an id");
            foreach (var p in valid)
            {
                p.definition.payouts ??= new();
                if (p.definition.payouts.RemoveAll(x => x is null) > 0) Debug.LogError($"{FileName}: null payouts of {p.definition.id} were skipped");
            }
            return valid;
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            Debug.LogError($"{FileName} could not be read ({e.Message}); using the default catalogue");
            return Defaults();
        }
    }
}
