using Engine.Art;
using Engine.UI;

namespace Vantor.Games.CutGrass;

/// <summary>The row of model buttons along the bottom of the mower's screen.</summary>
public static class CutGrassModelBar
{
    public const float RowY = 330f;
    const float Size = 140f, Gap = 22f, RingThickness = 0.08f;
    const int TrayRadius = (int)(Size / 2 + 20);

    /// <summary>Paints the pictures the row is built of ahead of the game (pure; the hub's warm-up).</summary>
    public static void Prepare()
    {
        UIKit.PreparePanel(TrayRadius);
        UIArt.PrepareCircle(256);
        UIArt.PrepareRing(256, RingThickness);
        UIArt.PrepareCircle(128);
        UIIcons.Prepare(UIIcon.Ad);
    }

    public static GrassCutterModelManager Build(Transform root, GrassCutter cutter, UITryAds offers)
    {
        int n = CutGrassModels.Names.Length;
        var manager = new GameObject("Model Manager").AddComponent<GrassCutterModelManager>();
        var bar = UIKit.Node("Models", root).Place(new Vector2(0.5f, 0f), new Vector2(0, RowY), new Vector2(n * (Size + Gap) + 30, Size + 40));
        var tray = UIKit.Panel("Tray", bar, new Color(1, 1, 1, 0.7f), TrayRadius, true);
        ((RectTransform)tray.parent!).Stretch();
        tray.GetComponent<Image>()!.raycastTarget = false;
        var buttons = new GrassCutterModelButton[n];
        var pictures = new List<Image?>();
        for (int i = 0; i < n; i++)
        {
            int index = i;
            var holder = UIKit.Node("Model " + i, bar, typeof(Image), typeof(Button), typeof(GrassCutterModelButton))
                .Place(new Vector2(0.5f, 0.5f), new Vector2((i - (n - 1) / 2f) * (Size + Gap), 0), new Vector2(Size, Size));
            var hit = holder.GetComponent<Image>()!;
            hit.sprite = UIArt.Circle(256);
            hit.color = Color.clear;
            var normal = Disc(holder, "Normal", Color.white, 0);
            var active = Disc(holder, "Active", Color.Hex("#C9F7C2"), 0);
            var ring = UIKit.Node("Ring", active.transform, typeof(Image)).Stretch(-8, -8, -8, -8).GetComponent<Image>()!;
            ring.sprite = UIArt.Ring(256, RingThickness); ring.color = Palette.Green; ring.raycastTarget = false;
            var thumb = UIKit.Node("Thumb", holder, typeof(Image)).Stretch(Size * 0.08f, Size * 0.08f, Size * 0.08f, Size * 0.08f).GetComponent<Image>()!;
            thumb.sprite = CutGrassModelArt.Thumb(i); thumb.preserveAspect = true; thumb.raycastTarget = false;
            var badge = UIKit.Node("Ad", holder, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-Size * 0.12f, -Size * 0.12f), new Vector2(Size * 0.42f, Size * 0.42f));
            var bi = badge.GetComponent<Image>()!;
            bi.sprite = UIArt.Circle(128); bi.color = Palette.Orange; bi.raycastTarget = false;
            UIKit.Icon(badge, UIIcon.Ad, Size * 0.26f, Color.white);

            var b = holder.GetComponent<GrassCutterModelButton>()!;
            b.index = i; b.player = cutter; b.iconAd = badge.gameObject; b.normalBG = normal; b.activeBG = active;
            active.SetActive(false);
            var button = holder.GetComponent<Button>()!;
            button.targetGraphic = hit;
            button.onClick.AddListener(() => manager.ChangeMaterial(index));
            holder.gameObject.AddComponent<AnimatedUIButton>();
            buttons[i] = b;
            pictures.Add(thumb);
        }
        manager.player = cutter;
        manager.modelButton = buttons;
        manager.uITryAds = offers;
        manager.adsSprites = pictures;
        return manager;
    }

    static GameObject Disc(Transform parent, string name, Color color, float inset)
    {
        var rt = UIKit.Node(name, parent, typeof(Image)).Stretch(inset, inset, inset, inset);
        var img = rt.GetComponent<Image>()!;
        img.sprite = UIArt.Circle(256); img.color = color; img.raycastTarget = false;
        return rt.gameObject;
    }
}
