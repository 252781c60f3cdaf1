namespace Vantor.Shell.Content;

/// <summary>One pickable item of a game (a ball, a skin, a board style), authored with the game.</summary>
public sealed class ContentData : EngineAsset
{
    public string game = "";
    public string id = "";
    /// <summary>Rewarded adverts needed to unlock; 0 or less means free.</summary>
    public int adsRequired;
    public Sprite? icon;
    public EngineAsset[] optionalAssets = Array.Empty<EngineAsset>();
    public ContentType type;
    /// <summary>The item is used as a scene object made from a template; otherwise the asset itself is handed out.</summary>
    public bool isGameObjectAsset = true;
    /// <summary>Packaged: the template or asset. Downloadable non-object items: the loaded asset, filled in at run time.</summary>
    public EngineObject? asset;

    [NonSerialized] public GameObject? InstantiatedGO;
    [NonSerialized] public bool Downloaded;

    public ContentData() { }

    public ContentData(string game, string id, int adsRequired, ContentType type, EngineObject? asset = null, Sprite? icon = null)
    {
        this.game = game; this.id = id; this.adsRequired = adsRequired; this.type = type; this.asset = asset; this.icon = icon;
        name = AddressableId;
    }

    /// <summary>The item key: owned and downloaded lists, pools, delivery address and instance names.</summary>
    public string AddressableId => game + "/" + id;

    public bool Unlocked => ContentManager.Instance?.IsContentOwned(this) ?? false;
}
