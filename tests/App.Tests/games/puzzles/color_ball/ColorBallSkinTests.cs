using Vantor.Games.PaintBall;

namespace App.Tests.Games.PaintBall;

/// <summary>The ball's skins: the skin brought back at start, picks, the cross-fade and offer claims.</summary>
public sealed class ColorBallSkinTests
{
    const string Unlocked = ColorBallMaterialManager.PLAYER_PREFS_KEY_UNLOCKED;
    const string LastUsed = ColorBallMaterialManager.PLAYER_PREFS_KEY_LAST_USED_SKIN_INDEX;

    static ColorBall_SkinData Skin(ColorBallPlay play, int i) => play.Skins.materialButton[i].SkinData!;

    [Fact]
    public void FirstRunWearsTheFirstSkinTintedAndBadgesTheOthers()
    {
        using var play = new ColorBallPlay().Open();
        Assert.Equal(0, play.Skins.curIndex);
        Assert.True(play.Ball.canSetMatColor);
        Assert.Equal(play.Ball.CurrentColor, play.Ball.GetCurrentMaterial()!.color);
        Assert.Same(Skin(play, 0).MaterialBlock, play.Gen.GetCurrentBlockMaterial());
        Assert.All(play.Gen._listBlocks, b => Assert.Same(Skin(play, 0).MaterialBlock, b._meshRenderer!.sharedMaterial));
        var badges = play.Skins.materialButton.Select(b => b.iconAd!.activeSelf).ToArray();
        Assert.False(badges[0]);
        Assert.All(badges.Skip(1), Assert.True);
    }

    [Theory]
    [InlineData(5, null)]
    [InlineData(9, null)]
    [InlineData(-2, null)]
    [InlineData(2, "True, False, False, False, False")]   // saved, but the list says locked
    public void ASavedSkinThatIsNoUnlockedButtonStartsWithTheFirstSkin(int saved, string? list)
    {
        using var play = new ColorBallPlay();
        PlayerPrefs.SetInt(LastUsed, saved);
        if (list != null) PlayerPrefs.SetString(Unlocked, list);
        PlayerPrefs.Save();
        play.Open();
        Assert.Equal(0, play.Skins.curIndex);
        Assert.Same(Skin(play, 0).MaterialBlock, play.Gen.GetCurrentBlockMaterial());
        Assert.True(play.Skins.materialButton[0].activeBG!.activeSelf);
    }

    [Fact]
    public void AShortStoredListLeavesTheMissingSkinsLockedAndGrowsWhenOneIsUnlocked()
    {
        using var play = new ColorBallPlay();
        PlayerPrefs.SetString(Unlocked, "True");
        PlayerPrefs.Save();
        play.Open();
        Assert.All(play.Skins.materialButton.Skip(1), b => Assert.True(b.iconAd!.activeSelf));
        play.Skins.OnClaim(false, 3);
        Assert.Equal("True, False, False, True", PlayerPrefs.GetString(Unlocked, ""));
        Assert.Equal(3, play.Skins.curIndex);
    }

    [Fact]
    public void TheSkinUsedLastComesBackAtOnce()
    {
        using var play = new ColorBallPlay();
        PlayerPrefs.SetString(Unlocked, "True, False, True, False, False");
        PlayerPrefs.SetInt(LastUsed, 2);
        PlayerPrefs.Save();
        play.Open();
        Assert.Equal(2, play.Skins.curIndex);
        Assert.Same(Skin(play, 2).MaterialBlock, play.Gen.GetCurrentBlockMaterial());
        Assert.Same(Skin(play, 2).AudioClipSliding, play.Controller._audioClipSliding);
        Assert.True(play.Skins.materialButton[2].activeBG!.activeSelf);
        Assert.False(play.Skins.materialButton[0].activeBG!.activeSelf);
    }

    [Fact]
    public void TappingTheSkinInUseDoesNothing()
    {
        using var play = new ColorBallPlay().Open();
        play.Skins.materialButton[0].OnClickSelf();
        play.App.Step(5);
        Assert.False(PlayerPrefs.HasKey(LastUsed));
        Assert.False(PlayerPrefs.HasKey(Unlocked));
        Assert.False(play.Controller.IsChangingSkin);
    }

    [Fact]
    public void AnotherUnlockedSkinCrossFadesInHalfASecondAndRewritesBothKeys()
    {
        using var play = new ColorBallPlay();
        PlayerPrefs.SetString(Unlocked, "true,true,false,false,false");
        PlayerPrefs.Save();
        play.Open();
        var oldBlock = Skin(play, 0).MaterialBlock!;
        var skin = Skin(play, 1);
        play.Skins.materialButton[1].OnClickSelf();
        Assert.Equal(1, PlayerPrefs.GetInt(LastUsed, -1));
        Assert.Equal("True, True, False, False, False", PlayerPrefs.GetString(Unlocked, ""));
        Assert.True(play.Controller.IsChangingSkin);

        play.App.Step(12);  // 0.2 s: the old skin is still on, fading towards the transition colour
        Assert.Same(oldBlock, play.Gen.GetCurrentBlockMaterial());
        Assert.NotEqual(Color.white, oldBlock.color);
        Assert.True(play.Controller._reflectionProbe!.intensity < play.Controller._fallbackReflectionIntensity);

        play.App.Step(6);   // 0.3 s: the new skin is on and coming back to white
        Assert.Same(skin.MaterialBlock, play.Gen.GetCurrentBlockMaterial());
        Assert.Equal(Color.white, oldBlock.color);
        Assert.False(play.Ball.canSetMatColor);
        Assert.Same(skin.AudioClipCollide, play.Controller._audioClipCollideBlock);
        Assert.True(play.Controller.IsChangingSkin);

        play.App.Step(14);  // past 0.5 s: done
        Assert.False(play.Controller.IsChangingSkin);
        Assert.Equal(Color.white, skin.MaterialBlock!.color);
        Assert.Equal(Color.white, play.Ball.GetCurrentMaterial()!.color);
        Assert.Equal(play.Controller._fallbackReflectionIntensity, play.Controller._reflectionProbe.intensity);
        Assert.Same(skin.ReflectionCubemap, play.Controller._reflectionProbe.customCubemap);
    }

    [Fact]
    public void AClaimedSkinIsInUseAndTheSkinBeforeItCanBeTakenBack()
    {
        using var play = new ColorBallPlay().Open();
        play.Skins.OnClaim(false, 3);
        play.App.Step(40);
        Assert.Equal(3, play.Skins.curIndex);
        Assert.Equal(3, PlayerPrefs.GetInt(LastUsed, -1));
        Assert.Equal("True, False, False, True, False", PlayerPrefs.GetString(Unlocked, ""));
        Assert.False(play.Skins.materialButton[3].iconAd!.activeSelf);

        play.Skins.ChangeMaterial(3);
        Assert.False(play.Controller.IsChangingSkin);
        play.Skins.ChangeMaterial(0);
        play.App.Step(40);
        Assert.Equal(0, play.Skins.curIndex);
        Assert.Equal(0, PlayerPrefs.GetInt(LastUsed, -1));
        Assert.True(play.Ball.canSetMatColor);
        Assert.Equal(play.Ball.CurrentColor, play.Ball.GetCurrentMaterial()!.color);
    }
}
