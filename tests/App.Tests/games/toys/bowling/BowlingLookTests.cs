/*
 * Presses the look buttons of an open bowling lane and checks which look object hangs on the ball.
 * Buttons are reached through the contents list, so one index names the same look in both. Look 1
 * can be worn at once, while looks 2 and 3 depend on an advert.
 */
using GameBowling;

namespace App.Tests.Games.Bowling;

/// <summary>The ball looks from the item buttons: the first owned look shows, another replaces it.</summary>
public sealed class BowlingLookTests : IDisposable
{
    readonly BowlingRig _t = new();
    public void Dispose() => _t.Dispose();

    Transform Parent => _t.Looks.ballParent!;
    ContentButton Button(int i) => _t.Looks.buttonGenerator!.ButtonOf(_t.Looks.contents[i])!;

    [Fact]
    public void The_first_owned_look_is_on_the_ball()
    {
        var shown = _t.Looks.currentBall!;
        Assert.Same(Parent, shown.parent);
        Assert.Equal(Vector3.Zero, shown.localPosition);
        Assert.Contains(_t.Looks.contents[0].id, shown.name);
        // The worn look is held by currentBall; the content's own reference stays empty.
        Assert.Null(_t.Looks.contents[0].InstantiatedGO);
    }

    [Fact]
    public void Choosing_another_look_puts_the_old_one_back_and_shows_the_new_one()
    {
        var first = _t.Looks.currentBall!;
        Button(1).OnSelectContent();
        _t.App.Step(2);
        var second = _t.Looks.currentBall!;
        Assert.NotSame(first, second);
        Assert.Same(Parent, second.parent);
        Assert.Contains(_t.Looks.contents[1].id, second.name);
        Assert.False(first.gameObject.activeSelf);
        // The replaced look is switched off and kept by ContentManager, which counts it as one
        // inactive instance under its address.
        Assert.Equal(1, ContentManager.Instance!.InactiveCount(_t.Looks.contents[0].AddressableId));
    }

    [Fact]
    public void A_look_for_one_advert_comes_on_after_it()
    {
        // Loading makes an advert available before the press; the test below leaves this out, and
        // its look stays locked.
        _t.Ads.Load();
        Button(2).OnSelectContent();
        _t.Seconds(1f);
        Assert.Contains(_t.Looks.contents[2].id, _t.Looks.currentBall!.name);
        Assert.True(_t.Looks.contents[2].Unlocked);
    }

    [Fact]
    public void Without_an_advert_the_ball_keeps_its_look()
    {
        var first = _t.Looks.currentBall!;
        Button(3).OnSelectContent();
        _t.Seconds(1f);
        Assert.Same(first, _t.Looks.currentBall);
        Assert.False(_t.Looks.contents[3].Unlocked);
    }
}
