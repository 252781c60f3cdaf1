/*
 * Finds a shortest solution by searching states made of the mower's cell and a bit mask of the
 * cells already cut. Solve expands states in order of move count and records in prev how each was
 * first reached; Path follows those links back to the start. A null result means either that no
 * solution exists or that the search passed its limit.
 */
using Vantor.Games.Grid;

namespace App.Tests.Games.Grid;

/// <summary>Breadth-first search over (mower cell, cut cells): the shortest list of words that mows a level.</summary>
public static class GrassSolver
{
    static readonly string[] Words = { GridSlide.Up, GridSlide.Down, GridSlide.Left, GridSlide.Right };

    public static List<string>? Solve(Map map, int limit = 400_000)
    {
        var floors = new List<Coordinate>();
        for (int x = 0; x < map.columns; x++)
            for (int y = 0; y < map.rows; y++)
                if (map.grid[x, y] == 0) floors.Add(new Coordinate(x, y));
        var index = floors.Select((c, i) => (c, i)).ToDictionary(p => p.c, p => p.i);
        // A shift count on UInt128 wraps at 128, so with exactly 128 floors the formula would give
        // 1 - 1 = 0 instead of all ones. With 3 floors it gives binary 111.
        var full = floors.Count >= 128 ? UInt128.MaxValue : (UInt128.One << floors.Count) - 1;
        // The start cell counts as cut from the beginning. It must be a floor cell, or the index
        // lookup throws.
        var start = (map.startingPos, UInt128.One << index[map.startingPos]);
        var prev = new Dictionary<(Coordinate, UInt128), ((Coordinate, UInt128) from, string word)>();
        var queue = new Queue<(Coordinate, UInt128)>();
        queue.Enqueue(start);
        prev[start] = (start, "");
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            if (state.Item2 == full) return Path(prev, start, state);
            foreach (var w in Words)
            {
                var (p, mask) = state;
                var end = GridSlide.Slide(map, p, w);
                if (end == p) continue;
                // A slide is straight, so one of the two signs is zero: from (0,0) to (3,0) the
                // step is (1,0).
                var step = new Coordinate(Math.Sign(end.x - p.x), Math.Sign(end.y - p.y));
                for (var c = p; c != end;)
                {
                    c = new Coordinate(c.x + step.x, c.y + step.y);
                    mask |= UInt128.One << index[c];
                }
                var next = (end, mask);
                // The first visit came by the fewest moves, so a later way to the same state is
                // dropped.
                if (prev.ContainsKey(next)) continue;
                if (prev.Count > limit) return null;
                prev[next] = (state, w);
                queue.Enqueue(next);
            }
        }
        return null;
    }

    static List<string> Path(Dictionary<(Coordinate, UInt128), ((Coordinate, UInt128) from, string word)> prev, (Coordinate, UInt128) start, (Coordinate, UInt128) end)
    {
        var words = new List<string>();
        // Stops on reaching the start, whose entry points to itself with an empty word; that word
        // is therefore never added.
        for (var s = end; s != start; s = prev[s].from) words.Add(prev[s].word);
        words.Reverse();
        return words;
    }
}
