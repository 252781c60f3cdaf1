using System.Globalization;
using System.Text.Json;

namespace Platform.RemoteConfig;

/// <summary>
/// A local remote-configuration service. Remote values come from "remote_config.json" in the data folder
/// (or the file named by <see cref="OverrideFile"/>), read when a fetch runs: <c>{"values": {...}, "behaviour": {...}}</c>.
/// Every step is asynchronous and ends completed, faulted or cancelled as the behaviour says, so that each
/// branch of the app's start-up chain can be played.
/// </summary>
public sealed class RemoteConfigService
{
    public const string FileName = "remote_config.json";

    /// <summary>A remote file given on the command line, used instead of the data folder's.</summary>
    public static string? OverrideFile { get; set; }

    static RemoteConfigService? s_instance;
    public static RemoteConfigService Instance => s_instance ??= new RemoteConfigService();

    readonly Dictionary<string, string> _defaults = new();
    Dictionary<string, string> _fetched = new();
    readonly Dictionary<string, string> _active = new();
    readonly object _lock = new();

    public string FilePath => OverrideFile ?? Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>Far above any real configuration; a larger file is not read.</summary>
    public const long MaxFileBytes = BoundedFile.MiB;

    (Dictionary<string, string> values, RemoteConfigBehaviour behaviour) ReadFile()
    {
        var values = new Dictionary<string, string>();
        var path = FilePath;
        if (!File.Exists(path)) return (values, new RemoteConfigBehaviour());
        var problems = new List<string>();
        try
        {
            var text = BoundedFile.ReadText(path, MaxFileBytes, "Remote config file");
            if (text is null) return (values, new RemoteConfigBehaviour());
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Report(path, new List<string> { $"the top level is {Kind(root)}, not an object; using the defaults" });
                return (values, new RemoteConfigBehaviour());
            }
            JsonElement? behaviour = null;
            if (root.TryGetProperty("behaviour", out var b))
            {
                if (b.ValueKind == JsonValueKind.Object) behaviour = b.Clone();
                else problems.Add($"\"behaviour\" is {Kind(b)}, not an object; it was ignored");
            }
            if (root.TryGetProperty("values", out var v))
            {
                if (v.ValueKind == JsonValueKind.Object) ReadValues(v, values, problems);
                else problems.Add($"\"values\" is {Kind(v)}, not an object; no remote values");
            }
            var result = RemoteConfigBehaviour.From(behaviour, problems);
            Report(path, problems);
            return (values, result);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Report(path, new List<string> { $"it could not be read ({e.Message}); using the defaults" });
            return (new Dictionary<string, string>(), new RemoteConfigBehaviour());
        }
    }

    static void ReadValues(JsonElement v, Dictionary<string, string> into, List<string> problems)
    {
        foreach (var p in v.EnumerateObject())
        {
            try
            {
                into[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString() ?? "",
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => p.Value.GetRawText(),
                };
            }
            // an escaped half of a surrogate pair shows only when the text is read; it spoils that value alone
            catch (InvalidOperationException) { problems.Add("a value with a broken character was skipped"); }
        }
    }

    static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a true/false value",
        JsonValueKind.Null => "null",
        _ => "an object",
    };

    // each step of the start-up chain reads the file; the same problems are told once per change of the file
    string? _lastReport;

    void Report(string path, List<string> problems)
    {
        if (problems.Count == 0) return;
        var text = $"Remote config file {path}: {string.Join("; ", problems)}";
        lock (_lock)
        {
            if (text == _lastReport) return;
            _lastReport = text;
        }
        Debug.LogError(text);
    }

    RemoteConfigBehaviour Behaviour => ReadFile().behaviour;

    static Task Step(string outcome, int delayMs, Action? onSuccess, string what)
    {
        return Task.Run(async () =>
        {
            if (delayMs > 0) await Task.Delay(delayMs).ConfigureAwait(false);
            if (outcome == "cancel") throw new TaskCanceledException($"{what} was cancelled");
            if (outcome == "fail") throw new InvalidOperationException($"{what} failed");
            onSuccess?.Invoke();
        });
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var b = Behaviour;
        return Task.Run(async () =>
        {
            if (b.delayMs > 0) await Task.Delay(b.delayMs).ConfigureAwait(false);
            return b.dependency;
        });
    }

    public Task SetDefaultsAsync(IEnumerable<KeyValuePair<string, object>> defaults)
    {
        var b = Behaviour;
        var copy = defaults.Select(kv => (kv.Key, Text(kv.Value))).ToList();
        return Step(b.defaults, b.delayMs, () => { lock (_lock) foreach (var (k, v) in copy) _defaults[k] = v; }, "Setting the defaults");
    }

    /// <summary>Reads the remote file (a cache age of zero always reads it).</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var (values, b) = ReadFile();
        return Step(b.fetch, b.delayMs, () => { lock (_lock) _fetched = values; }, "The fetch");
    }

    public Task<bool> ActivateAsync()
    {
        var b = Behaviour;
        return Task.Run(async () =>
        {
            if (b.delayMs > 0) await Task.Delay(b.delayMs).ConfigureAwait(false);
            if (b.activate == "cancel") throw new TaskCanceledException("The activation was cancelled");
            if (b.activate == "fail") throw new InvalidOperationException("The activation failed");
            lock (_lock)
            {
                bool changed = _fetched.Count > 0;
                foreach (var (k, v) in _fetched) _active[k] = v;
                _fetched = new Dictionary<string, string>();
                return changed;
            }
        });
    }

    public ConfigValue GetValue(string key)
    {
        lock (_lock)
        {
            if (_active.TryGetValue(key, out var r)) return new ConfigValue(r, ValueSource.Remote);
            if (_defaults.TryGetValue(key, out var d)) return new ConfigValue(d, ValueSource.Default);
            return new ConfigValue(null, ValueSource.Static);
        }
    }

    public IReadOnlyCollection<string> Keys
    {
        get { lock (_lock) return _defaults.Keys.Union(_active.Keys).ToList(); }
    }

    static string Text(object v) => v switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString() ?? "",
    };

    /// <summary>Forgets defaults and values (tests; a new data folder).</summary>
    public static void Reset() => s_instance = null;
}
