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
    public void Append(string name, IEnumerable<(string name, string type, object? value)> parameters)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteNumber("time", Math.Round(Time.realtimeSinceStartupAsDouble, 3));
            w.WriteString("name", name);
            w.WriteStartArray("params");
            foreach (var (n, t, v) in parameters)
            {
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
        var line = Encoding.UTF8.GetString(ms.ToArray());
        lock (_lock)
        {
            try { File.AppendAllText(FilePath, line + "\n"); }
            catch (IOException e) { Debug.LogError($"Could not record event {name}: {e.Message}"); }
        }
    }
}
