using Engine.Voxels;

namespace Vantor.Games.PixelNumber;

/// <summary>One voxel model of the 3D book: its id, its title and its cubes.</summary>
public sealed class VoxelModel
{
    public readonly string id, title;
    public readonly VoxelGrid grid;

    public VoxelModel(string id, string title, VoxelGrid grid)
    {
        this.id = id; this.title = title; this.grid = grid;
    }

    /// <summary>
    /// The object name of cube i: "Cube x y z" with two digits a number, so that names with their spaces
    /// removed (the saved ids) stay unique ("Cube 1 12 3" and "Cube 11 2 3" would not).
    /// </summary>
    public static string CubeName(VoxelCell c) => $"Cube {c.x:00} {c.y:00} {c.z:00}";

    public override string ToString() => $"{id} {grid.sizeX}x{grid.sizeY}x{grid.sizeZ} ({grid.Count} cubes)";
}
