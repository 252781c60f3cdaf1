using Vantor.Games.PixelNumber;
using static App.Tests.Games.Coloring.PixelNumber.PixelNumberRig;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The HUD: booster counts and their advert refills, the bomb, the next colour and the completion.</summary>
public sealed class PixelHudTests : IDisposable
{
    readonly PixelNumberRig _t = new(new[] { Halves, Small, Reds });
    public void Dispose() => _t.Dispose();

    static string Label(string booster) => BoosterButton(booster).transform.Find("Count")!.GetComponentInChildren<Engine.UI.Text>()!.text;

    void Spend(string booster)
    {
        for (int i = 0; i < 3; i++) { _t.Click(BoosterButton(booster)); _t.Seconds(0.6f); if (booster == "Bomb") Hud.OnBombActionFinished(); }
    }

    [Theory]
    [InlineData("Paint")]
    [InlineData("Hint")]
    [InlineData("Bomb")]
    public void A_spent_booster_reads_Ad_and_a_granted_advert_gives_one_use(string booster)
    {
        Assert.Equal("3", Label(booster));
        Spend(booster);
        Assert.Equal("Ad", Label(booster));
        // no advert to show: nothing is granted
        _t.Click(BoosterButton(booster));
        _t.Seconds(0.5f);
        Assert.Equal("Ad", Label(booster));
        _t.Toy.Ads.Load();
        _t.Click(BoosterButton(booster));
        _t.Seconds(0.6f);
        Assert.Equal("1", Label(booster));
        Assert.False(Hud.hasBomb);
        Assert.Contains($"\"{booster.ToLowerInvariant()}Count\":1", Stored);
    }

    [Fact]
    public void Boosters_spend_nothing_while_the_continue_screen_waits()
    {
        _t.Toy.IntervalPassed();
        _t.Toy.Ads.trigger.TriggerContinueScreen();
        Assert.True(_t.Toy.Waiting);
        _t.Click(BoosterButton("Paint"));
        _t.Click(BoosterButton("Bomb"));
        Assert.Equal("3", Label("Paint"));
        Assert.False(Hud.hasBomb);
        Assert.Equal(0, Picture.PaintedCount(0));
    }

    [Fact]
    public void The_bomb_stays_armed_when_pressed_again_and_the_paint_button_disarms_it_but_the_hint_does_not()
    {
        _t.Click(BoosterButton("Bomb"));
        _t.Click(BoosterButton("Bomb"));
        Assert.True(Hud.hasBomb);
        Assert.Equal("3", Label("Bomb"));
        _t.Click(BoosterButton("Hint"));
        Assert.True(Hud.hasBomb);
        _t.Click(BoosterButton("Paint"));
        Assert.False(Hud.hasBomb);
        Assert.Equal("3", Label("Bomb"));
    }

    [Fact]
    public void A_finished_colour_gets_its_tick_and_the_next_colour_is_chosen()
    {
        _t.Click(BoosterButton("Paint"));
        var first = Hud.colorItemDic[0];
        Assert.True(first.isPainted);
        Assert.True(first.imageCheck!.activeSelf);
        Assert.Equal(1, Game.numberSelected);
        Assert.Same(Hud.colorItemDic[1], Hud.colorItemSelected);
        _t.Seconds(0.8f);
        Assert.False(first.gameObject.activeSelf);
    }

    [Fact]
    public void Finishing_the_picture_saves_it_celebrates_and_marks_it_done_in_the_strip()
    {
        var trail = new List<string>();
        XepHinhSo.onTextureSaved += id => trail.Add("saved " + id);
        _t.Aim(5, 5);
        _t.Click(BoosterButton("Paint"));
        _t.Seconds(0.7f);
        _t.Click(BoosterButton("Paint"));
        Assert.Contains("{\"id\":\"halves\",\"isPaited\":true", Stored);
        Assert.True(Hud.partical!.Playing);
        Assert.True(Hud.winBanner!.activeSelf);
        Assert.Equal(1, Hud.outroCount);
        Assert.True(List.uIPixelArtItems[0].CompleteShown);
        // the camera goes back to the full view, the strip comes back
        _t.Seconds(0.8f);
        Assert.Equal(Cam.max, Cam.Size, 3);
        Assert.True(List.Shown);
        Assert.True(AudioLog.Played("PixelNumberWin"));
    }

