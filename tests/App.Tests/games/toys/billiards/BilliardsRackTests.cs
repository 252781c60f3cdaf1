/*
 * Covers where balls are placed: the rack, the cue ball's spot, and the return of balls after
 * pocketing. RackSpot and FindCueSpot are called directly with plain positions, while the other
 * tests move real balls with the rig and step until they drop and settle. Spots are in the table's
 * local space, so ball positions are compared through localPosition. Tests that move balls first
 * wait for rest, so that the opening has finished before they interfere.
 */
using Vantor;
using T = Vantor.BilliardsTable;

namespace App.Tests.Games.Billiards;

/// <summary>The rack, the cue ball's spot and setting the table up again.</summary>
public sealed class BilliardsRackTests : IDisposable
{
    readonly BilliardsRig _t = new();
    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Spots are 0.08 apart in both directions and each row is centred: row 5, place 0 lies two
    /// spots left of the middle, at X = -0.16, and four rows back, at Z = 0.32.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f, 0f)]
    [InlineData(2, 0, -0.04f, 0.08f)]
    [InlineData(2, 1, 0.04f, 0.08f)]
    [InlineData(3, 1, 0f, 0.16f)]
    [InlineData(5, 0, -0.16f, 0.32f)]
    [InlineData(5, 4, 0.16f, 0.32f)]
    public void Rack_rows_widen_away_from_the_cue_ball(int row, int j, float x, float z)
    {
        var p = BillardGame.RackSpot(row, j);
        Assert.Equal(x, p.X, 4);
        Assert.Equal(z, p.Z, 4);
    }

    [Fact]
    public void Opening_racks_fifteen_balls_in_a_triangle_and_the_cue_ball_behind()
    {
        Assert.True(_t.WaitForRest(5f));
        var expected = new List<Vector3>();
        // Built row by row in the order of the ball indexes, so ball 0 is the tip and balls 10 to
        // 14 form the last row.
        for (int r = 1; r <= 5; r++) for (int j = 0; j < r; j++) expected.Add(BillardGame.RackSpot(r, j));
        for (int i = 0; i < 15; i++)
        {
            var p = _t.Game.balls[i].transform.localPosition;
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(expected[i].X, expected[i].Z)) < 0.01f, $"ball {i} at {p}");
        }
        var cue = _t.Cue.transform.localPosition;
        Assert.Equal(0f, cue.X, 2);
        Assert.Equal(-1f, cue.Z, 2);
        Assert.True(_t.Game.initialized);
        Assert.True(_t.Game.hl!.gameObject.activeSelf);
    }

    [Fact]
    public void The_cue_spot_is_the_middle_of_the_first_row_when_free()
    {
        Assert.Equal(new Vector3(0f, 0f, -1f), BillardGame.FindCueSpot(Array.Empty<Vector3>()));
    }

    [Fact]
    public void A_taken_middle_moves_the_cue_ball_right_before_left()
    {
        var one = BillardGame.FindCueSpot(new[] { new Vector3(0f, 0f, -1f) });
        Assert.Equal(new Vector3(0.2f, 0f, -1f), one);
        // Cells are 0.2 wide, so the second ball at 0.25 / 0.2 = 1.25 counts as cell 1. With the
        // middle and the right taken, the left is next.
        var two = BillardGame.FindCueSpot(new[] { new Vector3(0f, 0f, -1f), new Vector3(0.25f, 0f, -1.05f) });
        Assert.Equal(new Vector3(-0.2f, 0f, -1f), two);
    }

    [Fact]
    public void The_middle_cell_covers_both_sides_of_the_centre_line()
    {
        // truncation towards zero: a ball just left of the middle still takes the middle cell
        var spot = BillardGame.FindCueSpot(new[] { new Vector3(-0.15f, 0f, -0.9f) });
        // -0.15 / 0.2 is -0.75, which truncates to cell 0; rounding down would give -1 and leave
        // the middle free.
        Assert.Equal(new Vector3(0.2f, 0f, -1f), spot);
    }

    [Fact]
    public void A_full_first_row_sends_the_cue_ball_to_the_second()
    {
        // Eleven balls fill cells -5 to 5. The nudge of 0.01 away from zero keeps a rounding error
        // in c * 0.2 from truncating a ball into the next cell inwards.
        var row = Enumerable.Range(-5, 11).Select(c => new Vector3(c * 0.2f + (c >= 0 ? 0.01f : -0.01f), 0f, -1.05f));
        Assert.Equal(new Vector3(0f, 0f, -1.2f), BillardGame.FindCueSpot(row));
    }

    [Fact]
    public void Pocketing_the_last_numbered_ball_racks_the_table_again()
    {
        Assert.True(_t.WaitForRest(5f));
        // The others are merely switched off, so the game sees a single ball left and its drop has
        // to trigger the new rack.
        _t.PocketAllBut(3);
        var last = _t.Game.balls[3];
        // over the right corner pocket at the foot: it drops in
        _t.Put(last, new Vector3(T.HalfWidth + 0.06f, 0f, T.FootZ + 0.05f));
        Assert.True(_t.App.StepUntil(() => !last.gameObject.activeSelf, 120), "the ball never dropped");
        Assert.True(_t.App.StepUntil(() => _t.OnTable == 15, 30));
        Assert.True(_t.WaitForRest(5f));
        Assert.Equal(15, _t.OnTable);
        Assert.True(Vector3.Distance(_t.Game.balls[0].transform.localPosition, Vector3.Zero) < 0.01f);
        Assert.True(AudioLog.Played(BilliardsSounds.HoleName));
    }

    [Fact]
    public void A_pocketed_cue_ball_comes_back_on_a_free_spot_once_all_rest()
    {
        Assert.True(_t.WaitForRest(5f));
        // Ball 5 blocks the middle spot, which is why the cue ball is expected one cell to the
        // right, at 0.2.
        _t.Put(_t.Game.balls[5], new Vector3(0f, 0f, -1f));
        _t.Put(_t.Cue, new Vector3(-T.HalfWidth - 0.06f, 0f, T.MidZ));
        Assert.True(_t.App.StepUntil(() => _t.Cue.gameObject.activeSelf == false, 120), "the cue ball never dropped");
        Assert.True(_t.WaitForRest(5f));
        Assert.True(_t.Cue.gameObject.activeSelf);
        var p = _t.Cue.transform.localPosition;
        Assert.Equal(0.2f, p.X, 2);
        Assert.Equal(-1f, p.Z, 2);
        Assert.Equal(15, _t.OnTable);
    }

    [Fact]
    public void Closing_the_table_lets_other_scenes_collide_on_the_ball_layer_again()
    {
        // The ignore setting belongs to the physics world and not to the scene, so it would
        // outlive the table unless it is put back on closing.
        Assert.True(Physics.GetIgnoreLayerCollision(BillardGame.BallLayer, BillardGame.BallLayer));
        SceneManager.LoadScene(GameCatalogue.HubScene);
        _t.App.Step(3);
        Assert.False(Physics.GetIgnoreLayerCollision(BillardGame.BallLayer, BillardGame.BallLayer));
    }
}
