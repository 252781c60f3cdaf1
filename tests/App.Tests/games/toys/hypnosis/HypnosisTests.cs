/*
 * Checks the pendant through the values a press changes: the swing speed, the pitch of the hum and
 * the progress of the animation. Holding takes the speed to 1.3 and the pitch to 1.1 over
 * RampSeconds, and letting go takes them to 1 and 0.8, starting from whatever was reached. The
 * continue screen sets the speed to 0 until its button returns it to 1. Toy and Swing are looked
 * up on each read, so they work only while the scene is open.
 */
using App.Tests.Support;
using Vantor;
using Vantor.Games.HypnosisToy;

namespace App.Tests.Games.HypnosisToy;

/// <summary>The hypnosis pendant: its swing and hum follow the finger, and the continue screen stops it.</summary>
public sealed class HypnosisTests : IDisposable
{
    static readonly Vector2 Middle = new(540, 900);
    readonly GameRig _t = new(HypnosisScene.SceneName);
    public void Dispose() => _t.Dispose();

    Hypnosis Toy => EngineObject.FindObjectOfType<Hypnosis>()!;
    Transform Swing => GameObject.Find("Swing")!.transform;
    /// <summary>
    /// Folds the Euler angle into a signed one, so 340 reads as -20 and both sides of the swing lie
    /// around zero.
    /// </summary>
    float Angle => Mathf.DeltaAngle(0f, Swing.localEulerAngles.Z);

    /// <summary>How far the swing's animation runs in the given time (cycles of the loop).</summary>
    float Travel(float seconds)
    {
        var anim = Toy.anim!;
        // The whole part of normalizedTime counts finished loops, so the difference holds across a
        // loop's end: 0.9 to 1.4 is 0.5 cycles.
        float before = anim.GetCurrentAnimatorStateInfo(0).normalizedTime;
        _t.Seconds(seconds);
        return anim.GetCurrentAnimatorStateInfo(0).normalizedTime - before;
    }

    [Fact]
    public void The_pendant_swings_from_side_to_side_with_its_hum_playing()
    {
        Assert.True(Toy.sfx!.isPlaying);
        Assert.True(Toy.sfx.loop);
        float lo = 0f, hi = 0f;
        // Samples each frame to catch both extremes, so the 160 frames have to hold a full swing
        // to either side.
        for (int i = 0; i < 160; i++)
        {
            _t.App.Step();
            lo = MathF.Min(lo, Angle);
            hi = MathF.Max(hi, Angle);
        }
        Assert.InRange(hi, 18f, 26f);
        Assert.InRange(lo, -26f, -18f);
    }

    [Fact]
    public void Holding_for_the_ramp_brings_the_swing_to_full_speed_and_the_hum_up_and_it_swings_faster()
    {
        float rest = Travel(1f);
        _t.Down(Middle);
        // The extra 0.05 s carries the ramp past its end, so the end values can be checked
        // exactly.
        _t.Seconds(Hypnosis.RampSeconds + 0.05f);
        Assert.Equal(1.3f, Toy.swingSpeed, 3);
        Assert.Equal(1.1f, Toy.sfx!.pitch, 3);
        float pressed = Travel(1f);
        // The ratio of the two travels shows that swingSpeed really reaches the animation: 1.3 is
        // expected, with 0.05 either way.
        Assert.InRange(pressed / rest, 1.25f, 1.35f);

        _t.Up(Middle);
        _t.Seconds(Hypnosis.RampSeconds + 0.05f);
        Assert.Equal(1f, Toy.swingSpeed, 3);
        Assert.Equal(0.8f, Toy.sfx.pitch, 3);
    }

    [Fact]
    public void Letting_go_half_way_eases_back_from_where_the_ramp_had_got_to()
    {
        _t.Down(Middle);
        _t.Seconds(0.75f);
        float reached = Toy.swingSpeed, reachedPitch = Toy.sfx!.pitch;
        // Half way from 1 to 1.3 is 1.15. The pitch is expected near 1.05, half way from 1 to 1.1,
        // so a first press does not start from the 0.8 that a release ends at.
        Assert.InRange(reached, 1.1f, 1.2f);
        Assert.InRange(reachedPitch, 1.03f, 1.07f);
        _t.Up(Middle);
        // no jump: the ramp down starts at the values reached
        Assert.InRange(Toy.swingSpeed, reached - 0.02f, reached + 0.001f);
        // The lower margin allows for the ramp having already moved a little during the release,
        // the upper one only for rounding.
        Assert.InRange(Toy.sfx.pitch, reachedPitch - 0.03f, reachedPitch + 0.001f);
        _t.Seconds(0.75f);
        Assert.InRange(Toy.swingSpeed, 1.05f, reached);
        _t.Seconds(0.8f);
        Assert.Equal(1f, Toy.swingSpeed, 3);
        Assert.Equal(0.8f, Toy.sfx.pitch, 3);
    }

    [Fact]
    public void The_continue_screen_stops_the_swing_and_its_button_starts_it_again_at_rest_speed()
    {
        // Set before the press, because the press is what brings up the continue screen.
        _t.IntervalPassed();
        _t.Down(Middle);
        Assert.True(_t.Waiting);
        Assert.Equal(0f, Toy.swingSpeed);
        _t.Up(Middle);
        float stopped = Angle;
        _t.Seconds(1f);
        Assert.Equal(stopped, Angle, 2);
        Assert.Equal(0f, Toy.swingSpeed);

        _t.PressContinue();
        Assert.False(_t.Waiting);
        Assert.Equal(1f, Toy.swingSpeed);
        _t.Seconds(0.5f);
        // The 1 is a number of decimals: the angles must differ after rounding to one place.
        Assert.NotEqual(stopped, Angle, 1);
    }

    [Fact]
    public void The_continue_button_after_the_toy_closed_does_nothing_to_it()
    {
        // Closes the toy first, so the button is pressed with the pendant gone; a listener still
        // reaching for it would show up as an exception in errors.
        SceneManager.LoadScene(GameCatalogue.HubScene);
        _t.App.Step(3);
        _t.Ads.trigger.TriggerContinueScreenDebug();
        _t.PressContinue();
        Assert.DoesNotContain(_t.Ads.errors, e => e.Contains("Exception", StringComparison.OrdinalIgnoreCase));
    }
}
