using Platform.Analytics;

namespace Platform.Attribution;

/// <summary>
/// The local install-attribution service: initialised with a developer key and an app id, it sends each event
/// (a text-to-text dictionary) as a JSON line to "attribution_events.jsonl". The key is never written out.
/// </summary>
public static class AttributionService
{
    public const string FileName = "attribution_events.jsonl";
    static readonly EventLog s_log = new(FileName);
    static string? s_host, s_devKey, s_appId;
    static bool s_started;
    static IConversionDataReceiver? s_receiver;

    public static string FilePath => s_log.FilePath;
    public static bool IsStarted => s_started;

    public static void setHost(string prefix, string host) => s_host = prefix + host;

    public static void initSDK(string devKey, string appId, IConversionDataReceiver? receiver)
    {
        s_devKey = devKey;
        s_appId = appId;
        s_receiver = receiver;
        Debug.Log($"Attribution: initialised for app {appId} on {s_host ?? "(default host)"} with developer key {Platform.Settings.PlatformSettings.Mask(devKey)}");
    }

    public static void startSDK()
    {
        s_started = true;
        s_receiver?.onConversionDataSuccess("{\"af_status\":\"Organic\"}");
    }

    public static void sendEvent(string name, Dictionary<string, string> values)
    {
        if (!s_started) { Debug.LogWarning($"Attribution: {name} dropped, the service is not started"); return; }
        var line = new (string, string, object?)[values.Count];
        int i = 0;
        foreach (var kv in values) line[i++] = (kv.Key, "text", kv.Value);
        s_log.Append(name, line);
    }

    /// <summary>A stable id for this install, kept in the data folder.</summary>
    public static string getAttributionId()
    {
        var path = Path.Combine(Application.persistentDataPath, "attribution_id.txt");
        try
        {
            // our ids are a couple of dozen characters: anything far longer is not one and is not read
            if (File.Exists(path)) return BoundedFile.ReadText(path, BoundedFile.KiB, "Attribution id file")?.Trim() ?? "";
            var id = $"{DateTime.UtcNow.Ticks:x}-{Guid.NewGuid().ToString("N")[..8]}";
            File.WriteAllText(path, id);
            return id;
        }
        catch (IOException) { return ""; }
    }

    public static void AFLog(string label, string message) => Debug.Log($"Attribution {label}: {message}");

    public static void Reset() { s_started = false; s_receiver = null; s_host = s_devKey = s_appId = null; }
}
