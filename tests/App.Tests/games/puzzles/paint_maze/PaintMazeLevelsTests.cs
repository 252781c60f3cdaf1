using App.Tests.Games.Grid;
using Vantor.Game9;

namespace App.Tests.Games.PaintMaze;

/// <summary>The authored maze levels: enough of them, well formed, growing, and each one can be painted fully.</summary>
public sealed class PaintMazeLevelsTests
{
    public static TheoryData<int> Levels() => GridLevelChecks.Indices(MazeLevels.Texts);

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelIsWellFormedAndCanBePaintedCompletely(int i)
    {
        var map = GridLevelChecks.Valid(MazeLevels.Texts, i);
        // only floor and blocks: a stopping floor cell could never be painted
        Assert.All(map.FloorCells(), c => Assert.Equal(0, map.grid[c.x, c.y]));
        Assert.NotNull(GrassSolver.Solve(map));
    }

    [Fact]
    public void LevelsGrowInSizeAndNeedMoreMoves() => GridLevelChecks.AssertGrowing(MazeLevels.Texts, 4);
}
