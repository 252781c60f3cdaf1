/*
 * Gets downloadable items to the caller, either as pooled scene copies or as loaded assets, and
 * keeps the button's state in step. A scene object comes from a parked copy, else from a template
 * already held, else from asset delivery, whose first result becomes the template for later
 * copies. The advert variants pass the same start methods to WithAds, which joins the delivery and
 * the advert into one result. Completed downloads are recorded before the caller is told.
 */
namespace Vantor.Shell.Content;

using State = ContentButtonDownloadable.DownloadState;

public sealed partial class ContentManager
{
    static bool DeliveryReady => AssetDeliveryManager.HasInstance && AssetDeliveryManager.Instance!.Initialized;

    public void InstantiateDownloadableContent(ContentData item, ContentButtonDownloadable? button, Action<GameObject?>? completion)
        => StartInstantiateDownloadable(item, button, completion);

    /// <summary>False when the request was refused because asset delivery is not ready (nothing happens then).</summary>
    bool StartInstantiateDownloadable(ContentData item, ContentButtonDownloadable? button, Action<GameObject?>? completion)
    {
        if (!DeliveryReady) return false;
        var key = item.AddressableId;
        // Read once at the start, so the callbacks below judge by the same value. The game joins
        // the list when its first delivery ends, so only deliveries begun before then show the
        // progress panel.
        bool gameLoaded = gameAddressableLoaded.Contains(item.game);
        if (!gameLoaded && button) button!.State = State.Downloading;

        if (_inactiveDownloadablePools.TryGetValue(key, out var parked) && parked.Count > 0)
        {
            var reused = parked[0];
            TakeFromPool(reused, _activeDownloadablePools, _inactiveDownloadablePools);
            if (button) button!.State = State.Downloaded;
            completion?.Invoke(reused);
            return true;
        }
        // The extra truth test skips a template that has been destroyed; the request then goes on
        // to asset delivery.
        if (_downloadablePrefabsLoaded.TryGetValue(key, out var held) && held)
        {
            var copy = MakeCopy(held, key, _activeDownloadablePools, _inactiveDownloadablePools);
            if (button) button!.State = State.Downloaded;
            completion?.Invoke(copy);
            return true;
        }

        // The coroutine is started on the delivery manager, not on the button, so it does not
        // depend on the button staying alive. The callbacks test the button again for that reason.
        var delivery = AssetDeliveryManager.Instance!;
        delivery.StartCoroutine(delivery.IECreateAddressableInstance(key, null, template =>
        {
            if (template is null)
            {
                if (button) button!.State = StateWithoutDownload(item);
                if (!gameLoaded && !gameAddressableLoaded.Contains(item.game)) gameAddressableLoaded.Add(item.game);
                completion?.Invoke(null);
                return;
            }
            MarkDownloaded(item);
            // Set before completion runs, because the button generator reads this flag when the
            // selection is raised.
            item.Downloaded = true;
            // Two requests for one key can both be under way. The first to arrive is kept as the
            // template, and a later one is given back to asset delivery.
            if (!_downloadablePrefabsLoaded.TryGetValue(key, out var first) || !first)
            {
                template.name = key + "_prefab";
                // The template stays inactive under the manager and is not handed out itself;
                // MakeCopy activates each copy.
                template.SetActive(false);
                template.transform.SetParent(transform, true);
                _downloadablePrefabsLoaded[key] = template;
            }
            else
            {
                delivery.DestroyAddressableInstance(template);
            }
            // The caller is waiting for the item: hand out a copy of the template that just arrived.
            var copy = MakeCopy(_downloadablePrefabsLoaded[key], key, _activeDownloadablePools, _inactiveDownloadablePools);
            if (button) button!.State = State.Downloaded;
            if (!gameLoaded && !gameAddressableLoaded.Contains(item.game)) gameAddressableLoaded.Add(item.game);
            completion?.Invoke(copy);
        }, (status, fraction) =>
        {
            if (!gameLoaded && button) button!.DownloadProgress = fraction;
        }));
        return true;
    }

