namespace Vantor;

/// <summary>An app-wide signal without arguments; a listener that throws is logged and the others still run.</summary>
public sealed class GameSignal : ISceneSweepable
{
    readonly List<Action> _listeners = new();

    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    /// <summary>A closed game's listeners go with it, even the ones it never removed.</summary>
    public bool ForgetScene(Scene scene) => _listeners.RemoveAll(a => SceneLeftovers.BelongsTo(a, scene)) > 0;

    public void Invoke()
    {
        foreach (var a in _listeners.ToArray())
        {
            if (a.Target is EngineObject eo && !eo) { _listeners.Remove(a); continue; }
            try { a(); } catch (Exception e) { Debug.LogException(e); }
        }
    }
}
