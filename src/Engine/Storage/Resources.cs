namespace Engine;

/// <summary>
/// Built-in assets found by path, like files in a resources folder ("Config/ConfigMarbleLevel").
/// Everything is made in code: an asset is registered ready-made, or as a factory that builds it on first
/// load (configs, generated textures, templates from <see cref="Prefab.Create"/>). Paths ignore case and
/// the direction of slashes. Registrations survive the engine reset, like scenes and templates do.
/// </summary>
public static class Resources
{
    sealed class Entry
    {
        public object? asset;
        public Func<object?>? factory;
        public bool building, failed;
    }

    static readonly object s_lock = new();
    static readonly Dictionary<string, Entry> s_entries = new(StringComparer.OrdinalIgnoreCase);

    // what a factory built for a game's code is built again on its next visit; ready-made registrations stay
    static Resources() => SceneTeardown.RegisterCache(scene =>
    {
        lock (s_lock)
            foreach (var e in s_entries.Values)
                if (e.factory is not null && StaticSweep.IsGone(e.asset, scene)) e.asset = null;
    });

    static string Normalize(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "";
        var p = path.Replace('\\', '/').Trim().Trim('/');
        while (p.Contains("//")) p = p.Replace("//", "/");
        return p;
    }

    /// <summary>Registers a ready asset under a path (a later registration of the path replaces it).</summary>
    public static void Register(string path, object asset)
    {
        var key = Normalize(path);
        if (key.Length == 0 || asset is null) { Debug.LogError($"Resource '{path}' was not registered: the path or the asset is missing."); return; }
        lock (s_lock) s_entries[key] = new Entry { asset = asset };
    }

    /// <summary>Registers an asset that is built the first time it is loaded.</summary>
    public static void Register(string path, Func<object> factory)
    {
        var key = Normalize(path);
        if (key.Length == 0 || factory is null) { Debug.LogError($"Resource '{path}' was not registered: the path or the factory is missing."); return; }
        lock (s_lock) s_entries[key] = new Entry { factory = factory };
    }

    /// <summary>Registers a template object built on first load (named after the last part of the path).</summary>
    public static void Register(string path, Action<GameObject> buildTemplate)
    {
        var name = Normalize(path).Split('/')[^1];
        Register(path, () => Prefab.Create(name, buildTemplate));
    }

    public static bool Exists(string path)
    {
        lock (s_lock) return s_entries.ContainsKey(Normalize(path));
    }

    /// <summary>The asset at the path, or null when there is none.</summary>
    public static object? Load(string path) => Resolve(Normalize(path));

    /// <summary>
    /// The asset at the path as a <typeparamref name="T"/>, or null when there is none or it is something else.
    /// A template object also answers for its components (<c>Load&lt;MyComponent&gt;("Prefabs/Thing")</c>).
    /// </summary>
    public static T? Load<T>(string path) where T : class => As<T>(Resolve(Normalize(path)));

    public static object? Load(string path, Type type)
    {
        var asset = Resolve(Normalize(path));
        if (asset is null || type.IsInstanceOfType(asset)) return asset;
        return asset is GameObject go && typeof(Component).IsAssignableFrom(type) ? go.GetComponent(type) : null;
    }

    /// <summary>Every asset of that type in the folder and the folders below it, by path order.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var list = new List<T>();
        foreach (var key in KeysUnder(Normalize(folder)))
            if (As<T>(Resolve(key)) is { } t) list.Add(t);
        return list.ToArray();
    }

    public static object[] LoadAll(string folder) => LoadAll<object>(folder);

    /// <summary>Frees assets nothing uses any more; built-in assets stay, so this completes at once.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        var op = new AsyncOperation();
        op.Complete();
        return op;
    }

    /// <summary>Forgets a registration (the asset itself is left alone).</summary>
    public static bool Unregister(string path)
    {
        lock (s_lock) return s_entries.Remove(Normalize(path));
    }

    static T? As<T>(object? asset) where T : class => asset switch
    {
        T t => t,
        GameObject go when typeof(Component).IsAssignableFrom(typeof(T)) => go.GetComponent<T>(),
        _ => null,
    };

    static List<string> KeysUnder(string folder)
    {
        lock (s_lock)
        {
            var prefix = folder.Length == 0 ? "" : folder + "/";
            var keys = s_entries.Keys.Where(k => prefix.Length == 0 || k.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
            keys.Sort(StringComparer.OrdinalIgnoreCase);
            return keys;
        }
    }

    static object? Resolve(string key)
    {
        Entry? e;
        lock (s_lock) { if (!s_entries.TryGetValue(key, out e)) return null; }
        if (e.asset is not null && !(e.asset is EngineObject { destroyed: true })) return e.asset;
        if (e.factory is null || e.failed) return null;
        if (e.building)
        {
            Debug.LogError($"Resource '{key}' asks for itself while it is being built.");
            return null;
        }
        e.building = true;
        try
        {
            e.asset = e.factory();
            if (e.asset is null)
            {
                Debug.LogError($"Resource '{key}' was built as nothing; it will load as null.");
                e.failed = true;
            }
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
            Debug.LogError($"Resource '{key}' could not be built; it will load as null.");
            e.failed = true;
            e.asset = null;
        }
        finally { e.building = false; }
        return e.asset;
    }
}
