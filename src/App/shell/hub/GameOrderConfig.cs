namespace Vantor;

/// <summary>The hub's game table: the default slot order and, per scene, its display name, icon and optional slot effect.</summary>
public sealed class GameOrderConfig : EngineAsset
{
    public sealed class GameIconData
    {
        public string sceneName = "";
        public string displayName = "";
        public Sprite? icon;
        public GameObject? effect;
    }

    public string DefaultData = "";
    public GameIconData[] Collections = Array.Empty<GameIconData>();

    public Sprite? GetGameIcon(string sceneName) => Collections.FirstOrDefault(c => c.sceneName == sceneName)?.icon;

    public string? GetDisplayName(string sceneName) => Collections.FirstOrDefault(c => c.sceneName == sceneName)?.displayName;

    /// <summary>The effect of the first matching record that has one (records without an effect are skipped).</summary>
    public GameObject? GetGameSlotEffects(string sceneName) => Collections.FirstOrDefault(c => c.sceneName == sceneName && c.effect is not null)?.effect;
}
