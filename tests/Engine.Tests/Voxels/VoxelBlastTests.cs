/*
 * Checks which filled cells VoxelBlast.SweptSphere finds, given as indices into the grid's Cells.
 * One test compares a solid block with a hand-built box of cells, the other a nearly empty grid
 * with an exact list.
 */
using Engine.Voxels;

namespace Engine.Tests.Voxels;

/// <summary>The bomb's sphere (radius 1.5 cubes, swept one cube forward) as a neighbourhood of cells.</summary>
public sealed class VoxelBlastTests
{
    [Fact]
    public void In_a_solid_block_the_swept_sphere_takes_three_by_three_cells_from_one_behind_to_two_ahead()
    {
        var g = new VoxelGrid(9, 9, 9);
        for (int z = 0; z < 9; z++) for (int y = 0; y < 9; y++) for (int x = 0; x < 9; x++) g.Set(x, y, z, Color.white);
        var centre = new VoxelCell(4, 4, 4);
        var found = VoxelBlast.SweptSphere(g, centre.Centre, Vector3.UnitZ, 1.5f, 1f).Select(i => g.Cells[i]).ToHashSet();
        var expected = new HashSet<VoxelCell>();
        // Touching is not reaching: the cell two to the side begins exactly 1.5 from the centre,
        // the one three ahead at 2.5 = 1 + 1.5.
        for (int dz = -1; dz <= 2; dz++) for (int dy = -1; dy <= 1; dy++) for (int dx = -1; dx <= 1; dx++) expected.Add(new VoxelCell(4 + dx, 4 + dy, 4 + dz));
        Assert.Equal(expected, found);
    }

    [Fact]
    public void Empty_cells_and_cells_off_the_grid_are_never_found()
    {
        var g = new VoxelGrid(3, 3, 3);
        g.Set(0, 0, 0, Color.white);
        g.Set(2, 2, 2, Color.white);
        var found = VoxelBlast.SweptSphere(g, new VoxelCell(0, 0, 0).Centre, Vector3.UnitZ, 1.5f, 1f);
        Assert.Equal(new[] { 0 }, found);
    }
}
