using Platform.Ads;

namespace App.Tests.services.ads;

public class RewardedAdvertTests : IDisposable
{
    readonly AdsRig _rig = new();
    public void Dispose() => _rig.Dispose();

    public static TheoryData<AdOutcome, bool, bool, bool> Outcomes => new()
    {
        // outcome, success action, failure action, notice
        { AdOutcome.RewardThenClose, true, false, false },
        { AdOutcome.ClosedBeforeReward, false, true, false },
        { AdOutcome.NotReady, false, true, true },
        { AdOutcome.ShowFailure, false, true, true },
        { AdOutcome.ShowFailureJson, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_way_a_rewarded_advert_ends_calls_exactly_one_action_and_resets_the_hint_once(AdOutcome outcome, bool success, bool failure, bool notice)
    {
        _rig.Load();
        AdNetwork.NextOutcome = outcome;
        int done = 0, failed = 0;
        _rig.trigger.ShowRewardedAds(() => done++, () => failed++, "Reward");
        _rig.Seconds(6f);
        Assert.Equal(success ? 1 : 0, done);
        Assert.Equal(failure ? 1 : 0, failed);
        Assert.Equal(notice, _rig.errors.Contains("Show No Ads UI"));
        Assert.Equal(1, _rig.hintResets);
        Assert.Null(AdNetwork.Current);
    }

    [Fact]
    public void A_reward_runs_the_success_action_before_the_hint_resets()
    {
        _rig.Load();
        var order = new List<string>();
        _rig.trigger.OnHintButtonShouldReset.AddListener(() => order.Add("hint"));
        _rig.trigger.ShowRewardedAds(() => order.Add("reward"), null);
        _rig.Seconds(4f);
        Assert.Equal(new[] { "reward", "hint" }, order);
        Assert.Contains("ad_reward", _rig.AdEvents);
    }

    [Fact]
    public void Not_available_is_logged_and_sends_no_failure_event()
    {
        int failures = 0;
        _rig.tracking.LogShowErrorInfo += (_, _) => failures++;
        _rig.trigger.ShowRewardedAds(null, null);
        Assert.Contains("Ads Error: Not available", _rig.errors);
        Assert.Equal(0, failures);
    }

    [Fact]
    public void A_show_failure_carrying_the_error_record_reports_its_code()
    {
        _rig.Load();
        AdError? seen = null;
        _rig.tracking.LogShowErrorInfo += (e, _) => seen = e;
        AdNetwork.NextOutcome = AdOutcome.ShowFailureJson;
        _rig.trigger.ShowRewardedAds(null, null);
        Assert.Equal(509, seen?.code);
    }

    [Fact]
    public void With_adverts_switched_off_the_success_action_runs_before_the_call_returns()
    {
        Test.isNoAds = true;
        int done = 0;
        _rig.trigger.ShowRewardedAds(() => done++, null);
        Assert.Equal(1, done);
        Assert.Equal(0, _rig.hintResets);
        Assert.DoesNotContain("ad_show", _rig.AdEvents);
    }

    [Theory]
    [InlineData("NextLevel", "NextLevel")]
    [InlineData("", "Reward")]
    [InlineData("Skin", "Skin")]
    public void The_completed_event_names_the_placement(string asked, string reported)
    {
        _rig.Load();
        AdsEvent? completed = null;
        _rig.ads.ShowRewaredAds("g", asked).Subscribe(e => { if (e.eventName == AdsEvent.COMPLETED) completed = e; });
        _rig.Seconds(4f);
        Assert.Equal(reported, completed?.placement);
    }
}
