/*
 * Paints a seeded random grid in two colourings with one call to VoxelThumbnail.Pixels, then each
 * alone, and demands equal pixels in the order the colourings were given.
 */
using Engine.Voxels;

namespace Engine.Tests.Voxels;

/// <summary>A thumbnail painted in several colourings at once is, colouring by colouring, the one painted alone.</summary>
public sealed class VoxelThumbnailTests
{
    [Theory]
    [InlineData(1, 6, 0.5f)]
    [InlineData(3, 14, 0.7f)]
    [InlineData(4, 20, 0.95f)]
    public void Each_colouring_painted_together_is_the_one_painted_alone(int seed, int size, float fill)
    {
        var rng = new System.Random(seed);
        var g = new VoxelGrid(size, size + 1, size + 2);
        for (int z = 0; z < g.sizeZ; z++)
            for (int y = 0; y < g.sizeY; y++)
                for (int x = 0; x < g.sizeX; x++)
                    if (rng.NextDouble() < fill) g.Set(x, y, z, new Color((float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble(), 1f));
        // Both look up the cube's own colour by index, so a wrong index would show in either
        // picture.
        Func<int, Color> colour = i => g.Colours[i], pale = i => new Color(0.5f + 0.4f * g.Colours[i].r, 0.6f, 0.7f, 1f);

        var both = VoxelThumbnail.Pixels(g, new[] { colour, pale }, 120);

        Assert.Equal(VoxelThumbnail.Pixels(g, colour, 120), both[0]);
        Assert.Equal(VoxelThumbnail.Pixels(g, pale, 120), both[1]);
        // These guard the comparison itself: two equal or wholly empty pictures would pass the
        // checks above without proving anything.
        Assert.NotEqual(both[0], both[1]);
        Assert.Contains(both[0], p => p.a == 255);
        Assert.Contains(both[0], p => p.a == 0);
    }
}
