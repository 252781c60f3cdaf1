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
        try { entries = await DataFolderWork.Run(() => PictureLibrary.Prepare(defs, folder)); }
        catch (Exception e)
        {
            Debug.LogError($"[PictureLibrary] The pictures could not be prepared: {e.Message}");
            entries = new List<PictureLibrary.Entry>();
        }
        if (!this) return;
        Ready = true;
        if (LoadManager.Exists()) LoadManager.Instance!.Begin(PictureLibrary.ToImagesData(entries, background));
    }
}
