/*
 * Tests the colouring half of a page, after TraceAll has finished its lines. Picking a pot starts
 * a brush and a clock that tests from time to time whether all check points of the step are
 * painted; only then is the check button shown. Pressing it moves the colour from the paint layer
 * to the fill layer and lights the next step. Some tests brush with touches, while others write to
 * the paint layer directly to set up an exact state.
 */
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>Brushing a step: paint stays inside the step's areas, every check point must be covered, and the test clock.</summary>
public sealed class BrushTests : IDisposable
{
    readonly ColorPagesRig _r = new();
    public void Dispose() => _r.Dispose();

    [Fact]
    public void Paint_outside_the_step_areas_never_lands_and_never_counts()
    {
        _r.TraceAll();
        _r.PickPot(0);
        var brush = _r.C.brushPosition;
        // drag far out to the sheet's corner: the brush is fenced, the paint is masked
        _r.T.Down(ColorPagesRig.OnSheet);
        // Ten moves of 60 pixels on each axis end at -600, the point where the finger is then
        // lifted.
        for (int i = 1; i <= 10; i++) _r.T.Move(ColorPagesRig.OnSheet + new Vector2(-60f, -60f) * i);
        _r.T.Up(ColorPagesRig.OnSheet + new Vector2(-600f, -600f));
        var mask = _r.Page.StepMask(0);
        var px = _r.View.paint!.pixels;
        int outside = 0, inside = 0;
        for (int i = 0; i < px.Length; i++)
            if (px[i].a > 0) { if (mask[i]) inside++; else outside++; }
        Assert.Equal(0, outside);
        // Guards against an empty pass: with no paint at all, the count outside would be zero too.
        Assert.True(inside > 0);
        var b = _r.C.capturePageItem!.StepBounds(0);
        Assert.InRange(_r.C.brushPosition.X, b.xMin, b.xMax);
        Assert.InRange(_r.C.brushPosition.Y, b.yMin, b.yMax);
        // the centre of the sun is the face, another area: bare
        Assert.Equal(0, _r.PaintAt(new Vector2(0f, 5.6f)).a);
    }

    [Fact]
    public void One_bare_check_point_keeps_the_check_hidden_however_much_else_is_painted()
    {
        _r.TraceAll();
        _r.PickPot(0);
        var paint = _r.View.paint!;
        paint.Fill(_r.Page.StepMask(0), new Color32(255, 200, 40, 255));
        var bare = _r.C.capturePageItem!.checkColorPoints[^1];
        var t = PageSpace.ToTexelF(new Vector2(bare.X, bare.Y));
        // The whole step is filled first and then only the last check point is rubbed out, so that
        // point alone can hold the check back.
        paint.PaintTexels(t, t, 4f, Color.white, StrokeRaster.Mode.Erase);
        // Twice the 2.1 seconds that suffice below, so the clock has surely tested the page with
        // its bare point.
        _r.T.Seconds(4.2f);
        Assert.False(ColorPagesRig.Shown(_r.Ui.buttonCheck));
        paint.PaintTexels(t, t, 6f, Color.Hex("#FFC52E"));
        _r.T.Seconds(2.1f);
        Assert.True(ColorPagesRig.Shown(_r.Ui.buttonCheck));
    }

    [Fact]
    public void Picking_again_after_an_undo_starts_a_fresh_test_clock_in_place_of_the_old_one()
    {
        _r.TraceAll();
        _r.PickPot(0);
        _r.T.Seconds(1.0f);
        _r.Ui.ButtonUndoOnClicked();
        _r.T.Seconds(0.5f);
        _r.PickPot(1);
        // The step is now fully painted, so any test that ran would pass and show the check; only
        // the clock can keep it hidden.
        _r.View.paint!.Fill(_r.Page.StepMask(0), new Color32(255, 90, 60, 255));
        // the first pick's clock would have tested now
        _r.T.Seconds(0.7f);
        Assert.False(ColorPagesRig.Shown(_r.Ui.buttonCheck));
        // The second pick is 0.7 seconds old here, and 1.4 more makes 2.1, enough for its own
        // clock to test. The first pick is already 2.2 seconds old, so a clock left over from it
        // would have shown the check above.
        _r.T.Seconds(1.4f);
        Assert.True(ColorPagesRig.Shown(_r.Ui.buttonCheck));
    }

