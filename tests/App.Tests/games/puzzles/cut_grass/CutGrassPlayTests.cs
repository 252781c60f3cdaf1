/*
 * Plays the mower scene headless through CutGrassPlay and checks cutting, the end of a level and
 * the saved level number. The tests open the scene, then either solve the built-in level or put a
 * small tab-separated map into mapData and call GenerateMap, which must come before any swipe. In
 * these maps 2 is the start, 0 is grass and 1 is a hedge; the last text row is y 0. Movement runs
 * over frames, so the tests step the app or call Settle before reading the mower's cell.
 */
using App.Tests.Games.Grid;
using Vantor.Games.CutGrass;
using Vantor.Games.Grid;

namespace App.Tests.Games.CutGrass;

/// <summary>Playing the mower: swipes, cutting, the end of a level and the saved level counter.</summary>
public sealed class CutGrassPlayTests
{
    [Fact]
    public void LevelOnePlaysToItsEndWithSwipes()
    {
        using var play = new CutGrassPlay().Open();
        var map = play.Gen.currentMap;
        Assert.Equal(0, play.Gen.currentMapIndex);
        Assert.Equal(new Coordinate(play.Cutter.x, play.Cutter.y), map.startingPos);
        // The start cell is floor without grass, so the count to cut is one less than the floor
        // cells. Flowers are counted on the whole floor, start included, at the end.
        Assert.Equal(play.Gen.floorTileCoord.Count - 1, play.Levels.numOfGrassPatch);
        Assert.Equal("Level 1", play.Levels.levelText!.text);
        play.Solve();
        Assert.Equal(0, play.Levels.numOfGrassPatch);
        Assert.DoesNotContain(play.Gen.patches.Values, p => p);
        play.App.StepUntil(() => play.Levels.levelCompletedCanvas!.activeSelf, 200);
        Assert.True(play.Levels.levelCompletedCanvas!.activeSelf);
        Assert.False(play.Cutter.gameObject.activeSelf);
        Assert.Equal(play.Gen.floorTileCoord.Count, play.Levels.flowerHolder!.childCount);
    }

    [Fact]
    public void NextAddsOneToTheSavedLevelAndReplayKeepsIt()
    {
        using var play = new CutGrassPlay().Open();
        play.Solve();
        play.App.StepUntil(() => play.Levels.levelCompletedCanvas!.activeSelf, 200);
        play.Levels.NextLevel();
        play.App.Step(2);
        Assert.Equal(1, PlayerPrefs.GetInt(MapGenerator.LevelKey, -1));
        Assert.Equal(1, play.Gen.currentMapIndex);
        Assert.Equal("Level 2", play.Levels.levelText!.text);
        Assert.True(play.Cutter.gameObject.activeSelf);
        Assert.False(play.Levels.levelCompletedCanvas!.activeSelf);
        Assert.Equal(0, play.Levels.flowerHolder!.childCount);
        // The new level must be settled before the swipe. Cutting some grass first makes the reset
        // visible: the count has to rise above what was left and return to the full floor minus
        // the start.
        play.Settle();
        play.Swipe(GrassSolver.Solve(play.Gen.currentMap)![0]);
        int left = play.Levels.numOfGrassPatch;
        play.Levels.ResetLevel();
        play.App.Step(2);
        Assert.Equal(1, PlayerPrefs.GetInt(MapGenerator.LevelKey, -1));
        Assert.True(play.Levels.numOfGrassPatch > left);
        Assert.Equal(play.Gen.floorTileCoord.Count - 1, play.Levels.numOfGrassPatch);
    }

    [Fact]
    public void TheSavedLevelIsPlayedAfterARestart()
    {
        using var play = new CutGrassPlay();
        // The key is written before Open, because the level is picked while the scene loads. The
        // index counts from zero and the label from one, so the last index, Length - 1, reads
        // "Level " plus Length.
        PlayerPrefs.SetInt(MapGenerator.LevelKey, GrassLevels.Texts.Length - 1);
        PlayerPrefs.Save();
        play.Open();
        Assert.Equal(GrassLevels.Texts.Length - 1, play.Gen.currentMapIndex);
        Assert.Equal("Level " + GrassLevels.Texts.Length, play.Levels.levelText!.text);
    }

