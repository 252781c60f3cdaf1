namespace GamePictureColoring;

/// <summary>
/// Gets the picture files ready when the scene starts (drawn on the first start of a build, read afterwards), off
/// the main thread, then hands the set to the load manager.
/// </summary>
public sealed class PictureLibraryLoader : Component
{
    public IReadOnlyList<PictureDefinition> pictures = Array.Empty<PictureDefinition>();
    public Color background = Color.white;
    public bool Ready { get; private set; }

    protected override async void Start()
    {
        var defs = pictures;
        string folder = PictureLibrary.Folder;
        List<PictureLibrary.Entry> entries;
        // the picture the game opens on has its masks read there too, so showing it makes textures only
        var levels = new List<LevelData>(defs.Count);
        foreach (var p in defs) levels.Add(new LevelData(p.id, p.locked, p.minZoom));
        string? first = LevelListController.StartLevel(levels)?.id;
        try { entries = await Task.Run(() => Prepare(defs, folder, first)); }
        catch (Exception e)
        {
            Debug.LogError($"[PictureLibrary] The pictures could not be prepared: {e.Message}");
            entries = new List<PictureLibrary.Entry>();
        }
        if (!this) return;
        Ready = true;
        if (LoadManager.Exists()) LoadManager.Instance!.Begin(PictureLibrary.ToImagesData(entries, background));
    }

    static List<PictureLibrary.Entry> Prepare(IReadOnlyList<PictureDefinition> defs, string folder, string? first)
    {
        var entries = PictureLibrary.Prepare(defs, folder);
        foreach (var e in entries)
            if (e.id == first) PictureLibrary.ReadFullMasks(e);
        return entries;
    }
}
