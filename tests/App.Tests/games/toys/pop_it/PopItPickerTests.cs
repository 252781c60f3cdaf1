/*
 * Checks how the shapes game's picker changes boards, by tapping domes and calling the menu's own
 * switch method in a headless run. Each test opens the scene through PopItPlay, switches with
 * OnButtonSwitchPopIt, then lets frames or seconds pass before looking at the boards and the saved
 * unlock string. Saved unlocks are written to PlayerPrefs before Open, so that the menu finds them
 * as it starts. The waits matter: several tests aim at a moment before, during or after a board's
 * turn, or before an advert pays.
 */
using Vantor;
using PopIt4;

namespace App.Tests.Games.PopIt;

/// <summary>Switching boards in the shapes game: repeats, unlocked boards, and boards bought with an advert.</summary>
public class PopItPickerTests : IDisposable
{
    /// <summary>
    /// Holds one True or False per board in board order, joined by a comma and a space, so "True,
    /// True, False, False" unlocks boards 0 and 1.
    /// </summary>
    const string Key = PopItShapesScene.SceneName + "_unlocked";
    readonly PopItPlay _play = new();

    public void Dispose() => _play.Dispose();

    static PopItMenu1 Menu => EngineObject.FindObjectOfType<PopItMenu1>()!;

    /// <summary>
    /// Gives the lowest active board's index, or -1 when none is active. A second active board with
    /// a higher index would go unnoticed.
    /// </summary>
    static int Shown() => Array.FindIndex(Menu.popItObjects, o => o.activeSelf);

    [Fact]
    public void Choosing_the_board_on_show_does_nothing()
    {
        _play.Open(PopItShapesScene.SceneName);
        var board = Menu.popItObjects[0].GetComponent<NutManager1>()!;
        // The popped dome is the witness: had the switch put the board out afresh, it would be
        // unpopped again.
        _play.Tap(board.nutGroup1[0]);
        Menu.OnButtonSwitchPopIt(0);
        _play.Step(2);
        Assert.True(board.nutGroup1[0].IsPopped);
        Assert.False(PlayerPrefs.HasKey(Key));
    }

    [Fact]
    public void Another_unlocked_board_comes_back_on_its_front_side()
    {
        PlayerPrefs.SetString(Key, "True, True, False, False");
        _play.Open(PopItShapesScene.SceneName);
        Menu.OnButtonSwitchPopIt(1);
        _play.Step(2);
        Assert.Equal(1, Shown());
        Assert.True(Menu.highlight[1].activeSelf);
        Assert.False(Menu.highlight[0].activeSelf);
        var circle = Menu.popItObjects[1].GetComponent<NutManager1>()!;
        // Popping the whole front group makes the board turn over. The 1.8 seconds that follow
        // cover both the pause before the turn and the turn itself.
        foreach (var n in circle.nutGroup1) _play.Tap(n);
        _play.Seconds(1.8f);
        Assert.False(circle.FrontInPlay);
        // A pop on the rear side too, so the board is put away turned over and in use, and has
        // both to undo when it returns.
        _play.Tap(circle.nutGroup2[0]);
        Menu.OnButtonSwitchPopIt(0);
        _play.Step(2);
        Menu.OnButtonSwitchPopIt(1);
        _play.Step(2);
        Assert.True(circle.FrontInPlay);
        Assert.True(circle.frontNuts!.activeSelf);
        Assert.False(circle.rearNuts!.activeSelf);
        Assert.Equal(Quaternion.identity, circle.transform.rotation);
        Assert.All(circle.nutGroup1, n => Assert.False(n.IsPopped));
        Assert.Equal("True, True, False, False", PlayerPrefs.GetString(Key));
    }

    [Fact]
    public void Switching_boards_mid_turn_leaves_the_new_board_free_to_pop()
    {
        PlayerPrefs.SetString(Key, "True, True, False, False");
        _play.Open(PopItShapesScene.SceneName);
        var square = Menu.popItObjects[0].GetComponent<NutManager1>()!;
        foreach (var n in square.nutGroup1) _play.Tap(n);
        // Lands inside the turn, as the next assertion confirms. Rotating is static, so all boards
        // share it, and a value left true by the square would keep the circle from popping.
        _play.Seconds(1.15f);
        Assert.True(PopItNut1.Rotating);
        Menu.OnButtonSwitchPopIt(1);
        _play.Step(2);
        Assert.False(PopItNut1.Rotating);
        var circle = Menu.popItObjects[1].GetComponent<NutManager1>()!;
        _play.Tap(circle.nutGroup1[0]);
        Assert.True(circle.nutGroup1[0].IsPopped);
    }

