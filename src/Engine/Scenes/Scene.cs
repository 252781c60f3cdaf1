namespace Engine;

/// <summary>A loaded (or once-loaded) scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    static int s_nextHandle = 1;
    internal readonly List<GameObject> rootsInternal = new();

    public string name { get; }
    public int buildIndex { get; }
    public int handle { get; }
    public bool isLoaded { get; internal set; }
    public string path => name;

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
        handle = s_nextHandle++;
    }

    /// <summary>The value returned for look-ups that find no scene.</summary>
    public static Scene Invalid { get; } = new("", -1);

    public bool IsValid() => !ReferenceEquals(this, Invalid);

    public int rootCount => rootsInternal.Count(g => !g.destroyed);

    public GameObject[] GetRootGameObjects() => rootsInternal.Where(g => !g.destroyed).ToArray();

    internal void AddRoot(GameObject go) { if (!rootsInternal.Contains(go)) rootsInternal.Add(go); }
    internal void RemoveRoot(GameObject go) => rootsInternal.Remove(go);
    internal int RootIndex(GameObject go) => rootsInternal.IndexOf(go);
    internal void SetRootIndex(GameObject go, int index)
    {
        rootsInternal.Remove(go);
        rootsInternal.Insert(Math.Clamp(index, 0, rootsInternal.Count), go);
    }

    public override string ToString() => $"Scene '{name}' ({buildIndex})";
}

public enum LoadSceneMode { Single, Additive }
