namespace Platform.Pooling;

/// <summary>
/// Reusable copies of one template. Despawned copies are switched off and kept under a hidden holder until they
/// are spawned again. A pool belongs to the scene that made it and goes when that scene unloads, unless it is global.
/// </summary>
public sealed class Pool
{
    readonly List<GameObject> _spawned = new();
    readonly Stack<GameObject> _idle = new();
    GameObject? _holder;

    internal Pool(GameObject template, int hardLimit, bool global)
    {
        this.template = template;
        name = template.name;
        this.hardLimit = Math.Max(0, hardLimit);
        isGlobal = global;
        // the holder is made now so that the pool belongs to the scene being built or shown right now
        _holder = NewHolder();
        scene = _holder.scene;
        if (global) EngineObject.DontDestroyOnLoad(_holder);
    }

    GameObject NewHolder()
    {
        var h = new GameObject($"[Pool] {name}");
        h.SetActive(false);
        return h;
    }

    public GameObject template { get; }
    public string name { get; }
    /// <summary>At most this many copies out at once; 0 means no limit.</summary>
    public int hardLimit { get; set; }
    public bool isGlobal { get; }
    public Scene scene { get; }

    public int spawnedCount { get { Prune(); return _spawned.Count; } }
    public int despawnedCount { get { PruneIdle(); return _idle.Count; } }
    public int totalCount => spawnedCount + despawnedCount;

    internal GameObject Holder
    {
        get
        {
            if (_holder is not null && _holder) return _holder;
            _holder = NewHolder();
            if (isGlobal) EngineObject.DontDestroyOnLoad(_holder);
            return _holder;
        }
    }

    internal GameObject? Take(Vector3 position, Quaternion rotation, Transform? parent)
    {
        Prune();
        if (hardLimit > 0 && _spawned.Count >= hardLimit)
        {
            Debug.LogWarning($"Pool '{name}' is at its limit of {hardLimit}; nothing spawned.");
            return null;
        }
        PruneIdle();
        GameObject go;
        if (_idle.Count > 0)
        {
            go = _idle.Pop();
            go.transform.SetParent(parent, false);
            go.transform.SetPositionAndRotation(position, rotation);
            go.SetActive(true);
        }
        else
        {
            go = EngineObject.Instantiate(template, position, rotation, parent);
            go.name = template.name;
            go.SetActive(true);
            if (isGlobal && parent is null) EngineObject.DontDestroyOnLoad(go);
        }
        _spawned.Add(go);
        return go;
    }

    internal bool Owns(GameObject go) => _spawned.Contains(go);

    internal void Return(GameObject go)
    {
        _spawned.Remove(go);
        go.SetActive(false);
        go.transform.SetParent(Holder.transform, false);
        _idle.Push(go);
    }

    /// <summary>Destroys every copy, out or put away, and the holder.</summary>
    public void Clear()
    {
        foreach (var go in _spawned) if (go) EngineObject.Destroy(go);
        foreach (var go in _idle) if (go) EngineObject.Destroy(go);
        _spawned.Clear();
        _idle.Clear();
        if (_holder is not null && _holder) EngineObject.Destroy(_holder);
        _holder = null;
    }

    internal IEnumerable<GameObject> Spawned { get { Prune(); return _spawned.ToArray(); } }

    void Prune() => _spawned.RemoveAll(g => !g);

    void PruneIdle()
    {
        if (_idle.All(g => g)) return;
        var alive = _idle.Where(g => g).Reverse().ToArray();
        _idle.Clear();
        foreach (var g in alive) _idle.Push(g);
    }
}
