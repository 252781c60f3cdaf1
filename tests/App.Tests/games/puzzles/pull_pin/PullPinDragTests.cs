/*
 * Drags the first pin of the first level by its ring and checks where it ends up. PullPinPlay.Drag
 * takes a distance in world units along the pin's own right axis, so a negative one pushes the pin
 * inwards. A short pull leaves the pin where the finger left it, while a longer one marks it
 * pulled and lets it slide on by itself.
 */
using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>Pins answer drags on their rings: out along their axis only, and once far enough, all the way out.</summary>
public sealed class PullPinDragTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with its pin unmoved.
    /// </summary>
    readonly PullPinPlay _p = new PullPinPlay().Open(0);
    public void Dispose() => _p.Dispose();

    Pin Pin => _p.Level.pins[0];

    [Fact]
    public void A_pin_dragged_backwards_stays_at_its_start()
    {
        var start = Pin.transform.position;
        // The length alone would be enough to pull the pin; only the direction holds it back.
        _p.Drag(Pin, -1.5f);
        Assert.False(Pin.IsPulled);
        Assert.True(Vector3.Distance(start, Pin.transform.position) < 1e-3f);
    }

    [Fact]
    public void A_short_drag_moves_the_pin_without_pulling_it()
    {
        var start = Pin.transform.position;
        _p.Drag(Pin, 0.3f);
        Assert.False(Pin.IsPulled);
        // The dot product gives the travel along the pin's axis, with some slack around the 0.3
        // dragged.
        Assert.InRange(Vector3.Dot(Pin.transform.position - start, Pin.transform.right), 0.2f, 0.45f);
    }

    [Fact]
    public void A_drag_past_half_a_unit_sends_the_pin_out_and_it_never_drags_again()
    {
        var start = Pin.transform.position;
        _p.Drag(Pin, 0.8f);
        Assert.True(Pin.IsPulled);
        _p.App.Step(40);
        // The pin goes the full maxDragDistance although the finger moved only 0.8.
        var outAt = start + Pin.transform.right * Pin.maxDragDistance;
        Assert.True(Vector3.Distance(outAt, Pin.transform.position) < 1e-3f);
        Assert.True(AudioLog.Played("Swoosh") || AudioLog.Played("Whoosh"));

        // KnobOf reads the pin's present position, so this touch lands on the ring where it now
        // is.
        InputInjection.TouchDown(PullPinPlay.KnobOf(Pin));
        _p.App.Step(2);
        Assert.False(Pin.isDragging);
        InputInjection.TouchMove(PullPinPlay.KnobOf(Pin) - new Vector2(200, 0));
        _p.App.Step(2);
        InputInjection.TouchUp(PullPinPlay.KnobOf(Pin));
        _p.App.Step(2);
        Assert.True(Vector3.Distance(outAt, Pin.transform.position) < 1e-3f);
    }

    [Fact]
    public void Marbles_fall_into_the_cup_once_the_pin_is_out()
    {
        var level = _p.Level;
        Assert.Equal(0, level.cup!.GetCurrentObjectInCup());
        _p.Drag(Pin, 1.2f);
        Assert.True(_p.App.StepUntil(() => level.cup.GetCurrentObjectInCup() == level.marbles.Length, 400));
    }
}
