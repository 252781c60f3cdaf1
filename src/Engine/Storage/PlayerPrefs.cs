namespace Engine;

/// <summary>
/// Small typed settings and progress (ints, floats, strings) kept in "prefs.json" in
/// <see cref="Application.persistentDataPath"/>. Read from disk on first use; written by <see cref="Save"/>
/// and when the app quits normally. A save takes its text at once and is put on disk by a worker just after
/// (<see cref="Flush"/> waits for it; quitting and reading the file again do too). A key read as a different type than it holds gives the default.
/// A damaged file is kept aside and logged, and the store starts empty. Safe to call from any thread.
/// </summary>
public static class PlayerPrefs
{
    static readonly object s_lock = new();
    static Dictionary<string, PrefEntry>? s_entries;
    static string? s_folder;
    static bool s_dirty;

    static PlayerPrefs()
    {
        FrameHooks.Reset.Add(DropCache);
        ShutdownHooks.Add(SaveOnQuit);
    }

    /// <summary>
    /// Reads the file and readies the writer on a worker, so that the first read and the first save at start-up cost
    /// the main thread little (a use before it is done waits for it).
    /// </summary>
    public static Task Preload() => Task.Run(() =>
    {
        lock (s_lock) Entries();
        PrefsFile.WarmUpWriter();
    });

    /// <summary>The loaded entries for the current data folder; a new folder is read afresh.</summary>
    static Dictionary<string, PrefEntry> Entries()
    {
        var folder = Application.persistentDataPath;
        if (s_entries is not null && string.Equals(folder, s_folder, StringComparison.Ordinal)) return s_entries;
        // unsaved changes belong to the folder they were made in
        if (s_entries is not null && s_dirty && s_folder is not null) PrefsWriter.Enqueue(s_folder, PrefsFile.Text(s_entries));
        s_entries = PrefsFile.Load(folder);
        s_folder = folder;
        s_dirty = false;
        return s_entries;
    }

    static bool ValidKey(string? key)
    {
        if (key is not null) return true;
        Debug.LogError("A preference key is missing (null); the call was ignored.");
        return false;
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (!ValidKey(key)) return defaultValue;
        lock (s_lock)
            return Entries().TryGetValue(Clean(key), out var e) && e.kind == PrefEntry.Kind.Int ? e.intValue : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        if (!ValidKey(key)) return defaultValue;
        lock (s_lock)
            return Entries().TryGetValue(Clean(key), out var e) && e.kind == PrefEntry.Kind.Float ? e.floatValue : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        if (!ValidKey(key)) return defaultValue;
        lock (s_lock)
            return Entries().TryGetValue(Clean(key), out var e) && e.kind == PrefEntry.Kind.String ? e.stringValue! : defaultValue;
    }

    public static void SetInt(string key, int value) => Set(key, PrefEntry.Int(value));

    public static void SetFloat(string key, float value) => Set(key, PrefEntry.Float(value));

    /// <summary>Stores a string (a missing one is stored as empty).</summary>
    public static void SetString(string key, string value) => Set(key, PrefEntry.String(Clean(value)));

    static void Set(string key, PrefEntry entry)
    {
        if (!ValidKey(key)) return;
        lock (s_lock)
        {
            Entries()[Clean(key)] = entry;
            s_dirty = true;
        }
    }

    /// <summary>Replaces broken UTF-16 (a lone surrogate) so that the file can always be written.</summary>
    static string Clean(string? s)
    {
        if (string.IsNullOrEmpty(s)) return "";
        for (int i = 0; i < s.Length; i++)
        {
            if (!char.IsSurrogate(s[i])) continue;
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            return string.Concat(s.EnumerateRunes().Select(r => r.ToString()));
        }
        return s;
    }

    public static bool HasKey(string key)
    {
        if (!ValidKey(key)) return false;
        lock (s_lock) return Entries().ContainsKey(Clean(key));
    }

    public static void DeleteKey(string key)
    {
        if (!ValidKey(key)) return;
        lock (s_lock)
            if (Entries().Remove(Clean(key))) s_dirty = true;
    }

    public static void DeleteAll()
    {
        lock (s_lock)
        {
            var entries = Entries();
            if (entries.Count == 0 && !File.Exists(PrefsFile.PathIn(s_folder!))) return;
            entries.Clear();
            s_dirty = true;
        }
    }

    /// <summary>
    /// Saves the changes (atomically, in the order saved; nothing is written when nothing changed). The text is
    /// taken now and written just after on a worker; a write the disk refused is logged and made again by the next save.
    /// </summary>
    public static void Save()
    {
        lock (s_lock)
        {
            var entries = Entries();
            if (!s_dirty && !string.Equals(PrefsWriter.FailedFolder, s_folder, StringComparison.Ordinal)) return;
            PrefsWriter.Enqueue(s_folder!, PrefsFile.Text(entries));
            s_dirty = false;
        }
    }

    /// <summary>Waits until every save made so far is on disk (or has failed, logged).</summary>
    public static void Flush() => PrefsWriter.Flush();

    static void SaveOnQuit()
    {
        lock (s_lock)
            if (s_entries is not null) Save();
        Flush();
    }

    /// <summary>
    /// Forgets what was loaded and unsaved; the next use reads the file again (engine reset). Saves already made are
    /// written first, so whatever runs next finds the folder settled.
    /// </summary>
    static void DropCache()
    {
        lock (s_lock) { s_entries = null; s_folder = null; s_dirty = false; }
        Flush();
    }
}
