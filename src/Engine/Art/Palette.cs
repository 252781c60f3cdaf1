/*
 * Gives UI code one shared set of named colours; each property builds its value again on every
 * read, so a loop over pixels does better to read it once into a local.
 */
namespace Engine.Art;

/// <summary>The app's bright candy colours, for UI that should look of a piece.</summary>
public static class Palette
{
    public static Color Pink => Color.Hex("#FF6FA5");
    public static Color PinkLight => Color.Hex("#FFC2D9");
    public static Color Peach => Color.Hex("#FFB38A");
    public static Color Orange => Color.Hex("#FF9F43");
    public static Color Yellow => Color.Hex("#FFD45C");
    public static Color Mint => Color.Hex("#5FE0B5");
    public static Color Green => Color.Hex("#47D16C");
    public static Color Sky => Color.Hex("#5CC8FF");
    public static Color Blue => Color.Hex("#4D8DFF");
    public static Color Lilac => Color.Hex("#B08CFF");
    public static Color Purple => Color.Hex("#8A5CF5");
    public static Color Cream => Color.Hex("#FFF7EC");
    public static Color Ink => Color.Hex("#4A3B5C");
    public static Color InkSoft => Color.Hex("#8C7FA0");
    /// <summary>
    /// Given as floats because it needs a fourth component, alpha: at 0.28, ordinary blending lets
    /// 72% of what lies beneath show through.
    /// </summary>
    public static Color Shadow => new(0.27f, 0.13f, 0.35f, 0.28f);
}
