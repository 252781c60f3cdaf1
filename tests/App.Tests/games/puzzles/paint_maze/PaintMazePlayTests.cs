/*
 * Plays the maze scene through its own input and checks the board, the ball, the sounds and the
 * end panel. Each test opens its own PaintMazePlay and disposes it at the end. Tests that need a
 * known board swap in a short level text, in which the rows run from top to bottom, 2 is the
 * start, 0 is floor and 1 is wall, so the last row is y 0. Most checks come after the ball has
 * settled, while those about falling or rolling step single frames instead.
 */
using Vantor.Game9;
using Vantor.Games.Grid;

namespace App.Tests.Games.PaintMaze;

/// <summary>Playing the maze: swipes and keys paint the board, and only a fully painted board ends the level.</summary>
public sealed class PaintMazePlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LevelOnePlaysToTheCompletePanel(bool arrowKeys)
    {
        using var play = new PaintMazePlay().Open();
        Assert.Equal(0, play.Gen.currentMapIndex);
        Assert.Equal(play.Gen.currentMap.startingPos, play.At);
        Assert.Equal("Level 1", play.Levels.levelText!.text);
        // Only what the moves play is counted from here on.
        AudioLog.Clear();
        var moves = play.Solution();
        foreach (var w in moves)
        {
            if (arrowKeys) play.Key(w); else play.Swipe(w);
        }
        Assert.Equal(play.Gen.floorTileCoord.Count, play.Painted);
        // One pop for each tile painted by a move; the start cell is left out of the count.
        Assert.Equal(play.Gen.floorTileCoord.Count - 1, AudioLog.CountOf("SoftPop"));
        Assert.All(play.Tiles, t => Assert.True(t._popItNut!.IsPopped));
        // The panel opens some frames after the last tile is painted, so it is waited for.
        play.App.StepUntil(() => play.Levels.levelCompletedCanvas!.activeSelf, 200);
        Assert.True(play.Levels.levelCompletedCanvas!.activeSelf);
        Assert.False(play.Ball.gameObject.activeSelf);
        Assert.False(play.Levels.levelText!.gameObject.activeSelf);
        Assert.True(AudioLog.Played("Success"));
    }

    [Fact]
    public void TheBallPaintsNothingWhileDroppingOntoItsFirstCell()
    {
        using var play = new PaintMazePlay().Open();
        // The map is set by hand because Load would settle the ball and step past the drop that is
        // tested here.
        play.Gen.mapData = new[] { "2\t0\t0" };
        play.Gen.GenerateMap();
        Assert.True(play.Ball.transform.position.Y > 0.4f);
        int frames = 0;
        // The frame cap ends the loop if the ball does not come down; the paint checks below then
        // decide the test.
        while (play.Ball.transform.position.Y > 1e-4f && frames++ < 120)
        {
            Assert.Equal(0, play.Painted);
            Assert.False(play.Ball._collider!.enabled);
            Assert.False(play.Ball.canMove);
            play.App.Step();
        }
        play.App.Step(3);
        Assert.True(play.Gen.tiles[new Coordinate(0, 0)].ColorIsSet);
        Assert.Equal(1, play.Painted);
    }

    [Fact]
    public void EveryTileStartIncludedMustBePaintedToFinish()
    {
        using var play = new PaintMazePlay().Open();
        // The floor is (0,0), (1,0), (2,0) and (0,1). The start is painted on landing, so four
        // tiles leave three to count down.
        play.Load("0\t1\t1\n2\t0\t0");
        Assert.Equal(4, play.Gen.floorTileCoord.Count);
        Assert.Equal(3, play.Levels._tileCount);
        play.Swipe("Right");
        play.Swipe("Left");
        // Right paints two of the three and Left only crosses painted tiles, so (0,1) is left. The
        // long wait shows that no panel opens late.
        play.App.Step(120);
        Assert.Equal(1, play.Levels._tileCount);
        Assert.False(play.Levels.levelCompletedCanvas!.activeSelf);
        play.Swipe("Up");
        Assert.Equal(0, play.Levels._tileCount);
        play.App.StepUntil(() => play.Levels.levelCompletedCanvas!.activeSelf, 200);
        Assert.True(play.Levels.levelCompletedCanvas!.activeSelf);
    }

    [Fact]
    public void RollingBackOverPaintedTilesWindsTheColourBackToTheirStep()
    {
        using var play = new PaintMazePlay().Open();
        play.Load("0\t1\t1\n2\t0\t0");
        play.Swipe("Right");
        var tiles = play.Gen.tiles;
        Assert.Equal(new[] { 0, 1, 2 }, new[] { (0, 0), (1, 0), (2, 0) }.Select(c => tiles[new Coordinate(c.Item1, c.Item2)]._colorSegment));
        // The ball holds the step for the next tile, one past the last one painted: after steps 0,
        // 1 and 2 it is at 3.
        Assert.Equal(3, play.Ball.CurrentColorSegment);
        var right = tiles[new Coordinate(2, 0)].GetComponentInChildren<MeshRenderer>()!.material.color;
        play.Swipe("Left");
        // the start tile is the last one passed: one past its own step
        Assert.Equal(1, play.Ball.CurrentColorSegment);
        // Rolling back changes the ball's step but does not repaint the tiles it crosses.
        Assert.Equal(right, tiles[new Coordinate(2, 0)].GetComponentInChildren<MeshRenderer>()!.material.color);
        play.Swipe("Up");
        var up = tiles[new Coordinate(0, 1)];
        // The ball went back to step 1 at the start, so this tile gets the same step as (1,0), not
        // 3. Step 1 reads the gradient at 0.1.
        Assert.Equal(1, up._colorSegment);
        Assert.Equal(play.Ball._gradient.Evaluate(0.1f), up.GetComponentInChildren<MeshRenderer>()!.material.color);
    }

    [Fact]
    public void ADiagonalSwipeMovesOnlyUpAndASwipeWhileRollingIsLost()
    {
        using var play = new PaintMazePlay().Open();
        play.Load("0\t0\t0\n0\t1\t0\n2\t0\t0");
        // Both axes move by 200, an exact tie. Both ways are open from (0,0), so going right would
        // have ended at (2,0).
        play.Drag(new Vector2(400, 800), new Vector2(600, 1000));
        Assert.Equal(new Coordinate(0, 2), play.At);
        play.Key("Right");
        // Key is not used here because it waits for the ball to stop. Down has to arrive one frame
        // into the roll from (2,2) to (0,2); had it been kept for later, the ball would have ended
        // at (0,0).
        InputInjection.KeyPress(KeyCode.LeftArrow);
        play.App.Step();
        InputInjection.KeyPress(KeyCode.DownArrow);
        play.App.Step();
        play.Settle();
        Assert.Equal(new Coordinate(0, 2), play.At);
    }

    [Theory]
    [InlineData(540f, 900f, 6f, -4f)]
    [InlineData(540f, 900f, 0f, 0f)]
    public void TapsDoNotMoveTheBall(float sx, float sy, float dx, float dy)
    {
        using var play = new PaintMazePlay().Open();
        // The start is the top left cell, (0,2), with right and down both open, so a drag of (6,
        // -4) taken for a swipe would show as a move.
        play.Load("2\t0\t0\n0\t1\t0\n0\t0\t0");
        play.Drag(new Vector2(sx, sy), new Vector2(sx + dx, sy + dy));
        Assert.Equal(new Coordinate(0, 2), play.At);
    }
}
