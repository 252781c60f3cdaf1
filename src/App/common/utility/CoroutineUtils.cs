namespace Core.Utility;

/// <summary>
/// Delayed work and cancellable time-outs, run as resumable tasks on one shared runner object that
/// lives for the rest of the run. Waits are in scaled game time. Main thread only.
/// </summary>
public class CoroutineUtils : Component
{
    static CoroutineUtils? _instance;
    static readonly Dictionary<int, Coroutine> _timeoutRoutines = new();

    static CoroutineUtils()
    {
        FrameHooks.Reset.Add(Forget);
    }

    static void Forget()
    {
        _instance = null;
        _timeoutRoutines.Clear();
    }

    /// <summary>The runner, made (and kept across scene loads) on first use.</summary>
    public static CoroutineUtils Instance
    {
        get
        {
            if (_instance is null || !_instance)
            {
                var go = new GameObject("CoroutineUtilsRunner");
                _instance = go.AddComponent<CoroutineUtils>();
                DontDestroyOnLoad(go);
            }
            return _instance;
        }
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public static void DelayWork(float seconds, Action? action)
        => Instance.StartCoroutine(DelayRoutine(seconds, action));

    static IEnumerator DelayRoutine(float seconds, Action? action)
    {
        yield return new WaitForSeconds(seconds);
        action?.Invoke();
    }

    /// <summary>
    /// Calls <paramref name="timeoutAction"/> with the time-out's id after <paramref name="seconds"/> whole
    /// seconds of game time, unless <see cref="StopTimeout"/> is called with that id first.
    /// </summary>
    public static void Timeout(int seconds, out int timeoutId, Action<int>? timeoutAction)
    {
        int id;
        do id = Random.Range(int.MinValue, int.MaxValue);
        while (_timeoutRoutines.ContainsKey(id));
        var runner = Instance;
        var routine = runner.StartCoroutine(TimeoutRoutine(seconds, id, timeoutAction));
        if (!routine.isDone) _timeoutRoutines[id] = routine;
        timeoutId = id;
    }

    static IEnumerator TimeoutRoutine(int seconds, int id, Action<int>? timeoutAction)
    {
        yield return new WaitForSeconds(seconds);
        _timeoutRoutines.Remove(id);
        timeoutAction?.Invoke(id);
    }

    /// <summary>Cancels a pending time-out; an unknown or finished id does nothing.</summary>
    public static void StopTimeout(int timeoutId)
    {
        if (!_timeoutRoutines.Remove(timeoutId, out var routine)) return;
        if (_instance is not null && _instance) _instance.StopCoroutine(routine);
    }
}
