/*
 * Tries slides on one shared board, which is only read, and checks the yaw for each direction
 * word. Coordinates start at the bottom left, so the top row of the drawing is y = 2.
 */
using Vantor.Games.Grid;

namespace App.Tests.Games.Grid;

/// <summary>The piece runs until a block, a marked cell or the grid edge stops it.</summary>
public sealed class GridSlideTests
{
    // rows top first:   . . # .
    //                   . 3 . .
    //                   2 . . #
    static readonly Map Board = new("0\t0\t1\t0\n0\t3\t0\t0\n2\t0\t0\t1", 1);

    /// <summary>
    /// From (0,0), Right passes (1,0) and stops at (2,0), before the block at (3,0). From (1,0), Up
    /// does not move because the 3 at (1,1) stops it like a block. An unknown word also leaves the
    /// piece in place.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Up", 0, 2)]
    [InlineData(0, 0, "Right", 2, 0)]
    [InlineData(0, 0, "Down", 0, 0)]
    [InlineData(0, 0, "Left", 0, 0)]
    [InlineData(0, 2, "Right", 1, 2)]
    [InlineData(1, 0, "Up", 1, 0)]
    [InlineData(3, 2, "Up", 3, 2)]
    [InlineData(3, 2, "Right", 3, 2)]
    [InlineData(3, 1, "Down", 3, 1)]
    [InlineData(2, 1, "Left", 2, 1)]
    [InlineData(2, 0, "Sideways", 2, 0)]
    public void ASlideStopsBeforeBlocksMarkedCellsAndTheEdge(int x, int y, string word, int ex, int ey)
    {
        Assert.Equal(new Coordinate(ex, ey), GridSlide.Slide(Board, new Coordinate(x, y), word));
    }

    [Theory]
    [InlineData("Up", 0f)]
    [InlineData("Down", 180f)]
    [InlineData("Left", -90f)]
    [InlineData("Right", 90f)]
    public void EachWordTurnsTheMowerItsWay(string word, float yaw) => Assert.Equal(yaw, GridSlide.Yaw(word));
}
