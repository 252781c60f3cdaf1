using Platform.Ads;
using Platform.Settings;

namespace Vantor.Services.Ads;

/// <summary>
/// The app's layer over the ad-mediation network: starts it, keeps an interstitial and a rewarded video loaded,
/// runs the banner and turns every advert request into a stream of advert events.
/// </summary>
public sealed class MediationAds : AdsManager
{
    public const float FirstFetchDelay = 20f;
    public const float FetchInterval = 10f;
    /// <summary>Longest wait before a failed banner is asked for again.</summary>
    public const float MaxBannerRetryDelay = 64f;

    /// <summary>The network's application key: a platform setting, never written in code or logs.</summary>
    public static string APP_KEY => PlatformSettings.Current.Get("ads_app_key");

    public MediationBanner? banner;
    int _bannerFailures;
    double _bannerRetryAt;

    protected override void Initialized()
    {
        AdNetwork.OnInitializationCompleted += OnNetworkReady;
        AdNetwork.Init(APP_KEY, AdKind.Rewarded, AdKind.Interstitial, AdKind.Banner);
        AppOpenAdsGate.loadAppOpenAd = AdNetwork.LoadAppOpenAd;
        InvokeRepeating(FetchAds, FirstFetchDelay, FetchInterval);
    }

    void OnNetworkReady() => isReady = true;

    protected override void OnDestroy()
    {
        AdNetwork.OnInitializationCompleted -= OnNetworkReady;
        banner?.Dispose();
        if (AppOpenAdsGate.loadAppOpenAd == AdNetwork.LoadAppOpenAd) AppOpenAdsGate.loadAppOpenAd = null;
    }

    protected override void OnPause(bool isPaused) => AdNetwork.SetPauseState(isPaused);

    public void FetchAds()
    {
        if (!AdNetwork.IsInterstitialReady()) AdNetwork.LoadInterstitial();
        if (!AdNetwork.IsRewardedVideoAvailable()) AdNetwork.LoadRewardedVideo();
    }

    protected override void OnFrame()
    {
        enterGameAdsCounter += Time.unscaledDeltaTime;
        ingameAdsCounter += Time.unscaledDeltaTime;
        if (!isReady) return;
        if (banner is not null) { banner.update(Time.unscaledDeltaTime); return; }
        // a failing banner is asked for again after a growing pause, not on every frame
        if (AdNetwork.Now() < _bannerRetryAt) return;
        var b = new MediationBanner { completed = true };
        banner = b;
        b.Subscribe(new Observer(this, b));
    }

    sealed class Observer : IObserver<AdsEvent>
    {
        readonly MediationAds _ads;
        readonly MediationBanner _banner;
        public Observer(MediationAds ads, MediationBanner banner) { _ads = ads; _banner = banner; }

        public void OnNext(AdsEvent e)
        {
            var t = _ads.tracking;
            if (e.eventName == AdsEvent.OPENED) { _ads._bannerFailures = 0; t?.LogShowAds?.Invoke("game", TrackingManager.session, "Banner", "Banner"); }
            else if (e.eventName == AdsEvent.COMPLETED) t?.LogCompleteAds?.Invoke("game", TrackingManager.session, "Banner", e.adInfo);
        }

        public void OnError(Exception error)
        {
            if (_ads.banner != _banner) return;
            _ads.banner = null;
            _ads._bannerFailures++;
            _ads._bannerRetryAt = AdNetwork.Now() + BannerRetryDelay(_ads._bannerFailures);
        }

        public void OnCompleted() { }
    }

    /// <summary>2, 4, 8 ... seconds after the first, second, third failure, at most 64.</summary>
    public static float BannerRetryDelay(int failures) => MathF.Min(MaxBannerRetryDelay, MathF.Pow(2, Math.Clamp(failures, 1, 6)));

    public override IObservable<AdsEvent> ShowInterstitialAds(string gameId, string placement)
    {
        var s = new MediationInterstitial(string.IsNullOrEmpty(placement) ? "Continue" : placement);
        cb = s;
        return s;
    }

    public override IObservable<AdsEvent> ShowRewaredAds(string gameId, string placement)
    {
        var s = new MediationRewarded(string.IsNullOrEmpty(placement) ? "Reward" : placement);
        cb = s;
        return s;
    }

    public override bool IsInterstitialAdsReady() => AdNetwork.IsInterstitialReady();
    public override bool IsRewardedAdsReady() => AdNetwork.IsRewardedVideoAvailable();
}
