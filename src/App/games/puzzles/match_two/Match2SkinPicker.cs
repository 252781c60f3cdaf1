namespace Match2;

/// <summary>The weighted random choice of a skin from a pool.</summary>
public static class Match2SkinPicker
{
    /// <summary>
    /// Walks the pool refreshing weights and takes the first skin heavy enough to be included at once; otherwise
    /// draws one in proportion to its weight, heaviest first. Null only for an empty pool.
    /// </summary>
    public static Match2SkinData? Pick(IReadOnlyList<Match2SkinData> pool, bool updateRandomWeights)
    {
        if (pool.Count == 0) return null;
        foreach (var s in pool)
        {
            s.UpdateWeight();
            if (s.HasToIncluded) return Count(s, updateRandomWeights);
        }

        var sorted = HeaviestFirst(pool);
        float total = 0f;
        foreach (var s in sorted) total += Weight(s);
        float r = Random.Range(0f, total);
        float run = 0f;
        Match2SkinData? lastWeighted = null;
        foreach (var s in sorted)
        {
            float w = Weight(s);
            if (w <= 0f) continue;
            run += w;
            lastWeighted = s;
            if (r < run) return Count(s, updateRandomWeights);
        }
        // a draw that lands on the very end of the range (rounding) belongs to the last weighted skin
        if (lastWeighted is not null) return Count(lastWeighted, updateRandomWeights);
        return sorted[0];
    }

    // a stable sort, heaviest first, ties in pool order (weights compared as float.CompareTo does: not-a-number
    // lowest); a plain insertion sort of a few skins, where a query sorting by a float key had no ahead-of-time code
    // and was compiled in the game's first opening
    internal static List<Match2SkinData> HeaviestFirst(IReadOnlyList<Match2SkinData> pool)
    {
        var sorted = new List<Match2SkinData>(pool.Count);
        for (int i = 0; i < pool.Count; i++)
        {
            var x = pool[i];
            int j = sorted.Count;
            while (j > 0 && sorted[j - 1].currentWeight.CompareTo(x.currentWeight) < 0) j--;
            sorted.Insert(j, x);
        }
        return sorted;
    }

    // a broken (negative or not-a-number) weight counts as no chance at all
    static float Weight(Match2SkinData s) => float.IsFinite(s.currentWeight) && s.currentWeight > 0f ? s.currentWeight : 0f;

    // only a skin unlocked during this visit counts its picks: the others keep their standard weight
    static Match2SkinData Count(Match2SkinData s, bool update)
    {
        if (update && s.stepsCount >= 0) s.stepsCount++;
        return s;
    }
}
