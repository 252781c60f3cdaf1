namespace Engine;

/// <summary>
/// Geometry made in code, kept for the app run: the first call for a key builds the mesh once (as a template that
/// belongs to no scene and is never drawn, so it holds CPU memory only), and every call hands out a fresh copy of
/// it that belongs to the scene being built and goes (GPU copy too) when that scene unloads. A game whose meshes
/// take long to shape (swept tracks, pre-cut shards, lathed bodies) pays for the shaping on its first visit only.
/// Within one scene every call for a key gets the same copy (one GPU upload however many renderers draw it).
/// Kept geometry costs memory for the whole run: keep only what is slow to shape, and give quick shapes through
/// <see cref="Shared"/>, which shares them within the scene but keeps nothing after it.
/// Safe from any thread: a second caller for a key waits for the build under way instead of repeating it.
/// The same key must always describe the same geometry.
/// </summary>
public static class MeshCache
{
    static readonly Dictionary<string, Lazy<Mesh>> s_templates = new();
    // the copies the scenes now open were given; the unload sweep drops a scene's entries with it
    static readonly Dictionary<string, Mesh> s_copies = new();
    // meshes shaped for one scene only, by key, with the scene they belong to
    static readonly Dictionary<string, (Scene? scene, Lazy<Mesh> mesh)> s_shared = new();
    static readonly object s_lock = new();

    static MeshCache() => SceneTeardown.RegisterCache(scene =>
    {
        lock (s_lock)
        {
            foreach (var (key, copy) in s_copies.ToArray())
                if (StaticSweep.IsGone(copy, scene)) s_copies.Remove(key);
            foreach (var (key, entry) in s_shared.ToArray())
                if (ReferenceEquals(entry.scene, scene)) s_shared.Remove(key);
        }
    });

    /// <summary>
    /// The mesh under <paramref name="key"/> shaped for the scene being built, the same object for every caller in that
    /// scene (so it must not be changed), shaped again for the next scene: nothing is kept after it. May be called from
    /// workers while the scene builds (a second caller waits for the shaping under way).
    /// </summary>
    public static Mesh Shared(string key, Func<Mesh> build)
    {
        var scene = SceneManager.SceneForNewAssets;
        Lazy<Mesh> lazy;
        lock (s_lock)
        {
            if (!s_shared.TryGetValue(key, out var entry) || !ReferenceEquals(entry.scene, scene)
                || (entry.mesh.IsValueCreated && !entry.mesh.Value.IsAlive()))
                s_shared[key] = entry = (scene, new Lazy<Mesh>(build, LazyThreadSafetyMode.ExecutionAndPublication));
            lazy = entry.mesh;
        }
        try { return lazy.Value; }
        catch
        {
            lock (s_lock) { if (s_shared.TryGetValue(key, out var cur) && ReferenceEquals(cur.mesh, lazy)) s_shared.Remove(key); }
            throw;
        }
    }

    /// <summary>
    /// The scene's copy of the mesh kept under <paramref name="key"/> (<paramref name="build"/> runs the first time in the
    /// app run). Every caller in the scene shares it, so it must not be changed; <see cref="Copy"/> gives one to change.
    /// </summary>
    public static Mesh Get(string key, Func<Mesh> build)
    {
        var scene = SceneManager.SceneForNewAssets;
        lock (s_lock)
            if (s_copies.TryGetValue(key, out var mine) && mine.IsAlive() && ReferenceEquals(mine.owner, scene)) return mine;
        var copy = Template(key, build).Clone();
        lock (s_lock) s_copies[key] = copy;
        return copy;
    }

    /// <summary>A new copy of the mesh kept under <paramref name="key"/>, the caller's own to change.</summary>
    public static Mesh Copy(string key, Func<Mesh> build) => Template(key, build).Clone();

    /// <summary>
    /// The kept template itself, for reading its geometry (never draw or change it: hand <see cref="Get"/>'s copies
    /// to renderers).
    /// </summary>
    public static Mesh Template(string key, Func<Mesh> build)
    {
        Lazy<Mesh> lazy;
        lock (s_lock)
        {
            if (!s_templates.TryGetValue(key, out lazy!) || (lazy.IsValueCreated && !lazy.Value.IsAlive()))
                s_templates[key] = lazy = new Lazy<Mesh>(() => BuildShared(build), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        try { return lazy.Value; }
        catch
        {
            // a build that threw is tried again on the next call
            lock (s_lock) { if (s_templates.TryGetValue(key, out var cur) && ReferenceEquals(cur, lazy)) s_templates.Remove(key); }
            throw;
        }
    }

    static Mesh BuildShared(Func<Mesh> build)
    {
        using var shared = EngineAsset.BeginShared();
        return build();
    }

    /// <summary>Whether a template is kept under <paramref name="key"/>.</summary>
    public static bool Contains(string key)
    {
        lock (s_lock) return s_templates.TryGetValue(key, out var lazy) && lazy.IsValueCreated && lazy.Value.IsAlive();
    }

    /// <summary>Bytes the kept templates' geometry takes.</summary>
    public static long bytes
    {
        get
        {
            long total = 0;
            lock (s_lock)
                foreach (var lazy in s_templates.Values)
                    if (lazy.IsValueCreated && lazy.Value.IsAlive()) total += lazy.Value.cpuBytes;
            return total;
        }
    }

    /// <summary>How many templates are kept.</summary>
    public static int Count { get { lock (s_lock) return s_templates.Count; } }
}
