namespace Vantor;

public static class ComparableExtensions
{
    /// <summary>lower &lt;= value &lt;= upper.</summary>
    public static bool IsBetweenInclusive<T>(this T value, T lower, T upper) where T : IComparable<T>
        => value.CompareTo(lower) >= 0 && value.CompareTo(upper) <= 0;
}
