namespace GamePictureColoring;

/// <summary>
/// The handle of one picture in the level list. Its decoded file comes from the load manager and its progress
/// from the game manager on every access, so the handle never holds a stale copy of either.
/// </summary>
public sealed class LevelData
{
    public readonly string id;
    public readonly bool locked;
    public readonly float minZoom;
    readonly Func<LevelFileData?>? _file;
    readonly Func<LevelSaveData>? _save;

    public LevelData(string id, bool locked, float minZoom) { this.id = id; this.locked = locked; this.minZoom = minZoom; }

    /// <summary>A handle reading its file and progress from the given sources (for tools and tests).</summary>
    public LevelData(string id, bool locked, float minZoom, Func<LevelFileData?> file, Func<LevelSaveData> save) : this(id, locked, minZoom)
    {
        _file = file; _save = save;
    }

    public string Id => id;

    public string GetName => id.LastIndexOf('/') is int i and >= 0 ? id[(i + 1)..] : id;

    public LevelFileData? LevelFileData => _file is not null ? _file() : LoadManager.Exists() ? LoadManager.Instance!.GetLevelFileData(id) : null;

    public LevelSaveData LevelSaveData => _save is not null ? _save() : GameManager.Exists() ? GameManager.Instance!.GetLevelSaveData(id) : new LevelSaveData();

    // The palette index is bounded by the palette, not by the region list: a picture with more colours than
    // regions (or the reverse) must still answer for every colour it shows.
    bool ColorInRange(LevelFileData file, int k) => k >= 0 && k < file.colors.Count;

    public bool IsColorComplete(int colorIndex)
    {
        var file = LevelFileData;
        if (file is null) { Debug.LogError("[LevelData] IsColorRegionComplete | LevelFileData has not been loaded."); return false; }
        if (!ColorInRange(file, colorIndex))
        {
            Debug.LogError($"[LevelData] IsColorComplete | Given colorIndex ({colorIndex}) is out of bounds for the regions list of size {file.colors.Count}.");
            return false;
        }
        var done = LevelSaveData.coloredRegions;
        foreach (var r in file.regions)
            if (r.colorIndex == colorIndex && !done.Contains(r.id)) return false;
        return true;
    }

    public float GetColorProgress(int colorIndex)
    {
        var file = LevelFileData;
        if (file is null) { Debug.LogError("[LevelData] IsColorRegionComplete | LevelFileData has not been loaded."); return 0f; }
        if (!ColorInRange(file, colorIndex))
        {
            Debug.LogError($"[LevelData] IsColorComplete | Given colorIndex ({colorIndex}) is out of bounds for the regions list of size {file.colors.Count}.");
            return 0f;
        }
        var done = LevelSaveData.coloredRegions;
        int total = 0, coloured = 0;
        foreach (var r in file.regions)
        {
            if (r.colorIndex != colorIndex) continue;
            total++;
            if (done.Contains(r.id)) coloured++;
        }
        // a colour no region uses has nothing left to do
        return total == 0 ? 1f : coloured / (float)total;
    }

    public bool AllRegionsColored()
    {
        var file = LevelFileData;
        if (file is null) { Debug.LogError("[LevelData] AllRegionsColored | LevelFileData has not been loaded."); return false; }
        var done = LevelSaveData.coloredRegions;
        foreach (var r in file.regions)
            if (r.colorIndex >= 0 && !done.Contains(r.id)) return false;
        return true;
    }

    public int GetSmallestUncoloredRegion(int colorIndex)
    {
        var file = LevelFileData;
        if (file is null) { Debug.LogError("[LevelData] GetRandomUncoloredRegion | LevelFileData has not been loaded."); return -1; }
        if (!ColorInRange(file, colorIndex))
        {
            Debug.LogError($"[LevelData] GetRandomUncoloredRegion | Given colorRegionIndex ({colorIndex}) is out of bounds for the colorRegions list of size {file.colors.Count}.");
            return -1;
        }
        var done = LevelSaveData.coloredRegions;
        int best = -1, bestSize = int.MaxValue;
        for (int i = 0; i < file.regions.Count; i++)
        {
            var r = file.regions[i];
            if (r.colorIndex != colorIndex || done.Contains(r.id)) continue;
            if (best < 0 || r.numberSize < bestSize) { best = i; bestSize = r.numberSize; }
        }
        return best;
    }

    public override string ToString() => id;
}
