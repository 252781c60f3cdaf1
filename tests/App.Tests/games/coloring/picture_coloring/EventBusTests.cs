/*
 * Checks how GameEventManager delivers events by registering counting handlers and sending to
 * them. Before the bus has run its first frame a sent event is held, so that test sends first and
 * steps afterwards; the others step first, so that sending calls the handlers at once. Each test
 * makes its own app and bus and shares nothing with the rest.
 */
using App.Tests.Support;
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>The game's event bus: events held until the first frame, payload checks, and handlers changing the list while it runs.</summary>
public sealed class EventBusTests
{
    /// <summary>
    /// Handler b is registered after the event was sent but before any frame has run, and must
    /// still hear it. Stepping three frames shows that the held event is delivered once and not
    /// again on later frames.
    /// </summary>
    [Fact]
    public void Early_events_reach_handlers_registered_before_the_first_frame_once()
    {
        using var app = new HeadlessApp();
        var bus = new GameObject("Bus").AddComponent<GameEventManager>();
        int a = 0, b = 0, played = 0;
        bus.RegisterEventHandler(GameEventManager.LevelLoadFinishedEvent, (_, _) => a++);
        bus.SendEvent(GameEventManager.LevelLoadFinishedEvent, true);
        bus.SendEvent(GameEventManager.LevelPlayedEvent, new LevelData("x", false, 1f));
        bus.RegisterEventHandler(GameEventManager.LevelLoadFinishedEvent, (_, _) => b++);
        bus.RegisterEventHandler(GameEventManager.LevelPlayedEvent, (_, _) => played++);
        app.Step(3);
        Assert.Equal((1, 1, 0), (a, b, played));
    }

    /// <summary>
    /// The event is sent with an int or with no payload, where the first test sends a bool. An
    /// unknown event name must reach nobody either, even with a handler registered for it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Wrong_payloads_reach_no_handler(bool asInt)
    {
        using var app = new HeadlessApp();
        var bus = new GameObject("Bus").AddComponent<GameEventManager>();
        int heard = 0;
        bus.RegisterEventHandler(GameEventManager.LevelLoadFinishedEvent, (_, _) => heard++);
        app.Step(2);
        if (asInt) bus.SendEvent(GameEventManager.LevelLoadFinishedEvent, 1);
        else bus.SendEvent(GameEventManager.LevelLoadFinishedEvent);
        bus.RegisterEventHandler("Nope", (_, _) => heard++);
        bus.SendEvent("Nope");
        Assert.Equal(0, heard);
    }

    [Fact]
    public void A_handler_may_remove_itself_and_add_another_while_the_event_runs()
    {
        using var app = new HeadlessApp();
        var bus = new GameObject("Bus").AddComponent<GameEventManager>();
        app.Step(2);
        int first = 0, second = 0, added = 0;
        // Declared before it is assigned so that the lambda can name itself when it unregisters.
        GameEventManager.EventHandler? self = null;
        self = (_, _) => { first++; bus.UnRegisterEventHandler(GameEventManager.LevelLoadingEvent, self!); bus.RegisterEventHandler(GameEventManager.LevelLoadingEvent, (_, _) => added++); };
        bus.RegisterEventHandler(GameEventManager.LevelLoadingEvent, self);
        bus.RegisterEventHandler(GameEventManager.LevelLoadingEvent, (_, _) => second++);
        bus.SendEvent(GameEventManager.LevelLoadingEvent);
        // Removing the running handler must not make the bus skip the one after it, and a handler
        // added during a send waits for the next one. So the first send gives 1, 1, 0, and the
        // second gives 1, 2, 1.
        Assert.Equal((1, 1, 0), (first, second, added));
        bus.SendEvent(GameEventManager.LevelLoadingEvent);
        Assert.Equal((1, 2, 1), (first, second, added));
    }
}
