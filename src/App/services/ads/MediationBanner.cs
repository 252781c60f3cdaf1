/*
 * Loads one banner and reports its life to a single observer, timing each load by the network's
 * clock. Subscribing starts the load; after that the owner must call update regularly, since
 * completion is noticed only there. A failed load detaches the object from the network's events
 * and ends the stream with an error.
 */
using System.Reactive.Disposables;
using Platform.Ads;

namespace Vantor.Services.Ads;

/// <summary>The bottom banner as a stream: every load reports opened, and completed after 8 s of real time.</summary>
public sealed class MediationBanner : IObservable<AdsEvent>
{
    public const float ShownSeconds = 8f;
    public IObserver<AdsEvent>? cb;
    public bool completed = true;
    public float time;
    public AdInfo? adInfo;

    public IDisposable Subscribe(IObserver<AdsEvent> observer)
    {
        cb = observer;
        AdNetwork.BannerLoaded += OnLoaded;
        AdNetwork.BannerLoadFailed += OnLoadFailed;
        AdNetwork.LoadBanner();
        return Disposable.Empty;
    }

    void OnLoaded(AdInfo? info)
    {
        adInfo = info;
        time = (float)AdNetwork.Now();
        // Each load restarts the timing: loaded at 100 s, it completes at the first update from
        // 108 s on.
        completed = false;
        cb?.OnNext(AdsEventMediation.Make(AdsEvent.OPENED, ""));
    }

    public void update(float dt)
    {
        if (completed) return;
        float elapsed = (float)AdNetwork.Now() - time;
        if (elapsed < ShownSeconds) return;
        completed = true;
        cb?.OnNext(AdsEventMediation.Make(AdsEvent.COMPLETED, "", d: elapsed, info: adInfo));
    }

    void OnLoadFailed(AdError error)
    {
        var o = cb;
        // Detached before the observer hears, as it may drop this banner and later create another
        // on the same static events.
        Dispose();
        o?.OnError(new Exception("Failed"));
    }

    public void Dispose()
    {
        AdNetwork.BannerLoaded -= OnLoaded;
        AdNetwork.BannerLoadFailed -= OnLoadFailed;
    }
}
