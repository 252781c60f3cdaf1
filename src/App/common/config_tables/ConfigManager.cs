namespace Vantor.ConfigTables;

/// <summary>
/// Holder of the marble idle game's two tables, loaded from the built-in resources once at start-up.
/// </summary>
public sealed class ConfigManager : Component
{
    public const string MarbleLevelPath = "Config/ConfigMarbleLevel";
    public const string MarbleMapPath = "Config/ConfigMarbleMap";

    public static ConfigMarbleLevel? ConfigMarbleLevel { get; set; }
    public static ConfigMarbleMap? ConfigMarbleMap { get; set; }
    public static bool IsDoneLoadingConfig { get; set; }

    static ConfigManager() => FrameHooks.Reset.Add(() =>
    {
        ConfigMarbleLevel = null;
        ConfigMarbleMap = null;
        IsDoneLoadingConfig = false;
    });

    protected override void Awake() => InitConfig();

    /// <summary>Loads both tables (null when missing or of another type), then reports loading done either way.</summary>
    public static void InitConfig()
    {
        ConfigTableResources.RegisterBuiltIns();
        ConfigMarbleLevel = Resources.Load(MarbleLevelPath) as ConfigMarbleLevel;
        ConfigMarbleMap = Resources.Load(MarbleMapPath) as ConfigMarbleMap;
        if (ConfigMarbleLevel is null) Debug.LogError($"Table '{MarbleLevelPath}' is missing.");
        if (ConfigMarbleMap is null) Debug.LogError($"Table '{MarbleMapPath}' is missing.");
        IsDoneLoadingConfig = true;
    }
}
