using System.Text.Json;
using Platform.Analytics;
using Platform.Settings;

namespace Platform.Ads;

/// <summary>
/// The desktop stand-in for the ad-mediation network: it loads adverts after a short real-time delay, answers
/// readiness per kind, plays full-screen adverts in the window and sends the network's notices on the main
/// thread. The next outcome comes from <see cref="AdsSettings"/> or the developer keys F5..F8.
/// </summary>
public static partial class AdNetwork
{
    public const string EventsFile = "ads_events.jsonl";
    static readonly EventLog s_log = new(EventsFile);

    public static event Action? OnInitializationCompleted;
    public static event Action<AdError, AdInfo?>? InterstitialShowFailed;
    public static event Action<AdInfo?>? InterstitialClosed;
    public static event Action<AdPlacement, AdInfo?>? RewardedGranted;
    public static event Action<AdError, AdInfo?>? RewardedShowFailed;
    public static event Action<AdInfo?>? RewardedClosed;
    public static event Action<AdInfo?>? BannerLoaded;
    public static event Action<AdError>? BannerLoadFailed;

    /// <summary>Real seconds; tests replace it with a clock of their own.</summary>
    public static Func<double> Now = () => Time.realtimeSinceStartupAsDouble;

    public static AdsSettings Settings { get; private set; } = new();
    public static bool IsInitialized { get; private set; }
    public static bool IsPaused { get; private set; }
    /// <summary>The outcome the next show takes (from the settings, changed by F5..F8).</summary>
    public static AdOutcome NextOutcome { get; set; }
    /// <summary>The advert on screen, if any.</summary>
    public static ShownAd? Current { get; private set; }
    public static bool BannerVisible { get; private set; }

    static double? s_initAt, s_interstitialAt, s_rewardedAt, s_bannerAt;
    static bool s_hooked;

    public sealed class ShownAd
    {
        public AdKind kind;
        public string placement = "";
        public AdOutcome outcome;
        public double startedAt;
        public bool rewarded;
        public AdInfo info = new("", "", null);
        public double Elapsed => Now() - startedAt;
    }

    static void Hook()
    {
        if (s_hooked) return;
        s_hooked = true;
        FrameHooks.Update.Add(Tick, -500);
        FrameHooks.Reset.Add(Reset);
    }

    /// <summary>Starts the network with the app key (never logged in the clear) and the ad units to serve.</summary>
    public static void Init(string appKey, params AdKind[] units)
    {
        Hook();
        Settings = AdsSettings.Load();
        NextOutcome = Settings.nextOutcome;
        if (string.IsNullOrEmpty(appKey)) Debug.LogWarning("Ad network: no app key set (ads_app_key); serving test adverts");
        Debug.Log($"Ad network: init with app key {PlatformSettings.Mask(appKey)} for {string.Join(", ", units)}");
        s_initAt = Now() + Settings.loadDelay;
        Record("ad_init", ("units", string.Join(",", units)));
    }

    public static void SetPauseState(bool paused) => IsPaused = paused;

    public static bool IsInterstitialReady() => NextOutcome != AdOutcome.NotReady && s_interstitialAt is { } t && t <= Now();
    public static bool IsRewardedVideoAvailable() => NextOutcome != AdOutcome.NotReady && s_rewardedAt is { } t && t <= Now();

    public static void LoadInterstitial() { if (s_interstitialAt is null) { s_interstitialAt = Now() + Settings.loadDelay; Record("ad_load", ("kind", "interstitial")); } }
    public static void LoadRewardedVideo() { if (s_rewardedAt is null) { s_rewardedAt = Now() + Settings.loadDelay; Record("ad_load", ("kind", "rewarded")); } }

    /// <summary>Requests an adaptive banner at the bottom of the screen.</summary>
    public static void LoadBanner() { Hook(); s_bannerAt = Now() + Settings.loadDelay; }

    public static void ShowInterstitial(string? placement = null) => Show(AdKind.Interstitial, placement);
    public static void ShowRewardedVideo(string? placement = null) => Show(AdKind.Rewarded, placement);

    static void Show(AdKind kind, string? placement)
    {
        var outcome = TakeOutcome();
        var info = new AdInfo(kind == AdKind.Interstitial ? "Interstitial" : "RewardedVideo", "VantorTestNetwork", 0.0125);
        if (kind == AdKind.Interstitial) s_interstitialAt = null; else s_rewardedAt = null;
        if (outcome is AdOutcome.ShowFailure or AdOutcome.ShowFailureJson or AdOutcome.NotReady || Current is not null)
        {
            var error = Current is not null ? new AdError(520, "Another advert is showing")
                : outcome == AdOutcome.ShowFailureJson ? new AdError(509, JsonSerializer.Serialize(new { code = 509, description = "No fill for this placement" }))
                : new AdError(509, "Show failed: no fill");
            Record("ad_show_failed", ("kind", KindName(kind)), ("placement", placement ?? ""), ("code", error.code.ToString()), ("description", error.description));
            if (kind == AdKind.Interstitial) InterstitialShowFailed?.Invoke(error, info); else RewardedShowFailed?.Invoke(error, info);
            return;
        }
        Current = new ShownAd { kind = kind, placement = placement ?? "", outcome = outcome, startedAt = Now(), info = info };
        Record("ad_show", ("kind", KindName(kind)), ("placement", placement ?? ""), ("outcome", outcome.ToString()));
        AdOverlay.Open(Current);
    }

