using System.Runtime.ExceptionServices;

namespace Engine.Threading;

/// <summary>
/// One piece of pure work handed to a pool worker and joined where its result is first needed. If no worker has
/// started it by then (a busy pool), the joining thread does it itself rather than wait in line behind other work;
/// one under way is waited for. A failure is thrown again, as it was, by every <see cref="Join"/>.
/// </summary>
public sealed class SideJob<T>
{
    Func<T>? _work;
    int _taken;
    T _result = default!;
    ExceptionDispatchInfo? _failure;
    readonly ManualResetEventSlim _done = new(false);

    SideJob(Func<T> work) => _work = work;

    /// <summary>Queues <paramref name="work"/> for a worker at once.</summary>
    public static SideJob<T> Start(Func<T> work)
    {
        var job = new SideJob<T>(work);
        job.Begin();
        return job;
    }

    /// <summary>The job of <paramref name="work"/>, not handed to a worker until <see cref="Begin"/> (a join still does it).</summary>
    public static SideJob<T> Held(Func<T> work) => new(work);

    /// <summary>Hands the work to a worker (nothing when it has been taken already).</summary>
    public void Begin()
    {
        if (Volatile.Read(ref _taken) != 0) return;
        // the execution context flows into the worker (a painting's give-way flag rides on it)
        ThreadPool.QueueUserWorkItem(static j => j.Run(), this, preferLocal: false);
    }

    /// <summary>Whether the work has ended (done or failed).</summary>
    public bool IsDone => _done.IsSet;

    /// <summary>The work's result, doing the work here if no worker has started it.</summary>
    public T Join()
    {
        Run();
        _done.Wait();
        _failure?.Throw();
        return _result;
    }

    void Run()
    {
        if (Interlocked.Exchange(ref _taken, 1) != 0) return;
        try { _result = _work!(); }
        catch (Exception e) { _failure = ExceptionDispatchInfo.Capture(e); }
        finally
        {
            // what the work captured is let go once it has run
            _work = null;
            _done.Set();
        }
    }
}
