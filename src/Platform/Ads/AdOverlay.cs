using Engine.Art;
using Engine.UI;

namespace Platform.Ads;

/// <summary>
/// The stand-in network's adverts as the player sees them: a full-screen panel on the topmost canvas (an
/// interstitial with a countdown and a close button, or a rewarded video counting down to its reward) and a
/// bottom banner strip.
/// </summary>
internal static class AdOverlay
{
    internal const int SortOrder = 32000;
    static Canvas? s_canvas;
    static GameObject? s_panel, s_banner;
    static Text? s_title, s_countdown, s_closeLabel;
    static Button? s_close;
    static Image? s_backdrop;

    static Canvas Root()
    {
        if (s_canvas) return s_canvas!;
        var go = new GameObject("AdNetworkOverlay", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        EngineObject.DontDestroyOnLoad(go);
        s_canvas = go.GetComponent<Canvas>()!;
        s_canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        s_canvas.sortingOrder = SortOrder;
        var scaler = go.GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080, 1920);
        return s_canvas;
    }

    static RectTransform Node(string name, Transform parent, params Type[] comps)
    {
        var types = new List<Type> { typeof(RectTransform) };
        types.AddRange(comps);
        var rt = (RectTransform)new GameObject(name, types.ToArray()).transform;
        rt.SetParent(parent, false);
        return rt;
    }

    static RectTransform Fill(RectTransform rt, float l = 0, float b = 0, float r = 0, float t = 0)
    {
        rt.anchorMin = Vector2.Zero; rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(l, b); rt.offsetMax = new Vector2(-r, -t);
        return rt;
    }

    static RectTransform At(RectTransform rt, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        rt.anchorMin = rt.anchorMax = anchor; rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size; rt.anchoredPosition = pos;
        return rt;
    }

    static Text Label(Transform parent, string text, int size, Color color)
    {
        var t = Fill(Node("Label", parent, typeof(Text))).GetComponent<Text>()!;
        t.text = text; t.fontSize = size; t.color = color; t.alignment = TextAnchor.MiddleCenter; t.raycastTarget = false;
        return t;
    }

    static Image Rounded(Transform parent, string name, int radius, Color color)
    {
        var img = Node(name, parent, typeof(Image)).GetComponent<Image>()!;
        img.sprite = UIArt.RoundedRect(radius); img.type = Image.Type.Sliced; img.color = color;
        return img;
    }

