namespace Engine;

/// <summary>
/// The per-frame work of the drawing components that keeps going without a window: trails record their
/// points and particle systems simulate, after LateUpdate.
/// </summary>
internal static class RenderSystems
{
    static readonly List<TrailRenderer> s_trails = new();
    static readonly List<ParticleSystem> s_particles = new();
    static bool s_installed;

    internal static IReadOnlyList<TrailRenderer> Trails => s_trails;
    internal static IReadOnlyList<ParticleSystem> Particles => s_particles;

    static void Install()
    {
        if (s_installed) return;
        s_installed = true;
        FrameHooks.LateUpdate.Add(Tick, 100);
        FrameHooks.Reset.Add(() =>
        {
            foreach (var t in s_trails) t.trailSlot = -1;
            foreach (var p in s_particles) p.systemSlot = -1;
            s_trails.Clear();
            s_particles.Clear();
        });
    }

    public static void AddTrail(TrailRenderer t) { Install(); Add(s_trails, t, ref t.trailSlot); }
    public static void RemoveTrail(TrailRenderer t) => Remove(s_trails, t, ref t.trailSlot, (x, i) => x.trailSlot = i);
    public static void AddParticles(ParticleSystem p) { Install(); Add(s_particles, p, ref p.systemSlot); }
    public static void RemoveParticles(ParticleSystem p) => Remove(s_particles, p, ref p.systemSlot, (x, i) => x.systemSlot = i);

    static void Add<T>(List<T> list, T item, ref int slot)
    {
        if (slot >= 0) return;
        slot = list.Count;
        list.Add(item);
    }

    static void Remove<T>(List<T> list, T item, ref int slot, Action<T, int> setSlot) where T : class
    {
        int i = slot;
        slot = -1;
        if (i < 0 || i >= list.Count || !ReferenceEquals(list[i], item)) return;
        var last = list[^1];
        list[i] = last;
        setSlot(last, i);
        list.RemoveAt(list.Count - 1);
        if (ReferenceEquals(last, item)) slot = -1;
    }

    static void Tick()
    {
        float now = Time.time;
        for (int i = 0; i < s_trails.Count; i++)
        {
            var t = s_trails[i];
            try { t.Record(now); } catch (Exception e) { Debug.LogException(e, t); }
        }
        for (int i = 0; i < s_particles.Count; i++)
        {
            var p = s_particles[i];
            try { p.Simulate(); } catch (Exception e) { Debug.LogException(e, p); }
        }
    }
}
