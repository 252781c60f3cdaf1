namespace Vantor;

/// <summary>
/// Marks a type the app has always known by its bare name, its namespace only filing the code: names made from
/// the type for people to read (a stand-in singleton's object, its warnings) leave the namespace out.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class BareNameAttribute : Attribute
{
    public static string Of(Type type) => type.IsDefined(typeof(BareNameAttribute), false) ? type.Name : type.ToString();
}
