/*
 * Checks how a finger's path becomes a throw, using DartsPlay to inject the flicks and the dart's
 * rigid body to read the outcome. Flicks that must not throw are judged by the dart staying
 * kinematic at its spawn point. For the others, the speed just after the throw is compared with
 * values worked out from the template's forces and mass. Height sets the forward and upward push,
 * and sideways distance adds its own.
 */
using Vantor.Games.Darts;

namespace App.Tests.Games.Darts;

/// <summary>Reading a flick: which ones throw, and how hard and how far sideways the throw pushes the dart.</summary>
public sealed class DartFlickTests : IDisposable
{
    readonly DartsPlay _play = new();
    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Each row holds a name, the start x and y, the end x and y, and the seconds taken. Screen y
    /// grows upwards, so 1200 to 700 is a downward flick.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> NoThrows => new()
    {
        { "downward", 540, 1200, 540, 700, 0.15f },
        { "sideways and down", 300, 1100, 800, 1000, 0.15f },
        { "held over two seconds", 540, 600, 540, 1400, 2.2f },
    };

    [Theory]
    [MemberData(nameof(NoThrows))]
    public void Some_flicks_leave_the_dart_ready(string flick, float x0, float y0, float x1, float y1, float seconds)
    {
        var dart = DartsPlay.Waiting;
        _play.Flick(new Vector2(x0, y0), new Vector2(x1, y1), seconds);
        _play.Rig.App.Step(5);
        Assert.False(dart.hasThrown, flick);
        Assert.True(dart.rb!.isKinematic);
        Assert.Equal(DartsScene.SpawnPoint, dart.transform.position);
        Assert.Single(DartsPlay.Darts);
    }

    /// <summary>The dart's speed right after the first physics step of its throw.</summary>
    Vector3 ThrowSpeed(Vector2 from, Vector2 to)
    {
        var dart = DartsPlay.Waiting;
        _play.Flick(from, to);
        // The flag can be set before physics has acted on the push, hence one more step before the
        // velocity is read.
        Assert.True(_play.Rig.App.StepUntil(() => dart.hasThrown, 10));
        _play.Rig.App.Step();
        return dart.rb!.velocity;
    }

    /// <summary>
    /// The share is the flick's height over 1920: 350 to 1910 is 1560 / 1920 = 0.8125, and 10
    /// pixels give 0.0052. A flick of no height still throws, with the minimum force.
    /// </summary>
    [Theory]
    [InlineData(350f, 1910f, 0.8125f)]
    [InlineData(600f, 1560f, 0.5f)]
    [InlineData(600f, 610f, 0.0052f)]
    [InlineData(600f, 600f, 0f)]
    public void The_push_grows_with_the_flicks_height_from_min_to_max_force(float y0, float y1, float share)
    {
        var v = ThrowSpeed(new Vector2(540, y0), new Vector2(540, y1));
        // Force divided by mass is a speed only if the push acts as an impulse, so no time step
        // appears here.
        var expected = (DartTemplate.MinForce + (DartTemplate.MaxForce - DartTemplate.MinForce) * share) / DartTemplate.Mass;
        Assert.Equal(expected.Z, v.Z, 2);
        // gravity has pulled for a step or two since
        Assert.InRange(v.Y, expected.Y - 0.5f, expected.Y + 0.01f);
        Assert.Equal(0f, v.X, 3);
    }

    /// <summary>
    /// The share is clamped at both ends: 2500 pixels give no more than 1920 do, and a drop of 40
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1f)]
    [InlineData(2500f, 1f)]
    [InlineData(960f, 0.5f)]
    [InlineData(-40f, 0f)]
    public void A_flick_over_the_whole_screen_height_earns_the_full_push(float dy, float share)
    {
        Assert.Equal(share, Dart.FlickShare(dy), 4);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(300f)]
    [InlineData(-200f)]
    public void A_sideways_flick_adds_a_push_along_the_distance_in_screen_pixels(float dx)
    {
        var v = ThrowSpeed(new Vector2(400, 600), new Vector2(400 + dx, 1200));
        // Sideways the pixel distance acts as a force lasting one physics step, so the time step
        // is a factor here, and a negative distance pushes left.
        Assert.Equal(dx * Time.fixedDeltaTime / DartTemplate.Mass, v.X, 3);
    }

    [Fact]
    public void A_touch_that_begins_on_the_picker_throws_nothing()
    {
        var dart = DartsPlay.Waiting;
        var button = App.Tests.Support.GameRig.ScreenCentre(DartsPlay.Menu.btnBalloons[0]);
        _play.Rig.Tap(button);
        // A rise of 700 pixels would throw from elsewhere, so only the starting point on the
        // button can hold the dart back.
        _play.Flick(button, button + new Vector2(0, 700));
        _play.Rig.App.Step(5);
        Assert.False(dart.hasThrown);
        // a tap elsewhere is a flick of no length: it throws, softly
        _play.Rig.Tap(new Vector2(540, 1000));
        _play.Rig.App.Step(2);
        Assert.True(dart.hasThrown);
    }
}
