/*
 * Checks the words read from a swipe's start and end points, including diagonals that give two
 * words, vertical first.
 */
using Vantor.Games.Grid;

namespace App.Tests.Games.Grid;

/// <summary>Which direction words a finished swipe gives.</summary>
public sealed class GridSwipeTests
{
    /// <summary>
    /// Direction decides, not length: (100,100) has about 0.71 of its length on each axis and gives
    /// both words, while (80,60) has 0.8 and 0.6 and gives only the larger. The tiny swipe vanishes
    /// in float rounding at 500, so it has no direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 200f, "Up")]
    [InlineData(0f, -200f, "Down")]
    [InlineData(-200f, 0f, "Left")]
    [InlineData(200f, 30f, "Right")]
    [InlineData(100f, 100f, "Up,Right")]
    [InlineData(-100f, -100f, "Down,Left")]
    [InlineData(0.000001f, 0f, "")]
    [InlineData(80f, 60f, "Right")]
    [InlineData(60f, 80f, "Up")]
    [InlineData(-60f, 80f, "Up")]
    public void SwipesGiveTheirWordsVerticalFirst(float dx, float dy, string words)
    {
        var start = new Vector2(500, 900);
        Assert.Equal(words, string.Join(",", GridSwipe.Read(start, start + new Vector2(dx, dy))));
    }
}
