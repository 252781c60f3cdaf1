/*
 * Holds the colour table that the backgrounds, thumbnails and hub icon are painted from. A look is
 * known only by its index in All, which also numbers the picker's thumbnails and the screen's
 * sprite arrays.
 */
namespace Vantor;

/// <summary>One background of the lie detector: the night-lab colours behind its menu and its scanner.</summary>
public sealed class LieDetectorLook
{
    public string Name = "";
    public Color Top, Bottom, Glow, Accent;

    static Color H(string hex) => Color.Hex(hex);

    /// <summary>
    /// Order matters: entry 0 is the look shown first and the one the hub icon uses. The array's
    /// length sets how many thumbnails are made.
    /// </summary>
    public static readonly LieDetectorLook[] All =
    {
        new() { Name = "Night Lab", Top = H("#0B1E33"), Bottom = H("#04313A"), Glow = H("#1FE3A0"), Accent = H("#63F5C8") },
        new() { Name = "Agent", Top = H("#1A1020"), Bottom = H("#3A0E24"), Glow = H("#FF4F7A"), Accent = H("#FF9BB5") },
        new() { Name = "Carbon", Top = H("#15181D"), Bottom = H("#2A2F36"), Glow = H("#F5C542"), Accent = H("#FFE39A") },
        new() { Name = "Deep Sea", Top = H("#061A3A"), Bottom = H("#0A3F6E"), Glow = H("#3FC7FF"), Accent = H("#9BE3FF") },
        new() { Name = "Ultraviolet", Top = H("#150A33"), Bottom = H("#3A1670"), Glow = H("#B56BFF"), Accent = H("#DDB8FF") },
        new() { Name = "Jungle", Top = H("#0A2415"), Bottom = H("#1D4A20"), Glow = H("#9BEA3C"), Accent = H("#D5FF8F") },
    };
}
