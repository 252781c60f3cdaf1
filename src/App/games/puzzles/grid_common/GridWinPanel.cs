/*
 * Builds a shade stretched over the given root with a card centred on it, and returns the root
 * inactive, so the caller activates it when a level is won. The two buttons only forward to the
 * callbacks passed in. Pressing them does not hide the panel, so the caller or its callbacks must
 * do that.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor.Games.Grid;

/// <summary>The level-complete card of the grid puzzles: a star, a title and the Next and Replay buttons.</summary>
public static class GridWinPanel
{
    /// <returns>The panel's root, hidden.</returns>
    public static GameObject Build(Transform root, string title, Color titleColor, Color shade, Color cardBottom, Action onNext, Action onReplay)
    {
        var holder = UIKit.Node("Level Completed", root, typeof(Image)).Stretch();
        holder.GetComponent<Image>()!.color = shade;
        // This holder fixes the card's size and raises it 80 units above the centre; the panel's
        // own parent is then stretched to fill it.
        var cardHolder = UIKit.Node("Card Holder", holder).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(760, 640));
        var body = UIKit.Panel("Card", cardHolder, Color.white, 60, true, cardBottom);
        ((RectTransform)body.parent!).Stretch();
        var star = UIKit.Icon(body, UIIcon.Star, 150, Palette.Yellow);
        ((RectTransform)star.transform).anchoredPosition = new Vector2(0, 320);
        var label = UIKit.Label(body, title, 96, titleColor);
        ((RectTransform)label.transform).Stretch(0, 360, 0, 80);
        var next = UIKit.PillButton(body, "Next", UIIcon.Play, Palette.Green, new Vector2(460, 140), 64);
        ((RectTransform)next.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 270), new Vector2(460, 140));
        next.onClick.AddListener(() => onNext());
        var again = UIKit.PillButton(body, "Replay", UIIcon.Refresh, Palette.Sky, new Vector2(460, 140), 64);
        ((RectTransform)again.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(460, 140));
        again.onClick.AddListener(() => onReplay());
        // Deactivated last, once the whole tree is in place.
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
