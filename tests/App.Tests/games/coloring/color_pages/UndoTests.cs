/*
 * Drives a page to one phase after another, tracing, choosing a colour, painting and a later step,
 * and presses undo in each. What undo should have done is read from the page's state and from the
 * texels of its layers: paint for the wet brush work, fills for finished steps, glow for the
 * highlight and lines for the ink.
 */
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>The undo button walks a page's phases backwards, and always takes the overshoot lines off.</summary>
public sealed class UndoTests : IDisposable
{
    readonly ColorPagesRig _r = new();
    public void Dispose() => _r.Dispose();

    /// <summary>
    /// Calls the button's handler directly, then gives 30 frames for what it sets going to settle
    /// before anything is checked.
    /// </summary>
    void Undo() { _r.Ui.ButtonUndoOnClicked(); _r.T.App.Step(30); }

    [Fact]
    public void Mid_stroke_it_restarts_the_stroke_from_its_beginning()
    {
        _r.WaitCamera();
        _r.T.Down(ColorPagesRig.OnSheet);
        _r.T.App.Step(40);
        _r.T.Up(ColorPagesRig.OnSheet);
        _r.T.App.Step(12);
        Assert.True(_r.Page.CheckHadDrawLine());
        Undo();
        Assert.Equal(0, _r.Page.curLine);
        Assert.False(_r.Page.CheckHadDrawLine());
        // penTime is back at the full duration, so the whole stroke has to be traced again, not
        // just the rest of it.
        Assert.Equal(_r.Page.uiSplines[0].duration, _r.Page.penTime, 3);
    }

    /// <summary>
    /// The first undo comes on a fresh page and must leave curLine at 0. After two strokes curLine
    /// is 2 with nothing drawn of that stroke, so undo steps back to 1 and clears that stroke only;
    /// stroke 0 stays whole.
    /// </summary>
    [Fact]
    public void Before_a_stroke_is_touched_it_reopens_the_previous_stroke_and_with_nothing_to_undo_it_does_nothing()
    {
        Undo();
        Assert.Equal(0, _r.Page.curLine);
        _r.HoldStroke();
        _r.HoldStroke();
        Assert.Equal(2, _r.Page.curLine);
        Undo();
        Assert.Equal(1, _r.Page.curLine);
        Assert.False(_r.Page.uiSplines[1].spriteWhole);
        Assert.True(_r.Page.uiSplines[0].spriteWhole);
    }

    /// <summary>
    /// Undo crosses back from colouring to tracing here, so the glow must go and the pen object,
    /// hidden once tracing ended, must return. Tracing the last stroke again has to bring the pots
    /// back.
    /// </summary>
    [Fact]
    public void In_the_colour_choice_of_the_first_step_it_reopens_the_last_stroke_and_hides_the_pots()
    {
        _r.TraceAll();
        Assert.True(ColorPagesRig.Shown(_r.Ui.buttonColor1));
        Assert.True(_r.GlowAt(_r.Inside(0)).a > 0);
        Undo();
        Assert.False(ColorPagesRig.Shown(_r.Ui.buttonColor1));
        Assert.True(_r.Pen.gameObject.activeSelf);
        Assert.Equal(_r.Page.uiSplines.Count - 1, _r.Page.curLine);
        Assert.Equal(0, _r.GlowAt(_r.Inside(0)).a);
        _r.HoldStroke();
        Assert.True(ColorPagesRig.Shown(_r.Ui.buttonColor1));
    }

    /// <summary>
    /// Undo takes back the choice of pot, not the step, so the step number stays at 0 while the
    /// brush, the check button and the paint are all put away.
    /// </summary>
    [Fact]
    public void After_a_colour_is_picked_it_wipes_the_paint_and_offers_the_pots_again_on_the_same_step()
    {
        _r.TraceAll();
        _r.PickPot(1);
        _r.BrushOverCheckPoints();
        Assert.True(_r.PaintAt(_r.Inside(0)).a > 0);
        Undo();
        Assert.Equal(0, _r.PaintAt(_r.Inside(0)).a);
        Assert.True(ColorPagesRig.Shown(_r.Ui.buttonColor1));
        Assert.Equal(0, _r.Step0);
        Assert.False(PenColorController.Instance!.PenActive);
        Assert.False(_r.C.isDrawing);
        Assert.False(ColorPagesRig.Shown(_r.Ui.buttonCheck));
    }

    [Fact]
    public void On_a_later_step_it_takes_the_colour_off_the_step_before_and_highlights_it_again()
    {
        _r.TraceAll();
        _r.ColourStep(2);
        // the brush lifts away first
        _r.T.App.Step(30);
        Assert.Equal(1, _r.Step0);
        Assert.True(_r.FillAt(_r.Inside(0)).a > 0);
        Undo();
        Assert.Equal(0, _r.Step0);
        // The step is held by both the root and the capture page item, and undo must move the two
        // back together.
        Assert.Equal(0, _r.C.capturePageItem!.currentPage);
        Assert.Equal(0, _r.FillAt(_r.Inside(0)).a);
        Assert.True(_r.GlowAt(_r.Inside(0)).a > 0);
        // Only the area of step 0 may glow; the one for step 1 goes dark again.
        Assert.Equal(0, _r.GlowAt(_r.Inside(1)).a);
    }

    /// <summary>
    /// Two strokes are overshot so that undo is seen to clear the lines of all strokes, not just
    /// the latest.
    /// </summary>
    [Fact]
    public void It_empties_every_overshoot_line()
    {
        _r.HoldStroke(holdOn: 0.5f);
        _r.HoldStroke(holdOn: 0.5f);
        Assert.True(_r.C.lineMores[0].shown > 0 && _r.C.lineMores[1].shown > 0);
        // The point is taken before undo, because the number of shown points it is worked out from
        // drops to 0.
        var p = _r.C.lineMores[0].worldPoints[_r.C.lineMores[0].shown / 2];
        Undo();
        Assert.All(_r.C.lineMores, l => Assert.Equal(0, l.shown));
        var (c, row) = PageSpace.ToTexel(new Vector2(p.X, p.Y));
        var ink = _r.View.lines!.TexelAt(c, row);
        // Looks for red ink only, so ink of another colour at this texel does not fail the test.
        Assert.False(ink.a > 0 && ink.r > 200 && ink.g < 100, "the red mark stayed on the page");
    }
}
