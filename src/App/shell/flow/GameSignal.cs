namespace Vantor;

/// <summary>An app-wide signal without arguments; a listener that throws is logged and the others still run.</summary>
public sealed class GameSignal
{
    readonly List<Action> _listeners = new();

    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    public void Invoke()
    {
        foreach (var a in _listeners.ToArray())
        {
            if (a.Target is EngineObject eo && !eo) { _listeners.Remove(a); continue; }
            try { a(); } catch (Exception e) { Debug.LogException(e); }
        }
    }
}
