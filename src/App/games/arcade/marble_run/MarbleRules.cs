using Vantor.ConfigTables;

namespace Vantor.Games.MarbleRun;

/// <summary>The marble run's sums, kept apart from the scene: gold per second, the merge choice and the prices.</summary>
public static class MarbleRules
{
    /// <summary>
    /// Gold per second of a track: every marble pays its value at each pin once a lap. Single-precision sums as
    /// the counters always showed them, rounded to cents (ties to even), times the pins and the double-pin factor.
    /// </summary>
    public static float GoldPerSecond(float trackLength, float speed, IReadOnlyList<int> marbleValues, int pinCount, int pinDouble)
    {
        float lap = trackLength / speed;
        float sum = 0f;
        var groups = new List<(int value, int count)>();
        foreach (var v in marbleValues)
        {
            int i = groups.FindIndex(g => g.value == v);
            if (i < 0) groups.Add((v, 1)); else groups[i] = (v, groups[i].count + 1);
        }
        foreach (var (value, count) in groups) sum += value / lap * count;
        double cents = Math.Round((double)(sum * 100f), MidpointRounding.ToEven);
        return (float)(cents / 100d * pinCount * pinDouble);
    }

    /// <summary>
    /// Which marbles merge: among the groups of equal value, lowest value first, the first holding at least
    /// <paramref name="mergeNumber"/> marbles whose first marble is below the top tier. Indexes into the list; null when none.
    /// </summary>
    public static List<int>? MergeGroup(IReadOnlyList<(int value, MarbleBallType tier)> marbles, int mergeNumber = 3)
    {
        var byValue = new SortedDictionary<int, List<int>>();
        for (int i = 0; i < marbles.Count; i++)
        {
            if (!byValue.TryGetValue(marbles[i].value, out var list)) byValue[marbles[i].value] = list = new List<int>();
            list.Add(i);
        }
        foreach (var group in byValue.Values)
            if (group.Count >= mergeNumber && marbles[group[0]].tier != MarbleBallType.Level4) return group;
        return null;
    }

    public enum Purchase { AddBall, AddPin, AddRoute, Merge }

    /// <summary>The price of a purchase at a counter value; past the table's end the last row's price repeats.</summary>
    public static double Price(ConfigMarbleLevel? table, double counter, Purchase what)
    {
        if (table is null) return double.PositiveInfinity;
        var row = table.records.Count == 0 ? null : table.GetRecordByKey(counter) ?? table.GetRecordByKey((double)table.records.Count);
        if (row is null) return double.PositiveInfinity;
        return what switch
        {
            Purchase.AddBall => row.addBall,
            Purchase.AddPin => row.addPin,
            Purchase.AddRoute => row.addRoute,
            _ => row.merge,
        };
    }
}
