/*
 * Tests the choice of cube colour in the knife game: which colours are free, how the others are
 * unlocked and what is stored. Colours are picked by index through Manager.NewGame, by a tap on
 * the button or through the offer panel's callbacks, and the result is read from the wall's
 * colour, the badges and the list in PlayerPrefs. That list is text with one True or False per
 * colour, read when the game starts, so tests that change it restart afterwards.
 */
using Game12;
using Vantor;
using static App.Tests.Games.KnifeCube.KnifeCubeRig;

namespace App.Tests.Games.KnifeCube;

/// <summary>Cube colours: three free, the rest by rewarded advert or offer, the unlocks kept across restarts.</summary>
public sealed class KnifeCubeColourTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one has its own rig,
    /// disposed at its end.
    /// </summary>
    readonly KnifeCubeRig _rig = new();
    public void Dispose() => _rig.Dispose();

    static bool AdIcon(int i) => Manager._iconAds[i]!.activeSelf;

    [Fact]
    public void A_fresh_install_starts_in_the_first_colour_with_advert_badges_on_the_last_four()
    {
        Assert.Equal(KnifeCubeScene.Colours[0], Wall.CubeColor);
        Assert.Equal(new[] { true, true, true, false, false, false, false }, Manager._isUnlocked);
        Assert.Equal(new[] { false, false, false, true, true, true, true }, Enumerable.Range(0, 7).Select(AdIcon));
        // Nothing is stored until something has been unlocked; the starting list is a default.
        Assert.False(PlayerPrefs.HasKey(GameManager.UnlockKey));
    }

    [Fact]
    public void A_free_colour_recolours_and_rebuilds_the_wall_at_once()
    {
        // Cuts are made first so that the rebuild can be seen: the count must go from above zero
        // back to 0 and the knife return to its top.
        _rig.Press();
        _rig.Drag(0f, -400f);
        _rig.Release();
        Assert.True(CutCount > 0);
        Manager.NewGame(2);
        Assert.Equal(KnifeCubeScene.Colours[2], Wall.CubeColor);
        Assert.All(Wall._cubeList, c => Assert.Equal(KnifeCubeScene.Colours[2], c.GetComponent<MeshRenderer>()!.sharedMaterial!.color));
        Assert.Equal(0, CutCount);
        Assert.Equal(KnifeCubeScene.KnifeTop, KnifeY, 3);
        Assert.True(AudioLog.Played("Click"));
    }

    [Fact]
    public void A_locked_colour_comes_after_its_advert_and_is_saved_across_a_restart()
    {
        // The advert has to be loaded before the colour is asked for.
        _rig.Toy.Ads.Load();
        Manager.NewGame(4);
        // Asking for a locked colour only starts its advert; the wall keeps its colour until the
        // advert has paid out, within the second stepped next.
        Assert.Equal(KnifeCubeScene.Colours[0], Wall.CubeColor);
        _rig.Toy.Seconds(1f);
        Assert.Equal(KnifeCubeScene.Colours[4], Wall.CubeColor);
        Assert.False(AdIcon(4));
        Assert.Equal("True, True, True, False, True, False, False", PlayerPrefs.GetString(GameManager.UnlockKey));

        _rig.Toy.Restart();
        // The unlock is kept but the choice is not: the game opens in colour 0 again, and colour 4
        // then comes at once with no advert.
        Assert.Equal(KnifeCubeScene.Colours[0], Wall.CubeColor);
        Assert.Equal(new[] { true, true, true, false, true, false, false }, Manager._isUnlocked);
        Assert.False(AdIcon(4));
        Assert.True(AdIcon(3));
        Manager.NewGame(4);
        Assert.Equal(KnifeCubeScene.Colours[4], Wall.CubeColor);
    }

    [Fact]
    public void Tapping_a_colour_button_on_screen_picks_it()
    {
        // The badge sits directly under its colour's button, so its parent is the button to tap.
        var button = Manager._iconAds[1]!.transform.parent!.GetComponent<Engine.UI.Button>()!;
        _rig.Toy.Tap(Support.GameRig.ScreenCentre(button));
        Assert.Equal(KnifeCubeScene.Colours[1], Wall.CubeColor);
    }

    [Fact]
    public void The_offer_shows_the_first_locked_colour_and_a_free_claim_unlocks_it()
    {
        // The first four entries are True, so the first locked index, and the one the offer must
        // show, is 4.
        PlayerPrefs.SetString(GameManager.UnlockKey, "True, True, True, True, False, False, False");
        _rig.Toy.Restart();
        var panel = UITryAds.Instance!;
        Assert.NotNull(panel.tryAdsData);
        panel.onShowClaimPanel!(panel.tryAdsData!, 1);
        Assert.True(panel.content!.gameObject.activeSelf);
        Assert.Equal(4, panel.currentIndex);
        // The first argument says whether the claim is paid by advert: false unlocks without one,
        // true, as in the next test, waits for the advert to finish.
        panel.onClaim!(false, 4);
        _rig.Toy.App.Step(2);
        Assert.Equal(KnifeCubeScene.Colours[4], Wall.CubeColor);
        Assert.False(AdIcon(4));
        Assert.Equal("True, True, True, True, True, False, False", PlayerPrefs.GetString(GameManager.UnlockKey));
    }

    [Fact]
    public void A_claim_by_advert_unlocks_when_the_advert_finishes()
    {
        _rig.Toy.Ads.Load();
        var panel = UITryAds.Instance!;
        panel.onShowClaimPanel!(panel.tryAdsData!, 1);
        // On a fresh install indexes 0 to 2 are free, so the offer starts at 3.
        Assert.Equal(3, panel.currentIndex);
        panel.onClaim!(true, 3);
        _rig.Toy.Seconds(1f);
        Assert.True(Manager._isUnlocked[3]);
        Assert.Equal(KnifeCubeScene.Colours[3], Wall.CubeColor);
    }

    [Theory]
    [InlineData("banana, True")]
    [InlineData("")]
    [InlineData("False, False, False, False, False, False, False")]
    public void A_broken_or_odd_stored_list_still_leaves_the_first_colour_playable(string stored)
    {
        PlayerPrefs.SetString(GameManager.UnlockKey, stored);
        _rig.Toy.Restart();
        // Whatever was stored, even two entries, the loaded list has one entry for each of the
        // seven colours.
        Assert.Equal(7, Manager._isUnlocked.Count);
        // Asking for another colour first means the wall may have left colour 0, so the next call
        // has to prove that colour 0 can be picked.
        Manager.NewGame(1);
        Manager.NewGame(0);
        Assert.Equal(KnifeCubeScene.Colours[0], Wall.CubeColor);
        // Valid indexes run from 0 to 6; a request outside them must neither throw nor change the
        // colour.
        Manager.NewGame(99);
        Manager.NewGame(-1);
        Assert.Equal(KnifeCubeScene.Colours[0], Wall.CubeColor);
    }
}
