using Engine.UI;
using Platform.Injection;
using Vantor;
using Vantor.Dev;

namespace Vantor.Services.Ads;

/// <summary>
/// The one entry through which games reach adverts: the continue screen when an interstitial is due, level-end
/// interstitials, rewarded adverts with success and failure callbacks, the no-advert notice, and the
/// waiting-for-input state that games test to ignore input while the continue screen is up.
/// </summary>
[BareName]
public sealed partial class AdsTriggerManager : MonoSingletonExt<AdsTriggerManager>
{
    /// <summary>Interstitials shorter than this many real seconds are not reported as watched.</summary>
    public const float MinWatchedSeconds = 5f;

    public MediationAds? ads;
    public RemoteConfigManager? fb;
    public TrackingManager? tracking;
    [Inject] public GameFlow? gameFlow;
    /// <summary>Where the continue screen and the no-advert notice are built, the first time either is needed.</summary>
    public Transform? screensCanvas;
    GameObject? _pauseScreen;
    CanvasGroup? _noAdsScreen;
    Button? _continueButton;
    bool _screensBuilt;

    public GameObject? pauseScreen { get { EnsureScreens(); return _pauseScreen; } set => _pauseScreen = value; }
    public CanvasGroup? noAdsScreen { get { EnsureScreens(); return _noAdsScreen; } set => _noAdsScreen = value; }
    public Button? continueButton { get { EnsureScreens(); return _continueButton; } set => _continueButton = value; }

    /// <summary>Raised when a rewarded advert or a level-end interstitial has ended.</summary>
    public readonly GameSignal OnHintButtonShouldReset = new();

    /// <summary>Raised by every write of <see cref="waitingForInput"/>, with the new value.</summary>
    public readonly GameSignal<bool> OnWaitingForInputUpdated = new();

    bool _waitingForInput;

    /// <summary>
    /// True while the continue screen waits. The value is stored before listeners hear of it, so a listener
    /// that reads it sees the new state.
    /// </summary>
    public bool waitingForInput
    {
        get => _waitingForInput;
        set
        {
            _waitingForInput = value;
            OnWaitingForInputUpdated.Invoke(value);
        }
    }

    /// <summary>The open game's scene name: the flow's while the hub exists, else the active scene's.</summary>
    public string sceneName => gameFlow is not null && gameFlow.MainMenuScreen ? gameFlow.CurrentSceneName ?? "" : SceneManager.GetActiveScene().name;

    /// <summary>The remote key of the open game's advert interval.</summary>
    // games ask for the continue screen every frame they rest: the key is made once a scene, not on every ask
    public string gameName
    {
        get
        {
            var scene = sceneName;
            if (scene != _intervalKeyOf || _intervalKey is null)
            {
                _intervalKeyOf = scene;
                _intervalKey = scene + "_interval";
            }
            return _intervalKey;
        }
    }

    string? _intervalKeyOf, _intervalKey;

    public bool IsRewardedAdsReady => ads is not null && ads.IsRewardedAdsReady();

    /// <summary>
    /// The last rewarded advert ended because the player closed it before the reward. Its failure action has run
    /// like any other, but there was an advert: a failure handler may tell the player to watch to the end instead.
    /// </summary>
    public bool LastRewardedClosedEarly { get; private set; }

    float Interval => fb is not null ? fb.GetAdInterval(gameName) : 30f;

    bool InterstitialDue => ads is not null && ads.ingameAdsCounter >= Interval;

    /// <summary>
    /// Builds the continue screen and the notice now unless they exist. They are not built at start-up, where they
    /// would hold up the first hub frame: the hub builds them once it is idle, or the first call that needs one does.
    /// </summary>
    public void EnsureScreens()
    {
        if (_screensBuilt || screensCanvas is null || Prefab.IsTemplate(gameObject)) return;
        _screensBuilt = true;
        // app-lifetime pictures, even when a game's code is what first asks for a screen
        using (EngineAsset.BeginShared()) AdsScreens.BuildScreens(this, screensCanvas);
        _continueButton?.onClick.AddListener(ShowInterstitialAdsFromContinueButton);
    }

    protected override void Start()
    {
        ads ??= FindObjectOfType<MediationAds>();
        fb ??= FindObjectOfType<RemoteConfigManager>();
        tracking ??= FindObjectOfType<TrackingManager>();
        waitingForInput = false;
        _pauseScreen?.SetActive(false);
        if (_noAdsScreen is not null) _noAdsScreen.alpha = 0f;
        IdleWork.Add(() => { if (this) EnsureScreens(); });
    }

