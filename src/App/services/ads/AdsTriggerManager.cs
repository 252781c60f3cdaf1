using Engine.UI;
using Platform.Injection;
using Vantor;

/// <summary>
/// The one entry through which games reach adverts: the continue screen when an interstitial is due, level-end
/// interstitials, rewarded adverts with success and failure callbacks, the no-advert notice, and the
/// waiting-for-input state that games test to ignore input while the continue screen is up.
/// </summary>
public sealed class AdsTriggerManager : MonoSingletonExt<AdsTriggerManager>
{
    public MediationAds? ads;
    public RemoteConfigManager? fb;
    public TrackingManager? tracking;
    [Inject] public GameFlow? gameFlow;
    public GameObject? pauseScreen;
    public CanvasGroup? noAdsScreen;
    public Button? continueButton;

    /// <summary>Raised when a rewarded advert or a level-end interstitial has ended.</summary>
    public readonly GameSignal OnHintButtonShouldReset = new();

    /// <summary>Raised by every write of <see cref="waitingForInput"/>, with the new value, before it changes.</summary>
    public readonly GameSignal<bool> OnWaitingForInputUpdated = new();

    bool _waitingForInput;

    public bool waitingForInput
    {
        get => _waitingForInput;
        set
        {
            OnWaitingForInputUpdated.Invoke(value);
            _waitingForInput = value;
        }
    }

    /// <summary>The open game's scene name: the flow's while the hub exists, else the active scene's.</summary>
    public string sceneName => gameFlow is not null && gameFlow.MainMenuScreen ? gameFlow.CurrentSceneName ?? "" : SceneManager.GetActiveScene().name;

    public string gameName => sceneName + "_interval";

    public bool IsRewardedAdsReady => true;

    public void TriggerContinueScreen() { }

    public void TriggerContinueScreen(Action? onTriggerContinueScreenEvent) { }

    public void ShowInterstitialAdsFromContinueButton() { }

    public void ShowInterstitialAdsWithCondition() { }

    public void ShowInterstitialAds(string gameId, string placement) { }

    /// <summary>Shows a rewarded advert; exactly one of the two actions runs when it ends (either may be absent).</summary>
    public void ShowRewardedAds(Action? onAdsCompletedEvent, Action? onErrorEvent, string placement = "Reward", bool isHideContinueButton = false)
        => onAdsCompletedEvent?.Invoke();

    /// <summary>Zeroes the in-game advert counter, hides the continue screen and clears the waiting state.</summary>
    public void HidePauseScreen()
    {
        if (ads is not null) ads.ingameAdsCounter = 0;
        pauseScreen?.SetActive(false);
        waitingForInput = false;
    }

    public void ShowNoAdsScreen() { }

    public void TriggerContinueScreenDebug() { }

    public void OnSubscriptionUpdate() { }
}
