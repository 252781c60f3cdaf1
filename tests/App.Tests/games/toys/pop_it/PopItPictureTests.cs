using PopIt4;

namespace App.Tests.Games.PopIt;

/// <summary>
/// A board's picture (picker thumbnails, hub icons) asks each dome only on the rows it reaches: it is the very
/// picture that asking every dome at every pixel paints, whatever the board, its popped domes and its placing.
/// </summary>
public sealed class PopItPictureTests
{
    public static TheoryData<string> Looks() => new() { "square", "circle", "heart", "star", "rainbow", "flower", "dimples" };

    static PopItBoards.Look Look(string name) => name switch
    {
        "square" => PopItLooks.Square(),
        "circle" => PopItLooks.Circle(),
        "heart" => PopItLooks.Heart(),
        "star" => PopItLooks.Star(),
        "rainbow" => PopItLooks.RainbowSquare(),
        "flower" => PopItLooks.Flower(),
        _ => PopItLooks.Dimples(),
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Asking_each_dome_only_where_it_reaches_paints_the_same_picture(string name)
    {
        var look = Look(name);
        // a thumbnail as the picker paints it, and an icon's placing: off centre, on a background, some domes popped
        Assert.Equal(PopItPainter.Pixels(look, 160, 5.4f, null, null, default, everyDome: true), PopItPainter.Pixels(look, 160, 5.4f));
        Color Back(float u, float v) => Color.Lerp(Color.Hex("#FFE0EF"), Color.Hex("#D6E8FF"), v);
        var popped = new[] { 0, 2, 5 };
        var offset = new Vector2(0.07f, 0.15f);
        Assert.Equal(PopItPainter.Pixels(look, 211, 5.1f, Back, popped, offset, everyDome: true), PopItPainter.Pixels(look, 211, 5.1f, Back, popped, offset));
    }
}
