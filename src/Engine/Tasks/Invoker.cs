namespace Engine;

/// <summary>Delayed and repeating calls on a component, in game (scaled) time.</summary>
internal static class Invoker
{
    sealed class Entry
    {
        public Component owner = null!;
        public string? name;
        public Action? action;
        public float at, repeat;
        public bool cancelled;
    }

    static readonly List<Entry> s_entries = new();
    static readonly List<Entry> s_running = new();
    static readonly Predicate<Entry> s_isCancelled = e => e.cancelled;

    internal static IEnumerable<(Component owner, string call)> Pending => s_entries.Where(e => !e.cancelled).Select(e => (e.owner, e.name ?? "call"));

    public static void Invoke(Component owner, string method, float delay, float repeat)
    {
        var m = Messaging.Find(owner.GetType(), method);
        if (m is null) { Debug.LogError($"Trying to invoke method {owner.GetType().Name}.{method} that does not exist"); return; }
        s_entries.Add(new Entry { owner = owner, name = method, action = () => Messaging.Invoke(owner, m, null), at = Time.time + delay, repeat = repeat });
    }

    public static void Invoke(Component owner, Action action, float delay, float repeat)
        => s_entries.Add(new Entry { owner = owner, name = action.Method.Name, action = action, at = Time.time + delay, repeat = repeat });

    public static void Cancel(Component owner, string? method)
    {
        foreach (var e in s_entries)
            if (ReferenceEquals(e.owner, owner) && (method is null || e.name == method)) e.cancelled = true;
    }

    public static bool IsInvoking(Component owner, string? method)
        => s_entries.Any(e => !e.cancelled && ReferenceEquals(e.owner, owner) && (method is null || e.name == method));

    public static void Tick()
    {
        if (s_entries.Count == 0) return;
        // a copy, since an action may schedule or cancel others; reused so a frame allocates nothing
        s_running.Clear();
        s_running.AddRange(s_entries);
        foreach (var e in s_running)
        {
            if (e.cancelled) continue;
            if (e.owner.destroyed) { e.cancelled = true; continue; }
            if (Time.time < e.at) continue;
            if (!e.owner.gameObject.activeInHierarchy) { if (e.repeat < 0) e.cancelled = true; else e.at += MathF.Max(e.repeat, 1e-4f); continue; }
            if (e.repeat >= 0f) e.at += MathF.Max(e.repeat, 1e-4f); else e.cancelled = true;
            var outer = SceneContext.Enter(e.owner);
            try { e.action!(); } catch (Exception ex) { Debug.LogException(ex, e.owner); }
            finally { SceneContext.Exit(outer); }
        }
        s_running.Clear();
        s_entries.RemoveAll(s_isCancelled);
    }

    internal static void Reset() => s_entries.Clear();
}
