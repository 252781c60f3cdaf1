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

    internal static RemoteConfigBehaviour From(JsonElement? e)
    {
        var b = new RemoteConfigBehaviour();
        if (e is not { ValueKind: JsonValueKind.Object } o) return b;
        if (o.TryGetProperty("dependency", out var d) && d.ValueKind == JsonValueKind.String)
            b.dependency = ParseStatus(d.GetString()!);
        b.defaults = Outcome(o, "defaults");
        b.fetch = Outcome(o, "fetch");
        b.activate = Outcome(o, "activate");
        if (o.TryGetProperty("delay_ms", out var ms) && ms.TryGetInt32(out var v)) b.delayMs = Math.Clamp(v, 0, 60_000);
        return b;
    }

    static string Outcome(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String) return "ok";
        var s = v.GetString()!.Trim().ToLowerInvariant();
        if (s is "ok" or "fail" or "cancel") return s;
        Debug.LogError($"remote config behaviour '{name}': unknown outcome '{s}' (use ok, fail or cancel)");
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
