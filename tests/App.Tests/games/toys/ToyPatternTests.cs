using App.Tests.services.ads;
using Engine.UI;
using Platform.Ads;
using Vantor;

namespace App.Tests.Games.Toys;

/// <summary>The picker, offer answers and round loop every toy shares, against the real advert services.</summary>
public class ToyPatternTests : IDisposable
{
    readonly AdsRig _rig = new("{\"load_delay\": 0, \"rewarded_seconds\": 0.2}");
    readonly List<int> _applied = new();
    readonly Dictionary<int, bool> _badges = new();

    public void Dispose() => _rig.Dispose();

    ItemPicker Picker(PickerRules rules, int items = 4, Component? owner = null)
    {
        owner ??= new GameObject("picker").AddComponent<Transformless>();
        var p = new ItemPicker(owner, "toy_unlocked", items, null, rules, _applied.Add) { ShowAdIcon = (i, show) => _badges[i] = show };
        p.Load();
        return p;
    }

    sealed class Transformless : Component { }

    [Theory]
    [InlineData(AdOutcome.RewardThenClose, true)]
    [InlineData(AdOutcome.ClosedBeforeReward, false)]
    [InlineData(AdOutcome.NotReady, false)]
    public void A_locked_pick_unlocks_only_when_the_advert_pays(AdOutcome outcome, bool unlocked)
    {
        _rig.Load();
        var p = Picker(new PickerRules());
        Assert.True(_badges[2]);
        AdNetwork.NextOutcome = outcome;
        p.Pick(2);
        _rig.Seconds(2f);
        Assert.Equal(unlocked, p.IsUnlocked(2));
        Assert.Equal(!unlocked, _badges[2]);
        Assert.Equal(unlocked ? new[] { 2 } : Array.Empty<int>(), _applied);
        Assert.Equal(unlocked ? "True, False, True, False" : null, PlayerPrefs.HasKey("toy_unlocked") ? PlayerPrefs.GetString("toy_unlocked") : null);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_toy_closed_changes_nothing()
    {
        _rig.Load();
        var owner = new GameObject("picker").AddComponent<Transformless>();
        var p = Picker(new PickerRules(), owner: owner);
        p.Pick(1);
        EngineObject.Destroy(owner.gameObject);
        _rig.Seconds(2f);
        Assert.Empty(_applied);
        Assert.False(PlayerPrefs.HasKey("toy_unlocked"));
    }

    [Theory]
    [InlineData(true, false, 4, false)]   // bound-guarded: one past the last item is ignored
    [InlineData(false, true, 0, false)]   // repeat-guarded: the current item again is ignored
    [InlineData(false, false, 0, true)]   // neither: an unlocked pick rewrites the list unchanged
    public void Guards_decide_which_picks_act(bool bound, bool repeat, int index, bool acts)
    {
        var p = Picker(new PickerRules { BoundGuarded = bound, RepeatGuarded = repeat });
        Test.isNoAds = true;
        p.Pick(index);
        Assert.Equal(acts, _applied.Count == 1);
        Assert.Equal(acts ? "True, False, False, False" : null, PlayerPrefs.HasKey("toy_unlocked") ? PlayerPrefs.GetString("toy_unlocked") : null);
    }

    [Fact]
    public void An_unlock_survives_a_restart()
    {
        Test.isNoAds = true;
        Picker(new PickerRules { Flushed = true }).Pick(3);
        _rig.app.Restart();
        Assert.Equal(new[] { true, false, false, true }, Picker(new PickerRules()).isUnlocked);
    }

    UITryAds Panel(int items)
    {
        var canvas = new GameObject("canvas", typeof(RectTransform), typeof(Canvas));
        var panel = OfferPanel.Add(canvas.transform, SceneManager.GetActiveScene().name, items);
        _rig.app.Step(2);
        return panel;
    }

    [Fact]
    public void The_offer_pictures_the_first_locked_item_from_the_panels_index()
    {
        var panel = Panel(4);
        var sprites = Enumerable.Range(0, 4).Select(i => new GameObject("pic" + i, typeof(RectTransform), typeof(Image)).GetComponent<Image>()!).ToArray();
        sprites[2].color = Color.Hex("#123456");
        var p = Picker(new PickerRules());
        p.ListenToOffers(panel, sprites);
        p.UnlockAndApply(1);
        panel.onShowClaimPanel!(panel.tryAdsData!, 1);
        Assert.True(panel.content!.gameObject.activeSelf);
        Assert.Equal(2, panel.currentIndex);
        Assert.Equal(Color.Hex("#123456"), panel.avata!.color);
    }

    [Fact]
    public void Nothing_is_offered_once_every_item_is_unlocked()
    {
        var panel = Panel(2);
        var p = Picker(new PickerRules(), items: 2);
        p.ListenToOffers(panel, Array.Empty<Image>());
        p.UnlockAndApply(1);
        panel.onShowClaimPanel!(panel.tryAdsData!, 1);
        Assert.False(panel.content!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false, AdOutcome.RewardThenClose, true, null)]
    [InlineData(true, AdOutcome.RewardThenClose, true, null)]
    [InlineData(true, AdOutcome.NotReady, false, UITryAds.NoVideoNotice)]
    [InlineData(true, AdOutcome.ShowFailure, false, UITryAds.NoVideoNotice)]
    // the player saw an advert and closed it: saying there was none would be untrue
    [InlineData(true, AdOutcome.ClosedBeforeReward, false, UITryAds.WatchToTheEndNotice)]
    public void A_claim_unlocks_free_or_after_its_advert(bool hasAds, AdOutcome outcome, bool unlocked, string? noticeText)
    {
        bool notice = noticeText is not null;
        _rig.Load();
        var panel = Panel(4);
        var p = Picker(new PickerRules());
        p.ListenToOffers(panel, Array.Empty<Image>());
        panel.ShowClaimPanel(2, null);
        AdNetwork.NextOutcome = outcome;
        panel.onClaim!(hasAds, 2);
        _rig.Seconds(2f);
        Assert.Equal(unlocked, p.IsUnlocked(2));
        Assert.Equal(unlocked ? 2 : 0, p.curIndex);
        Assert.Equal(notice, panel.noAds!.gameObject.activeSelf);
        if (notice) Assert.Equal(noticeText, panel.noAdsText!.text);
        // a paid claim moves the panel on itself; a free one is moved on by the panel's own button
        Assert.Equal(hasAds && unlocked ? 3 : 2, panel.currentIndex);
    }

    [Fact]
    public void Destroying_the_picker_stops_its_offer_answers()
    {
        var panel = Panel(3);
        var p = Picker(new PickerRules(), items: 3);
        p.ListenToOffers(panel, Array.Empty<Image>());
        p.StopListening();
        Assert.Null(panel.onShowClaimPanel);
        Assert.Null(panel.onClaim);
    }

    [Fact]
    public void Timer_first_refills_after_its_delay_even_when_the_continue_screen_comes_up()
    {
        _rig.ads.ingameAdsCounter = 10_000;
        int refills = 0;
        using var loop = new RoundLoop(RoundOrder.TimerFirst, 1f, () => refills++);
        loop.RoundOver();
        Assert.True(_rig.trigger.waitingForInput);
        _rig.Seconds(0.9f);
        Assert.Equal(0, refills);
        _rig.Seconds(0.2f);
        Assert.Equal(1, refills);
        Assert.False(loop.Pending);
    }

    [Fact]
    public void Trigger_first_waits_for_the_continue_button_when_the_screen_comes_up()
    {
        _rig.ads.ingameAdsCounter = 10_000;
        int refills = 0;
        using var loop = new RoundLoop(RoundOrder.TriggerFirst, 1f, () => refills++);
        loop.RoundOver();
        _rig.Seconds(3f);
        Assert.Equal(0, refills);
        _rig.trigger.continueButton!.onClick.Invoke();
        Assert.Equal(1, refills);
    }

    [Fact]
    public void Trigger_first_without_the_screen_refills_after_its_delay()
    {
        int refills = 0;
        using var loop = new RoundLoop(RoundOrder.TriggerFirst, 1f, () => refills++);
        loop.RoundOver();
        Assert.False(_rig.trigger.waitingForInput);
        _rig.Seconds(1.1f);
        Assert.Equal(1, refills);
    }

    [Theory]
    [InlineData(RoundOrder.TimerFirst)]
    [InlineData(RoundOrder.TriggerFirst)]
    public void Closing_the_toy_during_the_refill_delay_cancels_the_refill(RoundOrder order)
    {
        int refills = 0;
        var loop = new RoundLoop(order, 1f, () => refills++);
        loop.RoundOver();
        _rig.Seconds(0.5f);
        loop.Dispose();
        _rig.Seconds(1f);
        _rig.trigger.continueButton?.onClick.Invoke();
        Assert.Equal(0, refills);
    }

    [Fact]
    public void A_round_that_ends_while_the_screen_is_up_does_not_ask_again()
    {
        _rig.trigger.TriggerContinueScreenDebug();
        int shows = 0;
        _rig.tracking.LogContinueButtonShow += _ => shows++;
        using var loop = new RoundLoop(RoundOrder.TriggerFirst, 1f, () => { });
        loop.RoundOver();
        Assert.Equal(0, shows);
        Assert.True(loop.Pending);
    }
}