    public void InstantiateDownloadableContentWithAds(ContentData item, ContentButtonDownloadable? button, Action<GameObject?>? completion)
        => WithAds<GameObject>(item, button, completion, (c) => StartInstantiateDownloadable(item, button, c),
            go => AssetDeliveryManager.Instance?.DestroyAddressableInstance(go));

    public void LoadDownloadableContent<T>(ContentData item, ContentButtonDownloadable? button, Action<T?>? completion) where T : EngineObject
        => StartLoadDownloadable(item, button, completion);

    /// <summary>
    /// Takes the loaded asset as it is: there is no template or pool here, so each call asks asset
    /// delivery for the key.
    /// </summary>
    bool StartLoadDownloadable<T>(ContentData item, ContentButtonDownloadable? button, Action<T?>? completion) where T : EngineObject
    {
        if (!DeliveryReady) return false;
        var key = item.AddressableId;
        bool gameLoaded = gameAddressableLoaded.Contains(item.game);
        if (!gameLoaded && button) button!.State = State.Downloading;
        AssetDeliveryManager.Instance!.LoadAddressable<T>(key, asset =>
        {
            if (asset is not null)
            {
                MarkDownloaded(item);
                item.Downloaded = true;
            }
            // Without an asset the button falls back to Owned or NotOwned, as the owned list says,
            // and so leaves the Downloading state.
            if (button) button!.State = asset is not null ? State.Downloaded : StateWithoutDownload(item);
            if (!gameLoaded && !gameAddressableLoaded.Contains(item.game)) gameAddressableLoaded.Add(item.game);
            completion?.Invoke(asset);
        }, (status, fraction) =>
        {
            if (!gameLoaded && button) button!.DownloadProgress = fraction;
        });
        return true;
    }

    public void LoadDownloadableContentWithAds<T>(ContentData item, ContentButtonDownloadable? button, Action<T?>? completion) where T : EngineObject
        => WithAds<T>(item, button, completion, c => StartLoadDownloadable(item, button, c),
            _ => AssetDeliveryManager.Instance?.UnloadAddressable(item.AddressableId));

    /// <summary>
    /// A delivery and a rewarded advert side by side. A completed advert always unlocks the item: when the delivery
    /// brought nothing (or asset delivery was not ready) the item is owned without its download, which a later tap
    /// fetches. A failed advert gives up what was delivered and leaves the item locked.
    /// </summary>
    void WithAds<T>(ContentData item, ContentButtonDownloadable? button, Action<T?>? completion,
        Func<Action<T?>, bool> deliver, Action<T> giveUp) where T : EngineObject
    {
        T? delivered = null;
        // Here ended means that the delivery is over, with or without a result, or was refused;
        // finished lets the completion run only once.
        bool ended = false, adCompleted = false, adFailed = false, finished = false;

        void Finish(T? result)
        {
            if (finished) return;
            finished = true;
            completion?.Invoke(result);
        }

        // Called from both sides, and acts only when both have reported, so their order does not
        // matter. If the advert completes first, ended is still false and nothing happens; the
        // delivery callback then calls again and the item is unlocked.
        void Settle()
        {
            if (!ended) return;
            if (adCompleted)
            {
                // Must come before Finish: the waiting button checks ownership to decide whether
                // its last advert counts.
                UnlockContent(item);
                // The failed delivery may have set the button to NotOwned while the item was still
                // locked, so the state is corrected after the unlock.
                if (delivered is null && button) button!.State = State.Owned;
                Finish(delivered);
            }
            else if (adFailed)
            {
                if (delivered is not null) giveUp(delivered);
                // The delivery may already have set Downloaded, which must not stay on a locked
                // item.
                if (button) button!.State = State.NotOwned;
                Finish(null);
            }
        }

        // A parked copy or a held template calls back at once, before the advert is requested.
        // Settle then finds no advert result and waits for one.
        bool started = deliver(result => { delivered = result; ended = true; Settle(); });
        // A refused delivery never calls back, so it is marked as ended here; otherwise Settle
        // would ignore the advert's result.
        if (!started) ended = true;
        AdsTriggerManager.Instance!.ShowRewardedAds(
            () => { adCompleted = true; Settle(); },
            () => { adFailed = true; Settle(); },
            "", true);
    }
}
