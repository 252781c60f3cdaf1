namespace Platform.Store;

/// <summary>A store product with its receipt once bought (the receipt is this stand-in's own JSON).</summary>
public sealed class Product
{
    public ProductDefinition definition { get; set; } = new();
    public ProductMetadata metadata { get; set; } = new();
    public string? receipt { get; internal set; }
    public string? transactionID { get; internal set; }
    public bool hasReceipt => !string.IsNullOrEmpty(receipt);
}
