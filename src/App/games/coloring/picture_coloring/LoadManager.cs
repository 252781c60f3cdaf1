namespace GamePictureColoring;

/// <summary>
/// Decodes every listed picture's level file, each on a worker thread of its own, keeps the decoded files and the
/// region atlas images, and announces once when every picture is ready. A picture that fails to load is dropped
/// from the list, and the all-loaded test runs after a failure too, so one bad file never holds the list back.
/// </summary>
public sealed class LoadManager : SingletonComponent<LoadManager>
{
    public const int PollMilliseconds = 100;

    public ImagesData? data;
    readonly Dictionary<string, ImageData> imagesData = new(StringComparer.Ordinal);
    readonly Dictionary<string, LevelLoadHandler> levelLoadHandlers = new(StringComparer.Ordinal);
    public List<LevelData> AllLevels { get; } = new();
    public readonly Engine.UI.UIEvent OnLevelsLoaded = new();
    public bool LevelsLoaded { get; private set; }
    bool _started;

    /// <summary>Starts loading the given set (once per load manager).</summary>
    public void Begin(ImagesData set)
    {
        if (_started) { Debug.LogWarning("[LoadManager] The picture set is already loading."); return; }
        _started = true;
        data = set;
        var order = new List<ImageData>();
        foreach (var image in set.SubImages)
        {
            if (string.IsNullOrEmpty(image.AssetFolder) || !imagesData.TryAdd(image.AssetFolder, image))
            {
                Debug.LogError($"[LoadManager] Skipping picture with a missing or duplicate id \"{image.AssetFolder}\".");
                continue;
            }
            order.Add(image);
        }
        // every handler is registered before any load can finish, so the all-loaded test sees them all
        foreach (var image in order)
            levelLoadHandlers[image.AssetFolder] = new LevelLoadHandler(image.AssetFolder);
        // the loads wait on the main loop's context whoever called, so every step after a wait is on the main thread
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThreadContext.Instance);
        try
        {
            // the list is whole before any load starts: a load that fails at once must find its entry to drop
            foreach (var image in order) AllLevels.Add(new LevelData(image.AssetFolder, image.isLocked, image.MinZoom));
            foreach (var image in order) _ = Load(levelLoadHandlers[image.AssetFolder]);
        }
        finally { SynchronizationContext.SetSynchronizationContext(outer); }
        if (order.Count == 0) CheckAllLoaded();
    }

    async Task Load(LevelLoadHandler handler)
    {
        var image = imagesData[handler.levelId];
        var worker = new LoadLevelFileDataWorker(image.LevelFileData);
        worker.StartWorker();
        while (!worker.Stopped) await Task.Delay(PollMilliseconds);
        if (!this) return;
        if (!string.IsNullOrEmpty(worker.error)) { LoadFinished(handler, worker.error); return; }
        var file = worker.outLevelFileData!;
        handler.levelFileData = file;
        if (handler.refCount != 0)
        {
            handler.atlases = new AtlasData?[file.atlases];
            for (int i = 0; i < file.atlases; i++)
            {
                string key = string.Format(System.Globalization.CultureInfo.InvariantCulture, "_{0}.png", i);
                handler.atlases[i] = image.Atlases.FirstOrDefault(a => a.AssetPath.Contains(key, StringComparison.Ordinal) && (a.Sprite is not null || a.File is not null));
                if (handler.atlases[i] is null) { LoadFinished(handler, $"atlas image {i} is missing"); return; }
            }
        }
        LoadFinished(handler, null);
    }

    void LoadFinished(LevelLoadHandler handler, string? errorMessage)
    {
        if (!string.IsNullOrEmpty(errorMessage))
        {
            Debug.LogError($"[LoadManager] Error loading level: Id {handler.levelId}, Error: {errorMessage}");
            levelLoadHandlers.Remove(handler.levelId);
            AllLevels.RemoveAll(l => l.id == handler.levelId);
        }
        else handler.state = LevelLoadHandler.State.Loaded;
        CheckAllLoaded();
    }

    void CheckAllLoaded()
    {
        if (LevelsLoaded) return;
        foreach (var h in levelLoadHandlers.Values)
            if (h.state != LevelLoadHandler.State.Loaded) return;
        LevelsLoaded = true;
        OnLevelsLoaded.Invoke();
    }

    public LevelFileData? GetLevelFileData(string levelId)
    {
        if (!levelLoadHandlers.TryGetValue(levelId, out var h)) { Debug.LogError($"[LoadManager] GetLevelFileData: Level {levelId} is not loaded"); return null; }
        if (h.state != LevelLoadHandler.State.Loaded) { Debug.LogError($"[LoadManager] GetLevelFileData: Level {levelId} has not finished loading - state: {h.state}"); return null; }
        return h.levelFileData;
    }

    /// <summary>A region atlas of a loaded picture; <paramref name="small"/> for a thumbnail (its smaller copy where there is one).</summary>
    public Sprite? GetRegionSprite(string levelId, int atlasIndex, bool small = false)
    {
        if (!levelLoadHandlers.TryGetValue(levelId, out var h)) { Debug.LogError($"[LoadManager] GetRegionSprite: Level {levelId} is not loading"); return null; }
        if (h.state != LevelLoadHandler.State.Loaded) { Debug.LogError($"[LoadManager] GetRegionSprite: Level {levelId} has not finished loading - state: {h.state}"); return null; }
        int count = h.atlases?.Length ?? 0;
        if (atlasIndex < 0 || atlasIndex >= count)
        {
            Debug.LogError($"[LoadManager] GetRegionSprite: Invalid region index {atlasIndex} for level {levelId} which has {count} region sprites");
            return null;
        }
        var atlas = h.atlases![atlasIndex]!;
        return small && atlas.SmallSprite is { } thumb ? thumb : atlas.Full();
    }

    public sealed class LevelLoadHandler
    {
        public enum State { Loading = 0, Loaded = 1, Released = 2 }
        public readonly string levelId;
        public int refCount = 1;
        public State state = State.Loading;
        public LevelFileData? levelFileData;
        public AtlasData?[]? atlases;

        public LevelLoadHandler(string levelId) => this.levelId = levelId;
    }
}
