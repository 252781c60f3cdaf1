/*
 * Measures the table's proportions through the game camera, as widths in pixels and as places on
 * the screen, and checks the pocket mouths from the table's own constants.
 */
using T = Vantor.BilliardsTable;

namespace App.Tests.Games.Billiards;

/// <summary>The table as the player sees it: pockets in proportion to the balls, and the whole table on the screen.</summary>
public sealed class BilliardsProportionTests : IDisposable
{
    readonly BilliardsRig _t = new();
    public void Dispose() => _t.Dispose();

    float OnScreenWidth(Vector3 centre, float radius) =>
        Vector2.Distance(_t.ScreenOf(centre - new Vector3(radius, 0f, 0f)), _t.ScreenOf(centre + new Vector3(radius, 0f, 0f)));

    [Fact]
    public void A_pocket_looks_about_two_balls_wide_and_its_mouth_lets_one_ball_in()
    {
        var side = T.Pockets[2];
        // The ball is measured at the pocket's own X and Z, so that distance from the camera
        // doesn't skew the ratio.
        float ball = OnScreenWidth(new Vector3(side.X, 0f, side.Z), T.BallRadius);
        float pocket = OnScreenWidth(side, T.PocketRadius);
        Assert.InRange(pocket / ball, 1.7f, 2.1f);
        // The corner mouth is measured along each cushion, so the opening is the diagonal, √2
        // times as long. The side mouth is a half width and is doubled.
        float corner = T.CornerMouth * MathF.Sqrt(2f), sideMouth = 2f * T.SideMouth;
        Assert.InRange(corner / (2f * T.BallRadius), 1.6f, 2.3f);
        Assert.InRange(sideMouth / (2f * T.BallRadius), 1.6f, 2.3f);
    }

    [Fact]
    public void The_whole_table_lies_on_the_screen_clear_of_its_edges()
    {
        float x = T.HalfWidth + T.CushionWidth + T.RailWidth, edge = T.CushionWidth + T.RailWidth;
        var size = new Vector2(Screen.width, Screen.height);
        foreach (var corner in new[] { new Vector3(-x, T.RailTop, T.HeadZ - edge), new Vector3(x, T.RailTop, T.HeadZ - edge), new Vector3(-x, T.RailTop, T.FootZ + edge), new Vector3(x, T.RailTop, T.FootZ + edge) })
        {
            // Dividing by the screen size gives fractions from 0 to 1, so the limits hold at any
            // resolution.
            var s = _t.ScreenOf(_t.Table.transform.TransformPoint(corner)) / size;
            Assert.InRange(s.X, 0.03f, 0.97f);
            // above the looks picker and below the back button
            Assert.InRange(s.Y, 0.16f, 0.895f);
        }
    }
}
