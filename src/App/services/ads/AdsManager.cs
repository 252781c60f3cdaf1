/// <summary>The ad layer's counters: seconds since the last interstitial in a game, and where adverts are shown.</summary>
public class AdsManager : Component
{
    public float ingameAdsCounter;
    public float playingAdsCounter;
    public float enterGameAdsCounter;
    public bool isPlayingMax;
    public string gamePlacement = "";

    protected override void Update()
    {
        ingameAdsCounter += Time.unscaledDeltaTime;
        playingAdsCounter += Time.unscaledDeltaTime;
        enterGameAdsCounter += Time.unscaledDeltaTime;
    }

    public void ResetPlayingInterval() => playingAdsCounter = 0f;
}
