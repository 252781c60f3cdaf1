/*
 * Follows the second set of marks, caroItemsTemp, which copies the board's marks as they are
 * placed and stays hidden until a finished game's page turns away. The waits walk through result,
 * turn and end of turn in that order.
 */
using App.Tests.Support;
using Game_Caro;

namespace App.Tests.Games.TicTacToe;

public class CaroPageTests
{
    [Fact]
    public void A_finished_game_stays_on_the_page_that_turns_away_over_the_fresh_board()
    {
        using var app = new HeadlessApp();
        var play = new CaroPlay(app).Open();
        var flip = EngineObject.FindObjectOfType<CaroPageFlip>()!;
        play.Tap(4);
        Assert.Equal(play.Board.caroItems[4].currentScale, play.Board.caroItemsTemp[4].currentScale);
        play.Wait(1.1f);
        int o = play.Marks().IndexOf('O');
        Assert.Equal(play.Board.caroItems[o].currentAngle, play.Board.caroItemsTemp[o].currentAngle);
        Assert.Equal(0f, flip.group!.alpha);

        play.Preset("XX.OO....");
        play.Tap(2);
        play.Wait(1.1f);
        // Taken after the result wait, so the swoosh must come from the page turn.
        float since = Time.time;
        play.Wait(1.0f);
        Assert.True(flip.Turning);
        Assert.True(AudioLog.Played("Swoosh", since));
        Assert.Equal(1f, flip.group.alpha);
        // The winning X still shows on the turning page although the board beneath is already
        // empty.
        Assert.True(play.Board.caroItemsTemp[2].xObject!.color.a > 0.9f);
        Assert.Equal(".........", play.Marks());
        play.Wait(CaroPageFlip.TurnSeconds + 0.2f);
        Assert.False(flip.Turning);
        Assert.Equal(0f, flip.group.alpha);
        Assert.All(play.Board.caroItemsTemp, c => Assert.Equal(0f, c.xObject!.color.a));
    }
}
