using Engine.Art;
using Engine.UI;

namespace Vantor.Games.Grid;

/// <summary>The screen pieces the grid puzzles share: the level pill, the replay button and the level-complete card.</summary>
public static class GridScreen
{
    const int PillRadius = 56, CardRadius = 60;
    const float RetrySize = 150f;
    static readonly Vector2 CardButtonSize = new(460, 140);

    /// <summary>Paints the pictures of the top row and the level-complete card ahead of a game (pure; a game's warm-up).</summary>
    public static void Prepare()
    {
        UIKit.PreparePanel(PillRadius);
        UIKit.PrepareRoundButton(RetrySize);
        UIKit.PreparePanel(CardRadius);
        UIKit.PreparePillButton(CardButtonSize);
        foreach (var icon in new[] { UIIcon.Refresh, UIIcon.Play, UIIcon.Star }) UIIcons.Prepare(icon);
    }

    /// <summary>
    /// The game's canvas with the top row every grid puzzle shows: the level pill and the replay button.
    /// Returns the canvas root; the back button goes on last (<see cref="Stage.AddBackButton"/>), once the game's
    /// own pieces are on it.
    /// </summary>
    public static Transform Open(Stage stage, Action onRetry, out Text levelText, out GameObject levelBadge, out Button retry)
    {
        var root = stage.WithCanvas().CanvasRoot;
        levelText = LevelPill(root, out levelBadge);
        retry = RetryButton(root, onRetry);
        return root;
    }

    /// <summary>A white pill at the top middle, narrow enough to leave a clear gap after the back button and gear;
    /// returns its text and, through badge, the object to hide with it.</summary>
    public static Text LevelPill(Transform root, out GameObject badge)
    {
        var levelNode = UIKit.Node("Level", root);
        var pill = UIKit.Panel("Level Pill", levelNode.Place(new Vector2(0.5f, 1f), new Vector2(20, -120), new Vector2(310, 112)), Color.white, PillRadius);
        badge = levelNode.gameObject;
        ((RectTransform)pill.parent!).Stretch();
        return UIKit.Label(pill, "Level 1", 56, Palette.Ink);
    }

    /// <summary>The round replay button at the top right.</summary>
    public static Button RetryButton(Transform root, Action onClick)
    {
        var retry = UIKit.RoundButton(root, UIIcon.Refresh, Palette.Sky, RetrySize);
        var rrt = (RectTransform)retry.transform;
        rrt.anchorMin = rrt.anchorMax = new Vector2(1f, 1f);
        rrt.anchoredPosition = new Vector2(-110, -120);
        retry.onClick.AddListener(() => onClick());
        return retry;
    }

    /// <summary>
    /// The level-complete card over a tinted veil: a star, the title and the Next and Replay buttons.
    /// Built hidden; the level flow shows it.
    /// </summary>
    public static GameObject WinPanel(Transform root, string title, Color titleColor, Color veil, Color cardBottom, Action onNext, Action onReplay)
    {
        var holder = UIKit.Node("Level Completed", root, typeof(Image)).Stretch();
        holder.GetComponent<Image>()!.color = veil;
        var cardHolder = UIKit.Node("Card Holder", holder).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(760, 640));
        var body = UIKit.Panel("Card", cardHolder, Color.white, CardRadius, true, cardBottom);
        ((RectTransform)body.parent!).Stretch();
        var star = UIKit.Icon(body, UIIcon.Star, 150, Palette.Yellow);
        ((RectTransform)star.transform).anchoredPosition = new Vector2(0, 320);
        var label = UIKit.Label(body, title, 96, titleColor);
        ((RectTransform)label.transform).Stretch(0, 360, 0, 80);
        var next = UIKit.PillButton(body, "Next", UIIcon.Play, Palette.Green, CardButtonSize, 64);
        ((RectTransform)next.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 270), CardButtonSize);
        next.onClick.AddListener(() => onNext());
        var again = UIKit.PillButton(body, "Replay", UIIcon.Refresh, Palette.Sky, CardButtonSize, 64);
        ((RectTransform)again.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 100), CardButtonSize);
        again.onClick.AddListener(() => onReplay());
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
