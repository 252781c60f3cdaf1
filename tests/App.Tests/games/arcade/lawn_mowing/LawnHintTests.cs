using Vantor.CutGrass2;
using static App.Tests.Games.LawnMowing.LawnPlay;

namespace App.Tests.Games.LawnMowing;

/// <summary>The sparkle over the last blades: when it shows, where, and how cuts take it away.</summary>
public sealed class LawnHintTests : IDisposable
{
    readonly LawnPlay _play = new();
    public LawnHintTests() => _play.OpenAndGlide();
    public void Dispose() => _play.Dispose();

    [Fact]
    public void Three_blades_left_after_three_idle_seconds_sparkle_where_they_stand_and_a_cut_takes_one_away()
    {
        _play.CutAllBut(3);
        _play.Seconds(2.5f);
        Assert.Equal(0, ActiveHints);
        _play.Seconds(0.7f);
        Assert.Equal(3, ActiveHints);
        var left = Maps.currentMap!.GetRemainingGrassPos();
        Assert.All(Flow.grassHighlights.Where(h => h.activeSelf), h => Assert.Contains(h.transform.position, left));
        Assert.All(left, p => Assert.Equal(1f, p.Y));

        TheMower.OnGrassEnter(Lawn.grassCol[^1]);
        _play.Step();
        Assert.Equal(2, ActiveHints);
        // once shown in a round, it does not come back
        _play.Seconds(4f);
        Assert.Equal(2, ActiveHints);
    }

    [Fact]
    public void With_as_many_blades_left_as_the_threshold_no_hint_shows()
    {
        _play.CutAllBut(Flow.highlightThreshold);
        _play.Seconds(6f);
        Assert.Equal(0, ActiveHints);
    }

    [Fact]
    public void A_threshold_larger_than_the_pool_shows_the_pool_and_nothing_breaks()
    {
        Flow.highlightThreshold = 30;
        _play.CutAllBut(20);
        _play.Seconds(3.5f);
        Assert.Equal(GameFlowManager.HighlightPoolSize, ActiveHints);
        Assert.DoesNotContain(_play.rig.errors, e => !e.StartsWith("Ads"));
    }

    [Fact]
    public void The_hint_is_cleared_when_the_round_ends()
    {
        _play.CutAllBut(2);
        _play.Seconds(3.5f);
        Assert.Equal(2, ActiveHints);
        _play.CutAllBut(0);
        Assert.Equal(0, ActiveHints);
        Assert.False(Flow.highlightPlaying);
    }
}
