/*
 * Plucks petals of the flower by screen taps or by calling Pop directly, then checks the fall, the
 * sound and the regrowth. Plucking the last petal starts a pause, after which the manager restores
 * all petals to their stored root pose. The timed tests step to just before and just after the end
 * of that pause, and others hold it open with the continue screen or cut it short by leaving the
 * scene.
 */
using Vantor;

namespace App.Tests.Games.Petals;

/// <summary>The flower: taps pluck petals, a plucked petal falls, and the flower grows whole again.</summary>
public sealed class PetalsTests : IDisposable
{
    readonly PetalsRig _r = new();
    public void Dispose() => _r.Dispose();

    static PetalManager Flower => EngineObject.FindObjectOfType<PetalManager>()!;
    static Petal[] Petals => Flower.petals;
    /// <summary>
    /// The offset is in the petal's own space, so it follows each petal's rotation and hits the
    /// petal away from its origin.
    /// </summary>
    static Vector2 OnPetal(Petal p) => PetalsRig.OnScreen(p.transform.TransformPoint(new Vector3(0f, 1.6f, 0f)));
    int Plucks => AudioLog.CountOf(PetalSounds.PluckName);

    void PluckAllBut(int left)
    {
        // The first petals, as many as asked for, stay on; 0 plucks the whole flower and so starts
        // the regrowth pause.
        foreach (var p in Petals.Skip(left)) p.Pop();
        _r.App.Step(1);
    }

    [Fact]
    public void A_tap_plucks_that_petal_which_falls_away_while_the_others_stay()
    {
        var target = Petals[3];
        var rest = target.transform.position;
        // Forty frames of settling give the petal time to drop the full unit checked below.
        _r.Tap(OnPetal(target), settle: 40);

        Assert.False(target.IsActive);
        Assert.Equal(Petal.Mass, target.body!.mass, 4);
        Assert.True(target.transform.position.Y < rest.Y - 1f);
        Assert.Equal(1, Plucks);
        Assert.Equal(PetalsScene.PetalCount - 1, Petals.Count(p => p.IsActive));
        foreach (var p in Petals.Where(p => p != target)) Assert.Equal(p.rootPos, p.transform.position);
    }

    [Fact]
    public void A_fallen_petal_cannot_be_plucked_again_until_the_flower_is_whole()
    {
        var target = Petals[0];
        target.Pop();
        var body = target.body;
        target.Pop();
        // A second Pop must neither replace the physics body nor sound again, so the same instance
        // is expected.
        Assert.Same(body, target.body);
        Assert.Equal(1, Plucks);
    }

    [Fact]
    public void Plucking_the_last_petal_regrows_the_whole_flower_two_and_a_half_seconds_later()
    {
        PluckAllBut(1);
        Assert.False(Flower.Waiting);
        Petals[0].Pop();
        Assert.True(Flower.Waiting);
        _r.Seconds(2.3f);
        Assert.All(Petals, p => Assert.False(p.IsActive));

        // Together with the 2.3 seconds before, this reaches 2.7, so the regrowth is pinned
        // between the two around 2.5.
        _r.Seconds(0.4f);
        Assert.All(Petals, p =>
        {
            Assert.True(p.IsActive);
            Assert.Equal(p.rootPos, p.transform.position);
            Assert.Equal(p.rootRot, p.transform.rotation);
        });
        Assert.Equal(1, Flower.regrown);
        // and the regrown petals pluck again
        _r.Tap(OnPetal(Petals[5]), settle: 2);
        Assert.False(Petals[5].IsActive);
    }

    [Fact]
    public void When_the_continue_screen_comes_up_the_flower_waits_for_the_continue_button()
    {
        // The screen must be up before the last petal goes, so that the pause finds it waiting.
        _r.HoldContinueScreen();
        PluckAllBut(0);
        // Four seconds is well past the usual 2.5, so petals still missing show that the button is
        // being waited for, not the clock.
        _r.Seconds(4f);
        Assert.All(Petals, p => Assert.False(p.IsActive));

        _r.Ads.trigger.continueButton!.onClick.Invoke();
        _r.App.Step(1);
        Assert.All(Petals, p => Assert.True(p.IsActive));
    }

    [Fact]
    public void Leaving_the_toy_during_the_pause_cancels_the_regrowth()
    {
        // The reference is kept from before the scene change, because a new search would no longer
        // find this flower.
        var flower = Flower;
        PluckAllBut(0);
        SceneManager.LoadScene(GameCatalogue.HubScene);
        _r.Seconds(3f);
        Assert.Equal(0, flower.regrown);
    }
}
