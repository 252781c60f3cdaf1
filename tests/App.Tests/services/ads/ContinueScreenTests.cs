using Platform.Ads;

namespace App.Tests.services.ads;

public class ContinueScreenTests : IDisposable
{
    readonly AdsRig _rig = new();
    public void Dispose() => _rig.Dispose();

    GameObject Screen => _rig.trigger.pauseScreen!;

    [Fact]
    public void The_screen_comes_after_30_unscaled_seconds_even_with_time_stopped()
    {
        _rig.ads.gamePlacement = "game_x";
        int shows = 0;
        _rig.tracking.LogContinueButtonShow += _ => shows++;
        Time.timeScale = 0f;
        _rig.Seconds(29f);
        _rig.trigger.TriggerContinueScreen();
        Assert.False(_rig.trigger.waitingForInput);
        _rig.Seconds(1.2f);
        _rig.trigger.TriggerContinueScreen();
        _rig.trigger.TriggerContinueScreen();
        Assert.True(_rig.trigger.waitingForInput);
        Assert.True(Screen.activeSelf);
        Assert.Equal(1, shows);
    }

    [Fact]
    public void In_the_hub_the_first_form_waits_without_a_screen_and_the_action_form_shows_it()
    {
        _rig.Seconds(31f);
        _rig.trigger.TriggerContinueScreen();
        Assert.True(_rig.trigger.waitingForInput);
        Assert.False(Screen.activeSelf);
        _rig.trigger.HidePauseScreen();
        _rig.Seconds(31f);
        bool ran = false;
        _rig.trigger.TriggerContinueScreen(() => ran = true);
        Assert.True(ran);
        Assert.True(Screen.activeSelf);
    }

    [Fact]
    public void Continue_with_nothing_ready_closes_the_screen_and_restarts_the_counter()
    {
        _rig.ads.gamePlacement = "game_x";
        _rig.Seconds(31f);
        _rig.trigger.TriggerContinueScreen();
        Assert.True(Screen.activeSelf);
        AdNetwork.NextOutcome = AdOutcome.NotReady;
        _rig.trigger.continueButton!.onClick.Invoke();
        Assert.False(Screen.activeSelf);
        Assert.False(_rig.trigger.waitingForInput);
        Assert.Contains("Ads Error: Not available", _rig.errors);
        Assert.True(_rig.ads.ingameAdsCounter < 0.1f);
    }

    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5.1f, true)]
    public void Only_an_interstitial_watched_for_5_seconds_counts_as_completed(float seconds, bool counted)
    {
        _rig.app.Dispose();
        using var rig = new AdsRig($"{{\"load_delay\": 0, \"interstitial_close_after\": 3, \"interstitial_seconds\": {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}");
        rig.Load();
        int completes = 0;
        rig.tracking.LogCompleteAds += (_, _, p, _) => { if (p == "Continue") completes++; };
        rig.trigger.ShowInterstitialAdsFromContinueButton();
        Assert.NotNull(AdNetwork.Current);
        rig.Seconds(seconds + 0.5f);
        Assert.Null(AdNetwork.Current);
        Assert.Equal(counted ? 1 : 0, completes);
        Assert.Equal(counted ? 1 : 0, rig.ads.interstitialCount);
    }

    [Fact]
    public void Switching_adverts_off_while_waiting_makes_continue_show_nothing()
    {
        _rig.Load();
        _rig.ads.gamePlacement = "game_x";
        _rig.Seconds(31f);
        _rig.trigger.TriggerContinueScreen();
        var toggle = _rig.trigger.GetComponentInChildren<Test>(true)!.noAdsToggle!;
        toggle.isOn = true;
        Assert.True(Test.isNoAds);
        _rig.trigger.continueButton!.onClick.Invoke();
        Assert.False(Screen.activeSelf);
        Assert.False(_rig.trigger.waitingForInput);
        Assert.DoesNotContain("ad_show", _rig.AdEvents);
    }

    [Fact]
    public void Listeners_hear_the_waiting_state_after_it_is_stored()
    {
        bool? seen = null;
        _rig.trigger.OnWaitingForInputUpdated.AddListener(v => seen = _rig.trigger.waitingForInput == v);
        _rig.trigger.TriggerContinueScreenDebug();
        Assert.True(seen);
    }

    [Fact]
    public void Fetching_starts_20_seconds_after_start_and_repeats_every_10()
    {
        AdNetwork.NextOutcome = AdOutcome.RewardThenClose;
        _rig.Seconds(19f);
        Assert.DoesNotContain("ad_load", _rig.AdEvents);
        _rig.Seconds(1.5f);
        Assert.Equal(2, _rig.AdEvents.Count(e => e == "ad_load"));
        Assert.True(_rig.ads.IsInterstitialAdsReady());
        _rig.trigger.ShowInterstitialAds("g", "Interstital");
        _rig.Seconds(7f);
        Assert.False(_rig.ads.IsInterstitialAdsReady());
        _rig.Seconds(3f);
        Assert.Equal(3, _rig.AdEvents.Count(e => e == "ad_load"));
    }

    [Fact]
    public void A_failing_banner_is_asked_for_again_after_a_growing_pause()
    {
        _rig.app.Dispose();
        using var rig = new AdsRig("{\"load_delay\": 0, \"next_outcome\": \"not_ready\", \"sticky\": true}");
        rig.Seconds(10f);
        int fails = rig.AdEvents.Count(e => e == "ad_banner_failed");
        Assert.InRange(fails, 2, 4); // 2 s, then 4 s apart: not one per frame
    }

    [Fact]
    public void F9_opens_the_debug_panel_and_its_switch_turns_adverts_off()
    {
        EngineObject.Instantiate(Prefab.Get(Vantor.ServiceTemplates.EventSystem)!);
        var test = _rig.trigger.GetComponentInChildren<Test>(true)!;
        Assert.False(test.panel!.activeSelf);
        InputInjection.KeyPress(KeyCode.F9);
        _rig.app.Step(2);
        Assert.True(test.panel.activeSelf);
        InputInjection.Tap(new Vector2(688, 1660));
        _rig.app.Step(2);
        Assert.True(Test.isNoAds);
        int done = 0;
        _rig.trigger.ShowRewardedAds(() => done++, null);
        Assert.Equal(1, done);
    }
}
