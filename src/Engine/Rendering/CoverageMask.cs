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

    /// <summary>
    /// The same mask from its <paramref name="skip"/>-th halved level down (a copy of that part of the chain): what a
    /// picture drawn at a quarter of its size or less samples anyway, for a small fraction of the memory.
    /// </summary>
    public CoverageMask Smaller(int skip)
    {
        skip = Math.Clamp(skip, 0, Levels - 1);
        int offset = 0, w = Width, h = Height;
        for (int l = 0; l < skip; l++) { offset += w * h; w = Math.Max(1, w / 2); h = Math.Max(1, h / 2); }
        return new CoverageMask(w, h, Chain.AsSpan(offset).ToArray(), Levels - skip);
    }

    /// <summary>The opacity at a pixel of the full-size level (0 outside).</summary>
    public byte Alpha(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height ? Chain[y * Width + x] : (byte)0;
}
