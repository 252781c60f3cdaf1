namespace Engine;

/// <summary>
/// Drives the component callbacks: wake, enable, start, the per-frame passes, disable and destroy.
/// Every callback runs behind a guard: an exception is logged with the component and object and the frame goes on.
/// </summary>
internal static class Lifecycle
{
    internal static readonly CallbackList updates = new(CallbackList.Kind.Update);
    internal static readonly CallbackList lateUpdates = new(CallbackList.Kind.Late);
    internal static readonly CallbackList fixedUpdates = new(CallbackList.Kind.Fixed);
    static readonly List<Component> s_startQueue = new();
    static readonly List<Component> s_appListeners = new();

    public static void OnComponentAdded(Component c)
    {
        c.traits = ComponentTraits.Of(c.GetType());
        var go = c.gameObject;
        if (go.isAsset || go.deferredWake) return;
        if (!go.activeInHierarchy) return;
        Wake(c);
        if (!c.destroyed && c.enabled && go.activeInHierarchy) Enable(c);
    }

    public static void Wake(Component c)
    {
        if (c.awoken || c.destroyed) return;
        c.awoken = true;
        var t = c.traits ??= ComponentTraits.Of(c.GetType());
        if (t.pause || t.focus || t.quit) s_appListeners.Add(c);
        var outer = SceneContext.Enter(c);
        try { c.CallAwake(); } catch (Exception e) { Debug.LogException(e, c); }
        finally { SceneContext.Exit(outer); }
    }

    public static void Enable(Component c)
    {
        if (c.enabledState || c.destroyed) return;
        c.enabledState = true;
        var t = c.traits!;
        if (t.update) updates.Add(c);
        if (t.lateUpdate) lateUpdates.Add(c);
        if (t.fixedUpdate) fixedUpdates.Add(c);
        var outer = SceneContext.Enter(c);
        try { c.CallOnEnable(); } catch (Exception e) { Debug.LogException(e, c); }
        finally { SceneContext.Exit(outer); }
        if (!c.started && !c.startQueued && c.enabledState) { c.startQueued = true; s_startQueue.Add(c); }
    }

    public static void Disable(Component c)
    {
        if (!c.enabledState) return;
        c.enabledState = false;
        updates.Remove(c); lateUpdates.Remove(c); fixedUpdates.Remove(c);
        var outer = SceneContext.Enter(c);
        try { c.CallOnDisable(); } catch (Exception e) { Debug.LogException(e, c); }
        finally { SceneContext.Exit(outer); }
    }

    public static void OnEnabledChanged(Component c)
    {
        if (c.destroyed || c is Transform) return;
        var go = c.gameObject;
        if (go.isAsset || go.deferredWake || !go.activeInHierarchy || !c.awoken) return;
        if (c.enabled) Enable(c); else Disable(c);
    }

    /// <summary>Callbacks for an object whose active-in-hierarchy state just changed.</summary>
    public static void OnObjectActiveChanged(GameObject go, bool active)
    {
        if (go.isAsset || go.deferredWake) return;
        var snapshot = go.components.ToArray();
        if (active)
        {
            foreach (var c in snapshot)
            {
                if (c.destroyed || !go.activeInHierarchy) break;
                Wake(c);
                if (!c.destroyed && c.enabled && go.activeInHierarchy) Enable(c);
            }
        }
        else
        {
            foreach (var c in snapshot)
            {
                Disable(c);
                CoroutineScheduler.StopAll(c);
            }
        }
    }

    public static void RunStarts()
    {
        while (s_startQueue.Count > 0)
        {
            var batch = s_startQueue.ToArray();
            s_startQueue.Clear();
            foreach (var c in batch)
            {
                c.startQueued = false;
                if (c.destroyed || c.started || !c.enabledState) continue;
                c.started = true;
                var outer = SceneContext.Enter(c);
                try { c.CallStart(); } catch (Exception e) { Debug.LogException(e, c); }
                finally { SceneContext.Exit(outer); }
            }
        }
    }

    public static void RunUpdates()
    {
        int n = updates.Snapshot;
        var outer = SceneContext.Current;
        for (int i = 0; i < n; i++)
        {
            var c = updates[i];
            if (c is null || !c.started) continue;
            SceneContext.Enter(c);
            try { c.CallUpdate(); } catch (Exception e) { Debug.LogException(e, c); }
        }
        SceneContext.Exit(outer);
        updates.Compact();
    }

    public static void RunLateUpdates()
    {
        int n = lateUpdates.Snapshot;
        var outer = SceneContext.Current;
        for (int i = 0; i < n; i++)
        {
            var c = lateUpdates[i];
            if (c is null || !c.started) continue;
            SceneContext.Enter(c);
            try { c.CallLateUpdate(); } catch (Exception e) { Debug.LogException(e, c); }
        }
        SceneContext.Exit(outer);
        lateUpdates.Compact();
    }

    public static void RunFixedUpdates()
    {
        int n = fixedUpdates.Snapshot;
        var outer = SceneContext.Current;
        for (int i = 0; i < n; i++)
        {
            var c = fixedUpdates[i];
            if (c is null || !c.started) continue;
            SceneContext.Enter(c);
            try { c.CallFixedUpdate(); } catch (Exception e) { Debug.LogException(e, c); }
        }
        SceneContext.Exit(outer);
        fixedUpdates.Compact();
    }

    public static void BroadcastPause(bool paused) => Broadcast(c => { if (c.traits!.pause) c.CallOnApplicationPause(paused); });
    public static void BroadcastFocus(bool focused) => Broadcast(c => { if (c.traits!.focus) c.CallOnApplicationFocus(focused); });
    public static void BroadcastQuit() => Broadcast(c => { if (c.traits!.quit) c.CallOnApplicationQuit(); });

    static void Broadcast(Action<Component> call)
    {
        s_appListeners.RemoveAll(c => c.destroyed);
        foreach (var c in s_appListeners.ToArray())
        {
            if (c.destroyed) continue;
            var outer = SceneContext.Enter(c);
            try { call(c); } catch (Exception e) { Debug.LogException(e, c); }
            finally { SceneContext.Exit(outer); }
        }
    }

    /// <summary>Disable and destroy callbacks for a component that is going away.</summary>
    public static void Teardown(Component c)
    {
        if (c.destroyed) return;
        Disable(c);
        CoroutineScheduler.StopAll(c);
        Invoker.Cancel(c, null);
        if (c.awoken)
        {
            var outer = SceneContext.Enter(c);
            try { c.CallOnDestroy(); } catch (Exception e) { Debug.LogException(e, c); }
            finally { SceneContext.Exit(outer); }
        }
        c.destroyed = true;
        // the list is otherwise pruned only when the app pauses, gains focus or quits: until then every closed game's
        // listeners, and all they point at, stayed reachable
        if (c.awoken && c.traits is { } t && (t.pause || t.focus || t.quit)) ForgetAppListener(c);
    }

    static void ForgetAppListener(Component c)
    {
        // by reference: a destroyed object compares equal to null and to every other destroyed object
        for (int i = s_appListeners.Count - 1; i >= 0; i--)
            if (ReferenceEquals(s_appListeners[i], c)) { s_appListeners.RemoveAt(i); return; }
    }

    internal static void Reset()
    {
        updates.Clear(); lateUpdates.Clear(); fixedUpdates.Clear();
        s_startQueue.Clear(); s_appListeners.Clear();
    }
}
