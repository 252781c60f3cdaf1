using Engine.UI;

namespace Vantor.Kit;

/// <summary>Puts a variant picker on a toy's screen: a bottom row of round buttons wired to a new <see cref="BalloonMenu"/>.</summary>
public static class VariantMenuBar
{
    /// <param name="thumbnails">One picture per variant, in variant order.</param>
    /// <param name="y">Height of the row's centre above the bottom of the screen.</param>
    public static BalloonMenu Add(Transform canvasRoot, IReadOnlyList<Sprite> thumbnails, float y = 230)
    {
        var menu = new GameObject("Balloon Menu").AddComponent<BalloonMenu>();
        var row = PickerBar.Build(canvasRoot, thumbnails, menu.OnButtonSwitchBaloon, y);
        menu.btnBalloons = row.buttons;
        menu.iconVideo = row.iconVideo;
        menu.highlight = row.highlight;
        return menu;
    }
}
