/*
 * Throws objects by injecting taps into the shatter throw scene and follows them until they break.
 * A tap takes effect in a later Step, so each test taps, steps, and then looks at the flying
 * objects or at the controller's dictionary of objects made. A throw is refused within half a
 * second of the one before, about thirty steps, and the step counts between taps are chosen round
 * that limit. The last test calls the controller directly to time the impact collider.
 */
using Platform.Vibrator;
using Vantor.Games.Breakable;

namespace App.Tests.Games.Breakable;

/// <summary>The throw toy: what a tap throws, where it breaks, the impact collider and the pool of objects.</summary>
public sealed class ThrowToyTests : IDisposable
{
    readonly BreakRig _r = new(ShatterThrowScene.SceneName);
    /// <summary>
    /// Forty steps let the scene run for about two thirds of a second before a test makes its first
    /// tap.
    /// </summary>
    public ThrowToyTests() => _r.App.Step(40);
    public void Dispose() => _r.Dispose();

    static ObjectShatterController Controller => ObjectShatterController.Instance!;
    static readonly Vector2 Middle = new(540f, 960f);

    static ObjectShatter[] Flying() => EngineObject.FindObjectsOfType<ObjectShatter>().Where(o => o.isMove).ToArray();
    /// <summary>
    /// Counts the objects made, not the throws: an object thrown again from the pool adds nothing.
    /// </summary>
    static int Thrown => Controller.objectShatterDic.Values.Sum(l => l.Count);

    [Fact]
    public void A_tap_throws_an_object_from_under_the_finger_that_flies_off_and_smashes_with_a_break_sound()
    {
        // Emptied first so that a request found at the end comes from this throw.
        VibratorDevice.ClearRequests();
        InputInjection.Tap(Middle);
        _r.App.Step(1);
        // Fails on no object as well as on two.
        var thrown = Assert.Single(Flying());
        var start = thrown.transform.position;
        Assert.Equal(ShatterThrowScene.PlaneZ, start.Z, 1);
        var onScreen = BreakRig.OnScreen(start);
        // The start point is projected back to the screen and must lie within 30 pixels of the
        // tap.
        Assert.True(Vector2.Distance(onScreen, Middle) < 30f);

        _r.App.Step(10);
        Assert.True(thrown.transform.position.Z > start.Z + 2f);
        Assert.NotEqual(Quaternion.Identity, thrown.transform.rotation);

        // Gives the flight up to 120 steps, about two seconds, and fails if the object is still on
        // by then.
        Assert.True(_r.App.StepUntil(() => !thrown.gameObject.activeSelf, 120));
        Assert.Equal(1, BreakRig.AllBreaks);
        Assert.NotEmpty(VibratorDevice.Requests);
        Assert.True(_r.LiveShards > 0);
        // it broke at the far end of the room, on the wall or the floor before it
        Assert.True(thrown.transform.position.Z > 0f);
    }

    [Fact]
    public void Two_taps_within_half_a_second_throw_only_one_object()
    {
        InputInjection.Tap(Middle);
        // The second tap comes about 10 steps after the first and is refused; the third comes 41
        // steps after it, about 0.68 seconds, and throws.
        _r.App.Step(10);
        InputInjection.Tap(Middle + new Vector2(120f, 0f));
        _r.App.Step(1);
        Assert.Equal(1, Thrown);
        _r.App.Step(30);
        InputInjection.Tap(Middle + new Vector2(120f, 0f));
        _r.App.Step(1);
        Assert.Equal(2, Thrown);
    }

    [Fact]
    public void A_tap_too_soon_after_a_throw_still_asks_for_the_continue_screen()
    {
        InputInjection.Tap(Middle);
        _r.App.Step(5);
        // Raised far enough that the next tap brings the continue screen. Only five steps have
        // passed since the throw, so that same tap is too early to throw, and the count must stay
        // at 1.
        _r.Ads.ads.ingameAdsCounter = 10_000;
        InputInjection.Tap(Middle);
        _r.App.Step(1);
        Assert.True(_r.Ads.trigger.waitingForInput);
        Assert.Equal(1, Thrown);
    }

    [Fact]
    public void A_tap_that_hits_nothing_throws_nothing()
    {
        InputInjection.Tap(new Vector2(540f, 1880f));
        _r.App.Step(2);
        Assert.Equal(0, Thrown);
    }

    [Fact]
    public void No_throw_while_the_continue_screen_waits()
    {
        _r.Ads.trigger.waitingForInput = true;
        InputInjection.Tap(Middle);
        _r.App.Step(2);
        Assert.Equal(0, Thrown);
    }

    [Fact]
    public void Objects_put_away_by_their_break_are_thrown_again_so_the_pool_stays_small()
    {
        for (int i = 0; i < 20; i++)
        {
            // Spreads the taps over five columns and three rows: i = 8 gives (3 - 2) * 90 = 90
            // across and (2 - 1) * 150 = 150 along the other axis.
            var at = Middle + new Vector2((i % 5 - 2) * 90f, (i % 3 - 1) * 150f);
            InputInjection.Tap(at);
            _r.App.Step(1);
            // a reused object leaves from under the finger, not from where it broke
            var thrown = Flying().Where(o => o.gameObject.activeSelf).MinBy(o => o.transform.position.Z)!;
            // Objects fly towards greater Z, so the active one with the smallest Z is the one just
            // thrown.
            Assert.True(Vector2.Distance(BreakRig.OnScreen(thrown.transform.position), at) < 40f);
            // With the single step above, 36 steps or 0.6 seconds lie between taps, so no throw is
            // refused.
            _r.App.Step(35);
        }
        _r.App.Step(120);
        Assert.DoesNotContain(Flying(), o => o.gameObject.activeSelf);
        // Twenty breaks from at most twelve objects shows that reused ones break properly, each
        // throw once.
        Assert.True(BreakRig.AllBreaks == 20, $"{BreakRig.AllBreaks} breaks, {Thrown} made");
        Assert.True(Thrown <= 12, $"{Thrown} objects made for 20 throws");
        Assert.Equal(0, _r.LiveShards);
    }

    [Fact]
    public void A_second_impact_moves_the_impact_collider_and_keeps_it_a_full_tenth_from_then()
    {
        var c = Controller;
        c.SpawnCollider(new Vector3(0f, 1f, 7f));
        // Four steps are about 0.07 seconds. At the next check eight have passed since the first
        // impact, more than a tenth, yet only four since the second, so the collider must still be
        // on. Four more take the second past its tenth too.
        _r.App.Step(4);
        c.SpawnCollider(new Vector3(1f, 2f, 7f));
        var impact = c.prefabCollider!;
        Assert.True(impact.activeSelf);
        Assert.Equal(new Vector3(1f, 2f, 7f), impact.transform.position);
        _r.App.Step(4);
        Assert.True(impact.activeSelf);
        _r.App.Step(4);
        Assert.False(impact.activeSelf);
        // Each of the two calls counts as one break sound, although they share one collider.
        Assert.Equal(2, BreakRig.AllBreaks);
    }
}
