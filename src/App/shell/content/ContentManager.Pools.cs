/*
 * Reuses scene objects per item key, so that an item picked again need not be built again.
 * MakeCopy records a new object's key and TakeFromPool moves it to the active list; ReturnToPool
 * looks the key up and parks the object for the next request. Packaged and downloadable items have
 * separate pools, because downloadable copies are destroyed through asset delivery when it exists.
 * Objects without a recorded key go to a separate list, which CleanUnmanagedPools empties.
 */
namespace Vantor.Shell.Content;

public sealed partial class ContentManager
{
    /// <summary>
    /// Maps each object made here to its item key. ReturnToPool uses it to tell pooled objects from
    /// foreign ones, so an entry has to live as long as its object.
    /// </summary>
    [NonSerialized] readonly Dictionary<GameObject, string> _instantiatedGOKeys = new();
    [NonSerialized] readonly Dictionary<string, List<GameObject>> _activeDownloadablePools = new();
    [NonSerialized] readonly Dictionary<string, List<GameObject>> _inactiveDownloadablePools = new();
    [NonSerialized] readonly Dictionary<string, List<GameObject>> _activeAssetPools = new();
    [NonSerialized] readonly Dictionary<string, List<GameObject>> _inactiveAssetPools = new();
    [NonSerialized] readonly Dictionary<string, GameObject> _downloadablePrefabsLoaded = new();
    [NonSerialized] readonly List<GameObject> _unmanagedPools = new();

    /// <summary>Objects handed out for the key (packaged and downloadable), for checks and tools.</summary>
    public int ActiveCount(string key)
        => (_activeAssetPools.TryGetValue(key, out var a) ? a.Count : 0) + (_activeDownloadablePools.TryGetValue(key, out var d) ? d.Count : 0);

    /// <summary>Objects parked for the key.</summary>
    public int InactiveCount(string key)
        => (_inactiveAssetPools.TryGetValue(key, out var a) ? a.Count : 0) + (_inactiveDownloadablePools.TryGetValue(key, out var d) ? d.Count : 0);

    /// <summary>
    /// A template that was destroyed counts as not held, even though its entry is still there.
    /// </summary>
    public bool HoldsTemplate(string key) => _downloadablePrefabsLoaded.TryGetValue(key, out var t) && t;

    /// <summary>
    /// The object must already have its key recorded, or the lookup throws. A new copy is in no
    /// parked list, so the removal does nothing for it.
    /// </summary>
    void TakeFromPool(GameObject go, Dictionary<string, List<GameObject>> active, Dictionary<string, List<GameObject>> inactive)
    {
        var key = _instantiatedGOKeys[go];
        if (inactive.TryGetValue(key, out var parked)) parked.Remove(go);
        go.SetActive(true);
        go.transform.SetParent(transform, true);
        if (!active.TryGetValue(key, out var list)) active[key] = list = new List<GameObject>();
        list.Add(go);
    }

    GameObject MakeCopy(GameObject template, string key, Dictionary<string, List<GameObject>> active, Dictionary<string, List<GameObject>> inactive)
    {
        var go = (GameObject)Instantiate(template, transform);
        go.SetActive(true);
        // The hash code in the name helps to tell copies of one item apart in the log.
        go.name = string.Format("{0}_{1}", key, go.GetHashCode());
        // Recorded before TakeFromPool, which reads the key back.
        _instantiatedGOKeys[go] = key;
        TakeFromPool(go, active, inactive);
        return go;
    }

    /// <summary>
    /// Prefers a parked object and copies the packaged template only when none is left.
    /// InstantiatedGO is set before the completion, so the caller can already read it from the
    /// item.
    /// </summary>
    public void InstantiateAssetContent(ContentData item, Action<GameObject?>? completion)
    {
        var key = item.AddressableId;
        if (_inactiveAssetPools.TryGetValue(key, out var parked) && parked.Count > 0)
        {
            var reused = parked[0];
            item.InstantiatedGO = reused;
            TakeFromPool(reused, _activeAssetPools, _inactiveAssetPools);
            completion?.Invoke(reused);
            return;
        }
        if (item.asset is GameObject template && template)
        {
            var go = MakeCopy(template, key, _activeAssetPools, _inactiveAssetPools);
            item.InstantiatedGO = go;
            completion?.Invoke(go);
            return;
        }
        Debug.LogError(key + " asset is not a prefab");
    }

