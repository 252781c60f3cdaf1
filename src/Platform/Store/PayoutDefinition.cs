namespace Platform.Store;

/// <summary>What a product gives: a currency amount, an item, or (for subscriptions) its "Period" in days.</summary>
public sealed class PayoutDefinition
{
    public PayoutType type { get; set; }
    public string subtype { get; set; } = "";
    public double quantity { get; set; }
    public string data { get; set; } = "";
}
