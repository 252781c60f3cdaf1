namespace Engine;

/// <summary>
/// Writes saved preferences to disk on a worker, one file at a time and in the order they were saved, so that a save
/// in play costs the frame only the making of its text: forcing the file to disk took 4 to 26 ms of the main thread.
/// A save not yet written is replaced by a later one of the same folder (only the newest text matters). Reading a
/// folder's file, quitting and <see cref="Flush"/> wait for what is queued, so nothing saved is lost or read stale.
/// </summary>
internal static class PrefsWriter
{
    static readonly object s_lock = new();
    static readonly List<(string folder, byte[] text)> s_queue = new();
    static Task? s_draining;
    static volatile string? s_failedFolder;

    /// <summary>The folder whose last write failed (its changes are written again by the next save), or null.</summary>
    public static string? FailedFolder => s_failedFolder;

    public static void Enqueue(string folder, byte[] text)
    {
        lock (s_lock)
        {
            int last = s_queue.Count - 1;
            if (last >= 0 && string.Equals(s_queue[last].folder, folder, StringComparison.Ordinal)) s_queue[last] = (folder, text);
            else s_queue.Add((folder, text));
            s_draining ??= DataFolderWork.Run(Drain);
        }
    }

    static void Drain()
    {
        while (true)
        {
            (string folder, byte[] text) next;
            lock (s_lock)
            {
                if (s_queue.Count == 0) { s_draining = null; return; }
                next = s_queue[0];
                s_queue.RemoveAt(0);
            }
            bool ok = PrefsFile.WriteFile(next.folder, next.text);
            if (ok && string.Equals(s_failedFolder, next.folder, StringComparison.Ordinal)) s_failedFolder = null;
            else if (!ok) s_failedFolder = next.folder;
        }
    }

    /// <summary>Waits until every save queued so far is on disk (or has failed, logged).</summary>
    public static void Flush()
    {
        while (true)
        {
            Task? draining;
            lock (s_lock) draining = s_draining;
            if (draining is null) return;
            draining.Wait();
        }
    }
}
