/*
 * Follows the page sequence through ColorPagesRig, from the stored index to the page shown, its
 * strokes, its colour steps and the complete panel. The stored number is the page last left, so
 * opening the toy goes one further and a first launch stores -1. Next saves the current page
 * before moving on, while replay leaves the stored number alone. Within a page all strokes must be
 * traced before the pots appear, and the steps are then coloured in order.
 */
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>Walking through the pages: the saved page index, next after the last page, leaving mid-page, and a whole page played.</summary>
public sealed class ColorPagesFlowTests
{
    [Fact]
    public void First_launch_stores_minus_one_and_enters_the_first_page_at_level_one()
    {
        using var r = new ColorPagesRig();
        Assert.Equal(0, r.C.curPaint);
        // The fallback of 99 separates a stored -1 from a key that was never written.
        Assert.Equal(-1, PlayerPrefs.GetInt(ColorPagesRig.Key, 99));
        Assert.Equal("LEVEL 1", r.Ui.textLevel!.text);
        Assert.Equal(0, r.Page.curLine);
        Assert.True(r.Pen.gameObject.activeSelf);
        Assert.False(ColorPagesRig.Shown(r.Ui.buttonColor1));
        Assert.True(r.Page.lineParticles!.DotCount > 2);
    }

    /// <summary>
    /// With ten pages, a stored 8 opens page 9; next then saves 9 and opens page 0. The level shown
    /// is the page index plus one, so page 3 reads LEVEL 4.
    /// </summary>
    [Theory]
    [InlineData(8, 9, 0, "LEVEL 1")]     // next on the last page comes round to the first
    [InlineData(1, 2, 3, "LEVEL 4")]
    [InlineData(40, 0, 1, "LEVEL 2")]    // a stored index past the pages wraps on entry
    [InlineData(-7, 0, 1, "LEVEL 2")]    // a corrupted negative index starts from the first page
    public void Next_saves_the_page_left_and_enters_the_following_one(int stored, int entered, int afterNext, string level)
    {
        using var r = new ColorPagesRig(stored);
        Assert.Equal(entered, r.C.curPaint);
        r.Ui.ButtonNextOnClicked();
        r.T.App.Step(2);
        Assert.Equal(afterNext, r.C.curPaint);
        Assert.Equal(entered, PlayerPrefs.GetInt(ColorPagesRig.Key, 99));
        Assert.Equal(level, r.Ui.textLevel!.text);
        Assert.Equal(0, r.Page.curLine);
        Assert.True(r.Pen.gameObject.activeSelf);
    }

    [Fact]
    public void Leaving_in_the_middle_of_level_three_and_coming_back_reopens_it_at_its_first_stroke()
    {
        // A stored 1 opens page 2, which is shown as level 3.
        using var r = new ColorPagesRig(1);
        Assert.Equal("LEVEL 3", r.Ui.textLevel!.text);
        r.HoldStroke();
        Assert.Equal(1, r.Page.curLine);
        r.T.Restart();
        r.WaitStart();
        Assert.Equal("LEVEL 3", r.Ui.textLevel!.text);
        Assert.Equal(0, r.Page.curLine);
        // The page index survives a restart but the strokes do not, so the line traced before
        // leaving must be gone.
        Assert.False(r.Page.CheckHadDrawLine());
    }

