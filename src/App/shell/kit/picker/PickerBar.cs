using Engine.Art;
using Engine.UI;

namespace Vantor.Kit;

/// <summary>
/// A row of round item buttons along the bottom of a toy's screen: each shows its item's picture, a ring
/// around the current item and an advert badge while the item is locked.
/// </summary>
public static class PickerBar
{
    public sealed class Row
    {
        public Button[] buttons = Array.Empty<Button>();
        public GameObject[] iconVideo = Array.Empty<GameObject>();
        public GameObject[] highlight = Array.Empty<GameObject>();
        public Image[] thumbs = Array.Empty<Image>();

        /// <summary>Shows the ring of one item only.</summary>
        public void Highlight(int index)
        {
            for (int i = 0; i < highlight.Length; i++) highlight[i].SetActive(i == index);
        }

        public void ShowAdIcon(int index, bool show)
        {
            if (index >= 0 && index < iconVideo.Length) iconVideo[index].SetActive(show);
        }
    }

    const float RingThickness = 0.09f;

    static float ItemSize(int count) => Math.Min(170f, 1000f / Math.Max(1, count) - 18f);

    static int TrayRadius(float itemSize) => (int)(itemSize / 2 + 20);

    /// <summary>Paints the pictures a row of this many items is built of ahead of its game (pure; a game's warm-up).</summary>
    public static void Prepare(int count)
    {
        foreach (var part in PrepareParts(count)) part();
    }

    /// <summary>
    /// The pictures a row of this many items is built of, a part each (pure), for a build to hand to workers beside it
    /// (<see cref="SideWork"/>); a part finds a picture made already and does nothing.
    /// </summary>
    public static Action[] PrepareParts(int count)
    {
        int tray = TrayRadius(ItemSize(count));
        return
        [
            () => UIKit.PrepareSoftShadow(tray), () => UIArt.PrepareRoundedRect(tray), () => UIArt.PrepareCircle(256),
            () => UIArt.PrepareRing(256, RingThickness), () => UIArt.PrepareCircle(128), () => UIIcons.Prepare(UIIcon.Ad),
        ];
    }

    /// <param name="y">Height of the row's centre above the bottom of the screen.</param>
    public static Row Build(Transform canvasRoot, IReadOnlyList<Sprite> thumbnails, Action<int> onPick, float y = 260)
    {
        int n = thumbnails.Count;
        float size = ItemSize(n);
        float step = size + 18f;
        var bar = UIKit.Node("Picker", canvasRoot).Place(new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(step * n + 40, size + 40));
        var tray = UIKit.Panel("Tray", bar, new Color(1, 1, 1, 0.72f), TrayRadius(size), true);
        ((RectTransform)tray.parent!).Stretch();
        var row = new Row
        {
            buttons = new Button[n], iconVideo = new GameObject[n], highlight = new GameObject[n], thumbs = new Image[n],
        };
        for (int i = 0; i < n; i++)
        {
            int index = i;
            var holder = UIKit.Node("Item " + i, bar, typeof(Image), typeof(Button))
                .Place(new Vector2(0.5f, 0.5f), new Vector2((i - (n - 1) / 2f) * step, 0), new Vector2(size, size));
            var hit = holder.GetComponent<Image>()!;
            hit.sprite = UIArt.Circle(256);
            hit.color = Color.white;
            var ring = UIKit.Node("Highlight", holder, typeof(Image)).Stretch(-10, -10, -10, -10);
            var ri = ring.GetComponent<Image>()!;
            ri.sprite = UIArt.Ring(256, RingThickness); ri.color = Palette.Pink; ri.raycastTarget = false;
            var thumb = UIKit.Node("Thumb", holder, typeof(Image)).Stretch(size * 0.1f, size * 0.1f, size * 0.1f, size * 0.1f);
            var ti = thumb.GetComponent<Image>()!;
            ti.sprite = thumbnails[i]; ti.preserveAspect = true; ti.raycastTarget = false;
            var badge = UIKit.Node("Ad", holder, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-size * 0.12f, -size * 0.12f), new Vector2(size * 0.42f, size * 0.42f));
            var bi = badge.GetComponent<Image>()!;
            bi.sprite = UIArt.Circle(128); bi.color = Palette.Orange; bi.raycastTarget = false;
            UIKit.Icon(badge, UIIcon.Ad, size * 0.26f, Color.white);
            var button = holder.GetComponent<Button>()!;
            button.targetGraphic = hit;
            button.onClick.AddListener(() => onPick(index));
            holder.gameObject.AddComponent<AnimatedUIButton>();
            row.buttons[i] = button;
            row.iconVideo[i] = badge.gameObject;
            row.highlight[i] = ring.gameObject;
            row.thumbs[i] = ti;
            ring.gameObject.SetActive(i == 0);
        }
        return row;
    }
}
