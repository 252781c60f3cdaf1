namespace Vantor.Games.PixelNumber;

public static class ColorExtensionMethod
{
    /// <summary>Same number: red, green and blue each within the tolerance (alpha ignored).</summary>
    public static bool CompareTwoColor(Color a, Color b, float tolerance) =>
        MathF.Abs(a.r - b.r) <= tolerance && MathF.Abs(a.g - b.g) <= tolerance && MathF.Abs(a.b - b.b) <= tolerance;
}
