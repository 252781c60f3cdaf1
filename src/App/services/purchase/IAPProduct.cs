using Platform.Store;

namespace IAP;

/// <summary>A store product as cached between runs, so prices and titles show before the store answers.</summary>
public sealed class IAPProduct
{
    public IAPProductDefinition? definition;
    public IAPProductMetadata? metadata;

    public void Update(Product p)
    {
        (definition ??= new IAPProductDefinition()).Update(p.definition);
        (metadata ??= new IAPProductMetadata()).Update(p.metadata);
    }
}
