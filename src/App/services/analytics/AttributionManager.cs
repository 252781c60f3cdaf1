/*
 * Forwards the app's analytics events to the attribution service. On start a coroutine configures
 * and starts the service, then subscribes the handlers to the TrackingManager delegates. Each
 * handler turns its arguments into named text values and passes them to Send, which fills one
 * shared dictionary and hands it to the service. Without a TrackingManager the service still
 * starts, but the pause event is the only one sent.
 */
using Platform.Ads;
using Platform.Attribution;
using Platform.Injection;
using Platform.Settings;

namespace Vantor.Services.Analytics;

/// <summary>
/// The install-attribution sink: starts the attribution service and sends the "af_" form of the app's events.
/// The developer key, app id and host are platform settings ("attribution_dev_key", "attribution_app_id",
/// "attribution_host"), never literals in code, and the key is never logged.
/// </summary>
public sealed class AttributionManager : Component, IConversionDataReceiver
{
    [Inject] public TrackingManager? tracking;
    /// <summary>
    /// Reused for every event, so its contents are valid only for the Send call in progress.
    /// </summary>
    readonly Dictionary<string, string> _event = new();

    protected override void Start() => StartCoroutine(StartService());

    /// <summary>
    /// The order matters: host and keys are set first, the service starts a frame later, and the
    /// handlers are attached after that, so tracking events do not reach Send before the service
    /// has started.
    /// </summary>
    IEnumerator StartService()
    {
        var settings = PlatformSettings.Current;
        AttributionService.setHost("", settings.Get("attribution_host"));
        AttributionService.initSDK(settings.Get("attribution_dev_key"), settings.Get("attribution_app_id", Application.identifier), this);
        yield return new WaitForEndOfFrame();
        AttributionService.startSDK();
        if (tracking is not null)
        {
            tracking.LogEnterGame += OnEnterGame;
            tracking.LogShowAds += OnShowAds;
            tracking.LogCompleteAds += OnCompleteAds;
            tracking.LogShowErrorInfo += OnShowError;
            tracking.LogContinueButtonShow += OnContinueShow;
            tracking.LogEndLevelInGame += OnEndLevel;
            tracking.LogSubscribe += OnSubscribe;
            tracking.LogSubscriptionView += OnSubscriptionView;
            tracking.LogPlayingTime += OnPlayingTime;
        }
        yield return new WaitForEndOfFrame();
        // Read one more frame after the start; until then attributionId keeps its initial empty
        // text.
        if (tracking is not null) tracking.attributionId = AttributionService.getAttributionId();
    }

    void Send(string name, params (string key, string value)[] values)
    {
        // Without this, fields of the previous event would leak into the next: an af_ad_complete
        // without advert info would carry the last advert's unit and revenue.
        _event.Clear();
        foreach (var (k, v) in values) _event[k] = v;
        AttributionService.sendEvent(name, _event);
    }

    /// <summary>
    /// Read afresh for each event, since the number is 0 until TrackingManager.CountSession has
    /// run.
    /// </summary>
    static string S => Whole.Text(TrackingManager.session);

    void OnEnterGame(string scene, int index, bool isNew)
        => Send("af_game_enter", ("af_game_id", scene), ("af_session", S), ("af_game_position", Whole.Text(index)), ("af_game_tag", isNew ? "New" : ""));

    /// <summary>
    /// Both times are cut to whole seconds, so 59.9 is sent as "59"; a value that is not finite
    /// becomes "0".
    /// </summary>
    void OnPlayingTime(string scene, float withAds, float withoutAds)
        => Send("af_playing_time", ("af_game_id", scene), ("af_duration", Whole.Text(Whole.Seconds(withAds))), ("af_real_duration", Whole.Text(Whole.Seconds(withoutAds))));

    void OnEndLevel(string scene, string level, float seconds, string type)
        => Send("af_endlevel", ("af_endlevel_game_id", scene), ("af_endlevel_no", level), ("af_session", S), ("af_endlevel_time", Whole.Text(Whole.Seconds(seconds))), ("af_endlevel_type", type));

    void OnContinueShow(string scene) => Send("af_continue_button_show", ("af_game_id", scene), ("af_session", S));

    /// <summary>
    /// Takes the session from the event's argument, unlike the handlers that read S.
    /// </summary>
    void OnShowAds(string scene, int session, string placement, string adUnit)
        => Send("af_ad_start", ("af_game_id", scene), ("af_session_id", Whole.Text(session)), ("af_ad_placement", placement), ("af_ad_unit", adUnit));

    /// <summary>
    /// Without advert info the unit, network and revenue fields are left out altogether. With info
    /// but no known revenue, the revenue field is sent as empty text.
    /// </summary>
    void OnCompleteAds(string scene, int session, string placement, AdInfo? info)
    {
        if (info is null)
            Send("af_ad_complete", ("af_game_id", scene), ("af_session_id", Whole.Text(session)), ("af_ad_placement", placement));
        else
            Send("af_ad_complete", ("af_game_id", scene), ("af_session_id", Whole.Text(session)), ("af_ad_placement", placement),
                ("af_ad_unit", info.adUnit), ("af_ad_network", info.adNetwork),
                ("af_ad_revenue", info.revenue.HasValue ? info.revenue.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) : ""));
    }

    void OnShowError(AdError? error, string scene)
    {
        if (error is null) return;
        Send("af_ad_failed", ("af_game_id", scene), ("af_ad_error_code", Whole.Text(error.code)), ("af_ad_message", error.description), ("af_session", S));
    }

    /// <summary>
    /// Revenue keeps its decimals, unlike the durations: 4.99 is sent as "4.99", with a point in
    /// every locale.
    /// </summary>
    void OnSubscribe(int session, string sku, string orderId, float revenue, string currency)
        => Send("af_subscribe", ("af_session_id", Whole.Text(session)), ("af_sku_id", sku), ("af_order_id", orderId), ("af_revenue", Whole.Text(revenue)), ("af_currency", currency));

    void OnSubscriptionView(int session, string sku) => Send("af_subscription_view", ("af_session_id", Whole.Text(session)), ("af_sku_id", sku));

    /// <summary>
    /// Sent on each pause, not on resume. The duration counts from app start, so pauses at 90.7 s
    /// and 300 s send "90" and then "300": totals, not parts to be added up.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        Send("af_session_result", ("af_session_id", S), ("af_session_duration", Whole.Text(Whole.Seconds(Time.realtimeSinceStartup))),
            ("af_session_game_count", Whole.Text(Vantor.GameFlow.enterGameCount)));
    }

    /// <summary>
    /// The four receiver callbacks pass the service's answer to its log call and change no state
    /// here.
    /// </summary>
    public void onConversionDataSuccess(string conversionData) => AttributionService.AFLog("onConversionDataSuccess", conversionData);
    public void onConversionDataFail(string error) => AttributionService.AFLog("onConversionDataFail", error);
    public void onAppOpenAttribution(string attributionData) => AttributionService.AFLog("onAppOpenAttribution", attributionData);
    public void onAppOpenAttributionFailure(string error) => AttributionService.AFLog("onAppOpenAttributionFailure", error);
}
