namespace Vantor.Games.WaterSort;

/// <summary>
/// The authored levels: a tutorial, then shuffled tubes with two empty ones, growing from four tubes to
/// fourteen. The shuffles come from a fixed seed so every player sees the same levels; the tests solve each.
/// </summary>
public static class WaterSortLevels
{
    public const int LevelCount = 60;
    public const int MaxTubes = 14;

    static ConfigWaterSortLevel? s_table;

    /// <summary>The shared table, built once (the hub's warm-up may build it on its thread).</summary>
    public static ConfigWaterSortLevel Table => LazyInitializer.EnsureInitialized(ref s_table, Build);

    public static int TubeCount(int level) => level == 0 ? 3 : Math.Min(MaxTubes, 4 + level / 4);

    public static ConfigWaterSortLevel Build()
    {
        var table = new ConfigWaterSortLevel();
        var list = table._listLevelData!;
        list.Add(Tutorial());
        for (int i = 1; i < LevelCount; i++) list.Add(Level(i, Shuffle(i)));
        return table;
    }

    static ConfigWaterSortLevel.LevelData Tutorial()
    {
        var level = Level(0, new[] { new[] { 0, 0, 1, 1 }, new[] { 1, 1, 0, 0 }, new[] { -1, -1, -1, -1 } });
        level.HasTutorial = true;
        level.TutorialData.ListClickTestTube = new List<int> { 0, 2, 1, 0, 1, 2 };
        level.TutorialData.ListStoryTeller = new List<string>
        {
            "Tap a tube to pick it up",
            "Now tap the empty tube to pour",
            "Pick up this tube next",
            "Pour it onto the same colour",
            "Pick up the last tube",
            "Pour it to sort every colour!",
        };
        return level;
    }

    static ConfigWaterSortLevel.LevelData Level(int index, int[][] tubes)
    {
        var level = new ConfigWaterSortLevel.LevelData { Name = "Level " + (index + 1), PosTestTubes = Layout(tubes.Length) };
        foreach (var ids in tubes)
        {
            var entry = new ConfigWaterSortLevel.ListTubeData();
            foreach (var id in ids) entry.TubeDatas.Add(new TestTube.TubeData { colorID = id });
            level.ListAllTubeData.Add(entry);
        }
        return level;
    }

    /// <summary>Full tubes of shuffled colours and two empty ones; no tube starts finished.</summary>
    static int[][] Shuffle(int index)
    {
        int n = TubeCount(index), colors = n - 2;
        uint state = 0x9E3779B9u ^ (uint)(index * 7919 + 17);
        for (int attempt = 0; ; attempt++)
        {
            var pool = new List<int>();
            for (int c = 0; c < colors; c++) for (int k = 0; k < WaterRules.Capacity; k++) pool.Add(c);
            for (int i = pool.Count - 1; i > 0; i--)
            {
                int j = (int)(Next(ref state) % (uint)(i + 1));
                (pool[i], pool[j]) = (pool[j], pool[i]);
            }
            var tubes = new int[n][];
            for (int t = 0; t < n; t++)
                tubes[t] = t < colors ? pool.GetRange(t * 4, 4).ToArray() : new[] { -1, -1, -1, -1 };
            bool anyDone = false;
            for (int t = 0; t < colors; t++) anyDone |= WaterRules.IsFinished(tubes[t]) || WaterRules.TopRun(tubes[t]) >= 3;
            if (!anyDone || attempt > 50) return tubes;
        }
    }

    static uint Next(ref uint s)
    {
        s ^= s << 13; s ^= s >> 17; s ^= s << 5;
        return s;
    }

    /// <summary>World positions (bottom centre of each tube): one row up to five, else two rows.</summary>
    public static Vector3[] Layout(int n)
    {
        var pos = new Vector3[n];
        int top = n <= 5 ? n : (n + 1) / 2;
        int bottom = n - top;
        Row(pos, 0, top, bottom == 0 ? -2.4f : 1.2f);
        Row(pos, top, bottom, -4.6f);
        return pos;
    }

    static void Row(Vector3[] pos, int first, int count, float y)
    {
        if (count == 0) return;
        float spacing = Math.Min(1.9f, 9.6f / Math.Max(count, 1));
        float x0 = -(count - 1) * spacing / 2f;
        for (int i = 0; i < count; i++) pos[first + i] = new Vector3(x0 + i * spacing, y, 0f);
    }
}
