/*
 * Builds the whole screen of the board in code and wires it to its controller. Build puts a
 * Match2UIGameController on the canvas root first, then the helpers add their nodes under that
 * root, and the references end up in the controller's fields or in the returned Parts, which the
 * scene passes on to the level controller. PrepareShapes and Sounds can run earlier on workers;
 * Build then asks for the same shapes and clip names, so sizes and names have to agree on both
 * sides. The two result panels and the skin button template are left inactive.
 */
using Engine.Art;
using Engine.UI;
using Vantor;

namespace Match2;

/// <summary>The screen of the board: level pill, progress bar with wrong marks, skin row, win and failed panels.</summary>
public static class Match2SceneUI
{
    /// <summary>
    /// What the scene needs after the build: it gives the template and the container to the level
    /// controller, so neither has to be looked up by name.
    /// </summary>
    public sealed record Parts(Match2UIGameController ui, Match2SkinButton buttonTemplate, Transform buttonsContainer);

    /// <summary>
    /// Sets how many mark images BuildProgress creates. The row there is 300 wide, and three marks
    /// of 84 with two gaps of 14 take 280, so a fourth would not fit without resizing.
    /// </summary>
    public const int MarkCount = 3;

    // the panels' corners and the skin button's shadow, named once for the build and for PrepareShapes
    const int PillRadius = 56, TrackRadius = 26, CardRadius = 64, ButtonShadowRadius = 63, ButtonShadowBlur = 14;
    static readonly Vector2 PanelButtonSize = new(480, 140);

    /// <summary>Paints the UI shapes the screen is made of ahead of the game (pure; the hub's warm-up).</summary>
    public static void PrepareShapes() => Parallel.Invoke(
        () => UIKit.PreparePanel(PillRadius),
        () => UIKit.PreparePanel(TrackRadius, shadow: false),
        () => UIKit.PreparePanel(CardRadius),
        () => UIArt.PrepareSoftShadow(ButtonShadowRadius, ButtonShadowBlur),
        () => UIArt.PrepareCircle(256),
        () => UIArt.PrepareCircle(128),
        () => UIKit.PreparePillButton(PanelButtonSize));

    /// <summary>
    /// Keys the clips are kept under. Sounds is called by the warm-up, by Build and by
    /// ButtonTemplate, so each name must stay unique to its sound.
    /// </summary>
    public const string WinName = "Match2 win", LoseName = "Match2 lose", ClickName = "Match2 click", UnlockName = "Match2 unlock";

    /// <summary>
    /// The screen's sounds (a level won, a level lost, a button, a skin unlocked): none is heard before the player has
    /// played, so a cold visit makes them on a worker once the opening frame is over.
    /// </summary>
    public static (AudioClip win, AudioClip lose, AudioClip click, AudioClip unlock) Sounds() =>
        (Synth.KeptLater(WinName, () => Synth.Success()), Synth.KeptLater(LoseName, () => Synth.Fail()),
         Synth.KeptLater(ClickName, () => Synth.Click()), Synth.KeptLater(UnlockName, () => Synth.Chime()));

    /// <summary>
    /// Expects the pictures to be painted already: the scene joins its side work before calling
    /// this. The panels are built after the level pill, the progress bar and the skin row, so that
    /// as later siblings they draw over them.
    /// </summary>
    public static Parts Build(Stage stage)
    {
        var root = stage.WithCanvas().CanvasRoot;
        // Must come before the helpers, which write straight into this component's fields.
        var ui = root.gameObject.AddComponent<Match2UIGameController>();
        (ui.winClip, ui.loseClip, ui.clickClip, _) = Sounds();
        // Order matters to anyone indexing this list: 0 is the empty mark, 1 the wrong mark.
        ui.sprites = new List<Sprite> { Match2Art.EmptyMark, Match2Art.WrongMark };
        ui.emojiWin = Match2Art.WinFaces();
        ui.emojiLose = Match2Art.LoseFaces();

        // narrow enough to leave a clear gap after the back button and the gear at the top left
        var pill = UIKit.Panel("Level Pill", UIKit.Node("Level", root).Place(new Vector2(0.5f, 1f), new Vector2(40, -120), new Vector2(320, 112)), Color.white, PillRadius);
        ((RectTransform)pill.parent!).Stretch();
        ui.textLevel = UIKit.Label(pill, Match2UIGameController.LevelPrefix + 1, 60, Palette.Ink);

        BuildProgress(root, ui);
        var (template, container) = BuildSkinRow(root);
        ui.panelNextLevel = BuildPanel(root, "Next Level Panel", "Awesome!", "Every shape is matched", "Next", UIIcon.Play, Palette.Green, out ui.buttonNextLevel, out ui.imageEmojiWin);
        ui.panelFailed = BuildPanel(root, "Failed Panel", "Oops!", "Too many wrong pairs", "Try again", UIIcon.Refresh, Palette.Orange, out ui.buttonFailed, out ui.imageEmojiLose);
        stage.AddBackButton();
        return new Parts(ui, template, container);
    }

