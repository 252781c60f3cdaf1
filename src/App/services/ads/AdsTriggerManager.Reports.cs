/*
 * Turns the event stream of a shown advert into analytics calls, counter changes and the caller's
 * callbacks. The manager subscribes a fresh observer for each showing: one kind for interstitials,
 * one for rewarded adverts. Both pass error texts through the same parser, which yields a record
 * to log or null. The observers write back to the manager and its ad layer, so the order of state
 * changes and callbacks matters here.
 */
using System.Text.Json;
using Platform.Ads;

namespace Vantor.Services.Ads;

public sealed partial class AdsTriggerManager
{
    /// <summary>
    /// Reads an advert error message as the network's JSON error record; null when it is not one. Total: the text
    /// comes from outside (any shape, broken UTF-16 included) and an error report must never throw.
    /// </summary>
    public static AdError? ParseAdError(string? message)
    {
        // The blank test comes first because it guarantees that the trimmed text has a character
        // at index 0.
        if (string.IsNullOrWhiteSpace(message) || message.TrimStart()[0] != '{') return null;
        try
        {
            using var doc = JsonDocument.Parse(message);
            var r = doc.RootElement;
            if (r.ValueKind != JsonValueKind.Object) return null;
            // The code must be a whole number that fits an int: 509 passes, while "509" in quotes,
            // 509.5 or 3000000000 gives null.
            if (!r.TryGetProperty("code", out var c) || c.ValueKind != JsonValueKind.Number || !c.TryGetInt32(out var code)) return null;
            return new AdError(code, Description(r));
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException) { return null; }
    }

    /// <summary>
    /// A missing or non-text description becomes an empty string, so the record is kept for its
    /// code alone.
    /// </summary>
    static string Description(JsonElement record)
    {
        if (!record.TryGetProperty("description", out var d) || d.ValueKind != JsonValueKind.String) return "";
        try { return d.GetString() ?? ""; }
        catch (InvalidOperationException) { return ""; } // an escaped half of a surrogate pair: the code still counts
    }

    /// <summary>How an interstitial's steps reach analytics and the counters.</summary>
    sealed class InterstitialReport : IObserver<AdsEvent>
    {
        readonly AdsTriggerManager _m;
        readonly string _scene;
        /// <summary>
        /// Placement logged on opening; null means the event's own placement is used.
        /// </summary>
        readonly string? _openPlacement;
        readonly bool _countCompleted, _resetHint;
        /// <summary>
        /// When false, a completion is logged under "Continue" whatever placement the event
        /// carries.
        /// </summary>
        public bool completePlacementFromEvent;

        public InterstitialReport(AdsTriggerManager m, string scene, string? openPlacement, bool countCompleted, bool resetHint)
        {
            _m = m; _scene = scene; _openPlacement = openPlacement; _countCompleted = countCompleted; _resetHint = resetHint;
        }

        /// <summary>
        /// Runs on each notification, failures included, so the wait for the next interstitial
        /// starts again from the latest step of this one.
        /// </summary>
        void Zero() { if (_m.ads is not null) _m.ads.ingameAdsCounter = 0; }

        public void OnNext(AdsEvent e)
        {
            Zero();
            var t = _m.tracking;
            if (e.eventName == AdsEvent.OPENED)
                t?.LogShowAds?.Invoke(_scene, TrackingManager.session, _openPlacement ?? e.placement, "Interstital");
            else if (e.eventName == AdsEvent.COMPLETED && e.duration >= MinWatchedSeconds)
            {
                t?.LogCompleteAds?.Invoke(_scene, TrackingManager.session, completePlacementFromEvent ? e.placement : "Continue", e.adInfo);
                if (_countCompleted && _m.ads is not null) _m.ads.interstitialCount++;
            }
        }

        public void OnError(Exception error)
        {
            Zero();
            Debug.LogError("Ads Error: " + error.Message);
            // Plain texts such as "Not available" parse to null and are not sent to analytics.
            if (ParseAdError(error.Message) is { } record) _m.tracking?.LogShowErrorInfo?.Invoke(record, _scene);
            if (_resetHint) _m.OnHintButtonShouldReset.Invoke();
        }

        public void OnCompleted()
        {
            Zero();
            if (_resetHint) _m.OnHintButtonShouldReset.Invoke();
        }
    }

    /// <summary>
    /// A rewarded advert's end for the caller: the success action on the reward, the failure action on a
    /// failure and also on a close without reward (the caller waits for one of them).
    /// </summary>
    sealed class RewardedReport : IObserver<AdsEvent>
    {
        readonly AdsTriggerManager _m;
        readonly string _scene;
        readonly Action? _onCompleted, _onError;
        /// <summary>
        /// _rewarded keeps the success action to one run; _ended makes the first error or
        /// completion final, and later notifications are dropped.
        /// </summary>
        bool _rewarded, _ended;

        public RewardedReport(AdsTriggerManager m, string scene, Action? onCompleted, Action? onError)
        {
            _m = m; _scene = scene; _onCompleted = onCompleted; _onError = onError;
        }

        public void OnNext(AdsEvent e)
        {
            if (_ended) return;
            if (e.eventName == AdsEvent.OPENED) _m.tracking?.LogShowAds?.Invoke(_scene, TrackingManager.session, "Reward", "Reward");
            else if (e.eventName == AdsEvent.COMPLETED && !_rewarded)
            {
                // Set before the callback, so a second reward notice, even one raised from inside
                // it, cannot pay out again.
                _rewarded = true;
                _onCompleted?.Invoke();
                _m.tracking?.LogCompleteAds?.Invoke(_scene, TrackingManager.session, "Reward", e.adInfo);
            }
        }

        public void OnError(Exception error)
        {
            if (_ended) return;
            _ended = true;
            Debug.LogError("Ads Error: " + error.Message);
            // The caller's failure action may throw; catching it here lets the reset signal below
            // still go out.
            try
            {
                _m.ShowNoAdsScreen();
                _onError?.Invoke();
                if (ParseAdError(error.Message) is { } record) _m.tracking?.LogShowErrorInfo?.Invoke(record, _scene);
            }
            catch (Exception e) { Debug.LogException(e); }
            _m.OnHintButtonShouldReset.Invoke();
        }

        public void OnCompleted()
        {
            if (_ended) return;
            _ended = true;
            // A granted reward is followed by this same completion, so the failure action runs
            // just when no reward came before it.
            if (!_rewarded)
            {
                Debug.LogError("Ads Canceled!");
                // Set before the failure action, which may read it to choose its message.
                _m.LastRewardedClosedEarly = true;
                _onError?.Invoke();
            }
            _m.OnHintButtonShouldReset.Invoke();
        }
    }
}
