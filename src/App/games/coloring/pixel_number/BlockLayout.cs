namespace Vantor.Games.PixelNumber;

/// <summary>
/// How a picture is cut into blocks of 10 x 10 pixels: pixel (x, y), y = 0 the bottom row, lies in block
/// x div 10 + (y div 10) x blockX of the block list, quad 10 x (y mod 10) + (x mod 10), triangles 2q and 2q + 1.
/// Each block also has a grid index, column + row x blocks (blocks = blocks along the longer side), which
/// the progress image is addressed by.
/// </summary>
public readonly struct BlockLayout
{
    public const int Side = 10;
    public const int MaxNumbers = 18;
    public readonly int width, height, blocks, blockX, blockY;

    public BlockLayout(int width, int height)
    {
        this.width = width; this.height = height;
        blocks = (Math.Max(width, height) + Side - 1) / Side;
        blockX = (width + Side - 1) / Side;
        blockY = (height + Side - 1) / Side;
    }

    public int BlockCount => blockX * blockY;

    public int BlockOf(int x, int y) => x / Side + y / Side * blockX;

    public static int QuadOf(int x, int y) => Side * (y % Side) + x % Side;

    /// <summary>Grid index (column + row x blocks) of the block at a list position.</summary>
    public int GridIndex(int listIndex) => listIndex % blockX + listIndex / blockX * blocks;

    /// <summary>The pixel under a triangle of a block given by its grid index.</summary>
    public (int x, int y) PixelOf(int gridIndex, int triangle)
    {
        int t = triangle & ~1;
        return (gridIndex % blocks * Side + t % (2 * Side) / 2, gridIndex / blocks * Side + t / (2 * Side));
    }

    /// <summary>
    /// The block the camera centres on: the given one, or when 0 the middle of the list (plus 4 for an even
    /// count of blocks along the longer side), kept inside the list so a short list cannot be overrun.
    /// </summary>
    public int CentreBlock(int center)
    {
        int index = center != 0 ? center : BlockCount / 2 + (blocks % 2 == 0 ? 4 : 0);
        return Math.Clamp(index, 0, Math.Max(0, BlockCount - 1));
    }

    /// <summary>The block whose corner or middle is the picture's middle (the one the camera should centre on).</summary>
    public int MiddleBlock => blockX / 2 + blockY / 2 * blockX;

    /// <summary>
    /// Where, in block units, every block has its own origin, so that the middle block's origin is the middle
    /// of the picture's pixels (blocks are one world unit a side).
    /// </summary>
    public Vector2 OriginInBlock => new(width / 20f - blockX / 2, height / 20f - blockY / 2);
}
