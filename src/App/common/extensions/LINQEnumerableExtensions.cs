namespace Vantor;

public static class LINQEnumerableExtensions
{
    /// <summary>A random element (the engine's random source).</summary>
    public static T RandomItem<T>(this IList<T> list)
    {
        if (list.Count == 0) throw new IndexOutOfRangeException("Cannot select a random item from an empty list");
        return list[Random.Range(0, list.Count)];
    }

    /// <summary>A new sequence with the same elements in a random order.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source)
    {
        var copy = source.ToList();
        copy.ShuffleList();
        return copy;
    }

    /// <summary>Shuffles the list in place (Fisher-Yates, with a fresh unseeded generator).</summary>
    public static void ShuffleList<T>(this IList<T> list)
    {
        var rng = new System.Random();
        int n = list.Count;
        while (n > 1)
        {
            int k = rng.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
