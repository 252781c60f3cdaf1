/*
 * Keeps one CustomObjectEvent per EventID, made when the first callback for that id registers, so
 * posting to or removing from an id nobody registered does nothing.
 */
namespace Vantor.FindTheDifferences;

/// <summary>The game's signal board: components register for an id and hear every post of it, in order.</summary>
public sealed class EventManager : MonoSingletonExt<EventManager>
{
    public readonly Dictionary<EventID, CustomObjectEvent> dictListeners = new();

    public void RegisterListener(EventID eventID, Action<object?> callback)
    {
        if (!dictListeners.TryGetValue(eventID, out var e)) dictListeners[eventID] = e = new CustomObjectEvent();
        e.AddListener(callback);
    }

    public void PostEvent(EventID eventID, object? param = null)
    {
        if (dictListeners.TryGetValue(eventID, out var e)) e.Invoke(param);
    }

    public void RemoveListener(EventID eventID, Action<object?> callback)
    {
        if (dictListeners.TryGetValue(eventID, out var e)) e.RemoveListener(callback);
    }

    public void ClearAllListener()
    {
        // Each event is emptied before the dictionary drops it, so code still holding one taken
        // from the public field finds no callbacks in it.
        foreach (var e in dictListeners.Values) e.RemoveAllListeners();
        dictListeners.Clear();
    }

    protected override void OnDisable() => ClearAllListener();
}
