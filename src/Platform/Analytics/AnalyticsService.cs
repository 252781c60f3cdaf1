namespace Platform.Analytics;

/// <summary>The local analytics service: each event lands as a JSON line in "analytics_events.jsonl".</summary>
public static class AnalyticsService
{
    public const string FileName = "analytics_events.jsonl";
    static readonly EventLog s_log = new(FileName);

    public static string FilePath => s_log.FilePath;

    public static void LogEvent(string name, params AnalyticsParameter[] parameters)
        => s_log.Append(name, parameters.Select(p => (p.Name, p.Kind, (object?)p.Value)));
}