    static AdOutcome TakeOutcome()
    {
        var o = NextOutcome;
        if (!Settings.sticky) NextOutcome = AdOutcome.RewardThenClose;
        return o;
    }

    static bool AutoFinish => Settings.autoFinish ?? (EngineHost.Current?.Backend.IsHeadless ?? true);

    /// <summary>Whether the player may close the advert on screen now.</summary>
    public static bool CanClose(ShownAd ad) => ad.kind == AdKind.Rewarded || ad.Elapsed >= Settings.interstitialCloseAfter;

    /// <summary>The player pressed the advert's close button.</summary>
    public static void Close()
    {
        if (Current is not { } ad || !CanClose(ad)) return;
        Current = null;
        AdOverlay.Close();
        Record("ad_close", ("kind", KindName(ad.kind)), ("placement", ad.placement), ("seconds", ad.Elapsed.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)), ("rewarded", ad.rewarded ? "true" : "false"));
        if (ad.kind == AdKind.Interstitial) InterstitialClosed?.Invoke(ad.info); else RewardedClosed?.Invoke(ad.info);
    }

    static void Grant(ShownAd ad)
    {
        if (ad.rewarded) return;
        ad.rewarded = true;
        var placement = new AdPlacement(ad.placement.Length > 0 ? ad.placement : "DefaultRewardedVideo", "Coins", 1);
        Record("ad_reward", ("placement", placement.placementName), ("reward", placement.rewardName), ("amount", placement.rewardAmount.ToString()));
        RewardedGranted?.Invoke(placement, ad.info);
    }

    static void Tick()
    {
        PollKeys();
        RunLater();
        double now = Now();
        if (s_initAt is { } i && i <= now) { s_initAt = null; IsInitialized = true; Record("ad_initialized"); OnInitializationCompleted?.Invoke(); }
        if (s_bannerAt is { } b && b <= now)
        {
            s_bannerAt = null;
            if (NextOutcome is AdOutcome.NotReady or AdOutcome.ShowFailure or AdOutcome.ShowFailureJson)
            {
                Record("ad_banner_failed");
                BannerLoadFailed?.Invoke(new AdError(606, "No banner fill"));
            }
            else { BannerVisible = true; AdOverlay.ShowBanner(); Record("ad_banner_loaded"); BannerLoaded?.Invoke(new AdInfo("Banner", "VantorTestNetwork", 0.001)); }
        }
        if (Current is { } showing) Tend(showing);
    }

    // apart from Tick: the closure below is made where its variable's scope starts, which would be every frame
    static void Tend(ShownAd ad)
    {
        AdOverlay.Refresh(ad);
        if (ad.kind == AdKind.Rewarded && ad.outcome == AdOutcome.RewardAfterClose && ad.Elapsed >= Settings.rewardedSeconds)
        {
            Close();
            After(0.2, () => Grant(ad));
            return;
        }
        if (ad.kind == AdKind.Rewarded && ad.outcome != AdOutcome.ClosedBeforeReward && ad.Elapsed >= Settings.rewardedSeconds) Grant(ad);
        if (!AutoFinish) return;
        double end = ad.kind == AdKind.Interstitial ? Settings.interstitialSeconds
            : ad.outcome == AdOutcome.ClosedBeforeReward ? Settings.rewardedSeconds / 2 : Settings.rewardedSeconds;
        if (ad.Elapsed >= end && (ad.kind == AdKind.Interstitial || ad.rewarded || ad.outcome == AdOutcome.ClosedBeforeReward)) Close();
    }

    static void PollKeys()
    {
        AdOutcome? pick = Input.GetKeyDown(KeyCode.F5) ? AdOutcome.NotReady
            : Input.GetKeyDown(KeyCode.F6) ? (Input.GetKey(KeyCode.LeftShift) ? AdOutcome.ShowFailureJson : AdOutcome.ShowFailure)
            : Input.GetKeyDown(KeyCode.F7) ? AdOutcome.ClosedBeforeReward
            : Input.GetKeyDown(KeyCode.F8) ? AdOutcome.RewardThenClose : null;
        if (pick is not { } p) return;
        NextOutcome = p;
        Debug.Log("Ad network: next outcome " + p);
    }

    static string KindName(AdKind k) => k.ToString().ToLowerInvariant();

    static void Record(string name, params (string name, string value)[] ps)
    {
        var line = new (string, string, object?)[ps.Length];
        for (int i = 0; i < ps.Length; i++) line[i] = (ps[i].name, "text", ps[i].value);
        s_log.Append(name, line);
    }

    static void Reset()
    {
        OnInitializationCompleted = null; InterstitialShowFailed = null; InterstitialClosed = null; RewardedGranted = null;
        RewardedShowFailed = null; RewardedClosed = null; BannerLoaded = null; BannerLoadFailed = null;
        Now = () => Time.realtimeSinceStartupAsDouble;
        Settings = new AdsSettings(); NextOutcome = AdOutcome.RewardThenClose;
        IsInitialized = false; IsPaused = false; Current = null; BannerVisible = false;
        s_initAt = s_interstitialAt = s_rewardedAt = s_bannerAt = null;
        s_later.Clear();
        AdOverlay.Forget();
        s_hooked = false;
    }
}
