/*
 * Checks the spinner's skin manager by picking skins and comparing the body's material, the chosen
 * background and advert icon on each button, and the saved unlock string. That string is the only
 * thing carried across a restart here: bought skins stay unlocked, but the spinner wears skin 0
 * again. Each test opens the scene itself, after planting a saved string if it needs one, and the
 * static helpers read whichever scene is open at that moment.
 */
using Platform.Ads;
using Vantor.Games.Spinner;

namespace App.Tests.Games.FidgetSpinner;

/// <summary>The spinner's skins: the saved unlock list, adverts, and each visit starting with the first skin.</summary>
public class SpinnerSkinTests : IDisposable
{
    const string Key = SpinnerSkinManager.Key;
    readonly SpinnerPlay _play = new();

    public void Dispose() => _play.Dispose();

    static SpinnerSkinManager Skins => SpinnerPlay.Skins;
    static SpinnerLooks Looks => SpinnerPlay.Spinner.looks!;
    static bool Badge(int i) => Skins.skinButton[i].iconAd!.activeSelf;
    static bool Chosen(int i) => Skins.skinButton[i].activeBG!.activeSelf;
    static Material Worn => Looks.body!.sharedMaterial!;

    /// <summary>
    /// Loads an advert before the pick and then lets time run, because the unlock follows the
    /// reward and not the call to ChangeSkin.
    /// </summary>
    void Buy(int skin)
    {
        _play.rig.Load();
        Skins.ChangeSkin(skin);
        _play.Seconds(1.5f);
    }

    [Fact]
    public void The_first_visit_wears_the_first_skin_with_the_rest_behind_adverts()
    {
        _play.Open();
        Assert.Same(Looks.bodies[0], Worn);
        Assert.True(Chosen(0));
        Assert.False(Badge(0));
        for (int i = 1; i < 7; i++) { Assert.True(Badge(i)); Assert.False(Chosen(i)); }
        Assert.False(PlayerPrefs.HasKey(Key));
    }

    [Fact]
    public void A_skin_bought_with_an_advert_stays_unlocked_but_the_next_visit_starts_with_the_first()
    {
        _play.Open();
        Buy(3);
        Assert.Same(Looks.bodies[3], Worn);
        Assert.True(Chosen(3));
        Assert.False(Chosen(0));
        Assert.False(Badge(3));
        // One True or False for each of the seven skins in button order: index 0 is the free skin
        // and index 3 the one just bought.
        Assert.Equal("True, False, False, True, False, False, False", PlayerPrefs.GetString(Key));

        _play.Restart();
        Assert.Same(Looks.bodies[0], Worn);
        Assert.True(Chosen(0));
        Assert.False(Badge(3));
        Assert.True(Badge(2));
        // Skin 3 is owned now, so no advert is loaded and a single step is enough; the hub cap
        // must change together with the body.
        Skins.ChangeSkin(3);
        _play.Step();
        Assert.Same(Looks.bodies[3], Worn);
        Assert.Same(Looks.caps[3], GameObject.Find("Hub Cap")!.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Theory]
    [InlineData(AdOutcome.ClosedBeforeReward)]
    [InlineData(AdOutcome.NotReady)]
    public void An_advert_that_does_not_pay_leaves_the_skin_locked_and_the_spinner_as_it_was(AdOutcome outcome)
    {
        _play.Open();
        _play.rig.Load();
        AdNetwork.NextOutcome = outcome;
        Skins.ChangeSkin(5);
        _play.Seconds(1.5f);
        Assert.Same(Looks.bodies[0], Worn);
        Assert.True(Badge(5));
        Assert.True(Chosen(0));
        Assert.False(PlayerPrefs.HasKey(Key));
        // the pick is remembered as the current one even though the advert did not pay
        Assert.Equal(5, Skins.curIndex);
    }

    [Fact]
    public void A_pick_past_the_last_skin_is_ignored_and_an_unlocked_pick_writes_the_list_again()
    {
        _play.Open();
        // The seven skins have indices 0 to 6, so 7 is the first one past the end. Unlike a pick
        // whose advert fails, it leaves curIndex alone.
        Skins.ChangeSkin(7);
        _play.Step();
        Assert.False(PlayerPrefs.HasKey(Key));
        Assert.Equal(0, Skins.curIndex);
        Skins.ChangeSkin(0);
        // Default spells its values in lower case, while the saved text has the capitals of .NET's
        // bool formatting, so the case is evened out before comparing.
        Assert.Equal(SpinnerSkinManager.Default.Replace("true", "True").Replace("false", "False"), PlayerPrefs.GetString(Key));
    }

    [Fact]
    public void A_short_saved_list_is_padded_and_written_back_whole()
    {
        // Two entries for seven skins: the missing five are filled with False, and buying skin 6
        // then saves all seven, with the planted True at index 1 kept.
        PlayerPrefs.SetString(Key, "True, True");
        _play.Open();
        Assert.Equal(7, Skins.isUnlocked.Count);
        Assert.False(Badge(1));
        Assert.True(Badge(2));
        Buy(6);
        Assert.Equal("True, True, False, False, False, False, True", PlayerPrefs.GetString(Key));
    }

    [Fact]
    public void Tapping_a_skin_button_on_the_screen_wears_that_skin()
    {
        PlayerPrefs.SetString(Key, "True, True, True, False, False, False, False");
        _play.Open();
        var rt = (Engine.UI.RectTransform)Skins.skinButton[2].transform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var at = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        _play.Down(at);
        _play.Up(at);
        _play.Step(2);
        Assert.Same(Looks.bodies[2], Worn);
        // The same tap must not also count as a swipe, so the spinner stays at rest.
        Assert.Equal(0f, SpinnerPlay.Spin, 1);
    }
}
