/*
 * Follows a level from the first pull to the win, the move to the next level and the saved number,
 * and the way back through retry. The fixture makes only the app; each test opens the scene
 * itself, because the saved level has to be written before the scene loads. Level is read from the
 * manager on each use, so tests that must watch the old level after a change keep it in a local.
 */
using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>The cup's count, the win and its move to the next level, retry, and the level kept across restarts.</summary>
public sealed class PullPinProgressTests : IDisposable
{
    readonly PullPinPlay _p = new();
    public void Dispose() => _p.Dispose();

    [Fact]
    public void Filling_the_cup_wins_then_the_next_level_plays_and_is_saved()
    {
        _p.Open(0);
        var level = _p.Level;
        Assert.Equal("0%", level.progressText!.text);
        _p.PlaySolution();
        Assert.True(_p.App.StepUntil(() => level.hasWon, 600));
        Assert.Equal(level.marbles.Length, level.cup!.GetCurrentColoredObjectsInCup());
        Assert.False(_p.Manager.retryButton!.interactable);
        // The percentage is read some frames after the win rather than at once.
        _p.App.Step(40);
        Assert.Equal("100%", level.progressText.text);
        Assert.True(_p.App.StepUntil(() => _p.Manager.lastIndex == 1, 200));
        Assert.False(level.gameObject.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(PullThePinManager.LevelKey, 0));
        Assert.True(_p.Manager.retryButton.interactable);
        Assert.Equal("LEVEL 2", _p.Manager.levelLabel!.text);
        Assert.True(AudioLog.Played("Success"));
    }

    [Fact]
    public void The_level_reached_is_played_again_after_a_restart()
    {
        _p.Open(0);
        _p.PlaySolution();
        Assert.True(_p.App.StepUntil(() => _p.Manager.lastIndex == 1, 900));
        _p.App.Restart();
        // Opened without an index, which would overwrite the saved level that this test is about.
        _p.Open();
        Assert.Equal(1, _p.Manager.lastIndex);
        Assert.Equal("LEVEL 2", _p.Manager.levelLabel!.text);
    }

    [Fact]
    public void Past_the_table_a_random_level_other_than_the_first_plays()
    {
        // The table's length is one past its last index.
        _p.Open(PinLevels.Table.Length);
        Assert.NotEqual(0, _p.Manager.lastIndex);
        // currentIndex keeps the saved number, while lastIndex is the level of the table really on
        // show.
        Assert.Equal(PinLevels.Table.Length, _p.Manager.currentIndex);
    }

    [Fact]
    public void A_wrong_pin_loses_marbles_and_retry_restores_the_level()
    {
        _p.Open(3);
        var level = _p.Level;
        // the neck pin first drops the marbles on the tilted pin, which rolls them off the side
        _p.Drag(level.pins[0], 1.2f);
        // Cleared so that only the sounds of the loss are counted.
        AudioLog.Clear();
        Assert.True(_p.App.StepUntil(() => level.marbles.Any(m => m.IsLost), 600));
        _p.App.Step(2);
        Assert.Equal(1, AudioLog.CountOf("Fail"));
        _p.Drag(level.pins[1], 1.2f);
        _p.App.Step(300);
        // The second pin is pulled after the first loss, and the sound must still have played just
        // once for this attempt.
        Assert.Equal(1, AudioLog.CountOf("Fail"));
        Assert.False(level.hasWon);
        Assert.True(level.Progress < 1f);

        // Set by hand so that the zero checked below has to come from the reset.
        level.progressFill!.fillAmount = 0.4f;
        _p.Manager.ResetLevel();
        _p.App.Step(1);
        Assert.Equal("0%", level.progressText!.text);
        Assert.Equal(0f, level.progressFill.fillAmount);
        Assert.All(level.pins, p => Assert.False(p.IsPulled));
        for (int i = 0; i < level.marbles.Length; i++)
        {
            Assert.False(level.marbles[i].IsLost);
            Assert.False(level.marbles[i].isInCup);
        }
        // Depth is left out, and the slack allows for the one frame of physics since the reset.
        Assert.All(level.marbles, m => Assert.True(Vector2.Distance(m.startState.position, new Vector2(m.transform.position.X, m.transform.position.Y)) < 0.05f));
        // Winning now shows that the reset level is really playable, not just back in place.
        _p.PlaySolution();
        Assert.True(_p.App.StepUntil(() => level.hasWon, 900));
    }

    [Fact]
    public void Retry_cannot_be_pressed_during_the_win()
    {
        _p.Open(0);
        var level = _p.Level;
        _p.PlaySolution();
        Assert.True(_p.App.StepUntil(() => level.hasWon, 600));
        var retry = _p.Manager.retryButton!;
        var rt = (Engine.UI.RectTransform)retry.transform;
        // Goes in as a real touch at (980, 1800), so the button's own state decides what happens.
        InputInjection.Tap(new Vector2(1080 - 100, 1920 - 120));
        _p.App.Step(3);
        // A reset would have emptied the cup and cleared the win.
        Assert.Equal(level.marbles.Length, level.cup!.GetCurrentObjectInCup());
        Assert.True(level.hasWon);
        Assert.NotNull(rt);
    }
}
