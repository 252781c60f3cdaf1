/*
 * Carries the state that GameSubscriptionManager writes to PlayerPrefs as JSON, with the expiry
 * stored as raw ticks and offered as a DateTime through a property kept out of the JSON.
 */
namespace Vantor;

public sealed partial class GameSubscriptionManager
{
    /// <summary>The saved subscription state (field order is the stored order).</summary>
    public sealed class GameData
    {
        public bool isNoAds;
        public long noAdsSubsExpiredDateF;
        public int adCountToOfferNoAds = 5;

        [System.Text.Json.Serialization.JsonIgnore]
        public DateTime NoAdsSubsExpiredDate
        {
            // The DateTime constructor throws on ticks outside its range, so an out-of-range saved
            // number is clamped to the nearest valid date.
            get => new(Math.Clamp(noAdsSubsExpiredDateF, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
            set => noAdsSubsExpiredDateF = value.Ticks;
        }
    }
}
