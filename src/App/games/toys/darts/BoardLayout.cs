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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Segment(float x, float y)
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
