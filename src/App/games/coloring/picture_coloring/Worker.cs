namespace GamePictureColoring;

/// <summary>
/// A background job on a thread of its own. The stopping and stopped flags share one lock and the progress value
/// another; results written before <see cref="SetStopped"/> are safe to read once <see cref="Stopped"/> is seen.
/// </summary>
public abstract class Worker
{
    public string? error;
    protected readonly object stopLock = new(), progressLock = new();
    bool stopping, stopped;
    float progress;
    public Action? OnStopped;

    protected abstract void DoWork();
    protected abstract void Begin();

    public bool Stopping { get { lock (stopLock) return stopping; } }
    public bool Stopped { get { lock (stopLock) return stopped; } }
    public float Progress
    {
        get { lock (progressLock) return progress; }
        set { lock (progressLock) progress = value; }
    }

    public virtual void StartWorker()
    {
        var t = new Thread(Run) { IsBackground = true, Name = GetType().Name };
        t.Start();
    }

    public void Stop() { lock (stopLock) stopping = true; }

    public void Run()
    {
        try
        {
            Begin();
            while (!Stopping) DoWork();
        }
        catch (Exception e) { error = e.Message + "\n" + e.StackTrace; }
        finally { SetStopped(); }
    }

    protected virtual void SetStopped()
    {
        lock (stopLock) stopped = true;
        OnStopped?.Invoke();
    }
}
