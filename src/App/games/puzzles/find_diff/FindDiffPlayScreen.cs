/*
 * Builds the play canvas in code and wires it to CanvasGameplay, which receives the stage area,
 * check row, caption and result card as fields and the button clicks as listeners. Build runs
 * first and leaves the sounds unset; TakeSounds fills them in later and relies on the result panel
 * Build stored. Siblings made later draw over earlier ones, so the order of the calls in Build is
 * also the order of the layers.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>The play screen's canvas: caption, stage area, check row, hint, result card and confetti.</summary>
public static class FindDiffPlayScreen
{
    /// <summary>
    /// Needs a live GameManager, because the confetti is handed to it and not to the returned
    /// canvas. CanvasGameplay is added before any button, since the listeners bind to its methods.
    /// </summary>
    public static CanvasGameplay Build(GameManager gm)
    {
        var canvas = GameChrome.CreateCanvas("Canvas Gameplay");
        var root = (RectTransform)canvas.transform;
        FindDiffScene.Background(root);
        var ui = canvas.gameObject.AddComponent<CanvasGameplay>();
        ui._rectCanvas = root;

        // Panel returns an inner node, so it is that node's parent that gets stretched to fill the
        // placed 380 by 120 holder. The other panels here follow the same pattern.
        var pill = UIKit.Panel("Stage Pill", UIKit.Node("Stage", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(380, 120)), Color.white, 60);
        ((RectTransform)pill.parent!).Stretch();
        ui._txtStage = UIKit.Label(pill, "Stage: 1", 58, Palette.Ink);

        var back = UIKit.RoundButton(root, UIIcon.Back, Palette.Pink, 150f);
        back.gameObject.name = "Back Button";
        Corner(back, new Vector2(0f, 1f), new Vector2(110, -120));
        back.onClick.AddListener(ui.OnBtnBackClicked);
        var home = UIKit.RoundButton(root, UIIcon.Home, Palette.Lilac, 150f);
        home.gameObject.name = "Home Button";
        Corner(home, new Vector2(1f, 1f), new Vector2(-110, -120));
        home.onClick.AddListener(ui.OnBtnHomeClicked);

        ui._rectStage = UIKit.Node("Stage Area", root).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 70), new Vector2(960, 1320));

        var rowBack = UIKit.Panel("Checks Back", UIKit.Node("Checks Holder", root).Place(new Vector2(0.5f, 0f), new Vector2(0, 290), new Vector2(600, 110)), new Color(1, 1, 1, 0.85f), 55);
        ((RectTransform)rowBack.parent!).Stretch();
        var row = UIKit.Node("Items Check", root, typeof(HorizontalLayoutGroup)).Place(new Vector2(0.5f, 0f), new Vector2(-30, 290), new Vector2(560, 90));
        var layout = row.GetComponent<HorizontalLayoutGroup>()!;
        layout.spacing = 12; layout.childAlignment = TextAnchor.MiddleCenter;
        // The layout group only positions the boxes and leaves their size alone, so each keeps the
        // 66 by 66 set in CheckBox. With a spacing of 12, seven boxes take 7 * 66 + 6 * 12 = 534
        // of the 560 width; eight would need 612.
        layout.childControlWidth = false; layout.childControlHeight = false;
        layout.childForceExpandWidth = false; layout.childForceExpandHeight = false;
        ui._pnlItemsCheck = row;
        // Stores the method itself, not a box: the row is still empty when Build returns, and each
        // call makes one box under the given parent.
        ui._toggleCheck = CheckBox;

        var hint = UIKit.RoundButton(root, UIIcon.Star, Palette.Orange, 150f);
        Corner(hint, new Vector2(1f, 0f), new Vector2(-110, 290));
        hint.gameObject.name = "Hint Button";
        // A child of the hint button, so the badge moves and hides with it.
        var ad = UIKit.Icon(hint.transform, UIIcon.Ad, 62, Palette.Yellow);
        ((RectTransform)ad.transform).anchoredPosition = new Vector2(52, 52);
        hint.onClick.AddListener(ui.OnBtnFindClicked);

        ui._pnlGameResult = ResultPanel(root, ui);
        // the result card dims the screen, but the way out stays lit and takes taps, as on every other screen
        back.transform.SetAsLastSibling();
        home.transform.SetAsLastSibling();
        // Made after the two buttons were moved to the end, so the confetti is the last sibling
        // and draws over the result card and the buttons.
        var confetti = UIKit.Node("Confetti", root, typeof(UIConfetti)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        gm._confettiParticle = confetti.GetComponent<UIConfetti>()!;
        gm._confettiParticle.Build();
        return ui;
    }

    /// <summary>Gives the screen its sounds (once they are made: the build makes them beside the screens).</summary>
    public static void TakeSounds(CanvasGameplay ui)
    {
        ui._clickClip = FindDiffSounds.Click;
        ui._pnlGameResult!._completeClip = FindDiffSounds.Complete;
    }

    /// <summary>
    /// Both anchors sit on one point, so the button keeps its size and the offset counts from that
    /// corner. Offsets must point inward: (-110, -120) from the anchor (1, 1) is 110 left and 120
    /// down.
    /// </summary>
    static void Corner(Button b, Vector2 anchor, Vector2 offset)
    {
        var rt = (RectTransform)b.transform;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = offset;
    }

    static ToggleCheck CheckBox(Transform parent)
    {
        var node = UIKit.Node("Check Box", parent, typeof(Image), typeof(Toggle), typeof(ToggleCheck));
        node.sizeDelta = new Vector2(66, 66);
        var box = node.GetComponent<Image>()!;
        box.sprite = UIArt.RoundedRect(20);
        box.type = Image.Type.Sliced;
        box.color = Color.Hex("#F1E4F7");
        var tick = UIKit.Node("Tick", node, typeof(Image)).Stretch();
        var ti = tick.GetComponent<Image>()!;
        ti.sprite = UIArt.RoundedRect(20); ti.type = Image.Type.Sliced; ti.color = Palette.Green; ti.raycastTarget = false;
        UIKit.Icon(tick, UIIcon.Check, 48, Color.white);
        var toggle = node.GetComponent<Toggle>()!;
        toggle.toggleTransition = Toggle.ToggleTransition.None;
        // The box only displays progress: taps cannot flip it, and its starting state is set
        // without raising a change event.
        toggle.interactable = false;
        toggle.SetIsOnWithoutNotify(false);
        // The tick is hidden by hand to match the toggle's off state; ToggleCheck gets both
        // references below.
        tick.gameObject.SetActive(false);
        var check = node.GetComponent<ToggleCheck>()!;
        check._toggle = toggle;
        check._tick = tick.gameObject;
        return check;
    }

    static PnlGameResult ResultPanel(RectTransform root, CanvasGameplay ui)
    {
        var holder = UIKit.Node("Game Result", root, typeof(Image), typeof(PnlGameResult)).Stretch();
        holder.GetComponent<Image>()!.color = new Color(0.32f, 0.16f, 0.42f, 0.35f);
        var cardHolder = UIKit.Node("Card Holder", holder).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1040, 1200));
        var body = UIKit.Panel("Card", cardHolder, Color.white, 60, true, Color.Hex("#FFF1F7"));
        ((RectTransform)body.parent!).Stretch();
        // 600 is half the card's height of 1200, so the star is raised by half a card.
        var star = UIKit.Icon(body, UIIcon.Star, 150, Palette.Yellow);
        ((RectTransform)star.transform).anchoredPosition = new Vector2(0, 600);
        var titleNode = UIKit.Node("Title", body).Place(new Vector2(0.5f, 1f), new Vector2(0, -125), new Vector2(900, 120));
        UIKit.Label(titleNode, "Well spotted!", 92, Palette.Pink);
        var show = UIKit.Node("Show Case", body).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(960, 640));
        var next = UIKit.PillButton(body, "Next", UIIcon.Play, Palette.Green, new Vector2(460, 140), 64);
        ((RectTransform)next.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(460, 140));
        next.onClick.AddListener(ui.OnBtnNextStageClicked);
        var panel = holder.GetComponent<PnlGameResult>()!;
        panel._rectShowCase = show;
        panel._card = cardHolder;
        // Hidden last, once the references and the Next listener are in place, so the card stays
        // out of sight until it is activated.
        holder.gameObject.SetActive(false);
        return panel;
    }
}
