using Vantor.Games.PaintBall;

namespace App.Tests.Games.PaintBall;

/// <summary>The walk of the ball's colour along its gradient.</summary>
public sealed class ColorBallColourTests
{
    [Theory]
    [InlineData(0, 10, 0f)]
    [InlineData(3, 10, 0.3f)]
    [InlineData(12, 10, 0.2f)]    // past the count it wraps
    [InlineData(-1, 10, -0.1f)]   // the remainder keeps the sign: below the gradient's start
    [InlineData(-12, 10, -0.2f)]
    [InlineData(5, 1, 0f)]        // one step in all: always the first colour
    [InlineData(5, 0, 0f)]        // fewer than two count as one
    [InlineData(1, 2, 0.5f)]
    public void AStepSitsOnTheGradientByItsRemainder(int segment, int count, float expected)
        => Assert.Equal(expected, ColorBall.SegmentTime(segment, count), 5);

    [Theory]
    [InlineData(9, 1, 10, -1)]   // reached c − 1: turn down
    [InlineData(12, 1, 10, -1)]
    [InlineData(1, -1, 10, 1)]   // back at 1: turn up
    [InlineData(-1, -1, 10, 1)]
    [InlineData(5, 1, 10, 1)]    // in between the direction stays
    [InlineData(5, -1, 10, -1)]
    [InlineData(1, 1, 1, -1)]    // a single tile: the turn down wins
    public void TheStepTurnsAtBothEnds(int segment, int step, int count, int expected)
        => Assert.Equal(expected, ColorBall.NextStep(segment, step, count));

    [Fact]
    public void TilesOfALevelTakeStepsUpToCMinusOneAndBack()
    {
        int c = 5, seg = 0, step = 1;
        var seen = new List<int>();
        for (int i = 0; i < 9; i++)
        {
            seg += step;
            step = ColorBall.NextStep(seg, step, c);
            seen.Add(seg);
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 3, 2, 1, 2, 3 }, seen);
    }

    [Fact]
    public void ALevelEnteredGoingDownStartsOnTheFirstColourTwice()
    {
        int c = 6, seg = 0, step = -1;
        var times = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            seg += step;
            step = ColorBall.NextStep(seg, step, c);
            times.Add(Math.Max(0f, ColorBall.SegmentTime(seg, c)));
        }
        Assert.Equal(new[] { 0f, 0f, 1f / 6f }, times);
    }
}
