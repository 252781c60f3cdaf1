using System.Reactive.Disposables;
using System.Reactive.Linq;
using Platform.Pooling;

namespace Vantor;

/// <summary>Puts its object back in its pool <see cref="t"/> seconds of game time after each spawn.</summary>
public sealed class AutoDespawn : Component
{
    public float t = 1f;

    readonly SerialDisposable _timer = new();

    protected override void OnEnable()
    {
        var go = gameObject;
        _timer.Disposable = Observable.Timer(TimeSpan.FromSeconds(Math.Max(0f, t)), MainLoopScheduler.GameTime)
            .Subscribe(_ => { if (go) PoolManager.Despawn(go); });
    }

    // a timer left running from an earlier spawn would cut the next spawn's life short
    protected override void OnDisable() => _timer.Disposable = null;

    protected override void OnDestroy() => _timer.Dispose();
}
