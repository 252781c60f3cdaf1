/*
 * Exercises the skin menu by tapping its buttons in a real scene and reading back both the menu
 * and the stored unlock list. Each test opens its scene through Open, which keeps the rig for
 * Dispose. A tap on a locked variant starts an advert, and the unlock, the switch event and the
 * write to PlayerPrefs come only once the reward arrives, so tests let time pass between tap and
 * check. The list is stored under a key made from the scene name.
 */
using App.Tests.Support;
using Engine.UI;
using Platform.Ads;
using Vantor;

namespace App.Tests.Games.BalloonToys;

/// <summary>The shared skin menu: picks, advert unlocks and what is kept between visits, in every toy that uses it.</summary>
public sealed class SkinMenuTests : IDisposable
{
    /// <summary>
    /// Stays null until a test calls Open, so Dispose has to accept a test that failed before that.
    /// </summary>
    GameRig? _rig;
    GameRig Rig => _rig!;
    public void Dispose() => _rig?.Dispose();

    GameRig Open(string scene) => _rig = new GameRig(scene);

    /// <summary>
    /// Looked up afresh on each use, because a restart or scene change replaces the menu and a held
    /// reference would point to the old one.
    /// </summary>
    static BalloonMenu Menu => EngineObject.FindObjectOfType<BalloonMenu>()!;
    void Pick(int i) => Rig.Tap(GameRig.ScreenCentre(Menu.btnBalloons[i]));
    /// <summary>
    /// Null means that nothing was ever written, which an empty stored text would not show.
    /// </summary>
    static string? Stored(string scene) => PlayerPrefs.HasKey(scene + "_unlocked") ? PlayerPrefs.GetString(scene + "_unlocked") : null;

    public static TheoryData<string> Scenes => new() { BalloonScene.SceneName, PumpScene.SceneName, XylophoneScene.SceneName };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_first_visit_has_only_the_first_variant_free_and_announces_nothing(string scene)
    {
        Open(scene);
        int n = Menu.btnBalloons.Length;
        Assert.True(n >= 4);
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, n - 1)), Menu.isUnlocked);
        Assert.Equal(new[] { false }.Concat(Enumerable.Repeat(true, n - 1)), Menu.iconVideo.Select(i => i.activeSelf));
        Assert.Equal(0, Menu.curIndex);
        Assert.Null(Stored(scene));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_locked_variant_unlocks_after_its_advert_and_stays_unlocked_after_a_restart(string scene)
    {
        Open(scene);
        int n = Menu.btnBalloons.Length;
        Rig.Ads.Load();
        int raised = 0;
        Menu.OnSwitchBaloon += _ => raised++;
        Pick(2);
        // The tap alone must not switch the variant; the event is due only after the advert has
        // paid.
        Assert.Equal(0, raised);
        Rig.Seconds(1f);
        Assert.Equal(1, raised);
        Assert.Equal(2, Menu.curIndex);
        Assert.False(Menu.iconVideo[2].activeSelf);
        Assert.True(Menu.highlight[2].activeSelf);
        // With six variants this gives "True, False, True, False, False, False": the free first
        // one and the one just earned.
        var expected = string.Join(", ", Enumerable.Range(0, n).Select(i => i == 0 || i == 2 ? "True" : "False"));
        Assert.Equal(expected, Stored(scene));

        Rig.Restart();
        Assert.True(Menu.isUnlocked[2]);
        Assert.False(Menu.iconVideo[2].activeSelf);
        Assert.True(Menu.iconVideo[1].activeSelf);
        // the unlock is kept, the choice is not: every visit starts on the first variant
        Assert.Equal(0, Menu.curIndex);
        Assert.True(Menu.highlight[0].activeSelf);
    }

    [Theory]
    [InlineData(AdOutcome.ClosedBeforeReward)]
    [InlineData(AdOutcome.ShowFailure)]
    public void An_advert_that_pays_nothing_leaves_the_variant_locked(AdOutcome outcome)
    {
        Open(BalloonScene.SceneName);
        Rig.Ads.Load();
        // Set before the tap, since the tap is what shows the advert that takes this outcome.
        AdNetwork.NextOutcome = outcome;
        int raised = 0;
        Menu.OnSwitchBaloon += _ => raised++;
        Pick(3);
        Rig.Seconds(4f);
        Assert.Equal(0, raised);
        Assert.False(Menu.isUnlocked[3]);
        Assert.True(Menu.iconVideo[3].activeSelf);
        Assert.Null(Stored(BalloonScene.SceneName));
    }

    [Fact]
    public void Picking_the_current_variant_does_nothing_and_another_unlocked_one_is_announced_once()
    {
        Open(BalloonScene.SceneName);
        PlayerPrefs.SetString(BalloonScene.SceneName + "_unlocked", "True, True, False, False, False, False");
        // The menu had already been opened when the list was stored, so the scene is opened again
        // to make it read the new text.
        Rig.Open();
        var seen = new List<int>();
        Menu.OnSwitchBaloon += seen.Add;
        Pick(0);
        Assert.Empty(seen);
        Pick(1);
        // The second tap lands on what is now the current variant, so the event must not be raised
        // again.
        Pick(1);
        Assert.Equal(new[] { 1 }, seen);
        Pick(0);
        Assert.Equal(new[] { 1, 0 }, seen);
    }

    [Fact]
    public void A_short_stored_list_is_padded_and_a_later_unlock_writes_every_variant()
    {
        Open(PumpScene.SceneName);
        // Three entries for six variants, in mixed case and with stray spaces: all three are
        // understood, the rest count as locked, and the next save writes the full list in one
        // uniform form.
        PlayerPrefs.SetString(PumpScene.SceneName + "_unlocked", "TRUE,false , true");
        Rig.Open();
        Assert.Equal(new[] { true, false, true, false, false, false }, Menu.isUnlocked);
        Rig.Ads.Load();
        Pick(5);
        Rig.Seconds(1f);
        Assert.Equal("True, False, True, False, False, True", Stored(PumpScene.SceneName));
    }

    [Fact]
    public void Each_toy_keeps_its_own_unlocks()
    {
        Open(BalloonScene.SceneName);
        Rig.Ads.Load();
        Pick(1);
        Rig.Seconds(1f);
        Assert.True(Menu.isUnlocked[1]);
        SceneManager.LoadScene(XylophoneScene.SceneName);
        Rig.App.Step(3);
        // The same index is checked in the other toy, so an unlock shared between scenes would
        // show up here.
        Assert.False(Menu.isUnlocked[1]);
        Assert.True(Menu.iconVideo[1].activeSelf);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_toy_closed_unlocks_nothing()
    {
        Open(BalloonScene.SceneName);
        Rig.Ads.Load();
        Pick(4);
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(GameCatalogue.HubScene);
        // The advert pays within this second, when the menu that asked for it is already gone with
        // its scene.
        Rig.Seconds(1f);
        Assert.Null(Stored(BalloonScene.SceneName));
    }
}
