using Engine.UI;

namespace Vantor;

/// <summary>
/// The lie detector's three screens (menu, one-time tutorial, scanner) and the secret behind the prank: a swipe
/// up anywhere makes the next analyses say "truth", a swipe down "lie". The choice lasts for the app's run.
/// </summary>
public sealed class LieDetectorScreen : Component
{
    public const string PlayedKey = "lie_detector_played";

    public enum DetectorResult { Lie = 0, Truth = 1, Unknown = 2 }

    /// <summary>The answer the next analysis shows; Unknown (a coin toss) until the first up or down swipe of the run.</summary>
    public static DetectorResult CurResult = DetectorResult.Unknown;
    static LieDetectorScreen() => FrameHooks.Reset.Add(() => CurResult = DetectorResult.Unknown);

    public GameObject? menuScreen, tutorialScreen, gameScreen;
    public AudioClip? audioButton;
    public BackToMainMenuUI? backMenuUI;
    public BalloonMenu? menu;
    public Image? imgHome, imgGameplay;
    public Sprite[] sprBackgroundHome = Array.Empty<Sprite>();
    public Sprite[] sprBackgroundGameplay = Array.Empty<Sprite>();
    public SimpleAudioManager? audioManager;
    /// <summary>Hands the game screen its sounds, made behind the opening; run once, as that screen first shows.</summary>
    public Action? giveGameSounds;
    /// <summary>What the build left making behind the opening; a closing toy waits for it, so nothing outlives it.</summary>
    public SideWork? madeBehind;

    [NonSerialized] bool _listening;
    [NonSerialized] BalloonMenu? _menuListening;

    protected override void Start()
    {
        SwipeDetector.OnSwipe += OnSwipe;
        _listening = true;
        bool first = PlayerPrefs.GetInt(PlayedKey, 0) == 0;
        if (first) PlayerPrefs.SetInt(PlayedKey, 1);
        Show(tutorialScreen, first);
        Show(menuScreen, !first);
        ShowBack(!first);
        Show(gameScreen, false);
        if (menu is not null && menu)
        {
            menu.OnSwitchBaloon += SwitchBackground;
            _menuListening = menu;
        }
    }

    // the swipe event is app-wide: a closed screen must stop listening, or every visit would add one more handler
    protected override void OnDestroy()
    {
        if (_listening) SwipeDetector.OnSwipe -= OnSwipe;
        _listening = false;
        if (_menuListening is not null) _menuListening.OnSwitchBaloon -= SwitchBackground;
        _menuListening = null;
        madeBehind?.Join();
    }

    static void OnSwipe(SwipeData data)
    {
        if (data.Direction == SwipeDirection.Up) CurResult = DetectorResult.Truth;
        else if (data.Direction == SwipeDirection.Down) CurResult = DetectorResult.Lie;
    }

    public void SwitchBackground(int index)
    {
        if (index >= 0 && index < sprBackgroundHome.Length && sprBackgroundHome[index] is null)
            sprBackgroundHome[index] = LieDetectorBackdrops.Background(index, true);
        if (index >= 0 && index < sprBackgroundGameplay.Length && sprBackgroundGameplay[index] is null)
            sprBackgroundGameplay[index] = LieDetectorBackdrops.Background(index, false);
        if (imgHome is not null && index >= 0 && index < sprBackgroundHome.Length) imgHome.sprite = sprBackgroundHome[index];
        if (imgGameplay is not null && index >= 0 && index < sprBackgroundGameplay.Length) imgGameplay.sprite = sprBackgroundGameplay[index];
    }

    public void OnButtonStartGame()
    {
        Click();
        Show(menuScreen, false);
        ShowGame();
        ShowBack(false);
    }

    public void OnButtonShowTutorial()
    {
        Click();
        Show(menuScreen, false);
        Show(tutorialScreen, true);
        ShowBack(false);
    }

    public void OnButtonBackMenu()
    {
        Click();
        Show(gameScreen, false);
        Show(menuScreen, true);
        ShowBack(true);
    }

    // The phone's back key does what the back button on screen does. While the menu shows, the hub's back button
    // hears it; on the scanner screen that button is hidden and the screen's own back (to the menu) answers. The
    // tutorial card shows no back button, so there the key does nothing. Late, so the hub's button shown by this very
    // press does not also take it in its own Update.
    protected override void LateUpdate()
    {
        if (BackKey.pressed && Shown(gameScreen)) OnButtonBackMenu();
    }

    public void OnButtonGotTutorial()
    {
        Click();
        Show(tutorialScreen, false);
        ShowGame();
    }

    void ShowGame()
    {
        var give = giveGameSounds;
        giveGameSounds = null;
        give?.Invoke();
        Show(gameScreen, true);
    }

    void Click()
    {
        if (audioManager is not null && audioManager) audioManager.PlayerAudio(audioButton);
    }

    void ShowBack(bool on) { if (backMenuUI is not null && backMenuUI) backMenuUI.gameObject.SetActive(on); }
    static void Show(GameObject? go, bool on) { if (go is not null && go) go.SetActive(on); }
    static bool Shown(GameObject? go) => go is not null && go && go.activeSelf;
}
