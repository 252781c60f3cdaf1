namespace Engine.Voxels;

/// <summary>A cell of a voxel grid: x to the right, y up, z forward.</summary>
public readonly record struct VoxelCell(int x, int y, int z)
{
    public static VoxelCell operator +(VoxelCell a, VoxelCell b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    /// <summary>The middle of the cell in grid units (cell (0, 0, 0) spans 0..1 on each axis).</summary>
    public Vector3 Centre => new(x + 0.5f, y + 0.5f, z + 0.5f);

    public override string ToString() => $"{x} {y} {z}";
}
