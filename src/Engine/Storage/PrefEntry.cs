namespace Engine;

/// <summary>One stored preference: an int, a float or a string.</summary>
internal readonly struct PrefEntry
{
    public enum Kind { Int, Float, String }

    public readonly Kind kind;
    public readonly int intValue;
    public readonly float floatValue;
    public readonly string? stringValue;

    PrefEntry(Kind kind, int i, float f, string? s) { this.kind = kind; intValue = i; floatValue = f; stringValue = s; }

    public static PrefEntry Int(int v) => new(Kind.Int, v, 0f, null);
    public static PrefEntry Float(float v) => new(Kind.Float, 0, v, null);
    public static PrefEntry String(string v) => new(Kind.String, 0, 0f, v);

    public static string KindName(Kind k) => k switch { Kind.Int => "int", Kind.Float => "float", _ => "string" };
}
