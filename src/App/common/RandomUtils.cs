namespace Vantor;

/// <summary>Arrays of random integers from one shared generator.</summary>
public sealed class RandomUtils : Component
{
    static System.Random? s_random;
    static System.Random Shared => s_random ??= new System.Random();

    public static int[] GenerateArray(int count)
    {
        var a = new int[count];
        for (int i = 0; i < count; i++) a[i] = Shared.Next();
        return a;
    }

    /// <summary>Values in [min, max); nothing (with an error) for an empty range.</summary>
    public static int[]? GenerateArray(int count, (int min, int max) range)
    {
        long span = (long)range.max - range.min;
        if (span <= 0) { Debug.LogError("Invalid range"); return null; }
        var a = new int[count];
        for (int i = 0; i < count; i++) a[i] = (int)(range.min + Shared.Next() % span);
        return a;
    }
}
