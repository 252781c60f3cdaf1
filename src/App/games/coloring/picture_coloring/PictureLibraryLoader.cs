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

    // closing the game stops the preparing: no picture is started for a game no longer open (nor is its data
    // folder written to, which may be gone by then)
    readonly CancellationTokenSource _closed = new();

    protected override async void Start()
    {
        var defs = pictures;
        string folder = PictureLibrary.Folder;
        var closed = _closed.Token;
        List<PictureLibrary.Entry> entries;
        try { entries = await DataFolderWork.Run(() => PictureLibrary.Prepare(defs, folder, closed)); }
        catch (Exception e)
        {
            if (closed.IsCancellationRequested) return;
            Debug.LogError($"[PictureLibrary] The pictures could not be prepared: {e.Message}");
            entries = new List<PictureLibrary.Entry>();
        }
        if (!this || closed.IsCancellationRequested) return;
        // drawing the book leaves its grids, atlases and files as large objects only a full collection frees, and the
        // collector keeps the room they took (some sixty megabytes committed beyond the heap while a picture is drawn);
        // the set's loading just below (level files, masks, thumbnails, the opening picture) piled up on top of it:
        // the visit that finished the book held the window tour's highest memory. A compacting collection that hands
        // that room back runs now, once a run, while "Preparing pictures…" still shows.
        if (AnyWritten(entries)) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Ready = true;
        if (LoadManager.Exists()) LoadManager.Instance!.Begin(PictureLibrary.ToImagesData(entries, background));
    }

    static bool AnyWritten(List<PictureLibrary.Entry> entries)
    {
        foreach (var e in entries) if (e.written) return true;
        return false;
    }

    protected override void OnDestroy() => _closed.Cancel();
}
