namespace Game21;

/// <summary>The trade-it level as stored: {"Level":3}.</summary>
public struct TradeItSavedData
{
    public int Level { get; set; }
}
