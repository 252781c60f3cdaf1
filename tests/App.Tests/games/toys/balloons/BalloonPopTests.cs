/*
 * Plays the balloon screen by tapping balloon centres and reads the outcome from the manager's
 * intact count, the logged pops and the skin objects. Two ways lead back to a full screen: a
 * delayed refill after the last pop, or the continue button when the advert interval has passed.
 * The tests keep these apart by letting the interval pass only where the continue screen is
 * wanted. The static shortcuts search the open scene at each use, so they follow a reopened scene
 * but can't serve once another scene has replaced it.
 */
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.Balloons;

/// <summary>The balloon screen: popping, the refill round, the continue screen and skins on intact balloons.</summary>
public sealed class BalloonPopTests : IDisposable
{
    readonly GameRig _rig = new(BalloonScene.SceneName);
    public void Dispose() => _rig.Dispose();

    static BalloonManager Manager => EngineObject.FindObjectOfType<BalloonManager>()!;
    static BalloonMenu Menu => EngineObject.FindObjectOfType<BalloonMenu>()!;
    static Balloon[] Balloons => Manager.balloons;
    static int Pops => AudioLog.CountOf(BalloonSounds.PopName);

    void Tap(Balloon b) => _rig.Tap(GameRig.ScreenCentre(b));

    /// <summary>
    /// Popped balloons are skipped, and the optional one is left whole so that a test can choose
    /// the moment of the last pop.
    /// </summary>
    void PopAll(Balloon? keep = null)
    {
        foreach (var b in Balloons)
            if (b != keep && b.IsActive) Tap(b);
    }

    [Fact]
    public void A_tap_pops_one_balloon_with_its_bang_and_puff_and_a_second_tap_there_does_nothing()
    {
        Assert.Equal(Balloons.Length, Manager.Intact);
        var b = Balloons[4];
        Tap(b);
        Assert.False(b.IsActive);
        Assert.Equal(1, Pops);
        Assert.True(b.smoke!.isPlaying);
        Assert.All(b.decor, d => Assert.False(d.activeSelf));
        Assert.Equal(Balloons.Length - 1, Manager.Intact);
        Tap(b);
        Assert.Equal(1, Pops);
        Assert.Equal(Balloons.Length - 1, Manager.Intact);
    }

    [Fact]
    public void A_finger_resting_on_a_balloon_pops_it_once()
    {
        var at = GameRig.ScreenCentre(Balloons[0]);
        _rig.Down(at);
        // The finger stays down for 20 steps, so a pop repeated on each frame of the touch would
        // show in the count.
        _rig.App.Step(20);
        _rig.Up(at);
        Assert.Equal(1, Pops);
        Assert.False(Balloons[0].IsActive);
    }

    [Fact]
    public void When_the_last_balloon_pops_they_all_come_back_a_second_later()
    {
        PopAll();
        Assert.Equal(0, Manager.Intact);
        Assert.True(Manager.RefillPending);
        // Forty steps are about two thirds of a second at 60 steps a second, still inside the
        // delay; the further 0.6 seconds carry the time past one second.
        _rig.App.Step(40);
        Assert.Equal(0, Manager.Intact);
        _rig.Seconds(0.6f);
        Assert.Equal(Balloons.Length, Manager.Intact);
        Assert.All(Balloons, b => Assert.All(b.decor, d => Assert.True(d.activeSelf)));
    }

    [Fact]
    public void Refills_draw_their_colours_from_all_but_the_last_sprite()
    {
        var three = BalloonArt.Colours.Take(3).Select(BalloonArt.Balloon).ToArray();
        Manager.sprBalloons = three;
        var seen = new HashSet<Sprite>();
        for (int i = 0; i < 30; i++)
        {
            Manager.InitBalloons();
            foreach (var b in Balloons) seen.Add(b.img!.sprite!);
        }
        // Set equality checks both sides: the third sprite must never turn up, and both others
        // must. Thirty rounds over the whole screen make it very unlikely that chance alone leaves
        // one out.
        Assert.Equal(new HashSet<Sprite> { three[0], three[1] }, seen);
    }

    [Fact]
    public void While_the_continue_screen_waits_taps_pop_nothing_and_the_continue_button_brings_every_balloon_back()
    {
        PopAll(keep: Balloons[7]);
        _rig.IntervalPassed();
        // This tap does two things at once: it pops the last balloon and raises the continue
        // screen. The three seconds that follow are well past the normal delay, so they show that
        // no refill runs while the screen waits.
        Tap(Balloons[7]);
        Assert.True(_rig.Waiting);
        Assert.Equal(0, Manager.Intact);
        _rig.Seconds(3f);
        Assert.Equal(0, Manager.Intact);
        _rig.PressContinue();
        Assert.False(_rig.Waiting);
        Assert.Equal(Balloons.Length, Manager.Intact);
    }

    [Fact]
    public void Taps_while_the_continue_screen_is_up_leave_the_balloons_whole()
    {
        _rig.IntervalPassed();
        _rig.Ads.trigger.TriggerContinueScreen();
        Assert.True(_rig.Waiting);
        var b = Balloons[2];
        Tap(b);
        // Calling Pop directly goes round the touch handling, so the balloon itself must refuse
        // while the screen is up.
        b.Pop();
        Assert.True(b.IsActive);
        Assert.Equal(0, Pops);
    }

    [Fact]
    public void A_skin_picked_while_some_balloons_are_popped_shows_on_the_intact_ones_and_later_on_the_refilled_ones()
    {
        // The unlock list is stored before the scene is reopened, because the reopened picker must
        // start with the skins available.
        PlayerPrefs.SetString(BalloonScene.SceneName + "_unlocked", "True, True, True, True, True, True");
        _rig.Open();
        Tap(Balloons[0]);
        Tap(Balloons[1]);
        _rig.Tap(GameRig.ScreenCentre(Menu.btnBalloons[3]));
        // A popped balloon already holds the picked skin but keeps it hidden, which is why it can
        // appear with the refill later on.
        Assert.False(Balloons[0].currentSkin!.activeSelf);
        Assert.False(Balloons[1].currentSkin!.activeSelf);
        Assert.True(Balloons[2].currentSkin!.activeSelf);
        Assert.Same(Balloons[2].skins[3], Balloons[2].currentSkin);
        PopAll();
        _rig.Seconds(1.2f);
        Assert.All(Balloons, b => Assert.True(b.currentSkin!.activeSelf));

        // the plain variant takes every skin off again
        _rig.Tap(GameRig.ScreenCentre(Menu.btnBalloons[0]));
        Assert.All(Balloons, b => Assert.Null(b.currentSkin));
        Assert.All(Balloons, b => Assert.All(b.skins, s => Assert.True(s is null || !s.activeSelf)));
    }

    [Fact]
    public void Closing_the_screen_during_the_refill_delay_cancels_the_refill()
    {
        PopAll();
        // The array is taken before the scene changes, as the shortcut would find no manager
        // afterwards. Two seconds outlast the refill delay, so a refill that survived the change
        // would show as an active balloon.
        var balloons = Balloons;
        SceneManager.LoadScene(Vantor.XylophoneScene.SceneName);
        _rig.Seconds(2f);
        Assert.All(balloons, b => Assert.True(b is null || !b || !b.IsActive));
    }
}
