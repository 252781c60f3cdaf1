using System.Runtime;

namespace Vantor;

/// <summary>
/// Keeps the garbage collector from stopping the app through a stretch the player waits on (start-up, a game's
/// build), up to a budget of new memory. Past the budget the runtime ends the hold by itself and collects as usual.
/// </summary>
public static class CollectionHold
{
    public static bool active => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    // the budget for new objects the app runs with (App.csproj), 6 MB where it is not set
    static readonly long s_usualBudget = long.TryParse(AppContext.GetData("System.GC.Gen0MaxBudget") as string, out var b) && b > 0
        ? b : 6L << 20;

    /// <summary>
    /// Starts a hold unless one is on. <paramref name="mayCollectFirst"/> lets the runtime make room with a full
    /// collection; without it a hold it cannot give at once is not started.
    /// </summary>
    public static bool Begin(long budget, bool mayCollectFirst, string what)
    {
        if (active) return false;
        try { return GC.TryStartNoGCRegion(budget, disallowFullBlockingGC: !mayCollectFirst); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            Debug.LogWarning($"{what} runs with the usual collections: {e.Message}");
            return false;
        }
    }

    /// <summary>Ends the hold; nothing when none is on (as once its budget is spent, or a collection was asked for).</summary>
    public static void End()
    {
        if (!active) return;
        try { GC.EndNoGCRegion(); }
        catch (InvalidOperationException) { return; }
        // What is left of a hold's allowance stays the collector's budget until its next collection, and new objects
        // piled up to it: a game's first frames after its build left up to 36 MB more resident in the window. A hold
        // of the usual budget, ended at once, puts the budget back to that (it moves nothing and marks nothing).
        try { if (GC.TryStartNoGCRegion(s_usualBudget, disallowFullBlockingGC: true)) GC.EndNoGCRegion(); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException) { }
    }
}
