/*
 * Checks how skins are owned, saved and put on the dice. Clicks go through the UI manager or
 * straight to the controller, and the result is read from PlayerPrefs, the buttons' badges, the
 * dice's meshes and materials, and the sound manager's data. Saved values outlive
 * DiceTable.Restart, but the scene's objects do not, so the tests fetch the controller and its
 * skin data again after each restart.
 */
using App.Tests.Support;
using Engine.Art;
using Vantor.Games.Dice;

namespace App.Tests.Games.Dice;

public class DiceSkinTests : IDisposable
{
    /// <summary>
    /// The owned skins are one string of ids parted by commas, such as "0,3", and the skin in use
    /// is a separate integer. Both names must match the toy's own keys exactly, or the tests would
    /// read and write values it does not use.
    /// </summary>
    const string OwnedKey = "GameDice123456_UserData_OWNED_SKINS_LIST";
    const string CurrentKey = "GameDice123456_UserData_CURRENT_SKIN_INDEX";

    readonly DiceTable _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Single also fails the test when no button, or more than one, carries the id.
    /// </summary>
    GameDice_BtnChangeSkin Button(int id) => _t.Controller.UIManager!._listSkinBtns.Single(b => b.SkinIndex == id);

    [Fact]
    public void The_first_visit_puts_on_the_free_skin_and_saves_it_as_owned()
    {
        Assert.Equal("0", PlayerPrefs.GetString(OwnedKey));
        // The default of -1 tells a saved 0 from a key that was not written at all.
        Assert.Equal(0, PlayerPrefs.GetInt(CurrentKey, -1));
        Assert.False(Button(0).IsAdBadgeShown);
        Assert.True(Button(3).IsAdBadgeShown);
        Assert.Equal(5, _t.Controller.UIManager!._listSkinBtns.Count);
    }

    [Fact]
    public void A_skin_unlocked_by_an_advert_is_applied_saved_and_survives_a_restart()
    {
        // With this flag set the click unlocks the skin within two frames. The failed advert test
        // leaves the flag alone, and there the same kind of click unlocks nothing.
        Test.isNoAds = true;
        _t.Controller.UIManager!.OnBtnChangeSkinClick(3);
        _t.App.Step(2);
        Assert.Equal("0,3", PlayerPrefs.GetString(OwnedKey));
        Assert.Equal(3, PlayerPrefs.GetInt(CurrentKey));
        Assert.False(Button(3).IsAdBadgeShown);
        Assert.True(Button(3)._imageActiveEffect!.gameObject.activeSelf);
        Assert.False(Button(0)._imageActiveEffect!.gameObject.activeSelf);

        _t.Restart();

        // Taken after the restart, because the reference checks below need the skin data of the
        // controller now running.
        var gold = _t.Controller._listSkinData[3];
        // Compared by reference: the dice must share the skin's own materials, not hold equal
        // copies.
        Assert.All(_t.Controller.Dices, d => Assert.Same(gold.Materials![0], d.MeshRenderer!.sharedMaterials[0]));
        Assert.All(_t.Controller.Dices, d => Assert.Same(gold.Mesh, d.MeshFilter!.sharedMesh));
        Assert.Equal("0,3", PlayerPrefs.GetString(OwnedKey));
        Assert.False(Button(3).IsAdBadgeShown);
        Assert.True(Button(1).IsAdBadgeShown);
    }

    [Fact]
    public void Choosing_an_owned_skin_again_clicks_and_applies_it_without_adding_it_twice()
    {
        Test.isNoAds = true;
        _t.Controller.UIManager!.OnBtnChangeSkinClick(2);
        _t.App.Step(1);
        _t.Controller.UIManager!.OnBtnChangeSkinClick(0);
        _t.App.Step(10);
        _t.Controller.UIManager!.OnBtnChangeSkinClick(2);
        _t.App.Step(1);
        // The second click on skin 2 finds it in the list already, so the text stays "0,2" and
        // does not grow to "0,2,2".
        Assert.Equal("0,2", PlayerPrefs.GetString(OwnedKey));
        Assert.Equal(2, PlayerPrefs.GetInt(CurrentKey));
        Assert.True(AudioLog.Played("Click"));
    }

    [Fact]
    public void A_failed_advert_leaves_the_skin_locked_and_the_dice_as_they_were()
    {
        var before = _t.Controller.Dices[0].MeshRenderer!.sharedMaterials[0];
        _t.Controller.UIManager!.OnBtnChangeSkinClick(4);
        // Half a second gives the advert time to fail before the saved values are checked.
        _t.App.Step(30);
        Assert.Equal("0", PlayerPrefs.GetString(OwnedKey));
        Assert.Equal(0, PlayerPrefs.GetInt(CurrentKey));
        Assert.True(Button(4).IsAdBadgeShown);
        Assert.Same(before, _t.Controller.Dices[0].MeshRenderer!.sharedMaterials[0]);
    }

