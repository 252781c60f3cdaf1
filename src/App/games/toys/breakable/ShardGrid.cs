namespace Vantor.Games.Breakable;

/// <summary>
/// One shard's surface points before it is built, row by row along the profile (flat arrays: arrays of two
/// dimensions are reached through accessors the runtime makes at their first use, on every worker cutting at once).
/// </summary>
sealed class ShardGrid
{
    public readonly int rows, cols;
    public readonly Vector3[] outer, inner, normal;
    public readonly Color[] tint, tintIn;

    public ShardGrid(int rows, int cols)
    {
        this.rows = rows; this.cols = cols;
        outer = new Vector3[rows * cols];
        inner = new Vector3[rows * cols];
        normal = new Vector3[rows * cols];
        tint = new Color[rows * cols];
        tintIn = new Color[rows * cols];
    }

    public int At(int row, int col) => row * cols + col;
}
