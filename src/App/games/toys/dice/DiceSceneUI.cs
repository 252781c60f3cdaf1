/*
 * Builds the dice screen in code and wires it to the game. Build makes the event system and
 * canvas, adds the UI manager, then calls one helper per piece and stores what it returns in the
 * manager's fields. Sibling order decides drawing and taps, so the full-screen roll area is made
 * first and the back button last. The controller gets the manager only once its fields are filled,
 * just before the skin buttons are generated. ShapeParts lists picture work that can be done
 * ahead, using the same radius and size constants as the helpers.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor.Games.Dice;

/// <summary>The dice roller's screen: roll area, score badges, tutorial, pop-up sum and the bottom controls.</summary>
public static class DiceSceneUI
{
    static readonly Color Ink = Color.Hex("#4A3B5C");
    static readonly Color Card = new(1f, 1f, 1f, 0.94f);
    /// <summary>
    /// Height of the bar's middle above the bottom of the screen. With BarHeight 310 the bar runs
    /// from 190 to 500, and the wall marker in Build is worked out from the same two numbers.
    /// </summary>
    const float BarCentre = 345f;
    const float BarHeight = 310f;
    // the panels' corners and the count buttons, named once for the build and for PrepareShapes
    const int WinRadius = 60, SumRadius = 80, HintRadius = 50, BarRadius = 64, HighlightRadius = 52, HighlightBorder = 10;
    const float CountButtonSize = 110f;

    /// <summary>
    /// The pictures the screen is built of, a part each (pure), for the hub's warm-up to paint ahead or a build to hand
    /// to workers beside it; a part finds a shape made already and does nothing.
    /// </summary>
    public static Action[] ShapeParts() =>
    [
        () => UIKit.PreparePanel(WinRadius), () => UIKit.PreparePanel(SumRadius), () => UIKit.PreparePanel(HintRadius),
        () => UIKit.PreparePanel(BarRadius), () => UIKit.PrepareRoundButton(CountButtonSize),
        () => UIArt.PrepareRoundedRect(HighlightRadius, HighlightBorder, Color.clear, Color.white), () => UIArt.PrepareCircle(128),
        () => UIIcons.Prepare(UIIcon.Star), () => UIIcons.Prepare(UIIcon.HandPointer), () => UIIcons.Prepare(UIIcon.Minus),
        () => UIIcons.Prepare(UIIcon.Plus), () => UIIcons.Prepare(UIIcon.Ad),
    ];

    /// <summary>Builds the stage's screen; <paramref name="wallMarker"/> marks the screen line the bottom wall follows.</summary>
    public static GameDice_UIManager Build(Stage stage, GameDice_Controller controller, List<GameDice_Controller.SkinData> skins, out RectTransform wallMarker)
    {
        var events = new GameObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
        var root = stage.WithCanvas("Dice Canvas").CanvasRoot;
        var ui = root.gameObject.AddComponent<GameDice_UIManager>();
        ui._myEventSystem = events.GetComponent<EventSystem>();

        var area = UIKit.Node("Roll Area", root, typeof(Image), typeof(GameDice_DetectClick)).Stretch();
        // A fully clear Image draws nothing yet still takes raycasts, so taps that no later
        // sibling catches land on the click detector.
        area.GetComponent<Image>()!.color = Color.clear;
        ui.ClickDetector = area.GetComponent<GameDice_DetectClick>();

        ui._txtWinCount = WinBadge(root);
        ui._txtPointOnUI = SumBadge(root);
        ui.GOTutorial = Tutorial(root);
        ui._txtPointWithAnim = PopUp(root);

        var bottom = BottomBar(root, controller, ui);
        // BottomBar returns the panel's outer node, so hiding this one object hides the bar with
        // its buttons and skin row. It is listed before CollectRollHidden is called.
        ui._listGODisableWhenRoll.Add(bottom.gameObject);
        ui.CollectRollHidden();

        // An empty node with no graphic, used only for its position: 345 + 155 + 22 = 522 above
        // the bottom edge, 22 clear of the bar's top.
        wallMarker = UIKit.Node("Bottom Wall Line", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, BarCentre + BarHeight * 0.5f + 22f), new Vector2(10f, 10f));
        // last, so the back button and the settings bar are drawn over the badges (the open bar reaches the sum)
        // and take the taps there
        var back = stage.AddBackButton();
        // Two steps up from the sum text: the panel's body, then the outer node that SumBadge
        // places. Wrapping the text in another node there would make this pick the wrong object.
        DiceSumUnderBar.Attach(ui._txtPointOnUI!.transform.parent!.parent!.gameObject, back.settingsBarMask);
        controller._uiManager = ui;
        controller.GenListSkinButtonsOnUI();
        return ui;
    }

    static Text WinBadge(Transform root)
    {
        // Panel hands back the inner body that content goes into; its parent is the node to
        // position, hence the cast on the next line.
        var body = UIKit.Panel("Win Badge", root, Card, WinRadius);
        ((RectTransform)body.parent!).Place(new Vector2(1f, 1f), new Vector2(-200f, -120f), new Vector2(300f, 120f));
        var star = UIKit.Icon(body, UIIcon.Star, 78f, Palette.Yellow);
        ((RectTransform)star.transform).anchoredPosition = new Vector2(-92f, 2f);
        // the count above its caption, each in its own band of the badge so they never overlap
        var label = UIKit.Label(body, "SEVENS", 30, Palette.InkSoft);
        ((RectTransform)label.transform).Stretch(100f, 10f, 14f, 76f);
        var count = UIKit.Label(body, "0", 58, Ink);
        ((RectTransform)count.transform).Stretch(100f, 40f, 14f, 4f);
        return count;
    }

    static Text SumBadge(Transform root)
    {
        // Here the caption sits above the number, the reverse of the win badge. The dash is the
        // text until a sum is written.
        var body = UIKit.Panel("Sum Badge", root, Card, SumRadius);
        ((RectTransform)body.parent!).Place(new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(200f, 160f));
        var label = UIKit.Label(body, "SUM", 34, Palette.InkSoft);
        ((RectTransform)label.transform).Stretch(0f, 104f, 0f, 8f);
        var sum = UIKit.Label(body, "-", 84, Palette.Pink);
        sum.supportRichText = true;
        ((RectTransform)sum.transform).Stretch(0f, 10f, 0f, 40f);
        return sum;
    }

    static GameObject Tutorial(Transform root)
    {
        var holder = UIKit.Node("Tutorial", root).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(640f, 300f));
        var body = UIKit.Panel("Hint", holder, new Color(1f, 1f, 1f, 0.9f), HintRadius);
        ((RectTransform)body.parent!).Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(640f, 110f));
        UIKit.Label(body, "Tap or shake to roll!", 50, Ink);
        var hand = UIKit.Icon(holder, UIIcon.HandPointer, 150f, Color.white);
        var hrt = (RectTransform)hand.transform;
        // Both anchors on the holder's top centre, so the position below is an offset from that
        // point: 40 right and 40 down.
        hrt.anchorMin = hrt.anchorMax = new Vector2(0.5f, 1f);
        hrt.anchoredPosition = new Vector2(40f, -40f);
        hand.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(4f, -8f);
        var shake = hand.gameObject.AddComponent<GameDice_Anim_Shake>();
        shake._duration = 0.6f;
        shake._strength = 14f;
        // Run after the hint and hand exist, so their graphics let taps through to the roll area
        // beneath; a graphic added to the holder later needs the same switch.
        foreach (var g in holder.GetComponentsInChildren<Graphic>(true)) g.raycastTarget = false;
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }

    static Text PopUp(Transform root)
    {
        // drawn large and shown small, so the text stays crisp when the pop-up scales up
        var holder = UIKit.Node("Point Pop-up", root).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(400f, 400f));
        holder.localScale = new Vector3(0.2f);
        // The 400 box grows by 400 at each side and 200 above and below, giving 1200 by 800 for
        // the text. At the holder's 0.2 scale that shows as 240 by 160, with the 330 font looking
        // like 66.
        var text = UIKit.Label(holder, "", 330, Color.white);
        ((RectTransform)text.transform).Stretch(-400f, -200f, -400f, -200f);
        text.supportRichText = true;
        var outline = text.gameObject.AddComponent<TextOutline>();
        outline.effectColor = Color.Hex("#FF6FA5");
        text.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -18f);
        text.GetComponent<Shadow>()!.effectColor = new Color(0.2f, 0.1f, 0.3f, 0.3f);
        return text;
    }

    static RectTransform BottomBar(Transform root, GameDice_Controller controller, GameDice_UIManager ui)
    {
        var body = UIKit.Panel("Controls", root, Card, BarRadius, true, Color.Hex("#F6EEFA"));
        var holder = (RectTransform)body.parent!;
        // clear of the advert banner along the bottom of the screen
        holder.Place(new Vector2(0.5f, 0f), new Vector2(0f, BarCentre), new Vector2(1010f, BarHeight));

        // Hung from the bar's top: centred 68 down and 120 high, it covers 8 to 128 below the
        // edge. The skin row is measured from the bottom and reaches 167 up, which leaves 15
        // between them in a 310 high bar.
        var row = UIKit.Node("Count Row", body).Place(new Vector2(0.5f, 1f), new Vector2(0f, -68f), new Vector2(900f, 120f));
        var minus = UIKit.RoundButton(row, UIIcon.Minus, Palette.Sky, CountButtonSize);
        ((RectTransform)minus.transform).anchoredPosition = new Vector2(-170f, 0f);
        minus.onClick.AddListener(controller.OnBtnMinusClick);
        var plus = UIKit.RoundButton(row, UIIcon.Plus, Palette.Pink, CountButtonSize);
        ((RectTransform)plus.transform).anchoredPosition = new Vector2(170f, 0f);
        plus.onClick.AddListener(controller.InstantiateMoreDice);
        // Insets of 330 on both sides of the 900 wide row leave 240 in the middle for the text.
        var count = UIKit.Label(row, "2 DICE", 50, Ink);
        ((RectTransform)count.transform).Stretch(330f, 0f, 330f, 0f);
        count.gameObject.AddComponent<DiceCountLabel>().controller = controller;

        var skins = UIKit.Node("Skins", body).Place(new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(900f, 150f));
        var layout = skins.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 28f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // With control and forced expansion both off, the group only positions the buttons and
        // they keep their own size. Five of 140 with four gaps of 28 take 812 of the row's 900; a
        // sixth would need 980 and spill over.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        ui.RTSkinContent = skins;
        ui.BtnPrefabSkin = SkinButtonTemplate(root);
        return holder;
    }

    /// <summary>The skin button that the row copies; it stays switched off in the scene.</summary>
    static GameDice_BtnChangeSkin SkinButtonTemplate(Transform root)
    {
        var rt = UIKit.Node("Skin Button Template", root);
        var go = rt.gameObject;
        // Switched off before any component is added, so their start-up code does not run on the
        // template. A copy of an inactive object is inactive too and has to be switched on.
        go.SetActive(false);
        {
            var g = go;
            rt.sizeDelta = new Vector2(140f, 140f);
            // The clear image is the button's tap surface; the highlight, icon and badge images
            // laid over it have raycasts off.
            var hit = g.AddComponent<Image>();
            hit.color = Color.clear;
            g.AddComponent<Button>();
            // Negative insets push the ring 12 outside the button on each side, 164 across.
            // Neighbouring rings still keep 4 apart, as 24 of the 28 spacing is used.
            var highlight = UIKit.Node("Highlight", rt, typeof(Image)).Stretch(-12f, -12f, -12f, -12f).GetComponent<Image>()!;
            // Radius, border and colours match the entry in ShapeParts, so the shape prepared
            // there is the one used. It is drawn white and tinted below, and slicing keeps the
            // corners unstretched.
            highlight.sprite = UIArt.RoundedRect(HighlightRadius, HighlightBorder, Color.clear, Color.white);
            highlight.type = Image.Type.Sliced;
            highlight.color = Palette.Yellow;
            highlight.raycastTarget = false;
            var icon = UIKit.Node("Icon", rt, typeof(Image)).Stretch(6f, 6f, 6f, 6f).GetComponent<Image>()!;
            icon.raycastTarget = false;
            // Centred 16 in from the top right corner and 62 wide, so it sticks out 15 past the
            // button's edges.
            var badge = UIKit.Node("Ad Badge", rt, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(62f, 62f));
            var bi = badge.GetComponent<Image>()!;
            bi.sprite = UIArt.Circle(128);
            bi.color = Palette.Pink;
            bi.raycastTarget = false;
            UIKit.Icon(badge, UIIcon.Ad, 40f, Color.white);
            var btn = g.AddComponent<GameDice_BtnChangeSkin>();
            // These references point at the template's own children, and copying the object
            // redirects them to the copy's children, so each skin button changes its own images.
            btn._imageActiveEffect = highlight;
            btn._image = icon;
            btn._imageAd = bi;
        }
        return go.GetComponent<GameDice_BtnChangeSkin>()!;
    }
}
