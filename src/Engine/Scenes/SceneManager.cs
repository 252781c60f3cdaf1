namespace Engine;

/// <summary>
/// Scenes are built in code: each is registered once by name with a builder, and gets a build index
/// in registration order (the first, index 0, is the app's home scene). Loads and unloads complete
/// on a later frame; an additive load keeps the scenes already loaded, a single load replaces them all
/// (objects kept alive survive every load).
/// </summary>
public static class SceneManager
{
    sealed record Entry(string name, int buildIndex, Action build);

    sealed class Pending
    {
        public AsyncOperation op = null!;
        public Entry? load;
        public LoadSceneMode mode;
        public Scene? unload;
        public int requestedFrame;
    }

    static readonly List<Entry> s_entries = new();
    static readonly Dictionary<string, Entry> s_byName = new(StringComparer.Ordinal);
    static readonly List<Scene> s_loaded = new();
    static readonly List<Pending> s_pending = new();
    static Scene s_keepAlive = new("DontDestroyOnLoad", -1) { isLoaded = true };
    static Scene? s_active;
    static Scene? s_building;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;
    public static event Action<Scene, Scene>? activeSceneChanged;

    /// <summary>Raised when a scene's builder has finished, before any of its objects wake (injection runs here).</summary>
    public static event Action<Scene>? sceneBuilt;

    // ----- registry -----

    /// <summary>Registers a scene builder; returns its build index.</summary>
    public static int Register(string name, Action build)
    {
        if (s_byName.ContainsKey(name)) throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        var e = new Entry(name, s_entries.Count, build);
        s_entries.Add(e);
        s_byName[name] = e;
        return e.buildIndex;
    }

    /// <summary>The home scene's name (the hub), once registered; it stays loaded while the app runs.</summary>
    internal static string? homeName { get; private set; }

    /// <summary>Registers the home scene: it takes build index 0 and every scene registered before it moves up one.</summary>
    public static void RegisterHome(string name, Action build)
    {
        if (s_byName.ContainsKey(name)) throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        var old = s_entries.ToList();
        s_entries.Clear();
        s_byName.Clear();
        s_entries.Add(new Entry(name, 0, build));
        homeName = name;
        s_byName[name] = s_entries[0];
        foreach (var e in old) { var moved = e with { buildIndex = s_entries.Count }; s_entries.Add(moved); s_byName[moved.name] = moved; }
    }

    public static bool IsRegistered(string name) => s_byName.ContainsKey(name);
    public static int sceneCountInBuildSettings => s_entries.Count;
    public static IReadOnlyList<string> RegisteredSceneNames => s_entries.Select(e => e.name).ToList();
    public static string? SceneNameAt(int buildIndex) => buildIndex >= 0 && buildIndex < s_entries.Count ? s_entries[buildIndex].name : null;

    // ----- loaded scenes -----

    public static int sceneCount => s_loaded.Count;
    public static int loadedSceneCount => s_loaded.Count(s => s.isLoaded);

    public static Scene GetSceneAt(int index) => index >= 0 && index < s_loaded.Count ? s_loaded[index] : Scene.Invalid;

    public static Scene GetSceneByName(string name) => s_loaded.FirstOrDefault(s => s.name == name) ?? Scene.Invalid;

    public static Scene GetSceneByBuildIndex(int index) => s_loaded.FirstOrDefault(s => s.buildIndex == index) ?? Scene.Invalid;

    public static Scene GetActiveScene() => s_active ?? Scene.Invalid;

    public static bool SetActiveScene(Scene scene)
    {
        if (scene is null || !scene.isLoaded || !s_loaded.Contains(scene)) return false;
        if (ReferenceEquals(scene, s_active)) return true;
        var old = s_active ?? Scene.Invalid;
        s_active = scene;
        activeSceneChanged?.Invoke(old, scene);
        return true;
    }

    internal static Scene KeepAliveScene => s_keepAlive;

    /// <summary>
    /// Where a new object goes: the scene being built, else the scene of the component whose code is running,
    /// else the active scene, else the keep-alive scene.
    /// </summary>
    internal static Scene SceneForNewObjects => s_building ?? LoadedContext ?? s_active ?? s_keepAlive;

    /// <summary>The running code's scene while it is loaded (work resumed after its unload falls back to the active scene).</summary>
    static Scene? LoadedContext => SceneContext.Current is { isLoaded: true } s ? s : null;

    /// <summary>
    /// The scene a new asset belongs to (it is let go when that scene unloads); none for assets made outside
    /// any scene, by the keep-alive objects, or inside <see cref="EngineAsset.BeginShared"/>.
    /// </summary>
    internal static Scene? SceneForNewAssets
    {
        get
        {
            if (EngineAsset.sharedDepth > 0) return null;
            var s = s_building ?? LoadedContext ?? s_active;
            return ReferenceEquals(s, s_keepAlive) ? null : s;
        }
    }

    internal static IEnumerable<Scene> AllLoadedScenesWithKeepAlive() => s_loaded.Append(s_keepAlive);

