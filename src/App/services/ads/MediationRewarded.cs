using System.Reactive.Disposables;
using Platform.Ads;

namespace Vantor.Services.Ads;

/// <summary>
/// One rewarded showing as a stream: opened at once, completed when the reward is granted. Networks may report
/// the reward just after the close, so a close without a reward waits a short grace time before it ends the
/// stream without a reward.
/// </summary>
public sealed class MediationRewarded : IObservable<AdsEvent>
{
    public const double LateRewardGrace = 1.0;
    public IObserver<AdsEvent>? cb;
    public string placementName;
    public float startTime;
    bool _closing;

    public MediationRewarded(string placementName) { this.placementName = placementName; }

    public IDisposable Subscribe(IObserver<AdsEvent> observer)
    {
        if (!AdNetwork.IsRewardedVideoAvailable())
        {
            observer.OnError(new Exception("Not available"));
            return Disposable.Empty;
        }
        cb = observer;
        startTime = (float)AdNetwork.Now();
        observer.OnNext(AdsEventMediation.Make(AdsEvent.OPENED, placementName));
        AdNetwork.RewardedGranted += OnGranted;
        AdNetwork.RewardedShowFailed += OnShowFailed;
        AdNetwork.RewardedClosed += OnClosed;
        if (placementName.Length > 0) AdNetwork.ShowRewardedVideo(placementName); else AdNetwork.ShowRewardedVideo();
        return Disposable.Empty;
    }

    void OnGranted(AdPlacement placement, AdInfo? info)
    {
        var o = cb;
        if (o is null) return;
        var name = placementName == "NextLevel" ? "NextLevel" : placement.placementName;
        Dispose();
        o.OnNext(AdsEventMediation.Make(AdsEvent.COMPLETED, name, placement.rewardName, placement.rewardAmount, (float)AdNetwork.Now() - startTime, info));
        o.OnCompleted();
    }

    void OnClosed(AdInfo? info)
    {
        if (_closing || cb is null) return;
        _closing = true;
        AdNetwork.RewardedClosed -= OnClosed;
        AdNetwork.RewardedShowFailed -= OnShowFailed;
        AdNetwork.After(LateRewardGrace, () =>
        {
            var o = cb;
            if (o is null) return; // the reward came late and already ended the stream
            Dispose();
            o.OnCompleted();
        });
    }

    // A failed show is over: the handlers go with it so that a stray later notice cannot reach a finished caller.
    void OnShowFailed(AdError error, AdInfo? info)
    {
        var o = cb;
        Dispose();
        o?.OnError(new Exception(error.description));
    }

    public void Dispose()
    {
        AdNetwork.RewardedGranted -= OnGranted;
        AdNetwork.RewardedShowFailed -= OnShowFailed;
        AdNetwork.RewardedClosed -= OnClosed;
        cb = null;
    }
}
