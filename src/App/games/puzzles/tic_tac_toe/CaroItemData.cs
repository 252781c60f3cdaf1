namespace Game_Caro;

/// <summary>What one board cell holds.</summary>
public sealed class CaroItemData
{
    public enum CaroType { None = -1, X = 0, O = 1 }

    public CaroType caroType = CaroType.None;
    /// <summary>The cell holds a mark.</summary>
    public bool isActive;
}