    [Fact]
    public void SwipingIntoAHedgeTurnsTheMowerButLeavesItSettled()
    {
        using var play = new CutGrassPlay().Open();
        var gen = play.Gen;
        // The start at (1, 1) has its one open neighbour on the right, so a swipe left can turn
        // the model but not move it.
        gen.mapData = new[] { "1\t1\t1\n1\t2\t0\n1\t1\t1" };
        gen.GenerateMap();
        play.Settle();
        play.Swipe("Left");
        play.App.Step(20);
        Assert.Equal((1, 1), (play.Cutter.x, play.Cutter.y));
        Assert.True(play.Cutter.canMove);
        // Angles above 180 are brought below zero before comparing, so a heading of 270 reads as
        // -90.
        Assert.Equal(-90f, play.Cutter.currentModel!.transform.eulerAngles.Y > 180 ? play.Cutter.currentModel.transform.eulerAngles.Y - 360 : play.Cutter.currentModel.transform.eulerAngles.Y, 1);
    }

    [Fact]
    public void ALevelWithNoGrassStillEnds()
    {
        using var play = new CutGrassPlay().Open();
        // With the count at zero and the start as the sole open cell, no cut can ever set off the
        // ending; it has to come without a swipe.
        play.Levels.numOfGrassPatch = 0;
        play.Gen.mapData = new[] { "1\t1\t1\n1\t2\t1\n1\t1\t1" };
        play.Gen.GenerateMap();
        play.App.StepUntil(() => play.Levels.levelCompletedCanvas!.activeSelf, 200);
        Assert.True(play.Levels.levelCompletedCanvas!.activeSelf);
    }

    [Fact]
    public void ADiagonalSwipeQueuesBothWordsAndPlaysThemInTurn()
    {
        using var play = new CutGrassPlay().Open();
        play.Gen.mapData = new[] { "0\t0\t0\n0\t1\t0\n2\t0\t0" };
        play.Gen.GenerateMap();
        play.Settle();
        // The drag goes 200 right and 200 up. Around the central hedge both orders end in the same
        // corner: right to (2, 0) then up, or up to (0, 2) then right.
        play.Drag(new Vector2(400, 800), new Vector2(600, 1000));
        Assert.Equal((2, 2), (play.Cutter.x, play.Cutter.y));
    }

    [Fact]
    public void ArrowKeysDriveTheMowerToo()
    {
        using var play = new CutGrassPlay().Open();
        play.Gen.mapData = new[] { "0\t0\t0\n0\t1\t0\n2\t0\t0" };
        play.Gen.GenerateMap();
        play.Settle();
        InputInjection.KeyPress(KeyCode.RightArrow);
        // Settle is already satisfied while the mower stands still, so the key needs these steps
        // to be taken up before the wait means anything.
        play.App.Step(2);
        play.Settle();
        Assert.Equal((2, 0), (play.Cutter.x, play.Cutter.y));
    }

    /// <summary>
    /// The first drag is long and points down, which is open from (0, 2), so its starting point
    /// must be what rules it out. The second is about 7 pixels long and counts as a tap.
    /// </summary>
    [Theory]
    [InlineData(970f, 1800f, 0f, -400f)]
    [InlineData(540f, 900f, 6f, -4f)]
    public void DragsFromTheScreenButtonsAndTapsDoNotMoveTheMower(float sx, float sy, float dx, float dy)
    {
        using var play = new CutGrassPlay().Open();
        play.Gen.mapData = new[] { "2\t0\t0\n0\t1\t0\n0\t0\t0" };
        play.Gen.GenerateMap();
        play.Settle();
        play.Drag(new Vector2(sx, sy), new Vector2(sx + dx, sy + dy));
        Assert.Equal((0, 2), (play.Cutter.x, play.Cutter.y));
    }
}
