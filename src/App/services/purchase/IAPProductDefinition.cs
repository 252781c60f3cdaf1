using Platform.Store;

namespace IAP;

public sealed class IAPProductDefinition
{
    public string id = "";
    public string storeSpecificId = "";
    public IAPProductType type;
    public PayoutDefinition[] payouts = Array.Empty<PayoutDefinition>();

    public void Update(ProductDefinition d)
    {
        id = d.id; storeSpecificId = d.storeSpecificId; type = (IAPProductType)(int)d.type;
        payouts = d.payouts.Select(p => new PayoutDefinition { type = p.type, subtype = p.subtype, quantity = p.quantity, data = p.data }).ToArray();
    }
}
