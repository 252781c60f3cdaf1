namespace Engine;

/// <summary>Every live game object, the deferred-wake builds, activation and destruction.</summary>
internal static class World
{
    static readonly List<GameObject?> s_all = new(1024);
    static int s_dead;
    static readonly List<EngineObject> s_destroyQueue = new();
    static int s_deferDepth;
    static readonly List<GameObject> s_deferred = new();
    static int s_assetDepth;

    public static bool BuildingAssets => s_assetDepth > 0;

    public static void Register(GameObject go)
    {
        if (s_assetDepth > 0)
        {
            go.isAsset = true;
            go.ownerScene = SceneManager.SceneForNewAssets;
            return;
        }
        s_all.Add(go);
        go.sceneInternal = SceneManager.SceneForNewObjects;
        go.sceneInternal?.AddRoot(go);
        if (s_deferDepth > 0)
        {
            go.deferredWake = true;
            s_deferred.Add(go);
        }
    }

    // ----- deferred wake: a scene or template build wakes as a whole when it is done -----

    public static void BeginDeferredWake() => s_deferDepth++;

    public static void EndDeferredWake()
    {
        if (--s_deferDepth > 0) return;
        var batch = s_deferred.ToArray();
        s_deferred.Clear();
        foreach (var go in batch) go.deferredWake = false;
        foreach (var go in batch)
        {
            if (go.destroyed || !go.activeInHierarchy) continue;
            Lifecycle.OnObjectActiveChanged(go, true);
        }
    }

    public static void BeginAssets() => s_assetDepth++;
    public static void EndAssets() => s_assetDepth--;

    // ----- activation -----

    public static void RefreshActive(GameObject go)
    {
        var parent = go.transform.parent;
        bool parentActive = parent is null || parent.gameObject.activeInHierarchyCached;
        Apply(go, parentActive);
    }

    static void Apply(GameObject go, bool parentActive)
    {
        bool now = go.ActiveSelfRaw && parentActive;
        bool was = go.activeInHierarchyCached;
        if (now == was) return;
        go.activeInHierarchyCached = now;
        Lifecycle.OnObjectActiveChanged(go, now);
        var ch = go.transform.children;
        if (ch.Count == 0) return;
        foreach (var child in ch.ToArray())
            if (!child.destroyed) Apply(child.gameObject, go.activeInHierarchyCached);
    }

    // ----- destruction -----

    public static void QueueDestroy(EngineObject obj)
    {
        if (obj.destroyQueued || obj.destroyed) return;
        if (obj is GameObject g && g.isAsset) { DestroyNow(obj); return; }
        obj.destroyQueued = true;
        s_destroyQueue.Add(obj);
    }

    public static void FlushDestroyQueue()
    {
        int guard = 0;
        while (s_destroyQueue.Count > 0 && guard++ < 64)
        {
            var batch = s_destroyQueue.ToArray();
            s_destroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    public static void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case Transform t:
                Debug.LogError($"Cannot destroy the transform of '{t.name}'; destroy its game object instead.");
                return;
            case Component c:
                Lifecycle.Teardown(c);
                c.gameObject.components.Remove(c);
                return;
            case GameObject go:
                DestroyGameObject(go);
                return;
            case EngineAsset asset:
                asset.destroyed = true;
                asset.Release();
                return;
        }
    }

    static void DestroyGameObject(GameObject root)
    {
        var all = root.transform.SelfAndDescendants().Select(t => t.gameObject).ToList();
        foreach (var go in all)
            foreach (var c in go.components.ToArray())
                if (!go.isAsset) { Lifecycle.Disable(c); CoroutineScheduler.StopAll(c); }
        root.transform.DetachForDestroy();
        foreach (var go in all)
        {
            foreach (var c in go.components.ToArray())
            {
                if (go.isAsset) c.destroyed = true;
                else Lifecycle.Teardown(c);
            }
            go.destroyed = true;
            go.activeInHierarchyCached = false;
            if (!go.isAsset) s_dead++;
        }
        if (s_dead > 256 && s_dead > s_all.Count / 2)
        {
            s_all.RemoveAll(g => g is null || g.destroyed);
            s_dead = 0;
        }
    }

    // ----- lookup -----

    public static IEnumerable<GameObject> AllGameObjects(bool includeInactive)
    {
        for (int i = 0; i < s_all.Count; i++)
        {
            var go = s_all[i];
            if (go is null || go.destroyed) continue;
            if (!includeInactive && !go.activeInHierarchy) continue;
            yield return go;
        }
    }

    public static IEnumerable<GameObject> LoadedRoots()
    {
        foreach (var s in SceneManager.AllLoadedScenesWithKeepAlive())
            foreach (var r in s.rootsInternal.ToArray())
                yield return r;
    }

    public static T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var go in AllGameObjects(includeInactive))
            foreach (var c in go.components)
                if (!c.destroyed && c is T t) return t;
        return null;
    }

    public static IEnumerable<T> FindAll<T>(bool includeInactive) where T : class
    {
        foreach (var go in AllGameObjects(includeInactive))
            foreach (var c in go.components.ToArray())
                if (!c.destroyed && c is T t) yield return t;
    }

    internal static int LiveCount => s_all.Count - s_dead;

    /// <summary>
    /// After a scene unload: its destroyed objects let go of their components and of each other, so that whatever
    /// still points at one of them (a pointer's last press, a physics body's tag) keeps only that husk alive.
    /// </summary>
    public static void Sever(List<GameObject> destroyed)
    {
        foreach (var go in destroyed)
        {
            if (!go.destroyed) continue;
            go.transform.Sever();
            go.components.RemoveAll(c => c is not Transform);
        }
    }

    /// <summary>Forgets destroyed objects now (a scene unload), so nothing keeps what they held.</summary>
    public static void Compact()
    {
        s_all.RemoveAll(g => g is null || g.destroyed);
        s_dead = 0;
    }

    /// <summary>Forgets everything; the test host calls it between runs.</summary>
    internal static void Reset()
    {
        s_all.Clear(); s_dead = 0; s_destroyQueue.Clear(); s_deferred.Clear(); s_deferDepth = 0; s_assetDepth = 0;
    }
}
