namespace Vantor;

/// <summary>
/// Wall-clock times of the last game launch, from the tap on its slot: when its scene was loaded (first drawn
/// under the loading panel) and when the panel had faded away (the game fully shown). Benchmarks print them.
/// </summary>
public static class LaunchClock
{
    static long s_start;

    /// <summary>Milliseconds from the tap to the loaded scene, or -1 before any launch.</summary>
    public static double loadedMs { get; private set; } = -1;

    /// <summary>Milliseconds from the tap to the game fully shown, or -1 while none has been.</summary>
    public static double shownMs { get; private set; } = -1;

    /// <summary>Milliseconds of that load spent paused for the garbage collector.</summary>
    public static double loadGcMs { get; private set; }

    static TimeSpan s_gcAtStart;

    public static void Started()
    {
        s_start = System.Diagnostics.Stopwatch.GetTimestamp();
        s_gcAtStart = GC.GetTotalPauseDuration();
        loadedMs = shownMs = -1;
    }

    public static void Loaded()
    {
        loadedMs = Since();
        loadGcMs = (GC.GetTotalPauseDuration() - s_gcAtStart).TotalMilliseconds;
    }
    public static void Shown() { if (shownMs < 0) shownMs = Since(); }

    static double Since() => System.Diagnostics.Stopwatch.GetElapsedTime(s_start).TotalMilliseconds;

    /// <summary>
    /// "launch_loaded_ms=A launch_shown_ms=B", or "" when no game was launched; a run that ended before the game was
    /// fully shown gives the load alone (no made-up -1 for the other).
    /// </summary>
    public static string BenchText()
        => loadedMs < 0 ? "" : shownMs < 0 ? FormattableString.Invariant($" launch_loaded_ms={loadedMs:F0}")
            : FormattableString.Invariant($" launch_loaded_ms={loadedMs:F0} launch_shown_ms={shownMs:F0}");
}
