using System.Text.Json;

namespace App.Tests.services;

/// <summary>Reads the event files the analytics stand-ins write: name and (name, type, value) parameters.</summary>
public static class EventLines
{
    public sealed record Param(string name, string type, string value);
    public sealed record Event(string name, Param[] ps)
    {
        public string this[string key] => ps.First(p => p.name == key).value;
        public string[] Names => ps.Select(p => p.name).ToArray();
    }

    public static Event[] Read(string path)
    {
        if (!File.Exists(path)) return Array.Empty<Event>();
        return File.ReadAllLines(path).Where(l => l.Length > 0).Select(l =>
        {
            using var doc = JsonDocument.Parse(l);
            var r = doc.RootElement;
            var ps = r.GetProperty("params").EnumerateArray().Select(p => new Param(
                p.GetProperty("name").GetString()!, p.GetProperty("type").GetString()!,
                p.GetProperty("value").ValueKind == JsonValueKind.String ? p.GetProperty("value").GetString()! : p.GetProperty("value").GetRawText())).ToArray();
            return new Event(r.GetProperty("name").GetString()!, ps);
        }).ToArray();
    }
}
