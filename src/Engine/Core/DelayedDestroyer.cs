namespace Engine;

/// <summary>Destroys objects after a delay in scaled game time.</summary>
internal static class DelayedDestroyer
{
    static readonly List<(EngineObject obj, float at)> s_pending = new();

    public static void Schedule(EngineObject obj, float delay) => s_pending.Add((obj, Time.time + delay));

    internal static void Tick()
    {
        if (s_pending.Count == 0) return;
        for (int i = s_pending.Count - 1; i >= 0; i--)
        {
            var (obj, at) = s_pending[i];
            if (obj.destroyed) { s_pending.RemoveAt(i); continue; }
            if (Time.time >= at) { s_pending.RemoveAt(i); World.QueueDestroy(obj); }
        }
    }

    internal static void Reset() => s_pending.Clear();
}
