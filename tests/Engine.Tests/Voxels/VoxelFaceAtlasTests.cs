using Engine.Voxels;

namespace Engine.Tests.Voxels;

/// <summary>The cube face picture: numerals fade out by level, the bare tile keeps its groove and bevel.</summary>
public sealed class VoxelFaceAtlasTests
{
    [Fact]
    public void Cells_step_from_the_full_numeral_to_the_bare_tile_as_the_reveal_grows()
    {
        var a = new VoxelFaceAtlas(18, 6, 32);
        Assert.Equal(1 * 6, a.Cell(1, 0f));
        Assert.Equal(1 * 6 + 3, a.Cell(1, 0.5f));
        Assert.Equal(a.BlankCell, a.Cell(1, 1f));
        Assert.Equal(a.BlankCell, a.Cell(-1, 0f));
        Assert.Equal(a.BlankCell, a.Cell(18, 0f));
    }

    [Fact]
    public void The_bare_tile_is_darker_at_its_groove_than_on_its_face_and_carries_no_ink()
    {
        var a = new VoxelFaceAtlas(18, 6, 32);
        var (min, max) = a.Rect(a.BlankCell);
        Color At(float u, float v) => a.texture.GetPixel((int)((min.X + (max.X - min.X) * u) * a.texture.width), (int)((min.Y + (max.Y - min.Y) * v) * a.texture.height));
        Assert.True(At(0.01f, 0.5f).r < At(0.5f, 0.5f).r - 0.15f);
        // the numbered tile is dark in the middle where the numeral stands
        var (nmin, nmax) = a.Rect(a.Cell(0, 0f));
        float darkest = 1f;
        for (int i = 0; i < 32; i++)
            for (int j = 0; j < 32; j++)
                darkest = MathF.Min(darkest, a.texture.GetPixel((int)(nmin.X * a.texture.width) + i, (int)(nmin.Y * a.texture.height) + j).r);
        Assert.True(darkest < 0.4f);
        Assert.True(At(0.5f, 0.5f).r > 0.85f);
    }

    // painted once by the blend of every pixel; the faces copy the bare tile where no ink falls and must come out the same
    [Theory]
    [InlineData(18, 6, 64, 1, 0x8137F2C9607C7FA2UL)]
    [InlineData(5, 3, 32, 0, 0x8983B5060D87E486UL)]
    public void The_atlas_is_painted_pixel_for_pixel_as_before(int numbers, int levels, int cell, int first, ulong expected)
    {
        var px = VoxelFaceAtlas.Pixels(numbers, levels, cell, new Color(0.16f, 0.15f, 0.2f, 1f), first);
        ulong h = 14695981039346656037UL;
        foreach (var c in px)
        {
            h = (h ^ c.r) * 1099511628211UL; h = (h ^ c.g) * 1099511628211UL;
            h = (h ^ c.b) * 1099511628211UL; h = (h ^ c.a) * 1099511628211UL;
        }
        Assert.Equal($"{expected:X16}", $"{h:X16}");
    }
}
