/*
 * Builds the interface node by node in code and hands the finished parts to the components that
 * run them. BuildStrip makes the scrolling row and gives its LevelListController the Thumbnail
 * method as item template, so the row starts empty and the controller decides when an entry is
 * made. BuildPopup makes the preview card, connects its buttons and registers it with the
 * PopupManager, which must exist by then. Nodes are created back to front, so moving a creation
 * line can change what covers what.
 */
using Engine.Art;
using Engine.UI;
using Vantor;

namespace GamePictureColoring;

/// <summary>Builds the strip of picture thumbnails and the continue-or-restart popup.</summary>
public static class PictureColoringStrip
{
    /// <summary>
    /// StripY both places the strip and is handed to the controller as shownY, so its built
    /// position and its shown position agree.
    /// </summary>
    public const float StripY = 262f, ThumbSize = 200f;

    /// <summary>
    /// Returns the controller with its references set and its zoom handler subscribed to the area.
    /// The subscription is not undone here.
    /// </summary>
    public static LevelListController BuildStrip(Transform parent, PictureScrollArea area)
    {
        var strip = UIKit.Node("Picture Strip", parent).Place(new Vector2(0.5f, 0f), new Vector2(0f, StripY), new Vector2(1080f, 250f));
        var view = UIKit.Node("Viewport", strip, typeof(Image), typeof(RectMask2D), typeof(ScrollRect)).Stretch(0, -20, 0, -10);
        // The image is invisible but still catches touches, so a drag that begins in a gap between
        // two thumbnails reaches the ScrollRect.
        view.GetComponent<Image>()!.color = Color.clear;
        var content = UIKit.Node("Content", view);
        // Anchored and pivoted at the left edge and as tall as the viewport, so the content grows
        // to the right only and the first thumbnail keeps its place.
        content.anchorMin = new Vector2(0f, 0f); content.anchorMax = new Vector2(0f, 1f); content.pivot = new Vector2(0f, 0.5f);
        var layout = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 26f;
        layout.padding = new RectOffset(40, 40, 0, 0);
        layout.childAlignment = TextAnchor.MiddleLeft;
        // The layout only positions its children. Each thumbnail keeps the size it sets itself,
        // which is why Thumbnail has to write sizeDelta.
        layout.childControlWidth = false; layout.childControlHeight = false;
        layout.childForceExpandWidth = false; layout.childForceExpandHeight = false;
        // The fitter widens the content to the layout's preferred width, which gives the scroll
        // its range: three thumbnails take 40 + 3 * 200 + 2 * 26 + 40 = 732 units.
        content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = view.GetComponent<ScrollRect>()!;
        scroll.content = content; scroll.viewport = view; scroll.horizontal = true; scroll.vertical = false;
        var controller = strip.gameObject.AddComponent<LevelListController>();
        controller.levelListContainer = content;
        controller.levelListScrollRect = scroll;
        controller.pictureScrollArea = area;
        controller.strip = strip;
        controller.shownY = StripY;
        controller.levelListItemTemplate = Thumbnail;
        // the controller hears the zoom only once it is wired; Awake ran when it was added
        area.OnZoom += controller.OnPictureZoom;
        return controller;
    }

