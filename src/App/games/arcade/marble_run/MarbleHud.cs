using Engine.Art;
using Engine.UI;

namespace Vantor.Games.MarbleRun;

/// <summary>Builds the marble run's screen: gold at the top right, the level row, the boosts and the four buy cards.</summary>
public static class MarbleHud
{
    public static readonly Color Ink = Color.Hex("#2F4858"), Gold = Color.Hex("#FFB21F"), Ad = Color.Hex("#FF5E7E");

    public readonly record struct Parts(UIMarbleInGame hud, MarbleFloatingText floatingText, Transform floatingLayer);

    public static Parts Build(Stage stage)
    {
        var root = stage.WithCanvas("Marble Screen").CanvasRoot;
        var tap = UIKit.Node("Play Area", root, typeof(Image), typeof(MarbleOnClickListener)).Stretch();
        tap.GetComponent<Image>()!.color = Color.clear;
        var listener = tap.GetComponent<MarbleOnClickListener>()!;
        listener.tapSound = MarbleSounds.TapThump();
        var ripple = UIKit.Node("Tap Ripple", root, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 180));
        var ri = ripple.GetComponent<Image>()!;
        ri.sprite = UIArt.Ring(256, 0.1f); ri.color = new Color(1f, 1f, 1f, 0.7f); ri.raycastTarget = false;
        ripple.gameObject.SetActive(false);
        listener.ripple = ripple;
        listener.hint = TapHint(root);

        var floating = UIKit.Node("Payouts", root).Stretch();
        var text = FloatingTemplate(floating);

        stage.AddBackButton();
        var hudGo = UIKit.Node("Marble HUD", root, typeof(UIMarbleInGame)).Stretch();
        hudGo.gameObject.SetActive(false);
        var hud = hudGo.GetComponent<UIMarbleInGame>()!;
        GoldCounter(hudGo, hud);
        MarbleHudRows.LevelRow(hudGo, hud);
        MarbleHudRows.Boosts(hudGo);
        MarbleHudRows.BuyCards(hudGo, hud);
        hudGo.gameObject.SetActive(true);
        return new Parts(hud, text, floating);
    }

    static GameObject TapHint(Transform root)
    {
        var body = UIKit.Panel("Tap Hint", root, new Color(0.18f, 0.28f, 0.34f, 0.78f), 34, false);
        var holder = (RectTransform)body.parent!;
        holder.Place(new Vector2(0.5f, 0f), new Vector2(0f, 1440f), new Vector2(600f, 76f));
        holder.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var icon = UIKit.Icon(body, UIIcon.HandPointer, 52f, Color.white);
        ((RectTransform)icon.transform).anchoredPosition = new Vector2(-240f, 0f);
        var t = UIKit.Label(body, "Tap the track to speed up", 34, Color.white);
        ((RectTransform)t.transform).Stretch(80f, 0f, 20f, 0f);
        body.GetComponent<Image>()!.raycastTarget = false;
        return holder.gameObject;
    }

    static MarbleFloatingText FloatingTemplate(Transform parent)
    {
        var rt = UIKit.Node("Payout Text", parent, typeof(MarbleFloatingText)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 80));
        var label = UIKit.Label(rt, "$ 1", 50, Color.Hex("#FFD23F"));
        var outline = label.gameObject.AddComponent<Engine.UI.Shadow>();
        outline.effectColor = new Color(0.45f, 0.25f, 0f, 0.85f);
        outline.effectDistance = new Vector2(3, -3);
        var ft = rt.GetComponent<MarbleFloatingText>()!;
        ft.textValue = label;
        rt.gameObject.SetActive(false);
        return ft;
    }

    static void GoldCounter(Transform root, UIMarbleInGame hud)
    {
        var body = UIKit.Panel("Gold", root, new Color(1f, 1f, 1f, 0.95f), 55);
        ((RectTransform)body.parent!).Place(new Vector2(1f, 1f), new Vector2(-225f, -120f), new Vector2(380f, 112f));
        var coin = UIKit.Node("Coin", body, typeof(Image)).Place(new Vector2(0f, 0.5f), new Vector2(58f, 0f), new Vector2(96f, 96f));
        coin.GetComponent<Image>()!.sprite = MarbleHudArt.Coin();
        coin.GetComponent<Image>()!.raycastTarget = false;
        hud.goldValue = UIKit.Label(body, "0", 62, Ink, TextAnchor.MiddleCenter);
        ((RectTransform)hud.goldValue.transform).Stretch(110f, 0f, 20f, 0f);
        hud.goldValue.resizeTextForBestFit = true;
        hud.goldValue.resizeTextMinSize = 30;
        hud.goldValue.resizeTextMaxSize = 62;
        var rate = UIKit.Panel("Gold Per Second", root, Color.Hex("#2F4858"), 32, false);
        ((RectTransform)rate.parent!).Place(new Vector2(1f, 1f), new Vector2(-225f, -212f), new Vector2(300f, 64f));
        rate.GetComponent<Image>()!.color = new Color(0.18f, 0.28f, 0.34f, 0.78f);
        hud.goldStatus = MarbleHudRows.Fit(UIKit.Label(rate, "$0/sec", 36, Color.Hex("#FFE27A")), 6f);
    }

    /// <summary>A small "AD" badge with a play mark, hidden until a purchase is paid by an advert.</summary>
    public static GameObject AdBadge(Transform parent, Vector2 at)
    {
        var body = UIKit.Panel("Ad Badge", parent, Ad, 26);
        var holder = (RectTransform)body.parent!;
        holder.Place(new Vector2(1f, 1f), at, new Vector2(104f, 56f));
        var play = UIKit.Icon(body, UIIcon.Play, 34f, Color.white);
        ((RectTransform)play.transform).anchoredPosition = new Vector2(-24f, 0f);
        var t = UIKit.Label(body, "AD", 32, Color.white);
        ((RectTransform)t.transform).Stretch(44f, 0f, 8f, 0f);
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
