using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The preferences file on disk: one JSON object of typed entries. Writing is atomic (a temporary file in the
/// same folder, flushed to disk, then renamed over the old one), so a crash mid-save leaves the last saved
/// file whole. A file that cannot be read is moved aside under a new name, so nothing in it is lost.
/// </summary>
internal static class PrefsFile
{
    public const string FileName = "prefs.json";
    const int FormatVersion = 1;

    /// <summary>
    /// Far above what the app stores (a few kilobytes of progress and choices); reading a file of tens of
    /// megabytes would take many times that in memory.
    /// </summary>
    public const long MaxFileBytes = 2 * BoundedFile.MiB;

    public static string PathIn(string folder) => Path.Combine(folder, FileName);
    public static string TempPathIn(string folder) => Path.Combine(folder, FileName + ".tmp");

    /// <summary>Reads the folder's file; a missing file is an empty store, a bad one is kept aside (logged).</summary>
    public static Dictionary<string, PrefEntry> Load(string folder)
    {
        // a save still being written is what this folder holds
        PrefsWriter.Flush();
        var entries = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        var path = PathIn(folder);
        if (!File.Exists(path)) return entries;
        byte[]? bytes;
        try { bytes = BoundedFile.ReadBytes(path, MaxFileBytes, "Preferences file"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences file '{path}' could not be read ({e.Message}); starting with empty preferences.");
            KeepAside(path, move: true);
            return entries;
        }
        if (bytes is null)
        {
            // moved, not left in place: the next save would otherwise write over it
            var aside = KeepAside(path, move: true);
            Debug.LogError($"The oversized preferences file was kept as '{aside}' and preferences start empty.");
            return entries;
        }

        List<string> bad;
        try { bad = Parse(bytes, entries); }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            entries.Clear();
            var aside = KeepAside(path, move: true);
            Debug.LogError($"Preferences file '{path}' is damaged ({e.Message}); it was kept as '{aside}' and preferences start empty.");
            return entries;
        }
        if (bad.Count > 0)
        {
            var aside = KeepAside(path, move: false);
            Debug.LogError($"Preferences file '{path}' has {bad.Count} unreadable entr{(bad.Count == 1 ? "y" : "ies")} ({string.Join(", ", bad)}); "
                           + $"they were skipped and a copy of the file was kept as '{aside}'.");
        }
        return entries;
    }

    /// <summary>Fills <paramref name="into"/> with the valid entries and returns the keys of the invalid ones.</summary>
    static List<string> Parse(byte[] bytes, Dictionary<string, PrefEntry> into)
    {
        var bad = new List<string>();
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
            throw new FormatException("no entries object");
        foreach (var p in list.EnumerateObject())
        {
            // an escaped half of a surrogate pair can only be found on reading the text; it spoils that entry alone
            if (!TryText(() => p.Name, out var name)) { bad.Add("(a key with a broken character)"); continue; }
            if (TryText(() => TryRead(p.Value, out var e) ? e : (PrefEntry?)null, out var entry) && entry is { } ok) into[name] = ok;
            else bad.Add(name);
        }
        return bad;
    }

    static bool TryText<T>(Func<T> read, out T value)
    {
        try { value = read(); return true; }
        catch (InvalidOperationException) { value = default!; return false; }
    }

    static bool TryRead(JsonElement e, out PrefEntry entry)
    {
        entry = default;
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("type", out var type) || !e.TryGetProperty("value", out var value)) return false;
        switch (type.ValueKind == JsonValueKind.String ? type.GetString() : null)
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                entry = PrefEntry.Int(i);
                return true;
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f) && float.IsFinite(f):
                entry = PrefEntry.Float(f);
                return true;
            case "float" when value.ValueKind == JsonValueKind.String && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float nf) && !float.IsFinite(nf):
                entry = PrefEntry.Float(nf);
                return true;
            case "string" when value.ValueKind == JsonValueKind.String:
                entry = PrefEntry.String(value.GetString()!);
                return true;
        }
        return false;
    }

    /// <summary>The file's text for the entries (what <see cref="WriteFile"/> puts on disk).</summary>
    public static byte[] Text(IReadOnlyDictionary<string, PrefEntry> entries)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(1024);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            Write(w, entries);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Writes the entries atomically; false (logged) when the disk refused, leaving the old file as it was.</summary>
    public static bool Save(string folder, IReadOnlyDictionary<string, PrefEntry> entries) => WriteFile(folder, Text(entries));

    /// <summary>Writes a file's text atomically; false (logged) when the disk refused, leaving the old file as it was.</summary>
    public static bool WriteFile(string folder, byte[] text)
    {
        var path = PathIn(folder);
        var temp = TempPathIn(folder);
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(text);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogError($"Preferences could not be saved to '{path}' ({e.Message}); the previous file is unchanged.");
            try { if (File.Exists(temp)) File.Delete(temp); } catch (Exception) { }
            return false;
        }
    }

    /// <summary>Runs the writer once into memory: its encoder tables and code are then ready for the first real save.</summary>
    public static void WarmUpWriter()
    {
        var sample = new Dictionary<string, PrefEntry> { ["i"] = PrefEntry.Int(1), ["f"] = PrefEntry.Float(0.5f), ["s"] = PrefEntry.String("é") };
        Text(sample);
    }

    static void Write(Utf8JsonWriter w, IReadOnlyDictionary<string, PrefEntry> entries)
    {
        w.WriteStartObject();
        w.WriteNumber("version", FormatVersion);
        w.WriteStartObject("entries");
        foreach (var key in entries.Keys.OrderBy(k => k, StringComparer.Ordinal))
        {
            var e = entries[key];
            w.WriteStartObject(key);
            w.WriteString("type", PrefEntry.KindName(e.kind));
            switch (e.kind)
            {
                case PrefEntry.Kind.Int: w.WriteNumber("value", e.intValue); break;
                case PrefEntry.Kind.Float when float.IsFinite(e.floatValue): w.WriteNumber("value", e.floatValue); break;
                case PrefEntry.Kind.Float: w.WriteString("value", e.floatValue.ToString(CultureInfo.InvariantCulture)); break;
                default: w.WriteString("value", e.stringValue); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>Moves (or copies) a bad file to "prefs.json.corrupt-&lt;time&gt;"; returns the new name, or the old one when that failed.</summary>
    static string KeepAside(string path, bool move)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            if (move) File.Move(path, aside);
            else File.Copy(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The damaged preferences file '{path}' could not be kept aside ({e.Message}).");
            return path;
        }
    }
}
