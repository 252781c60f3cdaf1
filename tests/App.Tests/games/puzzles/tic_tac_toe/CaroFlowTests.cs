/*
 * Plays tic-tac-toe by taps on a headless board and checks marks, sounds and the click lock
 * through whole turns. A test opens a CaroPlay, may lay a position with Preset, then alternates
 * Tap, which steps two frames, with Wait, which steps game time at 60 frames a second. The checks
 * therefore depend on the order and length of the waits: a result sounds about a second after the
 * deciding tap and the board clears about a second later.
 */
using App.Tests.Support;
using Game_Caro;

namespace App.Tests.Games.TicTacToe;

public class CaroFlowTests
{
    [Fact]
    public void A_winning_tap_plays_the_win_and_draws_the_line_after_the_bot_wait_then_the_board_clears()
    {
        using var app = new HeadlessApp();
        var play = new CaroPlay(app).Open();
        // X holds 0 and 1, so a tap on 2 completes the top row.
        play.Preset("XX.OO....");
        float since = Time.time;
        play.Tap(2);
        Assert.Equal("XXXOO....", play.Marks());
        Assert.False(CaroController.canClicked);
        // About 0.83 seconds have passed since the tap, counting its two frames, so the result
        // must still be silent; the next wait carries the clock past one second.
        play.Wait(0.8f);
        Assert.False(AudioLog.Played("Success", since));
        play.Wait(0.4f);
        Assert.True(AudioLog.Played("Success", since));
        play.Wait(0.2f);
        Assert.Equal(1f, play.Board.imagePlayerLine!.fillAmount);
        // A row needs the line image turned by 90 degrees; the last argument is a tolerance of one
        // degree.
        Assert.Equal(90f, play.Board.linePlayer!.localEulerAngles.Z, 1f);
        Assert.Equal("XXXOO....", play.Marks());   // the bot did not move
        play.Tap(8);
        Assert.Equal('.', play.Marks()[8]);         // a finished board takes no taps
        play.Wait(1f);
        Assert.Equal(".........", play.Marks());
        Assert.Equal(0f, play.Board.imagePlayerLine!.fillAmount);
        Assert.True(CaroController.canClicked);
    }

    [Fact]
    public void The_bot_completes_its_line_and_the_player_hears_the_loss()
    {
        using var app = new HeadlessApp();
        var play = new CaroPlay(app).Open();
        play.Preset("XX.OO....");
        // X on 0, 1 and 8 makes no line, which leaves the bot free to finish 3, 4, 5 rather than
        // block at 2.
        play.Tap(8);   // the player ignores both threats
        float since = Time.time;
        play.Wait(1.2f);
        Assert.Equal("XX.OOO..X", play.Marks());
        Assert.True(AudioLog.Played("Fail", since));
        Assert.False(AudioLog.Played("Success", since));
        play.Wait(0.3f);
        Assert.Equal(1f, play.Board.imageBotLine!.fillAmount);
        Assert.False(CaroController.canClicked);
        play.Wait(1f);
        Assert.Equal(".........", play.Marks());
        Assert.True(CaroController.canClicked);
    }

    [Fact]
    public void A_draw_the_player_completes_makes_the_bot_open_the_next_game_a_second_after_clearing()
    {
        using var app = new HeadlessApp();
        var play = new CaroPlay(app).Open();
        // The last free cell gives X five marks and O four with no line for either, so the tap at
        // 8 can only draw.
        play.Preset("XOXXOOOX.");
        float since = Time.time;
        play.Tap(8);
        play.Wait(1.1f);
        Assert.True(AudioLog.Played("Chime", since));
        Assert.True(play.Board.botClickFirst);
        play.Wait(1f);
        Assert.Equal(".........", play.Marks());
        // Clearing does not hand the turn back here: the lock holds until the bot has placed its
        // opening O, so the tap at 0 is ignored.
        Assert.False(CaroController.canClicked);
        play.Tap(0);
        Assert.Equal(".........", play.Marks());   // the bot has the first move
        play.Wait(1.1f);
        Assert.Equal(1, play.Marks().Count(c => c == 'O'));
        Assert.Equal(0, play.Marks().Count(c => c == 'X'));
        Assert.True(CaroController.canClicked);
        // The flag is spent by that one opening move.
        Assert.False(play.Board.botClickFirst);
    }

    [Fact]
    public void A_tap_on_a_marked_cell_or_while_the_bot_thinks_does_nothing()
    {
        using var app = new HeadlessApp();
        var play = new CaroPlay(app).Open();
        play.Tap(4);
        Assert.Equal("....X....", play.Marks());
        play.Tap(0);
        Assert.Equal("....X....", play.Marks());
        play.Wait(1.1f);
        Assert.Equal(1, play.Marks().Count(c => c == 'O'));
        // The bot's reply may land on any free cell, so its place is read from the board.
        int o = play.Marks().IndexOf('O');
        Assert.True(CaroController.canClicked);
        play.Tap(o);
        play.Tap(4);
        Assert.Equal(1, play.Marks().Count(c => c == 'X'));
        // Still unlocked, which shows that neither tap used up the turn and set the bot thinking.
        Assert.True(CaroController.canClicked);
        Assert.Equal(1f, play.XAlpha(4), 2);
        Assert.Equal(0f, play.OAlpha(4), 2);
    }

    [Fact]
    public void Whole_games_played_by_taps_end_once_each_with_one_result_and_start_again()
    {
        using var app = new HeadlessApp();
        var play = new CaroPlay(app).Open();
        for (int game = 0; game < 3; game++)
        {
            float since = Time.time;
            int guard = 0;
            // A new game can start on an empty board, the same state that marks a finished one;
            // guard == 0 lets the first pass run anyway.
            while (play.Marks() != "........." || guard == 0)
            {
                Assert.True(guard++ < 12, "the game never ended");
                Assert.True(app.StepUntil(() => CaroController.canClicked || play.Marks() == ".........", 200));
                // guard is already raised here, so above 1 means a later pass, where an empty
                // board means the game has ended and cleared.
                if (play.Marks() == "........." && guard > 1) break;
                int free = play.Marks().IndexOf('.');
                play.Tap(free);
                play.Wait(1.1f);
                if (AudioLog.Played("Success", since) || AudioLog.Played("Fail", since) || AudioLog.Played("Chime", since)) break;
            }
            int results = AudioLog.CountOf("Success", since) + AudioLog.CountOf("Fail", since) + AudioLog.CountOf("Chime", since);
            Assert.Equal(1, results);
            play.Wait(1.2f);
            Assert.True(app.StepUntil(() => CaroController.canClicked, 200));
            // After a draw the bot opens the next game, so one O may already stand; after a win or
            // loss the board is empty.
            Assert.True(play.Marks().Count(c => c == 'O') <= 1 && !play.Marks().Contains('X'));
        }
    }
}