    public void TriggerContinueScreen()
    {
        if (DeveloperSettings.NoAds || !InterstitialDue || waitingForInput) return;
        tracking?.LogContinueButtonShow?.Invoke(sceneName);
        waitingForInput = true;
        if (!string.IsNullOrEmpty(ads!.gamePlacement)) pauseScreen?.SetActive(true);
    }

    public void TriggerContinueScreen(Action? onTriggerContinueScreenEvent)
    {
        if (DeveloperSettings.NoAds || !InterstitialDue || waitingForInput) return;
        onTriggerContinueScreenEvent?.Invoke();
        tracking?.LogContinueButtonShow?.Invoke(sceneName);
        waitingForInput = true;
        pauseScreen?.SetActive(true);
    }

    public void ShowInterstitialAdsFromContinueButton()
    {
        if (ads is null) return;
        if (DeveloperSettings.NoAds)
        {
            _pauseScreen?.SetActive(false);
            waitingForInput = false;
            ZeroCounters();
            return;
        }
        _pauseScreen?.SetActive(false);
        waitingForInput = false;
        if (!ads.IsInterstitialAdsReady()) ads.ingameAdsCounter = 0;
        var scene = sceneName;
        Subscribe(ads.ShowInterstitialAds(scene, "Continue"), new InterstitialReport(this, scene, "Continue", true, false));
    }

    public void ShowInterstitialAds(string gameId, string placement)
    {
        if (ads is null) return;
        if (DeveloperSettings.NoAds)
        {
            _pauseScreen?.SetActive(false);
            ZeroCounters();
            return;
        }
        waitingForInput = false;
        if (!ads.IsInterstitialAdsReady()) ads.ingameAdsCounter = 0;
        Subscribe(ads.ShowInterstitialAds(gameId, placement), new InterstitialReport(this, sceneName, "Interstital", true, false) { completePlacementFromEvent = true });
    }

    public void ShowInterstitialAdsWithCondition()
    {
        if (ads is null || !InterstitialDue || waitingForInput) return;
        waitingForInput = false;
        if (!ads.IsInterstitialAdsReady()) ads.ingameAdsCounter = 0;
        if (DeveloperSettings.NoAds) return;
        Subscribe(ads.ShowInterstitialAds(sceneName, "Continue"),
            new InterstitialReport(this, sceneName, null, false, true) { completePlacementFromEvent = true });
    }

    void ZeroCounters()
    {
        if (ads is null) return;
        ads.enterGameAdsCounter = 0; ads.ingameAdsCounter = 0; ads.playingAdsCounter = 0;
    }

    static void Subscribe(IObservable<AdsEvent>? stream, IObserver<AdsEvent> observer) => stream?.Subscribe(observer);

    /// <summary>Shows a rewarded advert; exactly one of the two actions runs when it ends (either may be absent).</summary>
    public void ShowRewardedAds(Action? onAdsCompletedEvent, Action? onErrorEvent, string placement = "Reward", bool isHideContinueButton = false)
    {
        LastRewardedClosedEarly = false;
        if (isHideContinueButton)
        {
            _pauseScreen?.SetActive(false);
            waitingForInput = false;
        }
        if (DeveloperSettings.NoAds)
        {
            onAdsCompletedEvent?.Invoke();
            return;
        }
        if (ads is null)
        {
            // no ad layer at all: the caller must still hear that no advert came
            Debug.LogError("Ads Error: no ad layer");
            ShowNoAdsScreen();
            onErrorEvent?.Invoke();
            OnHintButtonShouldReset.Invoke();
            return;
        }
        Subscribe(ads.ShowRewaredAds(sceneName, placement), new RewardedReport(this, sceneName, onAdsCompletedEvent, onErrorEvent));
    }

    /// <summary>Zeroes the in-game advert counter, hides the continue screen and clears the waiting state.</summary>
    public void HidePauseScreen()
    {
        if (ads is not null) ads.ingameAdsCounter = 0;
        _pauseScreen?.SetActive(false);
        waitingForInput = false;
    }

    public void TriggerContinueScreenDebug()
    {
        tracking?.LogContinueButtonShow?.Invoke(sceneName);
        waitingForInput = true;
        pauseScreen?.SetActive(true);
    }

    public void OnSubscriptionUpdate() => ads?.ShowBannerAds();
}
