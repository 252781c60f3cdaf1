using Vantor.Games.Grid;

namespace App.Tests.Games.Grid;

/// <summary>The checks every grid puzzle's authored level list must pass, whatever the piece does on the board.</summary>
public static class GridLevelChecks
{
    /// <summary>One case per authored level, by index.</summary>
    public static TheoryData<int> Indices(IReadOnlyList<string> texts)
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < texts.Count; i++) d.Add(i);
        return d;
    }

    /// <summary>The level at an index, parsed with its level number, which must be well formed.</summary>
    public static Map Valid(IReadOnlyList<string> texts, int i)
    {
        var map = new Map(texts[i], i + 1);
        Assert.True(map.isValid);
        return map;
    }

    /// <summary>
    /// At least twenty levels, none smaller than the one before, and the last needs more than
    /// <paramref name="factor"/> times the moves of the first.
    /// </summary>
    public static void AssertGrowing(IReadOnlyList<string> texts, int factor, int lastSearchLimit = 400_000)
    {
        Assert.True(texts.Count >= 20);
        var maps = texts.Select((t, i) => new Map(t, i + 1)).ToList();
        for (int i = 1; i < maps.Count; i++)
            Assert.True(maps[i].columns * maps[i].rows >= maps[i - 1].columns * maps[i - 1].rows, $"level {i + 1} is smaller than the one before");
        int firstMoves = GrassSolver.Solve(maps[0])!.Count, lastMoves = GrassSolver.Solve(maps[^1], lastSearchLimit)!.Count;
        Assert.True(lastMoves > firstMoves * factor, $"{firstMoves} moves first, {lastMoves} last");
    }
}
