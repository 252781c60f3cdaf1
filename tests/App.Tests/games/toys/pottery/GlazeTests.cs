/*
 * Checks that glazes are worn, bought and remembered properly in both pottery toys. Each test
 * opens a toy through PotteryPlay, presses a glaze button or calls ChangeGlaze, waits for the
 * advert, then reads the menu's badges, rings and worn glaze. What lasts across runs is a
 * PlayerPrefs string under the scene's name plus "_unlocked"; the glaze being worn is not kept.
 * Tests that need a saved list write it before Open.
 */
using Platform.Ads;
using Vantor.Games.Pottery;

namespace App.Tests.Games.Pottery;

/// <summary>The glazes: raw clay free, the rest bought with adverts, the unlock list kept per toy across restarts.</summary>
public class GlazeTests : IDisposable
{
    readonly PotteryPlay _play = new();
    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Looked up afresh on each use, so after a restart it gives the new scene's menu and not the
    /// one from the ended run.
    /// </summary>
    static PotteryGlazeMenu Menu => PotteryPlay.Glazes;
    static bool Badge(int i) => Menu.row!.iconVideo[i].activeSelf;
    static bool Ring(int i) => Menu.row!.highlight[i].activeSelf;

    /// <summary>
    /// Loads an advert first, as the press needs one ready, then taps the button's centre. The 1.5
    /// seconds comfortably outlast the 0.2-second advert.
    /// </summary>
    void Buy(int glaze)
    {
        _play.rig.Load();
        var at = PotteryPlay.CentreOf(Menu.row!.buttons[glaze]);
        _play.Down(at);
        _play.Up(at);
        _play.Seconds(1.5f);
    }

    [Theory]
    [InlineData(PotteryScene.SceneName)]
    [InlineData(PotteryStudioScene.SceneName)]
    public void The_first_visit_wears_raw_clay_with_the_glazes_behind_adverts(string scene)
    {
        _play.Open(scene);
        Assert.Same(Menu.glazes[0], Menu.worn);
        Assert.True(Ring(0));
        Assert.False(Badge(0));
        for (int i = 1; i < PotteryLooks.Count; i++) { Assert.True(Badge(i)); Assert.False(Ring(i)); }
        Assert.False(PlayerPrefs.HasKey(scene + "_unlocked"));
    }

    [Theory]
    [InlineData(PotteryScene.SceneName)]
    [InlineData(PotteryStudioScene.SceneName)]
    public void A_glaze_bought_stays_unlocked_after_a_restart_but_each_visit_starts_in_clay(string scene)
    {
        _play.Open(scene);
        Buy(2);
        Assert.Same(Menu.glazes[2], Menu.worn);
        Assert.True(Ring(2));
        Assert.False(Badge(2));
        // Six flags, one per glaze: index 0 is the free clay and index 2 the one just bought.
        Assert.Equal("True, False, True, False, False, False", PlayerPrefs.GetString(scene + "_unlocked"));

        _play.Restart();
        Assert.Same(Menu.glazes[0], Menu.worn);
        Assert.False(Badge(2));
        Assert.True(Badge(3));
        // No advert is loaded this time and one frame is enough, which shows the glaze is worn
        // straight from the saved unlock.
        var at = PotteryPlay.CentreOf(Menu.row!.buttons[2]);
        _play.Down(at);
        _play.Up(at);
        _play.Step();
        Assert.Same(Menu.glazes[2], Menu.worn);
    }

    [Fact]
    public void The_two_toys_keep_separate_unlock_lists()
    {
        PlayerPrefs.SetString(PotteryStudioScene.SceneName + "_unlocked", "True, True, True, True, True, True");
        _play.Open(PotteryScene.SceneName);
        Assert.True(Badge(4));
    }

    [Theory]
    [InlineData(AdOutcome.ClosedBeforeReward)]
    [InlineData(AdOutcome.NotReady)]
    public void An_advert_that_does_not_pay_leaves_the_glaze_locked(AdOutcome outcome)
    {
        _play.Open(PotteryScene.SceneName);
        _play.rig.Load();
        // Set just before the request, so that it decides how this advert ends.
        AdNetwork.NextOutcome = outcome;
        Menu.ChangeGlaze(4);
        _play.Seconds(1.5f);
        Assert.Same(Menu.glazes[0], Menu.worn);
        Assert.True(Badge(4));
        Assert.False(PlayerPrefs.HasKey(PotteryScene.SceneName + "_unlocked"));
    }

    [Fact]
    public void A_short_or_garbled_saved_list_is_read_safely()
    {
        // Three entries for six glazes, with mixed case and uneven spaces. Entry 2 must still read
        // as true, while entry 5 is missing and must count as locked.
        PlayerPrefs.SetString(PotteryScene.SceneName + "_unlocked", "TRUE,false, true");
        _play.Open(PotteryScene.SceneName);
        Assert.Equal(PotteryLooks.Count, Menu.isUnlocked.Count);
        Assert.False(Badge(2));
        Assert.True(Badge(5));
    }
}
