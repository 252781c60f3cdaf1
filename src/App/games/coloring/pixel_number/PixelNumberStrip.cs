using Engine.Art;
using Engine.UI;

namespace Vantor.Games.PixelNumber;

/// <summary>Builds the picture strip along the bottom, its item template, the loading spinner and the continue-or-replay panel.</summary>
public static class PixelNumberStrip
{
    public const float StripY = 272f, ItemSize = 176f, ItemStep = 196f;

    public static UIMainMenu Build(Transform root, Transform panels)
    {
        var listRt = UIKit.Node("Picture List", root, typeof(CanvasGroup)).Place(new Vector2(0.5f, 0f), new Vector2(0f, StripY), new Vector2(1080f, 220f));
        var menu = listRt.gameObject.AddComponent<UIMainMenu>();
        menu.fade = listRt.GetComponent<CanvasGroup>();
        menu.itemWidth = ItemStep;
        var group = UIKit.Node("Group", listRt).Stretch();
        menu.group = group;
        var shelf = UIKit.Panel("Shelf", group, new Color(0.12f, 0.24f, 0.32f, 0.82f), 56, true);
        ((RectTransform)shelf.parent!).Stretch(20, 0, 20, 0);
        var view = UIKit.Node("Viewport", group, typeof(Image), typeof(RectMask2D), typeof(ScrollRect)).Stretch(28, 0, 28, 0);
        view.GetComponent<Image>()!.color = Color.clear;
        var content = UIKit.Node("Content", view);
        content.anchorMin = new Vector2(0f, 0f); content.anchorMax = new Vector2(0f, 1f); content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = new Vector2(1000f, 0f);
        var sr = view.GetComponent<ScrollRect>()!;
        sr.content = content; sr.vertical = false; sr.movementType = ScrollRect.MovementType.Clamped;
        menu.content = content;
        menu.scrollRect = sr;
        menu.pixelArtItemTemplate = Item(listRt);
        menu.loadingBar = Spinner(panels);
        menu.uISaveLoadPixelNumber = Panel(panels, menu);
        return menu;
    }

    static GameObject Item(Transform parent)
    {
        var rt = UIKit.Node("Item Template", parent, typeof(Image), typeof(Button));
        rt.sizeDelta = new Vector2(ItemSize, ItemSize);
        var card = rt.GetComponent<Image>()!;
        card.sprite = UIArt.RoundedRect(34); card.type = Image.Type.Sliced; card.color = Color.white;
        var item = rt.gameObject.AddComponent<UIPixelArtItem>();
        var sel = UIKit.Node("Selected", rt, typeof(Image)).Stretch(-9, -9, -9, -9);
        var si = sel.GetComponent<Image>()!;
        si.sprite = UIArt.RoundedRect(42, 9, Color.clear, Color.white); si.type = Image.Type.Sliced; si.color = new Color(1f, 0.42f, 0.36f, 0f); si.raycastTarget = false;
        var thumb = UIKit.Node("Thumb", rt, typeof(Image)).Stretch(16, 16, 16, 16);
        var ti = thumb.GetComponent<Image>()!;
        ti.preserveAspect = true; ti.raycastTarget = false;
        var check = UIKit.Node("Done", rt, typeof(Image)).Place(new Vector2(1f, 0f), new Vector2(-18f, 18f), new Vector2(58f, 58f));
        var ci = check.GetComponent<Image>()!;
        ci.sprite = UIArt.Circle(128); ci.color = PixelNumberArt.Teal; ci.raycastTarget = false;
        UIKit.Icon(check, UIIcon.Check, 38f, Color.white);
        var ad = UIKit.Node("Locked", rt, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(66f, 66f));
        var ai = ad.GetComponent<Image>()!;
        ai.sprite = UIArt.Circle(128); ai.color = PixelNumberArt.Coral; ai.raycastTarget = false;
        UIKit.Icon(ad, UIIcon.Ad, 42f, Color.white);
        var lockVeil = UIKit.Node("Veil", ad, typeof(Image)).Place(new Vector2(0f, 0f), new Vector2(-2f, -2f), new Vector2(34f, 34f));
        var li = lockVeil.GetComponent<Image>()!;
        li.sprite = UIArt.Circle(64); li.color = PixelNumberArt.Ink; li.raycastTarget = false;
        UIKit.Icon(lockVeil, UIIcon.Lock, 22f, Color.white);
        item.imageModel = ti; item.imageCheck = check.gameObject; item.imageSelected = si; item.imageAds = ad.gameObject;
        item.buttonClick = rt.GetComponent<Button>();
        rt.gameObject.AddComponent<AnimatedUIButton>();
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    static RectTransform Spinner(Transform root)
    {
        var rt = UIKit.Node("Loading", root, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(120f, 120f));
        var img = rt.GetComponent<Image>()!;
        img.sprite = UIArt.Ring(256, 0.16f); img.type = Image.Type.Filled; img.fillMethod = Image.FillMethod.Radial360; img.fillAmount = 0.7f;
        img.color = PixelNumberArt.Teal; img.raycastTarget = false;
        rt.gameObject.SetActive(false);
        return rt;
    }

    static UISaveLoadPixelNumber Panel(Transform root, UIMainMenu menu)
    {
        var rt = UIKit.Node("Continue Panel", root).Stretch();
        var dim = UIKit.Node("Dim", rt, typeof(Image)).Stretch();
        dim.GetComponent<Image>()!.color = new Color(0.08f, 0.16f, 0.22f, 0.55f);
        var card = UIKit.Node("Card", rt).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(760f, 900f));
        var body = UIKit.Panel("Body", card, Color.white, 64, true);
        ((RectTransform)body.parent!).Stretch();
        var title = UIKit.Label(card, "Keep colouring?", 64, PixelNumberArt.Ink);
        ((RectTransform)title.transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(700f, 100f));
        var frame = UIKit.Node("Frame", card, typeof(Image)).Place(new Vector2(0.5f, 1f), new Vector2(0f, -380f), new Vector2(420f, 420f));
        var fi = frame.GetComponent<Image>()!;
        fi.sprite = UIArt.RoundedRect(40); fi.type = Image.Type.Sliced; fi.color = Color.Hex("#EEF7F6");
        var ava = UIKit.Node("Picture", frame, typeof(Image)).Stretch(30, 30, 30, 30);
        var ai = ava.GetComponent<Image>()!;
        ai.preserveAspect = true; ai.raycastTarget = false;
        var play = UIKit.PillButton(card, "Continue", UIIcon.Play, PixelNumberArt.Teal, new Vector2(560f, 130f));
        ((RectTransform)play.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(560f, 130f));
        play.gameObject.AddComponent<AnimatedUIButton>();
        var replay = UIKit.PillButton(card, "Start again", UIIcon.Refresh, PixelNumberArt.Coral, new Vector2(560f, 130f));
        ((RectTransform)replay.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 95f), new Vector2(560f, 130f));
        replay.gameObject.AddComponent<AnimatedUIButton>();
        var panel = rt.gameObject.AddComponent<UISaveLoadPixelNumber>();
        panel.imageAva = ai; panel.buttonPlay = play; panel.buttonReplay = replay; panel.mainMenu = menu;
        rt.gameObject.SetActive(false);
        return panel;
    }
}
