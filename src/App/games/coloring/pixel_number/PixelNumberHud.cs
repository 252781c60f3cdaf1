using Engine.Art;
using Engine.UI;

namespace Vantor.Games.PixelNumber;

/// <summary>Builds the painting HUD: the booster row under the header, the palette tray, the zoom-back button and the win banner.</summary>
public static class PixelNumberHud
{
    public const float PaletteY = 492f, BoosterY = -292f;

    public static UIPixelColor Build(Transform root, RectTransform home, Transform party, Transform palette)
    {
        var hudRt = UIKit.Node("HUD", root).Stretch();
        var hud = hudRt.gameObject.AddComponent<UIPixelColor>();
        hud.buttonHome = home;

        var boosters = UIKit.Node("Boosters", hudRt).Place(new Vector2(0.5f, 1f), new Vector2(0f, BoosterY), new Vector2(640f, 170f));
        hud.contentGroupButton = boosters;
        var paint = Booster(boosters, "Paint", PixelNumberArt.Bucket(), PixelNumberArt.Teal, -210f, out hud.textPaintCount);
        paint.onClick.AddListener(hud.OnPaintButtonClicked);
        var hint = Booster(boosters, "Hint", PixelNumberArt.Bulb(), PixelNumberArt.Sunny, 0f, out hud.textHintCount);
        hint.onClick.AddListener(hud.OnHintButtonClicked);
        var bomb = Booster(boosters, "Bomb", PixelNumberArt.Bomb(false), PixelNumberArt.Coral, 210f, out hud.textBombCount);
        bomb.onClick.AddListener(hud.OnButtonBombOnClick);
        hud.bombSprites = new[] { PixelNumberArt.Bomb(false), PixelNumberArt.Bomb(true) };
        hud.imageBomb = bomb.transform.Find("Face")!.Find("Icon")!.GetComponent<Image>();
        var glow = UIKit.Node("Armed Glow", bomb.transform, typeof(Image)).Stretch(-26, -26, -26, -26);
        glow.SetAsFirstSibling();
        hud.buttonBombImage = glow.GetComponent<Image>()!;
        hud.buttonBombImage.sprite = UIArt.Glow(256, 1.6f);
        hud.buttonBombImage.color = new Color(1f, 0.42f, 0.3f, 0f);
        hud.buttonBombImage.raycastTarget = false;

        var zoom = UIKit.RoundButton(hudRt, UIIcon.Minus, PixelNumberArt.Sky, 130f);
        zoom.name = "Zoom Back Button";
        ((RectTransform)zoom.transform).Place(new Vector2(1f, 1f), new Vector2(-110f, -120f), new Vector2(130f, 130f));
        SetIcon(zoom, PixelNumberArt.Magnifier());
        zoom.onClick.AddListener(hud.OnBackButtonClicked);
        zoom.gameObject.AddComponent<AnimatedUIButton>();
        zoom.gameObject.SetActive(false);
        hud.buttonZoom = zoom;

        var title = UIKit.Label(UIKit.Node("Title", hudRt).Place(new Vector2(0.5f, 1f), new Vector2(70f, -120f), new Vector2(420f, 110f)), "", 60, PixelNumberArt.Ink);
        hud.pictureTitle = title;
        BuildPalette(UIKit.Node("Palette Layer", palette).Stretch(), hud);
        BuildWinBanner(hudRt, hud, party);
        var tutorial = UIKit.Node("Tutorial", hudRt).Stretch();
        tutorial.gameObject.SetActive(false);
        hud.tutorialGroup = tutorial;
        return hud;
    }

    static Button Booster(Transform parent, string name, Sprite icon, Color colour, float x, out Text? count)
    {
        var b = UIKit.RoundButton(parent, UIIcon.Plus, colour, 136f);
        b.name = name + " Button";
        ((RectTransform)b.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(136f, 136f));
        var face = b.transform.Find("Face")!;
        var img = face.GetChild(0).GetComponent<Image>()!;
        img.gameObject.name = "Icon";
        img.sprite = icon; img.color = Color.white;
        ((RectTransform)img.transform).sizeDelta = new Vector2(96f, 96f);
        b.gameObject.AddComponent<AnimatedUIButton>();
        var badge = UIKit.Node("Count", b.transform, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(70f, 58f));
        var bi = badge.GetComponent<Image>()!;
        bi.sprite = UIArt.Pill(58); bi.type = Image.Type.Sliced; bi.color = PixelNumberArt.Ink; bi.raycastTarget = false;
        count = UIKit.Label(badge, "3", 36, Color.white);
        return b;
    }

