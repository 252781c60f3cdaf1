/*
 * Colour tables shared by the scene, the control builders and the icon painter, so the drawn cube
 * matches the built one. A position in Skins picks the same skin in Materials, the button pictures
 * and the picker row, so these follow the list's order and length together. Entry 0 colours the
 * cube as first built and the hub icon.
 */
namespace Vantor.FidgetCube;

/// <summary>The cube's skins: the colour of its body, from the free bubblegum pink on.</summary>
public static class FidgetCubeLooks
{
    public static readonly (string name, Color body)[] Skins =
    {
        ("Bubblegum", Color.Hex("#FF8FB8")),
        ("Mint", Color.Hex("#6EDFC0")),
        ("Lavender", Color.Hex("#B79CFF")),
        ("Lemon", Color.Hex("#FFD766")),
        ("Sky", Color.Hex("#74C6FF")),
        ("Peach", Color.Hex("#FFAA86")),
    };

    public static readonly Color Plate = Color.Hex("#FFF6EE");
    public static readonly Color Well = Color.Hex("#E9DDF0");
    /// <summary>
    /// Needs at least three entries: the scene and the icon painter both index 0 to 2.
    /// </summary>
    public static readonly Color[] ButtonColours = { Color.Hex("#FF6F9F"), Color.Hex("#5CC8FF"), Color.Hex("#FFC94D") };
    public static readonly Color Lever = Color.Hex("#FFFFFF");
    public static readonly Color Knob = Color.Hex("#FF7A8A");
    public static readonly Color SwitchOn = Color.Hex("#47D16C");
    public static readonly Color SwitchOff = Color.Hex("#C9BCD6");
    public static readonly Color Dial = Color.Hex("#5FE0B5");
    public static readonly Color GearColour = Color.Hex("#9F7CFF");
    public static readonly Color Disc = Color.Hex("#FF9F6B");
    public static readonly Color Chrome = Color.Hex("#E8EEF6");

    public static Material[] Materials()
    {
        var mats = new Material[Skins.Length];
        for (int i = 0; i < mats.Length; i++)
        {
            mats[i] = Material.Lit(Skins[i].body, 0.6f);
            mats[i].name = "Fidget Cube " + Skins[i].name;
        }
        return mats;
    }
}
