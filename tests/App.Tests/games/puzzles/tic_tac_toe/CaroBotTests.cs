using App.Tests.Support;
using Game_Caro;

namespace App.Tests.Games.TicTacToe;

public class CaroBotTests
{
    [Theory]
    [InlineData("XX.OO....", 5)]   // its own line before the block
    [InlineData("XX..O....", 2)]   // blocks the player's row
    [InlineData("X...O...X", -1)]  // nothing to win or block: centre is taken, so any free cell
    [InlineData("OX.XO....", 8)]   // wins on the diagonal
    [InlineData("X.O.X.O..", 8)]   // the bot's diagonal is cut by the X in the centre, so it blocks the other one
    public void The_bot_wins_when_it_can_and_blocks_when_it_must(string board, int expected)
    {
        using var app = new HeadlessApp();
        var play = new CaroPlay(app).Open();
        play.Preset(board);
        for (int i = 0; i < 20; i++)
        {
            int cell = play.Board.ChooseBotCell();
            if (expected >= 0) Assert.Equal(expected, cell);
            else Assert.Equal('.', board[cell]);
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void The_centre_rule_follows_its_chance(int percent, bool always)
    {
        using var app = new HeadlessApp();
        var play = new CaroPlay(app).Open();
        play.Board.centerBotClickPercent = percent;
        play.Preset("X........");
        var picks = Enumerable.Range(0, 60).Select(_ => play.Board.ChooseBotCell()).ToList();
        if (always) Assert.All(picks, c => Assert.Equal(4, c));
        else
        {
            Assert.All(picks, c => Assert.NotEqual(0, c));
            Assert.True(picks.Count(c => c == 4) < 20, "the centre came up far more often than one free cell in eight");
        }
    }
}
