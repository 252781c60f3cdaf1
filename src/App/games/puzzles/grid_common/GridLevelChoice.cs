namespace Vantor.Games.Grid;

/// <summary>Which level text a saved counter plays.</summary>
public static class GridLevelChoice
{
    /// <summary>
    /// Counters inside the list play their own text, so every authored level is reached in order, the last
    /// included; counters past the list (or negative ones from a damaged store) draw a random level.
    /// Returns -1 for an empty list.
    /// </summary>
    public static int GetMapIndex(int counter, int count)
    {
        if (count <= 0) return -1;
        if (counter >= 0 && counter < count) return counter;
        return Random.Range(0, count);
    }
}
