namespace Game21;

/// <summary>The value of a tradable item in a deal, carried among the item's optional assets.</summary>
public sealed class DealItem : EngineAsset
{
    public int Weight;

    public DealItem() { }

    public DealItem(int weight, string name)
    {
        Weight = weight;
        this.name = name;
    }
}
