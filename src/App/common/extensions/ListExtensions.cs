namespace Vantor;

public static class ListExtensions
{
    /// <summary>True for a missing list or array, or one with no elements.</summary>
    public static bool IsNullOrEmpty<T>(this IList<T>? list) => list is null || list.Count == 0;
}
