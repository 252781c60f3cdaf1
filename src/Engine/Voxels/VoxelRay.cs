namespace Engine.Voxels;

/// <summary>
/// Rays through a voxel grid, cell by cell (grid units: a cube is one unit a side, cell (0, 0, 0) spans 0..1).
/// A model of thousands of cubes is hit-tested with no collider per cube and with the same answer a physics
/// ray would give against one box per cube: the first cube the ray enters, where a ray that starts inside a
/// cube does not hit that cube.
/// </summary>
public static class VoxelRay
{
    /// <summary>The first cube along the ray within <paramref name="maxDistance"/> (grid units along the unit direction).</summary>
    public static bool Cast(VoxelGrid grid, Vector3 origin, Vector3 direction, float maxDistance, out VoxelHit hit)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-20f || maxDistance <= 0f) return false;
        var d = Vector3.Normalize(direction);
        var size = new Vector3(grid.sizeX, grid.sizeY, grid.sizeZ);
        // clip the ray to the grid's box; the axis that limits the entry is the face a ray from outside enters by
        float tEnter = 0f, tExit = maxDistance;
        int enterAxis = -1;
        for (int a = 0; a < 3; a++)
        {
            float o = Get(origin, a), v = Get(d, a), hi = Get(size, a);
            if (MathF.Abs(v) < 1e-12f)
            {
                if (o < 0f || o >= hi) return false;
                continue;
            }
            float t0 = (0f - o) / v, t1 = (hi - o) / v;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > tEnter) { tEnter = t0; enterAxis = a; }
            if (t1 < tExit) tExit = t1;
            if (tEnter > tExit) return false;
        }
        var p = origin + d * tEnter;
        var cell = new VoxelCell(Cell(p.X, d.X, grid.sizeX, enterAxis == 0), Cell(p.Y, d.Y, grid.sizeY, enterAxis == 1), Cell(p.Z, d.Z, grid.sizeZ, enterAxis == 2));
        bool startsInside = enterAxis < 0;
        var start = startsInside ? cell : new VoxelCell(-1, -1, -1);
        int sx = Math.Sign(d.X), sy = Math.Sign(d.Y), sz = Math.Sign(d.Z);
        float tMaxX = Boundary(origin.X, d.X, cell.x), tMaxY = Boundary(origin.Y, d.Y, cell.y), tMaxZ = Boundary(origin.Z, d.Z, cell.z);
        float dx = sx == 0 ? float.PositiveInfinity : 1f / MathF.Abs(d.X);
        float dy = sy == 0 ? float.PositiveInfinity : 1f / MathF.Abs(d.Y);
        float dz = sz == 0 ? float.PositiveInfinity : 1f / MathF.Abs(d.Z);
        float t = tEnter;
        var face = enterAxis switch
        {
            0 => new VoxelCell(-sx, 0, 0),
            1 => new VoxelCell(0, -sy, 0),
            2 => new VoxelCell(0, 0, -sz),
            _ => new VoxelCell(0, 0, 0),
        };
        while (grid.Inside(cell) && t <= tExit + 1e-5f)
        {
            int index = grid.IndexAt(cell);
            if (index >= 0 && cell != start)
            {
                hit = new VoxelHit(cell, index, t, face);
                return true;
            }
            if (tMaxX <= tMaxY && tMaxX <= tMaxZ) { t = tMaxX; tMaxX += dx; cell = cell with { x = cell.x + sx }; face = new VoxelCell(-sx, 0, 0); }
            else if (tMaxY <= tMaxZ) { t = tMaxY; tMaxY += dy; cell = cell with { y = cell.y + sy }; face = new VoxelCell(0, -sy, 0); }
            else { t = tMaxZ; tMaxZ += dz; cell = cell with { z = cell.z + sz }; face = new VoxelCell(0, 0, -sz); }
            if (t > maxDistance) return false;
        }
        return false;
    }

    /// <summary>
    /// The first of the six directions (forward, back, right, left, up, down) in which a ray from the cube's
    /// middle meets no other cube, or -1 when every side is covered.
    /// </summary>
    public static int FirstOpenSide(VoxelGrid grid, VoxelCell cube)
    {
        for (int i = 0; i < VoxelGrid.Directions.Length; i++)
        {
            var dir = VoxelGrid.Directions[i];
            if (!Cast(grid, cube.Centre, new Vector3(dir.x, dir.y, dir.z), grid.sizeX + grid.sizeY + grid.sizeZ, out _)) return i;
        }
        return -1;
    }

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    // the cell a point lies in; a point on the box's entry face belongs to the first cell inside
    static int Cell(float p, float d, int size, bool entryAxis)
    {
        int c = (int)MathF.Floor(p);
        if (entryAxis) c = d > 0f ? 0 : size - 1;
        return Math.Clamp(c, 0, size - 1);
    }

    // distance along the ray from its origin to the next cell boundary on one axis
    static float Boundary(float o, float d, int cell)
    {
        if (d > 0f) return (cell + 1 - o) / d;
        if (d < 0f) return (cell - o) / d;
        return float.PositiveInfinity;
    }
}
