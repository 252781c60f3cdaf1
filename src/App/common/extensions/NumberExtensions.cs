namespace Vantor;

public static class NumberExtensions
{
    /// <summary>Rounded to <paramref name="digits"/> decimals, halves away from zero (2.345 -> 2.35).</summary>
    public static decimal Rounded(this decimal value, int digits) => Math.Round(value, digits, MidpointRounding.AwayFromZero);
}
