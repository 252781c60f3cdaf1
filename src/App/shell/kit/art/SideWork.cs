using System.Runtime.ExceptionServices;

namespace Vantor.Kit;

/// <summary>
/// Pure work a scene build hands to a worker while it goes on building (painting, shaping geometry, making sounds),
/// joined where the build needs what it makes. If no worker has taken it by then (the pool is busy), the building
/// thread does it itself instead of waiting in line for one; once taken, joining waits for it to end. A failure is
/// thrown again by <see cref="Join"/>, on the building thread.
/// </summary>
public sealed class SideWork
{
    readonly Action _work;
    readonly ManualResetEventSlim _done = new(false);
    int _taken;
    ExceptionDispatchInfo? _failure;

    SideWork(Action work) => _work = work;

    /// <summary>Queues <paramref name="work"/> for a worker at once.</summary>
    public static SideWork Start(Action work)
    {
        var side = new SideWork(work);
        ThreadPool.QueueUserWorkItem(static s => s.Run(), side, preferLocal: false);
        return side;
    }

    /// <summary>Whether the work has ended (done or failed).</summary>
    public bool IsDone => _done.IsSet;

    /// <summary>Returns once the work is done, doing it here if no worker has started it.</summary>
    public void Join()
    {
        Run();
        _done.Wait();
        _failure?.Throw();
    }

    void Run()
    {
        if (Interlocked.Exchange(ref _taken, 1) != 0) return;
        try { _work(); }
        catch (Exception e) { _failure = ExceptionDispatchInfo.Capture(e); }
        finally { _done.Set(); }
    }
}
