namespace Engine;

/// <summary>
/// Work handed to a worker that writes into the data folder (files drawn on a build's first start and kept for
/// later ones). It is tracked so that whatever needs the folder settled, such as a run that removes the folder
/// once it ends, can wait for it: otherwise a worker would go on writing into a folder that is gone and report
/// the failure into whatever runs next.
/// </summary>
public static class DataFolderWork
{
    static readonly List<Task> s_running = new();

    public static Task<T> Run<T>(Func<T> work)
    {
        var task = Task.Run(work);
        Track(task);
        return task;
    }

    public static Task Run(Action work)
    {
        var task = Task.Run(work);
        Track(task);
        return task;
    }

    static void Track(Task task)
    {
        lock (s_running)
        {
            s_running.RemoveAll(t => t.IsCompleted);
            s_running.Add(task);
        }
    }

    /// <summary>How many of the tracked pieces of work have not ended yet.</summary>
    public static int Pending
    {
        get { lock (s_running) { s_running.RemoveAll(t => t.IsCompleted); return s_running.Count; } }
    }

    /// <summary>Waits for every piece of work started so far; false if some had not ended within the time given.</summary>
    public static bool WaitAll(TimeSpan timeout)
    {
        Task[] pending;
        lock (s_running) pending = s_running.ToArray();
        try { return Task.WaitAll(pending, timeout); }
        // thrown once all have ended, when some failed: whoever awaited a failed one heard of it
        catch (AggregateException) { return true; }
    }
}
