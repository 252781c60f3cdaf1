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

    protected override void Start() => _ = StartService();

    async Task StartService()
    {
        if (isInitialized) return;
        DependencyStatus status;
        try { status = await Service.CheckAndFixDependenciesAsync(); }
        catch (Exception e) { status = DependencyStatus.UnavailableOther; Debug.LogException(e); }
        if (this == null) return;
        if (status != DependencyStatus.Available)
        {
            Debug.LogError($"Could not resolve all remote config dependencies: {status}");
            return;
        }
        app = Service;
        _ = RunChain();
        isInitialized = true;
        SubscribeAnalytics();
        IsReady = true;
    }

    /// <summary>Defaults, fetch, activate: a failed step goes on, a cancelled one ends the chain.</summary>
    async Task RunChain()
    {
        var storeLink = PlatformSettings.Current.Get("store_link", "market://details?id=" + Application.identifier);
        if (!await Completed(Service.SetDefaultsAsync(RemoteConfigDefaults.Build(storeLink)), "setting the defaults")) return;
        if (!await Completed(Service.FetchAsync(TimeSpan.Zero), "the fetch")) return;
        if (!await Completed(Service.ActivateAsync(), "the activation")) return;
        if (this == null) return;
        configFetched = true;
        appOpenAdsGate?.InitAppOpen();
    }

    /// <summary>Waits for a step; false when it was cancelled (a failure counts as completed).</summary>
    static async Task<bool> Completed(Task step, string what)
    {
        try { await step; return true; }
        catch (OperationCanceledException) { Debug.LogWarning($"Remote config: {what} was cancelled"); return false; }
        catch (Exception e) { Debug.LogWarning($"Remote config: {what} failed: {e.Message}"); return true; }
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
