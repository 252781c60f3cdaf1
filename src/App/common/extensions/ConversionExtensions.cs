using System.Globalization;

namespace Vantor;

public static class ConversionExtensions
{
    /// <summary>The value converted to <typeparamref name="T"/> (numbers, enums, strings, nullable types), culture-independent.</summary>
    public static T To<T>(this object? value)
    {
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (value is null) return default!;
        if (value is T same) return same;
        if (target.IsEnum)
            return (T)(value is string s ? Enum.Parse(target, s, ignoreCase: true) : Enum.ToObject(target, Convert.ChangeType(value, Enum.GetUnderlyingType(target), CultureInfo.InvariantCulture)));
        return (T)Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
    }
}
