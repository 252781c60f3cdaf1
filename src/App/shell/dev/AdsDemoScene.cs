/*
 * Builds a test screen in code, with one button for each advert flow and a status line that shows
 * the outcome. Build makes its own camera and canvas, then the labels and buttons, and Add places
 * each button and connects its action. The actions call AdsTriggerManager directly and write into
 * the status label from its callbacks.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor.Dev;

/// <summary>A developer screen to try the adverts: a rewarded advert, a level-end interstitial and the continue screen.</summary>
public static class AdsDemoScene
{
    public static void Build()
    {
        var camGo = new GameObject("Main Camera", typeof(Camera));
        var cam = camGo.GetComponent<Camera>()!;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Palette.Cream;
        var canvas = GameChrome.CreateCanvas();
        var bg = UIKit.Node("Background", canvas.transform, typeof(Image), typeof(UIGradient)).Stretch();
        bg.GetComponent<Image>()!.color = Color.white;
        var g = bg.GetComponent<UIGradient>()!; g.topColor = Palette.PinkLight; g.bottomColor = Palette.Cream;
        var title = UIKit.Label(canvas.transform, "Adverts", 110, Palette.Ink);
        ((RectTransform)title.transform).Place(new Vector2(0.5f, 0.85f), Vector2.Zero, new Vector2(900, 160));
        // Created before the buttons because their actions capture this label and change its text.
        var status = UIKit.Label(canvas.transform, "Pick an advert", 48, Palette.InkSoft);
        ((RectTransform)status.transform).Place(new Vector2(0.5f, 0.76f), Vector2.Zero, new Vector2(960, 90));
        // The manager is looked up on each tap, not when the screen is built. Without one, the tap
        // does nothing and the status text stays.
        Add(canvas.transform, "Rewarded advert", UIIcon.Ad, Palette.Mint, 0.6f, () =>
            AdsTriggerManager.Instance?.ShowRewardedAds(() => status.text = "Reward granted!", () => status.text = "No reward this time", "Reward"));
        Add(canvas.transform, "Level end", UIIcon.Star, Palette.Lilac, 0.47f, () =>
        {
            var t = AdsTriggerManager.Instance;
            // The counter is raised before the call, so the manager already sees 999 when it
            // checks its condition. The pattern skips this step when there is no manager or no ads
            // object.
            if (t?.ads is { } a) a.ingameAdsCounter = 999f;
            t?.ShowInterstitialAdsWithCondition();
        });
        Add(canvas.transform, "Continue screen", UIIcon.Pause, Palette.Pink, 0.34f, () =>
        {
            var t = AdsTriggerManager.Instance;
            if (t?.ads is { } a) a.ingameAdsCounter = 999f;
            t?.TriggerContinueScreen(() => status.text = "Continue screen");
        });
        var hint = UIKit.Label(canvas.transform, "F5 not ready · F6 fail · F7 close early · F8 reward · F9 debug", 34, Palette.InkSoft);
        ((RectTransform)hint.transform).Place(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(1000, 70));
        GameChrome.Add(canvas.transform);
    }

    /// <summary>
    /// The y value is an anchor, a fraction of the canvas height, so the buttons keep their
    /// relative places on other screen sizes. The rows at 0.6, 0.47 and 0.34 are 0.13 apart; a
    /// further row would continue at 0.21, almost on the hint line at 0.2.
    /// </summary>
    static void Add(Transform canvas, string label, UIIcon icon, Color color, float y, Action onClick)
    {
        var b = UIKit.PillButton(canvas, label, icon, color, new Vector2(760, 170), 60);
        ((RectTransform)b.transform).Place(new Vector2(0.5f, y), Vector2.Zero, new Vector2(760, 170));
        b.onClick.AddListener(onClick);
    }
}
