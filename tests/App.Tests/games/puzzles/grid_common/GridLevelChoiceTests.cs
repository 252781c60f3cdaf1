/*
 * Checks the step from a saved counter to a list index. Counters inside the list map to
 * themselves; those outside it, negative ones included, draw any index, and an empty list gives -1
 * while the level source supplies one playable text.
 */
using Vantor.Games.CutGrass;
using Vantor.Games.Grid;

namespace App.Tests.Games.Grid;

/// <summary>Which text a saved level counter plays.</summary>
public sealed class GridLevelChoiceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryAuthoredLevelIsReachedByItsCounterTheLastIncluded(int counter)
    {
        Assert.Equal(counter, GridLevelChoice.GetMapIndex(counter, 4));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(40)]
    [InlineData(-3)]
    public void CountersPastTheListDrawAnyLevel(int counter)
    {
        // With even draws, the chance that 400 tries miss one of four indices is negligible, so
        // the test is stable without a fixed seed.
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++) seen.Add(GridLevelChoice.GetMapIndex(counter, 4));
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.OrderBy(v => v));
    }

    [Fact]
    public void AnEmptyListIsLoggedAndPlaysTheFallback()
    {
        var logs = new List<string>();
        void On(string m, string st, LogType t) { if (t == LogType.Error) logs.Add(m); }
        Debug.logMessageReceived += On;
        try
        {
            Assert.Equal(-1, GridLevelChoice.GetMapIndex(0, 0));
            var texts = GrassLevels.OrFallback(Array.Empty<string>());
            Assert.Single(texts);
            Assert.True(GrassSolver.Solve(new Map(texts[0], 1)) is not null);
        }
        finally { Debug.logMessageReceived -= On; }
        Assert.Contains(logs, l => l.Contains("empty"));
    }
}
