using System.Diagnostics;
using System.Runtime;

namespace Engine;

/// <summary>
/// Keeps the runtime's background collector ready, so a full collection asked to run beside the frames does. Its
/// thread is made by the first such request and ends after about 20 s without one; the request that has to make it
/// runs, about every other time, as a blocking compacting collection instead (a race in the .NET 10 runtime,
/// dotnet/runtime#119383): the settle collection after a build stopped the game's frames for 5-50 ms in a third to a
/// half of runs, whatever the heap held. So the thread is made at the very start, where a collection costs nothing,
/// and a background collection is asked for whenever none has been for a while.
/// </summary>
public static class BackgroundCollector
{
    // well inside the runtime's 20 s, counted from the request rather than the collection's end
    static readonly long s_keepEvery = Stopwatch.Frequency * 12;
    // the runtime collects in the background only a heap with more than 4 MB in its older generations
    const int Ballast = 5 << 20;
    static long s_lastAsked;
    static bool s_kept;

    /// <summary>
    /// Makes the collector's thread at the very start of the app, before anything else is allocated, and keeps it from
    /// then on (<see cref="KeepReady"/>). A large array held over the request lets the runtime collect in the
    /// background at all; the request is made again while the runtime answers it blocking (the thread being made lost
    /// the race) once the thread it made has had a moment to come up, each a millisecond or so on a heap with nothing
    /// else in it.
    /// </summary>
    public static void Start()
    {
        var ballast = new byte[Ballast];
        for (int attempt = 0; attempt < 4; attempt++)
        {
            // the thread the last request made is given a moment to come up
            if (attempt > 0) Thread.Sleep(1);
            long blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            Ask();
            // a request that fell back is counted as a blocking collection; one that runs beside the app is not
            if (GC.GetGCMemoryInfo(GCKind.FullBlocking).Index == blocking) break;
        }
        GC.KeepAlive(ballast);
        s_kept = true;
    }

    /// <summary>A full collection beside the frames (what a build left, collected while the game plays).</summary>
    public static void Collect() => Ask();

    /// <summary>Once a frame: asks for a background collection when none was asked for a while, so the thread stays.</summary>
    public static void KeepReady()
    {
        if (!s_kept || Stopwatch.GetTimestamp() - s_lastAsked < s_keepEvery) return;
        // a collection would end a hold the app keeps against collections (a build); it waits for the hold's end
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) return;
        Ask();
    }

    static void Ask()
    {
        s_lastAsked = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
    }
}
