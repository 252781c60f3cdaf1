using Vantor.Games.WaterSort;

namespace App.Tests.Games.WaterSort;

public sealed class WaterRulesTests
{
    static int[] Col(string s) => s.PadRight(4, '.').Select(c => c == '.' ? -1 : c - '0').ToArray();

    // columns bottom first, '.' empty
    [Theory]
    [InlineData("0111", "11", 2, "0111..")]   // top run of three, room for two: two move, one stays
    [InlineData("0111", "", 3, "")]           // empty target takes the whole run
    [InlineData("0111", "2", 0, "")]          // another colour on top refuses
    [InlineData("0111", "1111", 0, "")]       // full target refuses
    [InlineData("", "1", 0, "")]              // empty source pours nothing
    [InlineData("0121", "111", 1, "")]        // only the top run leaves
    [InlineData("2222", "", 4, "")]
    [InlineData("01", "1", 1, "")]
    public void PourCountFollowsRunColourAndRoom(string source, string target, int moved, string _)
    {
        var s = Col(source);
        var t = Col(target);
        Assert.Equal(moved, WaterRules.PourCount(s, t));
        int topBefore = WaterRules.TopColor(s);
        Assert.Equal(moved, WaterRules.Pour(s, t));
        if (moved > 0) Assert.Equal(topBefore, WaterRules.TopColor(t));
    }

    [Fact]
    public void ThreeBlueOntoTwoBlueLeavesOneBlueBehind()
    {
        var s = Col("0111");
        var t = Col("11");
        WaterRules.Pour(s, t);
        Assert.Equal(new[] { 0, 1, -1, -1 }, s);
        Assert.Equal(new[] { 1, 1, 1, 1 }, t);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("1", 1)]
    [InlineData("11", 2)]
    [InlineData("12", -1)]
    [InlineData("1111", -1)]
    public void ReserveIndexIsTheLowestFreeLayerOnTheSameColour(string target, int expected)
        => Assert.Equal(expected, WaterRules.ReserveIndex(Col(target), 1));

    [Theory]
    [InlineData("", true)]
    [InlineData("3333", true)]
    [InlineData("333", false)]
    [InlineData("3331", false)]
    public void FinishedMeansEmptyOrFullOfOneColour(string tube, bool finished)
        => Assert.Equal(finished, WaterRules.IsFinished(Col(tube)));
}
