/*
 * Checks which marble looks are open, how an advert opens one, and what stays after a restart.
 * GameRig owns the app and its advert rig, and PullPinPlay is laid over the same app to reach the
 * level and the manager. Taps go through the look buttons on screen and advert time is stepped by
 * hand, after which AssertLook compares the marbles with the look expected. Manager and Level are
 * looked up on each use, so the helpers still work after the rig restarts.
 */
using App.Tests.services.ads;
using App.Tests.Support;
using Engine.UI;
using Platform.Ads;
using Vantor;
using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>The marble looks: the free plain look, unlocking others with adverts, and what a restart keeps.</summary>
public sealed class PullPinSkinTests : IDisposable
{
    // the marbles settle on their pins before a test begins
    readonly GameRig _rig = new(PullPinScene.SceneName, settle: 62);
    /// <summary>
    /// Set in the constructor because it needs the rig's app.
    /// </summary>
    readonly PullPinPlay _p;
    AdsRig _ads => _rig.Ads;

    public PullPinSkinTests() => _p = new PullPinPlay(_rig.App);

    /// <summary>
    /// The rig alone is disposed, since _p only borrows its app.
    /// </summary>
    public void Dispose() => _rig.Dispose();

    MarbleSkinManager Skins => _p.Manager.marbleSkinManager!;
    /// <summary>
    /// Null means that nothing was saved, which an empty string would not tell apart.
    /// </summary>
    string? Stored => PlayerPrefs.HasKey(MarbleSkinManager.UnlockKey) ? PlayerPrefs.GetString(MarbleSkinManager.UnlockKey) : null;

    void TapLook(int i)
    {
        var b = Skins.marbleButtons[i];
        var corners = new Vector3[4];
        ((RectTransform)b.transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their midpoint is the button's centre: (100,
        // 200) and (300, 400) give (200, 300).
        var centre = (RectTransformUtility.WorldToScreenPoint(null, corners[0]) + RectTransformUtility.WorldToScreenPoint(null, corners[2])) / 2f;
        InputInjection.Tap(centre);
        _p.App.Step(2);
    }

    /// <summary>
    /// Checks both the type a marble reports and that the object drawing that look is active, as
    /// one could change without the other.
    /// </summary>
    void AssertLook(MarbleType type)
    {
        foreach (var m in _p.Level.marbles)
        {
            Assert.Equal(type, m.type);
            Assert.True(type switch
            {
                MarbleType.Color => m.colorMarble!.gameObject.activeSelf,
                MarbleType.Dice => m.diceMarble!.gameObject.activeSelf,
                MarbleType.PoolBall => m.poolBallMarble!.gameObject.activeSelf,
                MarbleType.Gem => m.gemMarble!.gameObject.activeSelf,
                MarbleType.DragonBall => m.dragonBallMarble!.gameObject.activeSelf,
                _ => m.planetMarble!.gameObject.activeSelf,
            });
        }
    }

    [Fact]
    public void A_first_visit_offers_only_the_plain_look()
    {
        Assert.Equal(new[] { true, false, false, false, false, false }, Skins.isUnlocked);
        Assert.Equal(new[] { false, true, true, true, true, true }, Skins.marbleButtons.Select(b => b.iconAd!.activeSelf));
        Assert.Equal(new[] { true, false, false, false, false, false }, Skins.marbleButtons.Select(b => b.activeBG!.activeSelf));
        AssertLook(MarbleType.Color);
    }

    [Fact]
    public void A_watched_advert_unlocks_the_look_puts_it_on_and_saves_it_but_not_the_choice()
    {
        // The advert has to be loaded before the tap that shows it.
        _ads.Load();
        TapLook(3);
        _ads.Seconds(2f);
        Assert.True(Skins.isUnlocked[3]);
        // One entry for each look in button order: the plain one and the gem at index 3 are open.
        Assert.Equal("True, False, False, True, False, False", Stored);
        Assert.False(Skins.marbleButtons[3].iconAd!.activeSelf);
        Assert.True(Skins.marbleButtons[3].activeBG!.activeSelf);
        Assert.False(Skins.marbleButtons[0].activeBG!.activeSelf);
        AssertLook(MarbleType.Gem);

        _rig.Restart();
        Assert.True(Skins.isUnlocked[3]);
        Assert.False(Skins.marbleButtons[3].iconAd!.activeSelf);
        // The unlock is saved but the look worn is not, so play is back to the plain marbles.
        Assert.Equal(MarbleType.Color, Skins.marbleType);
        AssertLook(MarbleType.Color);
    }

    [Theory]
    [InlineData(AdOutcome.ClosedBeforeReward)]
    [InlineData(AdOutcome.ShowFailure)]
    public void An_advert_that_pays_nothing_leaves_the_look_locked_and_a_second_tap_is_ignored(AdOutcome outcome)
    {
        _ads.Load();
        // Set before the tap, as it decides how the advert about to be shown ends.
        AdNetwork.NextOutcome = outcome;
        TapLook(2);
        _ads.Seconds(3f);
        Assert.False(Skins.isUnlocked[2]);
        Assert.True(Skins.marbleButtons[2].iconAd!.activeSelf);
        // The tapped index stays selected although nothing was unlocked, and the second tap below
        // starts from that state.
        Assert.Equal(2, Skins.curIndex);
        AssertLook(MarbleType.Color);
        Assert.Null(Stored);
        TapLook(2);
        _ads.Seconds(3f);
        Assert.False(Skins.isUnlocked[2]);
    }

    [Fact]
    public void A_look_chosen_applies_to_a_marble_coloured_later()
    {
        // Calls the reward step directly, so no advert is needed.
        Skins.OnWatchAdsFinished(1);
        Assert.Equal(MarbleType.Dice, Skins.marbleType);
        AssertLook(MarbleType.Dice);
        var marble = _p.Level.marbles[0];
        // Puts the marble back to uncoloured so that SetColor has to bring out the dice look.
        marble.hasColor = false;
        marble.SetType(MarbleType.Dice);
        marble.SetColor();
        Assert.Equal(MarbleType.Dice, marble.type);
        // A die shows exactly one of its faces.
        Assert.Equal(1, marble.diceValue.Count(f => f.activeSelf));
    }
}
