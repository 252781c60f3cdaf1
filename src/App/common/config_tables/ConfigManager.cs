namespace Vantor.ConfigTables;

/// <summary>
/// Holder of the marble idle game's two tables, loaded from the built-in resources once, when first asked for: only
/// the marble game reads them, so the start-up does not wait for them.
/// </summary>
public sealed class ConfigManager : Component
{
    public const string MarbleLevelPath = "Config/ConfigMarbleLevel";
    public const string MarbleMapPath = "Config/ConfigMarbleMap";

    static ConfigMarbleLevel? s_level;
    static ConfigMarbleMap? s_map;

    public static ConfigMarbleLevel? ConfigMarbleLevel { get { EnsureLoaded(); return s_level; } set { EnsureLoaded(); s_level = value; } }
    public static ConfigMarbleMap? ConfigMarbleMap { get { EnsureLoaded(); return s_map; } set { EnsureLoaded(); s_map = value; } }
    public static bool IsDoneLoadingConfig { get; set; }

    static ConfigManager() => FrameHooks.Reset.Add(() =>
    {
        s_level = null;
        s_map = null;
        IsDoneLoadingConfig = false;
    });

    static void EnsureLoaded()
    {
        if (!IsDoneLoadingConfig) InitConfig();
    }

    /// <summary>Loads both tables (null when missing or of another type), then reports loading done either way.</summary>
    public static void InitConfig()
    {
        IsDoneLoadingConfig = true;
        ConfigTableResources.RegisterBuiltIns();
        // the tables are read once a run: made while the marble scene builds, they would go with it, and the next
        // visit would find them gone with loading marked done
        using (EngineAsset.BeginShared())
        {
            s_level = Resources.Load(MarbleLevelPath) as ConfigMarbleLevel;
            s_map = Resources.Load(MarbleMapPath) as ConfigMarbleMap;
        }
        if (s_level is null) Debug.LogError($"Table '{MarbleLevelPath}' is missing.");
        if (s_map is null) Debug.LogError($"Table '{MarbleMapPath}' is missing.");
    }
}
