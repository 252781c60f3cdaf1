/*
 * Follows the saved level count through wins, restarts and scene changes. The count is the number
 * of levels won: it doubles as the index of the next plan, and the caption shows it plus one. Once
 * it reaches the number of plans, levels are drawn at random while the count goes on. A win is
 * saved at once but its panel comes about three seconds of real time later, so several tests leave
 * or restart within that wait and check that nothing stale appears.
 */
using Match2;
using Vantor;

namespace App.Tests.Games.MatchTwo;

public class Match2ProgressTests : IDisposable
{
    readonly Match2Board _b = new();

    public void Dispose() => _b.Dispose();

    void WinLevel()
    {
        // Walks a copy, because a burst shape later drops out of the live list while the joins are
        // still being played.
        foreach (var s in _b.Shapes.ToArray()) _b.Join(s);
    }

    [Fact]
    public void Winning_saves_the_count_then_shows_the_win_panel_three_seconds_later()
    {
        WinLevel();
        // The default of -1 tells a count that was never saved from a saved one.
        Assert.Equal(1, PlayerPrefs.GetInt(Match2LevelController.LevelKey, -1));
        Assert.Equal(1f, _b.UI.ProgressFill);
        Assert.False(_b.UI.panelNextLevel!.activeSelf);
        // The joins step quickly and use little real time, so 2.5 seconds still falls short of the
        // panel's wait.
        _b.RunReal(2500);
        Assert.False(_b.UI.panelNextLevel.activeSelf);
        Assert.True(_b.RunRealUntil(() => _b.UI.panelNextLevel.activeSelf, 4000));
        Assert.False(_b.UI.panelLevelProcess!.activeSelf);
        Assert.True(AudioLog.Played("Success"));
        Assert.Contains(_b.UI.imageEmojiWin!.sprite, _b.UI.emojiWin);
        // the face shown is painted, whether the warm-up kept it or a first visit painted it after its build
        var face = _b.UI.imageEmojiWin.sprite!.texture!;
        Assert.True(face.GetPixel(face.width / 2, face.height / 2).a > 0.9f, "the win face is blank");

        _b.UI.OnButtonNextLevelClicked();
        _b.Run(0.1f);
        Assert.Equal("LEVEL 2", _b.UI.textLevel!.text);
        Assert.Equal(1, _b.Level.currentLevel);
        Assert.Equal(0f, _b.UI.ProgressFill);
        Assert.Equal(Match2Levels.Plans[1].Shapes.Length, _b.Shapes.Count);
        Assert.True(_b.UI.panelLevelProcess.activeSelf);
    }

    [Fact]
    public void The_level_reached_survives_a_restart()
    {
        WinLevel();
        _b.Restart();
        Assert.Equal("LEVEL 2", _b.UI.textLevel!.text);
        Assert.Equal(1, _b.Level.currentLevel);
        Assert.False(_b.Level.isRandom);
    }

    [Fact]
    public void Past_the_last_level_levels_are_drawn_at_random_and_the_caption_keeps_counting()
    {
        int n = Match2Levels.Plans.Length;
        // n - 1 is the last planned level. Winning it saves n, which has no plan: the next opening
        // draws an index from 0 to n - 1, yet the caption reads n + 1.
        PlayerPrefs.SetInt(Match2LevelController.LevelKey, n - 1);
        _b.Restart();
        Assert.False(_b.Level.isRandom);
        WinLevel();
        Assert.Equal(n, PlayerPrefs.GetInt(Match2LevelController.LevelKey));
        _b.Restart();
        Assert.True(_b.Level.isRandom);
        Assert.InRange(_b.Level.currentLevel, 0, n - 1);
        Assert.Equal("LEVEL " + (n + 1), _b.UI.textLevel!.text);
        Assert.Equal(_b.Level.spawnShapePoints[_b.Level.currentLevel].shapesData.Count, _b.Shapes.Count);
    }

    [Fact]
    public void A_saved_count_below_zero_is_reported_and_play_starts_at_the_first_level()
    {
        PlayerPrefs.SetInt(Match2LevelController.LevelKey, -4);
        var errors = new List<string>();
        Debug.logMessageReceived += (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        _b.Restart();
        Assert.Equal(0, _b.Level.currentLevel);
        Assert.Equal("LEVEL 1", _b.UI.textLevel!.text);
        Assert.Contains(errors, e => e.Contains("below zero"));
    }

    [Fact]
    public void Leaving_during_the_win_wait_shows_nothing_later_and_the_next_visit_takes_taps()
    {
        var heart = _b.Shapes[0];
        _b.Tap(heart, true);
        // Leaves the join unfinished, so the scene is unloaded while its animation and later steps
        // are still pending.
        _b.Tap(heart, false, 0.1f);
        Assert.True(Match2DestructionController.isProcessing);
        var errors = new List<string>();
        Debug.logMessageReceived += (m, _, t) => { if (t is LogType.Error or LogType.Exception) errors.Add(m); };
        SceneManager.Register("match2-elsewhere", () => new GameObject("Elsewhere"));
        SceneManager.LoadScene("match2-elsewhere");
        // Gives the abandoned join's real-time waits a chance to come due in the other scene; an
        // error logged then would fail the last check.
        _b.RunReal(1500);
        // Gravity is shared by all scenes, so the board must put the usual value back when it is
        // left and set its own again on the next visit.
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.gravity);

        SceneManager.LoadScene(Match2Scene.SceneName);
        _b.App.StepUntil(() => Match2LevelController.isReady, 60);
        _b.Run(0.1f);
        Assert.Equal(Match2LevelController.BoardGravity, Physics.gravity);
        var s = _b.Shapes[0];
        _b.Tap(s, true);
        Assert.True(Match2Board.IsUp(s, true));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_win_left_behind_does_not_pop_its_panel_over_the_next_visit()
    {
        WinLevel();
        SceneManager.Register("match2-away", () => new GameObject("Away"));
        SceneManager.LoadScene("match2-away");
        _b.Run(0.1f);
        SceneManager.LoadScene(Match2Scene.SceneName);
        _b.App.StepUntil(() => Match2LevelController.isReady, 60);
        // Waits past the three seconds that the earlier win's panel would have needed.
        _b.RunReal(3400);
        Assert.False(_b.UI.panelNextLevel!.activeSelf);
        Assert.True(_b.UI.panelLevelProcess!.activeSelf);
        Assert.Equal("LEVEL 2", _b.UI.textLevel!.text);
    }

    [Fact]
    public void A_win_pending_when_the_app_restarts_does_not_pop_its_panel_over_the_new_run()
    {
        WinLevel();
        _b.Restart();
        _b.RunReal(3400);
        Assert.False(_b.UI.panelNextLevel!.activeSelf);
        Assert.True(_b.UI.panelLevelProcess!.activeSelf);
    }
}
