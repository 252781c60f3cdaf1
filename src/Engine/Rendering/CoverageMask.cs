namespace Engine;

/// <summary>
/// A mask picture (white at some opacity, see <see cref="Texture2D.IsWhiteCoverage"/>) kept the way the window keeps it:
/// one byte a pixel with its halved copies, a third of the full-colour pixels' memory before upload and nothing after.
/// Made from decoded pixels on any thread; <see cref="Texture2D.FromCoverage"/> makes the texture on the main thread.
/// </summary>
public sealed class CoverageMask
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>Level 0 (the opacity, rows bottom-up) and then every halved level.</summary>
    internal byte[] Chain { get; }
    internal int Levels { get; }

    CoverageMask(int width, int height, byte[] chain, int levels) { Width = width; Height = height; Chain = chain; Levels = levels; }

    /// <summary>The mask of width x height pixels (rows bottom-up); their colour is dropped. Pure, for workers.</summary>
    public static CoverageMask From(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var chain = MipChain.BuildCoverage(pixels, width, height, out int levels);
        return new CoverageMask(width, height, chain, levels);
    }

    /// <summary>A mask over a chain whose level 0 is filled; makes the smaller levels.</summary>
    internal static CoverageMask FromLevel0(byte[] chain, int width, int height, int levels)
    {
        MipChain.HalveCoverageLevels(chain, width, height, levels);
        return new CoverageMask(width, height, chain, levels);
    }

    /// <summary>The opacity at a pixel of the full-size level (0 outside).</summary>
    public byte Alpha(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height ? Chain[y * Width + x] : (byte)0;
}
