using Engine.Art;
using Engine.UI;

namespace Vantor.Kit;

/// <summary>
/// Builds a game's try-with-ads offer panel: a card with the offered item's picture, a claim button that
/// wears the advert badge once the free claims are used up, a late no-thanks link and the no-video notice.
/// Each game gets one offer entry whose items picture items 1.. of its picker.
/// </summary>
public static class OfferPanel
{
    const int CardRadius = 64, NoticeRadius = 50;
    static readonly Vector2 ClaimSize = new(480, 150);

    /// <summary>Paints the pictures the panel is built of ahead of a game that adds it (pure; a game's warm-up).</summary>
    public static void Prepare()
    {
        UIKit.PreparePanel(CardRadius);
        UIKit.PreparePanel(NoticeRadius);
        UIKit.PreparePillButton(ClaimSize);
        UIArt.PrepareCircle(256);
        UIArt.PrepareCircle(128);
        UIIcons.Prepare(UIIcon.Ad);
    }

    public static UITryAds Add(Transform canvasRoot, string sceneName, int itemCount,
        TryAdsConfig.TryAdsData.TriggerType trigger = TryAdsConfig.TryAdsData.TriggerType.Condition)
    {
        var rootRt = UIKit.Node("Try Ads", canvasRoot).Stretch();
        var panel = rootRt.gameObject.AddComponent<UITryAds>();
        panel.adsConfig = Config(sceneName, itemCount, trigger);

        var content = UIKit.Node("Content", rootRt, typeof(Image)).Stretch();
        content.GetComponent<Image>()!.color = new Color(0.2f, 0.12f, 0.3f, 0.55f);
        var holder = UIKit.Node("Card Holder", content).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(800, 900));
        var card = UIKit.Panel("Card", holder, Color.white, CardRadius, true, Color.Hex("#FFF1F8"));
        ((RectTransform)card.parent!).Stretch();
        var title = UIKit.Label(card, "Try something new!", 70, Palette.Ink);
        ((RectTransform)title.transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(740, 110));

        var halo = UIKit.Node("Halo", card, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(420, 420));
        var hi = halo.GetComponent<Image>()!;
        hi.sprite = UIArt.Circle(256); hi.color = Color.Hex("#FFE3F0"); hi.raycastTarget = false;
        var avatar = UIKit.Node("Avatar", card, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(340, 340));
        panel.avata = avatar.GetComponent<Image>()!;
        panel.avata.preserveAspect = true;
        panel.avata.raycastTarget = false;

        var claim = UIKit.PillButton(card, "Claim", null, Palette.Green, ClaimSize, 66);
        ((RectTransform)claim.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 250), ClaimSize);
        panel.buttonClaim = claim;
        var badge = UIKit.Node("Ad Badge", claim.transform, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-20, -10), new Vector2(96, 96));
        var bi = badge.GetComponent<Image>()!;
        bi.sprite = UIArt.Circle(128); bi.color = Palette.Orange; bi.raycastTarget = false;
        UIKit.Icon(badge, UIIcon.Ad, 60, Color.white);
        panel.adsIcon = bi;

        var noThanksRt = UIKit.Node("No Thanks", card, typeof(Image), typeof(Button)).Place(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(400, 90));
        noThanksRt.GetComponent<Image>()!.color = Color.clear;
        UIKit.Label(noThanksRt, "No thanks", 48, Palette.InkSoft);
        panel.buttonNothanks = noThanksRt.GetComponent<Button>()!;

        var notice = UIKit.Node("No Ads", content).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -520), new Vector2(760, 130));
        var noticeCard = UIKit.Panel("Notice", notice, Color.Hex("#FFF6D6"), NoticeRadius);
        ((RectTransform)noticeCard.parent!).Stretch();
        panel.noAdsText = UIKit.Label(noticeCard, UITryAds.NoVideoNotice, 46, Palette.Ink);
        panel.noAds = notice;
        panel.content = content;

        notice.gameObject.SetActive(false);
        content.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>One entry for the scene: the first offer after two rounds, then every four, one free claim first.</summary>
    public static TryAdsConfig Config(string sceneName, int itemCount, TryAdsConfig.TryAdsData.TriggerType trigger)
    {
        var config = new TryAdsConfig();
        var data = new TryAdsConfig.TryAdsData
        {
            gameId = sceneName,
            triggerType = trigger,
            firstTime = trigger == TryAdsConfig.TryAdsData.TriggerType.Time ? 40f : 2f,
            intervalTrigger = trigger == TryAdsConfig.TryAdsData.TriggerType.Time ? 90f : 4f,
            countClaimFree = 1,
            noThanksTime = 2f,
        };
        for (int i = 1; i < itemCount; i++) data.adsList.Add(new TryAdsConfig.TryAdsItemData { name = "item " + i, index = i });
        config.tryAdsData.Add(data);
        return config;
    }
}
