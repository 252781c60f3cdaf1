/*
 * Runs the pump scene in a GameRig, with touches on empty sky as the pumping finger and AudioLog
 * counts as the record of strokes and pops. The cycle under test is press, stroke, growth, burst,
 * a wait of Pump.ResetFrames, and the balloon's return. The static accessors search the open scene
 * on each use, so they stay valid after a test opens it again. Tests that need a burst at once set
 * the balloon's scale to 4 first.
 */
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.BalloonPump;

/// <summary>The pump: a held finger works the handle stroke by stroke, the balloon grows and bursts, then comes back.</summary>
public sealed class PumpTests : IDisposable
{
    static readonly Vector2 Sky = new(700, 1350);
    readonly GameRig _rig = new(PumpScene.SceneName);
    public void Dispose() => _rig.Dispose();

    static Pump Pump => EngineObject.FindObjectOfType<Pump>()!;
    static BalloonMenu Menu => EngineObject.FindObjectOfType<BalloonMenu>()!;
    static float Scale => Pump.balloon!.transform.localScale.X;
    static int Strokes => AudioLog.CountOf(PumpSounds.StrokeName);
    static int Pops => AudioLog.CountOf(BalloonSounds.PopName);

    [Fact]
    public void One_stroke_lifts_and_lowers_the_handle_and_leaves_the_balloon_half_as_big_again()
    {
        float rest = Pump.pumpHandle!.transform.position.Y;
        float top = Pump.topPosition!.position.Y;
        _rig.Down(Sky);
        Assert.True(Pump.inflating);
        Assert.Equal(1, Strokes);
        _rig.App.Step(29);
        Assert.True(Pump.pumpHandle!.transform.position.Y > rest + (top - rest) * 0.8f);
        // The balloon rests at 1, so here, with the handle near its top, it has shrunk below its
        // resting size before growing to 1.5.
        Assert.True(Scale < 1f);
        // The finger leaves in mid-stroke: the stroke must still finish by itself, and no second
        // one may follow.
        _rig.Up(Sky);
        _rig.Seconds(0.6f);
        Assert.False(Pump.inflating);
        Assert.Equal(1.5f, Scale, 3);
        Assert.Equal(rest, Pump.pumpHandle!.transform.position.Y, 1);
        Assert.Equal(1, Strokes);
        Assert.True(Pump.BalloonShown);
    }

    [Fact]
    public void A_held_finger_pumps_stroke_after_stroke_until_the_balloon_bursts_then_it_comes_back_small()
    {
        _rig.Down(Sky);
        // The limit is 1800 steps, so a balloon that never bursts fails the test instead of
        // hanging it.
        Assert.True(_rig.App.StepUntil(() => !Pump.BalloonShown, 60 * 30));
        _rig.Up(Sky);
        Assert.True(Strokes >= 2);
        Assert.Equal(1, Pops);
        Assert.True(Pump.smoke!.isPlaying);
        // The pump still counts as inflating while the balloon is gone; that ends only with the
        // reset.
        Assert.True(Pump.inflating);
        Assert.True(Pump.ResetPending);
        // Checks both sides of the wait: five frames short of the reset the balloon is still
        // hidden, and ten steps later, five past it, the balloon is back.
        _rig.App.Step(Pump.ResetFrames - 5);
        Assert.False(Pump.BalloonShown);
        _rig.App.Step(10);
        Assert.True(Pump.BalloonShown);
        Assert.Equal(Pump.scaleRoot, Scale, 3);
        Assert.False(Pump.inflating);
    }

    [Fact]
    public void A_balloon_past_every_burst_size_bursts_only_when_its_stroke_ends()
    {
        Pump.balloon!.transform.localScale = new Vector3(4f, 4f, 4f);
        _rig.Down(Sky);
        _rig.Up(Sky);
        // Size alone must not burst it: there is no pop about 0.9 s after the press, and exactly
        // one by about 1.1 s, when the stroke has ended.
        _rig.Seconds(0.9f);
        Assert.True(Pump.BalloonShown);
        Assert.Equal(0, Pops);
        _rig.Seconds(0.2f);
        Assert.False(Pump.BalloonShown);
        Assert.Equal(1, Pops);
    }

    [Fact]
    public void A_finger_held_on_a_button_never_pumps()
    {
        var at = GameRig.ScreenCentre(Menu.btnBalloons[0]);
        _rig.Down(at);
        _rig.Seconds(2f);
        _rig.Up(at);
        Assert.Equal(0, Strokes);
        Assert.Equal(1f, Scale, 3);
    }

    [Fact]
    public void A_burst_that_brings_up_the_continue_screen_waits_for_its_button()
    {
        _rig.IntervalPassed();
        Pump.balloon!.transform.localScale = new Vector3(4f, 4f, 4f);
        _rig.Down(Sky);
        _rig.Up(Sky);
        _rig.Seconds(1.2f);
        Assert.True(_rig.Waiting);
        Assert.False(Pump.ResetPending);
        // Held for four seconds while the screen waits, this press must neither start a stroke nor
        // bring the balloon back, so the stroke count stays at 1.
        _rig.Down(Sky);
        _rig.Seconds(4f);
        _rig.Up(Sky);
        Assert.False(Pump.BalloonShown);
        Assert.Equal(1, Strokes);
        _rig.PressContinue();
        Assert.True(Pump.BalloonShown);
        Assert.Equal(1f, Scale, 3);
        Assert.False(Pump.inflating);
    }

    [Fact]
    public void A_skin_picked_while_the_balloon_is_burst_is_on_it_when_it_comes_back()
    {
        PlayerPrefs.SetString(PumpScene.SceneName + "_unlocked", "True, True, True, True, True, True");
        _rig.Open();
        Pump.balloon!.transform.localScale = new Vector3(4f, 4f, 4f);
        _rig.Down(Sky);
        _rig.Up(Sky);
        _rig.Seconds(1.2f);
        Assert.False(Pump.BalloonShown);
        _rig.Tap(GameRig.ScreenCentre(Menu.btnBalloons[4]));
        Assert.Same(Pump.skins[4], Pump.currentSkin);
        // activeSelf is the skin's own switch and can be on under a hidden parent;
        // activeInHierarchy, checked after the return, also needs its parents active.
        Assert.True(Pump.currentSkin!.activeSelf);
        _rig.Seconds(3f);
        Assert.True(Pump.BalloonShown);
        Assert.True(Pump.currentSkin!.activeInHierarchy);
    }
}
