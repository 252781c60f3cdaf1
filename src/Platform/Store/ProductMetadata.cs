namespace Platform.Store;

public sealed class ProductMetadata
{
    public string localizedPriceString { get; set; } = "";
    public string localizedTitle { get; set; } = "";
    public string localizedDescription { get; set; } = "";
    public string isoCurrencyCode { get; set; } = "";
    public decimal localizedPrice { get; set; }
}
