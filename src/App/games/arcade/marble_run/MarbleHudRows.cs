using Engine.Art;
using Engine.UI;

namespace Vantor.Games.MarbleRun;

/// <summary>The rows of the marble run's screen: the level row at the top, the boosts and the buy cards at the bottom.</summary>
public static class MarbleHudRows
{
    static readonly Color CardA = Color.Hex("#FFFFFF"), CardB = Color.Hex("#EAF7FF");

    /// <summary>Shrinks a label's text to fit its pill, so late prices with many digits stay inside.</summary>
    public static Text Fit(Text label, float inset)
    {
        ((RectTransform)label.transform).Stretch(inset * 2f, 0f, inset * 2f, 0f);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 16;
        label.resizeTextMaxSize = label.fontSize;
        return label;
    }

    public static void LevelRow(Transform root, UIMarbleInGame hud)
    {
        var body = UIKit.Panel("Level Row", root, new Color(1f, 1f, 1f, 0.92f), 50);
        ((RectTransform)body.parent!).Place(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(620f, 100f));
        hud.levelLabel = UIKit.Label(body, "LEVEL 1", 44, MarbleHud.Ink);
        ((RectTransform)hud.levelLabel.transform).Stretch(120f, 0f, 120f, 0f);
        hud.buttonPreviousMap = Arrow(body, false, new Vector2(-250f, 0f));
        hud.buttonNextMap = Arrow(body, true, new Vector2(250f, 0f));
        var lockIcon = UIKit.Icon(hud.buttonNextMap.transform, UIIcon.Lock, 52f, Color.white);
        var lockRt = (RectTransform)lockIcon.transform;
        lockRt.anchoredPosition = new Vector2(34f, 30f);
        lockIcon.color = Color.Hex("#5B5F6B");
        hud.lockIcon = lockIcon.gameObject;
        var price = UIKit.Panel("Next Level Price", root, MarbleHud.Gold, 26, false);
        ((RectTransform)price.parent!).Place(new Vector2(0.5f, 1f), new Vector2(250f, -380f), new Vector2(190f, 54f));
        var t = Fit(UIKit.Label(price, "$0", 34, Color.white), 6f);
        hud.textNextMapValue = t;
        // the label's holder shows and hides with the text
        t.gameObject.SetActive(true);
        hud.nextMapPricePanel = price.parent!.gameObject;
        var sprite = UIArt.Circle(256);
        hud.buttonNextSprites = new Sprite?[] { sprite, sprite };
        hud.buttonPreviousSprites = new Sprite?[] { sprite, sprite };
    }

