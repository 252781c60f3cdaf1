using System.Text.Json;

namespace Platform.Settings;

/// <summary>
/// Settings of the platform stand-ins, read once from "platform_settings.json" in the data folder, with
/// environment variables (VANTOR_...) taking precedence. Secrets live only here, never in code or logs.
/// </summary>
public sealed class PlatformSettings
{
    public const string FileName = "platform_settings.json";
    /// <summary>Keys and switches take a few hundred bytes; a larger file is not read.</summary>
    public const long MaxFileBytes = BoundedFile.MiB;
    readonly Dictionary<string, string> _values = new(StringComparer.OrdinalIgnoreCase);

    static PlatformSettings? s_current;
    static string? s_loadedFrom;

    public static PlatformSettings Current
    {
        get
        {
            var dir = Application.persistentDataPath;
            if (s_current is null || s_loadedFrom != dir) { s_current = Load(dir); s_loadedFrom = dir; }
            return s_current;
        }
    }

    static PlatformSettings Load(string dir)
    {
        var s = new PlatformSettings();
        var path = Path.Combine(dir, FileName);
        if (File.Exists(path))
        {
            try
            {
                var text = BoundedFile.ReadText(path, MaxFileBytes, FileName);
                if (text is null) return s;
                using var doc = JsonDocument.Parse(text);
                foreach (var p in doc.RootElement.EnumerateObject())
                    s._values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() ?? "" : p.Value.GetRawText();
            }
            catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
            {
                Debug.LogError($"{FileName} could not be read ({e.Message}); using defaults");
            }
        }
        return s;
    }

    /// <summary>The setting's value: environment variable VANTOR_&lt;NAME&gt; (upper case), else the file, else the fallback.</summary>
    public string Get(string name, string fallback = "")
    {
        var env = Environment.GetEnvironmentVariable("VANTOR_" + name.ToUpperInvariant());
        if (!string.IsNullOrEmpty(env)) return env;
        return _values.TryGetValue(name, out var v) ? v : fallback;
    }

    /// <summary>A secret for logs: its length and last two characters only.</summary>
    public static string Mask(string? secret)
        => string.IsNullOrEmpty(secret) ? "(not set)" : $"({secret.Length} chars, ...{secret[Math.Max(0, secret.Length - 2)..]})";

    public static void Forget() { s_current = null; s_loadedFrom = null; }
}
