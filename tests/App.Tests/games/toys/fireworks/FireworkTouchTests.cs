/*
 * Drives fingers over the fireworks scene and checks which trails emit, where the explosion lands
 * and what sounds. Finger i is matched with trail slot i, while the current explosion is expected
 * wherever a finger lifts. World positions go through ScreenOf before they are compared with touch
 * points, within two pixels. Down, Move and Up are separate calls, so a test can look at the toy
 * while fingers are still down.
 */
using Vantor.Games.Fireworks;

namespace App.Tests.Games.Fireworks;

/// <summary>Trails follow fingers, a lift bursts the firework there, and the interface is left alone.</summary>
public sealed class FireworkTouchTests : IDisposable
{
    readonly FireworksRig _f = new();
    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Drops the depth that the projection returns in Z, leaving a point comparable with touch
    /// positions.
    /// </summary>
    static Vector2 ScreenOf(ParticleSystem ps)
    {
        var p = Camera.main!.WorldToScreenPoint(ps.transform.position);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void A_drawn_trail_follows_the_finger_and_hisses_then_the_lift_bursts_there_with_a_bang_and_a_buzz()
    {
        _f.Draw(FireworksRig.SkyA, FireworksRig.SkyB);
        var trail = _f.Trail(0);
        // Draw leaves the finger down, so the trail and its hiss are still running here.
        Assert.True(trail.isEmitting);
        Assert.True(trail.particleCount > 10, $"only {trail.particleCount} sparks behind the finger");
        Assert.True(Vector2.Distance(ScreenOf(trail), FireworksRig.SkyB) < 2f);
        Assert.True(_f.Manager.audioSource!.isPlaying);

        _f.Up(FireworksRig.SkyB);
        Assert.False(trail.isEmitting);
        Assert.False(_f.Manager.audioSource!.isPlaying);
        Assert.True(Vector2.Distance(ScreenOf(_f.Explosion), FireworksRig.SkyB) < 2f);
        // Gives the burst two more frames to emit before its particles are counted.
        _f.App.Step(2);
        Assert.True(_f.Explosion.particleCount > 100);
        Assert.Equal(1, _f.Bangs);
        Assert.Contains(Platform.Vibrator.VibratorDevice.Requests, r => r.milliseconds == 100);
    }

    [Fact]
    public void Two_fingers_draw_two_trails_and_lifting_either_stops_both_and_bursts_at_the_lifted_one()
    {
        _f.Down(FireworksRig.SkyA, 0);
        _f.Down(FireworksRig.SkyB, 1);
        _f.Move(FireworksRig.SkyA + new Vector2(40, 40), 0);
        _f.Move(FireworksRig.SkyB + new Vector2(-40, 40), 1);
        Assert.True(_f.Trail(0).isEmitting && _f.Trail(1).isEmitting);
        Assert.NotSame(_f.Trail(0), _f.Trail(1));

        // Repeats finger 1's last Move point, (800, 1000) + (-40, 40) = (760, 1040), so the lift
        // adds no movement of its own.
        var lifted = FireworksRig.SkyB + new Vector2(-40, 40);
        _f.Up(lifted, 1);
        Assert.False(_f.Trail(0).isEmitting);
        Assert.False(_f.Trail(1).isEmitting);
        Assert.True(Vector2.Distance(ScreenOf(_f.Explosion), lifted) < 2f);
        // One bang although two fingers were down: the first lift ends the whole drawing.
        Assert.Equal(1, _f.Bangs);
    }

    [Fact]
    public void A_tap_on_a_style_button_draws_nothing_and_bursts_nothing()
    {
        _f.Tap(FireworksRig.ButtonPoint(0));
        Assert.Equal(0, _f.Bangs);
        Assert.All(_f.Manager.currentTrailFX, t => Assert.False(t!.isEmitting));
        Assert.Equal(0, _f.Explosion.particleCount);
    }

    [Fact]
    public void A_finger_beyond_the_trail_slots_draws_nothing_but_still_bursts_when_it_lifts()
    {
        int slots = FireworkStyles.TrailSlots;
        // The <= puts down one finger more than there are slots: fingers 0 to slots - 1 each get a
        // trail, and finger number slots gets none.
        for (int i = 0; i <= slots; i++) _f.Down(new Vector2(150f + i * 140f, 1300f), i);
        for (int i = 0; i < slots; i++) Assert.True(_f.Trail(i).isEmitting);
        _f.Move(new Vector2(150f + slots * 140f, 1400f), slots);
        _f.Up(new Vector2(150f + slots * 140f, 1400f), slots);
        Assert.Equal(1, _f.Bangs);
        Assert.True(Vector2.Distance(ScreenOf(_f.Explosion), new Vector2(150f + slots * 140f, 1400f)) < 2f);
    }

    [Fact]
    public void While_the_continue_screen_waits_everything_stops_and_a_release_bursts_nothing()
    {
        _f.Draw(FireworksRig.SkyA, FireworksRig.SkyB);
        _f.Ads.trigger.waitingForInput = true;
        // The flag is set directly, without an advert, so the toy needs a frame to notice it and
        // stop.
        _f.App.Step();
        Assert.False(_f.Trail(0).isEmitting);
        Assert.False(_f.Manager.audioSource!.isPlaying);
        _f.Up(FireworksRig.SkyB);
        Assert.Equal(0, _f.Bangs);
        Assert.Equal(0, _f.Explosion.particleCount);
    }
}
