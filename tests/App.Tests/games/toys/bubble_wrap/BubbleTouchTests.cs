using Vantor;

namespace App.Tests.Games.Toys.BubbleWrap;

public sealed class BubbleTouchTests : IDisposable
{
    readonly BubbleWrapRig _w = new();
    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_finger_slid_along_a_row_pops_every_cell_it_crosses()
    {
        var row = _w.Cells.Where(c => c.name.StartsWith("Bubble 1-")).ToArray();
        var from = new Vector2(40, BubbleWrapRig.ScreenCentre(row[0]).Y);
        var to = new Vector2(1040, from.Y);
        _w.Drag(from, to, 30);
        Assert.All(row, c => Assert.False(c.IsActive));
        Assert.Equal(row.Length, _w.Pops);
        Assert.Equal(_w.Cells.Length - row.Length, _w.Intact);
    }
}
