using System.Text.Json;
using Platform.Injection;
using Platform.RemoteConfig;
using Platform.Settings;

namespace Vantor.Services.RemoteConfig;

/// <summary>
/// Starts the remote-configuration service: dependency check, compiled-in defaults, a fetch with zero cache age,
/// activation, then the config-fetched flag. Its getters answer with fixed fallbacks until the service is up.
/// The same component is the analytics sink for the "fb_" events.
/// </summary>
public sealed partial class RemoteConfigManager : GlobalReference<RemoteConfigManager>
{
    [Inject] public TrackingManager? tracking;
    [Inject] public AppOpenAdsGate? appOpenAdsGate;

    public RemoteConfigService? app;
    public bool isInitialized;
    public bool configFetched;
    public bool IsReady { get; private set; }

    RemoteConfigService Service => RemoteConfigService.Instance;

    // set on the main thread when the component goes; read by the chain's worker between steps
    volatile bool _gone;

    // the component is gone, or the run it belongs to (a new run has a new main-loop context)
    bool Gone(MainThreadContext main) => _gone || !ReferenceEquals(main, MainThreadContext.Instance);

    /// <summary>The chain as it runs, for code that waits on it (null before the start).</summary>
    internal Task? Chain { get; private set; }

    // The steps read the remote file and wait as a network would. Resumed on the main thread, what follows each step
    // would be compiled there for the first time in whatever frame of play the wait ends (3-15 ms). So the chain runs
    // on a worker and hands the main thread only the flags the app reads, the analytics subscription and the log
    // lines, in the order they happen.
    protected override void Start()
    {
        if (isInitialized || Chain is not null) return;
        var service = Service;
        var main = MainThreadContext.Instance;
        var storeLink = PlatformSettings.Current.Get("store_link", "market://details?id=" + Application.identifier);
        Chain = Task.Run(() => RunChain(service, main, storeLink));
    }

    protected override void OnDestroy() => _gone = true;

    /// <summary>Dependency check, then defaults, fetch, activate: a failed step goes on, a cancelled one ends the chain.</summary>
    async Task RunChain(RemoteConfigService service, MainThreadContext main, string storeLink)
    {
        try
        {
            DependencyStatus status;
            try { status = await service.CheckAndFixDependenciesAsync().ConfigureAwait(false); }
            catch (Exception e) { status = DependencyStatus.UnavailableOther; LogOnMain(main, e); }
            if (status == DependencyStatus.Available) PrepareSubscriptions();
            _checkedService = service;
            _checkedStatus = status;
            main.Post(static m => ((RemoteConfigManager)m!).Checked(), this);
            if (status != DependencyStatus.Available || Gone(main)) return;
            if (!await Completed(service.SetDefaultsAsync(RemoteConfigDefaults.Build(storeLink)), "setting the defaults", main)) return;
            if (!await Completed(service.FetchAsync(TimeSpan.Zero), "the fetch", main)) return;
            if (!await Completed(service.ActivateAsync(), "the activation", main)) return;
            if (Gone(main)) return;
            // the day's session count parses and formats dates, whose first use in a run took 1-4 ms of a frame
            try { _sessions = appOpenAdsGate?.CountSession() ?? 0; }
            catch (Exception e) { LogOnMain(main, e); }
            main.Post(static m => ((RemoteConfigManager)m!).Fetched(), this);
        }
        catch (Exception e) { LogOnMain(main, e); }
    }

    // the log's listeners hear the chain on the main thread, as they did when it ran there
    static void LogOnMain(MainThreadContext main, Exception e) => main.Post(static e => Debug.LogException((Exception)e!), e);

    // what the dependency check found: written by the worker before it hands over, read on the main thread
    RemoteConfigService? _checkedService;
    DependencyStatus _checkedStatus;

    void Checked()
    {
        if (this == null) return;
        if (_checkedStatus != DependencyStatus.Available)
        {
            Debug.LogError($"Could not resolve all remote config dependencies: {_checkedStatus}");
            return;
        }
        app = _checkedService;
        isInitialized = true;
        SubscribeAnalytics();
        IsReady = true;
    }

    // this start's count among the day's, worked out by the worker before it hands over
    int _sessions;

    void Fetched()
    {
        if (this == null) return;
        configFetched = true;
        appOpenAdsGate?.LoadIfDue(_sessions);
    }

    /// <summary>Waits for a step; false when it was cancelled (a failure counts as completed).</summary>
    static async Task<bool> Completed(Task step, string what, MainThreadContext main)
    {
        try { await step.ConfigureAwait(false); return true; }
        catch (OperationCanceledException)
        {
            main.Post(static w => Debug.LogWarning($"Remote config: {w} was cancelled"), what);
            return false;
        }
        catch (Exception e)
        {
            main.Post(static m => Debug.LogWarning((string)m!), $"Remote config: {what} failed: {e.Message}");
            return true;
        }
    }

    // ----- getters -----

    public string GetSlotOrder()
    {
        if (!isInitialized) { Debug.Log("Not init"); return ""; }
        var v = Service.GetValue("slot_order_new").StringValue;
        Debug.Log(v);
        return v;
    }

    public string GetStoreLink()
    {
        if (!isInitialized) return "";
        var v = Service.GetValue("store_link").StringValue;
        Debug.Log(v);
        return v;
    }

    public bool CanForceUpdate() => isInitialized && Service.GetValue("force_update").BooleanValue;

    public float GetAdInterval(string name)
    {
        if (!isInitialized) return 30f;
        var v = Service.GetValue(name);
        if (v.Source == ValueSource.Static) return 30f;
        // a remote value that is not a number counts as no value, rather than as an interval of zero
        if (!v.TryGetDouble(out var d)) return 30f;
        if (d < 0 && !Service.GetValue("continue_max").TryGetDouble(out d)) return 90f;
        return (float)d;
    }

    public Dictionary<string, string>? GetAssetBundleDict()
    {
        if (!isInitialized) return null;
        var v = Service.GetValue("asset_bundle_dict");
        if (v.ByteArrayValue.Length == 0 || string.IsNullOrWhiteSpace(v.StringValue)) return null;
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(v.StringValue);
        }
        catch (JsonException e)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }

    public int GetLimitSkipNoAdsOffer()
    {
        if (!isInitialized) return 5;
        var v = Service.GetValue("limit_skip_noads_offer");
        return v.ByteArrayValue.Length == 0 ? 5 : (int)Math.Clamp(v.LongValue, int.MinValue, int.MaxValue);
    }

    public int GetAppOpenFromSession() => (int)Math.Clamp(Service.GetValue("app_open_ads_from_session").LongValue, int.MinValue, int.MaxValue);

    public double GetBannerRefreshTime() => Service.GetValue("banner_interval").DoubleValue;
}
