namespace Engine.Voxels;

/// <summary>
/// A box of cells, each empty or holding one cube of a colour. Cubes keep the order in which they were
/// placed, so everything that numbers them (palettes, saved ids) is stable from run to run.
/// </summary>
public sealed class VoxelGrid
{
    public readonly int sizeX, sizeY, sizeZ;
    readonly int[] _index;
    readonly List<VoxelCell> _cells = new();
    readonly List<Color> _colours = new();

    public VoxelGrid(int sizeX, int sizeY, int sizeZ)
    {
        if (sizeX <= 0 || sizeY <= 0 || sizeZ <= 0) throw new ArgumentOutOfRangeException(nameof(sizeX), "a voxel grid needs at least one cell a side");
        this.sizeX = sizeX; this.sizeY = sizeY; this.sizeZ = sizeZ;
        _index = new int[sizeX * sizeY * sizeZ];
        Array.Fill(_index, -1);
    }

    public int Count => _cells.Count;
    public IReadOnlyList<VoxelCell> Cells => _cells;
    public IReadOnlyList<Color> Colours => _colours;

    public bool Inside(int x, int y, int z) => (uint)x < (uint)sizeX && (uint)y < (uint)sizeY && (uint)z < (uint)sizeZ;
    public bool Inside(VoxelCell c) => Inside(c.x, c.y, c.z);

    int Slot(int x, int y, int z) => (z * sizeY + y) * sizeX + x;

    /// <summary>The cube index at a cell, -1 when the cell is empty or outside.</summary>
    public int IndexAt(int x, int y, int z) => Inside(x, y, z) ? _index[Slot(x, y, z)] : -1;
    public int IndexAt(VoxelCell c) => IndexAt(c.x, c.y, c.z);

    public bool Filled(int x, int y, int z) => IndexAt(x, y, z) >= 0;
    public bool Filled(VoxelCell c) => IndexAt(c) >= 0;

    /// <summary>Puts a cube (or recolours the one there); cells outside the box are ignored.</summary>
    public void Set(int x, int y, int z, Color colour)
    {
        if (!Inside(x, y, z)) return;
        int s = Slot(x, y, z);
        if (_index[s] >= 0) { _colours[_index[s]] = colour; return; }
        _index[s] = _cells.Count;
        _cells.Add(new VoxelCell(x, y, z));
        _colours.Add(colour);
    }

    /// <summary>A grid holding only the cubes the filter keeps, in their order.</summary>
    public VoxelGrid Keep(Func<int, bool> keep)
    {
        var g = new VoxelGrid(sizeX, sizeY, sizeZ);
        for (int i = 0; i < _cells.Count; i++)
            if (keep(i)) g.Set(_cells[i].x, _cells[i].y, _cells[i].z, _colours[i]);
        return g;
    }

    /// <summary>The six face directions in the order open faces are tried: forward, back, right, left, up, down.</summary>
    public static readonly VoxelCell[] Directions =
    {
        new(0, 0, 1), new(0, 0, -1), new(1, 0, 0), new(-1, 0, 0), new(0, 1, 0), new(0, -1, 0),
    };
}