    static Button Arrow(Transform parent, bool right, Vector2 at)
    {
        var holder = UIKit.Node(right ? "Next Level" : "Previous Level", parent, typeof(Image), typeof(Button)).Place(new Vector2(0.5f, 0.5f), at, new Vector2(104f, 104f));
        holder.GetComponent<Image>()!.color = Color.clear;
        UIKit.SoftShadow(holder, 52, 14, 6f);
        var face = UIKit.Node("Face", holder, typeof(Image)).Stretch();
        var fi = face.GetComponent<Image>()!;
        fi.sprite = UIArt.Circle(256); fi.color = Color.Hex("#3FB8AF"); fi.raycastTarget = false;
        var arrow = UIKit.Node("Arrow", face, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 70f));
        arrow.GetComponent<Image>()!.sprite = MarbleHudArt.Arrow(right);
        arrow.GetComponent<Image>()!.raycastTarget = false;
        var b = holder.GetComponent<Button>()!;
        b.targetGraphic = fi;
        return b;
    }

    public static void Boosts(Transform root)
    {
        Boost(root, MarbleSpecialType.SpeedUp, "2x SPEED", MarbleHudArt.SpeedIcon(), Color.Hex("#3D8BFF"), new Vector2(120f, 720f), 20);
        Boost(root, MarbleSpecialType.DoubleInCome, "2x GOLD", MarbleHudArt.IncomeIcon(), Color.Hex("#FF9F1C"), new Vector2(-120f, 720f), 20);
    }

    static void Boost(Transform root, MarbleSpecialType type, string name, Sprite icon, Color colour, Vector2 at, int seconds)
    {
        var anchor = at.X < 0 ? new Vector2(1f, 0f) : new Vector2(0f, 0f);
        var holder = UIKit.Node(name, root, typeof(Image), typeof(Button), typeof(MarbleSpecialButton)).Place(anchor, at, new Vector2(170f, 170f));
        holder.GetComponent<Image>()!.color = Color.clear;
        UIKit.SoftShadow(holder, 85, 16, 8f);
        var glow = UIKit.Node("Running Glow", holder, typeof(Image)).Stretch(-30f, -30f, -30f, -30f);
        glow.GetComponent<Image>()!.sprite = UIArt.Glow(256); glow.GetComponent<Image>()!.color = new Color(colour.r, colour.g, colour.b, 0.6f);
        glow.GetComponent<Image>()!.raycastTarget = false;
        glow.gameObject.SetActive(false);
        var rim = UIKit.Node("Rim", holder, typeof(Image)).Stretch(0, -7, 0, 7);
        rim.GetComponent<Image>()!.sprite = UIArt.Circle(256); rim.GetComponent<Image>()!.color = UIKit.Darker(colour, 0.75f); rim.GetComponent<Image>()!.raycastTarget = false;
        var face = UIKit.Node("Face", holder, typeof(Image), typeof(UIGradient)).Stretch();
        var fi = face.GetComponent<Image>()!;
        fi.sprite = UIArt.Circle(256); fi.color = colour; fi.raycastTarget = false;
        face.GetComponent<UIGradient>()!.bottomColor = new Color(0.85f, 0.85f, 0.85f);
        var ring = UIKit.Node("Timer Ring", holder, typeof(Image)).Stretch(-10f, -10f, -10f, -10f);
        var ringImg = ring.GetComponent<Image>()!;
        ringImg.sprite = UIArt.Ring(256, 0.12f); ringImg.color = Color.Hex("#FFD23F"); ringImg.raycastTarget = false;
        ringImg.type = Image.Type.Filled; ringImg.fillMethod = Image.FillMethod.Radial360; ringImg.fillAmount = 1f;
        var ic = UIKit.Node("Icon", face, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(110f, 110f));
        ic.GetComponent<Image>()!.sprite = icon; ic.GetComponent<Image>()!.raycastTarget = false;
        var label = UIKit.Panel("Name", holder, Color.white, 24);
        ((RectTransform)label.parent!).Place(new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(170f, 50f));
        UIKit.Label(label, name, 28, UIKit.Darker(colour, 0.8f));
        var badge = MarbleHud.AdBadge(holder, new Vector2(-10f, 6f));
        badge.SetActive(true);
        glow.SetSiblingIndex(0);
        var sb = holder.GetComponent<MarbleSpecialButton>()!;
        sb.specialType = type;
        sb.button = holder.GetComponent<Button>();
        sb.button!.targetGraphic = fi;
        sb.process = ringImg;
        sb.time = seconds;
        sb.runningGlow = glow.gameObject;
        sb.adBadge = badge;
    }

    public static void BuyCards(Transform root, UIMarbleInGame hud)
    {
        var card = UIArt.RoundedRect(40);
        hud.buttonSprites = new Sprite?[] { card, card };
        (hud.buttonAddBall, hud.textAddBallGoldValue, hud.groupAdsAddBall) = Card(root, "Marble", MarbleHudArt.MarbleIcon(), 0, card);
        (hud.buttonIncome, hud.textInComeGoldValue, hud.groupAdsAddSpin) = Card(root, "Pin", MarbleHudArt.PinIcon(), 1, card);
        (hud.buttonAddRoute, hud.textAddRouteValue, hud.groupAdsAddRoute) = Card(root, "Route", MarbleHudArt.RouteIcon(), 2, card);
        (hud.buttonMergeBall, hud.textMergeGoldValue, hud.groupAdsMergeBall) = Card(root, "Merge", MarbleHudArt.MergeIcon(), 3, card);
    }

    static (Button, Text, GameObject) Card(Transform root, string name, Sprite icon, int slot, Sprite face)
    {
        float x = 142f + slot * 265f;
        var holder = UIKit.Node(name + " Card", root, typeof(Image), typeof(Button), typeof(CanvasGroup)).Place(new Vector2(0f, 0f), new Vector2(x, 380f), new Vector2(240f, 300f));
        holder.GetComponent<Image>()!.color = Color.clear;
        UIKit.SoftShadow(holder, 40, 22, 12f);
        var rim = UIKit.Node("Rim", holder, typeof(Image)).Stretch(0, -9, 0, 9);
        var rimImg = rim.GetComponent<Image>()!;
        rimImg.sprite = face; rimImg.type = Image.Type.Sliced; rimImg.color = Color.Hex("#B9D7EA"); rimImg.raycastTarget = false;
        var body = UIKit.Node("Face", holder, typeof(Image), typeof(UIGradient)).Stretch();
        var fi = body.GetComponent<Image>()!;
        fi.sprite = face; fi.type = Image.Type.Sliced; fi.color = CardA; fi.raycastTarget = false;
        body.GetComponent<UIGradient>()!.bottomColor = CardB;
        var ic = UIKit.Node("Icon", body, typeof(Image)).Place(new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(140f, 140f));
        ic.GetComponent<Image>()!.sprite = icon; ic.GetComponent<Image>()!.raycastTarget = false;
        var title = UIKit.Label(body, name.ToUpperInvariant(), 36, MarbleHud.Ink);
        ((RectTransform)title.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 105f), new Vector2(220f, 50f));
        var pricePanel = UIKit.Panel("Price", body, Color.Hex("#34C77B"), 30, false);
        ((RectTransform)pricePanel.parent!).Place(new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(200f, 64f));
        var price = Fit(UIKit.Label(pricePanel, "$0", 38, Color.white), 8f);
        price.gameObject.AddComponent<Engine.UI.Shadow>().effectColor = new Color(0f, 0.2f, 0.1f, 0.3f);
        var badge = MarbleHud.AdBadge(holder, new Vector2(-30f, 4f));
        var b = holder.GetComponent<Button>()!;
        b.targetGraphic = fi;
        return (b, price, badge);
    }
}
