namespace Vantor;

/// <summary>
/// Base of scene objects other code needs to reach: the last instance to wake is the one stored; with none
/// stored (or the stored one gone with its scene) <see cref="Instance"/> looks for one in the loaded scenes.
/// It does not keep its object across scene loads.
/// </summary>
public class GlobalReference<T> : Component where T : GlobalReference<T>
{
    protected static T? singleton;

    static GlobalReference()
    {
        FrameHooks.Reset.Add(Forget);
    }

    static void Forget() => singleton = null;

    /// <summary>The stored instance, or an active one found in the loaded scenes (null when there is none).</summary>
    public static T? Instance
    {
        get
        {
            if (singleton is null || !singleton) singleton = FindObjectOfType<T>();
            return singleton;
        }
    }

    /// <summary>True when an instance is stored and its object is alive (no search).</summary>
    public static bool IsInstanceValid => singleton is not null && singleton;

    /// <summary>Stores this instance; the newest to wake replaces an older one.</summary>
    protected override void Awake()
    {
        singleton = (T)this;
    }
}
