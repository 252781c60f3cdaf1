/*
 * Plays strokes through the rig with simulated presses and frame steps, then reads the page, pen
 * and overshoot line to see what came of them. A stroke advances only while the pen is down, and
 * curLine moves on when it is complete; holding on after that feeds the overshoot line. Tests that
 * press directly call WaitCamera first, because a press during a camera move is ignored.
 */
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>Tracing a stroke with the pen: pen-down time, lifting early, the grace at the end, praise, overshoot, camera moves and releases over buttons.</summary>
public sealed class TracingTests : IDisposable
{
    readonly ColorPagesRig _r = new();
    public void Dispose() => _r.Dispose();

    /// <summary>
    /// Counts the frames with the pen down until the stroke is done, sampling before each step and
    /// once more after the last. With liftAfter set, the pen is raised for 20 uncounted frames at
    /// that point and pressed again; the default of -1 never matches. The 3000 frame limit ends the
    /// loop if the stroke stalls. The pen is still held on return, so a caller that goes on must
    /// release it.
    /// </summary>
    int PenDownFramesUntilDone(int line, int liftAfter = -1)
    {
        int down = 0, frames = 0;
        _r.T.Down(ColorPagesRig.OnSheet);
        while (_r.Page.curLine == line && frames < 3000)
        {
            if (_r.Pen.isPenDown) down++;
            if (frames == liftAfter)
            {
                _r.T.Up(ColorPagesRig.OnSheet);
                _r.T.App.Step(20);
                Assert.False(_r.Pen.isPenDown);
                Assert.True(_r.Page.CheckHadDrawLine());
                _r.T.Down(ColorPagesRig.OnSheet);
            }
            _r.T.App.Step();
            frames++;
        }
        if (_r.Pen.isPenDown) down++;
        return down;
    }

    [Fact]
    public void Lifting_early_keeps_the_line_and_the_stroke_takes_the_same_pen_down_time()
    {
        _r.WaitCamera();
        float duration = _r.Page.uiSplines[0].lineLength / _r.Page.speed;
        int whole = PenDownFramesUntilDone(0);
        // At sixty frames a second the expected count is the duration times 60; two frames either
        // way allow for the pen's travel down and for rounding.
        Assert.InRange(whole, duration * 60f - 2f, duration * 60f + 2f);
        _r.T.Up(ColorPagesRig.OnSheet);
        _r.T.App.Step(12);
        // Replaying the page brings stroke 0 back untouched, so both runs time the same length.
        _r.C.ReplayPage();
        _r.T.App.Step(2);
        _r.WaitCamera();
        int split = PenDownFramesUntilDone(0, liftAfter: 40);
        Assert.InRange(split, whole - 2, whole + 2);
    }

    [Fact]
    public void Lifting_within_the_grace_praises_and_presents_the_next_stroke()
    {
        int before = _r.Pen.praiseCount;
        _r.HoldStroke();
        Assert.Equal(before + 1, _r.Pen.praiseCount);
        Assert.Contains(_r.Pen.lastPraise, PageLoader.DefaultPraise);
        Assert.True(_r.Pen.emojiParticle!.Playing);
        Assert.Equal(1, _r.Page.curLine);
        // No overshoot may show when the pen is lifted in time.
        Assert.Equal(0, _r.C.lineMores[0].shown);
        Assert.True(AudioLog.Played(ColorPagesSounds.Ding().name));
    }

    [Fact]
    public void Holding_past_the_end_grows_the_red_overshoot_line_and_costs_the_praise()
    {
        int before = _r.Pen.praiseCount;
        _r.HoldStroke(holdOn: 0.1f + 0.5f);
        Assert.Equal(before, _r.Pen.praiseCount);
        var line = _r.C.lineMores[0];
        Assert.True(line.shown > 2);
        Assert.False(line.isActive);
        int kept = line.shown;
        // Thirty more frames with the pen up must add nothing to the line.
        _r.T.App.Step(30);
        Assert.Equal(kept, line.shown);
        // the fault mark is red ink on the outline layer
        var mid = line.worldPoints[kept / 2];
        var (c, row) = PageSpace.ToTexel(new Vector2(mid.X, mid.Y));
        var ink = _r.View.lines!.TexelAt(c, row);
        Assert.True(ink.a > 200 && ink.r > 200 && ink.g < 100, $"no red ink at the overshoot: {ink}");
    }

