/*
 * Holds the colour sets a xylophone can be drawn with, as ready-made objects in one static list.
 * The list is filled once, when the type is initialised, by parsing hex strings through a short
 * helper. The instances and their bar arrays stay mutable and shared, so a write to one shows for
 * every reader.
 */
namespace Vantor;

/// <summary>The look of one xylophone: bar colours from the lowest note up, its rails and its backdrop.</summary>
public sealed class XylophoneStyle
{
    public string Name = "";
    public Color[] Bars = Array.Empty<Color>();
    public Color Rail, Screw, Top, Bottom;

    static Color H(string hex) => Color.Hex(hex);

    /// <summary>
    /// Each set here has eight bar colours; Candy reaches eight by running pink, white, green,
    /// white twice.
    /// </summary>
    public static readonly XylophoneStyle[] All =
    {
        new() { Name = "Rainbow", Rail = H("#C98B5E"), Screw = H("#F1E2C8"), Top = H("#9FD4F5"), Bottom = H("#FFF1D2"),
            Bars = new[] { H("#FF7A8A"), H("#FFA46B"), H("#FFD45E"), H("#9BE07A"), H("#5FD6C4"), H("#6FB8FF"), H("#9C8CFF"), H("#E58CFF") } },
        new() { Name = "Pastel", Rail = H("#FFFFFF"), Screw = H("#F4B6CF"), Top = H("#F3E8FF"), Bottom = H("#DDF4FF"),
            Bars = new[] { H("#FFC2D4"), H("#FFD3C2"), H("#FFE9B8"), H("#D7F5C4"), H("#C4F1EA"), H("#C9E3FF"), H("#DCD3FF"), H("#F3D1FF") } },
        new() { Name = "Candy", Rail = H("#FF6F9C"), Screw = H("#FFFFFF"), Top = H("#FFE8F1"), Bottom = H("#E3FFF4"),
            Bars = new[] { H("#FF8FB1"), H("#FFFFFF"), H("#7FE0C0"), H("#FFFFFF"), H("#FF8FB1"), H("#FFFFFF"), H("#7FE0C0"), H("#FFFFFF") } },
        new() { Name = "Silver", Rail = H("#E7B95C"), Screw = H("#FFF3C9"), Top = H("#DCE6FF"), Bottom = H("#EFE3FF"),
            Bars = new[] { H("#B8C4D9"), H("#C3CDE0"), H("#CCD5E6"), H("#D5DDEB"), H("#DDE4F0"), H("#E5EAF4"), H("#ECF0F8"), H("#F3F6FB") } },
    };
}
