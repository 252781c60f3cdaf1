namespace Vantor.Games.PaintBall;

public static partial class ColorBallLevels
{
    /// <summary>Tab-separated rows, top row first: 0 a tile to paint, 1 a block, 2 the ball's start (painted too).</summary>
    public static readonly string[] Texts =
    {
        "0\t0\t1\t2\n0\t0\t1\t0\n0\t0\t0\t0\n1\t0\t1\t1", // 4x4, 5 moves
        "1\t0\t0\t1\n0\t0\t0\t0\n0\t0\t0\t0\n0\t0\t0\t0\n0\t2\t0\t0", // 4x5, 7 moves
        "0\t0\t0\t0\t0\n0\t1\t1\t1\t0\n0\t0\t0\t2\t0\n0\t0\t0\t0\t0\n0\t0\t0\t0\t1", // 5x5, 7 moves
        "0\t0\t0\t1\t1\n0\t1\t0\t0\t0\n0\t1\t1\t1\t0\n2\t0\t0\t0\t0\n1\t0\t0\t0\t0", // 5x5, 8 moves
        "0\t0\t0\t0\t0\n0\t0\t0\t1\t0\n0\t0\t0\t1\t0\n1\t0\t0\t0\t0\n0\t0\t0\t1\t1\n0\t0\t0\t0\t2", // 5x6, 10 moves
        "1\t0\t1\t0\t0\n0\t0\t0\t0\t0\n0\t0\t1\t0\t0\n2\t0\t1\t0\t0\n0\t0\t1\t0\t0\n0\t0\t0\t0\t0", // 5x6, 10 moves
        "1\t0\t0\t0\t2\t0\n1\t1\t0\t1\t0\t0\n1\t0\t0\t0\t0\t0\n0\t0\t0\t1\t1\t0\n0\t0\t0\t0\t0\t0\n0\t0\t0\t1\t1\t1", // 6x6, 11 moves
        "0\t1\t0\t0\t0\t0\n0\t1\t2\t0\t0\t0\n0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\n0\t0\t1\t1\t1\t0\n1\t0\t0\t0\t0\t0", // 6x6, 12 moves
        "0\t0\t0\t1\t0\t0\n0\t0\t0\t0\t0\t0\n0\t1\t0\t0\t0\t0\n0\t2\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\n0\t0\t1\t0\t0\t0\n0\t0\t0\t0\t1\t0", // 6x7, 13 moves
        "0\t1\t0\t0\t1\t1\n0\t0\t0\t0\t0\t0\n1\t0\t0\t0\t1\t0\n0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\n0\t2\t0\t1\t0\t0\n0\t0\t0\t1\t1\t1", // 6x7, 14 moves
        "0\t0\t0\t0\t0\t1\n0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\n0\t1\t1\t1\t1\t2\n0\t0\t0\t0\t0\t1\n0\t1\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0", // 6x7, 13 moves
        "0\t0\t0\t1\t0\t0\n0\t0\t0\t0\t0\t0\n0\t1\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\n0\t0\t1\t0\t0\t0\n0\t0\t0\t0\t0\t0\n0\t0\t1\t0\t0\t1\n0\t2\t1\t0\t0\t1", // 6x8, 15 moves
        "0\t0\t0\t1\t2\t0\t1\n0\t1\t0\t1\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n0\t0\t1\t1\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n0\t0\t0\t1\t1\t0\t0\n1\t0\t0\t0\t0\t0\t0", // 7x7, 16 moves
        "1\t0\t0\t2\t1\t0\t0\n0\t0\t0\t0\t0\t0\t0\n0\t0\t1\t0\t0\t0\t0\n0\t0\t1\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n0\t1\t1\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t1\t0", // 7x8, 15 moves
        "0\t0\t0\t1\t0\t0\t1\n0\t2\t0\t1\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n1\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n0\t0\t1\t0\t0\t0\t0\n0\t0\t1\t0\t0\t0\t0", // 7x8, 17 moves
        "1\t0\t0\t1\t0\t0\t0\n1\t0\t0\t1\t1\t0\t0\n1\t0\t0\t1\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n2\t0\t0\t0\t0\t0\t1\n0\t0\t0\t1\t0\t0\t0\n0\t0\t0\t0\t0\t1\t0\n0\t0\t1\t0\t0\t0\t0", // 7x8, 18 moves
        "1\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t1\t0\n0\t0\t1\t0\t0\t0\t0\n0\t0\t1\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n2\t0\t1\t1\t0\t0\t1\n1\t0\t0\t1\t0\t0\t0\n0\t1\t0\t1\t1\t0\t0\n0\t0\t0\t0\t1\t0\t0", // 7x9, 19 moves
        "1\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t1\n0\t0\t0\t1\t1\t0\t0\n0\t0\t0\t1\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n1\t0\t2\t1\t0\t0\t1\n0\t0\t0\t0\t0\t1\t1\n1\t1\t0\t1\t0\t0\t0\n1\t1\t1\t0\t0\t0\t0", // 7x9, 20 moves
        "0\t0\t0\t0\t0\t1\t1\t0\n0\t0\t0\t1\t0\t0\t0\t0\n1\t1\t0\t1\t0\t1\t0\t0\n0\t1\t0\t1\t0\t0\t2\t0\n0\t0\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\t0\n0\t0\t0\t1\t0\t0\t1\t1\n0\t0\t0\t0\t0\t0\t0\t0\n1\t0\t0\t0\t0\t0\t1\t0", // 8x9, 21 moves
        "0\t0\t0\t0\t0\t0\t0\t0\n0\t1\t1\t1\t0\t0\t1\t0\n0\t1\t1\t1\t0\t0\t0\t0\n2\t1\t0\t0\t0\t0\t1\t1\n1\t0\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\t0\n0\t1\t0\t0\t0\t0\t1\t0\n0\t0\t0\t0\t1\t0\t0\t0\n1\t1\t0\t0\t0\t0\t0\t1", // 8x9, 22 moves
        "0\t1\t0\t0\t0\t0\t0\t0\n0\t0\t0\t1\t0\t1\t1\t1\n0\t0\t0\t0\t0\t1\t0\t0\n0\t0\t0\t0\t0\t1\t0\t0\n1\t0\t0\t0\t0\t1\t0\t0\n0\t0\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t1\t0\n0\t0\t1\t0\t0\t0\t1\t0\n0\t0\t1\t0\t0\t1\t1\t2\n1\t0\t0\t0\t0\t0\t0\t0", // 8x10, 23 moves
    };
}
