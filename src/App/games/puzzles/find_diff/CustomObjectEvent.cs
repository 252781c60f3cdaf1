namespace Vantor.FindTheDifferences;

/// <summary>
/// An event whose listeners take one object argument. A listener that belongs to a destroyed component
/// (a screen of an earlier visit) is skipped and dropped, since the event outlives the scenes.
/// </summary>
public sealed class CustomObjectEvent
{
    readonly List<Action<object?>> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action<object?> callback) => _listeners.Add(callback);
    public void RemoveListener(Action<object?> callback) => _listeners.Remove(callback);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(object? argument)
    {
        // a copy: a listener may register or remove listeners while it runs
        foreach (var l in _listeners.ToArray())
        {
            if (l.Target is EngineObject owner && owner == null) { _listeners.Remove(l); continue; }
            l(argument);
        }
    }
}
