using System.Text.Json;

namespace Platform.RemoteConfig;

/// <summary>
/// What the local remote-configuration service does, from the "behaviour" object of its file:
/// "dependency" ("available" or a failure such as "missing"), "defaults" / "fetch" / "activate"
/// ("ok", "fail" or "cancel"), and "delay_ms" for each asynchronous step.
/// </summary>
public sealed class RemoteConfigBehaviour
{
    public DependencyStatus dependency = DependencyStatus.Available;
    public string defaults = "ok", fetch = "ok", activate = "ok";
    public int delayMs = 150;

    /// <summary>The behaviour object read field by field; a field of the wrong type keeps its default and is noted.</summary>
    internal static RemoteConfigBehaviour From(JsonElement? e, List<string>? problems = null)
    {
        var b = new RemoteConfigBehaviour();
        if (e is not { ValueKind: JsonValueKind.Object } o) return b;
        if (o.TryGetProperty("dependency", out var d))
        {
            if (d.ValueKind == JsonValueKind.String) b.dependency = ParseStatus(d.GetString()!);
            else problems?.Add(WrongType("dependency", "a text"));
        }
        b.defaults = Outcome(o, "defaults", problems);
        b.fetch = Outcome(o, "fetch", problems);
        b.activate = Outcome(o, "activate", problems);
        if (o.TryGetProperty("delay_ms", out var ms))
        {
            if (ms.ValueKind == JsonValueKind.Number && ms.TryGetDouble(out var v) && double.IsFinite(v)) b.delayMs = (int)Math.Clamp(v, 0, 60_000);
            else problems?.Add(WrongType("delay_ms", "a number"));
        }
        return b;
    }

    static string WrongType(string name, string expected) => $"behaviour \"{name}\" is not {expected}; its default is used";

    static string Outcome(JsonElement o, string name, List<string>? problems)
    {
        if (!o.TryGetProperty(name, out var v)) return "ok";
        if (v.ValueKind != JsonValueKind.String) { problems?.Add(WrongType(name, "a text")); return "ok"; }
        var s = v.GetString()!.Trim().ToLowerInvariant();
        if (s is "ok" or "fail" or "cancel") return s;
        var problem = $"behaviour '{name}': unknown outcome '{LogText.Cap(s, 100)}' (use ok, fail or cancel)";
        if (problems is not null) problems.Add(problem);
        else Debug.LogError("remote config " + problem);
        return "ok";
    }

    static DependencyStatus ParseStatus(string s) => s.Trim().ToLowerInvariant() switch
    {
        "available" => DependencyStatus.Available,
        "disabled" => DependencyStatus.UnavailableDisabled,
        "invalid" => DependencyStatus.UnavailableInvalid,
        "missing" => DependencyStatus.UnavailableMissing,
        "permission" => DependencyStatus.UnavailablePermission,
        "updating" => DependencyStatus.UnavailableUpdating,
        _ => DependencyStatus.UnavailableOther,
    };
}
