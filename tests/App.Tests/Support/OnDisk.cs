namespace App.Tests.Support;

/// <summary>
/// What the preferences file in a data folder holds right now, read afresh from disk: what a crash or a kill -9 at
/// this moment would leave for the next start (the in-memory store is not consulted).
/// </summary>
public static class OnDisk
{
    public static int? Int(HeadlessApp app, string key) =>
        PrefsFile.Load(app.DataDir).TryGetValue(key, out var e) && e.kind == PrefEntry.Kind.Int ? e.intValue : null;

    public static string? String(HeadlessApp app, string key) =>
        PrefsFile.Load(app.DataDir).TryGetValue(key, out var e) && e.kind == PrefEntry.Kind.String ? e.stringValue : null;
}
