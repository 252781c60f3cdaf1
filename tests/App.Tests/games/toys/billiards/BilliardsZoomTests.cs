/*
 * Tests the billiards zoom at two levels: EdgeZoom is called directly with a finger position, a
 * drag and the zone limits, and then a held touch drives the camera of a running game. In the
 * direct calls, -1 narrows, 0 leaves the view alone and a positive value widens.
 */
using Vantor;

namespace App.Tests.Games.Billiards;

/// <summary>The view widens while the finger pulls near the screen's edges and comes back afterwards.</summary>
public sealed class BilliardsZoomTests : IDisposable
{
    /// <summary>
    /// Beyond these limits lie the edge zones. The right one runs from 0.85 to 1 with its middle at
    /// 0.925, so a finger at 0.95 is in the outer half and one at 0.9 in the inner half.
    /// </summary>
    static readonly Vector2 RangeX = new(0.15f, 0.85f), RangeY = new(0.175f, 0.825f);
    readonly BilliardsRig _t = new();
    public BilliardsZoomTests() => Assert.True(_t.WaitForRest(5f));
    public void Dispose() => _t.Dispose();

    [Fact]
    public void In_the_middle_of_the_screen_the_view_narrows()
    {
        var (zx, zy, s) = BillardGame.EdgeZoom(new Vector2(0.5f, 0.5f), new Vector2(0.1f, 0.1f), RangeX, RangeY, 0.5f);
        Assert.Equal((-1f, -1f, -1f), (zx, zy, s));
    }

    [Fact]
    public void Pulling_sideways_into_the_outer_half_of_the_right_zone_widens()
    {
        var (zx, zy, s) = BillardGame.EdgeZoom(new Vector2(0.95f, 0.5f), new Vector2(0.4f, 0.02f), RangeX, RangeY, 0.5f);
        Assert.True(zx > 0.5f);
        Assert.Equal(0f, zy);
        Assert.Equal(1f, s);
    }

    [Fact]
    public void The_inner_half_of_a_zone_leaves_the_view_alone()
    {
        var (zx, zy, _) = BillardGame.EdgeZoom(new Vector2(0.9f, 0.5f), new Vector2(0.4f, 0.02f), RangeX, RangeY, 0.5f);
        Assert.Equal(0f, zx);
        Assert.Equal(0f, zy);
    }

    [Fact]
    public void Holding_at_the_edge_widens_up_to_twice_and_letting_go_comes_back()
    {
        float start = _t.Game.CameraStartFoV;
        var from = _t.ScreenOf(_t.Cue.position);
        var edge = new Vector2(1060f, from.Y + 10f);
        InputInjection.TouchDown(from);
        _t.App.Step();
        InputInjection.TouchMove(edge);
        // Six seconds give the view time to pass 1.5 times its start and run into the cap at twice
        // it.
        _t.Seconds(6f);
        Assert.True(_t.Camera.fieldOfView > start * 1.5f, $"view {_t.Camera.fieldOfView}");
        Assert.True(_t.Camera.fieldOfView <= start * 2f + 0.01f);
        InputInjection.TouchUp(edge);
        _t.Seconds(1f);
        Assert.Equal(start, _t.Camera.fieldOfView, 1);
    }
}
