using Platform.Injection;

namespace Vantor.Services.Ads;

/// <summary>
/// The ad layer's base: the advert counters (seconds since the last interstitial in a game, and the enter-game
/// counters), where adverts are shown, and the slots a concrete network fills.
/// </summary>
public abstract class AdsManager : Component, IAds
{
    [Inject] public TrackingManager? tracking;
    [Inject] public RemoteConfigManager? fb;
    public bool isReady;
    public string gamePlacement = "";
    public float enterGameAdsCounter;
    public float ingameAdsCounter;
    public float playingAdsCounter;
    public bool isPlayingMax;
    public int interstitialCount;
    public IObservable<AdsEvent>? cb;

    protected override void Start() => Initialized();
    protected override void Update() => OnFrame();
    protected override void OnApplicationPause(bool paused) => OnPause(paused);

    protected abstract void Initialized();
    protected virtual void OnPause(bool isPaused) { }
    public virtual void InterstitialReady() { }
    protected virtual void OnFrame() { }
    public virtual IObservable<AdsEvent>? ShowRewaredAds(string gameId, string placement) => cb;
    public virtual void ShowBannerAds() { }
    public virtual void HideBannerAds() { }
    public virtual IObservable<AdsEvent>? ShowInterstitialAds(string gameId, string placement) => cb;
    public abstract bool IsInterstitialAdsReady();
    public abstract bool IsRewardedAdsReady();
    public virtual void RegisterEvents() { }

    public void ResetPlayingInterval()
    {
        playingAdsCounter = 0f;
        isPlayingMax = false;
    }
}
