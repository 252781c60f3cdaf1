/*
 * Drives the cube's skin picker in an opened scene and compares what shows, the cube's material
 * and the advert badges on the buttons, with the two values kept in PlayerPrefs. Each test opens
 * the scene itself, so saved values can be planted beforehand where a case needs them. Picker,
 * Worn and Badge look the scene up afresh on each read, so they need an open scene and stay right
 * after a restart. Buy takes the advert route to a locked skin, and logged errors are gathered
 * from construction until Dispose.
 */
using Platform.Ads;
using Vantor.FidgetCube;

namespace App.Tests.Games.FidgetCube;

/// <summary>The cube's skins: the free one, skins bought with an advert, and what a restart brings back.</summary>
public class FidgetCubeSkinTests : IDisposable
{
    readonly FidgetCubePlay _play = new();
    readonly List<string> _errors = new();

    /// <summary>
    /// Subscribing here, before a test opens the scene, also catches errors logged during the
    /// opening, which the unreadable-list test depends on.
    /// </summary>
    public FidgetCubeSkinTests() => Debug.logMessageReceived += OnLog;

    void OnLog(string message, string stack, LogType type)
    {
        if (type is LogType.Error or LogType.Exception) _errors.Add(message);
    }

    public void Dispose()
    {
        // The log event is static, so a handler left on it would keep this instance alive and
        // collecting during later tests.
        Debug.logMessageReceived -= OnLog;
        _play.Dispose();
    }

    static CanvasFidgetCube Picker => FidgetCubePlay.Picker;
    static Material Worn => FidgetCubePlay.Cube.sharedMaterial!;
    static bool Badge(int skin) => Picker._btnFidgetSkins[skin].IsAdBadgeShown;

    /// <summary>
    /// Expects an open scene and a locked skin. The reward arrives some time after the pick, so
    /// time must run before anything is asserted; with NextOutcome left alone the advert pays.
    /// </summary>
    void Buy(int skin)
    {
        _play.rig.Load();
        Picker.OnBtnSwitchSkin(skin);
        _play.Seconds(1.5f);
    }

    [Fact]
    public void The_first_visit_wears_the_free_skin_with_every_other_skin_behind_an_advert()
    {
        _play.Open();
        Assert.Same(Picker._skinMats[0], Worn);
        Assert.False(Badge(0));
        for (int i = 1; i < Picker._btnFidgetSkins.Length; i++) Assert.True(Badge(i));
        // Opening must not write defaults: both keys stay absent until a skin is picked.
        Assert.False(PlayerPrefs.HasKey(CanvasFidgetCube.UnlockedKey));
        Assert.False(PlayerPrefs.HasKey(CanvasFidgetCube.CurrentKey));
    }

    [Fact]
    public void A_skin_bought_with_an_advert_is_worn_kept_and_back_after_a_restart()
    {
        _play.Open();
        Buy(3);
        Assert.Same(Picker._skinMats[3], Worn);
        Assert.False(Badge(3));
        Assert.Equal("[3]", PlayerPrefs.GetString(CanvasFidgetCube.UnlockedKey));
        Assert.Equal(3, PlayerPrefs.GetInt(CanvasFidgetCube.CurrentKey));

        _play.Restart();
        Assert.Same(Picker._skinMats[3], Worn);
        Assert.False(Badge(3));
        Assert.True(Badge(2));
        // Taking the owned skin off and putting it on again must neither need another advert nor
        // add a second entry, so the list stays "[3]" and does not become "[3,3]".
        Picker.OnBtnSwitchSkin(0);
        Picker.OnBtnSwitchSkin(3);
        _play.Step(2);
        Assert.Equal("[3]", PlayerPrefs.GetString(CanvasFidgetCube.UnlockedKey));
        Assert.Same(Picker._skinMats[3], Worn);
    }

