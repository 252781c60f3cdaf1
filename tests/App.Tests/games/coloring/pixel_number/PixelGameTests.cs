using Vantor.Games.PixelNumber;
using static App.Tests.Games.Coloring.PixelNumber.PixelNumberRig;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The game with its own book of pictures: first start, unlocks, restarts, closing and a whole picture played.</summary>
public sealed class PixelGameTests : IDisposable
{
    // a first start is looked at as it is: the tutorial shows and is left to the player
    readonly PixelNumberRig _t = new(tutorialDone: false);
    public void Dispose() => _t.Dispose();

    [Fact]
    public void First_start_stores_one_record_per_picture_and_leaves_the_default_flags_unstored()
    {
        Assert.Equal(PixelPictureBook.All[0].id, Game.CurrentId);
        Assert.True(JsonText.TryRead<PixelNumberGame>(Stored, out var doc, out _));
        Assert.Equal(PixelPictureBook.All.Select(p => p.id), doc!.pixelNumberDatas.Select(d => d.id));
        Assert.Equal((3, 3, 3, true, true), (doc.hintCount, doc.bombCount, doc.paintCount, doc.hasTutorial2D, doc.hasTutorial3D));
        Assert.False(PlayerPrefs.HasKey(PixelSaveRules.Key2D + "_Ads"));
        Assert.Equal(PixelPictureBook.All.Count, List.uIPixelArtItems.Count);
        Assert.False(List.uIPixelArtItems[0].AdBadgeShown);
        Assert.All(List.uIPixelArtItems.Skip(1), i => Assert.True(i.AdBadgeShown));
    }

    [Fact]
    public void Unlocking_picture_20_with_the_six_default_flags_stored_works_and_stores_every_flag()
    {
        PlayerPrefs.SetString(PixelSaveRules.Key2D + "_Ads", PixelSaveRules.Default2DFlags);
        _t.Restart();
        _t.Toy.Ads.Load();
        List.uIPixelArtItems[20].OnButtonClicked();
        _t.Seconds(0.6f);
        _t.WaitReady();
        Assert.Equal(PixelPictureBook.All[20].id, Game.CurrentId);
        var flags = PlayerPrefs.GetString(PixelSaveRules.Key2D + "_Ads").Split(", ");
        Assert.Equal(PixelPictureBook.All.Count, flags.Length);
        Assert.Equal("True", flags[20]);
        _t.Restart();
        Assert.Equal(PixelPictureBook.All[20].id, Game.CurrentId);
        Assert.False(List.uIPixelArtItems[20].AdBadgeShown);
    }

    [Fact]
    public void An_unreadable_document_is_logged_kept_aside_and_replaced_by_the_defaults()
    {
        var errors = new List<string>();
        void Heard(string m, string _, LogType type) { if (type == LogType.Error) errors.Add(m); }
        Debug.logMessageReceived += Heard;
        PlayerPrefs.SetString(PixelSaveRules.Key2D, "{\"hintCount\":1,");
        _t.Restart();
        Debug.logMessageReceived -= Heard;
        Assert.Contains(errors, e => e.Contains("could not be read"));
        Assert.Equal("{\"hintCount\":1,", PlayerPrefs.GetString(PixelSaveRules.Key2D + "_Unreadable"));
        Assert.Equal(3, Game.UserData.hintCount);
        Assert.Equal(PixelPictureBook.All.Count, List.uIPixelArtItems.Count);
    }

    [Fact]
    public void A_stored_choice_of_a_locked_picture_opens_the_free_one()
    {
        PlayerPrefs.SetString(PixelSaveRules.Key2D + "_Selected", PixelPictureBook.All[5].id);
        _t.Restart();
        Assert.Equal(PixelPictureBook.All[0].id, Game.CurrentId);
        Assert.True(List.uIPixelArtItems[0].IsSelected);
        Assert.False(List.uIPixelArtItems[5].IsSelected);
    }

    [Fact]
    public void A_second_load_during_the_wait_leaves_one_picture_shown()
    {
        Game.LoadData(PixelPictureBook.All[1].id);
        _t.App.Step(2);
        Game.LoadData(PixelPictureBook.All[2].id);
        _t.Seconds(0.5f);
        var shown = Game.paramDic.Where(e => e.data.object2D!.activeSelf).Select(e => e.id).ToList();
        Assert.Equal(new[] { PixelPictureBook.All[2].id }, shown);
        Assert.Equal(PixelPictureBook.All[2].id, Game.CurrentId);
    }

    [Fact]
    public void Closing_the_app_keeps_the_painting_since_the_last_picture_change()
    {
        _t.FinishTutorial();
        Game.HightLightPiecesColor(1);
        Hud.OnPaintButtonClicked();
        int painted = Picture.PaintedCount(1);
        Assert.True(painted > 0);
        _t.Restart();
        Assert.Equal(painted, Picture.PaintedCount(1));
        Assert.Equal(2, Game.UserData.paintCount);
    }

    [Fact]
    public void The_home_button_is_the_shared_back_button()
    {
        Assert.Same(Vantor.BackToMainMenuUI.instance!.transform, Hud.buttonHome);
    }

    [Fact]
    public void The_first_picture_can_be_coloured_to_the_end_by_taps()
    {
        int taps = 0;
        while (Hud.colorItemDic.Values.Any(i => !i.isPainted) && taps < 600)
        {
            int n = Game.numberSelected;
            var next = Picture.piecePlaneDic[n].FirstOrDefault(p => !p.isUnlock);
            if (next is null) { _t.Seconds(0.6f); continue; }
            var (x, y) = Picture.Layout.PixelOf(next.parent.blockIndex, next.index);
            _t.Aim(x, y);
            _t.Toy.Tap(Middle);
            Assert.True(next.isUnlock, $"tap {taps} on ({x}, {y}) painted nothing");
            taps++;
        }
        Assert.All(Hud.colorItemDic.Values, i => Assert.True(i.isPainted));
        Assert.Equal(Picture.piecePlaneDic.Values.Sum(l => l.Count), taps);
        Assert.True(Hud.partical!.Playing);
        Assert.True(List.uIPixelArtItems[0].CompleteShown);
        Assert.True(Game.UserData.pixelNumberDatas[0].isPaited);
        _t.Restart();
        Assert.True(List.uIPixelArtItems[0].CompleteShown);
        Assert.All(Picture.piecePlaneDic.Values.SelectMany(l => l), p => Assert.True(p.isUnlock));
    }
}