    /// <summary>
    /// The line has 60 points prepared, but showing stops at 39 however long the pen is held. The
    /// sound has to stop with it, although the pen is still down.
    /// </summary>
    [Fact]
    public void Holding_far_past_the_end_stops_the_overshoot_before_forty_points_and_its_sound()
    {
        _r.WaitCamera();
        _r.T.Down(ColorPagesRig.OnSheet);
        Assert.True(_r.T.App.StepUntil(() => _r.Page.curLine > 0, 1200));
        Assert.Equal(60, _r.C.lineMores[0].points.Count);
        _r.T.Seconds(4.5f);
        Assert.Equal(39, _r.C.lineMores[0].shown);
        Assert.False(_r.Pen.drawLine!.isPlaying);
        _r.T.Up(ColorPagesRig.OnSheet);
    }

    /// <summary>
    /// Calls HoldStroke and then presses without waiting for the camera, since the move under way
    /// is the very thing tested. The first assertion makes sure there is a move to ignore.
    /// </summary>
    [Fact]
    public void A_press_during_a_camera_move_is_ignored()
    {
        _r.HoldStroke();
        // the next stroke was presented with a camera lean under way
        Assert.True(_r.Pen.isPenMoveByCamera || CPCameraController.Instance!.isMove);
        _r.T.Down(ColorPagesRig.OnSheet);
        Assert.False(_r.Pen.isMouseDown);
        _r.T.App.Step(20);
        Assert.False(_r.Page.CheckHadDrawLine());
        _r.T.Up(ColorPagesRig.OnSheet);
    }

    /// <summary>
    /// The pointer is over the undo button when released, so the release must reach the pen even
    /// there. An unchanged penTime over 30 frames shows that tracing has really stopped.
    /// </summary>
    [Fact]
    public void A_release_over_a_button_still_lifts_the_pen()
    {
        _r.WaitCamera();
        _r.T.Down(ColorPagesRig.OnSheet);
        _r.T.App.Step(20);
        Assert.True(_r.Pen.isPenDown);
        var undo = App.Tests.Support.GameRig.ScreenCentre(_r.Ui.buttonUndo!);
        _r.T.Move(undo);
        _r.T.Up(undo);
        _r.T.App.Step(12);
        Assert.False(_r.Pen.isPenDown);
        float left = _r.Page.penTime;
        _r.T.App.Step(30);
        Assert.Equal(left, _r.Page.penTime);
    }

    [Fact]
    public void The_pen_leans_the_way_of_each_stroke()
    {
        var sides = _r.Page.uiSplines.Select(s => s.penSide).ToList();
        Assert.Equal(PenSide.Left, sides[0]);
        Assert.Equal(PenSide.Left, _r.Pen.penSide);
        // The lean is eased in, so the angle is read only after 40 frames.
        _r.T.App.Step(40);
        Assert.Equal(-80f, Norm(_r.Pen.pen!.localEulerAngles.Z), 1);
        _r.HoldStroke();
        Assert.Equal(PenSide.Right, _r.Pen.penSide);
        _r.T.App.Step(40);
        Assert.Equal(0f, Norm(_r.Pen.pen!.localEulerAngles.Z), 1);
    }

    /// <summary>
    /// Euler angles may come back as 0 to 360, so a lean of -80 can read as 280; this folds it back
    /// to the signed value.
    /// </summary>
    static float Norm(float z) => z > 180f ? z - 360f : z;
}
