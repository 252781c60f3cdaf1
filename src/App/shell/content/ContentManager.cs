/*
 * Records ownership and downloads by item key and clears the pools when a game ends. Init reads
 * both lists from the preferences and subscribes to the game flow events; after that each change
 * is written back at once. The buttons ask IsContentOwned and IsContentDownloaded for their state,
 * and call UnlockContent when an item is earned. Going back to the main menu destroys the pooled
 * objects but leaves both lists alone.
 */
using System.Text.Json;

namespace Vantor.Shell.Content;

/// <summary>
/// Keeps which items the player owns and which downloads completed (in the preferences store), makes scene
/// objects for items from packaged or delivered templates, pools them per item key, and destroys every pooled
/// object when the player returns to the hub.
/// </summary>
[BareName]
public sealed partial class ContentManager : MonoSingletonExt<ContentManager>
{
    public const string ContentsOwnedKey = "ContentsOwnedKey";
    public const string ContentsDownloadedKey = "ContentsDownloadedKey";

    public readonly List<string> contentsOwned = new();
    public readonly List<string> contentsDownloaded = new();
    /// <summary>
    /// Games with a delivery that has ended in this run. It is not written to the preferences, so
    /// the first delivery after a restart shows its progress again.
    /// </summary>
    public readonly List<string> gameAddressableLoaded = new();
    public bool isPlayingGame;
    bool _initDone;

    public override void Init()
    {
        base.Init();
        // A repeated Init must not add the listeners a second time or reload the lists over the
        // current ones.
        if (_initDone) return;
        _initDone = true;
        Load(ContentsOwnedKey, contentsOwned);
        Load(ContentsDownloadedKey, contentsDownloaded);
        Vantor.GameFlow.OnBackMainMenu.AddListener(OnBackMainMenu);
        Vantor.GameFlow.OnStartGame.AddListener(OnStartGame);
    }

    protected override void OnDestroy()
    {
        Vantor.GameFlow.OnBackMainMenu.RemoveListener(OnBackMainMenu);
        Vantor.GameFlow.OnStartGame.RemoveListener(OnStartGame);
    }

    static void Load(string key, List<string> into)
    {
        if (!PlayerPrefs.HasKey(key)) return;
        try
        {
            // Parsed before the list is cleared, so broken text leaves the list untouched. Null
            // and empty entries are dropped: ["a/b", "", null] loads as just "a/b", and a stored
            // null gives an empty list.
            var list = JsonSerializer.Deserialize<List<string?>>(PlayerPrefs.GetString(key));
            into.Clear();
            if (list is not null) into.AddRange(list.Where(s => !string.IsNullOrEmpty(s))!);
        }
        catch (JsonException e)
        {
            Debug.LogError($"{key} is not a list of item keys ({e.Message}); starting from an empty list");
        }
    }

    static void Store(string key, List<string> list) => PlayerPrefs.SetString(key, JsonSerializer.Serialize(list));

    /// <summary>
    /// This query can write: a free item (adsRequired of 0 or less) is added to the owned list and
    /// stored the first time it is asked about.
    /// </summary>
    public bool IsContentOwned(ContentData item)
    {
        if (item.adsRequired <= 0)
        {
            if (!contentsOwned.Contains(item.AddressableId)) UnlockContent(item);
            return true;
        }
        return contentsOwned.Contains(item.AddressableId);
    }

    public bool IsContentDownloaded(ContentData item) => contentsDownloaded.Contains(item.AddressableId);

    public bool IsPrefabLoaded(ContentData item)
        => (item.isGameObjectAsset && item.asset is GameObject go && go) || _downloadablePrefabsLoaded.ContainsKey(item.AddressableId);

    /// <summary>
    /// Can be called again for an owned item: the key is added once, though the list is stored on
    /// each call.
    /// </summary>
    public void UnlockContent(ContentData item)
    {
        if (!contentsOwned.Contains(item.AddressableId)) contentsOwned.Add(item.AddressableId);
        Store(ContentsOwnedKey, contentsOwned);
    }

    void MarkDownloaded(ContentData item)
    {
        if (contentsDownloaded.Contains(item.AddressableId)) return;
        contentsDownloaded.Add(item.AddressableId);
        Store(ContentsDownloadedKey, contentsDownloaded);
    }

    public void UnloadContentData(ContentData item)
    {
        if (item.type != ContentType.DownloadableAds) return;
        AssetDeliveryManager.Instance?.UnloadAddressable(item.AddressableId);
    }

    void OnStartGame() => isPlayingGame = true;

    void OnBackMainMenu()
    {
        isPlayingGame = false;
        CleanUnmanagedPools();
        // Walking the active keys also covers the parked objects, because an object is listed as
        // active before it can be parked and its key stays in the dictionary afterwards. CleanPool
        // then clears both lists.
        foreach (var key in _activeDownloadablePools.Keys.ToList()) CleanPool(key);
        foreach (var key in _activeAssetPools.Keys.ToList()) CleanPool(key);
    }

    /// <summary>The button state after a failed download: a locked item must not look owned.</summary>
    ContentButtonDownloadable.DownloadState StateWithoutDownload(ContentData item)
        => IsContentOwned(item) ? ContentButtonDownloadable.DownloadState.Owned : ContentButtonDownloadable.DownloadState.NotOwned;
}
