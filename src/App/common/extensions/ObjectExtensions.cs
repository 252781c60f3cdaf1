namespace Vantor;

public static class ObjectExtensions
{
    public static bool HasValue(this object? o) => o is not null;

    public static bool IsA<T>(this object? o) => o is T;

    public static bool IsNotA<T>(this object? o) => o is not T;

    /// <summary>The object as a <typeparamref name="T"/>, or null when it is not one.</summary>
    public static T? As<T>(this object? o) where T : class => o as T;

    /// <summary>A deep copy through XML (public types with public fields or properties only).</summary>
    public static T? Clone<T>(this T o)
        => o is null ? default : o.XMLSerialize_ToString().XMLDeserialize_ToObject<T>();
}
