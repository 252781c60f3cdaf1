namespace Engine;

/// <summary>
/// Templates: object hierarchies built once in code and kept out of every scene, never woken,
/// so that <see cref="EngineObject.Instantiate{T}(T, Transform?, bool)"/> can clone them as a scene file's
/// template would be. Named templates are also registered for look-up by name.
/// </summary>
public static class Prefab
{
    static readonly Dictionary<string, Func<GameObject>> s_factories = new();
    static readonly Dictionary<string, GameObject> s_built = new();
    static readonly Dictionary<string, Action<GameObject>> s_builders = new();

    // a template built by a game's code is built again on its next visit, so the closed game's is let go
    static Prefab() => SceneTeardown.RegisterCache(scene =>
    {
        foreach (var (name, go) in s_built.ToArray())
            if (ReferenceEquals(go.ownerScene, scene)) s_built.Remove(name);
    });

    /// <summary>Builds a template object now; objects created inside <paramref name="build"/> belong to it.</summary>
    public static GameObject Create(string name, Action<GameObject> build)
    {
        World.BeginAssets();
        try
        {
            var go = new GameObject(name);
            build(go);
            return go;
        }
        finally { World.EndAssets(); }
    }

    /// <summary>Registers a named template, built on first use.</summary>
    public static void Register(string name, Action<GameObject> build)
    {
        s_factories[name] = () => Create(name, build);
        s_builders[name] = build;
        s_built.Remove(name);
    }

    public static bool Exists(string name) => s_factories.ContainsKey(name);

    /// <summary>The template registered under that name, or null.</summary>
    public static GameObject? Get(string name)
    {
        if (s_built.TryGetValue(name, out var go) && go) return go;
        if (!s_factories.TryGetValue(name, out var f)) return null;
        go = f();
        s_built[name] = go;
        return go;
    }

    /// <summary>A new live instance of the named template, or null (with an error) when there is none.</summary>
    public static GameObject? Instantiate(string name, Transform? parent = null)
    {
        var t = Get(name);
        if (t is null) { Debug.LogError($"No template named '{name}'"); return null; }
        return EngineObject.Instantiate(t, parent);
    }

    /// <summary>
    /// Clones a template and calls <paramref name="beforeWake"/> on the clone before any of its components wake
    /// (the injection container uses this).
    /// </summary>
    public static GameObject InstantiateWith(GameObject template, Transform? parent, Action<GameObject> beforeWake)
    {
        using (WakeBatch.Begin())
        {
            var go = EngineObject.Instantiate(template, parent);
            beforeWake(go);
            return go;
        }
    }

    /// <summary>
    /// A new live object made by the named template's own build code rather than cloned from the built template, with
    /// <paramref name="beforeWake"/> called before any of its components wake. For an object made once a run (an
    /// app-wide service) this spares building a template only to copy it, field by field, straight away. Null when
    /// there is no such template.
    /// </summary>
    public static GameObject? BuildNew(string name, Transform? parent, Action<GameObject> beforeWake)
    {
        if (!s_builders.TryGetValue(name, out var build)) return null;
        using (WakeBatch.Begin())
        {
            var go = new GameObject(name);
            if (parent is not null) go.transform.SetParent(parent, false);
            build(go);
            beforeWake(go);
            return go;
        }
    }

    /// <summary>True for template objects (not live in any scene).</summary>
    public static bool IsTemplate(GameObject go) => go.isAsset;
}
