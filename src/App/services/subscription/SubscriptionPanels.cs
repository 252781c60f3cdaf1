/*
 * Creates the whole node tree in one call to Build and hands its parts to a new
 * SubscriptionUIManager through that component's public fields. Both popups are left inactive and
 * the price, expiry and message labels empty; the manager fills and shows them later. Node order
 * matters, as later siblings are drawn over earlier ones. Dim and Title are the pieces that the
 * layouts share.
 */
using Engine.Art;
using Engine.UI;
using IAP;
using Platform.Store;
using static Vantor.UIKit;

namespace Vantor;

/// <summary>Builds the no-ads screens on their own canvas: the buy popup, the remaining-time line and the thank-you popup.</summary>
public static class SubscriptionPanels
{
    public static SubscriptionUIManager Build(int sortingOrder = 200)
    {
        var canvas = GameChrome.CreateCanvas("Subscription Canvas", sortingOrder);
        var root = canvas.transform;
        var go = new GameObject("SubscriptionUIManager");
        go.transform.SetParent(root, false);
        var ui = go.AddComponent<SubscriptionUIManager>();
        // Appended to the store's price text by SubscriptionUIManager.Init, so a price of "$2"
        // would read "$2 / week".
        ui.priceTextPostfix = " / week";

        var popup = Node("Buy No Ads Popup", root).Stretch();
        Dim(popup);
        // Panel returns a content node inside the visible card, so position and size are set on
        // its parent, while the card's contents are added to the returned node.
        var card = Panel("Card", popup, Color.white, 60, true, Color.Hex("#FFF0F6"));
        ((RectTransform)card.parent!).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(880, 1040));
        Title(card, "No Ads", 96, Palette.Pink, -120);
        var badge = Node("Badge", card, typeof(Image)).Place(new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(260, 260));
        badge.GetComponent<Image>()!.sprite = UIArt.Circle(256); badge.GetComponent<Image>()!.color = Palette.PinkLight;
        var ad = Icon(badge, UIIcon.Ad, 150, Palette.Pink);
        // Added after the icon so that it crosses over it. At 45 degrees its 220 length spans
        // about 156 units each way (220 × 0.707), just beyond the 150 icon and inside the 260
        // circle.
        var slash = Node("Slash", badge, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 22));
        slash.localRotation = Quaternion.Euler(0, 0, 45);
        slash.GetComponent<Image>()!.sprite = UIArt.Pill(22); slash.GetComponent<Image>()!.type = Image.Type.Sliced; slash.GetComponent<Image>()!.color = Palette.Pink;
        Title(card, "Play every game without adverts.", 44, Palette.Ink, -540);
        Title(card, "Renews weekly. Cancel any time.", 34, Palette.InkSoft, -610);
        var price = Node("Price", card).Place(new Vector2(0.5f, 1f), new Vector2(0, -700), new Vector2(700, 80));
        ui.priceText = Label(price, "", 64, Palette.Purple);
        var buy = PillButton(card, "Subscribe", UIIcon.Star, Palette.Green, new Vector2(600, 150), 60);
        ((RectTransform)buy.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(600, 150));
        var store = buy.gameObject.AddComponent<StorePurchaseButton>();
        // The store id is copied when the screens are built, here and in the thank-you entry
        // below; a later change of NoadsSKU does not reach either of them.
        store.productId = GameSubscriptionManager.NoadsSKU;
        buy.gameObject.AddComponent<IAPCacheButton>();
        ui.buyNoAdsButton = buy;
        var close = RoundButton(card, UIIcon.Close, Palette.InkSoft, 110);
        ((RectTransform)close.transform).Place(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(110, 110));
        // Goes through HideAll and not a plain SetActive(false), because isActive must be cleared
        // too or games would go on ignoring input.
        close.onClick.AddListener(ui.HideAll);
        popup.gameObject.SetActive(false);
        ui.BuyNoAdsPopup = popup.gameObject;

        var expiry = Node("No Ads Left", root).Place(new Vector2(0.5f, 0f), new Vector2(0, 180), new Vector2(520, 70));
        ui.noAdsExpiredTxt = Label(expiry, "", 44, Palette.Purple);

        // Created after the buy popup under the same root, so it covers that popup during the
        // short time both are open after a purchase.
        var success = Node("Purchase Success Canvas", root).Stretch();
        Dim(success);
        var thanks = Panel("Thanks", success, Color.white, 60, true, Color.Hex("#EFFFF7"));
        ((RectTransform)thanks.parent!).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 700));
        var check = Node("Check", thanks, typeof(Image)).Place(new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(190, 190));
        check.GetComponent<Image>()!.sprite = UIArt.Circle(256); check.GetComponent<Image>()!.color = Palette.Green;
        Icon(check, UIIcon.Check, 120, Color.white);
        Title(thanks, "Thank you!", 76, Palette.Ink, -340);
        var msgNode = Node("Message", thanks).Place(new Vector2(0.5f, 1f), new Vector2(0, -430), new Vector2(740, 60));
        var msg = Label(msgNode, "", 40, Palette.InkSoft);
        var ok = PillButton(thanks, "Great", null, Palette.Pink, new Vector2(380, 130), 56);
        ((RectTransform)ok.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(380, 130));
        // Hides only the thank-you screen; isActive is cleared separately, by the HideAll that
        // OnBuyProductSuccess schedules.
        ok.onClick.AddListener(() => success.gameObject.SetActive(false));
        // Shares its place with the Message node above. The two texts do not overlap because
        // OnBuyProductSuccess empties the message when it shows this popup.
        var popupOfNoAds = Node("No Ads Bought", thanks).Place(new Vector2(0.5f, 1f), new Vector2(0, -430), new Vector2(740, 60));
        Label(popupOfNoAds, "Adverts are off for a week.", 40, Palette.InkSoft);
        success.gameObject.SetActive(false);
        ui.purchaseSuccessCanvas = success.gameObject;
        // Entries are matched by skuId against the bought product's id, so a further subscription
        // needs its own entry here to get its own text.
        ui.purchaseSuccessPopups = new[] { new SubscriptionUIManager.PurchaseSuccessPopup { skuId = GameSubscriptionManager.NoadsSKU, popup = popupOfNoAds.gameObject, message = msg } };
        _ = ad;
        return ui;
    }

    static void Dim(Transform parent)
    {
        var dim = Node("Dim", parent, typeof(Image)).Stretch();
        dim.GetComponent<Image>()!.color = new Color(0.29f, 0.16f, 0.36f, 0.45f);
    }

    /// <summary>
    /// The anchor is the parent's top centre, so a negative y moves the line down. The box height
    /// follows the font size: 44 gives 61.6.
    /// </summary>
    static void Title(Transform parent, string text, int size, Color color, float y)
    {
        var n = Node("Title", parent).Place(new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(820, size * 1.4f));
        Label(n, text, size, color);
    }
}
