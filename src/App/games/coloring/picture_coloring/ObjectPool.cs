namespace GamePictureColoring;

/// <summary>
/// A pool of UI objects made by a factory: taken objects are activated and moved under their new parent, returned
/// ones are deactivated under the pool's parent. Taking from a pool with none free makes one.
/// </summary>
public sealed class ObjectPool
{
    readonly Func<Transform, GameObject> _make;
    readonly Transform _parent;
    readonly List<(GameObject go, bool inPool)> _objects = new();

    public ObjectPool(Func<Transform, GameObject> make, int initialCount, Transform parent)
    {
        _make = make;
        _parent = parent;
        for (int i = 0; i < initialCount; i++) ReturnObjectToPool(Create());
    }

    public int Count => _objects.Count;

    GameObject Create()
    {
        var go = _make(_parent);
        _objects.Add((go, false));
        return go;
    }

    public GameObject GetObject(Transform? parent, out bool created)
    {
        created = false;
        GameObject? go = null;
        for (int i = 0; i < _objects.Count; i++)
            if (_objects[i].inPool && _objects[i].go) { go = _objects[i].go; _objects[i] = (go, false); break; }
        if (go is null) { go = Create(); created = true; }
        if (parent is not null) go.transform.SetParent(parent, false);
        go.SetActive(true);
        return go;
    }

    public void ReturnObjectToPool(GameObject go)
    {
        int i = _objects.FindIndex(o => ReferenceEquals(o.go, go));
        if (i < 0) { Debug.LogError($"[ObjectPool] ReturnToPool: {go.name} does not belong to this pool."); return; }
        go.transform.SetParent(_parent, false);
        go.SetActive(false);
        _objects[i] = (go, true);
    }

    public void ReturnAllObjectsToPool()
    {
        foreach (var (go, inPool) in _objects.ToArray()) if (!inPool && go) ReturnObjectToPool(go);
    }
}
