using Vantor.Games.PixelNumber;
using static App.Tests.Games.Coloring.PixelNumber.PixelNumberRig;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>
/// Each picture lies on its white board: the board of the picture shown carries its painted texture from the
/// first frame, a picture chosen later gets its own as it is shown, and pictures of one size share one board.
/// </summary>
public sealed class PixelBoardTests : IDisposable
{
    readonly PixelNumberRig _t = new(new[] { Halves, Reds, Small, PixelNumberRig.Make("halves2", 20, 20, (x, y) => x < 10 ? 'r' : 'b', "r=#FF3040 b=#3060FF") });
    public void Dispose() => _t.Dispose();

    static Texture2D? BoardOf(string id)
    {
        var picture = Game.paramDic.First(e => e.id == id).data.object2D!;
        return picture.transform.Find("Card")!.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture as Texture2D;
    }

    [Fact]
    public void The_shown_picture_lies_on_its_painted_board_and_a_later_one_gets_its_own_when_shown()
    {
        var first = BoardOf(Game.CurrentId!);
        Assert.NotNull(first);
        // the board is painted: a white card over the table's colour, its edge shaded
        Assert.Contains(first!.RawPixels, p => p.r > 240 && p.g > 240 && p.b > 240);
        Assert.Contains(first.RawPixels, p => p.r < 220);

        Game.LoadData("reds");
        _t.Seconds(0.5f);
        var reds = BoardOf("reds");
        Assert.NotNull(reds);
        Assert.True(reds!.height > first.height, "a taller picture lies on a taller board");
    }

    [Fact]
    public void Pictures_of_one_size_share_one_board_that_is_painted_the_same_each_visit()
    {
        Game.LoadData("halves");
        _t.Seconds(0.5f);
        Game.LoadData("halves2");
        _t.Seconds(0.5f);
        var board = BoardOf("halves2")!;
        Assert.Same(BoardOf("halves"), board);
        var pixels = (Color32[])board.RawPixels.Clone();

        _t.Restart();
        Game.LoadData("halves");
        _t.Seconds(0.5f);
        var again = BoardOf("halves")!;
        Assert.NotSame(board, again);
        Assert.Equal(pixels, again.RawPixels);
    }
}
