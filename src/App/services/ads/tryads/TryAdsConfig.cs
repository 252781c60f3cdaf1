namespace Vantor.Services.Ads;

/// <summary>The try-with-ads offer setting of each game.</summary>
public sealed class TryAdsConfig : EngineAsset
{
    public List<TryAdsData> tryAdsData = new();

    [Serializable]
    public sealed class TryAdsData
    {
        public enum TriggerType { Time = 0, Condition = 1 }

        public string gameId = "";
        public TriggerType triggerType;
        /// <summary>Seconds or events before the offers that come until the first advert claim.</summary>
        public float firstTime;
        public float intervalTrigger;
        public int countClaimFree;
        public float noThanksTime;
        public List<TryAdsItemData> adsList = new();
    }

    [Serializable]
    public sealed class TryAdsItemData
    {
        public string name = "";
        public int index;
    }
}
