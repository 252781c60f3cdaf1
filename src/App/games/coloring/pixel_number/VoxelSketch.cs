using Engine.Voxels;

namespace Vantor.Games.PixelNumber;

/// <summary>Paints solid shapes into a voxel grid, cell by cell; later shapes paint over earlier ones.</summary>
public sealed class VoxelSketch
{
    public readonly VoxelGrid grid;
    public VoxelSketch(int x, int y, int z) => grid = new VoxelGrid(x, y, z);

    /// <summary>Every cell whose middle passes the test gets the colour the painter gives it (none leaves it).</summary>
    public VoxelSketch Fill(Func<Vector3, bool> inside, Func<VoxelCell, Color?> colour)
    {
        for (int y = 0; y < grid.sizeY; y++)
            for (int z = 0; z < grid.sizeZ; z++)
                for (int x = 0; x < grid.sizeX; x++)
                {
                    var c = new VoxelCell(x, y, z);
                    if (!inside(c.Centre)) continue;
                    var col = colour(c);
                    if (col is { } k) grid.Set(x, y, z, k);
                }
        return this;
    }

    public VoxelSketch Fill(Func<Vector3, bool> inside, Color colour) => Fill(inside, _ => colour);

    public VoxelSketch Box(int x0, int y0, int z0, int x1, int y1, int z1, Func<VoxelCell, Color?> colour) =>
        Fill(p => p.X > x0 && p.X < x1 && p.Y > y0 && p.Y < y1 && p.Z > z0 && p.Z < z1, colour);

    public VoxelSketch Box(int x0, int y0, int z0, int x1, int y1, int z1, Color colour) => Box(x0, y0, z0, x1, y1, z1, _ => colour);

    public VoxelSketch Ellipsoid(Vector3 c, Vector3 r, Func<VoxelCell, Color?> colour) =>
        Fill(p => Sq((p.X - c.X) / r.X) + Sq((p.Y - c.Y) / r.Y) + Sq((p.Z - c.Z) / r.Z) <= 1f, colour);

    public VoxelSketch Ellipsoid(Vector3 c, Vector3 r, Color colour) => Ellipsoid(c, r, _ => colour);

    /// <summary>An upright cylinder (along y) from y0 to y1.</summary>
    public VoxelSketch Cylinder(float cx, float cz, float r, float y0, float y1, Func<VoxelCell, Color?> colour) =>
        Fill(p => p.Y > y0 && p.Y < y1 && Sq(p.X - cx) + Sq(p.Z - cz) <= r * r, colour);

    public VoxelSketch Cylinder(float cx, float cz, float r, float y0, float y1, Color colour) => Cylinder(cx, cz, r, y0, y1, _ => colour);

    /// <summary>A single cube.</summary>
    public VoxelSketch Dot(int x, int y, int z, Color colour) { grid.Set(x, y, z, colour); return this; }

    public static float Sq(float v) => v * v;

    /// <summary>A repeatable 0..1 value per cell, for speckles and patches that look the same every run.</summary>
    public static float Hash(VoxelCell c, int seed = 0)
    {
        uint h = (uint)(c.x * 73856093 ^ c.y * 19349663 ^ c.z * 83492791 ^ seed * 2654435761);
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>
    /// A pixel picture made solid: clear borders trimmed, each pixel a column of cubes that is thicker the
    /// further it lies from the picture's edge, so the shape is puffed like a cushion.
    /// </summary>
    public static VoxelGrid Extrude(PixelPicture picture, int depth)
    {
        int minX = picture.width, minY = picture.height, maxX = -1, maxY = -1;
        for (int y = 0; y < picture.height; y++)
            for (int x = 0; x < picture.width; x++)
                if (picture.At(x, y).a > 0f) { minX = Math.Min(minX, x); maxX = Math.Max(maxX, x); minY = Math.Min(minY, y); maxY = Math.Max(maxY, y); }
        int w = maxX - minX + 1, h = maxY - minY + 1;
        var g = new VoxelGrid(Math.Max(w, 1), Math.Max(h, 1), depth);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = picture.At(minX + x, minY + y);
                if (c.a <= 0f) continue;
                int edge = EdgeDistance(picture, minX + x, minY + y);
                int thick = Math.Min(depth, 4 + 2 * edge);
                int z0 = (depth - thick) / 2;
                // the picture faces the viewer, who stands on the +z side looking back, so it is seen mirrored in x
                for (int z = z0; z < z0 + thick; z++) g.Set(w - 1 - x, y, z, c);
            }
        return g;
    }

    static int EdgeDistance(PixelPicture p, int x, int y)
    {
        for (int r = 1; r < 4; r++)
            for (int dy = -r; dy <= r; dy++)
                for (int dx = -r; dx <= r; dx++)
                    if (p.At(x + dx, y + dy).a <= 0f) return r - 1;
        return 3;
    }
}
