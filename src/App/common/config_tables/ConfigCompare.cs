namespace Vantor.ConfigTables;

/// <summary>The order of a table's records: what its key is and how a search probe is made.</summary>
public abstract class ConfigCompare<T> : IComparer<T> where T : class, new()
{
    public int Compare(T? x, T? y) => ICompareHandle(x, y);

    public abstract int ICompareHandle(T? x, T? y);

    /// <summary>A record holding only the key <paramref name="value"/>, to binary-search for.</summary>
    public abstract T SetValueSearch(object value);
}
