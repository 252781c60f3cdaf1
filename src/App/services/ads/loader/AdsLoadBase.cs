/*
 * Drives one advert load from request to result, leaving the network calls to abstract methods.
 * Load attaches the network listeners, starts the request and arms a time-out. A failure or a
 * time-out is reported through onLoadError and passes to RetryLoad, which waits and starts the
 * request again; a success ends the cycle. The steps share the two flags, retryTimes and
 * timeoutIds, and isLoading stays true between retries.
 */
using Core.Utility;
using Vantor;

namespace Core.Ads;

/// <summary>
/// Loads one advert with a 20 s time-out and retries after 2, 4, 8 ... 64 s. A subclass connects the load
/// calls and notices of a network and reports them through <see cref="OnLoadCompleted"/> and <see cref="OnLoadError"/>.
/// </summary>
public abstract class AdsLoadBase<T1, T2>
{
    public const int retryDelay = 2;
    public const int maxRetryTimes = 6;
    public const int timeoutTime = 20;

    protected bool isLoaded;
    protected bool isLoading;
    public readonly GameSignal<T1> onLoadCompleted = new();
    public readonly GameSignal<T2> onLoadError = new();
    protected int retryTimes;
    protected readonly List<int> timeoutIds = new();

    protected AdsLoadBase(Action<T1>? onLoadCompleted, Action<T2>? onLoadError) => RegisterListeners(onLoadCompleted, onLoadError);

    public bool IsLoaded => isLoaded;
    public bool IsLoading => isLoading;

    protected abstract void AddLoadListeners();
    protected abstract void RemoveLoadListeners();
    protected abstract void StartLoadApi();
    protected abstract void CancelLoadApi();
    protected abstract T2 GetTimeOutError();

    public void RegisterListeners(Action<T1>? completed, Action<T2>? error)
    {
        if (completed is not null) onLoadCompleted.AddListener(completed);
        if (error is not null) onLoadError.AddListener(error);
    }

    public void Load()
    {
        isLoaded = false;
        isLoading = true;
        // Attached before the request starts so that an early answer is heard. Retries do not
        // attach them again; they stay until OnLoadCompleted.
        AddLoadListeners();
        StartLoadApi();
        ClearRetryDelay();
        StartTimeout();
    }

    void StartTimeout()
    {
        CoroutineUtils.Timeout(timeoutTime, out var id, OnLoadTimeOut);
        timeoutIds.Add(id);
    }

    public int GetRetryDelay() => GetNextRetryDelay();

    /// <summary>
    /// Counts one more attempt and returns 2 to that power: the first call gives 2, the third 8,
    /// the sixth 64. The clamp keeps later delays at 64.
    /// </summary>
    public int GetNextRetryDelay()
    {
        retryTimes++;
        return (int)MathF.Round(MathF.Pow(retryDelay, Math.Clamp(retryTimes, 0, maxRetryTimes)));
    }

    public void ClearRetryDelay() => retryTimes = 0;

    public void RetryLoad()
    {
        CoroutineUtils.DelayWork(GetNextRetryDelay(), () =>
        {
            // After a time-out the earlier request may still be running, so it is cancelled before
            // the next one starts.
            CancelLoadApi();
            StartLoadApi();
            StartTimeout();
        });
    }

    void StopTimeouts()
    {
        foreach (var id in timeoutIds) CoroutineUtils.StopTimeout(id);
        timeoutIds.Clear();
    }

    protected virtual void OnLoadError(string adUnitId, T2 error)
    {
        Debug.LogError(GetType().Name + " Load Error: " + error);
        StopTimeouts();
        onLoadError.Invoke(error);
        RetryLoad();
    }

    /// <summary>
    /// Both signals are emptied once the listeners have been told, so a caller must register again
    /// to hear about a later load.
    /// </summary>
    protected virtual void OnLoadCompleted(string adUnitId, T1 adInfo)
    {
        StopTimeouts();
        RemoveLoadListeners();
        isLoaded = true;
        isLoading = false;
        onLoadCompleted.Invoke(adInfo);
        onLoadCompleted.RemoveAllListeners();
        onLoadError.RemoveAllListeners();
        ClearRetryDelay();
    }

    public void OnLoadTimeOut(int timeoutId)
    {
        // This time-out has already fired, so its id is dropped and StopTimeouts handles the
        // pending ones.
        timeoutIds.Remove(timeoutId);
        Debug.LogError(GetType().Name + " Load Timeout");
        if (isLoaded) return;
        onLoadError.Invoke(GetTimeOutError());
        RetryLoad();
    }
}
