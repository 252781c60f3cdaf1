namespace Game21;

/// <summary>
/// How a table is compared: the difference between the two halves' values, the bar position it gives and the
/// verdict of a closed deal. A positive difference means the computer side offers more, which is good for the player.
/// </summary>
public static class DealRules
{
    /// <param name="player">The player side's total value.</param>
    /// <param name="opponent">The computer side's total value.</param>
    /// <param name="maxDifference">The difference at which the bar reaches an end.</param>
    public static float Difference(int player, int opponent, float maxDifference)
    {
        if (player <= 0 && opponent <= 0) return 0f;
        if (player <= 0) return -maxDifference;
        // a player giving value for nothing reads as the best table there is; the computer asks for more
        // on such a table, so it never closes that way
        if (opponent <= 0) return maxDifference;
        return (opponent - player) / (float)Math.Min(opponent, player);
    }

    /// <summary>The bar position, 0 (bad end) to 1 (good end); 0 when there is no scale.</summary>
    public static float Normalised(float difference, float maxDifference)
    {
        if (maxDifference == 0f) return 0f;
        return Mathf.Clamp01((difference + maxDifference) / (2f * maxDifference));
    }

    /// <summary>-1 bad, 0 fair, +1 good: the thirds of the bar, a value on a boundary being fair.</summary>
    public static int Status(float difference, float maxDifference)
    {
        float a = Normalised(difference, maxDifference);
        if (a < 1f / 3f - float.Epsilon) return -1;
        if (a > 2f / 3f + float.Epsilon) return 1;
        return 0;
    }
}