    [Fact]
    public void A_board_put_away_while_its_turn_waits_does_not_turn_behind_the_new_one()
    {
        PlayerPrefs.SetString(Key, "True, True, False, False");
        _play.Open(PopItShapesScene.SceneName);
        var square = Menu.popItObjects[0].GetComponent<NutManager1>()!;
        foreach (var n in square.nutGroup1) _play.Tap(n);
        // Stops in the pause between the last pop and the turn. The further second below brings
        // the total to about 1.4, past the 1.15 at which the test above sees a board turning, so a
        // turn still pending would have begun.
        _play.Seconds(0.4f);
        Menu.OnButtonSwitchPopIt(1);
        _play.Seconds(1f);
        Assert.False(PopItNut1.Rotating);
        var circle = Menu.popItObjects[1].GetComponent<NutManager1>()!;
        _play.Tap(circle.nutGroup1[0]);
        Assert.True(circle.nutGroup1[0].IsPopped);
        Menu.OnButtonSwitchPopIt(0);
        _play.Step(2);
        Assert.True(square.FrontInPlay);
        Assert.All(square.nutGroup1, n => Assert.False(n.IsPopped));
    }

    [Fact]
    public void A_locked_board_opens_with_a_rewarded_advert_and_stays_open_after_a_restart()
    {
        _play.rig.Load();
        _play.Open(PopItShapesScene.SceneName);
        Assert.True(Menu.iconVideo[2].activeSelf);
        Menu.OnButtonSwitchPopIt(2);
        _play.Step(2);
        // The advert pays after 0.2 seconds, so two frames after the press the first board must
        // still be on show.
        Assert.Equal(0, Shown());
        _play.Seconds(1.5f);
        Assert.Equal(2, Shown());
        Assert.False(Menu.iconVideo[2].activeSelf);
        // Only board 2 changed: board 1 stays locked although it comes earlier in the list.
        Assert.Equal("True, False, True, False", PlayerPrefs.GetString(Key));

        _play.Restart();
        _play.Open(PopItShapesScene.SceneName);
        Assert.Equal(new[] { true, false, true, false }, Menu.isUnlocked);
        Assert.False(Menu.iconVideo[2].activeSelf);
        Assert.True(Menu.iconVideo[1].activeSelf);
        // every visit starts on the first board
        Assert.Equal(0, Shown());
    }

    [Fact]
    public void A_reward_that_arrives_after_the_game_closed_unlocks_nothing()
    {
        _play.rig.Load();
        _play.Open(PopItShapesScene.SceneName);
        Menu.OnButtonSwitchPopIt(3);
        // One frame lets the advert begin, and the scene is then closed before its 0.2 seconds are
        // up, so the reward finds no game to unlock.
        _play.Step();
        _play.Close();
        _play.Seconds(1.5f);
        Assert.False(PlayerPrefs.HasKey(Key));
        Assert.Empty(_play.rig.errors);
    }

    [Fact]
    public void The_offer_shows_the_first_locked_board_and_a_free_claim_puts_it_on_show()
    {
        PlayerPrefs.SetString(Key, "True, True, False, False");
        _play.Open(PopItShapesScene.SceneName);
        var panel = UITryAds.Instance!;
        Assert.NotNull(panel.tryAdsData);
        panel.onShowClaimPanel!(panel.tryAdsData!, 1);
        Assert.True(panel.content!.gameObject.activeSelf);
        // With flags True, True, False, False the first locked index is 2, and the picture offered
        // must be that same board's.
        Assert.Equal(2, panel.currentIndex);
        Assert.Same(Menu.adsSprites[2]!.sprite, panel.avata!.sprite);
        panel.onClaim!(false, 2);
        _play.Step(2);
        Assert.Equal(2, Shown());
        Assert.False(Menu.iconVideo[2].activeSelf);
        Assert.Equal("True, True, True, False", PlayerPrefs.GetString(Key));
    }
}