    [Fact]
    public void A_locked_picture_opens_after_its_advert_and_stays_unlocked_after_a_restart()
    {
        var item = List.uIPixelArtItems[1];
        Assert.True(item.AdBadgeShown);
        item.OnButtonClicked();
        _t.Seconds(0.5f);
        Assert.Equal("halves", Game.CurrentId);
        Assert.True(item.AdBadgeShown);

        _t.Toy.Ads.Load();
        item.OnButtonClicked();
        _t.Seconds(0.6f);
        _t.WaitReady();
        Assert.Equal("small", Game.CurrentId);
        Assert.False(item.AdBadgeShown);
        Assert.True(item.IsSelected);
        Assert.False(List.uIPixelArtItems[0].IsSelected);
        Assert.Equal("True, True, False", PlayerPrefs.GetString(PixelSaveRules.Key2D + "_Ads"));

        _t.Restart();
        Assert.Equal("small", Game.CurrentId);
        Assert.False(List.uIPixelArtItems[1].AdBadgeShown);
        Assert.True(List.uIPixelArtItems[2].AdBadgeShown);
    }

    [Fact]
    public void A_started_picture_offers_continue_and_a_finished_one_only_replay()
    {
        PlayerPrefs.SetString(PixelSaveRules.Key2D + "_Ads", "True, True, True");
        _t.Restart();
        Game.HightLightPiecesColor(0);
        XepHinhSo2D.Paint(PieceAt(1, 1));
        List.uIPixelArtItems[1].OnButtonClicked();
        _t.WaitReady();
        List.uIPixelArtItems[0].OnButtonClicked();
        _t.Seconds(0.2f);
        var panel = UISaveLoadPixelNumber.Instance!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.True(panel.buttonPlay!.gameObject.activeSelf);
        panel.OnButtonPlayClicked();
        _t.WaitReady();
        Assert.Equal("halves", Game.CurrentId);
        Assert.True(PieceAt(1, 1).isUnlock);

        _t.Click(BoosterButton("Paint"));
        _t.Seconds(0.7f);
        _t.Click(BoosterButton("Paint"));
        List.uIPixelArtItems[2].OnButtonClicked();
        _t.WaitReady();
        List.uIPixelArtItems[0].OnButtonClicked();
        _t.Seconds(0.2f);
        Assert.False(panel.buttonPlay.gameObject.activeSelf);
        Assert.True(panel.buttonReplay!.gameObject.activeSelf);
        panel.OnButtonReplayClicked();
        Assert.False(List.uIPixelArtItems[0].CompleteShown);
        _t.WaitReady();
        Assert.Equal(0, Picture.PaintedCount(0) + Picture.PaintedCount(1));
        Assert.Contains("{\"id\":\"halves\",\"isPaited\":false", Stored);
    }

    [Fact]
    public void A_hint_on_a_finished_number_still_costs_a_use_and_the_progress_image_holds_the_paint()
    {
        Game.HightLightPiecesColor(1);
        _t.Click(BoosterButton("Paint"));
        var p = PieceAt(12, 3);
        Assert.NotEqual((Color32)p.colorGray, (Color32)Game.GetColor(p.parent.blockIndex, p.index));
        Game.HightLightPiecesColor(1);
        _t.Click(BoosterButton("Hint"));
        Assert.Equal("2", Label("Hint"));
    }

    [Fact]
    public void Tapping_the_highlighted_picture_only_clicks()
    {
        AudioLog.Clear();
        List.uIPixelArtItems[0].OnButtonClicked();
        _t.Seconds(0.3f);
        Assert.False(Game.Loading);
        Assert.False(List.uISaveLoadPixelNumber!.gameObject.activeSelf);
        Assert.True(AudioLog.count == 1, AudioLog.count + " " + AudioLog.last?.clip);
    }
}
