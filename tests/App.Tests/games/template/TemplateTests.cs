using Vantor.Games.Template;

namespace App.Tests.Games.Template;

public sealed class TemplateRulesTests
{
    [Theory]
    [InlineData(new[] { 0f, 1f, 2f }, 3, 3)]
    [InlineData(new[] { 0f, 1f, 5f }, 1, 2)]
    [InlineData(new[] { 0f, 1.5f }, 2, 2)]
    public void Hops_close_together_make_a_streak_and_the_best_is_kept(float[] times, int streak, int best)
    {
        var rules = new TemplateRules();
        foreach (var t in times) rules.Hop(t);
        Assert.Equal(streak, rules.Streak);
        Assert.Equal(best, rules.Best);
    }

    [Fact]
    public void A_saved_best_is_only_beaten_by_a_longer_streak()
    {
        var rules = new TemplateRules(best: 2);
        Assert.False(rules.Hop(0f));
        Assert.False(rules.Hop(1f));
        Assert.True(rules.Hop(2f));
    }
}

public sealed class TemplateBallTests : IDisposable
{
    readonly TemplateRig _rig = new();
    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_tap_makes_the_ball_hop_counts_it_and_plays_its_sound()
    {
        float rest = _rig.BallHeight;
        _rig.TapMat();
        _rig.Game.Seconds(0.2f);
        Assert.True(_rig.BallHeight > rest + 0.5f, $"the ball stayed at {_rig.BallHeight}");
        Assert.Equal("1", TemplateRig.Counter);
        Assert.True(AudioLog.CountOf(TemplateSounds.BoingName) >= 1);
        _rig.Game.Seconds(1f);
        Assert.InRange(_rig.BallHeight, rest - 0.01f, rest + 0.01f);
    }

    [Fact]
    public void The_best_streak_survives_a_restart()
    {
        for (int i = 0; i < 3; i++) { _rig.TapMat(); _rig.Game.Seconds(0.5f); }
        _rig.Game.Restart();
        Assert.Equal(3, TemplateRig.Ball.Rules.Best);
        Assert.Equal("0", TemplateRig.Counter);
    }

    [Fact]
    public void A_tap_on_the_settings_gear_does_not_hop()
    {
        var gear = EngineObject.FindObjectOfType<SettingsBar>()!.settingsButton!;
        _rig.Game.Tap(App.Tests.Support.GameRig.ScreenCentre(gear));
        Assert.Equal("0", TemplateRig.Counter);
    }
}
