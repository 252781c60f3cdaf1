using App.Tests.Support;
using Platform.Ads;
using Platform.Analytics;
using Platform.Attribution;
using Platform.RemoteConfig;

namespace App.Tests.services;

public class AnalyticsSinkTests : IDisposable
{
    readonly HeadlessApp _app = new();
    TrackingManager _tracking = null!;
    RemoteConfigManager? _remote;

    public AnalyticsSinkTests()
    {
        File.WriteAllText(_app.PathIn(RemoteConfigService.FileName), "{\"behaviour\": {\"delay_ms\": 0}}");
        AttributionService.Reset();
    }

    public void Dispose() => _app.Dispose();

    void StartSinks(bool analyticsReady = true)
    {
        _tracking = new GameObject("tracking").AddComponent<TrackingManager>();
        using (WakeBatch.Begin())
        {
            var attribution = new GameObject("attribution").AddComponent<AttributionManager>();
            attribution.tracking = _tracking;
            if (analyticsReady)
            {
                _remote = new GameObject("remote").AddComponent<RemoteConfigManager>();
                _remote.tracking = _tracking;
            }
        }
        Assert.True(_app.StepUntil(() => AttributionService.IsStarted && (_remote?.IsReady ?? true)));
        _app.Step(2);
    }

    EventLines.Event[] Fb => EventLines.Read(_app.PathIn(AnalyticsService.FileName));
    EventLines.Event[] Af => EventLines.Read(_app.PathIn(AttributionService.FileName));

    [Fact]
    public void The_session_number_counts_app_starts_and_is_saved_at_once()
    {
        StartSinks();
        Assert.Equal(1, TrackingManager.session);
        Assert.Equal(1, PlayerPrefs.GetInt(TrackingManager.KEY_SESSION));
        _app.Restart();
        new GameObject("tracking").AddComponent<TrackingManager>();
        _app.Step(2);
        Assert.Equal(2, TrackingManager.session);
    }

    [Fact]
    public void Entering_a_game_reaches_both_sinks_in_their_own_forms()
    {
        StartSinks();
        _tracking.LogEnterGame!("game_pop_it_1", 3, true);
        var fb = Assert.Single(Fb, e => e.name == "fb_game_enter");
        Assert.Equal(new[] { "fb_game_id", "fb_session", "fb_game_position", "fb_game_tag" }, fb.Names);
        Assert.Equal(("game_pop_it_1", "1", "3", "New"), (fb["fb_game_id"], fb["fb_session"], fb["fb_game_position"], fb["fb_game_tag"]));
        Assert.Equal("integer", fb.ps[1].type);
        Assert.Equal("text", fb.ps[2].type);
        var af = Assert.Single(Af, e => e.name == "af_game_enter");
        Assert.Equal(new[] { "af_game_id", "af_session", "af_game_position", "af_game_tag" }, af.Names);
        Assert.All(af.ps, p => Assert.Equal("text", p.type));
    }

    [Fact]
    public void Playing_time_is_sent_in_whole_seconds()
    {
        StartSinks();
        _tracking.LogPlayingTime!("game_x", 59.9f, 12.2f);
        Assert.Equal(("59", "12"), (Fb.Single(e => e.name == "fb_playing_time")["fb_duration"], Fb.Single(e => e.name == "fb_playing_time")["fb_real_duration"]));
        Assert.Equal("59", Af.Single(e => e.name == "af_playing_time")["af_duration"]);
    }

    [Fact]
    public void An_advert_completion_without_information_reaches_only_attribution_with_three_parameters()
    {
        StartSinks();
        _tracking.LogCompleteAds!("game_x", 1, "Reward", null);
        Assert.DoesNotContain(Fb, e => e.name == "fb_ad_complete");
        Assert.Equal(3, Af.Single(e => e.name == "af_ad_complete").ps.Length);

        _tracking.LogCompleteAds!("game_x", 1, "Reward", new AdInfo("unit", "net", 0.25));
        Assert.Equal("0.25", Fb.Single(e => e.name == "fb_ad_complete")["fb_ad_revenue"]);
    }

    [Fact]
    public void Revenue_and_error_records_use_each_sink_form()
    {
        StartSinks();
        _tracking.LogSubscribe!(1, "noads.weekly", "order-1", 4.99f, "USD");
        Assert.Equal("4.99", Af.Single(e => e.name == "af_subscribe")["af_revenue"]);
        var fb = Fb.Single(e => e.name == "fb_subscribe");
        Assert.Equal("double", fb.ps.Single(p => p.name == "fb_revenue").type);
        _tracking.LogShowErrorInfo!(null, "game_x");
        _tracking.LogShowErrorInfo!(new AdError(3, "No fill"), "game_x");
        Assert.Single(Fb, e => e.name == "fb_ad_failed");
        Assert.Equal("3", Af.Single(e => e.name == "af_ad_failed")["af_ad_error_code"]);
    }

    [Fact]
    public void A_pause_before_the_analytics_sink_is_ready_sends_only_the_attribution_result()
    {
        StartSinks(analyticsReady: false);
        _app.Host.SetPaused(true);
        Assert.Single(Af, e => e.name == "af_session_result");
        Assert.DoesNotContain(Fb, e => e.name == "fb_session_result");
    }

    [Fact]
    public void Pause_and_quit_send_the_session_results()
    {
        StartSinks();
        _app.Host.SetPaused(true);
        _app.Host.SetPaused(false);
        _app.Quit();
        var results = Fb.Where(e => e.name == "fb_session_result").ToArray();
        Assert.Equal(2, results.Length);
        Assert.Equal(new[] { "fb_session_id", "fb_session_duration", "fb_session_game_count" }, results[0].Names);
        Assert.Equal(new[] { "fb_session", "fb_session_duration" }, results[1].Names);
        Assert.Equal("double", results[1].ps[1].type);
        Assert.Single(Af, e => e.name == "af_session_result");
    }
}
