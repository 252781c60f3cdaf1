namespace Vantor;

/// <summary>One look of the pool table: the cloth, the wood of the rails and the trim round the pockets.</summary>
public readonly record struct TableLook(string Name, Color Felt, Color Wood, Color Trim, float WoodGloss = 0.55f)
{
    /// <summary>The seven looks, the first free.</summary>
    public static readonly TableLook[] All =
    {
        new("Classic", Color.Hex("#2FA878"), Color.Hex("#B0744A"), Color.Hex("#F2C46B")),
        new("Ocean", Color.Hex("#3F8CE8"), Color.Hex("#E8D6B8"), Color.Hex("#F4F7FF")),
        new("Candy", Color.Hex("#FF86B4"), Color.Hex("#FFF4F0"), Color.Hex("#FFC93C")),
        new("Grape", Color.Hex("#8A63E0"), Color.Hex("#4A3050"), Color.Hex("#FFD27A")),
        new("Cherry", Color.Hex("#E2475F"), Color.Hex("#5A3828"), Color.Hex("#F2C46B")),
        new("Mint", Color.Hex("#5ED6B8"), Color.Hex("#F0D2A8"), Color.Hex("#FF8FB1")),
        new("Midnight", Color.Hex("#34384E"), Color.Hex("#20222C"), Color.Hex("#C8D2E6"), 0.8f),
    };
}
