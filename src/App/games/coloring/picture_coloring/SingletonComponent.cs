namespace GamePictureColoring;

/// <summary>
/// Single-instance base of the game's scene managers. The first one to wake is the instance; a later one logs a
/// warning and stays unregistered (it is not destroyed, so its scene wiring is left alone).
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    static T? instance;
    bool initialized;

    // a new run of the engine (a restart of the app) starts with no instance, whatever the old run left
    static SingletonComponent() => FrameHooks.Reset.Add(() => instance = null);

    public static T? Instance
    {
        get
        {
            if (instance is not null && instance) return instance;
            instance = null;
            var found = FindObjectOfType<T>();
            if (found is not null && found)
            {
                instance = found;
                found.Initialize();
                return found;
            }
            Debug.LogWarning($"[SingletonComponent] Returning null instance for component of type {typeof(T).Name}.");
            return null;
        }
    }

    /// <summary>Whether an instance exists, without the warning a missing one logs.</summary>
    public static bool Exists()
    {
        if (instance is not null && instance) return true;
        var found = FindObjectOfType<T>();
        if (found is null || !found) return false;
        instance = found;
        found.Initialize();
        return true;
    }

    protected override void Awake() => SetInstance();

    protected void SetInstance()
    {
        if (instance is not null && instance && !ReferenceEquals(instance, this))
        {
            Debug.LogWarning("[SingletonComponent] Instance already set for type " + typeof(T).Name);
            return;
        }
        instance = (T)this;
        Initialize();
    }

    void Initialize()
    {
        if (initialized) return;
        initialized = true;
        OnInitialize();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected virtual void OnInitialize() { }
}
