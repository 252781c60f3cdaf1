namespace Engine.Tests.Rendering;

public class MipChainTests
{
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
}
