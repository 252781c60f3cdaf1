using App.Tests.Games.Grid;
using Vantor.Games.PaintBall;

namespace App.Tests.Games.PaintBall;

/// <summary>The authored paint levels: enough of them, well formed, growing and every one paintable.</summary>
public sealed class ColorBallLevelsTests
{
    const int SearchLimit = 2_000_000;

    public static TheoryData<int> Levels() => GridLevelChecks.Indices(ColorBallLevels.Texts);

    /// <summary>The search marks the start as painted, as the ball paints it on landing, and needs every other tile.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelIsWellFormedAndCanBePaintedCompletely(int i)
    {
        var map = GridLevelChecks.Valid(ColorBallLevels.Texts, i);
        Assert.Equal(0, map.grid[map.startingPos.x, map.startingPos.y]);
        Assert.NotNull(GrassSolver.Solve(map, SearchLimit));
    }

    [Fact]
    public void LevelsGrowInSizeAndNeedMoreSwipes() => GridLevelChecks.AssertGrowing(ColorBallLevels.Texts, 2, SearchLimit);
}
