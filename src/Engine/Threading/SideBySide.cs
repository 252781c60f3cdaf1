using System.Runtime.ExceptionServices;

namespace Engine.Threading;

/// <summary>
/// Loops whose steps the calling thread shares with idle pool workers. Unlike <see cref="Parallel"/>, the caller never
/// waits for a helper that has not started: the steps are handed out through one counter, the caller takes them too,
/// and once none is left it waits only for the steps still under way. A <see cref="Parallel"/> loop started on the
/// main thread (which has no queue of its own to take its helpers back from) returns only once every helper it
/// queued has been reached by a worker, even when the main thread did every step itself, so behind a busy pool a
/// scene build stood waiting for work it had already done. Steps must be independent; the first failure is thrown
/// again on the calling thread once the steps under way have ended, and no further step is started after it.
/// </summary>
public static class SideBySide
{
    /// <summary>
    /// Runs <paramref name="body"/> for every index below <paramref name="count"/>, on this thread and on up to
    /// <paramref name="workers"/> − 1 pool workers (every processor when -1).
    /// </summary>
    public static void For(int count, Action<int> body, int workers = -1)
    {
        if (count <= 0) return;
        int helpers = Math.Min(count, workers > 0 ? workers : Environment.ProcessorCount) - 1;
        if (helpers <= 0)
        {
            for (int i = 0; i < count; i++) body(i);
            return;
        }
        var loop = new Loop(count, body);
        // the execution context flows into the helpers (a painting's give-way flag rides on it)
        for (int h = 0; h < helpers; h++) ThreadPool.QueueUserWorkItem(static l => l.Work(), loop, preferLocal: false);
        loop.Work();
        loop.Finish();
    }

    /// <summary>Runs each of <paramref name="parts"/> once, on this thread and on idle pool workers.</summary>
    public static void Invoke(params Action[] parts) => For(parts.Length, i => parts[i]());

    sealed class Loop
    {
        readonly int _count;
        readonly Action<int> _body;
        int _next, _ended;
        readonly ManualResetEventSlim _allEnded = new(false);
        ExceptionDispatchInfo? _failure;

        public Loop(int count, Action<int> body) { _count = count; _body = body; }

        public void Work()
        {
            while (true)
            {
                int i = Interlocked.Increment(ref _next) - 1;
                if (i >= _count) return;
                try { if (_failure is null) _body(i); }
                catch (Exception e) { Interlocked.CompareExchange(ref _failure, ExceptionDispatchInfo.Capture(e), null); }
                if (Interlocked.Increment(ref _ended) == _count) _allEnded.Set();
            }
        }

        public void Finish()
        {
            if (Volatile.Read(ref _ended) < _count) _allEnded.Wait();
            _failure?.Throw();
        }
    }
}
