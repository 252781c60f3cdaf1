using System.Globalization;

namespace Vantor.Services.Analytics;

/// <summary>Number formats the analytics sinks share.</summary>
internal static class Whole
{
    /// <summary>Whole seconds, truncated toward zero.</summary>
    public static long Seconds(float s) => float.IsFinite(s) ? (long)MathF.Truncate(s) : 0;

    public static string Text(long v) => v.ToString(CultureInfo.InvariantCulture);
    public static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float's default text form.</summary>
    public static string Text(float v) => v.ToString(CultureInfo.InvariantCulture);
}
