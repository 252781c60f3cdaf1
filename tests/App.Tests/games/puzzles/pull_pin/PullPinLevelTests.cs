/*
 * Checks the level table as data and then in play. The first test parses the texts without a
 * scene; the second opens each level, pulls the pins its solution names and waits for the win.
 */
using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>Every level of the table can be won by pulling its named pins in order, by drags on their rings.</summary>
public sealed class PullPinLevelTests
{
    /// <summary>
    /// Indices rather than texts, so each level is a case of its own; PullPinLayoutTests uses the
    /// same list.
    /// </summary>
    public static IEnumerable<object[]> Levels() => Enumerable.Range(0, PinLevels.Table.Length).Select(i => new object[] { i });

    [Fact]
    public void Levels_grow_in_marbles_and_pins()
    {
        var table = PinLevels.Table.Select(PinLevelParser.Parse).ToArray();
        // With twelve or more, the first four and last four compared below cannot overlap.
        Assert.True(table.Length >= 12);
        Assert.Equal(table.Select(l => l.name).Distinct().Count(), table.Length);
        // A pin weighs as much as ten marbles: 3 pins and 8 marbles make 38.
        float Weight(PinLevel l) => l.pins.Count * 10 + l.MarbleCount;
        Assert.True(table.Skip(table.Length - 4).Average(Weight) > table.Take(4).Average(Weight));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_is_won_by_its_solution(int index)
    {
        // Parsed apart from the scene, to compare with what the scene built.
        var data = PinLevelParser.Parse(PinLevels.Table[index]);
        using var play = new PullPinPlay().Open(index);
        var level = play.Level;
        Assert.Equal(data.MarbleCount, level.marbles.Length);
        Assert.Equal(data.solution, level.solution);
        Assert.Equal(index, play.Manager.lastIndex);
        play.PlaySolution();
        // The result is kept rather than asserted at once, so that a failure can report where the
        // marbles and pins ended up.
        bool won = play.App.StepUntil(() => level.hasWon, 900);
        var inCup = level.cup!.GetCurrentObjectInCup();
        Assert.True(won, $"level {index + 1}: {level.Progress:P0} coloured in the cup, {inCup}/{level.marbles.Length} marbles in it, lost {level.marbles.Count(m => m.IsLost)}, pins pulled {string.Join(",", level.pins.Select(p => p.IsPulled))}, heights {string.Join(" ", level.marbles.Select(m => m.transform.position.Y.ToString("0.0")))}");
    }
}
