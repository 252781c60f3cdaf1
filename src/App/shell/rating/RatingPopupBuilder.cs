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
        manager._spriteStarActive = StarSprite("Rating Star Lit", Palette.Yellow);
        manager._spriteStarInactive = StarSprite("Rating Star Unlit", UnlitStar);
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
            var holder = Node("Shine Holder", star, typeof(RectMask2D)).Stretch();
            // the stripe itself draws nothing: it clips a white star laid over its own, so the shine crosses the
            // star and never the box around it
            var slash = Node("Shine", holder, typeof(Image), typeof(RectMask2D)).Place(new Vector2(0.5f, 0.5f), new Vector2(-300, 0), new Vector2(40, 160));
            slash.GetComponent<Image>()!.color = Color.clear;
            slash.GetComponent<Image>()!.raycastTarget = false;
            var glint = Node("Glint", slash, typeof(Image), typeof(StarGlint)).Place(new Vector2(0.5f, 0.5f), new Vector2(300, 0), star.sizeDelta);
            var gi = glint.GetComponent<Image>()!;
            gi.sprite = UIIcons.Get(UIIcon.Star, 128);
            gi.color = new Color(1, 1, 1, 0.55f);
            gi.raycastTarget = false;
            slash.gameObject.SetActive(false);
            star.GetComponent<Button>()!.onClick.AddListener(() => { manager.SetStar(n); manager.PlayBtnClickSFX(); });
        }
        manager._rtStarsContainer = stars;
        var rate = PillButton(askCard, "Rate", UIIcon.Star, Palette.Pink, new Vector2(380, 120));
        ((RectTransform)rate.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(380, 120));
        rate.onClick.AddListener(manager.HandleGoToStoreWithReview);
        manager._txtFiveStarYes = rate.GetComponentInChildren<Text>();
        manager._goPanelAsk = ask;
        // the note panels hold a title and a line: on a card as tall as the ask panel half of it stood blank
        manager._goPanelFeedback = Popup(root, "Panel Feedback", "Tell us more", "We read every note.", out _, NoteHeight);
        manager._goPanelFiveStars = Popup(root, "Panel Five Stars", "You are a star!", "Thanks for the five stars.", out _, NoteHeight);
        manager._goPanelThankYou = Popup(root, "Panel Thank You", "Thank you!", "Your rating helps us a lot.", out _, NoteHeight);
        // the invisible cheat corner is drawn over the panels, so it can still be tapped while one shows
        root.Find("ButtonCheat")?.SetAsLastSibling();
    }

    static readonly Color UnlitStar = Color.Hex("#DDD2E2");
    static readonly Vector2[] s_starPoints = Sdf.StarPoints(new Vector2(0.5f, 0.48f), 0.44f, 0.21f);

    /// <summary>The icon's star, painted in its own colour: the lit and unlit stars differ by picture, not by tint.</summary>
    static Sprite StarSprite(string name, Color color)
    {
        const int size = 128;
        var cv = new ArtCanvas(size, size);
        cv.Fill(p => (Sdf.Polygon(p / size, s_starPoints) - 0.03f) * size, color);
        return Sprite.Create(cv.ToTexture(name), 100f);
    }

    const float AskHeight = 640f, NoteHeight = 290f;

    static GameObject Popup(Transform root, string name, string title, string body, out RectTransform card, float height = AskHeight)
    {
        var panel = Node(name, root, typeof(Image)).Stretch();
        panel.GetComponent<Image>()!.color = new Color(0.16f, 0.1f, 0.22f, 0.55f);
        card = Panel("Card", panel, Palette.Cream, 50);
        ((RectTransform)card.parent!).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(880, height));
        Label(Node("Title", card).Place(new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(800, 100)), title, 66, Palette.Ink);
        Label(Node("Body", card).Place(new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(800, 70)), body, 40, Palette.InkSoft);
        var close = RoundButton(card, UIIcon.Close, Palette.Pink, 100f);
        ((RectTransform)close.transform).Place(new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(100, 100));
        var go = panel.gameObject;
        close.onClick.AddListener(() => go.SetActive(false));
        return go;
    }
}
