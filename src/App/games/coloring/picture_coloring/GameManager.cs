/*
 * Takes a picture from being chosen to being finished, and reports each stage to the screen and
 * the thumbnails through events on the bus. LevelSelected gates the choice by advert and popup,
 * StartLevel makes the picture active and announces it as loaded, and TryColorRegion then records
 * each correct tap. Progress sits in two dictionaries: blank records created by a mere lookup, and
 * played records, which are the only ones Save writes. A record moves from the first to the second
 * with its first coloured region. Unlocks live in a separate set, so they outlast a restart of the
 * picture.
 */
using System.Text.Json.Nodes;
using Vantor;
using Vantor.Kit;

namespace GamePictureColoring;

/// <summary>
/// The rules and progress of the game: which picture is played, which regions of every picture are coloured,
/// which locked pictures were unlocked by advert, and what a tap on a pixel does. Progress is saved after every
/// coloured region and each change is told on the game's event bus.
/// </summary>
public sealed class GameManager : SaveableManager<GameManager>
{
    public const string KeyLevelSelected = "PictureColoring_LevelSelected";

    public ConfettiBurst? completeLevelParticle;
    readonly Dictionary<string, LevelSaveData> levelSaveDatas = new(StringComparer.Ordinal);
    readonly Dictionary<string, LevelSaveData> playedLevelSaveDatas = new(StringComparer.Ordinal);
    readonly HashSet<string> unlockedLevels = new(StringComparer.Ordinal);
    public LevelData? ActiveLevelData { get; private set; }

    public override string SaveId => "game_manager";

    static AdsTriggerManager? Ads => AdsTriggerManager.HasInstance ? AdsTriggerManager.Instance : null;
    static GameEventManager? Bus => GameEventManager.Exists() ? GameEventManager.Instance : null;

    protected override void Awake()
    {
        base.Awake();
        InitSave();
    }

