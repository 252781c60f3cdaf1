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
            table.CreateBinaryFile(ReadText(path));
            return table;
        });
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
