/*
 * Feeds small tab-separated texts to Map and checks the size, start cell, grid, camera and facing
 * that come out. Text lines run from the top down while y counts from the bottom up, so the last
 * line is y = 0. Tests of bad input listen to the static log event and detach in a finally block
 * before checking what was logged.
 */
using Vantor.Games.Grid;

namespace App.Tests.Games.Grid;

/// <summary>How a level text becomes a grid: rows, widths, start cell and bad cells.</summary>
public sealed class GridMapParserTests
{
    /// <summary>
    /// The first line sets the width and shorter lines are filled with floor. A trailing line break
    /// adds a whole floor row, which moves the start in the fourth case up to y = 1. A 2 marks the
    /// start and becomes floor; of two marks the one in the lower line wins, and without one the
    /// start is (0,0). Empty and unreadable cells are floor, and spaces around a digit are ignored.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string> Cases => new()
    {
        // text, columns, rows, start x, start y, grid as rows top first ('.' floor, '#' block, digits kept)
        { "0\t1\n2\t0", 2, 2, 0, 0, ".#|.." },
        { "0\t1\r\n2\t0", 2, 2, 0, 0, ".#|.." },
        { "0\t1\r2\t0", 2, 2, 0, 0, ".#|.." },
        { "0\t1\n2\t0\n", 2, 3, 0, 1, ".#|..|.." },
        { "0\t0\t1\n1", 3, 2, 0, 0, "..#|#.." },
        { "2\t0\n0\t2", 2, 2, 1, 0, "..|.." },
        { "0\t0\n0\t0", 2, 2, 0, 0, "..|.." },
        { "\t1\n 1 \t3", 2, 2, 0, 0, ".#|#3" },
        { "0\tx\n0\t0", 2, 2, 0, 0, "..|.." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TextsParseIntoTheirGrid(string text, int cols, int rows, int sx, int sy, string expect)
    {
        var map = new Map(text, 1);
        Assert.Equal(cols, map.columns);
        Assert.Equal(rows, map.rows);
        Assert.Equal(new Coordinate(sx, sy), map.startingPos);
        Assert.Equal(expect, Render(map));
    }

    static string Render(Map m)
    {
        var rows = new List<string>();
        // Goes from the highest y down so that the string reads in the same order as the level
        // text.
        for (int y = m.rows - 1; y >= 0; y--)
        {
            var s = "";
            for (int x = 0; x < m.columns; x++) s += m.grid[x, y] switch { 0 => '.', 1 => '#', var v => (char)('0' + v) };
            rows.Add(s);
        }
        return string.Join("|", rows);
    }

    [Fact]
    public void ABadCellIsLoggedWithItsLevelAndStaysFloor()
    {
        var logs = new List<string>();
        void On(string m, string st, LogType t) { if (t == LogType.Error) logs.Add(m); }
        Debug.logMessageReceived += On;
        try { new Map("0\tgrass", 7); }
        finally { Debug.logMessageReceived -= On; }
        Assert.Contains("Level: 7", logs);
        Assert.Contains("Cant parse grass", logs);
    }

    [Fact]
    public void ALineWiderThanTheFirstIsReportedAndTrimmedInsteadOfCrashing()
    {
        var logs = new List<string>();
        void On(string m, string st, LogType t) { if (t == LogType.Error) logs.Add(m); }
        Debug.logMessageReceived += On;
        Map map;
        try { map = new Map("0\t0\n0\t1\t1\t1", 3); }
        finally { Debug.logMessageReceived -= On; }
        Assert.False(map.isValid);
        Assert.Equal(2, map.columns);
        // The cell at x = 1 of the long line is within the width of two, so its block is kept;
        // only the cells after it are cut.
        Assert.Equal(1, map.grid[1, 0]);
        Assert.Contains(logs, l => l.Contains("Level: 3") && l.Contains("first line"));
    }

    /// <summary>
    /// Yaw is 0 for up, 180 for down, 90 for right and -90 for left. In the first case the only
    /// free neighbour is in the outermost column, so it does not count and the yaw stays 0.
    /// </summary>
    [Theory]
    [InlineData("1\t1\t1\n1\t2\t0\n1\t1\t1\n1\t1\t1", 0f)]
    [InlineData("1\t1\t1\n1\t1\t1\n1\t2\t1\n1\t0\t1\n1\t1\t1", 180f)]
    [InlineData("1\t1\t1\t1\n1\t2\t0\t1\n1\t1\t1\t1", 90f)]
    [InlineData("1\t1\t1\t1\n1\t0\t2\t1\n1\t1\t1\t1", -90f)]
    [InlineData("0\t0\t0\n1\t2\t1\n1\t1\t1", 0f)]
    public void TheMowerStartsFacingItsFirstFreeInnerNeighbour(string text, float yaw)
    {
        var map = new Map(text, 1);
        Assert.Equal(new Vector3(0, yaw, 0), map.startFacingDir);
    }

    [Fact]
    public void TheCameraWidensForLargerLevels()
    {
        // Two columns by five rows give 2 * 3 + 67 = 73. The next map, eight columns by three
        // rows, gives 2 * 1 + 67 + 5 * 2 = 79, where the last term comes from its width.
        Assert.Equal(2f * 3 + 67f, new Map("0\t0\n0\t0\n0\t0\n0\t0\n0\t0", 1).cameraSize);
        Assert.Equal(2f * 1 + 67f + 5f * 2, new Map("0\t0\t0\t0\t0\t0\t0\t0\n0\n0", 1).cameraSize);
    }
}
