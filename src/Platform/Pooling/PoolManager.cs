namespace Platform.Pooling;

/// <summary>
/// Spawns and despawns pooled copies of templates: one pool per template, made on first use. Components that
/// implement <see cref="IPoolable"/> hear <c>OnSpawn</c> after their object is placed and <c>OnDespawn</c> before
/// it is put away. Objects that were not spawned from a pool are destroyed by <see cref="Despawn"/>.
/// </summary>
public static class PoolManager
{
    static readonly Dictionary<GameObject, Pool> s_pools = new(ReferenceEqualityComparer.Instance);
    static readonly Dictionary<GameObject, Pool> s_owner = new(ReferenceEqualityComparer.Instance);
    static readonly Dictionary<GameObject, int> s_life = new(ReferenceEqualityComparer.Instance);
    static readonly List<(GameObject go, int life, float at)> s_delayed = new();
    static bool s_hooked, s_listening;
    static int s_nextLife;

    static void Ensure()
    {
        if (!s_hooked)
        {
            s_hooked = true;
            FrameHooks.Update.Add(Tick);
            FrameHooks.Reset.Add(Reset);
        }
        if (!s_listening)
        {
            // the scene manager forgets its listeners when the engine resets, so listen again afterwards
            s_listening = true;
            SceneManager.sceneUnloaded += OnSceneUnloaded;
        }
    }

    /// <summary>Makes (or returns) the pool of a template, with an optional limit and lifetime.</summary>
    public static Pool CreatePool(GameObject template, int hardLimit = 0, bool global = false)
    {
        Ensure();
        if (s_pools.TryGetValue(template, out var pool)) { pool.hardLimit = Math.Max(0, hardLimit); return pool; }
        pool = new Pool(template, hardLimit, global);
        s_pools[template] = pool;
        return pool;
    }

    public static Pool? GetPool(GameObject template) => template is not null && s_pools.TryGetValue(template, out var p) ? p : null;

    public static Pool? GetPool(string name) => s_pools.Values.FirstOrDefault(p => p.name == name);

    /// <summary>A copy of the template at a place, reused when one is put away; null at the pool's limit.</summary>
    public static GameObject? Spawn(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (template is null || !template) { Debug.LogError("Spawn was given no template."); return null; }
        var pool = GetPool(template) ?? CreatePool(template);
        var go = pool.Take(position, rotation, parent);
        if (go is null) return null;
        s_owner[go] = pool;
        s_life[go] = ++s_nextLife;
        foreach (var p in go.GetComponentsInChildren<IPoolable>(true))
        {
            try { p.OnSpawn(); } catch (Exception e) { Debug.LogException(e); }
        }
        return go;
    }

    public static GameObject? Spawn(GameObject template) => Spawn(template, Vector3.Zero, Quaternion.Identity);

    public static T? Spawn<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
        => Spawn(template.gameObject, position, rotation, parent)?.GetComponent<T>();

    /// <summary>Puts a spawned copy away now, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Despawn(GameObject instance, float delay = 0f)
    {
        if (instance is null || !instance) return;
        Ensure();
        if (delay > 0f)
        {
            s_life.TryGetValue(instance, out int life);
            s_delayed.Add((instance, life, Time.time + delay));
            return;
        }
        if (!s_owner.TryGetValue(instance, out var pool) || !pool.Owns(instance))
        {
            if (s_owner.ContainsKey(instance)) return; // already put away
            Debug.LogWarning($"'{instance.name}' was not spawned from a pool; it is destroyed instead.");
            EngineObject.Destroy(instance);
            return;
        }
        foreach (var p in instance.GetComponentsInChildren<IPoolable>(true))
        {
            try { p.OnDespawn(); } catch (Exception e) { Debug.LogException(e); }
        }
        s_life.Remove(instance);
        pool.Return(instance);
    }

    public static void Despawn(Component instance, float delay = 0f) { if (instance) Despawn(instance.gameObject, delay); }

    /// <summary>Whether the object is a pooled copy that is out right now.</summary>
    public static bool IsSpawned(GameObject instance)
        => instance is not null && instance && s_owner.TryGetValue(instance, out var pool) && pool.Owns(instance);

    /// <summary>Puts every spawned copy of a template away.</summary>
    public static void DespawnAll(GameObject template)
    {
        if (GetPool(template) is not { } pool) return;
        foreach (var go in pool.Spawned) Despawn(go);
    }

    /// <summary>Destroys a template's pool and all its copies.</summary>
    public static void DestroyPool(GameObject template)
    {
        if (GetPool(template) is not { } pool) return;
        Drop(pool);
    }

    static void Drop(Pool pool)
    {
        pool.Clear();
        s_pools.Remove(pool.template);
        foreach (var go in s_owner.Where(kv => ReferenceEquals(kv.Value, pool)).Select(kv => kv.Key).ToArray())
        {
            s_owner.Remove(go);
            s_life.Remove(go);
        }
    }

    static void Tick()
    {
        if (s_delayed.Count == 0) return;
        float now = Time.time;
        // nothing is allocated in a frame where no despawn falls due
        bool any = false;
        foreach (var d in s_delayed) if (d.at <= now) { any = true; break; }
        if (any) DespawnDue(now);
    }

    // apart from Tick: the filters' closure is made where its variable's scope starts, which would be every frame
    static void DespawnDue(float now)
    {
        var due = s_delayed.Where(d => d.at <= now).ToArray();
        s_delayed.RemoveAll(d => d.at <= now);
        foreach (var (go, life, _) in due)
        {
            // a copy spawned again since the call keeps its new life
            if (!go || (s_life.TryGetValue(go, out int current) ? current : 0) != life) continue;
            Despawn(go);
        }
    }

    static void OnSceneUnloaded(Scene scene)
    {
        foreach (var pool in s_pools.Values.Where(p => !p.isGlobal && ReferenceEquals(p.scene, scene)).ToArray()) Drop(pool);
        foreach (var go in s_owner.Keys.Where(g => !g).ToArray()) { s_owner.Remove(go); s_life.Remove(go); }
    }

    static void Reset()
    {
        s_pools.Clear(); s_owner.Clear(); s_life.Clear(); s_delayed.Clear();
        s_listening = false;
    }
}
