/*
 * Checks the level table as data: how a saved index maps to an entry, how the authored levels are
 * shaped, and whether each can be solved. Lookups go through GetLevelDataByIndex on the built
 * table or on short tables made in the test. The solvability test runs WaterSolver on the colours
 * and replays its moves through WaterRules. The last test checks the tube layout on its own,
 * without any level.
 */
using Vantor.Games.WaterSort;

namespace App.Tests.Games.WaterSort;

public sealed class WaterSortLevelTableTests
{
    static readonly ConfigWaterSortLevel Table = WaterSortLevels.Build();

    static int IndexOf(ConfigWaterSortLevel.LevelData? d) => Table._listLevelData!.IndexOf(d!);

    /// <summary>
    /// The cycle is 21 long: saved 61 to 81 give entries 19 to 39, and 82 starts again at 19. Saved
    /// 60 gives 39, as if it closed the cycle before, and 59 is still read directly.
    /// </summary>
    [Theory]
    [InlineData(60, 39)]
    [InlineData(61, 19)]
    [InlineData(81, 39)]
    [InlineData(82, 19)]
    [InlineData(0, 0)]
    [InlineData(59, 59)]
    public void IndexesPastTheEndCycleThroughTheLastTwentyOneOfTheFirstForty(int saved, int entry)
        => Assert.Equal(entry, IndexOf(Table.GetLevelDataByIndex(saved)));

    [Fact]
    public void EveryLookupLandsOnAnExistingLevel()
    {
        Assert.True(Table.Count >= 60);
        for (int i = 0; i < 5000; i++) Assert.NotNull(Table.GetLevelDataByIndex(i));
    }

    [Fact]
    public void ATableTooShortForTheWrapGivesNoLevelInsteadOfFailing()
    {
        var shortTable = new ConfigWaterSortLevel();
        for (int i = 0; i < 10; i++) shortTable._listLevelData!.Add(new ConfigWaterSortLevel.LevelData { Name = "L" + i });
        // Index 9 is the last of the ten levels and is read directly; an index the table cannot
        // serve, high or negative, gives null and no exception.
        Assert.NotNull(shortTable.GetLevelDataByIndex(9));
        Assert.Null(shortTable.GetLevelDataByIndex(45));
        Assert.Null(shortTable.GetLevelDataByIndex(-1));
    }

    // tables of 20 levels or fewer used to wrap the index just past their end to -1 and fail
    [Theory]
    [InlineData(1)]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(39)]
    public void EveryIndexOfAShortTableGivesOneOfItsLevelsOrNone(int count)
    {
        var shortTable = new ConfigWaterSortLevel();
        for (int i = 0; i < count; i++) shortTable._listLevelData!.Add(new ConfigWaterSortLevel.LevelData { Name = "L" + i });
        for (int i = 0; i < 200; i++)
        {
            // Inside the table the same object must come back; past its end, null or any entry of
            // this table will do.
            var level = shortTable.GetLevelDataByIndex(i);
            if (i < count) Assert.Same(shortTable._listLevelData![i], level);
            else Assert.True(level is null || shortTable._listLevelData!.Contains(level));
        }
    }

    /// <summary>
    /// Copies the colour ids into new arrays, so pouring between them leaves the shared Table
    /// unchanged.
    /// </summary>
    static int[][] Tubes(ConfigWaterSortLevel.LevelData d) => d.ListAllTubeData.Select(t => t.TubeDatas.Select(x => x.colorID).ToArray()).ToArray();

    [Fact]
    public void LevelsStartWithTheTutorialAndGrowToFourteenTubesWithTwoEmpty()
    {
        var first = Table.GetLevelDataByIndex(0)!;
        Assert.True(first.HasTutorial);
        Assert.Equal(3, first.ListAllTubeData.Count);
        var last = Table.GetLevelDataByIndex(59)!;
        Assert.True(last.ListAllTubeData.Count >= 14);
        int previous = 0;
        // The tutorial at index 0 is left out of these shape checks. From there on the tube count
        // may repeat from one level to the next but not drop.
        for (int i = 1; i < Table.Count; i++)
        {
            var tubes = Tubes(Table.GetLevelDataByIndex(i)!);
            Assert.True(tubes.Length >= previous);
            previous = tubes.Length;
            Assert.Equal(2, tubes.Count(t => t.All(c => c < 0)));
            Assert.Equal(tubes.Length, Table.GetLevelDataByIndex(i)!.PosTestTubes.Length);
            // every colour fills exactly one tube
            foreach (var g in tubes.SelectMany(t => t).Where(c => c >= 0).GroupBy(c => c)) Assert.Equal(4, g.Count());
            // The largest colour id must still be a valid index into WaterColors.
            Assert.True(tubes.SelectMany(t => t).Max() < WaterSortArt.WaterColors.Length);
        }
    }

    [Fact]
    public void EveryAuthoredLevelIsSolvable()
    {
        for (int i = 0; i < Table.Count; i++)
        {
            var tubes = Tubes(Table.GetLevelDataByIndex(i)!);
            // Solve searches on clones, so tubes still holds the start position when the moves are
            // replayed on it. A null result means that the search ran out of moves or reached its
            // limit on states.
            var solution = WaterSolver.Solve(tubes);
            Assert.True(solution is not null, $"level {i} has no solution");
            foreach (var (a, b) in solution!) WaterRules.Pour(tubes[a], tubes[b]);
            Assert.True(WaterRules.IsSolved(tubes));
        }
    }

    [Fact]
    public void TubePlacesStayOnScreenAndApart()
    {
        for (int n = 3; n <= 14; n++)
        {
            var pos = WaterSortLevels.Layout(n);
            float size = WaterSort_LevelManager.TubeSize(n);
            // A place marks the tube's middle, so the limits of -5.4 and 5.4 are each drawn in by
            // half the scaled tube width.
            foreach (var p in pos) Assert.InRange(p.X, -5.4f + WaterSortArt.TubeWidth * size / 2, 5.4f - WaterSortArt.TubeWidth * size / 2);
            // Each pair is compared once. Places whose Y differs by less than 0.01 count as one
            // row, and only those must be more than a tube's width apart.
            for (int a = 0; a < n; a++)
                for (int b = a + 1; b < n; b++)
                    if (MathF.Abs(pos[a].Y - pos[b].Y) < 0.01f) Assert.True(MathF.Abs(pos[a].X - pos[b].X) > WaterSortArt.TubeWidth * size);
        }
    }
}