    protected override void Start()
    {
        var bus = Bus;
        if (bus is null) return;
        bus.RegisterEventHandler(GameEventManager.LevelLoadFinishedEvent, OnLevelLoadFinished);
        bus.RegisterEventHandler(GameEventManager.LevelCompletedEvent, OnLevelGameEvent);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) Ads?.TriggerContinueScreen();
    }

    public void LevelSelected(LevelData levelData)
    {
        if (Ads is { waitingForInput: true }) return;
        PictureColoringSfxPlayer.Play(PictureColoringSfxPlayer.PictureColoringSfx.Click);
        if (levelData.locked && !GetLevelSaveData(levelData.id).isUnlocked)
        {
            var ads = Ads;
            // Without an advert manager a locked picture stays closed, since the unlock happens
            // only in the advert's callback.
            if (ads is null) return;
            ads.ShowRewardedAds(() =>
            {
                // The advert can end after this object was destroyed, hence the check. UnlockLevel
                // must run before LevelSelected is called again, so that the second pass gets
                // through the lock test instead of offering another advert.
                if (!this) return;
                UnlockLevel(levelData);
                LevelSelected(levelData);
            }, null, "Reward", true);
            return;
        }
        // A picture counts as playing once a region was coloured or a saved record was loaded for
        // it. An untouched one has nothing to continue or restart, so it opens without the popup.
        if (!IsLevelPlaying(levelData.id)) { StartLevel(levelData); return; }
        if (!PopupManager.Exists()) { StartLevel(levelData); return; }
        PopupManager.Instance!.Show(SelectLevelPopup.PopupId, new object[] { levelData, false }, (cancelled, result) =>
        {
            if (cancelled || !this) return;
            string action = result is { Length: > 0 } ? result[0] as string ?? "" : "";
            if (action == SelectLevelPopup.ContinueAction)
            {
                StartLevel(levelData);
                PictureColoringSfxPlayer.Play(PictureColoringSfxPlayer.PictureColoringSfx.Click);
            }
            else if (action == SelectLevelPopup.RestartAction)
            {
                // Progress is wiped before the start because StartLevel announces the load, and
                // the play screen then checks whether all regions are coloured. With the old
                // record still in place, a finished picture would reopen as finished.
                DeleteLevelSaveData(levelData);
                StartLevel(levelData);
                PictureColoringSfxPlayer.Play(PictureColoringSfxPlayer.PictureColoringSfx.Click);
            }
        });
    }

    public bool IsLevelPlaying(string levelId) => playedLevelSaveDatas.ContainsKey(levelId);

    public void StartLevel(LevelData levelData)
    {
        // Set first, because OnLevelLoaded passes on only a report whose id matches the active
        // picture.
        ActiveLevelData = levelData;
        OnLevelLoaded(levelData.id, true);
        // LevelListController.StartLevel reads this key to reopen the same picture in a later
        // session.
        PlayerPrefs.SetString(KeyLevelSelected, levelData.id);
        HintButton.Instance?.ResetHintFocus();
    }

    public void ReleaseLevel() => ActiveLevelData = null;

    public void OnLevelLoaded(string levelId, bool success)
    {
        if (ActiveLevelData is not null && ActiveLevelData.id == levelId)
            Bus?.SendEvent(GameEventManager.LevelLoadFinishedEvent, success);
    }

    void OnLevelLoadFinished(string eventId, object[] data)
    {
        // Confetti from the last finished picture may still be running when the next one opens.
        completeLevelParticle?.Stop();
        if (ActiveLevelData is not null)
            TimeCounter.Instace?.StartCountTime(SceneManager.GetActiveScene().name, ActiveLevelData.GetName);
    }

    void OnLevelGameEvent(string eventId, object[] data)
    {
        completeLevelParticle?.Play();
        TimeCounter.Instace?.EndCountTime("Complete");
    }

    /// <summary>
    /// Scans the regions in list order and returns the first that contains the pixel. Null means no
    /// active picture, no decoded file or a pixel outside every region.
    /// </summary>
    public Region? GetRegionAt(int x, int y)
    {
        var file = ActiveLevelData?.LevelFileData;
        if (file is null) return null;
        foreach (var r in file.regions)
            if (r.ContainsPixel(x, y)) return r;
        return null;
    }

    /// <summary>
    /// True means exactly one new region was recorded. A tap outside the regions, on another colour
    /// or on a region already coloured returns false and adds no progress.
    /// </summary>
    public bool TryColorRegion(int x, int y, int colorIndex, out bool levelCompleted)
    {
        levelCompleted = false;
        var level = ActiveLevelData;
        if (level is null) return false;
        var region = GetRegionAt(x, y);
        if (region is null || region.colorIndex != colorIndex) return false;
        var record = GetLevelSaveData(level.id);
        if (record.coloredRegions.Contains(region.id)) return false;
        HintButton.Instance?.ResetHintFocus();
        record.coloredRegions.Add(region.id);
        // The first coloured region moves the record to the played set, so that Save writes it and
        // LevelSelected offers to continue or restart. Later regions skip this block, so the
        // played event is not repeated unless the progress is deleted.
        if (!playedLevelSaveDatas.ContainsKey(level.id))
        {
            playedLevelSaveDatas[level.id] = record;
            levelSaveDatas.Remove(level.id);
            Bus?.SendEvent(GameEventManager.LevelPlayedEvent, level);
        }
        // The region must be added before this call, which looks up the progress again. Regions
        // with a negative colour index are ignored: with indexes 0, 0 and -1, colouring the second
        // region completes the picture.
        levelCompleted = level.AllRegionsColored();
        if (levelCompleted)
        {
            record.isCompleted = true;
            Bus?.SendEvent(GameEventManager.LevelCompletedEvent, level);
        }
        // Saving comes last so that it covers both the new region and the completed flag.
        if (SaveManager.Exists()) SaveManager.Instance!.Save();
        return true;
    }

    /// <summary>
    /// An unknown id gets a blank record that is kept for later calls, so the result is not null.
    /// The unlock flag is raised here because LevelSaveData.ToJson leaves it out, and a loaded
    /// record therefore starts without it.
    /// </summary>
    public LevelSaveData GetLevelSaveData(string levelId)
    {
        if (!playedLevelSaveDatas.TryGetValue(levelId, out var record) && !levelSaveDatas.TryGetValue(levelId, out record))
            levelSaveDatas[levelId] = record = new LevelSaveData();
        if (unlockedLevels.Contains(levelId)) record.isUnlocked = true;
        return record;
    }

    /// <summary>
    /// The record is emptied as well as dropped, so code still holding it sees no progress. The
    /// unlocked set is untouched, so the next lookup builds a fresh record that is still unlocked.
    /// </summary>
    public void DeleteLevelSaveData(LevelData levelData)
    {
        var record = GetLevelSaveData(levelData.id);
        record.coloredRegions.Clear();
        record.isCompleted = false;
        playedLevelSaveDatas.Remove(levelData.id);
        levelSaveDatas.Remove(levelData.id);
        Bus?.SendEvent(GameEventManager.LevelProgressDeletedEvent, levelData);
    }

    public void UnlockLevel(LevelData levelData)
    {
        unlockedLevels.Add(levelData.id);
        GetLevelSaveData(levelData.id).isUnlocked = true;
        Bus?.SendEvent(GameEventManager.LevelUnlockedEvent, levelData);
    }

    public override Dictionary<string, object> Save()
    {
        var levels = new List<object>();
        foreach (var (id, record) in playedLevelSaveDatas)
            levels.Add(new Dictionary<string, object> { ["key"] = id, ["data"] = record.ToJson() });
        // Ids are joined with semicolons and split on them again in LoadSaveData, so an id must
        // not contain one.
        return new Dictionary<string, object> { ["levels"] = levels, ["unlocked"] = string.Join(";", unlockedLevels) };
    }

    /// <summary>
    /// Loaded records go straight into the played set, so these pictures count as playing. Entries
    /// that are not objects or have an empty id are skipped, and a repeated id keeps its last
    /// record.
    /// </summary>
    protected override void LoadSaveData(bool exists, JsonNode? data)
    {
        if (!exists || data is not JsonObject doc) return;
        if (doc["levels"] is JsonArray levels)
        {
            foreach (var entry in levels)
            {
                if (entry is not JsonObject o) continue;
                string id = Utilities.TextOf(o["key"]);
                if (id.Length == 0) continue;
                playedLevelSaveDatas[id] = LevelSaveData.FromJson(o["data"]);
            }
        }
        foreach (var piece in Utilities.TextOf(doc["unlocked"]).Split(';'))
            if (piece.Length > 0) unlockedLevels.Add(piece);
    }

    protected override void OnDestroy()
    {
        if (GameEventManager.Exists())
        {
            GameEventManager.Instance!.UnRegisterEventHandler(GameEventManager.LevelLoadFinishedEvent, OnLevelLoadFinished);
            GameEventManager.Instance!.UnRegisterEventHandler(GameEventManager.LevelCompletedEvent, OnLevelGameEvent);
        }
        base.OnDestroy();
    }
}
