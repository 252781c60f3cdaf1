namespace Engine.Voxels;

/// <summary>Where a ray met a cube: its cell and index, the distance in grid units and the face it entered by.</summary>
public readonly record struct VoxelHit(VoxelCell cell, int index, float distance, VoxelCell face);
