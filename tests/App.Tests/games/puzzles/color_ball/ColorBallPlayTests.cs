using Engine.UI;
using App.Tests.Games.Grid;
using Vantor.Games.PaintBall;

namespace App.Tests.Games.PaintBall;

/// <summary>Playing the paint puzzle: painting, the end of a level and the saved level counter.</summary>
public sealed class ColorBallPlayTests
{
    [Fact]
    public void LevelOnePaintsToTheLevelCompletePanelWithSwipes()
    {
        using var play = new ColorBallPlay().Open();
        var map = play.Gen.currentMap;
        Assert.Equal(0, play.Gen.currentMapIndex);
        Assert.Equal("Level 1", play.Levels.levelText!.text);
        Assert.True(play.Tile(map.startingPos.x, map.startingPos.y).hasSetColor);
        Assert.Equal(play.Gen.floorTileCoord.Count - 1, play.Levels.numOfTile);
        play.Solve();
        Assert.Equal(0, play.Levels.numOfTile);
        Assert.All(play.Gen.tiles.Values, t => Assert.True(t.hasSetColor));
        Assert.True(AudioLog.Played("BubblePop"));
        play.App.StepUntil(() => play.Levels.levelCompletedCanvas!.activeSelf, 200);
        Assert.True(play.Levels.levelCompletedCanvas!.activeSelf);
        Assert.False(play.Ball.gameObject.activeSelf);
        Assert.False(play.Levels.levelText!.gameObject.activeSelf);
    }

    [Fact]
    public void EveryTileCountsTheStartIncludedAndTheLevelEndsOnlyOnTheLast()
    {
        using var play = new ColorBallPlay().Open();
        play.Play("0\t2\t0");
        Assert.True(play.Tile(1, 0).hasSetColor);
        Assert.Equal(2, play.Levels.numOfTile);
        play.Swipe("Right");
        Assert.Equal(1, play.Levels.numOfTile);
        play.App.Step(40);
        Assert.False(play.Levels.levelCompletedCanvas!.activeSelf);
        play.Swipe("Left");
        Assert.Equal(0, play.Levels.numOfTile);
        play.App.StepUntil(() => play.Levels.levelCompletedCanvas!.activeSelf, 100);
        Assert.True(play.Levels.levelCompletedCanvas!.activeSelf);
    }

    [Fact]
    public void RollingBackOverPaintedTilesRepaintsThemButDoesNotCountThemAgain()
    {
        using var play = new ColorBallPlay().Open();
        play.Play("2\t0\t0\t0\t1\n1\t1\t1\t0\t1");
        play.Swipe("Right");
        Assert.Equal(4, play.Ball.CurrentColorSegment);
        Assert.Equal(1, play.Levels.numOfTile);
        var start = play.Tile(0, 1);
        Assert.Equal(1, start.colorSegment);
        play.Swipe("Left");
        // three tiles entered again: three more steps, down from the turn, and nothing counted
        Assert.Equal(1, play.Ball.CurrentColorSegment);
        Assert.Equal(1, play.Levels.numOfTile);
        Assert.Equal(1, start.colorSegment);
        Assert.Equal(3, play.Tile(2, 1).colorSegment);
        Assert.Equal(play.Ball.CurrentColor, start._renderers[0].material.color);
        play.App.Step(40);
        Assert.False(play.Levels.levelCompletedCanvas!.activeSelf);
    }

    [Theory]
    [InlineData("2\t0", false)]                 // the only slide steps the colour down to 0
    [InlineData("2\t0\t0\t0\t0\t0", true)]
    public void TheBumpSoundWaitsForTheColourToReachStepTwo(string level, bool bumps)
    {
        using var play = new ColorBallPlay().Open();
        play.Play(level);
        AudioLog.Clear();
        play.Swipe("Right");
        Assert.Equal(bumps, AudioLog.Played("Thud"));
        Assert.True(AudioLog.Played("PaintRoll"));
    }

    [Fact]
    public void NextAddsOneToTheSavedLevelAndReplayKeepsIt()
    {
        using var play = new ColorBallPlay().Open();
        play.Solve();
        play.App.StepUntil(() => play.Levels.levelCompletedCanvas!.activeSelf, 200);
        play.Levels.NextLevel();
        play.App.Step(2);
        Assert.Equal(1, PlayerPrefs.GetInt(ColorBallMapGenerator.LevelKey, -1));
        Assert.Equal(1, play.Gen.currentMapIndex);
        Assert.Equal("Level 2", play.Levels.levelText!.text);
        Assert.True(play.Ball.gameObject.activeSelf);
        Assert.False(play.Levels.levelCompletedCanvas!.activeSelf);
        play.Settle();
        play.Swipe(GrassSolver.Solve(play.Gen.currentMap)![0]);
        Assert.True(play.Gen.tiles.Values.Count(t => t.hasSetColor) > 1);
        play.Levels.ResetLevel();
        play.App.Step(2);
        play.Settle();
        Assert.Equal(1, PlayerPrefs.GetInt(ColorBallMapGenerator.LevelKey, -1));
        Assert.Equal(1, play.Gen.currentMapIndex);
        Assert.Equal(play.Gen.floorTileCoord.Count - 1, play.Levels.numOfTile);
        Assert.Single(play.Gen.tiles.Values, t => t.hasSetColor);
    }

    [Fact]
    public void TheLastAuthoredLevelIsReachedByTheSavedCounter()
    {
        using var play = new ColorBallPlay();
        PlayerPrefs.SetInt(ColorBallMapGenerator.LevelKey, ColorBallLevels.Texts.Length - 1);
        PlayerPrefs.Save();
        play.Open();
        Assert.Equal(ColorBallLevels.Texts.Length - 1, play.Gen.currentMapIndex);
        Assert.Equal("Level " + ColorBallLevels.Texts.Length, play.Levels.levelText!.text);
    }

    [Fact]
    public void ASwipeWhileTheTouchBlockerIsHeldDoesNotMoveTheBall()
    {
        using var play = new ColorBallPlay().Open();
        play.Play("2\t0\t0");
        var skin = (RectTransform)play.Skins.materialButton[0].transform;
        var at = RectTransformUtility.WorldToScreenPoint(null, skin.position);
        InputInjection.TouchDown(at);
        play.App.Step(2);
        Assert.True(play.Ball.IsIgnoreTouch);
        InputInjection.TouchUp(at);
        play.App.Step(2);
        Assert.False(play.Ball.IsIgnoreTouch);

        play.Ball.IsIgnoreTouch = true;
        play.Swipe("Right");
        Assert.Equal((0, 0), (play.Ball.x, play.Ball.y));
        play.Ball.IsIgnoreTouch = false;
        play.Swipe("Right");
        Assert.Equal((2, 0), (play.Ball.x, play.Ball.y));
    }
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]   // a slow window frame carries the ball over several tiles at once
    public void EveryTileTheBallRollsOverIsPaintedWhateverTheFrameTime(float frameTime)
    {
        using var play = new ColorBallPlay().Open();
        play.Play("2\t0\t0\t0\t0\t0\t0\t0");
        play.App.Host.FixedFrameTime = frameTime;
        play.Swipe("Right");
        Assert.Equal((7, 0), (play.Ball.x, play.Ball.y));
        for (int x = 0; x < 8; x++) Assert.True(play.Tile(x, 0).hasSetColor, $"tile {x} was rolled over but not painted");
        Assert.Equal(0, play.Levels.numOfTile);
        // each tile took the next step of the walk, so the colours run along the gradient in order
        for (int x = 1; x < 7; x++) Assert.Equal(x + 1, play.Tile(x, 0).colorSegment);
    }
}
