using Platform.Ads;
using Vantor.Games.CutGrass;

namespace App.Tests.Games.CutGrass;

/// <summary>The mower's models: choosing, unlocking with adverts, what is saved and what each visit starts with.</summary>
public sealed class CutGrassModelTests : IDisposable
{
    readonly CutGrassModelRig _r = new();
    public void Dispose() => _r.Dispose();

    void StoreAndReopen(string list)
    {
        PlayerPrefs.SetString(GrassCutterModelManager.UnlockKey, list);
        _r.Reopen();
    }

    [Fact]
    public void A_first_visit_shows_the_first_model_with_badges_on_the_five_locked_ones()
    {
        Assert.Equal(0, _r.Shown);
        Assert.Equal(6, _r.Cutter.models.Length);
        Assert.Equal(new[] { true, false, false, false, false, false }, _r.Models.isUnlocked);
        Assert.Equal(new[] { false, true, true, true, true, true }, _r.Models.modelButton.Select(b => b.iconAd!.activeSelf));
        Assert.Equal(new[] { true, false, false, false, false, false }, _r.Models.modelButton.Select(b => b.activeBG!.activeSelf));
        Assert.Equal(new[] { false, true, true, true, true, true }, _r.Models.modelButton.Select(b => b.normalBG!.activeSelf));
    }

    [Fact]
    public void Tapping_an_unlocked_model_puts_it_on_the_mower_and_rewrites_the_list_unchanged()
    {
        StoreAndReopen("true,TRUE,false,false,false,false");
        _r.TapModel(1);
        Assert.Equal(1, _r.Shown);
        Assert.True(_r.Models.modelButton[1].activeBG!.activeSelf);
        Assert.False(_r.Models.modelButton[0].activeBG!.activeSelf);
        Assert.Equal("True, True, False, False, False, False", _r.Stored);
        PlayerPrefs.Flush();
        Assert.Contains("True, True, False, False, False, False", File.ReadAllText(_r.Ads.app.PathIn("prefs.json")));
    }

    [Fact]
    public void A_locked_model_comes_on_after_its_advert_and_the_unlock_is_on_disk_at_once()
    {
        _r.Ads.Load();
        _r.TapModel(3);
        Assert.Equal(0, _r.Shown);
        _r.Ads.Seconds(1f);
        Assert.Equal(3, _r.Shown);
        Assert.False(_r.Models.modelButton[3].iconAd!.activeSelf);
        Assert.Equal(3, _r.Models.curIndex);
        Assert.Equal("True, False, False, True, False, False", _r.Stored);
        PlayerPrefs.Flush();
        Assert.Contains("True, False, False, True, False, False", File.ReadAllText(_r.Ads.app.PathIn("prefs.json")));
    }

    [Fact]
    public void An_advert_closed_before_its_reward_leaves_the_model_locked()
    {
        _r.Ads.Load();
        AdNetwork.NextOutcome = AdOutcome.ClosedBeforeReward;
        _r.TapModel(2);
        _r.Ads.Seconds(3f);
        Assert.Equal(0, _r.Shown);
        Assert.False(_r.Models.isUnlocked[2]);
        Assert.True(_r.Models.modelButton[2].iconAd!.activeSelf);
        Assert.Null(_r.Stored);
    }

    [Fact]
    public void Every_visit_starts_with_the_first_model_even_after_a_restart()
    {
        StoreAndReopen("True, True, True, False, False, False");
        _r.TapModel(2);
        Assert.Equal(2, _r.Shown);
        _r.Reopen();
        Assert.Equal(0, _r.Shown);
        Assert.Equal(0, _r.Models.curIndex);
        Assert.True(_r.Models.modelButton[0].activeBG!.activeSelf);
        _r.Restart();
        Assert.Equal(0, _r.Shown);
        Assert.Equal(new[] { true, true, true, false, false, false }, _r.Models.isUnlocked);
        Assert.False(_r.Models.modelButton[2].iconAd!.activeSelf);
    }

    [Fact]
    public void A_pick_past_the_last_model_is_ignored()
    {
        _r.Ads.Load();
        _r.Models.ChangeMaterial(6);
        _r.Ads.Seconds(1f);
        Assert.Equal(0, _r.Shown);
        Assert.Null(_r.Stored);
        Assert.Null(AdNetwork.Current);
    }

    [Fact]
    public void A_new_model_faces_the_way_the_mower_faces()
    {
        StoreAndReopen("True, True, False, False, False, False");
        InputInjection.KeyPress(KeyCode.RightArrow);
        _r.Ads.app.Step(2);
        _r.Play.Settle();
        _r.Ads.app.Step(20);
        Assert.Equal(90f, _r.Cutter.currentModel!.transform.eulerAngles.Y, 1f);
        _r.TapModel(1);
        Assert.Equal(1, _r.Shown);
        Assert.Equal(90f, _r.Cutter.currentModel!.transform.eulerAngles.Y, 1f);
    }

    [Fact]
    public void A_tap_on_a_model_button_does_not_move_the_mower()
    {
        StoreAndReopen("True, True, False, False, False, False");
        int x = _r.Cutter.x, y = _r.Cutter.y;
        _r.TapModel(1);
        _r.Play.Settle();
        Assert.Equal((x, y), (_r.Cutter.x, _r.Cutter.y));
    }
}
