namespace Vantor.Games.CutGrass;

public static partial class GrassLevels
{
    /// <summary>Tab-separated rows, top row first: 0 grass, 1 hedge, 2 the mower's start.</summary>
    public static readonly string[] Texts =
    {
        "0\t1\t1\t1\n0\t0\t0\t0\n2\t0\t0\t1\n1\t1\t1\t1",
        "0\t0\t0\t0\n0\t0\t1\t0\n0\t0\t1\t0\n0\t0\t1\t0\n0\t0\t1\t2",
        "1\t1\t0\t1\t1\n2\t0\t0\t1\t1\n0\t0\t0\t0\t0\n0\t1\t1\t1\t1\n0\t0\t0\t1\t1",
        "0\t2\t0\t1\t0\n0\t1\t0\t1\t0\n0\t1\t0\t1\t0\n0\t1\t1\t1\t0\n0\t0\t0\t0\t0",
        "0\t0\t0\t1\t1\n0\t1\t0\t0\t0\n0\t1\t1\t1\t2\n0\t0\t0\t1\t1\n0\t1\t0\t0\t0\n0\t0\t0\t0\t0",
        "0\t0\t1\t0\t0\n0\t0\t1\t0\t0\n0\t0\t0\t0\t0\n0\t1\t1\t0\t0\n0\t2\t0\t0\t1\n0\t0\t0\t0\t1",
        "1\t0\t0\t0\t0\t1\n0\t0\t0\t0\t0\t0\n1\t1\t0\t1\t0\t0\n0\t0\t0\t1\t0\t0\n0\t0\t0\t0\t0\t2\n0\t0\t0\t0\t0\t0",
        "0\t0\t0\t0\t0\t1\n0\t0\t0\t0\t0\t0\n0\t1\t1\t1\t1\t0\n0\t0\t0\t0\t2\t0\n0\t0\t0\t0\t1\t0\n1\t0\t0\t0\t1\t0",
        "0\t0\t0\t1\t1\t0\n0\t0\t0\t1\t0\t0\n0\t0\t0\t0\t0\t0\n0\t0\t1\t1\t0\t0\n0\t0\t0\t2\t0\t0\n1\t0\t0\t0\t0\t0\n1\t0\t0\t0\t0\t1",
        "1\t0\t0\t0\t0\t0\n0\t0\t0\t0\t2\t0\n1\t0\t1\t1\t1\t0\n1\t0\t0\t0\t1\t0\n0\t1\t1\t0\t1\t1\n0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0",
        "2\t0\t0\t1\t0\t0\n0\t1\t1\t0\t0\t0\n0\t1\t0\t0\t0\t1\n0\t1\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\n1\t0\t0\t0\t0\t0\n1\t0\t0\t0\t0\t1",
        "1\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\n0\t0\t2\t0\t0\t0\n0\t0\t0\t1\t1\t1\n0\t0\t0\t0\t0\t1\n0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t1\t0\n0\t1\t0\t1\t1\t0",
        "0\t0\t0\t0\t1\t1\t0\n0\t0\t0\t0\t0\t0\t0\n0\t1\t1\t0\t1\t0\t0\n2\t1\t0\t0\t0\t0\t0\n1\t0\t0\t0\t0\t0\t0\n0\t0\t0\t1\t1\t0\t0\n0\t0\t0\t0\t1\t0\t1",
        "0\t1\t0\t1\t0\t0\t0\n0\t1\t0\t0\t0\t0\t1\n0\t0\t0\t2\t0\t0\t0\n0\t0\t0\t1\t0\t0\t0\n1\t0\t0\t1\t1\t0\t1\n1\t0\t1\t0\t0\t0\t0\n0\t0\t0\t0\t0\t1\t1",
        "0\t0\t0\t1\t1\t0\n1\t0\t0\t0\t0\t0\n1\t0\t1\t0\t2\t0\n0\t0\t0\t0\t0\t0\n0\t0\t1\t1\t0\t0\n0\t0\t0\t1\t0\t0\n0\t0\t0\t0\t0\t0\n1\t0\t0\t1\t0\t0\n1\t1\t1\t1\t0\t0",
        "1\t1\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t1\t0\n2\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n0\t1\t0\t1\t1\t1\t0\n0\t0\t0\t0\t0\t0\t0\n1\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t1\t1",
        "1\t1\t0\t0\t0\t1\t1\n0\t0\t0\t0\t0\t0\t0\n1\t0\t0\t1\t0\t0\t0\n0\t0\t0\t0\t0\t0\t1\n0\t0\t0\t1\t0\t1\t0\n0\t0\t1\t1\t1\t0\t0\n0\t0\t0\t0\t0\t0\t0\n0\t0\t1\t1\t2\t0\t1",
        "0\t0\t0\t0\t1\t1\t1\n1\t0\t0\t0\t0\t0\t1\n0\t0\t0\t0\t0\t1\t0\n0\t0\t0\t0\t0\t1\t0\n0\t0\t1\t1\t2\t1\t0\n0\t0\t0\t1\t0\t0\t0\n1\t0\t1\t0\t1\t1\t1\n0\t0\t0\t0\t1\t1\t1",
        "0\t0\t0\t1\t1\t1\t0\n0\t0\t0\t0\t2\t1\t0\n0\t0\t0\t0\t1\t0\t0\n1\t0\t0\t0\t0\t0\t0\n1\t0\t0\t0\t0\t0\t1\n1\t0\t0\t1\t1\t0\t1\n0\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t0\n0\t1\t0\t0\t0\t0\t0",
        "0\t0\t1\t1\t1\t0\t0\n0\t0\t0\t0\t1\t0\t1\n1\t0\t0\t1\t1\t0\t0\n0\t0\t0\t0\t0\t1\t0\n0\t1\t2\t1\t0\t1\t0\n0\t0\t0\t0\t1\t1\t0\n1\t0\t0\t0\t0\t0\t0\n0\t0\t0\t0\t0\t0\t1\n0\t1\t0\t1\t1\t0\t0",
        "0\t0\t1\t0\t0\t1\t1\t0\n0\t0\t0\t0\t0\t1\t0\t0\n0\t0\t1\t0\t1\t1\t0\t0\n0\t0\t0\t0\t0\t0\t0\t0\n0\t0\t1\t0\t0\t0\t0\t0\n0\t2\t0\t0\t0\t0\t0\t1\n0\t0\t0\t0\t0\t1\t1\t0\n0\t1\t1\t0\t0\t0\t0\t0",
    };
}
