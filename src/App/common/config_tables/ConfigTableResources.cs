namespace Vantor.ConfigTables;

/// <summary>The tables that ship inside the app: CSV text kept in the assembly, imported the first time each is loaded.</summary>
public static class ConfigTableResources
{
    public static void RegisterBuiltIns()
    {
        Register<ConfigMarbleLevel>(ConfigManager.MarbleLevelPath);
        Register<ConfigMarbleMap>(ConfigManager.MarbleMapPath);
    }

    static void Register<TTable>(string path) where TTable : DataBaseConfig, new()
    {
        if (Resources.Exists(path)) return;
        Resources.Register(path, () =>
        {
            var table = new TTable { name = path.Split('/')[^1] };
            if (!(s_readAhead.TryRemove(path, out var read) && table.TakeRecords(read))) table.CreateBinaryFile(ReadText(path));
            return table;
        });
    }

    // records read ahead by a warm-up, by resource name, taken by the table's first load
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, object> s_readAhead = new();

    /// <summary>
    /// Reads the marble run's two tables ahead (pure, any thread: its warm-up while the hub idles), so loading them in
    /// the game only makes the table assets. Tables loaded already are not read again.
    /// </summary>
    public static void ReadAhead()
    {
        ReadAhead(ConfigManager.MarbleLevelPath, ConfigData<ConfigMarbleLevelData>.ReadRecords);
        ReadAhead(ConfigManager.MarbleMapPath, ConfigData<ConfigMarbleMapData>.ReadRecords);
    }

    static void ReadAhead(string path, Func<string, object> read)
    {
        if (ConfigManager.IsDoneLoadingConfig || s_readAhead.ContainsKey(path)) return;
        s_readAhead.TryAdd(path, read(ReadText(path)));
    }

    /// <summary>The CSV text kept under that resource name, or the empty string when there is none.</summary>
    public static string ReadText(string path)
    {
        using var stream = typeof(ConfigTableResources).Assembly.GetManifestResourceStream(path);
        if (stream is null) return "";
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
