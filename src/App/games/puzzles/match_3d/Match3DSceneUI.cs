/*
 * Lays out the canvas once per scene build and hands the parts that change during play to the
 * objects that drive them: the level label and badges to the game manager, the countdown text to
 * the timer, the panels to the manager and the clock, the hand to the spawner. Build runs last in
 * the scene's build, after the workers have finished ShapeParts, so the shapes it asks for are
 * already painted. Presses travel the other way, through listeners that sound a click and then
 * call the manager or the clock. The hand and both end panels start inactive and wait for their
 * owners to show them.
 */
using Engine.Art;
using Engine.UI;
using Vantor;

namespace Match3D;

/// <summary>The screen of the pair-matching game: level pill, countdown, boosters, tutorial hand and the two end panels.</summary>
public static class Match3DSceneUI
{
    public const float BoosterY = 290f;
    /// <summary>
    /// Indexed together with the boosters array in Build, so it needs an entry for every booster.
    /// The centres are 240 apart, which leaves 72 between buttons 168 wide.
    /// </summary>
    public static readonly float[] BoosterX = { 300f, 540f, 780f };
    // the shapes' sizes, named once for the build and for PrepareShapes
    const int PillRadius = 58, TimerRadius = 52, CardRadius = 60, HandIconSize = 256;
    const float BoosterSize = 168f;
    static readonly Vector2 NextButtonSize = new(480, 140);

    /// <summary>Paints the shapes and icons the screen is built of ahead of the game (pure; the hub's warm-up).</summary>
    public static void PrepareShapes()
    {
        // Runs the parts one after another on the calling thread, whereas the scene's build hands
        // the same parts to workers.
        foreach (var part in ShapeParts()) part();
    }

    /// <summary>
    /// The shapes and icons the screen is built of, a part each (pure), for a build to hand to workers beside it (they
    /// were painted on the building thread as the screen went up); a part finds a shape made already and does nothing.
    /// </summary>
    public static Action[] ShapeParts() =>
    [
        () => UIKit.PreparePanel(PillRadius), () => UIKit.PreparePanel(TimerRadius), () => UIKit.PreparePanel(CardRadius),
        () => UIKit.PrepareRoundButton(BoosterSize), () => UIKit.PreparePillButton(NextButtonSize),
        () => UIIcons.Prepare(UIIcon.Star), () => UIIcons.Prepare(UIIcon.Ad), () => UIIcons.Prepare(UIIcon.Refresh),
        () => UIIcons.Prepare(UIIcon.Play), () => UIIcons.Prepare(UIIcon.HandPointer, HandIconSize),
    ];

    /// <summary>
    /// Returns the frost image, which the scene gives to its FreezeEffect as the overlay. The game,
    /// timer, clock and spawner must exist already, because their fields are filled in here.
    /// </summary>
    public static Image Build(Stage stage, Match3DGameManager game, Spawner spawner, Timer timer, Match3DLevelClock clock, AudioManager sounds)
    {
        var root = stage.WithCanvas().CanvasRoot;
        void Click() => sounds.PlaySFX(Match3DSounds.Click, 1f);

        // The node carries the place and size, and the panel's outer part is stretched to fill it.
        // The label then hangs from the inner face that Panel returns.
        var pill = UIKit.Panel("Level Pill", UIKit.Node("Level", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(340, 116)), Color.white, PillRadius);
        ((RectTransform)pill.parent!).Stretch();
        game.levelText = UIKit.Label(pill, "Level 1", 58, Palette.Ink);

        var timerHolder = UIKit.Node("Timer", root).Place(new Vector2(1f, 1f), new Vector2(-170, -120), new Vector2(270, 104));
        var timerFace = UIKit.Panel("Timer Pill", timerHolder, Palette.Sky, TimerRadius, true, Color.Hex("#4DA8F0"));
        ((RectTransform)timerFace.parent!).Stretch();
        timer.timerText = UIKit.Label(timerFace, "00 : 00", 50, Color.white);
        // The clock gets the holder rather than the face, so hiding it on the untimed first level
        // takes the pill and its text away together.
        clock.timerPill = timerHolder.gameObject;

        // The order here sets the place on screen through BoosterX and the order of the manager's
        // adsIcon array: fruits, toys, hint.
        var boosters = new (Sprite face, Color colour, string label, Action act)[]
        {
            (Match3DArt.FruitBooster(), Color.Hex("#FF8FB1"), "Fruits", game.OnSwapToFruitButtonClicked),
            (Match3DArt.ToyBooster(), Color.Hex("#FFC94D"), "Toys", game.OnSwapToToyButtonClicked),
            (Match3DArt.HintBooster(), Color.Hex("#6CC6FF"), "Hint", game.OnShowHintButtonClicked),
        };
        var badges = new List<GameObject?>();
        for (int i = 0; i < boosters.Length; i++)
        {
            var (face, colour, label, act) = boosters[i];
            // RoundButton wants one of the stock icons; the star's sprite is replaced by the
            // painted face a few lines down.
            var b = UIKit.RoundButton(root, UIIcon.Star, colour, BoosterSize);
            ((RectTransform)b.transform).Place(new Vector2(0f, 0f), new Vector2(BoosterX[i], BoosterY), new Vector2(BoosterSize, BoosterSize));
            b.gameObject.name = label + " Booster";
            // Relies on the tree RoundButton builds, a "Face" child whose first child holds the
            // icon. The null-forgiving marks check nothing, so a change to that tree fails here
            // while the scene is being built.
            var icon = b.transform.Find("Face")!.GetChild(0).GetComponent<Image>()!;
            icon.sprite = face;
            icon.color = Color.white;
            ((RectTransform)icon.transform).sizeDelta = new Vector2(128, 128);
            // The action is a variable of the loop body, so each listener keeps its own. Reading
            // boosters[i] inside the listener would instead see i after the loop, 3, which is out
            // of range.
            b.onClick.AddListener(() => { Click(); act(); });
            var badge = UIKit.Node("Ad Badge", b.transform, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-14, -14), new Vector2(66, 66));
            var bi = badge.GetComponent<Image>()!;
            bi.sprite = UIIcons.Get(UIIcon.Ad, 128);
            bi.color = Palette.Yellow;
            // The badge overlaps the button's corner; as a raycast target it could take presses
            // meant for the button.
            bi.raycastTarget = false;
            badges.Add(badge.gameObject);
            // The caption hangs from the root, not the button, so it repeats the button's x and
            // sits at 290 - 112 = 178. Its width of 220 stays within the 240 spacing.
            var caption = UIKit.Node("Caption", root).Place(new Vector2(0f, 0f), new Vector2(BoosterX[i], BoosterY - 112f), new Vector2(220, 60));
            UIKit.Label(caption, label, 38, Palette.Ink);
        }
        game.adsIcon = badges.ToArray();

