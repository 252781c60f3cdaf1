/*
 * Checks how the saved level number, the map in play and the label follow each other through Next,
 * Replay and a restart. The tests call LevelManager's NextLevel and ResetLevel directly, then
 * settle, since both put a new board and a falling ball in place. The saved number counts from 0
 * and the label from 1.
 */
using Vantor.Game9;

namespace App.Tests.Games.PaintMaze;

/// <summary>The saved level: Next adds one, Replay keeps it, and it survives a restart of the app.</summary>
public sealed class PaintMazeProgressTests
{
    /// <summary>
    /// Wins the level in play and returns once its panel is open, which is the state Next is called
    /// from.
    /// </summary>
    static void Finish(PaintMazePlay play)
    {
        foreach (var w in play.Solution()) play.Swipe(w);
        play.App.StepUntil(() => play.Levels.levelCompletedCanvas!.activeSelf, 200);
    }

    [Fact]
    public void NextAddsOneAndReplayKeepsTheLevel()
    {
        using var play = new PaintMazePlay().Open();
        Finish(play);
        play.Levels.NextLevel();
        play.Settle();
        // The default of -1 tells a missing key from a saved 0.
        Assert.Equal(1, PlayerPrefs.GetInt(LevelManager.LevelKey, -1));
        Assert.Equal(1, play.Gen.currentMapIndex);
        Assert.Equal("Level 2", play.Levels.levelText!.text);
        Assert.True(play.Ball.gameObject.activeSelf);
        Assert.False(play.Levels.levelCompletedCanvas!.activeSelf);
        Assert.Equal(play.Gen.floorTileCoord.Count - 1, play.Levels._tileCount);
        // One move paints more of level 2, so that the replay has something to undo: only the
        // start tile may be painted afterwards.
        play.Swipe(play.Solution()[0]);
        play.Levels.ResetLevel();
        play.Settle();
        Assert.Equal(1, PlayerPrefs.GetInt(LevelManager.LevelKey, -1));
        Assert.Equal(1, play.Gen.currentMapIndex);
        Assert.Equal(1, play.Painted);
        Assert.Equal(play.Gen.floorTileCoord.Count - 1, play.Levels._tileCount);
        Assert.Equal("Level 2", play.Levels.levelText!.text);
    }

    [Fact]
    public void EveryAuthoredLevelIsReachedAndNextStillCountsPastTheList()
    {
        int n = MazeLevels.Texts.Length;
        using var play = new PaintMazePlay();
        // The number is saved before Open because the scene reads it as it starts.
        PlayerPrefs.SetInt(LevelManager.LevelKey, n - 1);
        play.Open();
        Assert.Equal(n - 1, play.Gen.currentMapIndex);
        Assert.Equal("Level " + n, play.Levels.levelText!.text);
        play.Levels.NextLevel();
        play.Settle();
        Assert.Equal(n, PlayerPrefs.GetInt(LevelManager.LevelKey, -1));
        // Past the list the saved number still grows, while the map played has to be one that
        // exists.
        Assert.InRange(play.Gen.currentMapIndex, 0, n - 1);
        play.Levels.NextLevel();
        play.Settle();
        Assert.Equal(n + 1, PlayerPrefs.GetInt(LevelManager.LevelKey, -1));
        // With n + 1 saved, the label reads one more: n + 2.
        Assert.Equal("Level " + (n + 2), play.Levels.levelText!.text);
    }

    [Fact]
    public void TheLevelReachedIsPlayedAfterARestart()
    {
        using var play = new PaintMazePlay().Open();
        Finish(play);
        play.Levels.NextLevel();
        play.Settle();
        play.App.Restart();
        play.Open();
        Assert.Equal(1, play.Gen.currentMapIndex);
        Assert.Equal("Level 2", play.Levels.levelText!.text);
    }

    [Fact]
    public void ReplayDuringTheEndPauseKeepsTheNewBoardInPlay()
    {
        using var play = new PaintMazePlay().Open();
        play.Load("2\t0\t0");
        // This paints the last two tiles and starts the end pause, but the panel is not open yet.
        play.Swipe("Right");
        Assert.True(play.Levels.isEnding);
        play.Levels.ResetLevel();
        play.Settle();
        // Long enough for the old board's ending to run out; it must not hide the new ball or open
        // the panel.
        play.App.Step(120);
        Assert.False(play.Levels.levelCompletedCanvas!.activeSelf);
        Assert.True(play.Ball.gameObject.activeSelf);
        Assert.Equal(2, play.Levels._tileCount);
    }
}
