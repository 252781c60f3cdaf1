using System.Runtime.ExceptionServices;

namespace Vantor.Kit;

/// <summary>
/// Pure work a scene build hands to workers while it goes on building (painting, shaping geometry, making sounds),
/// joined where the build needs what it makes. Each part goes to a worker of its own; a part no worker has taken by
/// the time the build joins (the pool is busy) is done by the building thread itself instead of waiting in line, and
/// parts under way are waited for. A failure is thrown again by <see cref="Join"/>, on the building thread.
/// </summary>
public sealed class SideWork
{
    readonly Action[] _parts;
    readonly int[] _taken;
    readonly CountdownEvent _left;
    ExceptionDispatchInfo? _failure;

    SideWork(Action[] parts)
    {
        _parts = parts;
        _taken = new int[parts.Length];
        _left = new CountdownEvent(parts.Length);
    }

    /// <summary>Queues each of <paramref name="parts"/> for a worker at once.</summary>
    public static SideWork Start(params Action[] parts)
    {
        var side = new SideWork(parts);
        // each part's state is an object, not a tuple: the pool's call over a value type had no ahead-of-time code and
        // was compiled in the first build of every run
        for (int i = 0; i < parts.Length; i++) ThreadPool.QueueUserWorkItem(static p => ((Part)p!).Run(), new Part(side, i));
        return side;
    }

    sealed class Part(SideWork side, int index)
    {
        public void Run() => side.Run(index);
    }

    /// <summary>Whether every part has ended (done or failed).</summary>
    public bool IsDone => _left.IsSet;

    /// <summary>Returns once every part is done, doing here those no worker has started.</summary>
    public void Join()
    {
        // from the last part back, while the workers take them from the first on: a build that hands over its longest
        // parts first is then left the short ones, and does not take up the part a worker is about to start
        for (int i = _parts.Length - 1; i >= 0; i--) Run(i);
        _left.Wait();
        _failure?.Throw();
    }

    void Run(int i)
    {
        if (Interlocked.Exchange(ref _taken[i], 1) != 0) return;
        try { _parts[i](); }
        catch (Exception e) { Interlocked.CompareExchange(ref _failure, ExceptionDispatchInfo.Capture(e), null); }
        finally { _left.Signal(); }
    }
}