    static void BuildPalette(RectTransform hudRt, UIPixelColor hud)
    {
        var tray = UIKit.Node("Palette", hudRt).Place(new Vector2(0.5f, 0f), new Vector2(0f, PaletteY), new Vector2(1040f, 196f));
        var panel = UIKit.Panel("Tray", tray, new Color(1f, 1f, 1f, 0.94f), 60, true);
        ((RectTransform)panel.parent!).Stretch();
        hud.contentColorList = tray;
        var view = UIKit.Node("Viewport", tray, typeof(Image), typeof(RectMask2D), typeof(ScrollRect)).Stretch(18, 0, 18, 0);
        view.GetComponent<Image>()!.color = Color.clear;
        var content = UIKit.Node("Content", view);
        content.anchorMin = new Vector2(0f, 0f); content.anchorMax = new Vector2(0f, 1f); content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = new Vector2(1000f, 0f);
        content.anchoredPosition = Vector2.Zero;
        var sr = view.GetComponent<ScrollRect>()!;
        sr.content = content; sr.vertical = false; sr.movementType = ScrollRect.MovementType.Clamped;
        hud.content = content;
        hud.scrollRect = sr;
        hud.colorItemTemplate = Swatch(hudRt);
    }

    // the template swatch: a coloured disc, a ring that fills as its pixels are painted, a tick when done
    static GameObject Swatch(Transform parent)
    {
        var rt = UIKit.Node("Swatch Template", parent, typeof(Image), typeof(Button));
        rt.sizeDelta = new Vector2(146f, 146f);
        var hit = rt.GetComponent<Image>()!;
        hit.sprite = UIArt.Circle(128); hit.color = Color.clear;
        var item = rt.gameObject.AddComponent<UIColorItem>();
        var sel = UIKit.Node("Selected", rt, typeof(Image)).Stretch(-8, -8, -8, -8);
        var si = sel.GetComponent<Image>()!;
        si.sprite = UIArt.Ring(256, 0.07f); si.color = PixelNumberArt.Ink; si.raycastTarget = false;
        var track = UIKit.Node("Track", rt, typeof(Image)).Stretch(10, 10, 10, 10);
        var ti = track.GetComponent<Image>()!;
        ti.sprite = UIArt.Ring(256, 0.14f); ti.color = new Color(0.86f, 0.9f, 0.92f, 1f); ti.raycastTarget = false;
        var fill = UIKit.Node("Progress", rt, typeof(Image)).Stretch(10, 10, 10, 10);
        var fi = fill.GetComponent<Image>()!;
        fi.sprite = UIArt.Ring(256, 0.14f); fi.type = Image.Type.Filled; fi.fillMethod = Image.FillMethod.Radial360; fi.fillAmount = 0f; fi.raycastTarget = false;
        UIKit.SoftShadow(rt, 50, 10, 5f, new Color(0.05f, 0.25f, 0.3f, 0.25f));
        var disc = UIKit.Node("Swatch", rt, typeof(Image), typeof(UIGradient)).Stretch(26, 26, 26, 26);
        var di = disc.GetComponent<Image>()!;
        di.sprite = UIArt.Circle(256); di.raycastTarget = false;
        disc.GetComponent<UIGradient>()!.bottomColor = new Color(0.88f, 0.88f, 0.88f);
        var text = UIKit.Label(disc, "1", 46, PixelNumberArt.Ink);
        var check = UIKit.Node("Check", rt, typeof(Image)).Stretch(26, 26, 26, 26);
        var ci = check.GetComponent<Image>()!;
        ci.sprite = UIArt.Circle(256); ci.color = new Color(0.12f, 0.71f, 0.64f, 0.92f); ci.raycastTarget = false;
        UIKit.Icon(check, UIIcon.Check, 60f, Color.white);
        check.gameObject.SetActive(false);
        item.background = di; item.textNumber = text; item.selected = sel.gameObject; item.buttonClick = rt.GetComponent<Button>();
        item.imageCount = fi; item.imageCheck = check.gameObject; item.templateTextColor = PixelNumberArt.Ink;
        sel.gameObject.SetActive(false);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    static void BuildWinBanner(RectTransform hudRt, UIPixelColor hud, Transform party)
    {
        var banner = UIKit.Node("Win Banner", hudRt).Place(new Vector2(0.5f, 0f), new Vector2(0f, PaletteY), new Vector2(720f, 150f));
        var body = UIKit.Panel("Ribbon", banner, PixelNumberArt.Coral, 75, true, UIKit.Darker(PixelNumberArt.Coral, 0.85f));
        ((RectTransform)body.parent!).Stretch();
        hud.winTitle = UIKit.Label(body, "Well done!", 64, Color.white);
        var star = UIKit.Icon(banner, UIIcon.Star, 110f, PixelNumberArt.Sunny);
        ((RectTransform)star.transform).anchoredPosition = new Vector2(-330f, 40f);
        banner.gameObject.SetActive(false);
        hud.winBanner = banner.gameObject;
        hud.partical = Vantor.Kit.ConfettiBurst.Create(party);
        hud.partical.gameObject.SetActive(false);
    }

    public static void SetIcon(Button button, Sprite sprite)
    {
        var images = button.GetComponentsInChildren<Image>();
        if (images.Length == 0) return;
        images[^1].sprite = sprite;
        images[^1].color = Color.white;
    }
}
