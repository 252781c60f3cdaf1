/*
 * Pins down the edge cases of small extension methods on values: flags, inclusive ranges,
 * rounding, conversion, emptiness and type checks. The tests are plain calls that share no state
 * and need no running app.
 */
namespace App.Tests;

/// <summary>The small value helpers: flags, ranges, rounding, conversion, emptiness.</summary>
public sealed class ValueExtensionTests
{
    /// <summary>
    /// Distinct bits let values combine, so Left | Top is 5 and contains Top. The conversion test
    /// also relies on Right being 2 and Top being 4.
    /// </summary>
    [Flags]
    public enum Side { None = 0, Left = 1, Right = 2, Top = 4 }

    [Theory]
    [InlineData(Side.Left | Side.Top, Side.Top, true)]
    [InlineData(Side.Left, Side.Right, false)]
    [InlineData(Side.None, Side.Left, false)]
    public void IsContainFlag(Side a, Side b, bool expected) => Assert.Equal(expected, a.IsContainFlag(b));

    [Fact]
    public void IsBetweenInclusive_includes_both_ends()
    {
        Assert.True(5.IsBetweenInclusive(5, 10));
        Assert.True(10.IsBetweenInclusive(5, 10));
        // The value is a double and must be compared as one; cut down to an integer, 10.01 would
        // become 10 and pass.
        Assert.False(10.01.IsBetweenInclusive(5, 10));
        Assert.False(4.IsBetweenInclusive(5, 10));
        Assert.True("b".IsBetweenInclusive("a", "c"));
    }

    /// <summary>
    /// The numbers travel as text because an attribute cannot hold a decimal and a double cannot
    /// hold 1.005 exactly. Rounding halves to even would give 2.34 and 2 where 2.35 and 3 are
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("2.345", 2, "2.35")]
    [InlineData("-2.345", 2, "-2.35")]
    [InlineData("2.5", 0, "3")]
    [InlineData("1.005", 2, "1.01")]
    public void Rounded_takes_halves_away_from_zero(string value, int digits, string expected)
        => Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture),
            decimal.Parse(value, System.Globalization.CultureInfo.InvariantCulture).Rounded(digits));

    [Fact]
    public void To_converts_numbers_text_and_enums()
    {
        Assert.Equal(42, "42".To<int>());
        Assert.Equal(2.5f, "2.5".To<float>());
        Assert.Equal(4, Side.Top.To<int>());
        Assert.Equal(Side.Right, 2.To<Side>());
        // Enum names are matched without regard to case.
        Assert.Equal(Side.Top, "top".To<Side>());
        Assert.Null(((object?)null).To<int?>());
        Assert.Throws<FormatException>(() => "many".To<int>());
    }

    [Fact]
    public void Emptiness_and_type_tests()
    {
        Assert.True(((string?)null).IsNullOrEmpty());
        Assert.True("".IsNullOrEmpty());
        // Only zero length counts as empty; a blank is content.
        Assert.False(" ".IsNullOrEmpty());
        Assert.True(((List<int>?)null).IsNullOrEmpty());
        Assert.True(Array.Empty<int>().IsNullOrEmpty());
        Assert.False(new List<int> { 1 }.IsNullOrEmpty());
        object s = "text";
        Assert.True(s.HasValue());
        Assert.False(((object?)null).HasValue());
        Assert.True(s.IsA<IComparable>());
        Assert.True(s.IsNotA<int>());
        Assert.Equal("text", s.As<string>());
        // A type that does not fit gives null here, not a cast exception.
        Assert.Null(s.As<List<int>>());
        Assert.False(true.Toggle());
        Assert.True(false.Toggle());
    }
}
