using Vantor.Games.CutGrass;
using Vantor.Games.Grid;

namespace App.Tests.Games.Grid;

/// <summary>The authored mower levels: enough of them, well formed, growing and every one solvable.</summary>
public sealed class GrassLevelsTests
{
    public static TheoryData<int> Levels()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < GrassLevels.Texts.Length; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelIsWellFormedAndCanBeMowedCompletely(int i)
    {
        var map = new Map(GrassLevels.Texts[i], i + 1);
        Assert.True(map.isValid);
        Assert.Equal(0, map.grid[map.startingPos.x, map.startingPos.y]);
        Assert.NotNull(GrassSolver.Solve(map));
    }

    [Fact]
    public void LevelsGrowInSizeAndNeedMoreMoves()
    {
        Assert.True(GrassLevels.Texts.Length >= 20);
        var maps = GrassLevels.Texts.Select((t, i) => new Map(t, i + 1)).ToList();
        for (int i = 1; i < maps.Count; i++)
            Assert.True(maps[i].columns * maps[i].rows >= maps[i - 1].columns * maps[i - 1].rows, $"level {i + 1} is smaller than the one before");
        int firstMoves = GrassSolver.Solve(maps[0])!.Count, lastMoves = GrassSolver.Solve(maps[^1])!.Count;
        Assert.True(lastMoves > firstMoves * 2, $"{firstMoves} moves first, {lastMoves} last");
    }
}
