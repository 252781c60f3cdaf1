using Engine.Art;
using Engine.UI;
using Vantor.Games.Grid;

namespace Vantor.Games.PaintBall;

public static partial class ColorBallScene
{
    static void BuildScreen(ColorBallLevelManager lm, List<ColorBall_SkinData> skins)
    {
        var canvas = GameChrome.CreateCanvas();
        var root = canvas.transform;
        var levelNode = UIKit.Node("Level", root);
        var pill = UIKit.Panel("Level Pill", levelNode.Place(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(360, 120)), Color.white, 60);
        lm.levelBadge = levelNode.gameObject;
        ((RectTransform)pill.parent!).Stretch();
        lm.levelText = UIKit.Label(pill, "Level 1", 60, Palette.Ink);

        var retry = UIKit.RoundButton(root, UIIcon.Refresh, Palette.Sky, 150f);
        var rrt = (RectTransform)retry.transform;
        rrt.anchorMin = rrt.anchorMax = new Vector2(1f, 1f);
        rrt.anchoredPosition = new Vector2(-110, -120);
        retry.onClick.AddListener(lm.ResetLevel);
        retry.gameObject.AddComponent<ColorBall_UIIgnoreInputTouch>();

        var hint = UIKit.Node("Hint", root).Place(new Vector2(0.5f, 0f), new Vector2(0, 470), new Vector2(980, 100));
        UIKit.Label(hint, "Swipe to paint every tile", 50, Palette.InkSoft).raycastTarget = false;

        var offers = OfferPanel.Add(root, SceneName, skins.Count);
        lm.uITryAds = offers;
        BuildSkinRow(root, skins, offers);

        lm.levelCompletedCanvas = GridWinPanel.Build(root, "All painted!", Palette.Pink, new Color(0.36f, 0.2f, 0.4f, 0.3f), Color.Hex("#FFF0F8"), lm.NextLevel, lm.ResetLevel);
        // the offer card and the level card stay above the skin row
        offers.transform.SetAsLastSibling();
        GameChrome.Add(root);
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
