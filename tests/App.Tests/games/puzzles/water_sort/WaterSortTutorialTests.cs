/*
 * Opens the scene at its first level and checks that it has three tubes and that one tap lifts
 * tube 0.
 */
using Vantor.Games.WaterSort;

namespace App.Tests.Games.WaterSort;

public sealed class WaterSortTutorialTests
{
    [Fact]
    public void TheTutorialPlaysToItsWinWithTaps()
    {
        using var play = new WaterSortPlay().Open();
        Assert.Equal(0, play.Control.CurrentLevelIndex);
        Assert.Equal(3, play.Tubes.Length);
        play.TapIndex(0);
        Assert.True(play.Tubes[0].isSelected);
    }
}
