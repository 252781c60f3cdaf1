using Engine.UI;

namespace App.Tests.services.ads;

public class TryAdsOfferTests : IDisposable
{
    readonly AdsRig _rig = new();
    public void Dispose() => _rig.Dispose();

    UITryAds Panel(TryAdsConfig.TryAdsData.TriggerType type, float first, float interval, int free)
    {
        var config = new TryAdsConfig();
        config.tryAdsData.Add(new TryAdsConfig.TryAdsData { gameId = SceneManager.GetActiveScene().name, triggerType = type, firstTime = first, intervalTrigger = interval, countClaimFree = free, noThanksTime = 2f });
        UITryAds p;
        using (WakeBatch.Begin())
        {
            p = new GameObject("offer").AddComponent<UITryAds>();
            p.adsConfig = config;
            p.content = (RectTransform)new GameObject("content", typeof(RectTransform)).transform;
            p.adsIcon = new GameObject("badge", typeof(RectTransform), typeof(Image)).GetComponent<Image>();
            p.buttonClaim = new GameObject("claim", typeof(RectTransform), typeof(Image), typeof(Button)).GetComponent<Button>();
            p.buttonNothanks = new GameObject("no", typeof(RectTransform), typeof(Image), typeof(Button)).GetComponent<Button>();
        }
        _rig.app.Step(2);
        return p;
    }

    [Fact]
    public void Free_claims_come_first_and_are_remembered_across_runs()
    {
        var p = Panel(TryAdsConfig.TryAdsData.TriggerType.Condition, 3, 5, 2);
        for (int i = 0; i < 2; i++)
        {
            p.ShowClaimPanel(1, null);
            Assert.False(p.IsFree);
            Assert.True(p.buttonNothanks!.gameObject.activeSelf);
            p.buttonClaim!.onClick.Invoke();
        }
        p.ShowClaimPanel(3, null);
        Assert.True(p.IsFree);
        Assert.False(p.buttonNothanks!.gameObject.activeSelf);
        _rig.app.Step(150);
        Assert.True(p.buttonNothanks.gameObject.activeSelf);
        p.buttonClaim!.onClick.Invoke();
        PlayerPrefs.Save();
        _rig.app.Restart();
        _rig.Start();
        var again = Panel(TryAdsConfig.TryAdsData.TriggerType.Condition, 3, 5, 2);
        Assert.Equal(0, again.countFree);
        Assert.True(again.isFirstTime);
    }

    [Fact]
    public void Counted_offers_come_every_third_event_before_an_advert_claim_and_every_fifth_after()
    {
        var p = Panel(TryAdsConfig.TryAdsData.TriggerType.Condition, 3, 5, 0);
        var at = new List<int>();
        int n = 0;
        p.onShowClaimPanel = (_, idx) => at.Add(n);
        for (n = 1; n <= 6; n++) p.TriggerWithConditions();
        Assert.Equal(new[] { 3, 6 }, at);
        p.isFirstTime = true;
        at.Clear();
        for (n = 1; n <= 10; n++) p.TriggerWithConditions();
        Assert.Equal(new[] { 5, 10 }, at);
    }

    [Fact]
    public void Timed_offers_count_scaled_play_time_and_start_at_index_1()
    {
        var p = Panel(TryAdsConfig.TryAdsData.TriggerType.Time, 30, 60, 0);
        var idx = new List<int>();
        p.onShowClaimPanel = (_, i) => idx.Add(i);
        _rig.Seconds(31f);
        Assert.Equal(new[] { 1 }, idx);
        Time.timeScale = 0f;
        _rig.Seconds(40f);
        Assert.Single(idx);
    }
}
