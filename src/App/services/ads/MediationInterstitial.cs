/*
 * Shows one interstitial when subscribed to and relays the network's static show-failed and closed
 * events to that observer. A showing ends either with a completed event followed by completion, or
 * with an error.
 */
using System.Reactive.Disposables;
using Platform.Ads;

namespace Vantor.Services.Ads;

/// <summary>One interstitial showing as a stream: opened at once, completed with its duration when closed.</summary>
public sealed class MediationInterstitial : IObservable<AdsEvent>
{
    public IObserver<AdsEvent>? cb;
    public string placementName;
    public float startTime;

    public MediationInterstitial(string placementName) { this.placementName = placementName; }

    public IDisposable Subscribe(IObserver<AdsEvent> observer)
    {
        // With nothing loaded the observer gets just an error: no opened event, and no handlers
        // left attached.
        if (!AdNetwork.IsInterstitialReady())
        {
            observer.OnError(new Exception("Not available"));
            return Disposable.Empty;
        }
        // Handlers go on before the show call, so a failure raised during it is still heard.
        AdNetwork.InterstitialShowFailed += OnShowFailed;
        AdNetwork.InterstitialClosed += OnClosed;
        cb = observer;
        startTime = (float)AdNetwork.Now();
        observer.OnNext(AdsEventMediation.Make(AdsEvent.OPENED, placementName));
        if (placementName.Length > 0) AdNetwork.ShowInterstitial(placementName); else AdNetwork.ShowInterstitial();
        return Disposable.Empty;
    }

    void OnClosed(AdInfo? info)
    {
        // Dispose clears cb, so the observer is copied first. Detaching before notifying keeps
        // this object from hearing the events of another interstitial that the observer might
        // start.
        var o = cb;
        Dispose();
        o?.OnNext(AdsEventMediation.Make(AdsEvent.COMPLETED, placementName, d: (float)AdNetwork.Now() - startTime, info: info));
        o?.OnCompleted();
    }

    void OnShowFailed(AdError error, AdInfo? info)
    {
        var o = cb;
        Dispose();
        o?.OnError(new Exception(error.description));
    }

    public void Dispose()
    {
        AdNetwork.InterstitialShowFailed -= OnShowFailed;
        AdNetwork.InterstitialClosed -= OnClosed;
        cb = null;
    }
}
