using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The main loop's synchronisation context: continuations posted to it (for example after
/// <c>await Task.Delay(…)</c>) run on the main thread during the next frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback cb, object? state, Scene? scene)> _queue = new();
    internal int mainThreadId = Environment.CurrentManagedThreadId;

    public static MainThreadContext Instance { get; private set; } = new();

    // work resumed later belongs to the scene that awaited it (read on the main thread only; elsewhere none)
    public override void Post(SendOrPostCallback d, object? state)
        => _queue.Enqueue((d, state, Environment.CurrentManagedThreadId == mainThreadId ? SceneContext.Current : null));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId) d(state);
        else
        {
            using var done = new ManualResetEventSlim();
            Post(s => { try { d(s); } finally { done.Set(); } }, state);
            done.Wait();
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Runs what was posted so far; work posted while running waits for the next frame.</summary>
    internal void Pump()
    {
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var item); i++)
        {
            var outer = SceneContext.Enter(item.scene);
            try { item.cb(item.state); }
            catch (Exception e) { Debug.LogException(e); }
            finally { SceneContext.Exit(outer); }
        }
    }

    internal static void Reset() => Instance = new MainThreadContext();

    /// <summary>
    /// Makes the main loop's context current until the scope is disposed, for code that starts awaited work
    /// outside a frame (frames set it themselves).
    /// </summary>
    public static Scope Enter() => new(SynchronizationContext.Current);

    public readonly struct Scope : IDisposable
    {
        readonly SynchronizationContext? _outer;
        internal Scope(SynchronizationContext? outer)
        {
            _outer = outer;
            SetSynchronizationContext(Instance);
        }
        public void Dispose() => SetSynchronizationContext(_outer);
    }
}
