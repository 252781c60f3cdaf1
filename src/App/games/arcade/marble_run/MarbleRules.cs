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
        // the values in the order they first come and how many of each (plain arrays: a list of pairs and its search
        // were compiled at a first visit's first frame)
        int n = marbleValues.Count, groups = 0;
        var values = new int[n];
        var counts = new int[n];
        for (int k = 0; k < n; k++)
        {
            int v = marbleValues[k], i = 0;
            while (i < groups && values[i] != v) i++;
            if (i == groups) { values[groups] = v; counts[groups++] = 1; }
            else counts[i]++;
        }
        for (int i = 0; i < groups; i++) sum += values[i] / lap * counts[i];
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
