namespace Vantor.FindTheDifferences;

/// <summary>Shorthands on any component for the event manager; they do nothing once the app is quitting.</summary>
public static class EventManagerSystemExtension
{
    public static void RegisterListener(this Component sender, EventID eventID, Action<object?> callback)
        => EventManager.Instance?.RegisterListener(eventID, callback);

    public static void PostEvent(this Component sender, EventID eventID, object? param)
        => EventManager.Instance?.PostEvent(eventID, param);

    public static void PostEvent(this Component sender, EventID eventID)
        => EventManager.Instance?.PostEvent(eventID, null);

    public static void RemoveEvent(this Component sender, EventID eventID, Action<object?> callback)
    {
        // removing never makes a manager: none means nothing is registered
        if (EventManager.HasInstance) EventManager.Instance?.RemoveListener(eventID, callback);
    }
}