    /// <summary>
    /// Builds one entry with no picture in it; the picture appears once Setup is called on its
    /// PictureCreator. Only the playing rim is switched off here, while the lock group and the tick
    /// are left active, so whoever fills the item has to set all three.
    /// </summary>
    static LevelListItem Thumbnail(Transform parent)
    {
        var root = UIKit.Node("Thumbnail", parent, typeof(Image), typeof(Button));
        root.sizeDelta = new Vector2(ThumbSize, ThumbSize);
        // Transparent, and kept as the button's touch area over the full 200 x 200. The
        // decorations above it turn raycastTarget off so that they don't take the press.
        root.GetComponent<Image>()!.color = Color.clear;
        // Ten units larger than the thumbnail on every side and created before the card, so only a
        // coral rim shows around it.
        var playing = UIKit.Node("Playing", root, typeof(Image)).Stretch(-10, -10, -10, -10);
        var pi = playing.GetComponent<Image>()!;
        pi.sprite = UIArt.RoundedRect(40); pi.type = Image.Type.Sliced; pi.color = PictureColoringArt.Coral; pi.raycastTarget = false;
        var card = UIKit.Panel("Card", root, Color.white, 30, true);
        ((RectTransform)card.parent!).Stretch();
        var holder = UIKit.Node("Picture Holder", card).Stretch(12, 12, 12, 12);
        var pic = UIKit.Node("Picture", holder).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var item = root.gameObject.AddComponent<LevelListItem>();
        // The picture node has no Image of its own, so PictureCreator.Setup adds the black
        // backdrop as a child.
        item.pictureCreator = pic.gameObject.AddComponent<PictureCreator>();
        item.playingIndicator = playing.gameObject;
        playing.gameObject.SetActive(false);
        // Veil, lock and tag share this parent, so switching lockedIndicator shows or hides all
        // three together.
        var locked = UIKit.Node("Locked", root).Stretch();
        var veil = UIKit.Node("Veil", locked, typeof(Image)).Stretch(12, 12, 12, 12);
        var vi = veil.GetComponent<Image>()!;
        vi.sprite = UIArt.RoundedRect(20); vi.type = Image.Type.Sliced; vi.color = new Color(1f, 0.97f, 0.93f, 0.55f); vi.raycastTarget = false;
        var lockIcon = UIKit.Node("Lock", locked, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(84f, 84f));
        lockIcon.GetComponent<Image>()!.sprite = PictureColoringArt.Lock(); lockIcon.GetComponent<Image>()!.raycastTarget = false;
        var ad = UIKit.Node("Ad", locked, typeof(Image)).Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(92f, 44f));
        var ai = ad.GetComponent<Image>()!;
        ai.sprite = UIArt.Pill(44); ai.type = Image.Type.Sliced; ai.color = PictureColoringArt.Coral; ai.raycastTarget = false;
        UIKit.Label(ad, "AD", 28, Color.white);
        item.lockedIndicator = locked.gameObject;
        var tick = UIKit.Node("Completed", root, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-18f, -18f), new Vector2(64f, 64f));
        tick.GetComponent<Image>()!.sprite = PictureColoringArt.Tick(); tick.GetComponent<Image>()!.raycastTarget = false;
        item.completedIndicator = tick.gameObject;
        root.gameObject.AddComponent<AnimatedUIButton>();
        return item;
    }

    /// <summary>
    /// Builds the popup once and leaves it registered. Continue and Restart close it with an action
    /// name for the listener, while the close button and a tap on the dimmed area close it through
    /// Hide without one.
    /// </summary>
    public static void BuildPopup(Transform parent)
    {
        var root = UIKit.Node("Level Selected Popup", parent, typeof(CanvasGroup)).Stretch();
        // Covers the whole parent and is created before the card, so it lies under it and receives
        // only taps that miss the card.
        var dim = UIKit.Node("Dim", root, typeof(Image), typeof(Button)).Stretch();
        dim.GetComponent<Image>()!.color = new Color(0.2f, 0.12f, 0.08f, 0.45f);
        var card = UIKit.Node("Card Holder", root).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(820f, 1040f));
        var body = UIKit.Panel("Card", card, PictureColoringArt.Tray, 60, true);
        ((RectTransform)body.parent!).Stretch();
        var popup = root.gameObject.AddComponent<SelectLevelPopup>();
        popup.animContainer = card;
        // Equal to the side of the square preview frame below; change the two together.
        popup.containerSize = 600f;
        var frame = UIKit.Node("Preview Frame", card, typeof(Image)).Place(new Vector2(0.5f, 1f), new Vector2(0f, -380f), new Vector2(600f, 600f));
        frame.GetComponent<Image>()!.sprite = UIArt.RoundedRect(24); frame.GetComponent<Image>()!.type = Image.Type.Sliced;
        frame.GetComponent<Image>()!.raycastTarget = false;
        var pic = UIKit.Node("Preview", frame).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        popup.pictureContainer = frame;
        popup.pictureCreator = pic.gameObject.AddComponent<PictureCreator>();
        // Both pills are 120 high and sit at 250 and 100 from the bottom, which leaves 30 units
        // between them.
        var cont = UIKit.PillButton(card, "Continue", UIIcon.Play, PictureColoringArt.Mint, new Vector2(560f, 120f), 54);
        ((RectTransform)cont.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(560f, 120f));
        cont.onClick.AddListener(() => popup.HideWithAction(SelectLevelPopup.ContinueAction));
        var restart = UIKit.PillButton(card, "Restart", UIIcon.Refresh, PictureColoringArt.Coral, new Vector2(560f, 120f), 54);
        ((RectTransform)restart.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(560f, 120f));
        restart.onClick.AddListener(() => popup.HideWithAction(SelectLevelPopup.RestartAction));
        popup.continueButton = cont; popup.restartButton = restart;
        var close = UIKit.RoundButton(card, UIIcon.Close, PictureColoringArt.Ink, 96f);
        ((RectTransform)close.transform).Place(new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(96f, 96f));
        close.onClick.AddListener(() => popup.Hide(true));
        dim.GetComponent<Button>()!.onClick.AddListener(() => popup.Hide(true));
        // Registered last, when the popup's fields and listeners are all in place.
        var managers = PopupManager.Instance!;
        managers.Add(SelectLevelPopup.PopupId, popup);
    }
}
