/*
 * Plays whole rounds through HiddenObjectPlay: start, countdown, finds, then a win or a loss and
 * the return to the start screen. Each test opens its own app and scene. Sounds are checked
 * through AudioLog from a moment taken just before the action, so earlier sounds do not count.
 */
using App.Tests.Support;
using Vantor.FindTheDifferences;

namespace App.Tests.Games.HiddenObjects;

public class HiddenObjectTests
{
    [Fact]
    public void The_countdown_shows_four_first_and_the_things_appear_about_five_seconds_after_start()
    {
        using var app = new HeadlessApp();
        var play = new HiddenObjectPlay(app).Open();
        Assert.True(play.Waiting);
        Assert.All(play.Things, t => Assert.False(play.Shown(t)));
        // Taken before the tap so that the click and the first ding fall inside the counted span.
        float since = Time.time;
        play.Tap(HiddenObjectPlay.StartButton);
        Assert.False(play.Waiting);
        Assert.True(AudioLog.Played("Click", since));
        Assert.Equal("4", play.Time);
        var seen = new List<string> { play.Time };
        // Ends when the countdown disappears, or after 360 frames so that a stuck countdown fails
        // the test instead of hanging it.
        for (int i = 0; i < 60 * 6 && play.Time != ""; i++)
        {
            app.Step();
            // Adds a value only when it changes, so the many frames showing one digit leave a
            // single entry. The five entries match the five dings below.
            if (play.Time != "" && play.Time != seen[^1]) seen.Add(play.Time);
            if (play.Time != "") Assert.All(play.Things, t => Assert.False(play.Shown(t)));
        }
        Assert.Equal(new[] { "4", "3", "2", "1", "0" }, seen);
        Assert.Equal(5, AudioLog.CountOf("Ding", since));
        Assert.True(AudioLog.Played("Sparkle", since));
        Assert.All(play.Things, t => Assert.True(play.Shown(t) && t.touchable));
        Assert.True(play.Level.background!.touchable);
        Assert.Equal(play.Things.Length, play.Level.hiddenObjCount);
    }

    [Fact]
    public void Tapping_every_thing_wins_then_the_garden_ignores_taps_and_the_screen_resets_after_five_seconds()
    {
        using var app = new HeadlessApp();
        var play = new HiddenObjectPlay(app).Open();
        play.StartAndCountDown();
        float since = Time.time;
        foreach (var t in play.Things)
        {
            play.Tap(HiddenObjectPlay.ScreenOf(t));
            Assert.False(play.Shown(t));
        }
        Assert.Equal(MainCanvas.WinText, play.EndMessage);
        Assert.True(AudioLog.Played("Success", since));
        Assert.Equal(play.Things.Length, AudioLog.CountOf("SoftPop", since));
        // The same tap during play would lose the round; here the win text must stay and no fail
        // sound may follow.
        play.Tap(HiddenObjectPlay.EmptyGarden);
        Assert.Equal(MainCanvas.WinText, play.EndMessage);
        Assert.False(AudioLog.Played("Fail", since));
        play.Wait(MainCanvas.EndMessageSeconds + 0.1f);
        Assert.Equal("", play.EndMessage);
        Assert.True(play.Waiting);
    }

    [Fact]
    public void Tapping_the_garden_after_one_find_hides_the_rest_and_loses()
    {
        using var app = new HeadlessApp();
        var play = new HiddenObjectPlay(app).Open();
        play.StartAndCountDown();
        var first = play.Things[0];
        // One find first lowers the count, so the loss is tested from a round already under way.
        // The time is taken after it, just before the miss.
        play.Tap(HiddenObjectPlay.ScreenOf(first));
        Assert.Equal(play.Things.Length - 1, play.Level.hiddenObjCount);
        float since = Time.time;
        play.Tap(HiddenObjectPlay.EmptyGarden);
        Assert.Equal(MainCanvas.LoseText, play.EndMessage);
        Assert.True(AudioLog.Played("Fail", since));
        Assert.All(play.Things, t => Assert.False(play.Shown(t)));
        Assert.False(play.Level.background!.touchable);
        Assert.All(play.Things.Skip(1), t => Assert.True(t.touchable));   // hidden, yet still counting, until the next countdown
    }

    [Fact]
    public void A_second_press_on_a_found_thing_does_nothing()
    {
        using var app = new HeadlessApp();
        var play = new HiddenObjectPlay(app).Open();
        play.StartAndCountDown();
        var thing = play.Things[2];
        play.Tap(HiddenObjectPlay.ScreenOf(thing));
        int left = play.Level.hiddenObjCount;
        // Press is called directly because the found thing is inactive, and a tap at its place
        // could reach the garden and end the round. The count must not drop again, or the round
        // could be won with things still unfound.
        thing.Press();
        thing.Press();
        Assert.Equal(left, play.Level.hiddenObjCount);
        Assert.Equal("", play.EndMessage);
    }

    [Fact]
    public void A_new_game_after_a_loss_shows_every_thing_again_and_can_be_won()
    {
        using var app = new HeadlessApp();
        var play = new HiddenObjectPlay(app).Open();
        play.StartAndCountDown();
        // One find and then a miss leave one thing found and the others hidden by the loss; the
        // next countdown must bring back both kinds.
        play.Tap(HiddenObjectPlay.ScreenOf(play.Things[0]));
        play.Tap(HiddenObjectPlay.EmptyGarden);
        play.Wait(MainCanvas.EndMessageSeconds + 0.1f);
        Assert.True(play.Waiting);
        play.StartAndCountDown();
        Assert.All(play.Things, t => Assert.True(play.Shown(t)));
        // Taps follow the shuffled list here, not the array used by the first win test, so the win
        // also needs that list to hold every thing.
        foreach (var t in play.Level.listShuffleHiddenObjs) play.Tap(HiddenObjectPlay.ScreenOf(t));
        Assert.Equal(MainCanvas.WinText, play.EndMessage);
    }

    [Fact]
    public void A_tap_on_a_button_over_the_garden_is_not_a_miss()
    {
        using var app = new HeadlessApp();
        var play = new HiddenObjectPlay(app).Open();
        play.StartAndCountDown();
        play.Tap(new Vector2(280, 1800));   // the settings gear beside the back button
        // A tap that reached the garden would show the lose text and hide the things, so both
        // signs are checked.
        Assert.Equal("", play.EndMessage);
        Assert.All(play.Things, t => Assert.True(play.Shown(t)));
    }
}
