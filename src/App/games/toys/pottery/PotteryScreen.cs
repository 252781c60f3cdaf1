using Engine.Art;
using Engine.UI;
using Vantor.Kit;

namespace Vantor.Games.Pottery;

/// <summary>The pottery toys' screen: title, hint, reset button, glaze row and back button.</summary>
public static class PotteryScreen
{
    /// <summary>The canvas: title, hint, reset button (calls <paramref name="reset"/>), glaze row and back button.</summary>
    public static PotteryGlazeMenu Build(Stage stage, string sceneName, string title, string hint, MeshRenderer pot, Action reset)
    {
        var root = stage.WithCanvas(title + " Canvas").CanvasRoot;
        var badge = UIKit.Panel("Title", root, new Color(1f, 1f, 1f, 0.92f), 60, true, Color.Hex("#FFEFE6"));
        // in the header row, between the settings and reset buttons, so a tall pot never runs into it
        ((RectTransform)badge.parent!).Place(new Vector2(0.5f, 1f), new Vector2(70f, -150f), new Vector2(470f, 104f));
        UIKit.Label(badge, title, 50, Palette.Ink).raycastTarget = false;
        var hintPill = UIKit.Panel("Hint", root, new Color(1f, 1f, 1f, 0.7f), 36, false);
        ((RectTransform)hintPill.parent!).Place(new Vector2(0.5f, 0f), new Vector2(0f, 390f), new Vector2(960f, 84f));
        UIKit.Label(hintPill, hint, 38, Palette.InkSoft).raycastTarget = false;
        var resetButton = UIKit.RoundButton(root, UIIcon.Refresh, Palette.Orange, 150f);
        ((RectTransform)resetButton.transform).Place(new Vector2(1f, 1f), new Vector2(-120f, -150f), new Vector2(150f, 150f));
        resetButton.gameObject.name = "Reset";
        resetButton.onClick.AddListener(() => reset());

        var menu = root.gameObject.AddComponent<PotteryGlazeMenu>();
        var thumbs = new Sprite[PotteryLooks.Count];
        for (int i = 0; i < thumbs.Length; i++) thumbs[i] = PotteryArt.Thumb(i);
        menu.sceneName = sceneName;
        menu.pot = pot;
        menu.glazes = PotteryLooks.Materials();
        menu.row = PickerBar.Build(root, thumbs, menu.ChangeGlaze, 220f);
        stage.AddBackButton();
        return menu;
    }
}
