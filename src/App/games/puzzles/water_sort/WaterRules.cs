namespace Vantor.Games.WaterSort;

/// <summary>
/// The pour rules on plain colour-id columns (bottom first, -1 empty), shared by the tubes, the level
/// generator and the tests so that all of them agree on what a legal pour is.
/// </summary>
public static class WaterRules
{
    public const int Empty = -1;
    public const int Capacity = 4;

    /// <summary>Index of the top filled layer, -1 for an empty column.</summary>
    public static int TopIndex(IReadOnlyList<int> ids)
    {
        for (int i = ids.Count - 1; i >= 0; i--) if (ids[i] >= 0) return i;
        return -1;
    }

    public static int TopColor(IReadOnlyList<int> ids)
    {
        int t = TopIndex(ids);
        return t < 0 ? Empty : ids[t];
    }

    /// <summary>Length of the run of one colour at the top.</summary>
    public static int TopRun(IReadOnlyList<int> ids)
    {
        int t = TopIndex(ids);
        if (t < 0) return 0;
        int n = 1;
        while (t - n >= 0 && ids[t - n] == ids[t]) n++;
        return n;
    }

    /// <summary>
    /// The layer a pour of <paramref name="color"/> would fill next: the lowest empty layer that is the bottom or
    /// sits right on that colour; -1 when there is none (full, or another colour on top).
    /// </summary>
    public static int ReserveIndex(IReadOnlyList<int> target, int color)
    {
        if (color < 0) return -1;
        for (int i = 0; i < target.Count; i++)
        {
            if (target[i] >= 0) continue;
            return i == 0 || target[i - 1] == color ? i : -1;
        }
        return -1;
    }

    /// <summary>How many layers a pour from source onto target moves, one layer at a time.</summary>
    public static int PourCount(IReadOnlyList<int> source, IReadOnlyList<int> target)
    {
        int color = TopColor(source);
        if (color < 0) return 0;
        int run = TopRun(source);
        int room = 0;
        int r = ReserveIndex(target, color);
        if (r < 0) return 0;
        for (int i = r; i < target.Count && target[i] < 0; i++) room++;
        return Math.Min(run, room);
    }

    /// <summary>Pours in place and returns the number of layers moved.</summary>
    public static int Pour(int[] source, int[] target)
    {
        int n = PourCount(source, target);
        for (int k = 0; k < n; k++)
        {
            int s = TopIndex(source);
            int d = ReserveIndex(target, source[s]);
            target[d] = source[s];
            source[s] = Empty;
        }
        return n;
    }

    /// <summary>Empty, or full of one colour.</summary>
    public static bool IsFinished(IReadOnlyList<int> ids)
    {
        for (int i = 1; i < ids.Count; i++) if (ids[i] != ids[0]) return false;
        return true;
    }

    public static bool IsSolved(IEnumerable<int[]> tubes) => tubes.All(IsFinished);
}