    public static void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        if (go.transform.parent is not null) { Debug.LogError("Only root objects can move to another scene."); return; }
        go.sceneInternal?.RemoveRoot(go);
        SetSceneRecursive(go, scene);
        scene.AddRoot(go);
    }

    internal static void MoveToKeepAlive(GameObject root) => MoveGameObjectToScene(root, s_keepAlive);

    internal static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        foreach (var t in go.transform.SelfAndDescendants()) t.gameObject.sceneInternal = scene;
    }

    // ----- loading -----

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(name, mode);
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(buildIndex, mode);

    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var name = SceneNameAt(buildIndex);
        if (name is null)
        {
            Debug.LogError($"Scene with build index {buildIndex} couldn't be loaded because it is not registered.");
            return AsyncOperation.Failed("unknown scene");
        }
        return LoadSceneAsync(name, mode);
    }

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!s_byName.TryGetValue(name ?? "", out var entry))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it is not registered.");
            return AsyncOperation.Failed($"unknown scene '{name}'");
        }
        var op = new AsyncOperation();
        s_pending.Add(new Pending { op = op, load = entry, mode = mode, requestedFrame = Time.frameCount });
        return op;
    }

    public static AsyncOperation UnloadSceneAsync(string name) => UnloadSceneAsync(GetSceneByName(name));
    public static AsyncOperation UnloadSceneAsync(int buildIndex) => UnloadSceneAsync(GetSceneByBuildIndex(buildIndex));

    public static AsyncOperation UnloadSceneAsync(Scene scene)
    {
        if (scene is null || !scene.IsValid() || !scene.isLoaded)
            return AsyncOperation.Failed("scene is not loaded");
        if (ReferenceEquals(scene, s_keepAlive))
        {
            Debug.LogError("The scene of objects kept across loads cannot be unloaded.");
            return AsyncOperation.Failed("the keep-alive scene cannot be unloaded");
        }
        var op = new AsyncOperation();
        SceneTeardown.HideForUnload(scene);
        s_pending.Add(new Pending { op = op, unload = scene, requestedFrame = Time.frameCount });
        return op;
    }

    /// <summary>
    /// Completes the loads and unloads asked for on earlier frames (with <paramref name="thisFrameToo"/>, those asked
    /// for in this frame as well); called by the main loop at frame start.
    /// </summary>
    internal static void ProcessOperations(bool thisFrameToo = false)
    {
        if (s_pending.Count == 0) { SceneTeardown.CollectIfDue(false); return; }
        foreach (var p in s_pending.ToArray())
        {
            if (p.requestedFrame >= Time.frameCount && !thisFrameToo) continue;
            if (p.load is not null)
            {
                if (!p.op.allowSceneActivation) { p.op.progress = 0.9f; continue; }
                s_pending.Remove(p);
                DoLoad(p.load, p.mode, p.op);
            }
            else if (p.unload is not null)
            {
                s_pending.Remove(p);
                if (!p.unload.isLoaded) { p.op.Complete("scene is not loaded"); continue; }
                DoUnload(p.unload);
                p.op.Complete();
            }
        }
        SceneTeardown.CollectIfDue(s_pending.Count > 0);
    }

    static void DoLoad(Entry entry, LoadSceneMode mode, AsyncOperation op)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in s_loaded.ToArray()) DoUnload(s);
            s_active = null;
        }
        var scene = new Scene(entry.name, entry.buildIndex);
        s_loaded.Add(scene);
        var previousBuilding = s_building;
        s_building = scene;
        World.BeginDeferredWake();
        try { entry.build(); }
        catch (Exception e) { Debug.LogException(e); Debug.LogError($"Scene '{entry.name}' failed while it was being built."); }
        finally
        {
            scene.isLoaded = true;
            try { sceneBuilt?.Invoke(scene); } catch (Exception e) { Debug.LogException(e); }
            try { World.EndDeferredWake(); }
            finally { s_building = previousBuilding; }
        }
        if (s_active is null || mode == LoadSceneMode.Single) SetActiveScene(scene);
        try { sceneLoaded?.Invoke(scene, mode); } catch (Exception e) { Debug.LogException(e); }
        SceneTeardown.AfterLoad();
        op.Complete();
    }

    static void DoUnload(Scene scene)
    {
        var genericBases = SceneTeardown.GenericBasesOf(scene);
        var destroyed = new List<GameObject>();
        // what the scene's own teardown makes (in OnDisable or OnDestroy) goes with it too
        for (int pass = 0; pass < 8 && scene.rootsInternal.Count > 0; pass++)
            foreach (var root in scene.rootsInternal.ToArray())
            {
                scene.RemoveRoot(root);
                foreach (var t in root.transform.SelfAndDescendants()) destroyed.Add(t.gameObject);
                World.DestroyNow(root);
            }
        scene.rootsInternal.Clear();
        scene.isLoaded = false;
        SceneTeardown.AfterObjectsGone(scene, genericBases);
        World.Sever(destroyed);
        s_loaded.Remove(scene);
        if (ReferenceEquals(s_active, scene))
        {
            s_active = null;
            var next = s_loaded.FirstOrDefault();
            if (next is not null) SetActiveScene(next);
        }
        try { sceneUnloaded?.Invoke(scene); } catch (Exception e) { Debug.LogException(e); }
    }

    internal static bool HasPendingOperations => s_pending.Count > 0;

    /// <summary>Forgets loaded scenes and pending work (not the registry); the test host calls it between runs.</summary>
    internal static void ResetLoaded()
    {
        s_loaded.Clear(); s_pending.Clear(); s_active = null; s_building = null;
        SceneContext.Reset();
        SceneTeardown.Reset();
        s_keepAlive = new Scene("DontDestroyOnLoad", -1) { isLoaded = true };
        sceneLoaded = null; sceneUnloaded = null; activeSceneChanged = null; sceneBuilt = null;
    }

    /// <summary>Forgets the registry too.</summary>
    internal static void ResetAll()
    {
        ResetLoaded();
        s_entries.Clear(); s_byName.Clear();
    }
}
