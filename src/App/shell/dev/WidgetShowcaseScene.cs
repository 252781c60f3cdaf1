using Engine.Art;
using Engine.UI;
using static Vantor.UIKit;

namespace Vantor.Dev;

/// <summary>A screen of every UI widget, laid out as a game menu, for checking how they look and feel.</summary>
public static class WidgetShowcaseScene
{
    public static void Build()
    {
        var camGo = new GameObject("Main Camera", typeof(Camera)) { tag = "MainCamera" };
        var cam = camGo.GetComponent<Camera>()!;
        cam.orthographic = true;
        cam.backgroundColor = Color.Hex("#FFE4EE");
        camGo.transform.position = new Vector3(0, 0, -10);

        var canvasGo = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        var root = canvasGo.transform;
        new GameObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));

        var bg = Node("Background", root, typeof(Image)).Stretch();
        bg.GetComponent<Image>()!.sprite = UIArt.VerticalGradient(Color.Hex("#CDEBFF"), Color.Hex("#FFD9EA"));
        bg.GetComponent<Image>()!.raycastTarget = false;
        Bubbles(root);

        TopBar(root);
        SettingsCard(root);
        ProgressCard(root);
        var play = PillButton(root, "PLAY", UIIcon.Play, Palette.Green, new Vector2(560, 150), 68);
        ((RectTransform)play.transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -870), new Vector2(560, 150));
        play.onClick.AddListener(() => Debug.Log("Play pressed"));
        LevelList(root);
        BottomBar(root);
    }

    static void Bubbles(Transform root)
    {
        var spots = new (float x, float y, float s, string c)[]
        {
            (120, 1750, 220, "#FFFFFF"), (980, 1500, 300, "#FFF3B0"), (80, 900, 260, "#E0D4FF"), (1010, 520, 240, "#C9F5E6"), (200, 220, 300, "#FFFFFF"),
        };
        foreach (var (x, y, s, c) in spots)
        {
            var g = Node("Bubble", root, typeof(Image));
            g.anchorMin = g.anchorMax = Vector2.Zero;
            g.sizeDelta = new Vector2(s, s); g.anchoredPosition = new Vector2(x, y);
            var img = g.GetComponent<Image>()!;
            img.sprite = UIArt.Glow(256, 1.4f); img.color = Color.Hex(c).WithAlpha(0.7f); img.raycastTarget = false;
        }
    }

    static void TopBar(Transform root)
    {
        var back = RoundButton(root, UIIcon.Back, Palette.Pink, 130);
        ((RectTransform)back.transform).Place(new Vector2(0, 1), new Vector2(110, -120), new Vector2(130, 130));
        var gear = RoundButton(root, UIIcon.Settings, Palette.Lilac, 130);
        ((RectTransform)gear.transform).Place(new Vector2(1, 1), new Vector2(-110, -120), new Vector2(130, 130));

        var title = Label(Node("Title", root).Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(640, 130)), "Widgets", 96, Palette.Ink);
        title.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0, -5);
        title.GetComponent<Shadow>()!.effectColor = new Color(1, 1, 1, 0.9f);

        var coins = Panel("Coins", Node("CoinsHolder", root).Place(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(330, 90)), Color.white, 45);
        ((RectTransform)coins.parent!).Stretch();
        var star = Icon(coins, UIIcon.Star, 70, Palette.Yellow);
        ((RectTransform)star.transform).anchoredPosition = new Vector2(-110, 2);
        star.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0, -3);
        star.GetComponent<Shadow>()!.effectColor = new Color(0.85f, 0.55f, 0.1f, 0.6f);
        var count = Label(coins, "1,250", 54, Palette.Ink);
        ((RectTransform)count.transform).Stretch(70, 0, 10, 0);
    }

    static void SettingsCard(Transform root)
    {
        var holder = Node("SettingsHolder", root).Place(new Vector2(0.5f, 1), new Vector2(-215, -530), new Vector2(560, 400));
        var card = Panel("Settings", holder, Color.white, 44);
        ((RectTransform)card.parent!).Stretch();
        var head = Label(Node("Head", card).Place(new Vector2(0.5f, 1), new Vector2(0, -55), new Vector2(500, 70)), "Settings", 52, Palette.Ink, TextAnchor.MiddleLeft);
        _ = head;
        SwitchRow(card, "Sound", UIIcon.SoundOn, Palette.Sky, -140, true);
        SwitchRow(card, "Vibration", UIIcon.VibrationOn, Palette.Pink, -235, false);

        var row = Node("Music", card).Place(new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(500, 80));
        var icon = Icon(row, UIIcon.MusicOn, 60, Palette.Lilac);
        ((RectTransform)icon.transform).Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(60, 60));
        MakeSlider(row, Palette.Lilac).Place(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(400, 60));
    }

    static void SwitchRow(Transform card, string label, UIIcon icon, Color color, float y, bool on)
    {
        var row = Node(label, card).Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(500, 80));
        var ic = Icon(row, icon, 60, color);
        ((RectTransform)ic.transform).Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(60, 60));
        var text = Label(row, label, 46, Palette.Ink, TextAnchor.MiddleLeft);
        ((RectTransform)text.transform).Stretch(85, 0, 150, 0);
        var sw = Node("Switch", row, typeof(Image), typeof(Toggle), typeof(ShowcaseSwitch)).Place(new Vector2(1, 0.5f), new Vector2(-65, 0), new Vector2(130, 70));
        var track = sw.GetComponent<Image>()!;
        track.sprite = UIArt.Pill(70); track.type = Image.Type.Sliced; track.color = Color.Hex("#E6DDF0");
        var fill = Node("On", sw, typeof(Image)).Stretch();
        var fi = fill.GetComponent<Image>()!;
        fi.sprite = UIArt.Pill(70); fi.type = Image.Type.Sliced; fi.color = color; fi.raycastTarget = false;
        var knobShadow = Node("Shadow", sw, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(58 + 2 * UIArt.ShadowPadding(8), 58 + 2 * UIArt.ShadowPadding(8)));
        knobShadow.GetComponent<Image>()!.sprite = UIArt.SoftShadow(29, 8);
        knobShadow.GetComponent<Image>()!.type = Image.Type.Sliced;
        knobShadow.GetComponent<Image>()!.color = new Color(0.2f, 0.1f, 0.3f, 0.3f);
        knobShadow.GetComponent<Image>()!.raycastTarget = false;
        var knob = Node("Knob", sw, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(58, 58));
        knob.GetComponent<Image>()!.sprite = UIArt.Circle(128); knob.GetComponent<Image>()!.raycastTarget = false;
        var toggle = sw.GetComponent<Toggle>()!;
        toggle.graphic = fi;
        toggle.isOn = on;
        var s = sw.GetComponent<ShowcaseSwitch>()!;
        s.toggle = toggle; s.knob = knob; s.knobShadow = knobShadow;
    }

    static RectTransform MakeSlider(Transform parent, Color color)
    {
        var s = Node("Slider", parent, typeof(Slider));
        var track = Node("Track", s, typeof(Image)).Stretch(0, 18, 0, 18);
        var ti = track.GetComponent<Image>()!;
        ti.sprite = UIArt.Pill(24); ti.type = Image.Type.Sliced; ti.color = Color.Hex("#E6DDF0");
        var fillArea = Node("Fill Area", s).Stretch(30, 18, 30, 18);
        var fill = Node("Fill", fillArea, typeof(Image)).Stretch();
        var fi = fill.GetComponent<Image>()!;
        fi.sprite = UIArt.Pill(24); fi.type = Image.Type.Sliced; fi.color = color;
        var area = Node("Handle Area", s).Stretch(30, 0, 30, 0);
        var handle = Node("Handle", area, typeof(Image)).Place(Vector2.Zero, Vector2.Zero, new Vector2(64, 64));
        SoftShadow(handle, 32, 8, 4f, new Color(0, 0, 0, 0.25f));
        var face = Node("Face", handle, typeof(Image)).Stretch();
        face.GetComponent<Image>()!.sprite = UIArt.Circle(128);
        var dot = Node("Dot", face, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26, 26));
        dot.GetComponent<Image>()!.sprite = UIArt.Circle(64); dot.GetComponent<Image>()!.color = color;
        handle.GetComponent<Image>()!.color = Color.clear;
        var slider = s.GetComponent<Slider>()!;
        slider.fillRect = fill; slider.handleRect = handle; slider.targetGraphic = face.GetComponent<Image>();
        slider.value = 0.65f;
        handle.sizeDelta = new Vector2(64, 4);
        // the fill starts at the track's end and stops under the handle's centre
        ((RectTransform)fill.transform).offsetMin = new Vector2(-30, 0);
        return s;
    }

    static void ProgressCard(Transform root)
    {
        var holder = Node("ProgressHolder", root).Place(new Vector2(0.5f, 1), new Vector2(300, -530), new Vector2(380, 400));
        var card = Panel("Progress", holder, Color.Hex("#FFF7EC"), 44);
        ((RectTransform)card.parent!).Stretch();
        var ringBg = Node("Ring", card, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 25), new Vector2(250, 250));
        ringBg.GetComponent<Image>()!.sprite = UIArt.Ring(256, 0.13f);
        ringBg.GetComponent<Image>()!.color = Color.Hex("#F2E3D5");
        var ring = Node("Fill", ringBg, typeof(Image), typeof(UIGradient), typeof(ShowcaseSpinFill)).Stretch();
        var ri = ring.GetComponent<Image>()!;
        ri.sprite = UIArt.Ring(256, 0.13f); ri.color = Palette.Orange;
        ri.type = Image.Type.Filled; ri.fillMethod = Image.FillMethod.Radial360; ri.fillOrigin = (int)Image.Origin360.Top; ri.fillAmount = 0.75f;
        ring.GetComponent<UIGradient>()!.topColor = Color.Hex("#FFE08A");
        ring.GetComponent<UIGradient>()!.bottomColor = Color.Hex("#FF8F6B");
        var pct = Label(ringBg, "75%", 64, Palette.Ink);
        ring.GetComponent<ShowcaseSpinFill>()!.label = pct;
        var cap = Label(Node("Caption", card).Place(new Vector2(0.5f, 0), new Vector2(0, 45), new Vector2(340, 60)), "Daily goal", 40, Palette.InkSoft);
        _ = cap;
    }

    static void LevelList(Transform root)
    {
        var holder = Node("ListHolder", root).Place(new Vector2(0.5f, 0), new Vector2(0, 592), new Vector2(960, 730));
        var card = Panel("List", holder, Color.white.WithAlpha(0.92f), 48);
        ((RectTransform)card.parent!).Stretch();
        var view = Node("Viewport", card, typeof(Image), typeof(RectMask2D), typeof(ScrollRect)).Stretch(24, 24, 24, 24);
        view.GetComponent<Image>()!.color = Color.clear;
        var content = Node("Content", view, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        content.anchorMin = new Vector2(0, 1); content.anchorMax = new Vector2(1, 1); content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        var v = content.GetComponent<VerticalLayoutGroup>()!;
        v.spacing = 16; v.padding = new RectOffset(8, 8, 8, 8); v.childForceExpandHeight = false;
        content.GetComponent<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var colors = new[] { Palette.Pink, Palette.Sky, Palette.Mint, Palette.Orange, Palette.Lilac };
        for (int i = 0; i < 30; i++) Row(content, i, colors[i % colors.Length]);
        var sr = view.GetComponent<ScrollRect>()!;
        sr.content = content; sr.horizontal = false;
    }

    static void Row(Transform content, int i, Color color)
    {
        var row = Node("Row " + (i + 1), content, typeof(LayoutElement), typeof(Image), typeof(Button));
        row.GetComponent<LayoutElement>()!.preferredHeight = 120;
        var bgImg = row.GetComponent<Image>()!;
        bgImg.sprite = UIArt.RoundedRect(30); bgImg.type = Image.Type.Sliced; bgImg.color = Color.Lerp(color, Color.white, 0.82f);
        var badge = Node("Badge", row, typeof(Image), typeof(UIGradient)).Place(new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(90, 90));
        badge.GetComponent<Image>()!.sprite = UIArt.Circle(128); badge.GetComponent<Image>()!.color = color;
        badge.GetComponent<UIGradient>()!.bottomColor = new Color(0.85f, 0.85f, 0.85f);
        bool locked = i >= 12;
        var num = Label(badge, (i + 1).ToString(), 44, Color.white);
        if (locked) { num.enabled = false; Icon(badge, UIIcon.Lock, 50, Color.white); }
        var name = Label(row, locked ? "Locked level" : $"Level {i + 1}", 44, locked ? Palette.InkSoft : Palette.Ink, TextAnchor.MiddleLeft);
        ((RectTransform)name.transform).Stretch(140, 0, 260, 0);
        int stars = locked ? 0 : (i * 7 % 4);
        for (int s = 0; s < 3; s++)
        {
            var st = Icon(row, UIIcon.Star, 56, s < stars ? Palette.Yellow : Color.Hex("#E8E0EE"));
            ((RectTransform)st.transform).Place(new Vector2(1, 0.5f), new Vector2(-200 + s * 66, 0), new Vector2(56, 56));
        }
        int n = i + 1;
        row.GetComponent<Button>()!.onClick.AddListener(() => Debug.Log($"Row {n} pressed"));
    }

    static void BottomBar(Transform root)
    {
        var icons = new[] { UIIcon.Home, UIIcon.Refresh, UIIcon.MusicOff, UIIcon.SoundOff, UIIcon.Ad, UIIcon.Heart, UIIcon.HandPointer };
        var colors = new[] { Palette.Sky, Palette.Mint, Palette.Lilac, Palette.Pink, Palette.Orange, Palette.Pink, Palette.Blue };
        for (int i = 0; i < icons.Length; i++)
        {
            var b = RoundButton(root, icons[i], colors[i], 112);
            ((RectTransform)b.transform).Place(new Vector2(0.5f, 0), new Vector2((i - 3) * 140, 115), new Vector2(112, 112));
        }
    }
}
