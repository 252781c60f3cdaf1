/*
 * Taps look buttons on screen and checks that the ball and both bats change together and that the
 * choice is saved under CurrentSkinKey. TapLook makes the choice and Wears compares the current
 * skin with the names of the collider objects in play. Restarts within a test show what is read
 * back from the save; the rig looks up the game manager on each access, so the checks after a
 * restart see the new one.
 */
using App.Tests.Support;
using Vantor.PingPong;

namespace App.Tests.Games.PingPong;

/// <summary>The looks: the first free one by default, a chosen or unlocked one kept across restarts, bad saves mended.</summary>
public sealed class PingPongSkinTests
{
    static void TapLook(PingPongRig rig, string id)
    {
        // First throws when no look has this id, so a renamed look fails here and not as a missed
        // tap.
        var item = rig.Game.skins.First(s => s.id == id);
        var button = rig.Game.skinButtons!.ButtonOf(item)!;
        rig.Toy.Tap(GameRig.ScreenCentre(button));
    }

    static void Wears(PingPongRig rig, string id)
    {
        Assert.Equal(id, rig.Game.currentSkin!.skinId);
        var ball = rig.Ball.ballCollider!;
        Assert.Contains(id, ball.gameObject.name);
        Assert.Contains(id, rig.Player.batCollider!.gameObject.name);
        Assert.Contains(id, rig.Enemy.batCollider!.gameObject.name);
    }

    [Fact]
    public void The_first_visit_wears_the_first_free_look()
    {
        using var rig = new PingPongRig();
        Wears(rig, "classic");
        Assert.Equal(1, rig.Ball.ballMoveTransform!.childCount);
    }

    [Fact]
    public void A_chosen_look_dresses_ball_and_bats_and_survives_a_restart()
    {
        using var rig = new PingPongRig();
        TapLook(rig, "ocean");
        rig.App.Step(2);
        Wears(rig, "ocean");
        Assert.Equal("ocean", PlayerPrefs.GetString(PingPongGameManager.CurrentSkinKey));
        // A single child means the former look's ball was removed, not just covered by the new
        // one.
        Assert.Equal(1, rig.Ball.ballMoveTransform!.childCount);
        rig.Toy.Restart();
        Wears(rig, "ocean");
    }

    [Fact]
    public void A_look_unlocked_by_an_advert_is_worn_and_kept()
    {
        using var rig = new PingPongRig();
        // An advert has to be loaded before the tap, because this look is unlocked by watching
        // one.
        rig.Toy.Ads.Load();
        TapLook(rig, "mint");
        Assert.True(rig.App.StepUntil(() => rig.Game.currentSkin!.skinId == "mint", 120));
        Assert.Equal("mint", PlayerPrefs.GetString(PingPongGameManager.CurrentSkinKey));
        rig.Toy.Restart();
        Wears(rig, "mint");
    }

    [Fact]
    public void A_locked_look_is_not_worn_before_its_advert()
    {
        using var rig = new PingPongRig();
        TapLook(rig, "sunset"); // three adverts: one watched is not enough
        rig.App.Step(60);
        Wears(rig, "classic");
    }

    [Fact]
    public void A_saved_look_that_no_longer_exists_falls_back_to_the_first_free_one()
    {
        using var rig = new PingPongRig();
        PlayerPrefs.SetString(PingPongGameManager.CurrentSkinKey, "gone");
        PlayerPrefs.Save();
        rig.Toy.Restart();
        Wears(rig, "classic");
        // The unknown id must be overwritten in the save, not merely skipped when dressing the
        // table.
        Assert.Equal("classic", PlayerPrefs.GetString(PingPongGameManager.CurrentSkinKey));
    }
}
