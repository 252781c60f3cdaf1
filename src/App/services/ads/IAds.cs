namespace Vantor.Services.Ads;

/// <summary>What the app asks of an ad layer.</summary>
public interface IAds
{
    IObservable<AdsEvent>? ShowRewaredAds(string gameId, string placement);
    void ShowBannerAds();
    IObservable<AdsEvent>? ShowInterstitialAds(string gameId, string placement);
    void RegisterEvents();
}
