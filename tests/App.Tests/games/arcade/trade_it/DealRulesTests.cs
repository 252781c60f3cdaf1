using Game21;

namespace App.Tests.Games.TradeIt;

/// <summary>How a table is compared and judged: the difference, the bar position and the verdict.</summary>
public sealed class DealRulesTests
{
    [Theory]
    [InlineData(0, 0, 1.2f, 0f)]      // empty table
    [InlineData(0, 30, 1.2f, -1.2f)]  // only the trader holds value
    [InlineData(30, 0, 1.2f, 1.2f)]   // only the player holds value: read as the best table there is
    [InlineData(10, 12, 1.2f, 0.2f)]
    [InlineData(10, 8, 1.2f, -0.25f)]
    public void The_difference_compares_the_halves(int player, int trader, float m, float expected)
        => Assert.Equal(expected, DealRules.Difference(player, trader, m), 5);

    [Theory]
    [InlineData(0f, 1.2f, 0.5f)]
    [InlineData(-1.2f, 1.2f, 0f)]
    [InlineData(1.2f, 1.2f, 1f)]
    [InlineData(9.4f, 1.2f, 1f)]   // clamped at the good end
    [InlineData(-5f, 1.2f, 0f)]
    [InlineData(0.3f, 0f, 0f)]     // no scale: the bad end
    public void The_bar_position_is_the_difference_on_the_scale(float difference, float m, float expected)
        => Assert.Equal(expected, DealRules.Normalised(difference, m), 5);

    [Theory]
    [InlineData(-0.41f, -1)]
    [InlineData(-0.4f, 0)]   // exactly one third of the bar: fair
    [InlineData(0f, 0)]
    [InlineData(0.4f, 0)]    // exactly two thirds: fair
    [InlineData(0.41f, 1)]
    [InlineData(1.2f, 1)]
    public void Verdicts_split_the_bar_in_thirds_with_the_boundaries_fair(float difference, int expected)
        => Assert.Equal(expected, DealRules.Status(difference, 1.2f));

    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.5f)]
    [InlineData(0f)]
    public void With_no_scale_every_deal_is_bad(float difference) => Assert.Equal(-1, DealRules.Status(difference, 0f));
}
