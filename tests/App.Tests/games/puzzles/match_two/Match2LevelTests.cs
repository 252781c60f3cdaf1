/*
 * Checks the level plans twice over: first as plain data for names, slots and growth, then by
 * opening each level and measuring where its halves land on the screen. The theories take their
 * cases from the plans' indexes, so an added level is tested without touching this class. The last
 * test checks the outlines that the plans name.
 */
using Match2;

namespace App.Tests.Games.MatchTwo;

public class Match2LevelTests
{
    public static TheoryData<int> LevelIndexes()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < Match2Levels.Plans.Length; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void Every_level_names_known_distinct_shapes_and_gives_each_half_its_own_slot(int index)
    {
        var plan = Match2Levels.Plans[index];
        // A trailing '=' is not part of the outline's name, so "Heart=" and "Heart" would count as
        // the same shape here.
        var names = plan.Shapes.Select(s => s.TrimEnd('=')).ToArray();
        Assert.All(names, n => Assert.True(Match2Outlines.Exists(n), n));
        // two copies of one outline would look alike and still count as a wrong pair
        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.Equal(2 * names.Length, plan.Slots.Length);
        Assert.Equal(plan.Slots.Length, plan.Slots.Distinct().Count());
        // Up to eight halves must fill slots 0 to n - 1 without a gap, as the slots are also
        // distinct. Larger levels choose from twelve places, so ten halves leave two of 0 to 11
        // empty.
        int room = plan.Slots.Length <= 8 ? plan.Slots.Length : 12;
        Assert.All(plan.Slots, s => Assert.InRange(s, 0, room - 1));
    }

    [Fact]
    public void Levels_grow_from_two_shapes_to_six()
    {
        var sizes = Match2Levels.Plans.Select(p => p.Shapes.Length).ToArray();
        Assert.Equal(2, sizes[0]);
        Assert.Equal(6, sizes[^1]);
        for (int i = 1; i < sizes.Length; i++) Assert.True(sizes[i] >= sizes[i - 1]);
    }

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void Every_level_lays_its_halves_apart_and_inside_the_play_area(int index)
    {
        // Opened by hand, because the saved level has to be in place before the scene loads and
        // reads it.
        using var b = new Match2Board(open: false);
        PlayerPrefs.SetInt(Match2LevelController.LevelKey, index);
        b.Open();
        Assert.Equal(index, b.Level.currentLevel);
        var level = b.Level.spawnShapePoints[index];
        Assert.Equal(level.shapesData.Count <= 2, level.preventDuplicateMaterial);
        Assert.Equal(level.shapesData.Count, b.Shapes.Count);

        var spots = new List<Vector2>();
        foreach (var s in b.Shapes)
            foreach (bool left in new[] { true, false })
            {
                var p = Match2Board.ScreenOf(s, left);
                // below the progress bar and above the skin row, never behind the screen's buttons
                Assert.InRange(p.X, 90f, 990f);
                Assert.InRange(p.Y, 470f, 1500f);
                spots.Add(p);
            }
        // Compares each pair once, by the screen distance between the middle pieces of the two
        // halves.
        for (int i = 0; i < spots.Count; i++)
            for (int j = i + 1; j < spots.Count; j++)
                Assert.True(Vector2.Distance(spots[i], spots[j]) > 200f, $"halves {i} and {j} of level {index + 1} crowd each other");
    }

    [Fact]
    public void Outlines_split_into_two_halves_with_their_middles_either_side_of_the_cut()
    {
        foreach (var name in Match2Outlines.Names)
        {
            // The cut lies at x = 0, so the left half's middle must be negative and the right
            // one's positive, each more than 0.2 away.
            Assert.True(Match2Outlines.HalfCentreX(name, true) < -0.2f, name);
            Assert.True(Match2Outlines.HalfCentreX(name, false) > 0.2f, name);
            Assert.All(Match2Outlines.Radii(name), r => Assert.InRange(r, 0.3f, 1.4f));
        }
    }
}
