/*
 * Plays the tutorial to its win by taps, and checks which level opens from the index kept in
 * PlayerPrefs. Tests that need a stored index write it after the app is made and before the scene
 * opens, because opening is what reads it. The label counts from one, so index 0 reads LEVEL 1.
 */
using App.Tests.Support;
using Vantor.Games.WaterSort;

namespace App.Tests.Games.WaterSort;

/// <summary>The tutorial, the saved level and the next-level step.</summary>
public sealed class WaterSortProgressTests
{
    [Fact]
    public void TheTutorialPlaysToItsWinWithTaps()
    {
        using var play = new WaterSortPlay().Open();
        Assert.Equal(0, play.Control.CurrentLevelIndex);
        Assert.Equal("LEVEL 1", play.UI.TxtLevel!.text);
        var hand = play.Control._goTutorialHand!;
        // The taps go in pairs, source then target: tube 0 into 2, 1 into 0, then 1 into 2.
        int[] order = { 0, 2, 1, 0, 1, 2 };
        for (int i = 0; i < order.Length; i++)
        {
            Assert.True(hand.activeSelf);
            Assert.Same(play.Tubes[order[i]], play.Control._nextClickTubeByTutorial);
            Assert.NotEqual("", play.UI.TxtStoryTeller!.text);
            // a tap on a tube the tutorial does not ask for is ignored and not counted
            int wrong = (order[i] + 1) % 3;
            play.TapIndex(wrong);
            Assert.Equal(i, play.Control.ClickedCount);
            play.TapIndex(order[i]);
            Assert.Equal(i + 1, play.Control.ClickedCount);
            // Each second tap starts a pour, so i = 1, 3 and 5 wait for it to end before the next
            // step is checked.
            if (i % 2 == 1) play.Settle();
        }
        Assert.False(hand.activeSelf);
        Assert.Equal("", play.UI.TxtStoryTeller!.text);
        Assert.True(play.Control.HasWon);
        Assert.All(play.Tubes, t => Assert.True(WaterRules.IsFinished(t.ColorIds())));
        play.App.StepUntil(() => play.UI.GOWinPanel!.activeSelf, 300);
        Assert.True(play.UI.GOWinPanel!.activeSelf);

        play.UI.OnBtnNextClick();
        play.App.Step(4);
        // The default of -1 keeps a level that was not saved from passing as a saved one.
        Assert.Equal(1, PlayerPrefs.GetInt(WaterControl.STR_PLAYER_PREFS_KEY_LEVEL, -1));
        Assert.Equal("LEVEL 2", play.UI.TxtLevel!.text);
        Assert.False(play.Control.HasWon);
        Assert.Equal(WaterSortLevels.TubeCount(1), play.Tubes.Length);
        Assert.False(hand.activeSelf);
    }

    [Fact]
    public void TheLevelIsKeptAcrossARestart()
    {
        using var app = new HeadlessApp();
        var play = new WaterSortPlay(app).Open();
        // NextLevel needs no win first, so two calls take the index from 0 to 2.
        play.Control.NextLevel();
        app.Step(3);
        play.Control.NextLevel();
        app.Step(3);
        app.Restart();
        // The same play object serves after the restart, because it looks up WaterControl.Instance
        // on each use and so finds the new scene's control.
        play.Open();
        Assert.Equal(2, play.Control.CurrentLevelIndex);
        Assert.Equal("LEVEL 3", play.UI.TxtLevel!.text);
        Assert.Equal(WaterSortLevels.TubeCount(2), play.Tubes.Length);
        Assert.Null(play.Control._tutorialData);
    }

    [Theory]
    [InlineData(60, 39)]
    [InlineData(82, 19)]
    public void ASavedIndexPastTheEndLoadsAWrappedLevel(int saved, int entry)
    {
        using var app = new HeadlessApp();
        PlayerPrefs.SetInt(WaterControl.STR_PLAYER_PREFS_KEY_LEVEL, saved);
        var play = new WaterSortPlay(app).Open();
        var expected = WaterSortLevels.Table.GetLevelDataByIndex(entry)!;
        // Only the tubes come from the wrapped entry; the label follows the saved index. Saved 60
        // shows the tubes of entry 39 under LEVEL 61.
        Assert.Equal(expected.ListAllTubeData.Select(t => t.TubeDatas.Select(d => d.colorID).ToArray()).ToArray(), play.Colors());
        Assert.Equal("LEVEL " + (saved + 1), play.UI.TxtLevel!.text);
    }

    [Fact]
    public void ANegativeSavedLevelStartsAtTheTutorial()
    {
        using var app = new HeadlessApp();
        PlayerPrefs.SetInt(WaterControl.STR_PLAYER_PREFS_KEY_LEVEL, -5);
        var play = new WaterSortPlay(app).Open();
        Assert.Equal(0, play.Control.CurrentLevelIndex);
        Assert.Equal(3, play.Tubes.Length);
    }
}
