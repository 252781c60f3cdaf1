using Engine.Art;
using Engine.UI;

namespace Vantor.PullThePin;

/// <summary>The screen over the levels: level pill and progress, retry and skip, the look picker and the back button.</summary>
public static class PinScreen
{
    // the panels' corners and the corner buttons, named once for the build and for PrepareShapes
    const int PillRadius = 55, TrackRadius = 43, FillHeight = 66, BubbleRadius = 42;
    const float CornerButtonSize = 140f;

    /// <summary>
    /// The pictures the screen is built of, a part each (pure), for the hub's warm-up to paint ahead or a build to hand
    /// to workers beside it; a part finds a shape made already and does nothing.
    /// </summary>
    public static Action[] ShapeParts() =>
    [
        () => UIKit.PreparePanel(PillRadius), () => UIKit.PreparePanel(TrackRadius), () => UIKit.PreparePanel(BubbleRadius),
        () => UIArt.PrepareRoundedRect(FillHeight / 2), () => UIKit.PrepareRoundButton(CornerButtonSize),
        // the look picker's pictures a part each too, so the building thread takes those no worker has started
        .. PickerBar.PrepareParts(PinArt.ThumbnailCount),
        () => UIIcons.Prepare(UIIcon.Refresh), () => UIIcons.Prepare(UIIcon.Play), () => UIIcons.Prepare(UIIcon.Check),
    ];

    public static void Build(Stage stage, PullThePinManager manager, MarbleSkinManager skins, TransitionManager transition)
    {
        var root = stage.WithCanvas().CanvasRoot;

        var pill = UIKit.Panel("Level Pill", UIKit.Node("Level", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(340, 110)), Color.white, PillRadius);
        ((RectTransform)pill.parent!).Stretch();
        manager.levelLabel = UIKit.Label(pill, "LEVEL 1", 56, Palette.Ink);

        var (fill, text, check) = BuildProgress(root);
        foreach (var l in manager.level) { l.progressFill = fill; l.progressText = text; l.completeCheckmark = check; }

        var retry = UIKit.RoundButton(root, UIIcon.Refresh, Palette.Sky, CornerButtonSize);
        Corner(retry, new Vector2(-100, -120));
        var retryAnim = retry.gameObject.AddComponent<AnimatedUIButton>();
        retryAnim.transition = CustomTransitionType.None;
        retryAnim.onClick.AddListener(manager.ResetLevel);
        retry.gameObject.AddComponent<CanvasGroup>();
        manager.retryButton = retryAnim;
        manager.retryHint = RetryHint(root);

        var skip = UIKit.RoundButton(root, UIIcon.Play, Palette.Orange, CornerButtonSize);
        Corner(skip, new Vector2(-260, -120));
        skip.onClick.AddListener(transition.StartTransition);
        skip.gameObject.AddComponent<AnimatedUIButton>().transition = CustomTransitionType.None;

        BuildPicker(root, manager, skins);
        stage.AddBackButton();
    }

    static (Image fill, Text text, GameObject check) BuildProgress(Transform root)
    {
        var holder = UIKit.Node("Progress", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -255), new Vector2(620, 86));
        var track = UIKit.Panel("Track", holder, Color.white, TrackRadius);
        ((RectTransform)track.parent!).Stretch();
        var fillRt = UIKit.Node("Fill", track, typeof(Image)).Stretch(10, 10, 10, 10);
        var fill = fillRt.GetComponent<Image>()!;
        fill.sprite = UIArt.Pill(FillHeight); fill.type = Image.Type.Filled; fill.fillMethod = Image.FillMethod.Horizontal;
        fill.color = Palette.Pink; fill.fillAmount = 0f; fill.raycastTarget = false;
        fillRt.gameObject.AddComponent<UIGradient>().bottomColor = Palette.PinkLight;
        var text = UIKit.Label(track, "0%", 50, Palette.Ink);
        var check = UIKit.Icon(track, UIIcon.Check, 64, Palette.Green);
        check.gameObject.SetActive(false);
        return (fill, text, check.gameObject);
    }

    static void BuildPicker(Transform root, PullThePinManager manager, MarbleSkinManager skins)
    {
        var row = PickerBar.Build(root, PinArt.Thumbnails, skins.ChangeSkin, 270f);
        var buttons = new MarbleButton[row.buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = row.buttons[i].gameObject.AddComponent<MarbleButton>();
            b.type = (MarbleType)i;
            b.iconAd = row.iconVideo[i];
            b.activeBG = row.highlight[i];
            b.gameManager = manager;
            buttons[i] = b;
        }
        skins.marbleButtons = buttons;
    }

    /// <summary>A speech bubble under the retry button: shown when the round can no longer be won.</summary>
    static GameObject RetryHint(Transform root)
    {
        var node = UIKit.Node("Retry Hint", root).Place(new Vector2(1f, 1f), new Vector2(-205, -360), new Vector2(330, 84));
        var bubble = UIKit.Panel("Bubble", node, Palette.Sky, BubbleRadius);
        ((RectTransform)bubble.parent!).Stretch();
        UIKit.Label(bubble, "Stuck? Try again", 38, Color.white);
        node.gameObject.SetActive(false);
        return node.gameObject;
    }

    static void Corner(Button b, Vector2 offset)
    {
        var rt = (RectTransform)b.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(1f, 1f);
        rt.anchoredPosition = offset;
    }
}
