/*
 * Covers the countdown from its text to the time-up panel. The level clock sets the timer from the
 * number of pairs in the heap, and the timer's end event leads to the panel, blocked picking and a
 * retry. Frames run at 60 a second, so Run also measures time here.
 */
using Match3D;

namespace App.Tests.Games.Match3D;

/// <summary>The level countdown: its text, its end, and the level lost when it runs out.</summary>
public sealed class Match3DTimerTests
{
    /// <summary>
    /// One second is added before the split into minutes: 75 becomes 76 and shows 01 : 16, and 59.5
    /// becomes 60.5 and shows 01 : 00.
    /// </summary>
    [Theory]
    [InlineData(75f, "01 : 16")]
    [InlineData(0.2f, "00 : 01")]
    [InlineData(59.5f, "01 : 00")]
    [InlineData(600f, "10 : 01")]
    public void TheTextShowsMinutesAndSecondsWithTheCurrentSecondCounted(float left, string shown)
    {
        Assert.Equal(shown, global::Match3D.Timer.Format(left));
    }

    [Fact]
    public void TheTutorialHasNoCountdown()
    {
        using var play = new Match3DPlay();
        Assert.False(play.Timer.timerOn);
        Assert.False(play.Clock.timerPill!.activeSelf);
    }

    [Fact]
    public void ALevelGetsTimeForItsHeapAndTheTextCountsDown()
    {
        using var play = new Match3DPlay(3);
        int pairs = play.Active.Count / 2;
        Assert.True(play.Timer.timerOn);
        Assert.True(play.Clock.timerPill!.activeSelf);
        Assert.Equal(play.Clock.SecondsFor(pairs), play.Timer.totalTimeInMinutes * 60f, 3);
        float before = play.Timer.timeLeft;
        play.Run(1f);
        Assert.InRange(before - play.Timer.timeLeft, 0.95f, 1.05f);
        Assert.Equal(global::Match3D.Timer.Format(play.Timer.timeLeft), play.Timer.timerText!.text);
    }

    [Fact]
    public void RunningOutEndsTheLevelAndTryAgainStartsItFresh()
    {
        using var play = new Match3DPlay(3);
        int timeOuts = 0;
        play.Timer.onTimeOut += () => timeOuts++;
        // Leaves about six frames on the clock; the 30 frames run next go well past the end, so a
        // repeated event would be counted.
        play.Timer.timeLeft = 0.1f;
        play.Run(0.5f);
        Assert.Equal(1, timeOuts);
        Assert.False(play.Timer.timerOn);
        Assert.True(play.Clock.timeUpPanel!.activeSelf);
        Assert.False(play.Game.enableRaycast);
        Assert.True(Match3DPlay.Played(Match3DSounds.TimeUp));

        // a press on the heap does nothing now
        var o = play.Active[0];
        play.DragToZone(o);
        Assert.False(o.isHolding);
        Assert.Equal(MatchingState.Empty, play.Zone.state);

        play.Clock.timeUpPanel.GetComponentsInChildren<Engine.UI.Button>().Single().onClick.Invoke();
        play.App.Step(2);
        Assert.False(play.Clock.timeUpPanel.activeSelf);
        Assert.True(play.Game.enableRaycast);
        Assert.True(play.Timer.timerOn);
        // The timer had run down to nothing, so more than 30 seconds shows that it was set anew.
        Assert.True(play.Timer.timeLeft > 30f);
        Assert.Equal(3, play.StoredLevel);
        // The object from the lost heap has been destroyed, so the retry spawned a new heap
        // instead of reusing the old one.
        Assert.False(o);
    }

    [Fact]
    public void ClearingTheTrayStopsTheClock()
    {
        using var play = new Match3DPlay(3);
        play.Spawner.activeObjects.Clear();
        play.Spawner.CheckCompleteLevel();
        // Read right after the tray is found empty, so the exact match below proves that not one
        // more frame was counted.
        float left = play.Timer.timeLeft;
        play.Run(1f);
        Assert.False(play.Timer.timerOn);
        Assert.Equal(left, play.Timer.timeLeft);
        Assert.True(play.Game.canvasComplete!.activeSelf);
    }
}
