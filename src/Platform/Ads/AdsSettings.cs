using System.Text.Json;

namespace Platform.Ads;

/// <summary>
/// Knobs of the stand-in network, read from "ads_settings.json" in the data folder; a missing or unreadable file
/// gives the defaults. Times are real seconds.
/// </summary>
public sealed class AdsSettings
{
    public const string FileName = "ads_settings.json";
    /// <summary>A handful of knobs; a larger file is not read.</summary>
    public const long MaxFileBytes = 64 * BoundedFile.KiB;

    public AdOutcome nextOutcome = AdOutcome.RewardThenClose;
    /// <summary>When set, every advert takes this outcome, not only the next one.</summary>
    public bool sticky;
    public double loadDelay = 0.4;
    public double interstitialSeconds = 6;
    public double interstitialCloseAfter = 5;
    public double rewardedSeconds = 6;
    /// <summary>Adverts end by themselves; the default in a headless run, where nobody can press close.</summary>
    public bool? autoFinish;

    public static AdsSettings Load()
    {
        var s = new AdsSettings();
        var path = Path.Combine(Application.persistentDataPath, FileName);
        if (!File.Exists(path)) return s;
        try
        {
            var text = BoundedFile.ReadText(path, MaxFileBytes, FileName);
            if (text is null) return s;
            using var doc = JsonDocument.Parse(text);
            var r = doc.RootElement;
            if (r.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            if (r.TryGetProperty("next_outcome", out var o) && o.ValueKind == JsonValueKind.String)
                s.nextOutcome = ParseOutcome(o.GetString()) ?? s.nextOutcome;
            if (r.TryGetProperty("sticky", out var st) && st.ValueKind is JsonValueKind.True or JsonValueKind.False) s.sticky = st.GetBoolean();
            s.loadDelay = Seconds(r, "load_delay", s.loadDelay);
            s.interstitialSeconds = Seconds(r, "interstitial_seconds", s.interstitialSeconds);
            s.interstitialCloseAfter = Seconds(r, "interstitial_close_after", s.interstitialCloseAfter);
            s.rewardedSeconds = Seconds(r, "rewarded_seconds", s.rewardedSeconds);
            if (r.TryGetProperty("auto_finish", out var af) && af.ValueKind is JsonValueKind.True or JsonValueKind.False) s.autoFinish = af.GetBoolean();
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            Debug.LogError($"{FileName} could not be read ({e.Message}); using defaults");
            return new AdsSettings();
        }
        return s;
    }

    static double Seconds(JsonElement r, string name, double fallback)
    {
        if (!r.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d)) return fallback;
        if (double.IsNaN(d) || d < 0 || d > 600) { Debug.LogError($"{FileName}: {name} = {d} is out of range; using {fallback}"); return fallback; }
        return d;
    }

    public static AdOutcome? ParseOutcome(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "reward_then_close" or "normal" => AdOutcome.RewardThenClose,
        "not_ready" => AdOutcome.NotReady,
        "show_failure" => AdOutcome.ShowFailure,
        "show_failure_json" => AdOutcome.ShowFailureJson,
        "closed_before_reward" => AdOutcome.ClosedBeforeReward,
        "reward_after_close" => AdOutcome.RewardAfterClose,
        _ => LogUnknown(text),
    };

    static AdOutcome? LogUnknown(string? text)
    {
        Debug.LogError($"{FileName}: unknown outcome \"{text}\"; keeping the default");
        return null;
    }
}
