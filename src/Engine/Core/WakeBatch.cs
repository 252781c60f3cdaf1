namespace Engine;

/// <summary>
/// Objects created inside a batch wake together when the batch ends, as a scene or template build does:
/// fields set (or injected) right after creation are in place before any of their Awake runs.
/// </summary>
public readonly struct WakeBatch : IDisposable
{
    public static WakeBatch Begin()
    {
        World.BeginDeferredWake();
        return new WakeBatch();
    }

    public void Dispose() => World.EndDeferredWake();
}
