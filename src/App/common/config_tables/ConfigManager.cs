/// <summary>
/// Holder of the marble idle game's two tables, loaded from the built-in resources once at start-up.
/// </summary>
public sealed class ConfigManager : Component
{
    static object? configMarbleLevel;
    static object? configMarbleMap;
    static bool isDoneLoadingConfig;

    public static object? ConfigMarbleLevel { get => configMarbleLevel; set => configMarbleLevel = value; }
    public static object? ConfigMarbleMap { get => configMarbleMap; set => configMarbleMap = value; }
    public static bool IsDoneLoadingConfig { get => isDoneLoadingConfig; set => isDoneLoadingConfig = value; }

    protected override void Awake() => InitConfig();

    /// <summary>Loads both tables (null when missing or of another type), then reports loading done either way.</summary>
    public static void InitConfig()
    {
        configMarbleLevel = Resources.Load("Config/ConfigMarbleLevel");
        configMarbleMap = Resources.Load("Config/ConfigMarbleMap");
        isDoneLoadingConfig = true;
    }
}
