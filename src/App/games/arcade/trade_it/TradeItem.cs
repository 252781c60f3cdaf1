namespace Game21;

/// <summary>A tradable toy: its key, shown name, deal value, adverts to unlock and the primitives it is made of.</summary>
public sealed record TradeItem(string Id, string Name, int Value, int Ads, float Mass, ItemPart[] Parts);
