/*
 * Moves an injected finger over the cells and counts the pop sounds, the cells still intact and
 * the look each cell takes. A popped cell has a PopType from 1 to 3. The sounds and the intact
 * cells are counted separately, so a cell that pops twice or in silence shows up as a mismatch.
 */
using Vantor;

namespace App.Tests.Games.BubbleWrap;

/// <summary>What a finger does to the cells: taps, slides, holds and taps on cells already popped.</summary>
public sealed class BubbleTouchTests : IDisposable
{
    readonly BubbleWrapRig _w = new();
    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_finger_slid_along_a_row_pops_every_cell_it_crosses_with_one_sound_each()
    {
        // The dash matters: without it the prefix would also take names that begin with Bubble 10
        // or higher.
        var row = _w.Cells.Where(c => c.name.StartsWith("Bubble 1-")).ToArray();
        var from = new Vector2(40, BubbleWrapRig.ScreenCentre(row[0]).Y);
        _w.Drag(from, new Vector2(1040, from.Y), 30);
        Assert.All(row, c => Assert.InRange(c.PopType, 1, 3));
        Assert.Equal(row.Length, _w.Pops);
        // Together with the sound count, this shows that no cell of another row was popped.
        Assert.Equal(_w.Cells.Length - row.Length, _w.Intact);
    }

    /// <summary>
    /// The finger covers 1000 pixels in one or two frames and so jumps over cells, which must pop
    /// although no frame finds the finger on them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_quick_swipe_along_a_row_pops_every_cell_it_crosses_with_one_sound_each(int frames)
    {
        var row = _w.Cells.Where(c => c.name.StartsWith("Bubble 1-")).ToArray();
        var from = new Vector2(40, BubbleWrapRig.ScreenCentre(row[0]).Y);
        _w.Drag(from, new Vector2(1040, from.Y), frames);
        Assert.All(row, c => Assert.InRange(c.PopType, 1, 3));
        Assert.Equal(row.Length, _w.Pops);
        Assert.Equal(_w.Cells.Length - row.Length, _w.Intact);
    }

    [Fact]
    public void A_tap_pops_one_cell_with_one_of_the_three_looks()
    {
        var cell = _w.Cells[7];
        _w.Tap(cell);
        Assert.InRange(cell.PopType, 1, 3);
        Assert.Equal(1, _w.Pops);
        Assert.Equal(_w.Cells.Length - 1, _w.Intact);
        // The picture is compared only after twenty steps, while the cell already counts as popped
        // at the tap.
        _w.App.Step(20);
        Assert.NotSame(_w.Sheet.sprBubble, cell.img!.sprite);
    }

    [Fact]
    public void Tapping_a_popped_cell_again_is_silent_and_keeps_it_popped()
    {
        var cell = _w.Cells[3];
        _w.Tap(cell);
        var looks = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            _w.Tap(cell);
            looks.Add(cell.PopType);
        }
        // One sound in all, from the first tap; the twelve after it may change the look but stay
        // silent.
        Assert.Equal(1, _w.Pops);
        Assert.All(looks, l => Assert.InRange(l, 1, 3));
        Assert.True(looks.Count > 1, "a popped cell tapped again should be able to change its look");
    }

    [Fact]
    public void A_finger_resting_on_a_popped_cell_does_not_keep_changing_its_look()
    {
        var cell = _w.Cells[5];
        var at = BubbleWrapRig.ScreenCentre(cell);
        InputInjection.TouchDown(at);
        _w.App.Step(2);
        // Read two steps after the press, once the cell has popped, as the look that must last
        // while the finger rests.
        int look = cell.PopType;
        var seen = new HashSet<int>();
        for (int i = 0; i < 40; i++) { _w.App.Step(); seen.Add(cell.PopType); }
        InputInjection.TouchUp(at);
        _w.App.Step(2);
        Assert.InRange(look, 1, 3);
        // Forty steps of holding must leave a single value in the set, the same as at the start; a
        // new look needs a new tap.
        Assert.Equal(new[] { look }, seen.ToArray());
        Assert.Equal(1, _w.Pops);
    }

    [Fact]
    public void While_the_continue_screen_waits_the_cells_ignore_taps()
    {
        _w.Ads.ads.gamePlacement = BubbleWrapScene.SceneName;
        // The wait comes first because the continue screen is brought up by the call below only
        // when it is due, as the next check confirms.
        _w.Seconds(31f);
        _w.Ads.trigger.TriggerContinueScreen();
        Assert.True(_w.Ads.trigger.waitingForInput);
        // Cleared so that a sound made before the tap is not counted as a pop.
        AudioLog.Clear();
        _w.Tap(_w.Cells[0]);
        Assert.True(_w.Cells[0].IsActive);
        Assert.Equal(0, _w.Pops);
    }
}
