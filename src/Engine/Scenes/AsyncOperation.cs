namespace Engine;

/// <summary>An engine operation that completes on a later frame (a scene load or unload).</summary>
public class AsyncOperation : YieldInstruction
{
    Action<AsyncOperation>? _completed;

    public bool isDone { get; internal set; }
    public float progress { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    public int priority { get; set; }

    /// <summary>Why the operation failed, or null when it succeeded (or is still running).</summary>
    public string? error { get; internal set; }
    public bool failed => error is not null;

    /// <summary>Raised once when the operation completes; a callback added after that runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) { Invoke(value); return; }
            _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete(string? failure = null)
    {
        if (isDone) return;
        error = failure;
        if (failure is null) progress = 1f;
        isDone = true;
        var cb = _completed;
        _completed = null;
        if (cb is not null)
            foreach (Action<AsyncOperation> d in cb.GetInvocationList()) Invoke(d);
    }

    void Invoke(Action<AsyncOperation> d)
    {
        try { d(this); } catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>An operation that has already failed with the given reason.</summary>
    public static AsyncOperation Failed(string message)
    {
        var op = new AsyncOperation();
        op.Complete(message);
        return op;
    }
}