    public void InstantiateAssetContentWithAds(ContentData item, Action<GameObject?>? completion)
    {
        // The object is made only after the advert is completed, and the item is unlocked before
        // the caller hears of it. A failed advert clears InstantiatedGO and reports null.
        AdsTriggerManager.Instance!.ShowRewardedAds(
            () => InstantiateAssetContent(item, go => { UnlockContent(item); completion?.Invoke(go); }),
            () => { item.InstantiatedGO = null; completion?.Invoke(null); },
            "", true);
    }

    public void ReturnToPool(GameObject? go)
    {
        if (go is null) return;
        go.transform.SetParent(transform, true);
        go.SetActive(false);
        if (_instantiatedGOKeys.TryGetValue(go, out var key))
        {
            Debug.Log("ReturnToPool: " + go.name);
            // The active pool that knows the key decides where the object is parked, with the
            // downloadable pools asked first.
            if (_activeDownloadablePools.TryGetValue(key, out var dl)) Park(go, key, dl, _inactiveDownloadablePools);
            else if (_activeAssetPools.TryGetValue(key, out var al)) Park(go, key, al, _inactiveAssetPools);
            else Debug.LogError("Memory Leak!!!\n_activePools dont contains key " + key + ")");
            return;
        }
        // Returning a foreign object twice must not list it twice.
        if (_unmanagedPools.Contains(go)) return;
        Debug.Log("Add unmanaged pools: " + go.name);
        _unmanagedPools.Add(go);
    }

    static void Park(GameObject go, string key, List<GameObject> active, Dictionary<string, List<GameObject>> inactive)
    {
        active.Remove(go);
        if (!inactive.TryGetValue(key, out var list)) inactive[key] = list = new List<GameObject>();
        // Without this test, an object returned twice would be parked twice and could be handed to
        // two callers.
        if (!list.Contains(go)) list.Add(go);
    }

    public void ReturnAllToPool()
    {
        // Gathered into a separate list first, because ReturnToPool removes objects from the
        // active lists, and changing a list during its own loop throws.
        var all = new List<GameObject>();
        foreach (var l in _activeAssetPools.Values) all.AddRange(l);
        foreach (var l in _activeDownloadablePools.Values) all.AddRange(l);
        foreach (var go in all) ReturnToPool(go);
    }

    /// <summary>
    /// Destroys active and parked objects of one key. The lists are emptied but stay in the
    /// dictionaries, and the delivered template is kept, so a later request can copy it without a
    /// new delivery.
    /// </summary>
    public void CleanPool(string key)
    {
        var delivery = AssetDeliveryManager.HasInstance ? AssetDeliveryManager.Instance : null;
        foreach (var pools in new[] { _activeDownloadablePools, _inactiveDownloadablePools })
        {
            if (!pools.TryGetValue(key, out var list)) continue;
            foreach (var go in list)
            {
                // a destroyed object left in the map would keep everything it points at for the rest of the run
                _instantiatedGOKeys.Remove(go);
                if (delivery is not null) delivery.DestroyAddressableInstance(go);
                else if (go) Destroy(go);
            }
            list.Clear();
        }
        foreach (var pools in new[] { _activeAssetPools, _inactiveAssetPools })
        {
            if (!pools.TryGetValue(key, out var list)) continue;
            foreach (var go in list)
            {
                _instantiatedGOKeys.Remove(go);
                if (go) Destroy(go);
            }
            list.Clear();
        }
    }

    public void CleanUnmanagedPools()
    {
        // Some of these may have been destroyed elsewhere in the meantime, so only live ones are
        // destroyed here.
        foreach (var go in _unmanagedPools) if (go) Destroy(go);
        _unmanagedPools.Clear();
    }
}
