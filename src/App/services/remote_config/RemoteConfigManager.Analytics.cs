using Platform.Ads;
using Platform.Analytics;

namespace Vantor.Services.RemoteConfig;

/// <summary>The analytics sink: the "fb_" form of the app's events, with typed parameters.</summary>
public sealed partial class RemoteConfigManager
{
    static AnalyticsParameter P(string n, string v) => new(n, v);
    static AnalyticsParameter P(string n, long v) => new(n, v);
    static AnalyticsParameter P(string n, double v) => new(n, v);

    void SubscribeAnalytics()
    {
        if (tracking is null) return;
        tracking.LogFirstGame += OnFirstGame;
        tracking.LogEnterGame += OnEnterGame;
        tracking.LogShowAds += OnShowAds;
        tracking.LogCompleteAds += OnCompleteAds;
        tracking.LogShowErrorInfo += OnShowError;
        tracking.LogPlayingTime += OnPlayingTime;
        tracking.LogEndLevelInGame += OnEndLevel;
        tracking.LogContinueButtonShow += OnContinueShow;
        tracking.LogSubscribe += OnSubscribe;
        tracking.LogSubscriptionView += OnSubscriptionView;
    }

    // A delegate type's call to several handlers is made by the runtime the first time a second handler joins one of
    // its kind: the sink joins the attribution sink on eight events, about 0.2 ms each of the frame it subscribes in.
    // Joining a throw-away pair of each kind first, on the chain's worker, makes them there.
    static void PrepareSubscriptions()
    {
        Join<Action<string>>(static _ => { });
        Join<Action<string, int, bool>>(static (_, _, _) => { });
        Join<Action<string, int, string, string>>(static (_, _, _, _) => { });
        Join<Action<string, int, string, AdInfo?>>(static (_, _, _, _) => { });
        Join<Action<AdError?, string>>(static (_, _) => { });
        Join<Action<string, float, float>>(static (_, _, _) => { });
        Join<Action<string, string, float, string>>(static (_, _, _, _) => { });
        Join<Action<int, string, string, float, string>>(static (_, _, _, _, _) => { });
        Join<Action<int, string>>(static (_, _) => { });
    }

    static void Join<T>(T handler) where T : Delegate => _ = Delegate.Combine(handler, handler);

    static long S => TrackingManager.session;

    void OnFirstGame(string scene) => AnalyticsService.LogEvent("fb_first_game_test", P("fb_game_id", scene));

    void OnEnterGame(string scene, int index, bool isNew)
        => AnalyticsService.LogEvent("fb_game_enter", P("fb_game_id", scene), P("fb_session", S), P("fb_game_position", Whole.Text(index)), P("fb_game_tag", isNew ? "New" : ""));

    void OnPlayingTime(string scene, float withAds, float withoutAds)
        => AnalyticsService.LogEvent("fb_playing_time", P("fb_game_id", scene), P("fb_duration", Whole.Text(Whole.Seconds(withAds))), P("fb_real_duration", Whole.Text(Whole.Seconds(withoutAds))));

    void OnEndLevel(string scene, string level, float seconds, string type)
        => AnalyticsService.LogEvent("fb_endlevel", P("fb_endlevel_game_id", scene), P("fb_endlevel_no", level), P("fb_session", S),
            P("fb_endlevel_time", Whole.Text(Whole.Seconds(seconds))), P("fb_endlevel_type", type));

    void OnContinueShow(string scene) => AnalyticsService.LogEvent("fb_continue_button_show", P("fb_game_id", scene), P("fb_session", S));

    void OnShowAds(string scene, int session, string placement, string adUnit)
        => AnalyticsService.LogEvent("fb_ad_start", P("fb_game_id", scene), P("fb_session_id", Whole.Text(session)), P("fb_ad_placement", placement), P("fb_ad_unit", adUnit));

    void OnCompleteAds(string scene, int session, string placement, AdInfo? info)
    {
        if (info is null) return;
        AnalyticsService.LogEvent("fb_ad_complete", P("fb_game_id", scene), P("fb_session_id", Whole.Text(session)), P("fb_ad_placement", placement),
            P("fb_ad_unit", info.adUnit), P("fb_ad_network", info.adNetwork),
            P("fb_ad_revenue", info.revenue.HasValue ? info.revenue.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) : ""));
    }

    void OnShowError(AdError? error, string scene)
    {
        if (error is null) return;
        AnalyticsService.LogEvent("fb_ad_failed", P("fb_game_id", scene), P("fb_ad_error_code", (long)error.code), P("fb_session", S), P("fb_ad_message", error.description));
    }

    void OnSubscribe(int session, string sku, string orderId, float revenue, string currency)
        => AnalyticsService.LogEvent("fb_subscribe", P("fb_sessionId", (long)session), P("fb_sku_id", sku), P("fb_order_id", orderId), P("fb_revenue", (double)revenue), P("fb_currency", currency));

    void OnSubscriptionView(int session, string sku) => AnalyticsService.LogEvent("fb_subscription_view", P("fb_sessionId", (long)session), P("fb_sku_id", sku));

    protected override void OnApplicationPause(bool paused)
    {
        Debug.Log("On Pause " + (paused ? "True" : "False"));
        if (!paused || !IsReady) return;
        Debug.LogError("fb_session_game_count: " + Vantor.GameFlow.enterGameCount);
        AnalyticsService.LogEvent("fb_session_result", P("fb_session_id", S), P("fb_session_duration", Whole.Seconds(Time.realtimeSinceStartup)),
            P("fb_session_game_count", (long)Vantor.GameFlow.enterGameCount));
    }

    protected override void OnApplicationQuit()
        => AnalyticsService.LogEvent("fb_session_result", P("fb_session", S), P("fb_session_duration", Time.realtimeSinceStartupAsDouble));
}
