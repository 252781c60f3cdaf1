/*
 * Checks which of the tutorial, menu and game screens is active after each way of getting there,
 * and when the back button shows with them. The rig is built with played: false, which deletes
 * PlayedKey, so the constructor's visit is a first one and opens on the tutorial. That visit also
 * stores the key, and tests that need the menu therefore call Rig.Open once more before they fetch
 * the screen.
 */
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.LieDetector;

/// <summary>The three screens: the tutorial on the very first visit only, the menu with its back button later, the background picker.</summary>
public sealed class LieDetectorScreenTests : IDisposable
{
    readonly LieDetectorPlay _play = new(played: false);
    GameRig Rig => _play.Rig;
    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Reads the object's own active flag and not its parents', and counts a missing object as
    /// hidden.
    /// </summary>
    static bool Shown(GameObject? go) => go is not null && go.activeSelf;

    [Fact]
    public void The_tutorial_shows_on_the_first_visit_only_and_leads_to_the_scanner()
    {
        var s = LieDetectorPlay.Screen;
        Assert.True(Shown(s.tutorialScreen));
        Assert.False(Shown(s.menuScreen));
        Assert.False(Shown(s.gameScreen));
        Assert.False(Shown(s.backMenuUI!.gameObject));
        // The visit is already recorded while the tutorial is still up, so leaving without
        // pressing its button also uses up the first visit.
        Assert.Equal(1, PlayerPrefs.GetInt(LieDetectorScreen.PlayedKey, 0));

        // Single throws unless exactly one button is found, so a second button on the tutorial
        // would break this test.
        var got = s.tutorialScreen!.GetComponentsInChildren<Engine.UI.Button>().Single();
        Rig.Tap(GameRig.ScreenCentre(got));
        Assert.False(Shown(s.tutorialScreen));
        Assert.True(Shown(s.gameScreen));

        Rig.Restart();
        s = LieDetectorPlay.Screen;
        Assert.False(Shown(s.tutorialScreen));
        Assert.True(Shown(s.menuScreen));
        Assert.True(Shown(s.backMenuUI!.gameObject));
        Assert.False(Shown(s.gameScreen));
    }

    [Fact]
    public void The_back_key_on_the_scanner_does_what_its_back_button_does_back_to_the_menu_not_further()
    {
        Rig.Open();
        var s = LieDetectorPlay.Screen;
        s.OnButtonStartGame();
        Rig.App.Step();
        InputInjection.KeyPress(KeyCode.Escape);
        Rig.App.Step(3);
        Assert.True(Shown(s.menuScreen));
        Assert.False(Shown(s.gameScreen));
        Assert.True(Shown(s.backMenuUI!.gameObject));
        // The toy's scene is still loaded, which shows that the key went back one screen and did
        // not leave the toy.
        Assert.True(SceneManager.GetSceneByName(LieDetectorScene.SceneName).isLoaded);
    }

    [Theory]
    [InlineData(nameof(LieDetectorScreen.OnButtonStartGame), "game", false)]
    [InlineData(nameof(LieDetectorScreen.OnButtonShowTutorial), "tutorial", false)]
    public void The_menu_buttons_open_their_screen_and_hide_the_back_button(string button, string opens, bool back)
    {
        Rig.Open();
        var s = LieDetectorPlay.Screen;
        AudioLog.Clear();
        // Calling by name lets one body serve both buttons. GetMethod finds public methods only,
        // and a null result would throw at Invoke.
        typeof(LieDetectorScreen).GetMethod(button)!.Invoke(s, null);
        Rig.App.Step();
        Assert.False(Shown(s.menuScreen));
        Assert.True(Shown(opens == "game" ? s.gameScreen : s.tutorialScreen));
        Assert.Equal(back, Shown(s.backMenuUI!.gameObject));
        Assert.True(AudioLog.Played(LieDetectorSounds.ButtonName));
        if (opens == "game")
        {
            s.OnButtonBackMenu();
            Rig.App.Step();
            Assert.True(Shown(s.menuScreen));
            Assert.True(Shown(s.backMenuUI!.gameObject));
            Assert.False(Shown(s.gameScreen));
        }
    }

    [Fact]
    public void A_background_picked_in_the_menu_dresses_both_the_menu_and_the_scanner()
    {
        // One flag for each of six backgrounds, written before the visit opens. The fifth must be
        // True for the balloon at index 4 to be picked.
        PlayerPrefs.SetString(LieDetectorScene.SceneName + "_unlocked", "True, True, True, True, True, True");
        Rig.Open();
        var s = LieDetectorPlay.Screen;
        Assert.True(s.menu!.btnBalloons.Length >= 6);
        Rig.Tap(GameRig.ScreenCentre(s.menu.btnBalloons[4]));
        // One index picks from both arrays, so the home and gameplay backgrounds must be kept in
        // the same order.
        Assert.Same(s.sprBackgroundHome[4], s.imgHome!.sprite);
        Assert.Same(s.sprBackgroundGameplay[4], s.imgGameplay!.sprite);
    }
}
