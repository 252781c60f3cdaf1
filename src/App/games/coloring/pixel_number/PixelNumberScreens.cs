using Engine.UI;
using Vantor;

namespace Vantor.Games.PixelNumber;

/// <summary>What both scenes of the game put on the screen: the painting input, the HUD, the strip, the panels and the tutorial layer.</summary>
public static class PixelNumberScreens
{
    public static UIPixelColor Build(bool scene3D)
    {
        new GameObject("Painting Input").AddComponent<XepHinhControl>();
        // the palette, the strip, the panels and the confetti each have a canvas of their own, so what moves
        // in one (a filling ring, a fade, a scroll, flying paper) never rebuilds the others
        var hudCanvas = GameChrome.CreateCanvas("HUD Canvas", 10);
        var stripCanvas = GameChrome.CreateCanvas("Strip Canvas", 11);
        var panelCanvas = GameChrome.CreateCanvas("Panel Canvas", 12);
        var partyCanvas = GameChrome.CreateCanvas("Confetti Canvas", 13);
        var paletteCanvas = GameChrome.CreateCanvas("Palette Canvas", 10);
        var back = GameChrome.Add(hudCanvas.transform);
        PixelNumberStrip.Build(stripCanvas.transform, panelCanvas.transform);
        var hud = PixelNumberHud.Build(hudCanvas.transform, (RectTransform)back.transform, partyCanvas.transform, paletteCanvas.transform);
        PixelNumberTutorial.Build(hud, scene3D);
        foreach (var c in new[] { hudCanvas, stripCanvas, panelCanvas, partyCanvas, paletteCanvas }) Vantor.Kit.UILayers.Mark(c.transform);
        return hud;
    }
}
