using Engine.Art;
using Engine.UI;
using Vantor;

namespace Vantor.Games.PixelNumber;

/// <summary>What both scenes of the game put on the screen: the painting input, the HUD, the strip, the panels and the tutorial layer.</summary>
public static class PixelNumberScreens
{
    // what the screens below ask the UI pictures for (the strip's shelf, cards and badges, the HUD's buttons, tray,
    // rings and ribbon, the tutorial's bubble, the chrome), painted side by side ahead of the builders
    static readonly Action[] s_shapes =
    {
        GameChrome.Prepare,
        () => UIKit.PreparePanel(56), () => UIKit.PreparePanel(60), () => UIKit.PreparePanel(64), () => UIKit.PreparePanel(65),
        () => UIKit.PreparePanel(75), () => UIKit.PrepareRoundButton(130f), () => UIKit.PrepareRoundButton(136f),
        () => UIKit.PreparePillButton(new Vector2(560f, 130f)), () => UIArt.PrepareSoftShadow(50, 10),
        () => UIArt.PrepareRoundedRect(34), () => UIArt.PrepareRoundedRect(40), () => UIArt.PrepareRoundedRect(29),
        () => UIArt.PrepareRoundedRect(42, 9, Color.clear, Color.white),
        () => UIArt.PrepareCircle(64), () => UIArt.PrepareCircle(128), () => UIArt.PrepareCircle(256),
        () => UIArt.PrepareRing(256, 0.07f), () => UIArt.PrepareRing(256, 0.14f), () => UIArt.PrepareRing(256, 0.16f),
        () => UIArt.PrepareGlow(256, 1.6f),
    };

    /// <summary>Paints the screens' UI pictures not made yet, side by side on workers (pure: the hub's warm-up may call it).</summary>
    public static void PrepareShapes() => Parallel.Invoke(s_shapes);

    /// <summary>The same a picture a part, for a build to hand to workers beside it.</summary>
    public static IReadOnlyList<Action> ShapeParts => s_shapes;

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