    /// <summary>
    /// Lays the bar and the wrong marks side by side in one panel, so hiding panelLevelProcess
    /// hides both.
    /// </summary>
    static void BuildProgress(Transform root, Match2UIGameController ui)
    {
        var panel = UIKit.Node("Level Progress", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -262), new Vector2(960, 90));
        ui.panelLevelProcess = panel.gameObject;
        var track = UIKit.Panel("Bar", UIKit.Node("Bar Holder", panel).Place(new Vector2(0f, 0.5f), new Vector2(330, 0), new Vector2(600, 52)), Color.Hex("#FBE3EE"), TrackRadius, false);
        ((RectTransform)track.parent!).Stretch();
        var fill = UIKit.Node("Fill", track, typeof(Image)).Stretch(6, 6, 6, 6);
        var fi = fill.GetComponent<Image>()!;
        fi.sprite = Match2Art.ProgressFill(Match2Art.FillWidth, Match2Art.FillHeight);
        fi.color = Color.white;
        // A filled image reveals part of the sprite instead of resizing it, so the rounded ends
        // are not squashed; a fillAmount of 0.5 shows half the width, and the 0 below starts the
        // bar empty.
        fi.type = Image.Type.Filled;
        fi.fillMethod = Image.FillMethod.Horizontal;
        fi.fillAmount = 0f;
        fi.raycastTarget = false;
        ui.processValue = fi;