        spawner.tutorialHand = BuildHand(root);
        game.canvasComplete = Panel(root, "Complete Panel", "Level Complete!", "Every pair is matched", UIIcon.Star, Palette.Pink, "Next", Palette.Green, () => { Click(); game.NextLevel(); });
        // Retry goes through the clock, which closes the time count as not complete before it
        // resets the level.
        clock.timeUpPanel = Panel(root, "Time Up Panel", "Time's up!", "The heap wins this round", UIIcon.Refresh, Palette.Blue, "Try again", Palette.Orange, () => { Click(); clock.Retry(); });
        var frost = UIKit.Node("Frost", root, typeof(Image)).Stretch().GetComponent<Image>()!;
        frost.sprite = Match3DArt.Frost();
        // Starts fully transparent. It covers the whole screen, so it must also stay out of
        // raycasts or it would block the buttons.
        frost.color = new Color(1f, 1f, 1f, 0f);
        frost.raycastTarget = false;
        stage.AddBackButton();
        return frost;
    }

    /// <summary>
    /// Anchored to the canvas's lower left corner, so its anchored position counts from there. The
    /// pivot makes that position mean a point near the picture's top: 64.6 across and 156.4 up in
    /// the 170 square.
    /// </summary>
    static RectTransform BuildHand(Transform root)
    {
        var hand = UIKit.Node("Tutorial Hand", root, typeof(Image));
        hand.anchorMin = hand.anchorMax = Vector2.Zero;
        hand.pivot = new Vector2(0.38f, 0.92f);
        hand.sizeDelta = new Vector2(170, 170);
        var img = hand.GetComponent<Image>()!;
        img.sprite = UIIcons.Get(UIIcon.HandPointer, HandIconSize);
        img.color = Color.white;
        img.raycastTarget = false;
        hand.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(6, -8);
        hand.GetComponent<Shadow>()!.effectColor = new Color(0.3f, 0.15f, 0.4f, 0.35f);
        hand.gameObject.SetActive(false);
        return hand;
    }

    /// <summary>
    /// The holder fills the screen with a tint and carries the card. Setting it active both shows
    /// the panel and, through Match3DPanelPop's OnEnable, springs the card in.
    /// </summary>
    static GameObject Panel(Transform root, string name, string title, string subtitle, UIIcon icon, Color tint, string button, Color buttonColour, Action onPress)
    {
        var holder = UIKit.Node(name, root, typeof(Image)).Stretch();
        holder.GetComponent<Image>()!.color = new Color(0.32f, 0.16f, 0.42f, 0.36f);
        var cardHolder = UIKit.Node("Card Holder", holder).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(780, 620));
        var body = UIKit.Panel("Card", cardHolder, Color.white, CardRadius, true, Color.Hex("#FFF1F7"));
        ((RectTransform)body.parent!).Stretch();
        var badge = UIKit.Icon(body, icon, 150, Palette.Yellow);
        ((RectTransform)badge.transform).anchoredPosition = new Vector2(0, 310);
        var t = UIKit.Label(body, title, 88, tint);
        ((RectTransform)t.transform).Stretch(0, 330, 0, 100);
        var sub = UIKit.Label(body, subtitle, 48, Palette.InkSoft);
        ((RectTransform)sub.transform).Stretch(0, 250, 0, 270);
        var next = UIKit.PillButton(body, button, UIIcon.Play, buttonColour, NextButtonSize, 60);
        ((RectTransform)next.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 130), NextButtonSize);
        next.onClick.AddListener(() => onPress());
        // The card is assigned after the component is added; the pop returns early while its card
        // is null, so being enabled before that does no harm.
        holder.gameObject.AddComponent<Match3DPanelPop>().card = cardHolder;
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