    [Fact]
    public void The_check_fixes_the_colour_and_lights_the_next_step_and_the_brush_pen_lifts_away()
    {
        _r.TraceAll();
        _r.PickPot(2);
        Assert.True(PenColorController.Instance!.PenActive);
        _r.BrushOverCheckPoints();
        Assert.True(_r.T.App.StepUntil(() => ColorPagesRig.Shown(_r.Ui.buttonCheck), 200));
        _r.Ui.buttonCheck!.onClick.Invoke();
        _r.T.App.Step(30);
        Assert.Equal(1, _r.Step0);
        var fill = _r.FillAt(_r.Inside(0));
        // Alpha is set to 255 before comparing, so only the colour itself has to match the pot.
        Assert.Equal((Color32)_r.Page.colors[2], new Color32(fill.r, fill.g, fill.b, 255));
        Assert.Equal(0, _r.PaintAt(_r.Inside(0)).a);
        Assert.True(_r.GlowAt(_r.Inside(1)).a > 0);
        Assert.False(PenColorController.Instance.PenActive);
        Assert.False(_r.C.isDrawing);
        Assert.True(ColorPagesRig.Shown(_r.Ui.buttonColor1));
        Assert.False(_r.Ui.PanelShown);
    }

    [Fact]
    public void A_touch_on_the_page_before_a_colour_is_picked_makes_the_pots_hop()
    {
        _r.TraceAll();
        _r.T.Down(ColorPagesRig.OnSheet);
        float most = 0f;
        // The largest change over 20 frames is kept, because in a single frame the hopping pot may
        // be passing through its normal size.
        for (int i = 0; i < 20; i++) { _r.T.App.Step(); most = MathF.Max(most, MathF.Abs(_r.Ui.buttonColor1!.transform.localScale.X - 1f)); }
        Assert.True(most > 0.05f, $"the pots did not move ({most})");
        _r.T.Up(ColorPagesRig.OnSheet);
        _r.T.App.Step(60);
        Assert.Equal(1f, _r.Ui.buttonColor1!.transform.localScale.X, 2);
        Assert.Equal(0, _r.PaintAt(_r.Inside(0)).a);
    }

    [Fact]
    public void Brushing_sends_only_the_touched_tiles_to_the_screen()
    {
        _r.TraceAll();
        _r.PickPot(0);
        _r.T.App.Step(2);
        var paint = _r.View.paint!;
        // Both divisions round up so that a partly filled edge tile counts: a width of 100 with
        // tiles of 64 gives 163 / 64 = 2 columns.
        int tiles = (paint.width + paint.tileSize - 1) / paint.tileSize * ((paint.height + paint.tileSize - 1) / paint.tileSize);
        int most = 0, total = 0;
        _r.T.Down(ColorPagesRig.OnSheet);
        for (int i = 0; i <= 20; i++)
        {
            // The upload counter only runs on, so the difference around one touch event gives the
            // tiles sent by that event.
            int before = paint.uploads;
            // The last round lifts the finger instead of moving it, so tiles sent on release are
            // measured too.
            if (i == 20) _r.T.Up(ColorPagesRig.OnSheet + new Vector2(3f * i, 0f));
            else _r.T.Move(ColorPagesRig.OnSheet + new Vector2(3f * i, 0f));
            int sent = paint.uploads - before;
            most = Math.Max(most, sent);
            total += sent;
        }
        Assert.True(total > 0);
        // a dab of the brush spans at most three tiles each way, out of a layer of hundreds
        Assert.InRange(most, 1, 9);
        Assert.True(tiles > 200);
    }
}
