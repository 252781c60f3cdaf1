namespace Vantor.Game9;

public static partial class MazeLevels
{
    /// <summary>Tab-separated rows, top row first: 0 floor to paint, 1 block, 2 the ball's start.</summary>
    public static readonly string[] Texts =
    {
        "0\t0\t0\t0\n1\t1\t1\t0\n1\t1\t1\t0\n2\t0\t0\t0",
        "2\t0\t0\t0\n0\t1\t1\t0\n0\t1\t1\t0\n0\t1\t1\t0\n0\t0\t0\t0",
        "0\t0\t0\t0\t0\n0\t1\t1\t1\t0\n0\t0\t1\t1\t0\n0\t0\t1\t1\t0\n0\t0\t1\t1\t2",
        "0\t0\t0\t0\t0\n0\t0\t0\t0\t0\n0\t0\t1\t1\t1\n0\t0\t1\t1\t1\n0\t2\t1\t1\t1",
        "0\t0\t0\t0\t0\n0\t1\t1\t1\t0\n0\t0\t0\t0\t0\n0\t1\t1\t1\t1\n0\t1\t2\t1\t1\n0\t0\t0\t0\t0",
        "0\t1\t1\t1\t0\n0\t0\t0\t0\t0\n0\t1\t2\t1\t0\n0\t1\t0\t1\t0\n0\t1\t0\t1\t0\n0\t0\t0\t0\t0",
        "0\t0\t2\t0\t0\t0\n0\t0\t0\t0\t1\t1\n0\t1\t1\t1\t1\t0\n0\t1\t1\t1\t1\t0\n0\t1\t1\t1\t1\t0\n0\t0\t0\t0\t0\t0",
        "1\t1\t1\t0\t0\t0\n0\t0\t0\t0\t0\t0\n0\t1\t0\t0\t1\t1\n0\t1\t0\t0\t1\t1\n0\t1\t0\t2\t1\t1\n0\t0\t0\t0\t0\t0",
        "2\t1\t0\t0\t0\t0\n0\t1\t0\t1\t1\t0\n0\t1\t0\t1\t1\t0\n0\t0\t0\t0\t0\t0\n1\t1\t0\t1\t1\t0\n0\t0\t1\t1\t1\t0\n0\t0\t0\t0\t0\t0",
        "1\t0\t0\t0\t0\t0\n1\t0\t1\t0\t1\t1\n0\t0\t0\t0\t0\t1\n1\t1\t0\t0\t0\t0\n0\t2\t1\t0\t1\t1\n0\t1\t1\t0\t1\t1\n0\t0\t0\t0\t1\t1",
        "1\t1\t0\t1\t1\t1\t1\n1\t1\t0\t1\t1\t1\t1\n0\t0\t0\t1\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n1\t1\t1\t1\t1\t0\t1\n1\t0\t0\t0\t0\t0\t2\n0\t0\t0\t0\t0\t0\t1",
        "0\t0\t0\t0\t0\t1\t1\n0\t1\t0\t2\t0\t1\t0\n0\t1\t0\t0\t0\t0\t0\n0\t0\t0\t1\t0\t1\t0\n0\t1\t1\t1\t0\t1\t0\n0\t1\t1\t1\t0\t1\t0\n0\t0\t0\t0\t0\t0\t0",
        "1\t1\t0\t0\t0\t0\t1\n1\t1\t0\t1\t0\t0\t0\n1\t1\t0\t1\t1\t0\t0\n1\t1\t0\t1\t1\t1\t0\n0\t0\t0\t0\t0\t0\t0\n1\t0\t0\t0\t0\t0\t0\n1\t0\t1\t1\t0\t1\t1\n1\t0\t1\t1\t2\t1\t1",
        "0\t1\t1\t1\t1\t1\t1\n0\t0\t0\t0\t2\t1\t1\n0\t1\t0\t0\t0\t0\t0\n0\t1\t0\t0\t0\t0\t0\n0\t1\t0\t1\t1\t1\t0\n0\t1\t0\t1\t0\t1\t0\n0\t1\t0\t1\t0\t1\t0\n0\t0\t0\t1\t0\t0\t0",
        "0\t1\t1\t0\t0\t1\t1\t1\n0\t1\t1\t0\t0\t1\t1\t1\n0\t1\t1\t0\t0\t1\t1\t1\n0\t1\t1\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\t0\n0\t1\t0\t1\t0\t0\t2\t0\n0\t0\t0\t0\t1\t1\t1\t0\n1\t1\t0\t0\t0\t0\t0\t0",
        "0\t1\t1\t1\t0\t1\t0\t0\n0\t1\t1\t1\t2\t1\t1\t0\n0\t1\t1\t1\t0\t1\t1\t0\n0\t0\t0\t0\t0\t0\t0\t0\n0\t1\t1\t0\t0\t0\t0\t0\n0\t1\t1\t0\t0\t1\t1\t1\n0\t0\t0\t0\t0\t0\t0\t0\n1\t1\t1\t0\t0\t0\t0\t0",
        "0\t0\t0\t0\t0\t0\t1\t0\n0\t0\t0\t0\t0\t0\t0\t0\n1\t1\t0\t0\t0\t0\t2\t0\n1\t0\t0\t1\t1\t0\t0\t1\n1\t0\t0\t1\t1\t0\t0\t1\n1\t0\t0\t1\t1\t0\t0\t1\n1\t0\t0\t0\t0\t0\t1\t1\n0\t0\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t1\t1\t1",
        "1\t1\t1\t0\t0\t0\t0\t0\n1\t1\t0\t0\t0\t1\t1\t0\n1\t1\t0\t0\t0\t0\t0\t0\n1\t0\t0\t0\t0\t0\t0\t0\n1\t0\t0\t1\t0\t0\t1\t0\n1\t0\t0\t1\t1\t0\t1\t0\n1\t0\t0\t1\t2\t0\t1\t0\n1\t0\t0\t1\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t1\t1",
        "1\t1\t1\t0\t0\t0\t0\t1\t1\n1\t1\t0\t0\t1\t1\t0\t1\t1\n1\t1\t0\t0\t1\t1\t0\t1\t1\n0\t0\t0\t0\t0\t0\t0\t0\t0\n0\t1\t0\t0\t0\t0\t0\t0\t0\n0\t1\t0\t1\t1\t1\t0\t1\t0\n0\t1\t0\t2\t0\t0\t0\t0\t0\n0\t1\t0\t1\t1\t0\t1\t0\t0\n0\t0\t0\t0\t0\t0\t1\t0\t0",
        "1\t0\t0\t0\t1\t1\t1\t1\t1\n0\t0\t1\t0\t1\t1\t1\t1\t1\n0\t0\t1\t0\t0\t1\t1\t1\t1\n0\t0\t1\t1\t0\t1\t1\t1\t1\n0\t0\t0\t1\t0\t1\t1\t1\t0\n0\t0\t0\t1\t0\t1\t1\t1\t0\n2\t1\t0\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t1\t1\t1\t1\t0",
        "0\t0\t0\t0\t0\t0\t0\t1\t1\n1\t0\t2\t1\t0\t0\t0\t0\t0\n1\t0\t0\t0\t0\t1\t0\t1\t0\n1\t1\t0\t0\t0\t1\t0\t1\t0\n1\t0\t0\t0\t0\t0\t0\t1\t0\n1\t0\t0\t0\t0\t1\t0\t1\t0\n1\t0\t0\t0\t0\t1\t0\t1\t0\n1\t0\t0\t0\t0\t1\t0\t1\t0\n0\t0\t0\t0\t0\t0\t0\t0\t0\n0\t0\t1\t0\t0\t0\t0\t1\t0",
        "1\t1\t1\t1\t1\t0\t1\t1\t0\n0\t0\t0\t0\t0\t0\t0\t0\t0\n0\t1\t1\t0\t1\t0\t1\t1\t0\n0\t1\t1\t0\t1\t0\t0\t1\t0\n0\t1\t1\t0\t0\t0\t0\t0\t0\n0\t1\t1\t0\t1\t0\t0\t0\t1\n0\t1\t1\t0\t1\t0\t0\t0\t1\n0\t0\t0\t0\t0\t0\t0\t0\t1\n1\t0\t0\t0\t0\t2\t0\t0\t1\n0\t0\t0\t0\t0\t1\t0\t0\t1",
    };
}
