/*
 * Checks how LineParticles.DotPositions spreads guide dots along a stroke, given its points, the
 * number of points trimmed from each end, and the spacing. The cases cover a dense stroke, one
 * with only two points, one shorter than the spacing, and a trimmed one.
 */
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>Spacing the dotted guide of a stroke.</summary>
public sealed class GuideDotsTests
{
    static List<Vector3> Line(params float[] xs) => xs.Select(x => new Vector3(x, 0f, 0f)).ToList();

    [Fact]
    public void A_unit_stroke_at_five_hundredths_shows_twenty_one_dots_both_ends_included()
    {
        var pts = Enumerable.Range(0, 101).Select(i => new Vector3(i / 100f, 0f, 0f)).ToList();
        var dots = LineParticles.DotPositions(pts, 0, 0, 0.05f);
        Assert.Equal(21, dots.Count);
        Assert.Equal(0f, dots[0].X, 4);
        Assert.Equal(1f, dots[^1].X, 4);
        for (int i = 1; i < dots.Count; i++) Assert.Equal(0.05f, dots[i].X - dots[i - 1].X, 3);
    }

    /// <summary>
    /// The same count from 2 points as from 101 shows that dots follow distance along the line, not
    /// the points given.
    /// </summary>
    [Fact]
    public void Two_points_a_unit_apart_give_the_same_twenty_one()
    {
        Assert.Equal(21, LineParticles.DotPositions(Line(0f, 1f), 0, 0, 0.05f).Count);
    }

    [Theory]
    [InlineData(0.03f)]
    [InlineData(0f)]
    public void A_stroke_shorter_than_the_spacing_shows_only_its_end_dot(float length)
    {
        var dots = LineParticles.DotPositions(Line(0f, length), 0, 0, 0.05f);
        Assert.Single(dots);
        Assert.Equal(length, dots[0].X);
    }

    /// <summary>
    /// Eleven points lie 0.1 apart; dropping two at the start and three at the end leaves 0.2 to
    /// 0.7. That 0.5 holds ten gaps of 0.05, hence eleven dots.
    /// </summary>
    [Fact]
    public void Trimmed_points_get_no_dots()
    {
        var pts = Enumerable.Range(0, 11).Select(i => new Vector3(i / 10f, 0f, 0f)).ToList();
        var dots = LineParticles.DotPositions(pts, 2, 3, 0.05f);
        Assert.Equal(0.2f, dots[0].X, 4);
        Assert.Equal(0.7f, dots[^1].X, 4);
        Assert.Equal(11, dots.Count);
    }
}