    public static void Open(AdNetwork.ShownAd ad)
    {
        Close();
        bool rewarded = ad.kind == AdKind.Rewarded;
        var top = rewarded ? Color.Hex("#5FE0B5") : Color.Hex("#B08CFF");
        var bottom = rewarded ? Color.Hex("#5CC8FF") : Color.Hex("#FF6FA5");
        var panel = Fill(Node(rewarded ? "RewardedAd" : "InterstitialAd", Root().transform, typeof(Image), typeof(UIGradient)));
        s_panel = panel.gameObject;
        s_backdrop = panel.GetComponent<Image>()!;
        s_backdrop.color = Color.white; // swallows taps meant for the game below
        var g = panel.GetComponent<UIGradient>()!; g.topColor = top; g.bottomColor = bottom;

        var glow = At(Node("Glow", panel, typeof(Image)), new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(900, 900)).GetComponent<Image>()!;
        glow.sprite = UIArt.Glow(256); glow.color = new Color(1, 1, 1, 0.45f); glow.raycastTarget = false;
        var card = At(Rounded(panel, "Card", 60, new Color(1, 1, 1, 0.92f)).rectTransform, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(820, 760));
        card.GetComponent<Image>()!.raycastTarget = false;
        var art = At(Node("Art", card, typeof(Image)), new Vector2(0.5f, 0.68f), Vector2.Zero, new Vector2(300, 300)).GetComponent<Image>()!;
        art.sprite = rewarded ? UIArt.Star(256) : UIArt.Heart(256); art.color = rewarded ? Color.Hex("#FFD45C") : Color.Hex("#FF6FA5"); art.raycastTarget = false;
        s_title = Label(card, rewarded ? "Rewarded video" : "Sponsored", 72, Color.Hex("#4A3B5C"));
        var trt = (RectTransform)s_title.transform; At(trt, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(780, 100));
        var sub = Label(card, "Test advert · Vantor Ads", 40, Color.Hex("#8C7FA0"));
        At((RectTransform)sub.transform, new Vector2(0.5f, 0.16f), Vector2.Zero, new Vector2(780, 60));

        var pill = At(Rounded(panel, "Countdown", 48, new Color(0.29f, 0.23f, 0.36f, 0.55f)).rectTransform, new Vector2(0.5f, 0.18f), Vector2.Zero, new Vector2(760, 120));
        pill.GetComponent<Image>()!.raycastTarget = false;
        s_countdown = Label(pill, "", 48, Color.white);

        var closeRt = At(Node("Close", panel, typeof(Image), typeof(Button)), new Vector2(1, 1), new Vector2(-110, -120), new Vector2(130, 130));
        var ci = closeRt.GetComponent<Image>()!; ci.sprite = UIArt.Circle(256); ci.color = new Color(0.29f, 0.23f, 0.36f, 0.7f);
        s_close = closeRt.GetComponent<Button>()!;
        s_close.targetGraphic = ci;
        s_close.onClick.AddListener(AdNetwork.Close);
        s_closeLabel = Label(closeRt, "X", 64, Color.white);
        Refresh(ad);
    }

    public static void Refresh(AdNetwork.ShownAd ad)
    {
        if (!s_panel || s_countdown is null || s_close is null) return;
        double left;
        if (ad.kind == AdKind.Interstitial)
        {
            left = AdNetwork.Settings.interstitialCloseAfter - ad.Elapsed;
            s_countdown.text = left > 0 ? $"Close in {Math.Ceiling(left):0} s" : "You can close the advert";
        }
        else
        {
            left = AdNetwork.Settings.rewardedSeconds - ad.Elapsed;
            s_countdown.text = ad.rewarded ? "Reward granted!" : $"Reward in {Math.Max(1, Math.Ceiling(left)):0} s";
        }
        bool canClose = AdNetwork.CanClose(ad);
        s_close.gameObject.SetActive(canClose);
    }

    public static void Close()
    {
        if (s_panel) EngineObject.Destroy(s_panel!);
        s_panel = null; s_title = s_countdown = s_closeLabel = null; s_close = null; s_backdrop = null;
    }

    public static void ShowBanner()
    {
        if (s_banner) return;
        var strip = Node("BannerAd", Root().transform, typeof(Image), typeof(UIGradient));
        strip.anchorMin = Vector2.Zero; strip.anchorMax = new Vector2(1, 0); strip.pivot = new Vector2(0.5f, 0);
        strip.sizeDelta = new Vector2(0, 150); strip.anchoredPosition = Vector2.Zero;
        s_banner = strip.gameObject;
        var g = strip.GetComponent<UIGradient>()!; g.topColor = Color.Hex("#FFF7EC"); g.bottomColor = Color.Hex("#FFC2D9");
        strip.GetComponent<Image>()!.color = Color.white;
        var badge = At(Rounded(strip, "Badge", 20, Color.Hex("#FFD45C")).rectTransform, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(110, 64));
        Label(badge, "AD", 40, Color.Hex("#4A3B5C"));
        var text = Label(strip, "Test banner · Vantor Ads", 44, Color.Hex("#4A3B5C"));
        ((RectTransform)text.transform).offsetMin = new Vector2(120, 0);
    }

    public static void Forget() { s_canvas = null; s_panel = s_banner = null; s_title = s_countdown = s_closeLabel = null; s_close = null; s_backdrop = null; }
}
