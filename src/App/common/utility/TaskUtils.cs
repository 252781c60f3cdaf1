namespace Core.Utility;

/// <summary>Delayed work and cancellable time-outs on asynchronous tasks; continuations resume on the main thread.</summary>
public static class TaskUtils
{
    /// <summary>Waits <paramref name="milliseconds"/>, then runs <paramref name="action"/>; the task ends after the action.</summary>
    public static async Task DelayWork(int milliseconds, Action? action)
    {
        await Task.Delay(milliseconds);
        action?.Invoke();
    }

    /// <summary>
    /// Runs <paramref name="timeoutAction"/> after <paramref name="milliseconds"/> unless <paramref name="token"/>
    /// is cancelled first, in which case nothing happens.
    /// </summary>
    public static async Task Timeout(int milliseconds, Action? timeoutAction, CancellationToken token)
    {
        using var pending = CancellationTokenSource.CreateLinkedTokenSource(token);
        var cancellable = Task.Delay(milliseconds + 1000, pending.Token);
        var plain = Task.Delay(milliseconds);
        var first = await Task.WhenAny(cancellable, plain);
        if (first != plain) return;
        // release the cancellable delay's timer before acting
        pending.Cancel();
        timeoutAction?.Invoke();
    }
}
