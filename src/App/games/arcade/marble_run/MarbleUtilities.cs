using System.Globalization;

namespace Vantor.Games.MarbleRun;

/// <summary>Gold amounts in the short form of the counters (1.5K, 2.5M, 12.34B), in the invariant culture.</summary>
public static class MarbleUtilities
{
    public const string BILLIONS = "B", MILLIONS = "M", THOUSAND = "K";

    public static string GoldToString(long gold)
    {
        if (gold == 0) return "0";
        if (gold >= -999 && gold <= 999) return gold.ToString("N0", CultureInfo.InvariantCulture);
        (long unit, string suffix) = (1_000_000_000L, BILLIONS);
        if (gold / unit == 0) (unit, suffix) = (1_000_000L, MILLIONS);
        if (gold / unit == 0) (unit, suffix) = (1_000L, THOUSAND);
        long w = gold / unit;
        long f = Math.Abs((gold - w * unit) / (unit / 100));
        string whole = ((double)w).ToString(CultureInfo.InvariantCulture);
        if (f == 0) return whole + suffix;
        if (f % 10 == 0) return whole + "." + (f / 10).ToString(CultureInfo.InvariantCulture) + suffix;
        if (f < 10) return whole + ".0" + f.ToString(CultureInfo.InvariantCulture) + suffix;
        return whole + "." + f.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>Gold as the counters show it: rounded to a whole number (ties to even), then in short form.</summary>
    public static string GoldToString(double gold) => GoldToString(ToLong(gold));

    public static long ToLong(double gold)
    {
        if (double.IsNaN(gold)) return 0;
        double r = Math.Round(gold, MidpointRounding.ToEven);
        return r >= long.MaxValue ? long.MaxValue : r <= long.MinValue ? long.MinValue : (long)r;
    }

    /// <summary>A price or amount as it reads after "$": whole amounts without decimals, invariant culture.</summary>
    public static string Number(double v) => v.ToString(CultureInfo.InvariantCulture);

    public static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);
}
