namespace Vantor;

/// <summary>How one sheet of bubble wrap looks: its plastic colour, cell size and how the rows are laid.</summary>
public sealed record BubbleSheetStyle(string Name, Color Tint, Color Back, float Cell, bool Offset, bool Rainbow = false)
{
    /// <summary>The five sheets, in picker order; the first one is free.</summary>
    public static readonly BubbleSheetStyle[] All =
    {
        new("Clear", Color.Hex("#8FD3FF"), Color.Hex("#E3F4FF"), 150f, false),
        new("Candy", Color.Hex("#FF8FC0"), Color.Hex("#FFE6F1"), 122f, true),
        new("Mint", Color.Hex("#6FE3BE"), Color.Hex("#E1FBF2"), 192f, false),
        new("Lemon", Color.Hex("#FFD45C"), Color.Hex("#FFF6D8"), 104f, true),
        new("Rainbow", Color.Hex("#F6F2FF"), Color.Hex("#F3EEFF"), 140f, true, true),
    };

    /// <summary>The pastel a rainbow sheet gives to a row.</summary>
    public static Color RowHue(int row)
    {
        Color[] hues = { Color.Hex("#FF9AA8"), Color.Hex("#FFC08A"), Color.Hex("#FFE27A"), Color.Hex("#9FE8A0"), Color.Hex("#8FD3FF"), Color.Hex("#B9A4FF") };
        return hues[((row % hues.Length) + hues.Length) % hues.Length];
    }
}
