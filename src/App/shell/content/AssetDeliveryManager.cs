/*
 * Turns the delivery service's handles into callbacks by polling them once a frame in coroutines.
 * Init starts the service after remote configuration has arrived; instances and assets then take
 * separate paths, instances tracked by their object and assets by their address. On both paths
 * progress is reported before completion, and a failure arrives as an error status followed by a
 * null result. What succeeds stays held until DestroyAddressableInstance or UnloadAddressable
 * gives it back; a failed handle is released here.
 */
using Platform.AssetDelivery;

namespace Vantor.Shell.Content;

/// <summary>
/// Front of the delivery service for downloadable items: waits for remote configuration, starts the service
/// once, then makes instances and loads assets by address with progress reports, and releases them.
/// </summary>
[BareName]
public sealed class AssetDeliveryManager : MonoSingletonExt<AssetDeliveryManager>
{
    public const string StatusLoading = "Loading";
    public const string StatusLoaded = "Loaded";
    /// <summary>
    /// A prefix, not a whole status: the handle's error message is appended, so test for it with
    /// StartsWith and not with equality.
    /// </summary>
    public const string StatusError = "Error:\n";

    public Dictionary<string, string>? assetBundleDict;
    /// <summary>
    /// An entry appears as soon as a load is requested, not when it finishes, so being listed does
    /// not mean that a result is ready.
    /// </summary>
    public readonly Dictionary<string, DeliveryHandle> loadedAddressables = new();
    [NonSerialized] readonly Dictionary<GameObject, DeliveryHandle> _instanceHandles = new();
    bool initialized;
    /// <summary>
    /// Set before the coroutine starts, while initialized turns true only at its end; a second Init
    /// during the wait therefore starts nothing.
    /// </summary>
    bool _initStarted;

    public bool Initialized => initialized;

    public override void Init()
    {
        base.Init();
        if (_initStarted) return;
        _initStarted = true;
        StartCoroutine(Initialise());
    }

    /// <summary>
    /// The pattern fails for a missing manager as well as for one that has not fetched yet, so the
    /// wait covers both. There is no time limit: without a configuration, Initialized stays false.
    /// </summary>
    IEnumerator Initialise()
    {
        while (RemoteConfigManager.Instance is not { configFetched: true }) yield return null;
        assetBundleDict = RemoteConfigManager.Instance?.GetAssetBundleDict();
        var init = DeliveryService.Initialize();
        while (!init.IsDone) yield return null;
        if (!init.Succeeded) Debug.LogError("Asset delivery: initialisation failed: " + init.ErrorMessage);
        // the service is usable for requests whatever its start reported: each request reports its own failure
        initialized = true;
    }

    public void CreateAddressableInstance(string address, Transform? parent, Action<GameObject?>? onCompleted, Action<string, float>? onProgressUpdate)
        => StartCoroutine(IECreateAddressableInstance(address, parent, onCompleted, onProgressUpdate));

    public IEnumerator IECreateAddressableInstance(string address, Transform? parent, Action<GameObject?>? onCompleted, Action<string, float>? onProgressUpdate)
    {
        var handle = DeliveryService.Instantiate(address, parent);
        while (!handle.IsDone)
        {
            onProgressUpdate?.Invoke(StatusLoading, handle.PercentComplete);
            yield return null;
        }
        // A handle that succeeded but whose result is not a GameObject also takes the failure
        // branch and is released.
        if (handle.Succeeded && handle.Result is GameObject go)
        {
            _instanceHandles[go] = handle;
            onProgressUpdate?.Invoke(StatusLoaded, 1f);
            onCompleted?.Invoke(go);
        }
        else
        {
            // The error status must go out before the null result: AssetDeliverySceneController
            // copies the last status text into its error panel when the null arrives.
            onProgressUpdate?.Invoke(StatusError + handle.ErrorMessage, 0f);
            DeliveryService.Release(handle);
            onCompleted?.Invoke(null);
        }
    }

    public void DestroyAddressableInstance(GameObject? instance)
    {
        if (instance is null) return;
        Debug.LogError("Release Instance " + instance.name);
        _instanceHandles.Remove(instance);
        DeliveryService.ReleaseInstance(instance);
    }

    public void LoadAddressable<T>(string address, Action<T?>? onCompleted, Action<string, float>? onProgressUpdate) where T : EngineObject
    {
        // A known address never starts a second load. A finished one is answered at once within
        // this call, before the method returns, while a new address is answered from the
        // coroutine.
        if (loadedAddressables.TryGetValue(address, out var known))
        {
            onProgressUpdate?.Invoke(StatusLoaded, 1f);
            // a load still running has no result yet: this caller gets nothing
            onCompleted?.Invoke(known.Released || !known.IsDone ? null : known.Result as T);
            return;
        }
        var handle = DeliveryService.Load(address);
        loadedAddressables[address] = handle;
        StartCoroutine(FollowLoad(address, handle, onCompleted, onProgressUpdate));
    }

    IEnumerator FollowLoad<T>(string address, DeliveryHandle handle, Action<T?>? onCompleted, Action<string, float>? onProgressUpdate) where T : EngineObject
    {
        while (!handle.IsDone)
        {
            onProgressUpdate?.Invoke(StatusLoading, handle.PercentComplete);
            yield return null;
        }
        if (handle.Succeeded)
        {
            onProgressUpdate?.Invoke(StatusLoaded, 1f);
            // The cast gives null when the asset is of another type than T, so a null result can
            // follow a Loaded status.
            onCompleted?.Invoke(handle.Result as T);
            yield break;
        }
        onProgressUpdate?.Invoke(StatusError + handle.ErrorMessage, 0f);
        DeliveryService.Release(handle);
        // While this load ran, UnloadAddressable may have dropped the address and a new
        // LoadAddressable may have stored another handle under it. Comparing the handles keeps
        // this late failure from removing the newer entry; a failed address can be requested again
        // afterwards.
        if (loadedAddressables.TryGetValue(address, out var h) && ReferenceEquals(h, handle)) loadedAddressables.Remove(address);
        onCompleted?.Invoke(null);
    }

    public void UnloadAddressable(string address)
    {
        if (!loadedAddressables.TryGetValue(address, out var handle)) return;
        Debug.LogError("Unload Addressable " + address);
        DeliveryService.Release(handle);
        loadedAddressables.Remove(address);
    }
}
