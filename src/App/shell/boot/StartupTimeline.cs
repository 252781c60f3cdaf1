using System.Diagnostics;
using System.Runtime;

namespace Vantor;

/// <summary>
/// Where start-up time goes: milliseconds since the process started at each step of the way to the first hub frame,
/// with the number of methods compiled by then. `--bench` prints it, so a slower start shows which step grew.
/// </summary>
public static class StartupTimeline
{
    static readonly List<(string Name, long Stamp, int Jitted)> Marks = new(16);

    public static void Mark(string name)
    {
        if (Marks.Count < 16) Marks.Add((name, Stopwatch.GetTimestamp(), (int)JitInfo.GetCompiledMethodCount()));
    }

    public static string Text()
    {
        // the process clock is read only here: reading it at start-up would itself cost the start a few milliseconds
        long now = Stopwatch.GetTimestamp();
        double sinceStart = SinceProcessStartMs();
        var sb = new System.Text.StringBuilder("bench: timeline");
        foreach (var (name, stamp, jitted) in Marks)
        {
            double ms = sinceStart - Stopwatch.GetElapsedTime(stamp, now).TotalMilliseconds;
            sb.Append(FormattableString.Invariant($" {name}={ms:F0}ms/{jitted}m"));
        }
        sb.Append(FormattableString.Invariant($" jit_ms={JitInfo.GetCompilationTime().TotalMilliseconds:F0}"));
        return sb.ToString();
    }

    static double SinceProcessStartMs()
    {
        try { return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds; }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        { return double.NaN; }
    }
}
