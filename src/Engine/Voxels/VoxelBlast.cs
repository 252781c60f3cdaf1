namespace Engine.Voxels;

/// <summary>
/// The cubes a sphere touches as it sweeps a short way through a voxel grid (grid units), worked out from
/// the cells around it rather than by a shape cast against one collider per cube.
/// </summary>
public static class VoxelBlast
{
    /// <summary>
    /// Cube indices, in cube order, whose cell comes closer than <paramref name="radius"/> to the segment from
    /// <paramref name="centre"/> along <paramref name="direction"/> over <paramref name="length"/>.
    /// </summary>
    public static List<int> SweptSphere(VoxelGrid grid, Vector3 centre, Vector3 direction, float radius, float length)
    {
        var found = new List<int>();
        var d = direction.LengthSquared() < 1e-20f ? Vector3.Zero : Vector3.Normalize(direction) * length;
        var end = centre + d;
        var lo = Vector3.Min(centre, end) - new Vector3(radius + 1f);
        var hi = Vector3.Max(centre, end) + new Vector3(radius + 1f);
        for (int z = Math.Max(0, (int)MathF.Floor(lo.Z)); z <= Math.Min(grid.sizeZ - 1, (int)MathF.Floor(hi.Z)); z++)
            for (int y = Math.Max(0, (int)MathF.Floor(lo.Y)); y <= Math.Min(grid.sizeY - 1, (int)MathF.Floor(hi.Y)); y++)
                for (int x = Math.Max(0, (int)MathF.Floor(lo.X)); x <= Math.Min(grid.sizeX - 1, (int)MathF.Floor(hi.X)); x++)
                {
                    int index = grid.IndexAt(x, y, z);
                    if (index < 0) continue;
                    if (SegmentToCell(centre, end, new VoxelCell(x, y, z)) < radius) found.Add(index);
                }
        found.Sort();
        return found;
    }

    /// <summary>Shortest distance between a segment and a cell's box (0 when they meet).</summary>
    public static float SegmentToCell(Vector3 a, Vector3 b, VoxelCell cell)
    {
        // the distance to a box is convex along a segment, so a ternary search finds its least value
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 40; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            if (PointToCell(Vector3.Lerp(a, b, m1), cell) <= PointToCell(Vector3.Lerp(a, b, m2), cell)) hi = m2;
            else lo = m1;
        }
        return PointToCell(Vector3.Lerp(a, b, (lo + hi) / 2f), cell);
    }

    static float PointToCell(Vector3 p, VoxelCell c)
    {
        var min = new Vector3(c.x, c.y, c.z);
        var q = Vector3.Max(min - p, Vector3.Max(Vector3.Zero, p - (min + Vector3.One)));
        return q.Length();
    }
}
