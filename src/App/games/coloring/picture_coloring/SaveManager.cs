using System.Text.Json.Nodes;

namespace GamePictureColoring;

/// <summary>
/// Writes every registered saveable to a JSON file of its own under the data folder: on a timer, when the app is
/// paused, when it goes away and on demand. Files are written to a temporary name and then moved over the old
/// one, so a save cut short never leaves half a file; a file that cannot be read is kept aside and play starts empty.
/// </summary>
public sealed class SaveManager : SingletonComponent<SaveManager>
{
    /// <summary>Below 0x80, so scrambled text stays valid when written as UTF-8.</summary>
    public const int key = 0x5A;

    public float saveInterval;
    public bool enableEncryption;
    List<ISaveable>? saveables;
    DateTime nextSaveTime;
    /// <summary>The clock timed saves follow (UTC); replaceable so the timer can be checked without waiting.</summary>
    public Func<DateTime> clock = () => DateTime.UtcNow;

    List<ISaveable> Saveables => saveables ??= new List<ISaveable>();

    public static string SaveFolderPath => Application.persistentDataPath + "/SaveFiles";

    static string FileOf(string saveId) => SaveFolderPath + "/" + saveId + ".json";

    protected override void Start() => Arm();

    void Arm()
    {
        if (saveInterval > 0f) nextSaveTime = clock().AddSeconds(saveInterval);
    }

    protected override void Update()
    {
        if (saveInterval > 0f && clock() >= nextSaveTime) Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Save();
    }

    public void Register(ISaveable saveable)
    {
        if (Saveables.Contains(saveable)) { Debug.LogWarning($"[SaveManager] The ISaveable {saveable.SaveId} has already been registed"); return; }
        Saveables.Add(saveable);
    }

    public void Unregister(ISaveable saveable)
    {
        Save(saveable);
        Saveables.Remove(saveable);
    }

    public void Save()
    {
        foreach (var s in Saveables.ToArray()) Save(s);
        Arm();
    }

    public void Save(ISaveable saveable)
    {
        if (!saveable.ShouldSave) return;
        try
        {
            Directory.CreateDirectory(SaveFolderPath);
            var doc = saveable.Save();
            var path = FileOf(saveable.SaveId);
            var text = Utilities.ConvertToJsonString(doc, false);
            if (enableEncryption) text = Utilities.EncryptDecrypt(text, key);
            var temp = path + ".tmp";
            File.WriteAllText(temp, text);
            File.Move(temp, path, true);
        }
        catch (Exception e)
        {
            Debug.LogError("An exception occured while saving " + saveable.SaveId);
            Debug.LogException(e);
        }
    }

    public JsonNode? LoadSave(ISaveable saveable) => LoadSave(saveable.SaveId);

    public JsonNode? LoadSave(string saveId)
    {
        var path = FileOf(saveId);
        if (!File.Exists(path)) return null;
        try
        {
            var text = File.ReadAllText(path);
            if (enableEncryption) text = Utilities.EncryptDecrypt(text, key);
            return JsonNode.Parse(text) ?? throw new System.Text.Json.JsonException("the file holds no document");
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Debug.LogError($"[SaveManager] The save file {saveId}.json could not be read ({e.Message}); it is kept as {saveId}.json.bad and play starts fresh.");
            try { File.Copy(path, path + ".bad", true); } catch (Exception ce) when (ce is IOException or UnauthorizedAccessException) { }
            return null;
        }
    }

    public bool HasSaveData(string saveId) => File.Exists(FileOf(saveId));

    public void DeleteSave(ISaveable saveable)
    {
        DeleteSaveFile(saveable.SaveId);
        Saveables.Remove(saveable);
    }

    public void DeleteSaveFile(string saveId)
    {
        var path = FileOf(saveId);
        if (!File.Exists(path)) { Debug.LogWarning("[SaveManager] Could not delete save file because it does not exist: " + path); return; }
        File.Delete(path);
    }
}