    [Fact]
    public void A_page_traced_stroke_by_stroke_and_brushed_step_by_step_ends_on_the_complete_panel()
    {
        using var r = new ColorPagesRig();
        Assert.Equal(UIColorPage.TraceHint, r.Ui.hint!.text);
        r.TraceAll();
        Assert.True(ColorPagesRig.Shown(r.Ui.buttonColor1));
        Assert.Equal(UIColorPage.PickHint, r.Ui.hint.text);
        int steps = r.Page.page!.steps.Length;
        for (int s = 0; s < steps; s++)
        {
            Assert.Equal(s, r.Step0);
            // The pots are used in turn, 0, 1, 2 and again 0, so neighbouring steps get different
            // colours and a step that took the wrong pot would be noticed.
            r.ColourStep(s % 3);
            // the confirmed step keeps the pot's colour on the displayed page
            var c = r.FillAt(r.Inside(s));
            Assert.Equal((Color32)r.Page.colors[s % 3], new Color32(c.r, c.g, c.b, 255));
        }
        Assert.True(r.C.rootPageItem!.IsFinish);
        Assert.True(r.T.App.StepUntil(() => r.Ui.PanelShown, 120));
        Assert.False(ColorPagesRig.Shown(r.Ui.buttonUndo));
        Assert.True(AudioLog.Played(ColorPagesSounds.Fanfare().name));
        r.Ui.ButtonNextOnClicked();
        r.T.App.Step(2);
        Assert.Equal("LEVEL 2", r.Ui.textLevel!.text);
        // the new page starts on clean paper
        Assert.True(r.View.lines!.IsEmpty());
        Assert.True(r.View.fills!.IsEmpty());
        Assert.True(r.View.paint!.IsEmpty());
        // Page 0 is the page just left, so it is stored although page 1 is now open.
        Assert.Equal(0, PlayerPrefs.GetInt(ColorPagesRig.Key, 99));
        Assert.True(ColorPagesRig.Shown(r.Ui.buttonUndo));
    }

    [Fact]
    public void Every_shipped_page_can_be_traced_and_coloured_to_its_end()
    {
        using var r = new ColorPagesRig();
        int pages = r.C.colorDrawList.Length;
        Assert.Equal(10, pages);
        for (int i = 0; i < pages; i++)
        {
            Assert.Equal(i, r.C.curPaint);
            r.TraceAll();
            for (int s = 0; s < r.Page.page!.steps.Length; s++) r.ColourStep(s % 3);
            // Waits up to 120 frames for the panel and names the page on failure, since the loop
            // alone would not tell which one got stuck.
            Assert.True(r.T.App.StepUntil(() => r.Ui.PanelShown, 120), $"page {r.Page.page.name} did not finish");
            r.Ui.ButtonNextOnClicked();
            r.T.App.Step(2);
        }
        // Next after the tenth page has come round to the first, so the loop ends where it began.
        Assert.Equal(0, r.C.curPaint);
    }

    [Fact]
    public void Replay_starts_the_same_page_again_on_clean_paper_at_its_first_stroke()
    {
        using var r = new ColorPagesRig();
        // A stroke held past its end and a coloured step leave marks on the page, giving the
        // replay something to clear.
        r.HoldStroke(holdOn: 0.5f);
        r.TraceAll();
        r.ColourStep(0);
        r.T.App.Step(30);
        Assert.False(r.View.fills!.IsEmpty());
        r.Ui.ButtonReplayOnClicked();
        r.T.App.Step(2);
        Assert.Equal(0, r.C.curPaint);
        Assert.Equal("LEVEL 1", r.Ui.textLevel!.text);
        Assert.Equal(0, r.Page.curLine);
        Assert.Equal(0, r.Step0);
        Assert.True(r.View.lines!.IsEmpty());
        Assert.True(r.View.fills.IsEmpty());
        Assert.True(r.View.glow!.IsEmpty());
        Assert.All(r.C.lineMores, l => Assert.Equal(0, l.shown));
        Assert.False(ColorPagesRig.Shown(r.Ui.buttonColor1));
        Assert.True(r.Pen.gameObject.activeSelf);
        // Still the first launch's value: replaying does not count as leaving the page.
        Assert.Equal(-1, PlayerPrefs.GetInt(ColorPagesRig.Key, 99));
        // Tracing one more stroke shows that the replayed page accepts input and does not merely
        // look reset.
        r.HoldStroke();
        Assert.Equal(1, r.Page.curLine);
    }
}
