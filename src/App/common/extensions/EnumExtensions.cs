namespace Vantor;

public static class EnumExtensions
{
    /// <summary>True when the two values share a flag bit (both taken as 32-bit integers).</summary>
    public static bool IsContainFlag(this Enum a, Enum b) => (a.To<int>() & b.To<int>()) != 0;
}
