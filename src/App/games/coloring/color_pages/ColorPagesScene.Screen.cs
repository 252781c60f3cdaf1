/*
 * Puts up the controls around the sheet and the parts shown when a page is finished. BuildScreen
 * creates one UIColorPage and gives it the sounds, texts, images and buttons as they are made, so
 * that component holds the references and its methods receive the clicks. Pot makes a single paint
 * pot, and BuildPanel makes the ribbon and the next and replay buttons, which start out of sight.
 * ResetButtons is called only after all of these have been assigned.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor.Games.ColorPages;

public static partial class ColorPagesScene
{
    static readonly Color Coral = Color.Hex("#FF7A59");
    /// <summary>How far right of the screen's middle the finished-page ribbon hangs: clear of the top-left buttons.</summary>
    public const float RibbonShift = 170f;

    /// <summary>
    /// Build calls this before it has joined the reading of the pages, so nothing here may depend
    /// on a page: the level texts start as "LEVEL 1" and the icon image has no sprite yet.
    /// </summary>
    static void BuildScreen(Transform root)
    {
        var ui = new GameObject("UI Color Page").AddComponent<UIColorPage>();
        ui.colorPick = ColorPagesSounds.Pick();
        ui.colorCheck = ColorPagesSounds.Check();
        ui.colorFinish = ColorPagesSounds.Fanfare();
        ui.colorNext = ColorPagesSounds.Next();

        // The returned node is the one that takes content, while its parent is the one to place.
        // The icon card and the ribbon follow the same pattern.
        var pill = UIKit.Panel("Level Pill", root, Color.white, 52, true);
        ((RectTransform)pill.parent!).Place(new Vector2(0.5f, 1f), new Vector2(0f, -122f), new Vector2(340f, 104f));
        ui.textLevel = UIKit.Label(pill, "LEVEL 1", 56, ColorPagesArt.Desk);
        ui.textLevel.name = "Level Text";

        var card = UIKit.Panel("Page Icon Card", root, Color.white, 24, true);
        ((RectTransform)card.parent!).Place(new Vector2(1f, 1f), new Vector2(-112f, -128f), new Vector2(132f, 144f));
        var icon = UIKit.Node("Page Icon", card, typeof(Image)).Stretch(10, 10, 10, 10);
        ui.iconPage = icon.GetComponent<Image>();
        ui.iconPage!.raycastTarget = false;

        var bar = UIKit.Node("Bottom Bar", root);
        bar.anchorMin = bar.anchorMax = new Vector2(0.5f, 0f);
        bar.anchoredPosition = new Vector2(0f, 290f);
        var pots = new Button[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at x = -230, 0 and 230. With pots 190 wide, 40 is left between
            // neighbours.
            var (b, paint) = Pot(bar, i, new Vector2(-230f + 230f * i, 0f));
            pots[i] = b;
            ui.potPaint[i] = paint;
        }
        (ui.buttonColor1, ui.buttonColor2, ui.buttonColor3) = (pots[0], pots[1], pots[2]);
        // Each pot has its own handler, so the order matters: pot index 0 goes with color 1, in
        // the buttons, the listeners and potPaint alike.
        pots[0].onClick.AddListener(ui.ButtonColor1OnClicked);
        pots[1].onClick.AddListener(ui.ButtonColor2OnClicked);
        pots[2].onClick.AddListener(ui.ButtonColor3OnClicked);

        // The row is tight: undo covers about -505 to -355, the pots -325 to 325 and check 340 to
        // 510, while half the screen is 540. Check the neighbours before widening any of them.
        ui.buttonUndo = UIKit.RoundButton(bar, UIIcon.Refresh, Color.Hex("#FFB84D"), 150f);
        ui.buttonUndo.name = "Undo Button";
        ((RectTransform)ui.buttonUndo.transform).anchoredPosition = new Vector2(-430f, 0f);
        ui.buttonUndo.onClick.AddListener(ui.ButtonUndoOnClicked);
        ui.buttonCheck = UIKit.RoundButton(bar, UIIcon.Check, ColorPagesArt.Tick, 170f);
        ui.buttonCheck.name = "Check Button";
        ((RectTransform)ui.buttonCheck.transform).anchoredPosition = new Vector2(425f, 0f);
        ui.buttonCheck.onClick.AddListener(ui.ButtonCheckOnClicked);

        ui.hint = UIKit.Label(root, UIColorPage.TraceHint, 50, Color.white);
        ui.hint.name = "Hint";
        ((RectTransform)ui.hint.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 470f), new Vector2(960f, 80f));
        ui.hint.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -4f);
        ui.hint.GetComponent<Shadow>()!.effectColor = new Color(0.02f, 0.25f, 0.25f, 0.45f);
        ui.hint.raycastTarget = false;
        BuildPanel(root, ui);
        ui.ResetButtons();
        ui.particle = ConfettiBurst.Create(root);
    }

    static (Button, Image) Pot(RectTransform bar, int i, Vector2 at)
    {
        var rt = UIKit.Node($"Paint Pot {i + 1}", bar, typeof(Image), typeof(Button));
        rt.sizeDelta = new Vector2(190f, 209f);
        rt.anchoredPosition = at;
        var glass = rt.GetComponent<Image>()!;
        glass.sprite = ColorPagesArt.PotGlass();
        // Paint and gloss lie over the glass as separate images, so the paint can change colour
        // alone. Neither takes raycasts, which leaves the glass, the button's target graphic, to
        // receive the tap.
        var paint = UIKit.Node("Paint", rt, typeof(Image)).Stretch().GetComponent<Image>()!;
        paint.sprite = ColorPagesArt.PotPaint(); paint.raycastTarget = false;
        var gloss = UIKit.Node("Gloss", rt, typeof(Image)).Stretch().GetComponent<Image>()!;
        gloss.sprite = ColorPagesArt.PotGloss(); gloss.raycastTarget = false;
        var b = rt.GetComponent<Button>()!;
        b.targetGraphic = glass;
        return (b, paint);
    }

    static void BuildPanel(Transform root, UIColorPage ui)
    {
        const float height = 470f, width = 680f;
        var panel = UIKit.Node("Complete Panel", root);
        panel.anchorMin = panel.anchorMax = new Vector2(0.5f, 1f);
        // With anchor and pivot both on the top edge, a y of height (470) puts the panel just
        // above the screen, and a y of 0 would bring it fully into view. Across, 680 wide and
        // shifted by 170, it covers 370 to 1050 of the 1080 pixels.
        panel.pivot = new Vector2(0.5f, 1f);
        panel.sizeDelta = new Vector2(width, height);
        // the ribbon comes down beside the back and settings buttons, never over them
        panel.anchoredPosition = new Vector2(RibbonShift, height);
        var card = UIKit.Panel("Ribbon", panel, Color.white, 56, true, Color.Hex("#FFF1D6"));
        ((RectTransform)card.parent!).Stretch(0, 20, 0, 36);
        ui.panelLevel = UIKit.Label(card, "LEVEL 1", 84, Coral);
        ((RectTransform)ui.panelLevel.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(width - 40f, 120f));
        var well = UIKit.Label(card, "Beautiful colouring!", 58, ColorPagesArt.Desk);
        ((RectTransform)well.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(width - 40f, 90f));
        for (int i = 0; i < 3; i++)
        {
            var star = UIKit.Node("Star", card, typeof(Image));
            // The stars stand at x = -120, 0 and 120; the middle one is 110 wide and 14 higher,
            // the outer two are 88.
            star.Place(new Vector2(0.5f, 0f), new Vector2(-120f + 120f * i, i == 1 ? 84f : 70f), new Vector2(i == 1 ? 110f : 88f, i == 1 ? 110f : 88f));
            var si = star.GetComponent<Image>()!;
            si.sprite = UIArt.Star(128); si.color = Color.Hex("#FFC233"); si.raycastTarget = false;
        }
        ui.completePanel = panel;

        var group = UIKit.Node("Next Group", root, typeof(CanvasGroup));
        group.anchorMin = group.anchorMax = new Vector2(0.5f, 0f);
        group.anchoredPosition = new Vector2(0f, 290f);
        var cg = group.GetComponent<CanvasGroup>()!;
        // This group sits at the same height as the bottom bar, so while invisible it must also
        // let touches through, or its buttons would take taps meant for the pots.
        cg.alpha = 0f; cg.blocksRaycasts = false; cg.interactable = false;
        var next = UIKit.PillButton(group, "Next", UIIcon.Play, Coral, new Vector2(420f, 160f), 64);
        next.name = "Next Button";
        ((RectTransform)next.transform).anchoredPosition = new Vector2(110f, 0f);
        next.onClick.AddListener(ui.ButtonNextOnClicked);
        // Replay covers about -325 to -175 and Next -100 to 320, so the uneven offsets leave the
        // pair nearly centred.
        var replay = UIKit.RoundButton(group, UIIcon.Refresh, Color.Hex("#4DB6FF"), 150f);
        replay.name = "Replay Button";
        ((RectTransform)replay.transform).anchoredPosition = new Vector2(-250f, 0f);
        replay.onClick.AddListener(ui.ButtonReplayOnClicked);
        ui.nextGroup = cg;
    }
}
