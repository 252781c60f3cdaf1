using Platform.Store;

namespace IAP;

public sealed class IAPProductMetadata
{
    public string localizedPriceString = "";
    public string localizedTitle = "";
    public string localizedDescription = "";
    public string isoCurrencyCode = "";
    public decimal localizedPrice;

    public void Update(ProductMetadata m)
    {
        localizedPriceString = m.localizedPriceString; localizedTitle = m.localizedTitle;
        localizedDescription = m.localizedDescription; isoCurrencyCode = m.isoCurrencyCode; localizedPrice = m.localizedPrice;
    }
}
