using App.Tests.Games.Grid;
using Vantor.Games.Grid;
using Vantor.Games.PaintBall;

namespace App.Tests.Games.PaintBall;

/// <summary>The authored paint levels: enough of them, well formed, growing and every one paintable.</summary>
public sealed class ColorBallLevelsTests
{
    public static TheoryData<int> Levels()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < ColorBallLevels.Texts.Length; i++) d.Add(i);
        return d;
    }

    /// <summary>The search marks the start as painted, as the ball paints it on landing, and needs every other tile.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelIsWellFormedAndCanBePaintedCompletely(int i)
    {
        var map = new Map(ColorBallLevels.Texts[i], i + 1);
        Assert.True(map.isValid);
        Assert.Equal(0, map.grid[map.startingPos.x, map.startingPos.y]);
        Assert.NotNull(GrassSolver.Solve(map, 2_000_000));
    }

    [Fact]
    public void LevelsGrowInSizeAndNeedMoreSwipes()
    {
        Assert.True(ColorBallLevels.Texts.Length >= 20);
        var maps = ColorBallLevels.Texts.Select((t, i) => new Map(t, i + 1)).ToList();
        for (int i = 1; i < maps.Count; i++)
            Assert.True(maps[i].columns * maps[i].rows >= maps[i - 1].columns * maps[i - 1].rows, $"level {i + 1} is smaller than the one before");
        int first = GrassSolver.Solve(maps[0])!.Count, last = GrassSolver.Solve(maps[^1], 2_000_000)!.Count;
        Assert.True(last > first * 2, $"{first} swipes first, {last} last");
    }
}
