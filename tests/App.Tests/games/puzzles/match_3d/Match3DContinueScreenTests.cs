using Match3D;
using Vantor;

namespace App.Tests.Games.Match3D;

/// <summary>While the continue screen waits, the heap does not answer the finger.</summary>
public sealed class Match3DContinueScreenTests : IDisposable
{
    readonly Match3DPlay play = new(3);
    readonly AdsTriggerManager trigger;

    public Match3DContinueScreenTests()
    {
        // the screen's chrome has already asked for the app's trigger
        trigger = AdsTriggerManager.Instance!;
    }

    public void Dispose() => play.Dispose();

    MatchingObject Topmost()
    {
        // the object a press at its own centre reaches, so that no neighbour lies over it; of those, the one nearest the
        // middle of the screen, away from the bars (the advert banner comes up at the bottom after a while of real time)
        MatchingObject? best = null;
        float bestDistance = float.MaxValue;
        var middle = new Vector2(Screen.width / 2f, Screen.height / 2f);
        foreach (var o in play.Active)
        {
            var at = Match3DPlay.ScreenOf(o.transform.position);
            var ray = Camera.main!.ScreenPointToRay(at);
            if (!Physics.Raycast(ray, out var hit) || hit.collider!.gameObject != o.gameObject) continue;
            float d = Vector2.Distance(at, middle);
            if (d < bestDistance) { best = o; bestDistance = d; }
        }
        return best ?? throw new InvalidOperationException("no object is free on top");
    }

    [Fact]
    public void AnObjectPickedAsTheScreenComesUpStaysHeldUntilPressedAgain()
    {
        var o = Topmost();
        var at = Match3DPlay.ScreenOf(o.transform.position);
        InputInjection.TouchDown(at);
        play.App.Step(2);
        Assert.True(o.isHolding);
        trigger.waitingForInput = true;
        Assert.True(ToyGates.Waiting);
        var held = o.transform.position;
        InputInjection.TouchMove(play.ZoneScreen);
        play.App.Step(2);
        InputInjection.TouchUp(play.ZoneScreen);
        play.App.Step(2);
        Assert.True(o.isHolding);
        Assert.True(Vector3.Distance(held, o.transform.position) < 0.01f);
        Assert.Equal(MatchingState.Empty, play.Zone.state);

        trigger.waitingForInput = false;
        play.Drag(o, play.ZoneScreen);
        play.Run(0.4f);
        Assert.Same(o, play.Zone.leftObject);
    }

    [Fact]
    public void APressWhileTheScreenWaitsPicksNothing()
    {
        trigger.waitingForInput = true;
        var o = Topmost();
        play.DragToZone(o);
        Assert.False(o.isHolding);
        Assert.False(o.hasPickedUp);
        Assert.Equal(MatchingState.Empty, play.Zone.state);
        Assert.False(Match3DPlay.Played(Match3DSounds.PickUp));
    }
}
