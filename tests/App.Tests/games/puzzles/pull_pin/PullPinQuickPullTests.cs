/*
 * Plays the levels with hardly a pause between pulls, when marbles are still moving as the next
 * pin goes. One test runs each solution that way and watches for the win and for a false retry
 * hint; the other checks that a pulled pin leaves the screen and stops colliding, so that it
 * cannot catch marbles elsewhere.
 */
using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>A player who pulls the pins in quick succession is never left with marbles held up for good.</summary>
public sealed class PullPinQuickPullTests
{
    public static IEnumerable<object[]> Levels() => Enumerable.Range(0, PinLevels.Table.Length).Select(i => new object[] { i });

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_is_won_by_its_solution_with_pulls_a_third_of_a_second_apart(int index)
    {
        using var play = new PullPinPlay().Open(index);
        var level = play.Level;
        // a drag takes 12 frames: 6 more make the pulls start 0.3 s apart
        play.PlaySolution(settleFrames: 6);
        bool hinted = false, won = false;
        // Stepped by hand instead of with StepUntil so that the hint is looked at on each frame; a
        // hint shown for a single frame is remembered.
        for (int f = 0; f < 900 && !won; f++)
        {
            play.App.Step();
            hinted |= play.Manager.IsRetryHintShown;
            won = level.hasWon;
        }
        Assert.True(won, $"level {index + 1}: {level.Progress:P0} coloured in the cup, left out at {string.Join(" ", level.marbles.Where(m => !m.isInCup).Select(m => $"({m.transform.position.X:0.0},{m.transform.position.Y:0.0})"))}");
        Assert.False(hinted, "a level on its way to a win said it could not be won");
    }

    [Fact]
    public void A_pulled_chamber_pin_flies_off_the_screen_and_holds_up_no_other_jar()
    {
        using var play = new PullPinPlay().Open(4);
        var middle = play.Level.pins[1];
        play.Drag(middle, 1.2f);
        play.App.Step(40);
        // The ring is on the positive side of the pin's right axis, so the inner end is half a
        // length the other way. It is the last part to leave, and a viewport x above 1 is beyond
        // the right edge.
        var knob = Camera.main!.WorldToViewportPoint(middle.transform.position - middle.transform.right * (middle.GetComponent<BoxCollider2D>()!.size.X / 2f));
        Assert.True(knob.X > 1f, $"the rod's inner end is still on screen ({knob.X:0.00})");
        Assert.All(middle.GetComponents<Collider2D>(), c => Assert.False(c.enabled));
        play.Manager.ResetLevel();
        // Checked without a step in between: the reset itself must turn the colliders on again.
        Assert.All(middle.GetComponents<Collider2D>(), c => Assert.True(c.enabled));
    }
}
