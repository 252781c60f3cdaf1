using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>The skip button: a halftone sweep of a new colour, then the next level from its start.</summary>
public sealed class PullPinTransitionTests : IDisposable
{
    readonly PullPinPlay _p = new PullPinPlay().Open(0);
    public void Dispose() => _p.Dispose();

    [Fact]
    public void Skipping_sweeps_the_background_and_plays_the_next_level_which_comes_back_whole()
    {
        var first = _p.Level;
        _p.Drag(first.pins[0], 1.2f);
        _p.App.Step(30);
        var tm = _p.Manager.transitionManager!;
        tm.StartTransition();
        var bg = tm.transitionBG!;
        _p.App.Step(10);
        Assert.True(bg.IsRunning);
        Assert.True(_p.App.StepUntil(() => _p.Manager.lastIndex == 1, 200));
        Assert.Equal(15f, bg.fade);
        Assert.All(bg.dots, d => Assert.True(d.enabled));
        Assert.Contains(bg.color, PinArt.BackgroundColors);
        Assert.Equal(1, PlayerPrefs.GetInt(PullThePinManager.LevelKey, 0));

        _p.Manager.ResetLevel();
        Assert.Equal(0f, bg.fade);
        Assert.All(bg.dots, d => Assert.False(d.enabled));

        // the skipped level was put back, so playing it again starts from its pins and marbles
        Assert.All(first.pins, p => Assert.False(p.IsPulled));
        Assert.All(first.marbles, m => Assert.False(m.isInCup));
    }

    [Fact]
    public void Skipping_while_a_won_level_celebrates_moves_on_one_level_only()
    {
        var level = _p.Level;
        _p.PlaySolution();
        Assert.True(_p.App.StepUntil(() => level.hasWon, 600));
        // late enough that the celebration ends while the sweep still runs
        _p.App.Step(30);
        _p.Manager.transitionManager!.StartTransition();
        _p.App.Step(200);
        Assert.Equal(1, _p.Manager.lastIndex);
        Assert.Equal(1, PlayerPrefs.GetInt(PullThePinManager.LevelKey, 0));
    }
}
