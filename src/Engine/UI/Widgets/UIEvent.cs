namespace Engine.UI;

/// <summary>
/// A list of listeners for a UI happening (a click). Each widget instance has its own list: a clone of a
/// template starts with none. Listeners whose component was destroyed are skipped and dropped.
/// </summary>
public class UIEvent : ICloneOnInstantiate
{
    readonly List<Action> _listeners = new();
    Action[] _snapshot = Array.Empty<Action>();
    bool _changed;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action call) { if (call is null) return; _listeners.Add(call); _changed = true; }
    public void RemoveListener(Action call) { if (_listeners.Remove(call)) _changed = true; }
    public void RemoveAllListeners() { _listeners.Clear(); _changed = true; }

    public void Invoke()
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        var snap = _snapshot;
        for (int i = 0; i < snap.Length; i++)
        {
            var l = snap[i];
            if (UIEventListeners.IsDead(l)) { RemoveListener(l); continue; }
            try { l(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    object ICloneOnInstantiate.CloneForInstance() => Activator.CreateInstance(GetType())!;
}

/// <summary>A UI happening with a value (a toggle's state, a slider's value).</summary>
public class UIEvent<T> : ICloneOnInstantiate
{
    readonly List<Action<T>> _listeners = new();
    Action<T>[] _snapshot = Array.Empty<Action<T>>();
    bool _changed;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> call) { if (call is null) return; _listeners.Add(call); _changed = true; }
    public void RemoveListener(Action<T> call) { if (_listeners.Remove(call)) _changed = true; }
    public void RemoveAllListeners() { _listeners.Clear(); _changed = true; }

    public void Invoke(T value)
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        var snap = _snapshot;
        for (int i = 0; i < snap.Length; i++)
        {
            var l = snap[i];
            if (UIEventListeners.IsDead(l)) { RemoveListener(l); continue; }
            try { l(value); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    object ICloneOnInstantiate.CloneForInstance() => Activator.CreateInstance(GetType())!;
}
