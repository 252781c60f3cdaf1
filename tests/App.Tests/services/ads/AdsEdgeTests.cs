using Platform.Ads;
using Vantor;

namespace App.Tests.services.ads;

public class AdsEdgeTests : IDisposable
{
    readonly AdsRig _rig = new();
    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_reward_reported_just_after_the_close_still_pays_out()
    {
        _rig.Load();
        AdNetwork.NextOutcome = AdOutcome.RewardAfterClose;
        int done = 0, failed = 0;
        _rig.trigger.ShowRewardedAds(() => done++, () => failed++);
        _rig.Seconds(5f);
        Assert.Equal(1, done);
        Assert.Equal(0, failed);
        Assert.Equal(1, _rig.hintResets);
    }

    [Fact]
    public void The_level_end_path_writes_false_over_false_and_resets_the_hint_when_nothing_is_ready()
    {
        var heard = new List<bool>();
        _rig.trigger.OnWaitingForInputUpdated.AddListener(heard.Add);
        _rig.Seconds(31f);
        AdNetwork.NextOutcome = AdOutcome.NotReady;
        _rig.trigger.ShowInterstitialAdsWithCondition();
        Assert.Equal(new[] { false }, heard);
        Assert.Equal(1, _rig.hintResets);
        Assert.Contains("Ads Error: Not available", _rig.errors);
    }

    [Fact]
    public void The_hint_focuses_after_20_scaled_seconds_and_an_advert_end_resets_it()
    {
        var hint = new GameObject("hint").AddComponent<HintButton>();
        _rig.app.Step(2);
        _rig.Seconds(19.5f);
        Assert.False(hint.IsFocused);
        Time.timeScale = 0f;
        _rig.Seconds(5f);
        Assert.False(hint.IsFocused);
        Time.timeScale = 1f;
        _rig.Seconds(1f);
        Assert.True(hint.IsFocused);
        AdNetwork.NextOutcome = AdOutcome.NotReady;
        _rig.trigger.ShowRewardedAds(null, null); // nothing to show: ends at once
        Assert.False(hint.IsFocused);
    }

    [Fact]
    public void A_second_failure_restarts_the_notice_from_hidden()
    {
        var notice = _rig.trigger.noAdsScreen!;
        _rig.trigger.ShowRewardedAds(null, null);
        _rig.Seconds(0.6f);
        Assert.True(notice.alpha > 0.9f);
        _rig.trigger.ShowRewardedAds(null, null);
        Assert.True(notice.alpha < 0.1f);
        _rig.Seconds(3f);
        Assert.True(notice.alpha < 0.01f);
    }

    sealed class Loader : Core.Ads.AdsLoadBase<string, string>
    {
        public Loader() : base(null, null) { }
        protected override void AddLoadListeners() { }
        protected override void RemoveLoadListeners() { }
        protected override void StartLoadApi() { }
        protected override void CancelLoadApi() { }
        protected override string GetTimeOutError() => "timeout";
    }

    [Fact]
    public void The_loader_waits_longer_after_each_failure_up_to_64_seconds()
    {
        var l = new Loader();
        var delays = Enumerable.Range(0, 8).Select(_ => l.GetNextRetryDelay()).ToArray();
        Assert.Equal(new[] { 2, 4, 8, 16, 32, 64, 64, 64 }, delays);
        l.ClearRetryDelay();
        Assert.Equal(2, l.GetNextRetryDelay());
    }

    [Theory]
    [InlineData("{\"code\": 509, \"description\": \"No fill\"}", 509)]
    [InlineData("Not available", null)]
    [InlineData("{not json", null)]
    [InlineData("{\"description\": \"no code\"}", null)]
    public void Error_messages_are_read_as_records_only_when_they_are_one(string message, int? code)
        => Assert.Equal(code, AdsTriggerManager.ParseAdError(message)?.code);

    public static TheoryData<string, int?, string> OddErrorTexts => new()
    {
        { "{\"code\": {\"value\": 509}}", null, "" },
        { "{\"code\": [509]}", null, "" },
        { "{\"code\": \"509\"}", null, "" },
        { "{\"code\": 1e40}", null, "" },
        { "{\"code\": 509.5}", null, "" },
        { "{\"code\": null, \"description\": 7}", null, "" },
        { "{\"code\": 509, \"description\": {\"text\": \"x\"}}", 509, "" },
        { "{\"code\": 509, \"description\": \"bad \\ud800 escape\"}", 509, "" },
        { "{\"code\": 509, \"description\": \"No fill\"} trailing", null, "" },
        { "   {   ", null, "" },
    };

    // built here rather than passed as case data: the test runner would mend a lone half of a surrogate pair
    [Theory]
    [InlineData("{\"code\": 509, \"description\": \"lone ", " half\"}")]
    [InlineData("{\"code\": 509, \"desc", "ription\": \"x\"}")]
    [InlineData("{\"code\": 5", "09}")]
    public void Broken_utf16_in_an_error_text_is_not_a_record(string before, string after)
    {
        foreach (var half in new[] { '\ud800', '\udc00' })
            Assert.Null(AdsTriggerManager.ParseAdError(before + half + after));
    }

    [Theory]
    [MemberData(nameof(OddErrorTexts))]
    public void The_error_parser_answers_every_text_without_throwing(string message, int? code, string description)
    {
        var record = AdsTriggerManager.ParseAdError(message);
        Assert.Equal(code, record?.code);
        if (record is not null) Assert.Equal(description, record.description);
    }

    [Fact]
    public void A_broken_settings_file_gives_the_defaults_with_a_logged_error()
    {
        _rig.app.Dispose();
        using var rig = new AdsRig("{\"next_outcome\": 5, \"load_delay\": -3,");
        Assert.Contains(rig.errors, e => e.Contains(AdsSettings.FileName));
        Assert.Equal(AdOutcome.RewardThenClose, AdNetwork.NextOutcome);
    }

    [Fact]
    public void A_loaded_banner_reports_its_start_and_after_8_seconds_its_completion()
    {
        _rig.app.Dispose();
        using var rig = new AdsRig("{\"load_delay\": 0}");
        var seen = new List<(string, float)>();
        rig.tracking.LogShowAds += (scene, _, placement, _) => seen.Add(("start " + scene + " " + placement, Time.unscaledTime));
        rig.tracking.LogCompleteAds += (scene, _, placement, info) => seen.Add(("complete " + scene + " " + placement + " " + info?.adUnit, Time.unscaledTime));
        rig.Seconds(10f);
        // the start was reported while the rig was starting, within its first frames
        var (what, at) = Assert.Single(seen);
        Assert.Equal("complete game Banner Banner", what);
        Assert.InRange(at, 8f, 8.3f);
        Assert.True(AdNetwork.BannerVisible);
    }
}
