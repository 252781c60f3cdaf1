namespace Vantor;

/// <summary>
/// No garbage collection until the first hub frame is up. Start-up allocates a few tens of megabytes (the font's
/// atlas, the first icons, the hub tune's buffers), and the collector answered each few megabytes of large pictures
/// and sound buffers with a full collection that stopped every thread, the window's opening among them. What
/// start-up leaves behind is collected the usual way once the hub shows.
/// </summary>
public static class StartupCollections
{
    // twice what start-up allocates; beyond it the runtime simply collects as usual
    const long Budget = 128L * 1024 * 1024;

    public static void Hold()
    {
        // the collector's thread for collections beside the frames is made first, while the heap is empty
        BackgroundCollector.Start();
        CollectionHold.Begin(Budget, mayCollectFirst: true, "Start-up");
    }

    /// <summary>Ends the hold (nothing when it has ended already, as it does once the budget is spent).</summary>
    public static void Release() => CollectionHold.End();
}
