/*
 * Wraps string.IsNullOrEmpty as an extension method, so a null receiver gives true instead of
 * throwing.
 */
namespace Vantor;

public static class StringExtensions
{
    public static bool IsNullOrEmpty(this string? s) => string.IsNullOrEmpty(s);
}
