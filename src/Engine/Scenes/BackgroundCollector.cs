using System.Diagnostics;
using System.Runtime;

namespace Engine;

/// <summary>
/// Keeps the runtime's background collector ready, so a full collection asked to run beside the frames does. Its
/// thread is made by the first such request and ends after about 20 s without one; the request that has to make it
/// runs, about every other time, as a blocking compacting collection instead (a race in the .NET 10 runtime,
/// dotnet/runtime#119383): the settle collection after a build stopped the game's frames for 5-50 ms in a third to a
/// half of runs, whatever the heap held. So the first request is made as start-up ends, when what start-up left is
/// garbage to collect anyway and no game is on, and one is made whenever none has been for a while.
/// </summary>
public static class BackgroundCollector
{
    // well inside the runtime's 20 s, counted from the request rather than the collection's end
    static readonly long s_keepEvery = Stopwatch.Frequency * 12;
    static long s_lastAsked;
    static bool s_kept;

    /// <summary>
    /// The first background collection, once start-up's hold against collections is over (on an empty heap the
    /// runtime collects blocking and makes no thread); from then on the thread is kept (<see cref="KeepReady"/>).
    /// </summary>
    public static void Start()
    {
        s_kept = true;
        Ask();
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
