using Vantor.Games.WaterSort;

namespace App.Tests.Games.WaterSort;

/// <summary>A small depth-first solver over pour sequences, remembering states already seen.</summary>
public static class WaterSolver
{
    public static List<(int from, int to)>? Solve(int[][] start, int maxStates = 2_000_000)
    {
        var seen = new HashSet<string>();
        var path = new List<(int, int)>();
        return Search(start.Select(t => (int[])t.Clone()).ToArray(), seen, path, maxStates) ? path : null;
    }

    static string Key(int[][] s) => string.Join("|", s.Select(t => string.Join(",", t)).OrderBy(x => x, StringComparer.Ordinal));

    static bool Search(int[][] s, HashSet<string> seen, List<(int, int)> path, int max)
    {
        if (WaterRules.IsSolved(s)) return true;
        if (seen.Count >= max || !seen.Add(Key(s))) return false;
        for (int a = 0; a < s.Length; a++)
        {
            if (WaterRules.TopIndex(s[a]) < 0) continue;
            // a tube that is already finished has nothing to give
            if (WaterRules.IsFinished(s[a])) continue;
            for (int b = 0; b < s.Length; b++)
            {
                if (a == b || WaterRules.PourCount(s[a], s[b]) == 0) continue;
                // moving a whole single-colour tube into an empty one changes nothing
                if (WaterRules.TopIndex(s[b]) < 0 && WaterRules.TopRun(s[a]) == WaterRules.TopIndex(s[a]) + 1) continue;
                var next = s.Select(t => (int[])t.Clone()).ToArray();
                WaterRules.Pour(next[a], next[b]);
                path.Add((a, b));
                if (Search(next, seen, path, max)) return true;
                path.RemoveAt(path.Count - 1);
            }
        }
        return false;
    }
}
