/*
 * Checks the mip levels made on the CPU and the one-byte-per-pixel masks built from them. A chain
 * is one flat array with the full-size level first and the smaller ones behind it, so the tests
 * find a pixel by adding up the sizes of the levels before it. White pixels with scattered alpha
 * serve as input to the mask tests, since a mask stores opacity alone and reads back as white. The
 * colour chain from MipChain.Build is the reference that the coverage versions must match.
 */
namespace Engine.Tests.Rendering;

public class MipChainTests
{
    /// <summary>
    /// Sides halve rounding down but stop at 1: 5x3 goes to 2x1 and then 1x1, which makes 3 levels.
    /// 2048 is 2 to the 11th, so it has 11 halvings plus the full size.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(2048, 2048, 12)]
    [InlineData(5, 3, 3)]
    public void A_chain_goes_down_to_one_pixel(int w, int h, int levels) => Assert.Equal(levels, MipChain.Levels(w, h));

    [Fact]
    public void Each_level_averages_the_four_pixels_above_it_and_the_levels_follow_one_another()
    {
        // 4x2: a white-opaque left half and a clear right half
        var px = new Color32[8];
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 4; x++) px[y * 4 + x] = x < 2 ? new Color32(255, 255, 255, 255) : new Color32(0, 0, 0, 0);
        // The 8 full-size pixels come first, the 2x1 level sits at 8 and 9, and the last pixel at
        // 10. That one averages 255 and 0 to 127.5, which rounds up to 128.
        var chain = MipChain.Build(px, 4, 2, out int levels);
        Assert.Equal(3, levels);
        Assert.Equal(8 + 2 + 1, chain.Length);
        Assert.Equal(px, chain[..8]);
        Assert.Equal(new Color32(255, 255, 255, 255), chain[8]);
        Assert.Equal(new Color32(0, 0, 0, 0), chain[9]);
        Assert.Equal(new Color32(128, 128, 128, 128), chain[10]);
    }

    [Fact]
    public void The_coverage_chain_matches_the_alpha_of_the_full_chain()
    {
        var px = new Color32[6 * 5];
        for (int i = 0; i < px.Length; i++) px[i] = new Color32(255, 255, 255, (byte)(i * 37 % 256));
        var full = MipChain.Build(px, 6, 5, out int levels);
        var coverage = MipChain.BuildCoverage(px, 6, 5, out int coverageLevels);
        Assert.Equal(levels, coverageLevels);
        Assert.Equal(full.Select(c => c.a), coverage);
    }

    [Fact]
    public void A_mask_texture_keeps_only_the_coverage_chain_and_reads_as_white_at_its_opacity()
    {
        var px = new Color32[6 * 5];
        for (int i = 0; i < px.Length; i++) px[i] = new Color32(255, 255, 255, (byte)(i * 53 % 256));
        var tex = Texture2D.FromCoverage(CoverageMask.From(px, 6, 5), keepReadable: true);
        Assert.Empty(tex.RawPixels);
        Assert.Equal((6, 5), (tex.width, tex.height));
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 6; x++) Assert.Equal((Color)px[y * 6 + x], tex.GetPixel(x, y));
        // clamped like any texture, and writes are refused
        Assert.Equal((Color)px[0], tex.GetPixel(-3, -1));
        // The write is ignored without an exception. Pixel (1, 1) is index 1 * 6 + 1 = 7 and still
        // has its old value.
        tex.SetPixel(1, 1, Color.black);
        Assert.Equal((Color)px[7], tex.GetPixel(1, 1));
        var full = MipChain.Build(px, 6, 5, out int fullLevels);
        Assert.Equal(fullLevels, tex.coverageMask!.Levels);
        Assert.Equal(full, MipChain.ExpandCoverage(tex.coverageMask.Chain));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_lets_go_of_a_mask_after_upload_only_when_it_was_not_kept_readable(bool keepReadable)
    {
        var px = new Color32[4 * 4];
        Array.Fill(px, new Color32(255, 255, 255, 90));
        var tex = Texture2D.FromCoverage(CoverageMask.From(px, 4, 4), keepReadable);
        // Called directly, so no window is needed. A mask not kept readable is dropped, after
        // which GetPixel reports an alpha of 0 instead of failing.
        tex.ReleaseCpuCopy();
        Assert.Equal(keepReadable, tex.coverageMask is not null);
        Assert.Equal(keepReadable ? 90f / 255f : 0f, tex.GetPixel(2, 2).a, 3);
    }

    [Theory]
    [InlineData(255, 255, 255, true)]
    [InlineData(255, 255, 254, false)]
    [InlineData(0, 0, 0, false)]
    public void A_mask_file_decodes_straight_to_one_byte_a_pixel_and_a_coloured_one_is_refused(byte r, byte g, byte b, bool mask)
    {
        var px = new Color32[7 * 3];
        for (int i = 0; i < px.Length; i++) px[i] = new Color32(255, 255, 255, (byte)(i * 41 % 256));
        px[0] = new Color32(9, 9, 9, 0); // colour under no opacity is no colour
        // This pixel is visible, so its colour counts: a blue of 254 instead of 255 is enough to
        // refuse the file as a mask.
        px[8] = new Color32(r, g, b, 200);
        var png = PngCodec.Encode(7, 3, px);
        Assert.Equal(mask, PngCodec.TryDecodeCoverage(png, out var decoded));
        if (!mask) return;
        var expected = CoverageMask.From(px, 7, 3);
        Assert.Equal((7, 3), (decoded!.Width, decoded.Height));
        Assert.Equal(expected.Chain, decoded.Chain);
        // The image has 7 * 3 = 21 pixels, one more than the limit, so a valid mask is refused for
        // its size.
        Assert.False(PngCodec.TryDecodeCoverage(png, out _, maxPixels: 20));
    }

    [Fact]
    public void A_smaller_mask_is_the_chain_from_that_level_down()
    {
        var px = new Color32[16 * 8];
        for (int i = 0; i < px.Length; i++) px[i] = new Color32(255, 255, 255, (byte)(i * 29 % 256));
        var full = CoverageMask.From(px, 16, 8);
        var small = full.Smaller(2);
        Assert.Equal((4, 2), (small.Width, small.Height));
        Assert.Equal(full.Levels - 2, small.Levels);
        // Skips the 16x8 and 8x4 levels, 128 + 32 = 160 bytes, to reach the 4x2 one. Pixel (1, 1)
        // there is 4 + 1 further on, at 165.
        Assert.Equal(full.Chain.AsSpan(16 * 8 + 8 * 4).ToArray(), small.Chain);
        Assert.Equal(full.Chain[16 * 8 + 8 * 4 + 4 + 1], small.Alpha(1, 1));
    }
}
