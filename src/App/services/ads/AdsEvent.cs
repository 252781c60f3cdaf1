using Platform.Ads;

namespace Vantor.Services.Ads;

/// <summary>One step of an advert: opened, or completed with its placement, reward and real-time duration.</summary>
public class AdsEvent
{
    public const string OPENED = "ads_opened";
    public const string COMPLETED = "ads_completed";

    public string eventName = "";
    public string placement = "";
    public string rewardName = "";
    public int rewardAmount;
    /// <summary>Real seconds from show to close.</summary>
    public float duration;
    public AdInfo? adInfo;

    public virtual void InitializedMediation(string name, string place, string reward, int amount, float d, AdInfo? info)
    {
        eventName = name; placement = place; rewardName = reward; rewardAmount = amount; duration = d; adInfo = info;
    }
}
