using Engine.Art;
using Engine.UI;
using static Vantor.UIKit;

namespace Vantor.Shell.Rating;

/// <summary>The rating popup's canvas and panels (built when first needed); the manager keeps them across scene loads.</summary>
public static class RatingPopupBuilder
{
    public static RatingManager Build()
    {
        var canvas = GameChrome.CreateCanvas("Rating Manager", 700);
        var root = canvas.transform;
        var manager = canvas.gameObject.AddComponent<RatingManager>();
        manager._audioClipSFXBtnClick = Synth.Click();

        var cheat = Node("ButtonCheat", root, typeof(Image), typeof(Button)).Place(new Vector2(0, 0), new Vector2(4, 4), new Vector2(8, 8));
        cheat.GetComponent<Image>()!.color = Color.clear;
        cheat.GetComponent<Button>()!.onClick.AddListener(manager.OnCheatBtnClick);
        manager.buildPanels = BuildPanels;
        IdleWork.Add(() => { if (manager) manager.EnsurePanels(); });
        return manager;
    }

    /// <summary>The ask, feedback, five-star and thank-you panels, their star pictures and the sound they open with.</summary>
    static void BuildPanels(RatingManager manager)
    {
        var root = manager.transform;
        manager._spriteStarActive = UIIcons.Get(UIIcon.Star, 128);
        manager._spriteStarInactive = UIIcons.Get(UIIcon.Star, 128);
        manager._audioClipSFXShowPanel = Synth.Chime();
        var ask = Popup(root, "Panel Ask", "Enjoying the games?", "Tap a star to rate us", out var askCard);
        var stars = Node("Stars", askCard, typeof(HorizontalLayoutGroup)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(700, 130));
        var hl = stars.GetComponent<HorizontalLayoutGroup>()!;
        hl.spacing = 10; hl.childControlWidth = false; hl.childControlHeight = false; hl.childAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < 5; i++)
        {
            int n = i + 1;
            var star = Node("Star " + n, stars, typeof(Image), typeof(Button));
            star.sizeDelta = new Vector2(120, 120);
            var si = star.GetComponent<Image>()!;
            si.sprite = manager._spriteStarInactive;
            si.color = Palette.Yellow;
            var holder = Node("Shine Holder", star, typeof(RectMask2D)).Stretch();
            var slash = Node("Shine", holder, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(-300, 0), new Vector2(40, 160));
            slash.GetComponent<Image>()!.color = new Color(1, 1, 1, 0.55f);
            slash.GetComponent<Image>()!.raycastTarget = false;
            slash.gameObject.SetActive(false);
            star.GetComponent<Button>()!.onClick.AddListener(() => { manager.SetStar(n); manager.PlayBtnClickSFX(); });
        }
        manager._rtStarsContainer = stars;
        var rate = PillButton(askCard, "Rate", UIIcon.Star, Palette.Pink, new Vector2(380, 120));
        ((RectTransform)rate.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(380, 120));
        rate.onClick.AddListener(manager.HandleGoToStoreWithReview);
        manager._txtFiveStarYes = rate.GetComponentInChildren<Text>();
        manager._goPanelAsk = ask;
        manager._goPanelFeedback = Popup(root, "Panel Feedback", "Tell us more", "We read every note.", out _);
        manager._goPanelFiveStars = Popup(root, "Panel Five Stars", "You are a star!", "Thanks for the five stars.", out _);
        manager._goPanelThankYou = Popup(root, "Panel Thank You", "Thank you!", "Your rating helps us a lot.", out _);
        // the invisible cheat corner is drawn over the panels, so it can still be tapped while one shows
        root.Find("ButtonCheat")?.SetAsLastSibling();
    }

    static GameObject Popup(Transform root, string name, string title, string body, out RectTransform card)
    {
        var panel = Node(name, root, typeof(Image)).Stretch();
        panel.GetComponent<Image>()!.color = new Color(0.16f, 0.1f, 0.22f, 0.55f);
        card = Panel("Card", panel, Palette.Cream, 50);
        ((RectTransform)card.parent!).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(880, 640));
        Label(Node("Title", card).Place(new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(800, 100)), title, 66, Palette.Ink);
        Label(Node("Body", card).Place(new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(800, 70)), body, 40, Palette.InkSoft);
        var close = RoundButton(card, UIIcon.Close, Palette.Pink, 100f);
        ((RectTransform)close.transform).Place(new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(100, 100));
        var go = panel.gameObject;
        close.onClick.AddListener(() => go.SetActive(false));
        return go;
    }
}
