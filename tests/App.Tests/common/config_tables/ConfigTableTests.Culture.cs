using System.Globalization;

namespace App.Tests.Common.ConfigTables;

public sealed partial class ConfigTableTests
{
    /// <summary>A culture that writes 1.5 as "1,5" and groups thousands with dots (tests of text written for files).</summary>
    internal static CultureInfo DecimalComma()
    {
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        c.NumberFormat.NumberDecimalSeparator = ",";
        c.NumberFormat.NumberGroupSeparator = ".";
        return c;
    }
}