    [Fact]
    public void A_skin_put_on_for_the_first_time_brings_its_own_faces_knocks_and_rattle()
    {
        var gold = _t.Controller._listSkinData[3];
        Assert.False(gold.soundsMade || gold.facesMade); // the opening made only the sounds and faces of the skin on the dice
        // Putting the skin on must make its faces and sounds on the spot, as the checks below run
        // without stepping a frame.
        _t.Controller.ChangeSkin(3);
        var sounds = _t.Controller.SoundManager!;
        Assert.Equal(DiceSounds.Knocks(DiceSounds.Metal), sounds.GetSoundDataBySoundID(GameDice_SoundManager.SoundID.DiceCollision)!._listPoolAudioClip);
        Assert.Equal(DiceSounds.RimKnocks(DiceSounds.Metal), sounds.GetSoundDataBySoundID(GameDice_SoundManager.SoundID.DiceCollideWood)!._listPoolAudioClip);
        Assert.Same(DiceSounds.Rattle(DiceSounds.Metal), sounds.GetSoundDataBySoundID(GameDice_SoundManager.SoundID.DiceFirstRoll)!._audioClip);
        // Makes sure that metal and plastic knocks differ. If they were equal, the checks above
        // could pass with the old skin's sounds still in place.
        Assert.NotEqual(DiceSounds.Knocks(DiceSounds.Plastic), sounds.GetSoundDataBySoundID(GameDice_SoundManager.SoundID.DiceCollision)!._listPoolAudioClip);
        Assert.Equal(6, gold.Materials!.Length);
        Assert.All(_t.Controller.Dices, d => Assert.Equal(gold.Materials, d.MeshRenderer!.sharedMaterials));
        Assert.All(gold.Materials, m => Assert.StartsWith("Die Gold", m.mainTexture!.name));
    }

    [Fact]
    public void A_skin_without_its_own_rim_sounds_keeps_the_default_ones()
    {
        _t.Controller.ChangeSkin(2);
        var wood = _t.Controller.SoundManager!.GetSoundDataBySoundID(GameDice_SoundManager.SoundID.DiceCollideWood)!;
        // Skin 2 brings no rim knocks, so the list must come from the default skin data and not
        // stay as the last skin left it.
        Assert.Equal(_t.Controller._defaultSkinData.listCollideWallSFX, wood._listPoolAudioClip);
    }

    [Theory]
    [InlineData("0,x,2", "0,2,4")]
    [InlineData("", "4")]
    [InlineData("0, 3", "0,3,4")]
    public void A_damaged_owned_list_loses_only_what_it_garbled(string stored, string afterUnlock)
    {
        PlayerPrefs.SetString(OwnedKey, stored);
        // Saving reads the stored list, drops what is not a number, adds the new id and writes the
        // list back. From "0,x,2" the x goes, 0 and 2 stay and 4 is added, giving "0,2,4"; the
        // space in "0, 3" does no harm and is gone from the result.
        _t.Controller.SaveNewSkinToUserData(4);
        Assert.Equal(afterUnlock, PlayerPrefs.GetString(OwnedKey));
        // Skin 0 must count as owned even in the case where the list written back is only "4".
        Assert.True(_t.Controller.IsSkinOwned(0));
    }

    [Fact]
    public void A_saved_skin_that_does_not_exist_falls_back_to_the_free_one()
    {
        // There are five skins, numbered from 0, so 42 points past the end. Opening the toy must
        // replace the saved value as well as avoid using it.
        PlayerPrefs.SetInt(CurrentKey, 42);
        _t.Restart();
        Assert.Equal(0, PlayerPrefs.GetInt(CurrentKey));
    }

    /// <summary>What the dice show: each die's shape and its faces' pictures and finish.</summary>
    List<string> DiceLooks()
    {
        // The looks are kept as text with digests of the pixels and meshes, so they can be
        // compared after a restart has replaced the objects themselves.
        var looks = new List<string>();
        foreach (var die in _t.Controller.Dices)
        {
            looks.Add($"{die.name} mesh {SceneLooks.Digest(die.MeshFilter!.sharedMesh!)}");
            foreach (var m in die.MeshRenderer!.sharedMaterials)
                looks.Add($"{die.name} {m!.name} {m.renderMode} {m.GetFloat("_Glossiness")} {m.color} {SceneLooks.Digest((Texture2D)m.mainTexture!)}");
        }
        return looks;
    }

    void OpenWithSkin(int id)
    {
        // Skin 0 heads the list in either case: id 0 gives "0" and id 3 gives "0,3".
        PlayerPrefs.SetString(OwnedKey, id == 0 ? "0" : "0," + id);
        PlayerPrefs.SetInt(CurrentKey, id);
        PlayerPrefs.Save();
        // painted afresh, so that each way paints its own
        PaintedPictures.SettlePacking();
        PaintedPictures.Clear();
        // The restart comes last because the toy reads the saved skin and paints its pictures as
        // it opens.
        _t.Restart();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_skin_first_put_on_while_the_toy_runs_looks_as_when_the_toy_opens_with_it(int id)
    {
        OpenWithSkin(id);
        var atOpening = DiceLooks();

        // The second opening starts from skin 0 with the painted pictures cleared, so the skin has
        // to be made by ChangeSkin and cannot be left over from the first opening.
        OpenWithSkin(0);
        var skin = _t.Controller._listSkinData[id];
        // only the skins on the dice are made as the toy opens
        Assert.False(skin.facesMade);
        Assert.Null(skin.Mesh);
        _t.Controller.ChangeSkin(id);
        _t.App.Step(2);

        Assert.Equal(atOpening, DiceLooks());
    }
}
