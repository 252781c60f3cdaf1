namespace Engine;

/// <summary>A named object in a scene: a transform, a list of components, an active flag, a layer and a tag.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    bool _activeSelf = true;
    internal bool activeInHierarchyCached = true;
    internal Scene? sceneInternal;
    /// <summary>A template object: never woken, in no scene, only cloned.</summary>
    internal bool isAsset;
    /// <summary>Built by a scene or template that has not finished; wakes with the rest of the build.</summary>
    internal bool deferredWake;

    public Transform transform { get; private set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }

    public GameObject() : this("New Game Object") { }

    public GameObject(string name, params Type[] componentTypes)
    {
        this.name = name;
        var rectType = componentTypes.FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t));
        transform = rectType is null ? new Transform() : (Transform)Activator.CreateInstance(rectType)!;
        transform.Attach(this);
        components.Add(transform);
        World.Register(this);
        foreach (var t in componentTypes)
            if (!typeof(Transform).IsAssignableFrom(t)) AddComponent(t);
    }

    public Scene scene => sceneInternal ?? SceneManager.KeepAliveScene;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => activeInHierarchyCached && !destroyed;

    public GameObject gameObject => this;

    public void SetActive(bool value)
    {
        if (destroyed || _activeSelf == value) return;
        _activeSelf = value;
        World.RefreshActive(this);
    }

    public bool CompareTag(string t) => tag == t;

    // ----- components -----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T), new T());

    public Component AddComponent(Type type) => AddComponent(type, (Component)Activator.CreateInstance(type)!);

    Component AddComponent(Type type, Component c)
    {
        if (c is Transform) throw new InvalidOperationException("A game object has exactly one transform.");
        c.Attach(this);
        components.Add(c);
        Lifecycle.OnComponentAdded(c);
        return c;
    }

    /// <summary>Adds a component built elsewhere, for example by a template or the injection container.</summary>
    public T AddComponent<T>(T instance) where T : Component => (T)AddComponent(typeof(T), instance);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (!c.destroyed && c is T t) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var tr = transform;
        for (int i = 0; i < tr.childCount; i++)
        {
            var found = tr.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent(type);
        if (own is not null) return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren(type, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (!c.destroyed && c is T t) list.Add(t);
        var tr = transform;
        for (int i = 0; i < tr.childCount; i++)
            tr.GetChild(i).gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            foreach (var c in t.gameObject.components)
                if (!c.destroyed && c is T x) list.Add(x);
        }
        return list.ToArray();
    }

    internal IReadOnlyList<Component> AllComponents => components;

    // ----- messages -----

    /// <summary>Calls every method of that name on this object's live components (one optional argument).</summary>
    public void SendMessage(string methodName, object? value = null, bool requireReceiver = false)
    {
        bool any = Messaging.Send(this, methodName, value);
        if (!any && requireReceiver) Debug.LogError($"SendMessage {methodName} has no receiver on {name}");
    }

    public void BroadcastMessage(string methodName, object? value = null)
    {
        foreach (var go in transform.SelfAndDescendants()) Messaging.Send(go.gameObject, methodName, value);
    }

    // ----- lookup -----

    /// <summary>First active object with that name, or a path "a/b/c" from a root.</summary>
    public static GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.Trim('/').Split('/', 2);
            foreach (var root in World.LoadedRoots())
                if (root.name == parts[0] && root.activeInHierarchy)
                {
                    var t = root.transform.Find(parts[1]);
                    if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                }
            return null;
        }
        foreach (var go in World.AllGameObjects(false))
            if (go.name == nameOrPath) return go;
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in World.AllGameObjects(false))
            if (go.tag == tag) return go;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
        => World.AllGameObjects(false).Where(g => g.tag == tag).ToArray();

    internal bool ActiveSelfRaw => _activeSelf;
    internal void SetActiveSelfRaw(bool v) => _activeSelf = v;
}
