namespace Platform.Analytics;

/// <summary>The local analytics service: each event lands as a JSON line in "analytics_events.jsonl".</summary>
public static class AnalyticsService
{
    public const string FileName = "analytics_events.jsonl";
    static readonly EventLog s_log = new(FileName);

    public static string FilePath => s_log.FilePath;

    public static void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var values = new (string, string, object?)[parameters.Length];
        for (int i = 0; i < values.Length; i++) values[i] = (parameters[i].Name, parameters[i].Kind, parameters[i].Value);
        s_log.Append(name, values);
    }
}
