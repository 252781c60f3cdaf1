namespace GamePictureColoring;

/// <summary>
/// A small publish-subscribe bus keyed by event ids, each with a declared list of payload types that every send is
/// checked against. Events sent before the bus's first frame are held and delivered on that frame, so components
/// that subscribe later during start-up still hear them. Handlers are called over a copy of the list, so one may
/// subscribe or unsubscribe while it runs.
/// </summary>
public abstract class EventManager<T> : SingletonComponent<T> where T : EventManager<T>
{
    public delegate void EventHandler(string eventId, object[] data);

    public sealed class EarlyEvent
    {
        public string eventId = "";
        public object[] data = Array.Empty<object>();
    }

    Dictionary<string, List<Type>> eventDataTypes = new();
    Dictionary<string, List<EventHandler>> eventHandlers = new();
    List<EarlyEvent> earlyEvents = new();
    bool updateLoopStarted;

    protected override void Awake()
    {
        base.Awake();
        eventHandlers = new Dictionary<string, List<EventHandler>>(StringComparer.Ordinal);
        earlyEvents = new List<EarlyEvent>();
        updateLoopStarted = false;
        eventDataTypes = GetEventDataTypes();
    }

    protected abstract Dictionary<string, List<Type>> GetEventDataTypes();

    public void RegisterEventHandler(string eventId, EventHandler handler)
    {
        if (!eventHandlers.TryGetValue(eventId, out var list)) eventHandlers[eventId] = list = new List<EventHandler>();
        list.Add(handler);
    }

    public void UnRegisterEventHandler(string eventId, EventHandler handler)
    {
        if (eventHandlers.TryGetValue(eventId, out var list)) list.Remove(handler);
    }

    public void SendEvent(string eventId, params object[] data)
    {
        data ??= Array.Empty<object>();
        if (!eventHandlers.TryGetValue(eventId, out var list)) return;
        if (!Check(eventId, data)) return;
        if (!updateLoopStarted) { earlyEvents.Add(new EarlyEvent { eventId = eventId, data = data }); return; }
        foreach (var handler in list.ToArray()) handler(eventId, data);
    }

    bool Check(string eventId, object[] data)
    {
        if (!eventDataTypes.TryGetValue(eventId, out var types))
        {
            Debug.LogError("[EventManager] Event Id does not exists in the data types dictionary, eventId: " + eventId);
            return false;
        }
        if (types.Count != data.Length)
        {
            Debug.LogError("[EventManager] Number of data items does not match number of types the event is expecting, eventId: " + eventId);
            return false;
        }
        for (int i = 0; i < types.Count; i++)
        {
            if (data[i] is null || data[i].GetType() != types[i])
            {
                Debug.LogError("[EventManager] Mismatched data type for event, eventId: " + eventId);
                return false;
            }
        }
        return true;
    }

    protected override void Update()
    {
        if (updateLoopStarted) return;
        updateLoopStarted = true;
        var held = earlyEvents.ToArray();
        earlyEvents.Clear();
        foreach (var e in held) SendEvent(e.eventId, e.data);
    }
}
