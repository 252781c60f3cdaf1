using System.Globalization;
using Vantor.ConfigTables;
using Vantor.Games.MarbleRun;

namespace App.Tests.Games.MarbleRun;

/// <summary>The marble run's sums: gold per second, which marbles merge, prices and the short gold form.</summary>
public sealed class MarbleRulesTests
{
    [Theory]
    [InlineData(100f, 10f, new[] { 1 }, 1, 1, 0.1f)]
    [InlineData(100f, 10f, new[] { 1 }, 6, 2, 1.2f)]
    [InlineData(40f, 20f, new[] { 1, 1, 4 }, 3, 1, 9f)]
    public void Gold_per_second_is_each_marble_paying_every_pin_once_a_lap(float length, float speed, int[] values, int pins, int twice, float expected) =>
        Assert.Equal(expected, MarbleRules.GoldPerSecond(length, speed, values, pins, twice), 4);

    [Fact]
    public void Three_of_the_lowest_value_merge_first()
    {
        var track = new[] { (1, MarbleBallType.Level1), (4, MarbleBallType.Level2), (1, MarbleBallType.Level1), (4, MarbleBallType.Level2), (1, MarbleBallType.Level1), (4, MarbleBallType.Level2) };
        Assert.Equal(new[] { 0, 2, 4 }, MarbleRules.MergeGroup(track));
    }

    [Fact]
    public void A_pair_is_passed_over_and_top_tier_marbles_never_merge()
    {
        var track = new[] { (1, MarbleBallType.Level1), (1, MarbleBallType.Level1), (64, MarbleBallType.Level4), (64, MarbleBallType.Level4), (64, MarbleBallType.Level4), (4, MarbleBallType.Level2), (4, MarbleBallType.Level2), (4, MarbleBallType.Level2) };
        Assert.Equal(new[] { 5, 6, 7 }, MarbleRules.MergeGroup(track));
        Assert.Null(MarbleRules.MergeGroup(track.Where(t => t.Item1 != 4).ToArray()));
    }

    [Fact]
    public void A_counter_past_the_table_pays_the_last_rows_price()
    {
        var t = new ConfigMarbleLevel();
        t.CreateBinaryFile("level,addBall,addPin,addRoute,merge" + string.Concat(Enumerable.Range(1, 10).Select(i => $"\n{i},{i * 100},{i},{i},{i}")));
        Assert.Equal(300d, MarbleRules.Price(t, 3, MarbleRules.Purchase.AddBall));
        Assert.Equal(1000d, MarbleRules.Price(t, 12, MarbleRules.Purchase.AddBall));
        Assert.Equal(double.PositiveInfinity, MarbleRules.Price(null, 1, MarbleRules.Purchase.Merge));
    }

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(-999L, "-999")]
    [InlineData(1000L, "1K")]
    [InlineData(1005L, "1K")]
    [InlineData(1050L, "1.05K")]
    [InlineData(1500L, "1.5K")]
    [InlineData(1234L, "1.23K")]
    [InlineData(999_999L, "999.99K")]
    [InlineData(2_500_000L, "2.5M")]
    [InlineData(12_340_000_000L, "12.34B")]
    [InlineData(-1500L, "-1.5K")]
    public void Gold_reads_in_short_form(long gold, string text) => Assert.Equal(text, MarbleUtilities.GoldToString(gold));

    [Fact]
    public void Labels_read_the_same_under_a_decimal_comma()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = App.Tests.Common.ConfigTables.ConfigTableTests.DecimalComma();
            Assert.Equal("1.5K", MarbleUtilities.GoldToString(1500L));
            Assert.Equal("0.36", MarbleUtilities.Number(0.36f));
            Assert.Equal("12.5", MarbleSaveJson.Number(12.5d));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
