using Engine.Art;
using Engine.UI;
using Vantor.Games.Grid;

namespace Vantor.Games.PaintBall;

public static partial class ColorBallScene
{
    static void BuildScreen(Stage stage, ColorBallLevelManager lm, List<ColorBall_SkinData> skins)
    {
        var root = GridScreen.Open(stage, lm.ResetLevel, out lm.levelText, out lm.levelBadge, out var retry);
        retry.gameObject.AddComponent<ColorBall_UIIgnoreInputTouch>();
        // above the skin row, which takes the bottom of the screen
        var hint = HintLine.AtBottom(root, "Swipe to paint every tile");
        ((RectTransform)hint.transform.parent!).anchoredPosition = new Vector2(0, 470);
        // cream on the lagoon floor; the soft ink of the other games is lost on it
        hint.color = Color.Hex("#F7F2E6");

        var offers = OfferPanel.Add(root, SceneName, skins.Count);
        lm.uITryAds = offers;
        BuildSkinRow(root, skins, offers);

        lm.levelCompletedCanvas = GridScreen.WinPanel(root, "All painted!", Palette.Pink, new Color(0.36f, 0.2f, 0.4f, 0.3f), Color.Hex("#FFF0F8"), lm.NextLevel, lm.ResetLevel);
        // the offer card and the level card stay above the skin row
        offers.transform.SetAsLastSibling();
        stage.AddBackButton();
    }

    static void BuildSkinRow(Transform root, List<ColorBall_SkinData> skins, UITryAds offers)
    {
        var row = PickerBar.Build(root, skins.Select(s => s.Sprite!).ToList(), _ => { });
        var managerGo = new GameObject("Skin Manager");
        var manager = managerGo.AddComponent<ColorBallMaterialManager>();
        manager._listSkinData = skins;
        manager.RTButtonsContent = (RectTransform)row.buttons[0].transform.parent!;
        manager.uITryAds = offers;
        manager.adsSprites = row.thumbs.Select(t => (Image?)t).ToList();
        manager.materialButton = new ColorBallMaterialButton[skins.Count];
        for (int i = 0; i < skins.Count; i++)
        {
            var b = row.buttons[i].gameObject.AddComponent<ColorBallMaterialButton>();
            b._btn = row.buttons[i];
            b._imgSkin = row.thumbs[i];
            b.iconAd = row.iconVideo[i];
            b.activeBG = row.highlight[i];
            b.SetSkinData(skins[i]);
            b.gameObject.AddComponent<ColorBall_UIIgnoreInputTouch>();
            manager.materialButton[i] = b;
            manager._listBtnSkins.Add(b);
        }
    }
}
