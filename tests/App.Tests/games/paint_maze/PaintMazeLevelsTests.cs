using App.Tests.Games.Grid;
using Vantor.Game9;
using Vantor.Games.Grid;

namespace App.Tests.Games.PaintMaze;

/// <summary>The authored maze levels: enough of them, well formed, growing, and each one can be painted fully.</summary>
public sealed class PaintMazeLevelsTests
{
    public static TheoryData<int> Levels()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < MazeLevels.Texts.Length; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelIsWellFormedAndCanBePaintedCompletely(int i)
    {
        var map = new Map(MazeLevels.Texts[i], i + 1);
        Assert.True(map.isValid);
        // only floor and blocks: a stopping floor cell could never be painted
        Assert.All(map.FloorCells(), c => Assert.Equal(0, map.grid[c.x, c.y]));
        Assert.NotNull(GrassSolver.Solve(map));
    }

    [Fact]
    public void LevelsGrowInSizeAndNeedMoreMoves()
    {
        Assert.True(MazeLevels.Texts.Length >= 20);
        var maps = MazeLevels.Texts.Select((t, i) => new Map(t, i + 1)).ToList();
        for (int i = 1; i < maps.Count; i++)
            Assert.True(maps[i].columns * maps[i].rows >= maps[i - 1].columns * maps[i - 1].rows, $"level {i + 1} is smaller than the one before");
        int firstMoves = GrassSolver.Solve(maps[0])!.Count, lastMoves = GrassSolver.Solve(maps[^1])!.Count;
        Assert.True(lastMoves > firstMoves * 4, $"{firstMoves} moves first, {lastMoves} last");
    }
}
