using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>A round that can no longer be won says so and points to the retry within a couple of seconds, whatever the reason.</summary>
public sealed class PullPinStuckTests
{
    /// <summary>Steps until the retry hint shows; the seconds that took, or infinity.</summary>
    static float SecondsToHint(PullPinPlay play, float max = 10f)
    {
        for (int f = 0; f < max * 60f; f++)
        {
            if (play.Manager.IsRetryHintShown) return f / 60f;
            play.App.Step();
        }
        return float.PositiveInfinity;
    }

    [Fact]
    public void Pins_pulled_in_the_wrong_order_lose_the_round_and_the_retry_is_offered_then_the_right_order_wins()
    {
        // the slide trap: its neck pulled before the slide sends the marbles off the side
        using var play = new PullPinPlay().Open(3);
        var level = play.Level;
        foreach (var i in level.solution.Reverse()) { play.Drag(level.pins[i], 1.2f); play.App.Step(30); }
        Assert.InRange(SecondsToHint(play), 0f, 3f);
        Assert.False(level.hasWon);

        play.Manager.ResetLevel();
        Assert.False(play.Manager.IsRetryHintShown);
        play.PlaySolution();
        Assert.True(play.App.StepUntil(() => level.hasWon, 900));
    }

    [Fact]
    public void A_round_at_rest_with_only_grey_marbles_left_says_so_though_no_marble_was_lost()
    {
        using var play = new PullPinPlay().Open(1);
        var level = play.Level;
        // no colour anywhere: every pin can be pulled and the cup still never fills with colour
        foreach (var m in level.marbles) m.SetState(new MarbleState(false, new Vector2(m.transform.position.X, m.transform.position.Y)));
        play.App.Step(120);
        Assert.False(play.Manager.IsRetryHintShown, "marbles resting on pins still to pull are not stuck");
        play.PlaySolution(settleFrames: 6);
        Assert.InRange(SecondsToHint(play), 0f, 5f);
        Assert.All(level.marbles, m => Assert.False(m.IsLost));
        Assert.All(level.marbles, m => Assert.True(m.isInCup));
    }

    [Fact]
    public void A_marble_resting_over_open_space_is_nudged_until_it_drops()
    {
        using var play = new PullPinPlay().Open(0);
        var level = play.Level;
        level.pins[0].Pull();
        play.App.Step(60);
        // held in the open neck with nothing under it, as a marble wedged by its neighbours would be
        var m = level.marbles[0];
        m.rb!.gravityScale = 0f;
        m.rb.position = new Vector2(0f, 1.5f);
        m.rb.velocity = Vector2.Zero;
        play.App.Step(60);
        Assert.True(m.transform.position.Y < 1.2f, $"the marble still hangs at {m.transform.position.Y:0.00}");
    }
}
