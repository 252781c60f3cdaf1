/*
 * Checks which skin the board wears on opening, after a style is unlocked by advert, and while an
 * unlock is only part paid. The tests open the scene through CaroPlay, and the unlocking ones pick
 * a style through the board's button generator, then compare the board's current skin with what
 * the content manager says is owned. Ownership survives a restart of the fixture, while the choice
 * of style does not.
 */
using App.Tests.Content;
using Game_Caro;

namespace App.Tests.Games.TicTacToe;

public class CaroSkinTests
{
    static CaroSkin SkinOf(CaroController board) => (CaroSkin)board.CurrentSkin!.asset!;

    [Fact]
    public void The_first_style_is_on_at_the_start_and_dresses_both_boards_the_lines_and_the_frame()
    {
        using var f = new ItemsFixture();
        var play = new CaroPlay(f.App).Open();
        var board = play.Board;
        var skin = SkinOf(board);
        Assert.Equal(CaroSkins.Looks[0].Id, skin.skinId);
        // The two item lists are checked as one sequence, so an item missing the skin in either
        // one fails.
        Assert.All(board.caroItems.Concat(board.caroItemsTemp), c =>
        {
            Assert.Same(skin.xSprite, c.xObject!.sprite);
            Assert.Same(skin.oSprite, c.oObject!.sprite);
        });
        Assert.Same(skin.xLine, board.imagePlayerLine!.sprite);
        Assert.Same(skin.oLine, board.imageBotLine!.sprite);
        Assert.Same(skin.frame!.sprite, board.frameImage!.sprite);
        Assert.True(board.bgImage!.gameObject.activeSelf);
        var button = (ContentButtonNormal)board.contentButtonGenerator!.ButtonOf(board.allSkins[0])!;
        Assert.True(button.selectedUI!.activeSelf);
    }

    [Fact]
    public void A_style_bought_with_an_advert_is_applied_and_stays_owned_after_a_restart()
    {
        using var f = new ItemsFixture();
        var play = new CaroPlay(f.App).Open();
        var mint = play.Board.allSkins[1];
        Assert.False(f.Manager.IsContentOwned(mint));
        play.Board.contentButtonGenerator!.SelectContent(mint);
        // The style goes on only once the advert has paid out, so frames are stepped until then,
        // with 300 as the limit.
        Assert.True(f.App.StepUntil(() => play.Board.CurrentSkin == mint, 300), "the advert never paid out the style");
        Assert.False(play.Board.bgImage!.gameObject.activeSelf);   // this style has no background picture
        Assert.True(f.Manager.IsContentOwned(mint));

        f.Restart();
        play = new CaroPlay(f.App).Open();
        // The restart and the new Open give a new board, so the style and its button are looked up
        // again.
        var again = play.Board.allSkins[1];
        Assert.True(f.Manager.IsContentOwned(again));
        var button = (ContentButtonNormal)play.Board.contentButtonGenerator!.ButtonOf(again)!;
        Assert.False(button.adsUI!.activeSelf);
        // the chosen style itself is not kept: the board opens in the first one
        Assert.Equal(CaroSkins.Looks[0].Id, SkinOf(play.Board).skinId);
        // Now that it is owned, the style goes on within two frames, with no advert to wait for.
        play.Board.contentButtonGenerator!.SelectContent(again);
        f.App.Step(2);
        Assert.Same(again, play.Board.CurrentSkin);
    }

    [Fact]
    public void A_locked_style_is_not_applied_while_its_adverts_are_still_owed()
    {
        using var f = new ItemsFixture();
        var play = new CaroPlay(f.App).Open();
        var notebook = play.Board.allSkins[2];
        play.Board.contentButtonGenerator!.SelectContent(notebook);
        var button = (ContentButtonNormal)play.Board.contentButtonGenerator!.ButtonOf(notebook)!;
        // At "1/2" one of the two adverts has been counted, so the refusal is checked with the
        // unlock half paid.
        Assert.True(f.App.StepUntil(() => button.ProgressText == "1/2", 300));
        Assert.Equal(CaroSkins.Looks[0].Id, SkinOf(play.Board).skinId);
        Assert.False(f.Manager.IsContentOwned(notebook));
    }
}
