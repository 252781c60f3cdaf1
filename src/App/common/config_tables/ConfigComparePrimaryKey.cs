using System.Globalization;
using System.Reflection;

namespace Vantor.ConfigTables;

/// <summary>Orders records by one public field, named when the comparer is made.</summary>
public sealed class ConfigComparePrimaryKey<T> : ConfigCompare<T> where T : class, new()
{
    public readonly FieldInfo keyInfo;

    public ConfigComparePrimaryKey(string fieldName)
    {
        keyInfo = typeof(T).GetField(fieldName, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ArgumentException($"{typeof(T).Name} has no public field '{fieldName}'.", nameof(fieldName));
    }

    public override int ICompareHandle(T? x, T? y)
    {
        var a = x is null ? null : keyInfo.GetValue(x);
        var b = y is null ? null : keyInfo.GetValue(y);
        if (a is null && b is null) return 0;
        if (a is null) return -1;
        if (b is null) return 1;
        // a key type without a natural order is a programming error of the table
        return ((IComparable)a).CompareTo(b);
    }

    public override T SetValueSearch(object value)
    {
        var probe = new T();
        var type = keyInfo.FieldType;
        // an integer probe on a double key (and the like) is widened; text keys stay text
        var key = value.GetType() == type ? value : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        keyInfo.SetValue(probe, key);
        return probe;
    }
}
