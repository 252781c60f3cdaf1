using Engine.Tweening;

namespace Engine;

/// <summary>
/// Everything an unloading scene takes with it besides its objects: the tweens its code started that animate
/// nothing still alive, the templates and cached assets its code made, its share of static fields, and at
/// the end (once no load or unload is pending) a full collection so that what it made is freed, GPU copies too.
/// </summary>
internal static class SceneTeardown
{
    static readonly List<Action<Scene>> s_engineCaches = new();
    static bool s_collectPending;

    /// <summary>An engine cache that drops the entries an unloaded scene made (registered once, from its static constructor).</summary>
    public static void RegisterCache(Action<Scene> forget) { lock (s_engineCaches) s_engineCaches.Add(forget); }

    /// <summary>The closed generic bases of the scene's components (their static fields are swept too); taken before they go.</summary>
    public static HashSet<Type> GenericBasesOf(Scene scene)
    {
        var set = new HashSet<Type>();
        var seen = new HashSet<Type>();
        foreach (var root in scene.rootsInternal)
            foreach (var t in root.transform.SelfAndDescendants())
                foreach (var c in t.gameObject.components)
                {
                    if (!seen.Add(c.GetType())) continue;
                    for (var b = c.GetType().BaseType; b is not null && b.Assembly != typeof(Component).Assembly; b = b.BaseType)
                        if (b.IsGenericType) set.Add(b);
                }
        return set;
    }

    /// <summary>
    /// A scene asked to unload is not drawn again: it goes at the start of the next frame, but on this one the scene
    /// shown in its place (the hub, made active again) has its camera up, and every camera draws what is loaded. The
    /// closing game's meshes drawn once more through the hub's camera cost the software GL driver over 10 MB for that
    /// one frame, and the player saw them nowhere (the hub is what is shown).
    /// </summary>
    public static void HideForUnload(Scene scene)
    {
        foreach (var root in scene.rootsInternal)
            foreach (var r in root.GetComponentsInChildren<Renderer>(true)) r.forceRenderingOff = true;
    }

    public static void AfterObjectsGone(Scene scene, HashSet<Type> genericBases)
    {
        TweenManager.KillMadeBy(scene);
        CoroutineScheduler.StopUnownedOf(scene);
        World.Compact();
        Action<Scene>[] caches;
        lock (s_engineCaches) caches = s_engineCaches.ToArray();
        foreach (var forget in caches)
        {
            try { forget(scene); } catch (Exception e) { Debug.LogException(e); }
        }
        StaticSweep.Run(scene, genericBases);
        s_collectPending = true;
    }

    // a built scene's first frames still finish its art on workers; by then what its build read and painted is garbage
    const int SettleFrames = 20;
    // frames left until that collection (-1: none due); counted here, as a test host may restart the frame count
    static int s_settleIn = -1;

    /// <summary>A scene was built: its build's scratch memory is collected a few frames later.</summary>
    public static void AfterLoad() => s_settleIn = SettleFrames;

    /// <summary>After the frame's scene operations: frees what the unloaded scenes made, once nothing else is pending.</summary>
    public static void CollectIfDue(bool operationsPending)
    {
        if (s_settleIn > 0) s_settleIn--;
        if (s_settleIn == 0 && !operationsPending && !s_collectPending)
        {
            s_settleIn = -1;
            // large pictures and buffers a build leaves behind wait for a full collection, and after a round of games the
            // collector let them pile up for tens of megabytes on top of the game; with the background collector on, a
            // full one runs beside the game's frames (blocking, it stopped one frame of the game's first moves)
            BackgroundCollector.Collect();
        }
        else if (!operationsPending) BackgroundCollector.KeepReady();
        if (!s_collectPending || operationsPending) return;
        s_collectPending = false;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // and hands the freed heap back to the system, so the app's footprint falls back after each game
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        RenderDevice.sweepRequested = true;
    }

    internal static void Reset() { s_collectPending = false; s_settleIn = -1; }
}