        var marks = UIKit.Node("Wrong Marks", panel, typeof(HorizontalLayoutGroup)).Place(new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(300, 84));
        var row = marks.GetComponent<HorizontalLayoutGroup>()!;
        row.spacing = 14; row.childAlignment = TextAnchor.MiddleCenter;
        // With child control and expansion off, the layout only positions the marks and each keeps
        // its own 84 by 84 size.
        row.childControlWidth = row.childControlHeight = false; row.childForceExpandWidth = row.childForceExpandHeight = false;
        for (int i = 0; i < MarkCount; i++)
        {
            var m = UIKit.Node("Mark " + (i + 1), marks, typeof(Image));
            m.sizeDelta = new Vector2(84, 84);
            var img = m.GetComponent<Image>()!;
            img.sprite = Match2Art.EmptyMark;
            img.raycastTarget = false;
            // Appended in row order, so index 0 is "Mark 1". The list is not cleared first:
            // building twice on one controller would leave six entries.
            ui.imageWrongs.Add(img);
        }
    }

    /// <summary>
    /// Returns the template and the still empty row that its copies go into.
    /// </summary>
    static (Match2SkinButton, Transform) BuildSkinRow(Transform root)
    {
        var card = UIKit.Panel("Skins Card", UIKit.Node("Skins", root).Place(new Vector2(0.5f, 0f), new Vector2(0, 262), new Vector2(1010, 200)), Color.white, PillRadius, true, Color.Hex("#FFF0F6"));
        ((RectTransform)card.parent!).Stretch();
        var title = UIKit.Label(card, "SKINS", 34, Palette.InkSoft);
        ((RectTransform)title.transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(300, 40));
        var row = UIKit.Node("Skin Buttons", card, typeof(HorizontalLayoutGroup)).Stretch(20, 8, 20, 40);
        var layout = row.GetComponent<HorizontalLayoutGroup>()!;
        // At the template's width of 126, six buttons take 6 * 126 + 5 * 22 = 866, while seven
        // take 1014, more than the card's 1010.
        layout.spacing = 22; layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = layout.childControlHeight = false; layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        // The template hangs under the root and not in the row, so it is never one of the row's
        // own entries.
        return (ButtonTemplate(root), row);
    }

    /// <summary>The skin button every content skin copies: a round swatch, an advert badge while locked, a tick once owned.</summary>
    static Match2SkinButton ButtonTemplate(Transform root)
    {
        var holder = UIKit.Node("Skin Button", root, typeof(Image), typeof(Button));
        holder.sizeDelta = new Vector2(126, 126);
        // Invisible, but it still receives the tap: the ring, swatch, shade, badge and tick all
        // switch raycastTarget off.
        holder.GetComponent<Image>()!.color = Color.clear;
        // Added before the ring so that it lies behind it. The radius of 63 is half of the 126
        // holder, which makes the shadow round.
        UIKit.SoftShadow(holder, ButtonShadowRadius, ButtonShadowBlur, 6f);
        var ring = UIKit.Node("Ring", holder, typeof(Image)).Stretch();
        var ri = ring.GetComponent<Image>()!;
        ri.sprite = UIArt.Circle(256); ri.color = Color.white; ri.raycastTarget = false;
        // The inset of 10 leaves a 106 wide swatch with the white ring showing as a rim. No sprite
        // is set here.
        var icon = UIKit.Node("Icon", holder, typeof(Image)).Stretch(10, 10, 10, 10);
        var ii = icon.GetComponent<Image>()!;
        ii.raycastTarget = false;
        var id = UIKit.Label(holder, "", 30, Palette.Ink);

        // The locked and unlocked looks each have one parent, so a state is switched with a single
        // SetActive. The advert badge and the tick sit in the same corner and would overlap if
        // both were shown.
        var locked = UIKit.Node("Locked", holder).Stretch();
        var shade = UIKit.Node("Shade", locked, typeof(Image)).Stretch(10, 10, 10, 10).GetComponent<Image>()!;
        shade.sprite = UIArt.Circle(256); shade.color = new Color(0.3f, 0.2f, 0.4f, 0.28f); shade.raycastTarget = false;
        var badge = UIKit.Node("Ad Badge", locked, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-18, -18), new Vector2(62, 62)).GetComponent<Image>()!;
        badge.sprite = UIArt.Circle(128); badge.color = Palette.Yellow; badge.raycastTarget = false;
        UIKit.Icon(badge.transform, UIIcon.Ad, 40, Color.white);

        var unlocked = UIKit.Node("Unlocked", holder).Stretch();
        var tick = UIKit.Node("Tick", unlocked, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-18, -18), new Vector2(56, 56)).GetComponent<Image>()!;
        tick.sprite = UIArt.Circle(128); tick.color = Palette.Green; tick.raycastTarget = false;
        UIKit.Icon(tick.transform, UIIcon.Check, 36, Color.white);

        var b = holder.gameObject.AddComponent<Match2SkinButton>();
        b.iconImage = ii;
        b.idTxt = id;
        b.lockedUI = locked.gameObject;
        b.unlockedUI = unlocked.gameObject;
        (_, _, b.clickClip, b.unlockClip) = Sounds();
        // The button's tint goes to the ring, since tinting the holder's clear image would show
        // nothing.
        holder.GetComponent<Button>()!.targetGraphic = ri;
        // Copies of an inactive object start inactive too, so whoever clones the template has to
        // activate the copy.
        holder.gameObject.SetActive(false);
        return b;
    }

    /// <summary>
    /// Builds one full-screen result panel, shared by the won and lost cases, which differ only in
    /// the arguments. The button and face come back through out parameters so that Build can store
    /// them directly in the controller; the face has no sprite yet.
    /// </summary>
    static GameObject BuildPanel(Transform root, string name, string title, string line, string label, UIIcon icon, Color color, out Button? button, out Image? face)
    {
        var holder = UIKit.Node(name, root, typeof(Image)).Stretch();
        // Dims the board and, as a full-screen raycast target, keeps taps from reaching the skin
        // row beneath.
        holder.GetComponent<Image>()!.color = new Color(0.32f, 0.16f, 0.42f, 0.34f);
        var cardHolder = UIKit.Node("Card Holder", holder).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(780, 760));
        var body = UIKit.Panel("Card", cardHolder, Color.white, CardRadius, true, Color.Hex("#FFF1F7"));
        ((RectTransform)body.parent!).Stretch();
        var faceRt = UIKit.Node("Face", body, typeof(Image)).Place(new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(250, 250));
        face = faceRt.GetComponent<Image>()!;
        face.raycastTarget = false;
        var t = UIKit.Label(body, title, 100, Palette.Pink);
        ((RectTransform)t.transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -390), new Vector2(700, 120));
        var sub = UIKit.Label(body, line, 50, Palette.InkSoft);
        ((RectTransform)sub.transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -480), new Vector2(700, 70));
        button = UIKit.PillButton(body, label, icon, color, PanelButtonSize, 62);
        ((RectTransform)button.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 120), PanelButtonSize);
        // Hidden only after everything is in place; showing the returned object brings up dimmer
        // and card together.
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
