/*
 * Checks single blows, made either by taps that go through the hammer or by direct HammerNail
 * calls that skip its aim and cooldown. NailsRig projects nail heads to screen points and counts
 * the blow sounds and the hit effects. A nail's _count, read before its first blow, is the number
 * of blows it needs, and together they sink it one unit. Effects are counted only while they
 * exist, so the numbers depend on how many frames have been stepped.
 */
using Vantor.Games.HammerNails;

namespace App.Tests.Games.HammerNails;

/// <summary>Blows of the hammer: where it lands, what it drives in, the sound and the chips, and when it may swing.</summary>
public sealed class NailBlowTests : IDisposable
{
    readonly NailsRig _r = new();
    public void Dispose() => _r.Dispose();

    [Fact]
    public void A_tap_on_a_nail_brings_the_hammer_down_on_it_drives_it_a_step_and_rings()
    {
        var nail = _r.Nails[0];
        float y = nail.transform.position.Y;
        int steps = nail._count;
        _r.Tap(NailsRig.OnScreen(nail));

        var h = _r.Hammer.transform.position;
        // Height is left out: X and Z alone tell whether the hammer is over this nail.
        Assert.True(Vector2.Distance(new Vector2(h.X, h.Z), new Vector2(nail.transform.position.X, nail.transform.position.Z)) < 0.05f);
        // One step is a unit divided by the blows needed: 0.5 for two, about 0.333 for three.
        Assert.Equal(y - 1f / steps, nail.transform.position.Y, 3);
        Assert.Equal(1, _r.Blows);
        Assert.Equal(1, _r.Effects);
    }

    [Fact]
    public void Every_nail_goes_in_after_its_two_or_three_blows_exactly_one_unit_deep_and_a_further_blow_only_throws_chips()
    {
        foreach (var nail in _r.Nails)
        {
            float start = nail.transform.position.Y;
            int needed = nail._count;
            Assert.InRange(needed, 2, 3);
            for (int i = 0; i < needed; i++) nail.HammerNail();
            Assert.True(nail.IsNailed);
            Assert.Equal(start - 1f, nail.transform.position.Y, 3);
        }
        // Earlier blows have left their effects in the scene, as no frame has been stepped since,
        // so only the difference counts.
        int before = _r.Effects;
        var last = _r.Nails[^1];
        float y = last.transform.position.Y;
        last.HammerNail();
        Assert.Equal(y, last.transform.position.Y, 4);
        Assert.Equal(before + 1, _r.Effects);
    }

    [Fact]
    public void A_blow_reaching_two_nails_drives_both_and_throws_chips_twice()
    {
        var a = _r.Nails[0];
        var b = _r.Nails[1];
        // Puts the second nail about 0.58 units from the first, within reach of the same blow.
        b.transform.position = a.transform.position + new Vector3(0.5f, 0f, 0.3f);
        float ya = a.transform.position.Y, yb = b.transform.position.Y;
        _r.Tap(NailsRig.OnScreen(a));
        Assert.True(a.transform.position.Y < ya);
        Assert.True(b.transform.position.Y < yb);
        Assert.Equal(2, _r.Effects);
    }

    [Fact]
    public void Chips_clear_away_once_they_have_fallen()
    {
        _r.Nails[0].HammerNail();
        Assert.Equal(1, _r.Effects);
        _r.App.Step(90);
        Assert.Equal(0, _r.Effects);
    }

    [Fact]
    public void Taps_during_the_cooldown_or_while_the_continue_screen_waits_do_not_swing()
    {
        var second = _r.Nails[1];
        float y = second.transform.position.Y;
        _r.Tap(NailsRig.OnScreen(_r.Nails[0]), settle: 2);
        Assert.False(_r.Hammer.CanUse);
        // Twenty frames is more than the default twelve in which a tapped nail is driven, so an
        // unmoved nail means that no swing began.
        _r.Tap(NailsRig.OnScreen(second), settle: 20);
        Assert.Equal(1, _r.Blows);
        Assert.Equal(y, second.transform.position.Y, 4);

        Assert.True(_r.App.StepUntil(() => _r.Hammer.CanUse, 60));
        _r.Ads.trigger.waitingForInput = true;
        _r.Tap(NailsRig.OnScreen(second));
        Assert.Equal(y, second.transform.position.Y, 4);
        // The hammer was ready before this tap and still is, so the tap did not start a cooldown
        // either.
        Assert.True(_r.Hammer.CanUse);
    }
}