    [Fact]
    public void Going_back_to_the_free_skin_is_what_the_next_visit_shows()
    {
        _play.Open();
        Buy(2);
        Buy(4);
        // The list holds only the bought skins; the free skin 0 is worn without ever being entered
        // in it.
        Assert.Equal("[2,4]", PlayerPrefs.GetString(CanvasFidgetCube.UnlockedKey));
        Picker.OnBtnSwitchSkin(0);
        _play.Step();
        Assert.Same(Picker._skinMats[0], Worn);
        _play.Restart();
        Assert.Same(Picker._skinMats[0], Worn);
        Assert.False(Badge(2));
        Assert.False(Badge(4));
    }

    [Theory]
    [InlineData(AdOutcome.ClosedBeforeReward)]
    [InlineData(AdOutcome.NotReady)]
    public void An_advert_that_does_not_pay_changes_nothing(AdOutcome outcome)
    {
        _play.Open();
        Buy(1);
        // Set after Buy(1), so the first advert pays and only the pick of skin 5 meets this
        // outcome.
        AdNetwork.NextOutcome = outcome;
        Picker.OnBtnSwitchSkin(5);
        _play.Seconds(1.5f);
        Assert.Same(Picker._skinMats[1], Worn);
        Assert.True(Badge(5));
        Assert.Equal("[1]", PlayerPrefs.GetString(CanvasFidgetCube.UnlockedKey));
        Assert.Equal(1, PlayerPrefs.GetInt(CanvasFidgetCube.CurrentKey));
        _play.Restart();
        Assert.Same(Picker._skinMats[1], Worn);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_toy_closed_unlocks_nothing()
    {
        _play.Open();
        _play.rig.Load();
        Picker.OnBtnSwitchSkin(2);
        // Closing between the pick and the reward makes the advert finish with the picker gone; it
        // must save nothing and log no error.
        _play.Close();
        _play.Seconds(1.5f);
        Assert.False(PlayerPrefs.HasKey(CanvasFidgetCube.UnlockedKey));
        Assert.False(PlayerPrefs.HasKey(CanvasFidgetCube.CurrentKey));
        Assert.Empty(_errors);
    }

    /// <summary>
    /// The cases are text that is not JSON, JSON that is not an array, and an array with one bad
    /// element. In the last, the valid 2 is not salvaged: skin 2 still shows its badge.
    /// </summary>
    [Theory]
    [InlineData("not a list")]
    [InlineData("{\"skins\": [2]}")]
    [InlineData("[2, \"x\"]")]
    public void An_unreadable_saved_list_is_reported_and_read_as_the_free_skin_only(string stored)
    {
        PlayerPrefs.SetString(CanvasFidgetCube.UnlockedKey, stored);
        PlayerPrefs.SetInt(CanvasFidgetCube.CurrentKey, 2);
        _play.Open();
        Assert.Contains(_errors, e => e.Contains("unlocked skins"));
        Assert.Same(Picker._skinMats[0], Worn);
        Assert.True(Badge(2));
        // A purchase after the bad read starts from an empty list and overwrites the stored text.
        Buy(4);
        Assert.Equal("[4]", PlayerPrefs.GetString(CanvasFidgetCube.UnlockedKey));
    }

    /// <summary>
    /// None of these is in the saved list "[1]": -1 is no index at all, while 3 is a real skin that
    /// was not bought.
    /// </summary>
    [Theory]
    [InlineData(42)]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_saved_skin_that_is_not_owned_falls_back_to_the_free_one(int saved)
    {
        PlayerPrefs.SetString(CanvasFidgetCube.UnlockedKey, "[1]");
        PlayerPrefs.SetInt(CanvasFidgetCube.CurrentKey, saved);
        _play.Open();
        Assert.Same(Picker._skinMats[0], Worn);
        Assert.False(Badge(1));
    }

    [Fact]
    public void Tapping_a_skin_button_on_the_screen_puts_that_skin_on()
    {
        PlayerPrefs.SetString(CanvasFidgetCube.UnlockedKey, "[2]");
        _play.Open();
        var rt = (Engine.UI.RectTransform)Picker._btnFidgetSkins[2].transform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the button's middle. Skin 2
        // is already owned, so the tap needs no advert.
        var at = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        _play.Tap(at);
        _play.Step(2);
        Assert.Same(Picker._skinMats[2], Worn);
        Assert.Equal(2, PlayerPrefs.GetInt(CanvasFidgetCube.CurrentKey));
    }
}
