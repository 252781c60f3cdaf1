namespace Vantor.Games.PixelNumber;

public static class ColorExtensionMethod
{
    /// <summary>Same number: red, green and blue each within the tolerance (alpha ignored).</summary>
    public static bool CompareTwoColor(Color a, Color b, float tolerance) =>
        MathF.Abs(a.r - b.r) <= tolerance && MathF.Abs(a.g - b.g) <= tolerance && MathF.Abs(a.b - b.b) <= tolerance;

    /// <summary>
    /// The first colour of the list with the same number as <paramref name="c"/>, or -1: a plain loop, as pictures are
    /// numbered pixel by pixel while the game opens and shows them.
    /// </summary>
    public static int IndexOfSame(List<Color> colours, Color c, float tolerance)
    {
        for (int i = 0; i < colours.Count; i++)
            if (CompareTwoColor(colours[i], c, tolerance)) return i;
        return -1;
    }
}
