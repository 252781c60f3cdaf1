using System.Runtime.CompilerServices;
namespace Vantor.Games.Darts;

/// <summary>The rings of the pub board, as fractions of the outer edge of the doubles, and the order of its twenty numbers.</summary>
public static class BoardLayout
{
    public const float Bull = 0.06f, OuterBull = 0.13f;
    public const float TrebleIn = 0.56f, TrebleOut = 0.63f;
    public const float DoubleIn = 0.93f, DoubleOut = 1f;
    public const float NumbersOut = 1.26f, Rim = 1.32f;

    /// <summary>Clockwise from the top.</summary>
    public static readonly int[] Numbers = { 20, 1, 18, 4, 13, 6, 10, 15, 2, 17, 3, 19, 7, 16, 8, 11, 14, 9, 12, 5 };

    /// <summary>Segment index (0 = the 20 at the top, counting clockwise) of a direction on the board.</summary>
    // a board's picture asks this of most of its million pixels: a close polynomial arctangent (off by about 1e-5
    // radians) places a direction, and only one within a fiftieth of a degree of a segment's edge asks the exact
    // arctangent, so every direction gets the segment the exact angle gives, for a fraction of the work
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Segment(float x, float y)
    {
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        float hi = MathF.Max(ax, ay);
        if (hi > 0f)
        {
            float z = MathF.Min(ax, ay) / hi, z2 = z * z;
            float a = z * (0.99997726f + z2 * (-0.33262347f + z2 * (0.19354346f + z2 * (-0.11643287f + z2 * (0.05265332f + z2 * -0.01172120f)))));
            // the angle from up towards +x, as MathF.Atan2(x, y) gives it
            if (ax > ay) a = MathF.PI / 2f - a;
            if (y < 0f) a = MathF.PI - a;
            if (x < 0f) a = -a;
            float t = (a * 180f / MathF.PI + 9f + 360f) / 18f;
            float within = t - MathF.Floor(t);
            if (within > EdgeSlack && within < 1f - EdgeSlack) return (int)MathF.Floor(t) % 20;
        }
        return ExactSegment(x, y);
    }

    // a thousandth of a segment (0.018 degrees): far wider than the polynomial's error and the sums' rounding
    const float EdgeSlack = 1e-3f;

    /// <summary>The segment by the exact angle (what <see cref="Segment"/> gives for every direction).</summary>
    internal static int ExactSegment(float x, float y)
    {
        float deg = MathF.Atan2(x, y) * 180f / MathF.PI; // clockwise from up
        int s = (int)MathF.Floor((deg + 9f + 360f) / 18f);
        return s % 20;
    }

    /// <summary>The colour of the playing area at a point (board units, origin at the bull, y up), or null outside the doubles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color? ColourAt(float x, float y, in BoardColours c)
    {
        float r = MathF.Sqrt(x * x + y * y);
        if (r <= Bull) return c.Red;
        if (r <= OuterBull) return c.Green;
        if (r > DoubleOut) return null;
        bool dark = Segment(x, y) % 2 == 0;
        bool ring = r >= TrebleIn && r <= TrebleOut || r >= DoubleIn;
        if (ring) return dark ? c.Red : c.Green;
        return dark ? c.Black : c.Cream;
    }
}
