using Platform.Analytics;
using Platform.Attribution;
using Platform.RemoteConfig;

namespace App.Tests.services.ads;

public class AdvertAnalyticsTests : IDisposable
{
    readonly AdsRig _rig = new("{\"load_delay\": 0, \"interstitial_seconds\": 5.5, \"rewarded_seconds\": 2}");

    public AdvertAnalyticsTests()
    {
        File.WriteAllText(_rig.app.PathIn(RemoteConfigService.FileName), "{\"behaviour\": {\"delay_ms\": 0}}");
        AttributionService.Reset();
        RemoteConfigManager remote;
        using (WakeBatch.Begin())
        {
            new GameObject("attribution").AddComponent<AttributionManager>().tracking = _rig.tracking;
            remote = new GameObject("remote").AddComponent<RemoteConfigManager>();
            remote.tracking = _rig.tracking;
        }
        Assert.True(_rig.app.StepUntil(() => AttributionService.IsStarted && remote.IsReady));
        _rig.app.Step(2);
        _rig.Load();
    }

    public void Dispose() => _rig.Dispose();

    // the bottom banner opens by itself in the run's first frames, the same frames in which the sinks subscribe (the
    // remote configuration's once its chain's first step, on a worker, is back): whether a sink hears it depends on
    // that order. These tests are about the full-screen adverts, so the banner's events are left out
    EventLines.Event[] Fb => WithoutBanner(EventLines.Read(_rig.app.PathIn(AnalyticsService.FileName)), "fb_ad_placement");
    EventLines.Event[] Af => WithoutBanner(EventLines.Read(_rig.app.PathIn(AttributionService.FileName)), "af_ad_placement");

    static EventLines.Event[] WithoutBanner(EventLines.Event[] events, string placement) =>
        events.Where(e => !e.ps.Any(p => p.name == placement && p.value == "Banner")).ToArray();

    [Fact]
    public void A_watched_rewarded_advert_is_recorded_by_both_sinks_and_the_network()
    {
        _rig.trigger.ShowRewardedAds(null, null, "Skin");
        _rig.Seconds(3f);
        Assert.Equal("Reward", Fb.Single(e => e.name == "fb_ad_start")["fb_ad_placement"]);
        Assert.Equal("Reward", Fb.Single(e => e.name == "fb_ad_complete")["fb_ad_placement"]);
        Assert.Equal("Reward", Af.Single(e => e.name == "af_ad_start")["af_ad_unit"]);
        Assert.Equal("VantorTestNetwork", Af.Single(e => e.name == "af_ad_complete")["af_ad_network"]);
        Assert.Equal(new[] { "ad_show", "ad_reward", "ad_close" }, _rig.AdEvents.Where(e => e is "ad_show" or "ad_reward" or "ad_close"));
    }

    [Fact]
    public void A_continue_interstitial_is_recorded_as_started_and_completed()
    {
        _rig.trigger.ShowInterstitialAdsFromContinueButton();
        _rig.Seconds(6f);
        Assert.Equal("Continue", Fb.Single(e => e.name == "fb_ad_start")["fb_ad_placement"]);
        Assert.Equal("Interstital", Af.Single(e => e.name == "af_ad_start")["af_ad_unit"]);
        Assert.Single(Fb, e => e.name == "fb_ad_complete");
        Assert.Single(Af, e => e.name == "af_ad_complete");
    }

    [Fact]
    public void A_show_failure_with_the_error_record_reaches_both_sinks()
    {
        Platform.Ads.AdNetwork.NextOutcome = Platform.Ads.AdOutcome.ShowFailureJson;
        _rig.trigger.ShowRewardedAds(null, null);
        Assert.Equal("509", Fb.Single(e => e.name == "fb_ad_failed")["fb_ad_error_code"]);
        Assert.Equal("509", Af.Single(e => e.name == "af_ad_failed")["af_ad_error_code"]);
    }
}
