using System.Text.Json.Nodes;

namespace GamePictureColoring;

/// <summary>Base of the singleton managers that keep a save file: loaded when they wake, written a last time when they go.</summary>
public abstract class SaveableManager<T> : SingletonComponent<T>, ISaveable where T : SaveableManager<T>
{
    public abstract string SaveId { get; }
    public bool ShouldSave { get => true; set { } }
    public abstract Dictionary<string, object> Save();
    protected abstract void LoadSaveData(bool exists, JsonNode? data);

    protected void InitSave()
    {
        if (!SaveManager.Exists()) return;
        var sm = SaveManager.Instance!;
        sm.Register(this);
        var node = sm.LoadSave(this);
        LoadSaveData(node is not null, node);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (SaveManager.Exists()) SaveManager.Instance!.Unregister(this);
    }
}
