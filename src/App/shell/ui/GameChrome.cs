using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>What every game screen carries: the back button at the top left (Escape does the same).</summary>
public static class GameChrome
{
    /// <summary>A screen-space canvas for a game's interface, 1080×1920, drawn above the game's world.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 10)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        var canvas = go.GetComponent<Canvas>()!;
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        var scaler = go.GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080, 1920);
        return canvas;
    }

    // the chrome's icons and those most game screens show; the settings bar's "off" faces come with a toggle
    static readonly UIIcon[] s_icons =
    {
        UIIcon.Back, UIIcon.Settings, UIIcon.SoundOn, UIIcon.VibrationOn, UIIcon.SoundOff, UIIcon.VibrationOff,
        UIIcon.Refresh, UIIcon.Play, UIIcon.Star, UIIcon.Ad, UIIcon.Lock, UIIcon.Close, UIIcon.HandPointer,
    };

    static readonly UIIcon[] s_chrome = { UIIcon.Back, UIIcon.Settings, UIIcon.SoundOn, UIIcon.VibrationOn };
    // the icons once asked for stay known to UIIcons for the run, so the side-by-side painting is needed once
    static bool s_chromeAsked;

    /// <summary>
    /// Paints the icons and shapes a game's screen opens with that nobody has asked for yet (pure, any thread): the
    /// hub's warm-up of the first game runs it, so the first game opened does not paint them while the player waits.
    /// </summary>
    public static void Prepare() => Parallel.Invoke(() => Parallel.ForEach(s_icons, icon => UIIcons.Prepare(icon, 128)),
        () => UIKit.PrepareRoundButton(BackSize), () => UIKit.PrepareRoundButton(BarButtonSize),
        () => UIArt.PrepareRoundedRect(BarRadius));

    // the chrome's shapes, named once for the build and for Prepare
    const float BackSize = 150f, BarButtonSize = 120f;
    const int BarRadius = 75;

    /// <summary>Adds the back button to a game's canvas and returns it.</summary>
    public static BackToMainMenuUI Add(Transform canvas)
    {
        // the run's first game screen paints the chrome's icons side by side rather than one after another; later
        // screens find them made and skip the loop (a loop over nothing still waits on the workers it woke)
        if (!s_chromeAsked)
        {
            s_chromeAsked = true;
            Parallel.ForEach(s_chrome, icon => UIIcons.Prepare(icon, 128));
        }
        var button = UIKit.RoundButton(canvas, UIIcon.Back, Palette.Pink, BackSize);
        var rt = (RectTransform)button.transform;
        rt.name = "Back Button";
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2(110f, -120f);
        var back = button.gameObject.AddComponent<BackToMainMenuUI>();
        button.onClick.AddListener(back.LoadMainMenu);
        AddSettingsBar(canvas, back);
        return back;
    }

    /// <summary>The gear beside the back button and the bar it opens, with the sound and vibration toggles.</summary>
    static SettingsBar AddSettingsBar(Transform canvas, BackToMainMenuUI back)
    {
        var bar = UIKit.Node("Settings Bar", canvas, typeof(SettingsBar));
        bar.anchorMin = bar.anchorMax = new Vector2(0f, 1f);
        bar.pivot = new Vector2(0f, 0.5f);
        bar.sizeDelta = new Vector2(480, 150);
        bar.anchoredPosition = new Vector2(215, -120);

        var mask = UIKit.Node("Bar", bar, typeof(Image)).Stretch();
        var mi = mask.GetComponent<Image>()!;
        mi.sprite = UIArt.RoundedRect(BarRadius);
        mi.type = Image.Type.Filled; mi.fillMethod = Image.FillMethod.Horizontal; mi.fillAmount = 0f;
        mi.color = new Color(1f, 1f, 1f, 0.92f);
        var panel = UIKit.Node("Buttons", mask).Stretch();
        var vib = AnimatedRound(panel, UIIcon.VibrationOn, Palette.Sky, new Vector2(210, 0));
        var snd = AnimatedRound(panel, UIIcon.SoundOn, Palette.Mint, new Vector2(350, 0));
        var gear = AnimatedRound(bar, UIIcon.Settings, Palette.Lilac, new Vector2(65, 0));

        var settings = bar.GetComponent<SettingsBar>()!;
        settings.barMask = mi;
        settings.layoutPanel = panel.gameObject;
        settings.settingsButton = gear;
        settings.vibrateButton = vib;
        settings.soundButton = snd;
        settings.masterMixer = AppAudio.MasterMixer;
        gear.onClick.AddListener(settings.ShowSettingsBar);
        back.settingsBarMask = mi;
        return settings;
    }

    static AnimatedUIButton AnimatedRound(Transform parent, UIIcon icon, Color color, Vector2 at)
    {
        var b = UIKit.RoundButton(parent, icon, color, BarButtonSize);
        var rt = (RectTransform)b.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
        rt.anchoredPosition = at;
        var go = b.gameObject;
        EngineObject.DestroyImmediate(b);
        go.AddComponent<CanvasGroup>();
        var animated = go.AddComponent<AnimatedUIButton>();
        animated.transition = CustomTransitionType.None;
        return animated;
    }
}
