/*
 * Builds the advert interface from code, in stages. Build gives the root its trigger, a canvas and
 * a holder that carries the Test component. BuildScreens adds the continue screen and the notice
 * to a canvas, and BuildDebugPanel fills the holder when Test first needs its panel. The later
 * builders store what they made in the trigger or in Test, through which it is reached afterwards.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>
/// The advert trigger's template (its canvas and the debug panel), and the continue screen and no-advert notice the
/// trigger builds when first needed.
/// </summary>
public static class AdsScreens
{
    public static void Build(GameObject root)
    {
        var trigger = root.AddComponent<global::Vantor.Services.Ads.AdsTriggerManager>();
        var canvas = GameChrome.CreateCanvas("AdsCanvas", 20000);
        canvas.transform.SetParent(root.transform, false);
        trigger.screensCanvas = canvas.transform;
        DebugPanel(canvas.transform);
    }

    /// <summary>The continue screen and the no-advert notice, under the debug panel, wired to the trigger.</summary>
    public static void BuildScreens(global::Vantor.Services.Ads.AdsTriggerManager trigger, Transform canvas)
    {
        var screen = UIKit.Node("ContinueScreen", canvas, typeof(Image)).Stretch();
        // The first sibling is drawn first, so the debug holder already on the canvas stays in
        // front of this screen.
        screen.SetSiblingIndex(0);
        var dim = screen.GetComponent<Image>()!;
        dim.color = new Color(0.22f, 0.12f, 0.3f, 0.62f);
        // The returned card is the inner node and takes the labels and the button; its parent is
        // the outer frame, so position and size are set on the parent.
        var card = UIKit.Panel("Card", screen, Palette.Cream, 64, true, Palette.PinkLight);
        ((RectTransform)card.parent!).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(860, 820));
        var title = UIKit.Label(card, "Continue?", 110, Palette.Ink);
        ((RectTransform)title.transform).Place(new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(800, 160));
        var sub = UIKit.Label(card, "Take a little break, then keep playing", 40, Palette.InkSoft);
        ((RectTransform)sub.transform).Place(new Vector2(0.5f, 0.64f), Vector2.Zero, new Vector2(780, 80));
        var button = UIKit.PillButton(card, "Continue", UIIcon.Play, Palette.Green, new Vector2(620, 190), 78);
        ((RectTransform)button.transform).Place(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(620, 190));
        screen.gameObject.SetActive(false);

        var notice = UIKit.Node("NoAdsNotice", canvas, typeof(CanvasGroup)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(900, 150));
        // The order becomes continue screen, notice, debug holder, so the notice shows over the
        // screen.
        notice.SetSiblingIndex(1);
        var group = notice.GetComponent<CanvasGroup>()!;
        // Hidden by zero alpha while the object stays active, so showing it means raising the
        // alpha. With raycasts off it does not catch taps meant for what lies below.
        group.alpha = 0f; group.blocksRaycasts = false; group.interactable = false;
        var toast = UIKit.Panel("Toast", notice, Palette.Ink.WithAlpha(0.9f), 75, true);
        ((RectTransform)toast.parent!).Stretch();
        UIKit.Label(toast, "No ads available right now", 50, Color.white);

        trigger.pauseScreen = screen.gameObject;
        trigger.continueButton = button;
        trigger.noAdsScreen = group;
    }

    // only the holder at start-up: the panel itself is built the first time it is shown (F9)
    static void DebugPanel(Transform canvas)
    {
        // The holder is enough for F9 to work: Test.Update watches the key, and reading its panel
        // property leads to BuildDebugPanel.
        var holder = UIKit.Node("DebugPanel", canvas, typeof(Test));
        holder.Place(new Vector2(1, 1), new Vector2(-260, -260), new Vector2(440, 200));
    }

    /// <summary>The developer panel with its no-advert switch, hidden, under the test component's holder.</summary>
    public static void BuildDebugPanel(Test test)
    {
        var holder = test.transform;
        var panel = UIKit.Panel("Panel", holder, Palette.Cream, 36, true);
        ((RectTransform)panel.parent!).Stretch();
        var toggleRt = UIKit.Node("NoAdsToggle", panel, typeof(Image), typeof(Toggle)).Place(new Vector2(0.2f, 0.5f), Vector2.Zero, new Vector2(90, 90));
        var box = toggleRt.GetComponent<Image>()!;
        box.sprite = UIArt.RoundedRect(22); box.type = Image.Type.Sliced; box.color = Palette.PinkLight;
        var check = UIKit.Icon(toggleRt, UIIcon.Check, 70, Palette.Pink);
        var toggle = toggleRt.GetComponent<Toggle>()!;
        // Switched off before Test.EnsurePanel adds its listener, so building the panel does not
        // run OnToggle.
        toggle.graphic = check; toggle.targetGraphic = box; toggle.isOn = false;
        var label = UIKit.Label(panel, "No ads", 52, Palette.Ink, TextAnchor.MiddleLeft);
        ((RectTransform)label.transform).Stretch(170, 0, 10, 0);
        test.noAdsToggle = toggle;
        test.panel = ((RectTransform)panel.parent!).gameObject;
        // This getter calls EnsurePanel, which returns at once because Test sets its built flag
        // before calling here. Starting hidden matters too: the F9 press that builds the panel
        // flips it to visible.
        test.panel.SetActive(false);
    }
}
