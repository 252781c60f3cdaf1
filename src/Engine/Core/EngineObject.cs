namespace Engine;

/// <summary>
/// Base of everything that lives in the runtime: game objects and their components.
/// A destroyed object compares equal to null and converts to false, so "is it still there"
/// is one test everywhere (also <see cref="ObjectExtensions.IsAlive"/> for nullable chains).
/// </summary>
public abstract class EngineObject
{
    static int s_nextId;
    readonly int _id = System.Threading.Interlocked.Increment(ref s_nextId);
    internal bool destroyed;
    internal bool destroyQueued;
    /// <summary>For assets and templates: the scene whose code made them (they go with it); null when they outlive scenes.</summary>
    internal Scene? ownerScene;

    public virtual string name { get; set; } = "";

    public int GetInstanceID() => _id;

    /// <summary>True once the object has been destroyed (end-of-frame or immediate).</summary>
    public bool IsDestroyed => destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aDead = a is null || a.destroyed;
        bool bDead = b is null || b.destroyed;
        if (aDead || bDead) return aDead && bDead;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;
    public override int GetHashCode() => _id;
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys at the end of the current frame (or after <paramref name="delay"/> seconds of game time).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        if (delay > 0f)
        {
            DelayedDestroyer.Schedule(obj, delay);
            return;
        }
        World.QueueDestroy(obj);
    }

    /// <summary>Destroys now: callbacks run and the object is gone before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        World.DestroyNow(obj);
    }

    /// <summary>Keeps the object's root alive across scene loads; an asset (or template) outlives every scene.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        if (obj is EngineAsset || obj is GameObject { isAsset: true }) { obj.ownerScene = null; return; }
        var go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go is null || go.destroyed) return;
        SceneManager.MoveToKeepAlive(go.transform.root.gameObject);
    }

    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
        => Cloner.Clone(original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        var clone = Cloner.Clone(original, parent, false, position, rotation);
        return clone;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => World.FindFirst<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => World.FindAll<T>(includeInactive).ToArray();

    public static int CountObjectsOfType<T>(bool includeInactive = false) where T : class
        => World.FindAll<T>(includeInactive).Count();
}

public static class ObjectExtensions
{
    /// <summary>Null-safe liveness test, for code that holds a nullable reference.</summary>
    public static bool IsAlive(this EngineObject? o) => o is not null && !o.destroyed;
}
