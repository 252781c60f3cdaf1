namespace Platform.Store;

public sealed class ProductDefinition
{
    public string id { get; set; } = "";
    public string storeSpecificId { get; set; } = "";
    public ProductType type { get; set; }
    public List<PayoutDefinition> payouts { get; set; } = new();
}
