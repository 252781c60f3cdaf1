using System.Reactive.Concurrency;
using System.Reactive.Disposables;

namespace Engine;

/// <summary>
/// A reactive-extensions scheduler that runs its work on the main loop: <see cref="Instance"/> counts real
/// (unscaled) frame time, <see cref="GameTime"/> counts game time and so stands still at time scale 0.
/// Due work runs in the update pass of the frame in which it falls due.
/// </summary>
public sealed class MainLoopScheduler : IScheduler
{
    sealed class Item
    {
        public double due;
        public long order;
        public Action run = null!;
        public bool cancelled;
    }

    public static MainLoopScheduler Instance { get; } = new(scaled: false);
    public static MainLoopScheduler GameTime { get; } = new(scaled: true);

    readonly bool _scaled;
    readonly List<Item> _items = new();
    readonly object _lock = new();
    long _order;

    MainLoopScheduler(bool scaled)
    {
        _scaled = scaled;
        FrameHooks.Update.Add(Tick, -100);
        FrameHooks.Reset.Add(() => { lock (_lock) _items.Clear(); });
    }

    double Clock => _scaled ? Time.time : Time.unscaledTime;

    public DateTimeOffset Now => DateTimeOffset.UnixEpoch + TimeSpan.FromSeconds(Clock);

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action)
        => Schedule(state, TimeSpan.Zero, action);

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action)
        => Schedule(state, dueTime - Now, action);

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action)
    {
        var inner = new SerialDisposable();
        var item = new Item { due = Clock + Math.Max(0, dueTime.TotalSeconds) };
        item.run = () => inner.Disposable = action(this, state);
        lock (_lock) { item.order = _order++; _items.Add(item); }
        return new CompositeDisposable(Disposable.Create(() => item.cancelled = true), inner);
    }

    void Tick()
    {
        List<Item>? due = null;
        double now = Clock;
        lock (_lock)
        {
            if (_items.Count == 0) return;
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var it = _items[i];
                if (it.cancelled) { _items.RemoveAt(i); continue; }
                if (it.due <= now + 1e-9) { (due ??= new()).Add(it); _items.RemoveAt(i); }
            }
        }
        if (due is null) return;
        foreach (var it in due.OrderBy(x => x.due).ThenBy(x => x.order))
        {
            if (it.cancelled) continue;
            try { it.run(); } catch (Exception e) { Debug.LogException(e); }
        }
    }
}
