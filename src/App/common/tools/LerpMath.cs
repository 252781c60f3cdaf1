namespace Vantor.Common.Tools;

/// <summary>Small stepping and shuffling helpers shared by several games.</summary>
public static partial class Utility
{
    /// <summary>One step toward the target: (target - current) * t, truncated; never a zero step.</summary>
    public static int LerpTo(int current, int target, float t)
    {
        int step = (int)((target - current) * t);
        if (step == 0) step = target < current ? -1 : 1;
        return current + step;
    }

    public static long LerpTo(long current, long target, float t)
    {
        long step = (long)((float)(target - current) * t);
        if (step == 0) step = target < current ? -1 : 1;
        return current + step;
    }

    public static float LerpTo(float current, float target, float t)
    {
        float step = (target - current) * t;
        if (step == 0f) step = target < current ? -1f : 1f;
        return current + step;
    }

    /// <summary>Seeded in-place shuffle: the same seed gives the same order.</summary>
    public static T[] ShuffleArray<T>(T[] array, int seed)
    {
        var rng = new System.Random(seed);
        for (int i = 0; i < array.Length - 1; i++)
        {
            int j = rng.Next(i, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
        return array;
    }
}
