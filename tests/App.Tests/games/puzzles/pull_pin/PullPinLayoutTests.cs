/*
 * Opens each level of the table and projects both ends of its walls to the screen, to see that
 * they keep clear of the left and right edges. The level indices come from
 * PullPinLevelTests.Levels, so a level added to the table is covered here too.
 */
using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>What a level shows: every wall of it stands inside the screen, clear of its edges.</summary>
public sealed class PullPinLayoutTests
{
    /// <summary>
    /// In screen pixels, kept at each side.
    /// </summary>
    public const float EdgeMargin = 20f;

    [Theory]
    [MemberData(nameof(PullPinLevelTests.Levels), MemberType = typeof(PullPinLevelTests))]
    public void Every_wall_ends_inside_the_screen(int index)
    {
        using var play = new PullPinPlay().Open(index);
        var walls = play.Level.GetComponentsInChildren<BoxCollider2D>().Where(b => b.gameObject.name == "Wall").ToList();
        // Walls are found by object name; without this check a renamed wall would leave the loop
        // empty and the test passing.
        Assert.NotEmpty(walls);
        foreach (var w in walls)
        {
            // Half the length along the wall's own axis, so tilted walls are measured at their
            // true ends: a size of 4 reaches 2 each way from the centre.
            var half = w.transform.right * (w.size.X / 2f);
            foreach (var end in new[] { w.transform.position - half, w.transform.position + half })
            {
                var s = PullPinPlay.ScreenOf(end);
                Assert.True(s.X >= EdgeMargin && s.X <= Screen.width - EdgeMargin,
                    $"level {index + 1}: a wall ends at x {s.X:0} of {Screen.width}");
            }
        }
    }
}
