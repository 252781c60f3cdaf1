namespace Vantor.PullThePin;

/// <summary>
/// Reads every level once ahead of the first visit (the hub's warm-up), off the main thread. The levels' walls, pins
/// and marbles are kept in lists of small structs whose code the runtime compiles on first use (it is not in the
/// app's ahead-of-time image), so reading them here once spares the first visit that wait; nothing is kept.
/// </summary>
public static class PinLevelsAhead
{
    public static void Read()
    {
        int marbles = 0;
        for (int i = 0; i < PinLevels.Table.Length; i++)
        {
            var level = PinLevelReader.ReadOrFallback(PinLevels.Table[i], i);
            marbles += level.MarbleCount;
            foreach (var w in level.walls) marbles += w.a == w.b ? 1 : 0;
            foreach (var p in level.pins) marbles += p.length > 0f ? 0 : 1;
        }
        // the marbles' starting states, as each level keeps them for its replay
        var states = new List<MarbleState>(marbles);
        states.Add(default);
        foreach (var s in states) if (s.hasColor) states.Clear();
        states.Clear();
    }
}
