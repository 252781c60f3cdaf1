using System.Text;
using System.Text.Json;

namespace Platform.Analytics;

/// <summary>Appends one JSON line per event to a file in the data folder.</summary>
public sealed class EventLog
{
    readonly string _fileName;
    readonly object _lock = new();

    public EventLog(string fileName) { _fileName = fileName; }

    public string FilePath => Path.Combine(Application.persistentDataPath, _fileName);

    /// <summary>Writes {"time": seconds since start, "name": ..., "params": [...]} as one line.</summary>
    // the parameters come as an array: enumerating a query over the tuples (a value type) had no ahead-of-time code,
    // so the run's first event compiled it on the main thread, in the player's first tap
    public void Append(string name, (string name, string type, object? value)[] parameters)
    {
        var line = Line(name, parameters, Math.Round(Time.realtimeSinceStartupAsDouble, 3));
        lock (_lock)
        {
            try { File.AppendAllText(FilePath, line + "\n"); }
            catch (IOException e) { Debug.LogError($"Could not record event {name}: {e.Message}"); }
        }
    }

    static string Line(string name, (string name, string type, object? value)[] parameters, double time)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteNumber("time", time);
            w.WriteString("name", name);
            w.WriteStartArray("params");
            for (int i = 0; i < parameters.Length; i++)
            {
                var (n, t, v) = parameters[i];
                w.WriteStartObject();
                w.WriteString("name", n);
                w.WriteString("type", t);
                w.WritePropertyName("value");
                switch (v)
                {
                    case long l: w.WriteNumberValue(l); break;
                    case double d: w.WriteNumberValue(d); break;
                    case null: w.WriteNullValue(); break;
                    default: w.WriteStringValue(v.ToString()); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>
    /// Makes one line of every kind of value in memory and drops it (pure, any thread, no file): the JSON writer's
    /// first use in a run costs a few milliseconds, which a worker can pay while the app stands idle instead of the
    /// player's first tap.
    /// </summary>
    public static void Prepare()
        => _ = Line("prepare", new (string, string, object?)[] { ("a", "text", "b"), ("c", "integer", 1L), ("d", "double", 0.5), ("e", "text", null) }, 0.5);
}
