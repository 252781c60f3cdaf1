using App.Tests.Games.Grid;
using Vantor.Games.CutGrass;

namespace App.Tests.Games.CutGrass;

/// <summary>The authored mower levels: enough of them, well formed, growing and every one solvable.</summary>
public sealed class GrassLevelsTests
{
    public static TheoryData<int> Levels() => GridLevelChecks.Indices(GrassLevels.Texts);

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelIsWellFormedAndCanBeMowedCompletely(int i)
    {
        var map = GridLevelChecks.Valid(GrassLevels.Texts, i);
        Assert.Equal(0, map.grid[map.startingPos.x, map.startingPos.y]);
        Assert.NotNull(GrassSolver.Solve(map));
    }

    [Fact]
    public void LevelsGrowInSizeAndNeedMoreMoves() => GridLevelChecks.AssertGrowing(GrassLevels.Texts, 2);
}
